/*
 * Fronts the root group of the page tree: it checks and initializes pages on registration,
 * forwards path calls to the root, and lets frame updates through only while the console is
 * active.
 */
using Zavire.Framework.Kernel;

namespace Zavire.Debug;

/// <summary>The console's page tree, found by "/"-separated paths. Main thread only.</summary>
public sealed partial class DebuggerManager
{
    private readonly DebuggerWindowGroup _root = new();

    /// <summary>True while the console is switched on; no updates pass while false.</summary>
    public bool ActiveWindow { get; set; }

    public IDebuggerWindowGroup DebuggerWindowRoot => _root;

    public void RegisterDebuggerWindow(string path, IDebuggerWindow debuggerWindow, params object[] args)
    {
        if (string.IsNullOrEmpty(path))
            throw new GameFrameworkException("Path is invalid.");
        // Checked here because the group stores whatever window it is given without a null test.
        if (debuggerWindow is null)
            throw new GameFrameworkException("Debugger window is invalid.");
        // The tree comes first: a path it rejects throws before Initialize, so a refused page is
        // never initialized.
        _root.RegisterDebuggerWindow(path, debuggerWindow);
        debuggerWindow.Initialize(args);
    }

    public bool UnregisterDebuggerWindow(string path) => _root.UnregisterDebuggerWindow(path);

    public IDebuggerWindow? GetDebuggerWindow(string path) => _root.GetDebuggerWindow(path);

    public bool SelectDebuggerWindow(string path) => _root.SelectDebuggerWindow(path);

    public void Update(float elapseSeconds, float realElapseSeconds)
    {
        if (ActiveWindow)
            _root.OnUpdate(elapseSeconds, realElapseSeconds);
    }

    public void Shutdown()
    {
        // Switched off before the pages shut down, so a later Update no longer reaches the tree.
        ActiveWindow = false;
        _root.Shutdown();
    }
}
