using Zavire.Framework.Logging;

namespace Zavire.Framework.Timers;

/// <summary>
/// The loop timers of <see cref="TimeModule"/>. Adds and removes wait for the next update, so callbacks may add or
/// remove timers while the table is walked.
/// </summary>
internal sealed class LoopTimerSet
{
    private readonly Dictionary<int, LoopTimer> _active = new();
    private readonly List<LoopTimer> _pendingAdds = new();
    private readonly List<int> _pendingRemoves = new();

    public void Add(LoopTimer timer)
    {
        _pendingAdds.Add(timer);
        CLog.Log("当前循环计时器个数：" + _active.Count);
    }

    public void Remove(int id, Action<int>? callback)
    {
        _pendingRemoves.Add(id);
        if (callback is not null && _active.TryGetValue(id, out var timer))
            callback((int)timer.StepTime);
    }

    public void Pause(int id, Action<int>? callback)
    {
        if (!Find(id, "PauseLoopTimer，未找到对应ID[{0}]的数据类", out var timer))
            return;
        timer.IsPause = true;
        callback?.Invoke((int)timer.StepTime);
    }

    public void Play(int id)
    {
        if (Find(id, "PlayLoopTimer错误，未找到对应ID[{0}]的数据类", out var timer))
            timer.IsPause = false;
    }

    public void Reset(int id, bool resetTotal)
    {
        if (!Find(id, "ResetLoopTimer，未找到对应ID[{0}]的数据类", out var timer))
            return;
        timer.StepTime = 0f;
        if (resetTotal)
            timer.TotalTime = 0f;
    }

    /// <summary><see cref="LoopTimer.TotalTime"/> in whole seconds; 0 for an unknown id.</summary>
    public int GetValue(int id) =>
        Find(id, "GetLoopTimerValue，未找到对应ID[{0}]的数据类", out var timer) ? (int)timer.TotalTime : 0;

    /// <summary>Applies queued removals, then queued additions, then advances every timer and fires the full steps.</summary>
    public void Update(float elapse, float realElapse, bool hasFocus)
    {
        foreach (var id in _pendingRemoves)
        {
            if (_active.Remove(id, out var removed))
            {
                removed.IntCallback = null;
                removed.FloatCallback = null;
            }
            else
                CLog.Warning(string.Format("RemoveLoopTimer，未找到对应ID[{0}]的数据类", id));
        }
        _pendingRemoves.Clear();
        foreach (var timer in _pendingAdds)
            _active[timer.id] = timer;
        _pendingAdds.Clear();
        foreach (var timer in _active.Values)
            timer.Accumulate(elapse, realElapse, hasFocus);
        foreach (var timer in _active.Values)
            timer.CheckStep();
    }

    /// <summary>Every active timer that follows the game pause reports its step time and restarts the step.</summary>
    public void OnGamePause()
    {
        foreach (var timer in _active.Values)
        {
            if (timer.UseGamePause)
                timer.ReportGamePause();
        }
    }

    public void Clear()
    {
        _active.Clear();
        _pendingAdds.Clear();
        _pendingRemoves.Clear();
    }

    private bool Find(int id, string missingFormat, out LoopTimer timer)
    {
        if (_active.TryGetValue(id, out timer!))
            return true;
        CLog.Warning(string.Format(missingFormat, id));
        return false;
    }
}
