namespace Zavire.Engine;

/// <summary>Something a routine can yield to wait on. Waits hold no per-use state, so one instance may be yielded again and again.</summary>
public abstract class RoutineWait
{
    /// <summary>True when the routine that began waiting at <paramref name="start"/> may go on.</summary>
    protected internal abstract bool IsComplete(in WaitStart start, FrameClock clock);

    /// <summary>End-of-frame waits resume after the frame was drawn instead of in the routine pass.</summary>
    internal virtual bool AtEndOfFrame => false;
}

/// <summary>The clock readings at the moment a wait began.</summary>
public readonly record struct WaitStart(double Time, double UnscaledTime, long Frame);
