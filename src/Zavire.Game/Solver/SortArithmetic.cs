using Zavire.Engine;
using Zavire.Framework.Logging;

namespace Zavire.Game.Solver;

/// <summary>
/// The hint solver of the whole-run move mode. A request starts a search that is spread over frames (it waits for
/// the end of the frame about once per 1000 move checks) and replaces the request in progress. One search object
/// serves every request, so that its board, path and dead-board memo are made once. The step reported to the caller
/// is this object. Main thread.
/// </summary>
public sealed class SortArithmetic : IStep
{
    private const int LastRunIdBeforeWrap = 0x7FFFFFFE;

    private static SortArithmetic? s_instance;

    private readonly SortArithmeticSearch _search = new();
    private readonly SearchOverFrames<SortArithmeticSearch> _runs = new();
    private readonly Action<SortArithmeticSearch> _report;
    // The current run's caller; one run at a time, so a request makes no closure of its own.
    private Action<IStep?, bool, int>? _callback;
    private Action? _dropped;

    static SortArithmetic() => StaticResets.Register(() => s_instance = null);

    private SortArithmetic() => _report = Report;

    /// <summary>The shared solver, made on first use.</summary>
    public static SortArithmetic Instance => s_instance ??= new SortArithmetic();

    public int from { get; set; }

    public int to { get; set; }

    /// <summary>Balls per cup of the last request; 4 before the first.</summary>
    public int Capacity { get; private set; } = 4;

    /// <summary>Id of the current run; the next request takes the next id, wrapping to the lowest int after 0x7FFFFFFE.</summary>
    public int RunId { get; internal set; } = int.MinValue;

    /// <summary>A run is in progress.</summary>
    public bool IsRunning => _runs.IsRunning;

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
        // The run in progress goes first: the search object is about to serve the new one.
        _runs.Stop();
        Capacity = capacity;
        RunId = RunId >= LastRunIdBeforeWrap ? int.MinValue : RunId + 1;
        (_callback, _dropped) = (callback, dropped);
        _search.Start(cups, capacity, allowTap);
        _runs.Start(_search, _report, dropped);
    }

    /// <summary>Ends the run in progress without an answer (its dropped action is called).</summary>
    public void StopSolution() => _runs.Stop();

    private void Report(SortArithmeticSearch search)
    {
        var (callback, dropped) = (_callback!, _dropped);
        if (search.Refused)
        {
            CLog.Error("提示求解：颜色编号超出0..99，本次求解结束");
            dropped?.Invoke();
            return;
        }
        if (search.HasStep)
        {
            from = search.From;
            to = search.To;
        }
        callback(search.HasStep ? this : null, search.Solved, search.Depth);
    }
}
