/*
 * Draws the log page in immediate mode: a toolbar, the filtered list of lines, and a pane with the
 * selected line's message and stack trace. Each draw both shows the state and changes it, as
 * toggles and buttons return the user's input at once. The filters, the selection and the queue of
 * lines are fields shared with the rest of the class, which receives the lines and later saves
 * changed filters. Drags are followed by comparing the pointer's offset with that of the last
 * draw.
 */
using System.Globalization;
using System.Numerics;
using Zavire.Engine;
using Zavire.Engine.Immediate;
using Zavire.Framework.Utilities;

namespace Zavire.Debug.ConsoleLog;

public sealed partial class ConsoleWindow
{
    public void OnDraw()
    {
        // The host is null until Initialize has run; the current one then stands in.
        var host = m_Host ?? EngineHost.RequireCurrent();
        // The toggles below show these counts in their labels, so they are brought up to date
        // first.
        Recount();
        if (host.Input.PointerPressedThisFrame)
            downPos = host.Input.PointerPosition;

        GuiLayout.BeginHorizontal();
        if (GuiLayout.Button("Clear All", GuiLayoutOption.Width(100), GuiLayoutOption.Height(ElementHeight)))
            Clear();
        GuiLayout.FlexibleSpace();
        m_LockScroll = GuiLayout.Toggle(m_LockScroll, "Lock Scroll", GuiLayoutOption.Width(120), GuiLayoutOption.Height(ElementHeight));
        m_InfoFilter = GuiLayout.Toggle(m_InfoFilter, Count("Info ({0})", m_InfoCount), GuiLayoutOption.Width(90), GuiLayoutOption.Height(ElementHeight));
        m_WarningFilter = GuiLayout.Toggle(m_WarningFilter, Count("Warning ({0})", m_WarningCount), GuiLayoutOption.Width(120), GuiLayoutOption.Height(ElementHeight));
        m_ErrorFilter = GuiLayout.Toggle(m_ErrorFilter, Count("Error ({0})", m_ErrorCount), GuiLayoutOption.Width(120), GuiLayoutOption.Height(ElementHeight));
        GuiLayout.EndHorizontal();

        // Pointer positions count up from the screen's bottom edge, the window's rectangles down from its top.
        var drag = host.Input.PointerHeld ? host.Input.PointerPosition.Y - downPos.Y : 0f;
        // On a screen 1920 high, a press at Y 1820 from the bottom becomes 100 from the top.
        var pressed = new Vector2(downPos.X, host.Screen.Height - downPos.Y);
        var window = DebuggerSystem.I?.ShownWindowRect ?? new GuiRect(0, 0, host.Screen.Width, host.Screen.Height);

        GuiLayout.BeginVertical(Gui.Skin.Box);
        if (m_LockScroll)
        {
            // An offset beyond any list height asks for the end of the list; it is set again on
            // each locked draw, so new lines stay in view.
            m_LogScrollPosition.Y = float.MaxValue;
        }
        else
        {
            logRect = new GuiRect(window.X, window.Y + 300, window.Width, window.Height - 100);
            // Only the change since the last draw is added: offsets of 10 and then 25 scroll by 10
            // and then 15. Dragging upwards raises the offset, so the lines follow the pointer.
            if (drag != 0f && logRect.Contains(pressed))
                m_LogScrollPosition.Y += drag - oldDrag;
            // With the pointer up the drag is 0, so the next press starts from 0 again.
            oldDrag = drag;
        }
        m_LogScrollPosition = GuiLayout.BeginScrollView(m_LogScrollPosition);
        var anySelected = false;
        foreach (var node in m_LogNodes)
        {
            if (!IsShown(node.LogType))
                continue;
            var wasSelected = node == m_SelectedNode;
            // A toggle returns its new state: true for a line just clicked or still selected,
            // false when the selected line is clicked again.
            if (GuiLayout.Toggle(wasSelected, LineText(node)))
            {
                anySelected = true;
                if (!wasSelected)
                {
                    m_SelectedNode = node;
                    m_StackScrollPosition = Vector2.Zero;
                }
            }
        }
        // Reached when the selected line was clicked off or is hidden by a filter, so the pane
        // below never shows a line missing from the list.
        if (!anySelected)
            m_SelectedNode = null;
        GuiLayout.EndScrollView();
        GuiLayout.EndVertical();

        GuiLayout.BeginVertical(Gui.Skin.Box);
        // The stack pane sits in the window's bottom 200 units, where a drag can start.
        logStackSRect = new GuiRect(window.X, window.Y + window.Height - 200, window.Width, 200);
        if (drag != 0f && logStackSRect.Contains(pressed))
            m_StackScrollPosition.Y += drag - oldDragStack;
        oldDragStack = drag;
        m_StackScrollPosition = GuiLayout.BeginScrollView(m_StackScrollPosition, GuiLayoutOption.Height(100));
        if (m_SelectedNode is { } selected)
        {
            var c = ColorOf(selected.LogType);
            GuiLayout.BeginHorizontal();
            GuiLayout.Label(Utility.Text.Format("<color=#{0}{1}{2}{3}><b>{4}</b></color>", Hex(c.R), Hex(c.G), Hex(c.B), Hex(c.A), selected.LogMessage));
            if (GuiLayout.Button("COPY", GuiLayoutOption.Width(60), GuiLayoutOption.Height(30)))
                Clipboard.For(host).Text = CopyText(selected);
            GuiLayout.EndHorizontal();
            GuiLayout.Label(selected.StackTrack);
        }
        GuiLayout.EndScrollView();
        GuiLayout.EndVertical();
    }

    /// <summary>
    /// Message, an empty line, then the stack trace, without the colour tags used on screen.
    /// </summary>
    internal static string CopyText(LogNode node) =>
        Utility.Text.Format("{0}{2}{2}{1}", node.LogMessage, node.StackTrack, Environment.NewLine);

    private static string Count(string pattern, int count) => Utility.Text.Format(pattern, count.ToString(CultureInfo.CurrentCulture));

    /// <summary>
    /// Counts from scratch, because lines also leave the queue when it is trimmed or cleared.
    /// Hidden lines count too, so a label shows what its filter would reveal.
    /// </summary>
    private void Recount()
    {
        m_InfoCount = m_WarningCount = m_ErrorCount = m_FatalCount = 0;
        foreach (var node in m_LogNodes)
        {
            switch (node.LogType)
            {
                case LogLevel.Info:
                    m_InfoCount++;
                    break;
                case LogLevel.Warning:
                    m_WarningCount++;
                    break;
                case LogLevel.Error:
                    m_ErrorCount++;
                    break;
                case LogLevel.Exception:
                    m_FatalCount++;
                    break;
            }
        }
    }
}
