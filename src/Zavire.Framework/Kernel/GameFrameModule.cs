namespace Zavire.Framework.Kernel;

/// <summary>
/// Base of every framework module: one instance per type, created and ordered by <see cref="GameFrameEntry"/>.
/// A module's <see cref="Init"/> sets <see cref="initialized"/> and calls <see cref="initCallback"/> once it is ready, at once or later.
/// </summary>
public abstract class GameFrameModule
{
    /// <summary>Set by the module when its set-up is complete; only such modules are shut down.</summary>
    public bool initialized;

    /// <summary>Stored by <see cref="GameFrameEntry.Initialize"/> before <see cref="Init"/> runs.</summary>
    public Action? initCallback;

    /// <summary>The module's place in the list: higher runs first.</summary>
    public virtual int Priority => 0;

    public abstract void Init(object?[]? args);

    public abstract void Start();

    /// <param name="elapse">Game-time seconds of this frame.</param>
    /// <param name="realElapse">Real-time seconds of this frame.</param>
    public abstract void Update(float elapse, float realElapse);

    public virtual void LateUpdate()
    {
    }

    public abstract void Shutdown();

    /// <summary>Marks the module ready and calls <see cref="initCallback"/> when one is set.</summary>
    protected void CompleteInit()
    {
        initialized = true;
        initCallback?.Invoke();
    }
}
