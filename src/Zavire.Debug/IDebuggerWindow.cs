namespace Zavire.Debug;

/// <summary>A page of the debug console, or a group of pages.</summary>
public interface IDebuggerWindow
{
    /// <summary>Called once, right after the window has entered the tree.</summary>
    void Initialize(params object[] args);

    void Shutdown();

    /// <summary>The window has become the selected page of its group.</summary>
    void OnEnter();

    void OnLeave();

    /// <summary>Once a frame while the console is active and the window is on the selected chain.</summary>
    void OnUpdate(float elapseSeconds, float realElapseSeconds);

    void OnDraw();
}
