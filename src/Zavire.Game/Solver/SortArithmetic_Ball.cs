using Zavire.Framework.Logging;
using Zavire.Game.Common;

namespace Zavire.Game.Solver;

/// <summary>
/// The dead-end solver of the single-ball move mode: whether any move exists (answered at once), and which move
/// starts a path to a complete board, searched either in one call or spread over frames (one slice of the search a
/// frame, the same answer). Cups are numbered from 1 in board order; 0 means none. Main thread.
/// </summary>
public class SortArithmetic_Ball : SingleClass<SortArithmetic_Ball>
{
    /// <summary>Work items after which a tree build stops.</summary>
    public const int WorkLimit = SortArithmetic_BallSearch.WorkLimit;

    private readonly SortArithmetic_BallBoard _board = new();
    // One search for the one-call answers and one for the search spread over frames, which a one-call answer leaves alone.
    private readonly SortArithmetic_BallSearch _oneCall = new();
    private readonly SortArithmetic_BallSearch _overFrames = new();
    private readonly SearchOverFrames<SortArithmetic_BallSearch> _runs = new();

    /// <summary>The answer of the previous search; (0, 0) at start and after <see cref="ClearLastResult"/>.</summary>
    public (int from, int to) LastResult { get; private set; }

    /// <summary>Result of the last completeness test of the last search.</summary>
    public bool complete { get; private set; }

    /// <summary>A search spread over frames is in progress.</summary>
    public bool IsRunning => _runs.IsRunning;

    /// <summary>Forgets the previous answer; called on a new level and on a restart, where it no longer applies.</summary>
    public void ClearLastResult() => LastResult = (0, 0);

    /// <summary>True when no move is possible on the board (cup water strings in board order).</summary>
    public bool IsCannotToNext(string[] cups, int capacity, bool tap)
    {
        _board.Parse(cups, capacity);
        var canMove = _board.ListAllMoves(tap) > 0;
        _board.Clear();
        return !canMove;
    }

    /// <summary>
    /// Cup numbers of a move that starts a path to a complete board, or (0, 0), in one call. Stops after
    /// <paramref name="wanted"/> complete boards or <see cref="WorkLimit"/> work items; never starts with the reverse
    /// of the previous answer. Leaves a search spread over frames alone.
    /// </summary>
    public (int from, int to) CalAllWaysToCom(string[] cups, int capacity, bool tap, int wanted)
    {
        _oneCall.Start(cups, capacity, tap, wanted, LastResult);
        while (!_oneCall.Advance())
        {
        }
        return Conclude(_oneCall);
    }

    /// <summary>
    /// Starts the same search spread over frames: one slice now, the next after each end of frame. <paramref name="callback"/>
    /// gets the answer once (at once when the first slice ends the search); a search still in progress is replaced
    /// and its <paramref name="dropped"/> action called instead of its callback.
    /// </summary>
    public void CalAllWaysToComOverFrames(string[] cups, int capacity, bool tap, int wanted, Action<int, int> callback, Action? dropped = null)
    {
        // The search in progress goes first: its search object is about to serve the new one.
        StopSolution();
        _overFrames.Start(cups, capacity, tap, wanted, LastResult);
        _runs.Start(_overFrames, s => Report(s, callback), dropped);
    }

    /// <summary>Ends a search spread over frames without an answer (its dropped action is called).</summary>
    public void StopSolution() => _runs.Stop();

    private void Report(SortArithmetic_BallSearch search, Action<int, int> callback)
    {
        var (from, to) = Conclude(search);
        callback(from, to);
    }

    private (int from, int to) Conclude(SortArithmetic_BallSearch search)
    {
        complete = search.Complete;
        // A board with no move at all leaves the previous answer standing.
        if (search.RootHasNoMove)
            return (0, 0);
        var answer = search.Answer;
        LastResult = answer;
        CLog.Log("记录步数:" + answer.from + "  " + answer.to);
        return answer;
    }
}
