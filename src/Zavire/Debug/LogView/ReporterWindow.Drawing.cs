using System.Numerics;
using Zavire.Engine;
using Zavire.Engine.Immediate;

namespace Zavire.Debug.LogView;

// The page: the tool row with counts and filters, the rows in view, and the selected entry.
// Incomplete: the tool row's icons, the optional columns and the samples panel are missing.
public sealed partial class ReporterWindow
{
    // Fixed widths: the list's long rows widen the scroll view, and stretched tools would spread beyond the window.
    private static readonly GuiLayoutOption[] ToolWidth = [GuiLayoutOption.Width(120)];

    public int startIndex;
    public Vector2 scrollPosition;

    protected override void OnDrawScrollableWindow()
    {
        GuiLayout.BeginHorizontal();
        if (GuiLayout.Button("Clear", ToolWidth))
            ResetLogs();
        var newCollapse = GuiLayout.Toggle(collapse, "Collapse", ToolWidth);
        if (showCopyButton && GuiLayout.Button("Copy", ToolWidth))
            CopySelected();
        if (showSaveButton && GuiLayout.Button("Save", ToolWidth))
            WriteLogFile();
        GuiLayout.EndHorizontal();
        // The counts stand in a row of their own so that both rows fit a phone-wide window.
        GuiLayout.BeginHorizontal();
        var newLog = GuiLayout.Toggle(showLog, "Log " + (collapse ? numOfCollapsedLogs : numOfLogs), ToolWidth);
        var newWarning = GuiLayout.Toggle(showWarning, "<color=#ffff00ff>Warning " + (collapse ? numOfCollapsedLogsWarning : numOfLogsWarning) + "</color>", ToolWidth);
        var newError = GuiLayout.Toggle(showError, "<color=#ff4040ff>Error " + (collapse ? numOfCollapsedLogsError : numOfLogsError) + "</color>", ToolWidth);
        GuiLayout.EndHorizontal();
        var newFilter = GuiLayout.TextField(filterText, GuiLayoutOption.Width(4 * ToolWidth[0].Value));
        if (newCollapse != collapse || newLog != showLog || newWarning != showWarning || newError != showError || newFilter != filterText)
        {
            (collapse, showLog, showWarning, showError, filterText) = (newCollapse, newLog, newWarning, newError, newFilter);
            RebuildVisibleLogs();
        }
        // The selected entry stands above the list, so that it shows whatever the list's length.
        if (selectedLog is not null)
            GuiLayout.Box(selectedLog.condition + "\n" + selectedLog.stacktrace);
        var rows = Math.Min(currentLog.Count, 30);
        var first = Math.Max(0, currentLog.Count - rows);
        for (var i = first; i < currentLog.Count; i++)
        {
            var log = currentLog[i];
            var colour = GroupOf(log.logType) switch
            {
                Group.Log => "ffffffff",
                Group.Warning => "ffff00ff",
                _ => "ff4040ff",
            };
            var text = "<color=#" + colour + ">" + (collapse ? "[" + log.count + "] " : "") + FirstLine(log.condition) + "</color>";
            if (GuiLayout.Button(text, Gui.Skin.Label))
                selectedLog = log;
        }
    }

    /// <summary>The selected entry's condition, two line breaks and its stack on the clipboard; a notice without one.</summary>
    public void CopySelected() =>
        Clipboard.Text = selectedLog is { } log ? log.condition + Environment.NewLine + Environment.NewLine + log.stacktrace : "No log selected";

    private static string FirstLine(string text)
    {
        var end = text.IndexOf('\n', StringComparison.Ordinal);
        return end < 0 ? text : text[..end];
    }
}
