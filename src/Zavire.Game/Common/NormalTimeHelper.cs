using Zavire.Framework.Kernel;
using Zavire.Framework.Timers;

namespace Zavire.Game.Common;

/// <summary>One timer of the time module: a seconds or milliseconds countdown, or a tick every second. Main thread.</summary>
public class NormalTimeHelper
{
    public enum TimeType
    {
        SecTimeCount = 0,
        MillTimeCount = 1,
        EverySec = 2,
    }

    public NormalTimeHelper(TimeType kind) => Kind = kind;

    public NormalTimeHelper(TimeType kind, int value)
    {
        Kind = kind;
        Value = value;
    }

    public TimeType Kind { get; }

    /// <summary>Seconds or milliseconds, by <see cref="Kind"/>.</summary>
    public int Value { get; private set; }

    /// <summary>The running timer's id; -1 when none runs.</summary>
    public int timeId { get; private set; } = -1;

    public void SetTimeV(int value) => Value = value;

    /// <summary>Starts the timer unless one runs; a countdown of 0 or less starts nothing.</summary>
    public void AddTimeCount(TimeModule.CompleteHandler? onComplete, TimeModule.EveryHandle? onTick)
    {
        if (timeId != -1)
            return;
        var time = GameFrameEntry.GetModule<TimeModule>();
        // A finished countdown no longer runs, so the helper can start again.
        TimeModule.CompleteHandler completed = id =>
        {
            timeId = -1;
            onComplete?.Invoke(id);
        };
        timeId = Kind switch
        {
            TimeType.EverySec => time.SetEverySecond(onTick, 1),
            TimeType.MillTimeCount when Value > 0 => time.SetCountDownByMillisecond(Value, completed, onTick),
            TimeType.SecTimeCount when Value > 0 => time.SetCountDown(Value, completed, onTick),
            _ => -1,
        };
    }

    public void RemoveTimeCount()
    {
        if (timeId == -1)
            return;
        GameFrameEntry.GetModule<TimeModule>().RemoveTime(timeId);
        timeId = -1;
    }
}
