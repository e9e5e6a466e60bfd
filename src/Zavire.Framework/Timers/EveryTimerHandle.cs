namespace Zavire.Framework.Timers;

/// <summary>A periodic wall-clock handler of <see cref="TimeModule"/>; the period and the count share the unit of its table.</summary>
internal sealed class EveryTimerHandle(TimeModule.EveryHandle handle, int maxTime)
{
    public readonly TimeModule.EveryHandle handle = handle;

    /// <summary>The period, in seconds, milliseconds or minutes.</summary>
    public readonly int maxTime = maxTime;

    /// <summary>Time counted towards the period.</summary>
    public float curTime;

    /// <summary>Counts <paramref name="delta"/>; a full period calls the handle once and drops the remainder.</summary>
    public void Step(int id, int value, float delta)
    {
        curTime += delta;
        if (curTime < maxTime)
            return;
        curTime = 0f;
        handle(id, value);
    }
}
