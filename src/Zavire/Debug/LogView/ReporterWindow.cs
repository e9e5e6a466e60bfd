namespace Zavire.Debug.LogView;

/// <summary>The console's log viewer page.</summary>
// Incomplete: captures nothing yet and draws an empty page; the capture queue, storage, filters and panels are missing.
public sealed class ReporterWindow : ScrollableDebuggerWindowBase
{
    /// <summary>Errors counted since the last clear; the icon turns red while it is at least 1.</summary>
    public int numOfLogsError { get; set; }

    protected override void OnDrawScrollableWindow()
    {
    }
}
