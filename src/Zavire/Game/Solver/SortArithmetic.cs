using System.Collections;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;

namespace Zavire.Game.Solver;

/// <summary>
/// The hint solver of the whole-run move mode. A request starts a search that is spread over frames (it waits for
/// the end of the frame about once per 1000 move checks) and replaces the request in progress. The step reported to
/// the caller is this object. Main thread.
/// </summary>
public sealed class SortArithmetic : IStep
{
    private const int LastRunIdBeforeWrap = 0x7FFFFFFE;

    private static SortArithmetic? s_instance;

    private SortArithmeticSearch? _search;
    private Action<IStep?, bool, int>? _callback;
    private Action? _dropped;

    static SortArithmetic() => StaticResets.Register(() => s_instance = null);

    private SortArithmetic()
    {
    }

    /// <summary>The shared solver, made on first use.</summary>
    public static SortArithmetic Instance => s_instance ??= new SortArithmetic();

    public int from { get; set; }

    public int to { get; set; }

    /// <summary>Balls per cup of the last request; 4 before the first.</summary>
    public int Capacity { get; private set; } = 4;

    /// <summary>Id of the current run; the next request takes the next id, wrapping to the lowest int after 0x7FFFFFFE.</summary>
    public int RunId { get; internal set; } = int.MinValue;

    /// <summary>A run is in progress.</summary>
    public bool IsRunning => _search is { IsFinished: false };

    /// <summary>
    /// Starts a new run over <paramref name="cups"/> (one list per cup, bottom ball first) and returns; the run in
    /// progress is dropped without calling back. <paramref name="callback"/> gets, at most once and only while the run
    /// is current, (this, true, moves) with the first move in <see cref="from"/>/<see cref="to"/>, (none, true, 0) for a
    /// board already solved (at once), or (this or none, false, 0) when no solution exists. <paramref name="dropped"/>
    /// is called instead when the run ends without an answer: replaced, stopped, or a colour id outside 0..99.
    /// </summary>
    public void GetSolution(List<List<int>> cups, int capacity, Action<IStep?, bool, int> callback, bool allowTap,
        Action? dropped = null)
    {
        DropCurrent();
        Capacity = capacity;
        RunId = RunId >= LastRunIdBeforeWrap ? int.MinValue : RunId + 1;
        var search = new SortArithmeticSearch(cups, capacity, allowTap);
        _search = search;
        _callback = callback;
        _dropped = dropped;
        if (search.Advance())
            Report(search);
        else
            UpdateManager.Instance.StartRoutine(Continue(search));
    }

    /// <summary>Ends the run in progress without an answer (its dropped action is called).</summary>
    public void StopSolution() => DropCurrent();

    private IEnumerator Continue(SortArithmeticSearch search)
    {
        do
        {
            yield return WaitEndOfFrame.Instance;
            if (!ReferenceEquals(search, _search))
                yield break;
        }
        while (!search.Advance());
        Report(search);
    }

    private void Report(SortArithmeticSearch search)
    {
        if (!ReferenceEquals(search, _search))
            return;
        var callback = _callback;
        var dropped = _dropped;
        _search = null;
        _callback = null;
        _dropped = null;
        if (search.Refused)
        {
            CLog.Error("提示求解：颜色编号超出0..99，本次求解结束");
            Invoke(dropped);
            return;
        }
        if (search.HasStep)
        {
            from = search.From;
            to = search.To;
        }
        IStep? step = search.HasStep ? this : null;
        try
        {
            callback?.Invoke(step, search.Solved, search.Depth);
        }
        catch (Exception e)
        {
            // The search is not awaited: a failing handler is logged, never thrown into the frame.
            CLog.Error("提示求解回调异常：" + e);
        }
    }

    private void DropCurrent()
    {
        var search = _search;
        var dropped = _dropped;
        _search = null;
        _callback = null;
        _dropped = null;
        if (search is null || search.IsFinished)
            return;
        search.Stop();
        Invoke(dropped);
    }

    private static void Invoke(Action? action)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception e)
        {
            CLog.Error("提示求解回调异常：" + e);
        }
    }
}
