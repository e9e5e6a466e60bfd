namespace Zavire.Framework.Timers;

/// <summary>
/// The wall-clock timers of <see cref="TimeModule"/>: deadlines with completion handlers, and periodic handlers in
/// seconds, milliseconds and minutes. Times are milliseconds on the module clock. Each pass walks a copy of its table,
/// so handlers may add or remove timers.
/// </summary>
internal sealed class WallClockTimers
{
    private readonly Dictionary<int, TimeModule.CompleteHandler> _completes = new();
    private readonly Dictionary<int, double> _deadlines = new();
    private readonly Dictionary<int, EveryTimerHandle> _everySecond = new();
    private readonly Dictionary<int, EveryTimerHandle> _everyMillisecond = new();
    private readonly Dictionary<int, EveryTimerHandle> _everyMinute = new();
    private readonly List<KeyValuePair<int, TimeModule.CompleteHandler>> _completeCopy = new();
    private readonly List<KeyValuePair<int, EveryTimerHandle>> _everyCopy = new();
    private readonly List<int> _completed = new();

    /// <summary>Clock time of the last second tick (ms).</summary>
    public double LastSecondTick;

    /// <summary>Clock time of the last millisecond tick (ms).</summary>
    public double LastMillisecondTick;

    /// <summary>Clock time of the last minute tick (ms).</summary>
    public double LastMinuteTick;

    /// <summary>A deadline at <paramref name="deadline"/> ms; the optional periodic handler reports every second, or every millisecond tick.</summary>
    public void AddDeadline(int id, double deadline, TimeModule.CompleteHandler complete, TimeModule.EveryHandle? every, bool everyMillisecond)
    {
        _completes[id] = complete;
        _deadlines[id] = deadline;
        if (every is not null)
            (everyMillisecond ? _everyMillisecond : _everySecond)[id] = new EveryTimerHandle(every, 1);
    }

    public void AddEverySecond(int id, TimeModule.EveryHandle every, int seconds) => _everySecond[id] = new EveryTimerHandle(every, seconds);

    public void AddEveryMillisecond(int id, TimeModule.EveryHandle every, int milliseconds) =>
        _everyMillisecond[id] = new EveryTimerHandle(every, milliseconds);

    /// <summary>The first minute of an empty minute table counts from <paramref name="now"/>.</summary>
    public void AddEveryMinute(int id, TimeModule.EveryHandle every, int minutes, double now)
    {
        if (_everyMinute.Count == 0)
            LastMinuteTick = now;
        _everyMinute[id] = new EveryTimerHandle(every, minutes);
    }

    public void Remove(int id)
    {
        _completes.Remove(id);
        _deadlines.Remove(id);
        _everySecond.Remove(id);
        _everyMinute.Remove(id);
        _everyMillisecond.Remove(id);
    }

    /// <summary>One update at clock time <paramref name="t"/> (ms): completions, then the second, millisecond and minute ticks.</summary>
    public void Update(double t)
    {
        RunCompletions(t);
        if (t - LastSecondTick >= 1000d)
        {
            Tick(_everySecond, t, 1000, (float)((t - LastSecondTick) / 1000d));
            LastSecondTick = t;
        }
        if (t > LastMillisecondTick)
        {
            Tick(_everyMillisecond, t, 1, (float)(t - LastMillisecondTick));
            LastMillisecondTick = t;
        }
        if (t - LastMinuteTick >= 60000d && _everyMinute.Count > 0)
        {
            Tick(_everyMinute, t, 60000, (float)((t - LastMinuteTick) / 60000d));
            LastMinuteTick = t;
        }
    }

    public void Clear()
    {
        _completes.Clear();
        _deadlines.Clear();
        _everySecond.Clear();
        _everyMillisecond.Clear();
        _everyMinute.Clear();
    }

    private void RunCompletions(double t)
    {
        if (_completes.Count == 0)
            return;
        _completeCopy.Clear();
        _completeCopy.AddRange(_completes);
        _completed.Clear();
        foreach (var (id, complete) in _completeCopy)
        {
            // Looked up again: an earlier handler of this pass may have removed it.
            if (_deadlines.TryGetValue(id, out var deadline) && t >= deadline)
            {
                complete(id);
                _completed.Add(id);
            }
        }
        foreach (var id in _completed)
            Remove(id);
    }

    private void Tick(Dictionary<int, EveryTimerHandle> table, double t, int unit, float delta)
    {
        if (table.Count == 0)
            return;
        _everyCopy.Clear();
        _everyCopy.AddRange(table);
        foreach (var (id, every) in _everyCopy)
        {
            // Whole units left, in 64 bits to the end: milliseconds past 24.8 days do not fit an int.
            var value = _deadlines.TryGetValue(id, out var deadline) ? (int)Math.Clamp((long)(deadline - t) / unit, int.MinValue, int.MaxValue) : 0;
            every.Step(id, value, delta);
        }
    }
}
