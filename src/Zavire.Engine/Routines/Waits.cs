namespace Zavire.Engine;

/// <summary>Waits a number of frames; yielding null waits one.</summary>
public sealed class WaitFrames(int frames) : RoutineWait
{
    public static readonly WaitFrames One = new(1);

    public int Frames { get; } = frames;

    protected internal override bool IsComplete(in WaitStart start, FrameClock clock) => clock.FrameCount - start.Frame >= Frames;
}

/// <summary>Waits scaled seconds; never ends while the time scale is 0.</summary>
public sealed class WaitSeconds(float seconds) : RoutineWait
{
    public float Seconds { get; } = seconds;

    protected internal override bool IsComplete(in WaitStart start, FrameClock clock) => clock.Time - start.Time >= Seconds - 1e-6;
}

/// <summary>Waits real (unscaled) seconds.</summary>
public sealed class WaitRealSeconds(float seconds) : RoutineWait
{
    public float Seconds { get; } = seconds;

    protected internal override bool IsComplete(in WaitStart start, FrameClock clock) => clock.UnscaledTime - start.UnscaledTime >= Seconds - 1e-6;
}

/// <summary>Waits until the current frame has been drawn.</summary>
public sealed class WaitEndOfFrame : RoutineWait
{
    public static readonly WaitEndOfFrame Instance = new();

    internal override bool AtEndOfFrame => true;

    protected internal override bool IsComplete(in WaitStart start, FrameClock clock) => true;
}

/// <summary>Waits until a condition holds; checked once per frame.</summary>
public sealed class WaitUntil(Func<bool> condition) : RoutineWait
{
    protected internal override bool IsComplete(in WaitStart start, FrameClock clock) => condition();
}

/// <summary>Waits while a condition holds; checked once per frame.</summary>
public sealed class WaitWhile(Func<bool> condition) : RoutineWait
{
    protected internal override bool IsComplete(in WaitStart start, FrameClock clock) => !condition();
}

/// <summary>Waits for a task to finish (in any state).</summary>
public sealed class WaitTask(Task task) : RoutineWait
{
    protected internal override bool IsComplete(in WaitStart start, FrameClock clock) => task.IsCompleted;
}
