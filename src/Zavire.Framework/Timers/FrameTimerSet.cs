namespace Zavire.Framework.Timers;

/// <summary>
/// The frame timers of <see cref="TimeModule"/>: main timers and their every-second companions (which share the main
/// timer's id), plus every-minute timers. Adds and removes wait for the next update.
/// </summary>
internal sealed class FrameTimerSet
{
    private readonly Table _main = new();
    private readonly Table _everySecond = new();
    private readonly Table _everyMinute = new();
    private readonly List<int> _removeQueue = new();
    private readonly List<int> _removeList = new();

    public void AddMain(FrameTimer timer) => _main.Pending.Add(timer);

    public void AddEverySecond(FrameTimer timer) => _everySecond.Pending.Add(timer);

    public void AddEveryMinute(FrameTimer timer) => _everyMinute.Pending.Add(timer);

    /// <summary>Queues the id; at the next update it leaves all three tables.</summary>
    public void Remove(int id) => _removeQueue.Add(id);

    public void Update(float elapse, float realElapse, bool hasFocus)
    {
        foreach (var id in _removeQueue)
        {
            if (!_removeList.Contains(id))
                _removeList.Add(id);
        }
        _removeQueue.Clear();
        foreach (var id in _removeList)
        {
            _main.Active.Remove(id);
            _everySecond.Active.Remove(id);
            _everyMinute.Active.Remove(id);
        }
        _removeList.Clear();
        _main.ApplyPending();
        _everySecond.ApplyPending();
        _everyMinute.ApplyPending();

        // Companions step first, so the last second still fires in the update in which the main timer completes.
        foreach (var timer in _everySecond.Active.Values)
            timer.Step(elapse, realElapse, hasFocus);
        foreach (var timer in _main.Active.Values)
        {
            timer.Step(elapse, realElapse, hasFocus);
            if (timer.isComplete && !_removeList.Contains(timer.id))
                _removeList.Add(timer.id);
        }
        foreach (var timer in _everyMinute.Active.Values)
            timer.Step(elapse, realElapse, hasFocus);
    }

    public void Clear()
    {
        _main.Clear();
        _everySecond.Clear();
        _everyMinute.Clear();
        _removeQueue.Clear();
        _removeList.Clear();
    }

    private sealed class Table
    {
        public readonly Dictionary<int, FrameTimer> Active = new();
        public readonly List<FrameTimer> Pending = new();

        public void ApplyPending()
        {
            foreach (var timer in Pending)
                Active[timer.id] = timer;
            Pending.Clear();
        }

        public void Clear()
        {
            Active.Clear();
            Pending.Clear();
        }
    }
}
