using System.Collections;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;

namespace Zavire.Game.Solver;

/// <summary>
/// Drives one search at a time over frames: its first slice at once, the next after each end of frame, until it
/// ends and is reported. Starting another or stopping drops the search in progress, whose dropped action is called
/// instead of its report. The same search object may be started again for the next run. Main thread.
/// </summary>
internal sealed class SearchOverFrames<TSearch>
    where TSearch : class, ISlicedSearch
{
    private TSearch? _search;
    private Action<TSearch>? _report;
    private Action? _dropped;
    private int _run;

    /// <summary>A search is in progress.</summary>
    public bool IsRunning => _search is not null;

    /// <summary>Drops the search in progress, then runs the first slice of another.</summary>
    /// <param name="search">The search, started and not yet advanced.</param>
    /// <param name="report">Called once when the search ends, unless it is dropped first.</param>
    /// <param name="dropped">Called instead when the search is dropped.</param>
    public void Start(TSearch search, Action<TSearch> report, Action? dropped)
    {
        Stop();
        var run = ++_run;
        _search = search;
        _report = report;
        _dropped = dropped;
        if (search.Advance())
            Finish(search);
        else
            UpdateManager.Instance.StartRoutine(Continue(search, run));
    }

    /// <summary>Ends the search in progress without a report; its dropped action is called.</summary>
    public void Stop()
    {
        var search = _search;
        var dropped = _dropped;
        Clear();
        if (search is null)
            return;
        search.Stop();
        Guard(static action => action?.Invoke(), dropped);
    }

    /// <summary>Calls <paramref name="action"/>; a failing handler is logged, never thrown into the frame.</summary>
    public static void Guard<T>(Action<T>? action, T argument)
    {
        try
        {
            action?.Invoke(argument);
        }
        catch (Exception e)
        {
            CLog.Error("提示求解回调异常：" + e);
        }
    }

    private IEnumerator Continue(TSearch search, int run)
    {
        do
        {
            yield return WaitEndOfFrame.Instance;
            // A dropped run ends here; the search object may already serve a newer run.
            if (run != _run || _search is null)
                yield break;
        }
        while (!search.Advance());
        Finish(search);
    }

    private void Finish(TSearch search)
    {
        var report = _report;
        Clear();
        Guard(report, search);
    }

    private void Clear()
    {
        _search = null;
        _report = null;
        _dropped = null;
    }
}
