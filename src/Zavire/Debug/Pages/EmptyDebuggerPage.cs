namespace Zavire.Debug.Pages;

/// <summary>A console page under its final path that shows nothing yet.</summary>
// Incomplete: stands for the information, profiler, settings and operations pages until they are drawn.
public sealed class EmptyDebuggerPage : ScrollableDebuggerWindowBase
{
    public EmptyDebuggerPage(string name) => Name = name;

    /// <summary>The page class this one stands for.</summary>
    public string Name { get; }

    protected override void OnDrawScrollableWindow()
    {
    }
}
