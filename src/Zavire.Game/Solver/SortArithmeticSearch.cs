using System.Numerics;
using System.Runtime.CompilerServices;

namespace Zavire.Game.Solver;

/// <summary>
/// A run of the whole-run hint search: a depth-first search over moves ordered by heuristic weights, remembering the
/// boards it found no way on from. It owns its copy of the board and all working state, and keeps them for the next
/// run it is started on, so that a run allocates nothing once the first has shaped them. <see cref="Advance"/> runs
/// until the search asks for a frame wait (about once per 1000 move checks) or ends; whoever drives it decides when
/// the wait is over. Main thread.
/// </summary>
public sealed class SortArithmeticSearch : ISlicedSearch
{
    /// <summary>Colour ids index a table of this size.</summary>
    public const int ColourLimit = 100;

    private const int ChecksPerWait = 1000;
    private const int MaxMaskedCups = SortArithmeticBoard.MaxMaskedCups;

    private readonly SortArithmeticBoard _board = new();
    private readonly SortArithmeticDeadBoards _failed = new();
    private readonly SortArithmeticPath _path = new();
    private readonly SortArithmeticOrdering _ordering = new();

    // The board's facts, held here for the hot paths; the board replaces them only when it loads a larger board.
    private int[] _count = [];
    private int[] _top = [];
    private int[] _topRun = [];
    private int[] _bottom = [];
    private int[] _bottomRun = [];
    private bool[] _single = [];
    private int _n;
    private int _capacity;
    private bool _tapAllowed;
    private bool _lookAhead;
    private int _tapDepth;
    private int _depth;
    private bool _entering;
    private bool _resuming;
    private int _yieldCounter;

    /// <summary>A search not started yet: it is finished until <see cref="Start"/>.</summary>
    public SortArithmeticSearch() => IsFinished = true;

    /// <summary>A search started on <paramref name="cups"/> (see <see cref="Start"/>).</summary>
    public SortArithmeticSearch(IReadOnlyList<IReadOnlyList<int>> cups, int capacity, bool allowTap) =>
        Start(cups, capacity, allowTap);

    /// <summary>The search has ended: solved, not solved, stopped or refused.</summary>
    public bool IsFinished { get; private set; }

    /// <summary>A solution was found.</summary>
    public bool Solved { get; private set; }

    /// <summary>A first move was tried (solved: the solution's first move; not solved: the last first move tried).</summary>
    public bool HasStep { get; private set; }

    public int From { get; private set; }

    public int To { get; private set; }

    /// <summary>Number of moves of the solution found; 0 otherwise.</summary>
    public int Depth { get; private set; }

    /// <summary>The board held a colour id outside 0..99 (or could not be held); the search ended without an answer.</summary>
    public bool Refused { get; private set; }

    /// <summary>Move checks that reached the fit test so far.</summary>
    public int CheckCount { get; private set; }

    /// <summary>Boards entered so far, the first one included.</summary>
    public int NodeCount { get; private set; }

    /// <summary>Frame waits asked for so far.</summary>
    public int WaitCount => _yieldCounter - 1;

    /// <summary>
    /// Starts a new run, dropping whatever this search was doing.
    /// </summary>
    /// <param name="cups">One list per cup, bottom ball first; copied, so the lists stay the caller's.</param>
    /// <param name="capacity">Balls per cup.</param>
    /// <param name="allowTap">One bottom move per path is allowed (the bottom-pour prop is in use).</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Start(IReadOnlyList<IReadOnlyList<int>> cups, int capacity, bool allowTap)
    {
        (IsFinished, Solved, HasStep, From, To, Depth, Refused) = (false, false, false, 0, 0, 0, false);
        (CheckCount, NodeCount, _yieldCounter) = (0, 0, 1);
        (_tapDepth, _depth, _entering, _resuming) = (-1, 0, true, false);
        _capacity = capacity;
        _tapAllowed = allowTap;
        if (!_board.Load(cups, capacity))
        {
            (Refused, IsFinished) = (true, true);
            return;
        }
        _n = cups.Count;
        _lookAhead = _board.CanLookAhead;
        (_count, _top, _topRun, _bottom, _bottomRun, _single) =
            (_board.Count, _board.Top, _board.TopRun, _board.Bottom, _board.BottomRun, _board.Single);
        _path.Reset(_n);
        _ordering.Begin(_board, _path);
        _failed.Begin(_board);
    }

    /// <summary>Ends the search without an answer; a later <see cref="Advance"/> does nothing.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Stop() => IsFinished = true;

    /// <summary>Runs the search until it asks for a frame wait or ends.</summary>
    /// <returns>True when the search has ended, false when it waits for the end of the frame.</returns>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool Advance()
    {
        while (!IsFinished)
        {
            if (_entering)
            {
                // At most one wait per node, on entry, until the waits catch up with the checks.
                if (!_resuming && _yieldCounter * ChecksPerWait < CheckCount)
                {
                    _yieldCounter++;
                    _resuming = true;
                    return false;
                }
                _resuming = false;
                _entering = false;
                _path.Enter(_depth);
                if (!EnterNode())
                    continue;
            }
            if (!NextMove())
                LeaveFailed();
        }
        return true;
    }

    // Steps on entering a node; false when the node is already decided (solved, known to fail, refused).
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool EnterNode()
    {
        NodeCount++;
        if (_board.Unfinished == 0)
        {
            Finish(solved: true);
            return false;
        }
        if (_depth == 0)
        {
            // Moves never bring a colour into an unfinished cup that no unfinished cup held before.
            if (_board.HasBadColour)
            {
                (Refused, IsFinished) = (true, true);
                return false;
            }
        }
        // A dead end needs no weights.
        else if (!HasAnyMove())
        {
            LeaveFailed();
            return false;
        }
        _ordering.OrderNode(_depth, _tapAllowed && _tapDepth == -1);
        return true;
    }

    // Pairs in board order, as a plain double loop would check them; only the pairs that can reach the fit test.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool HasAnyMove()
    {
        var count = _count;
        for (var from = 0; from < _n; from++)
        {
            if (count[from] == 0)
                continue;
            if (_n > MaxMaskedCups)
            {
                for (var to = 0; to < _n; to++)
                {
                    if (CanMove(from, to, mark: false))
                        return true;
                }
                continue;
            }
            var pairs = _board.TopMask[_top[from]] | _board.EmptyMask;
            if (_tapAllowed && _tapDepth == -1)
                pairs |= _board.TopMask[_bottom[from]];
            pairs &= ~(1UL << from);
            for (; pairs != 0; pairs &= pairs - 1)
            {
                if (CanMove(from, BitOperations.TrailingZeroCount(pairs), mark: false))
                    return true;
            }
        }
        return false;
    }

    // Advances the node to its next allowed move and enters the child; false when every pair was tried.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool NextMove()
    {
        var depth = _depth;
        var row = depth * _n;
        var sources = _path.Sources;
        var targets = _path.Targets;
        var position = _path.Target[depth];
        var source = _path.Source[depth];
        if (position >= 0)
            UndoMove(sources[row + source], targets[row + position], _path.Moved[depth]);
        position++;
        for (; source < _path.SourceCount[depth]; source++, position = 0)
        {
            var from = sources[row + source];
            if (position == 0)
                _ordering.OrderTargets(depth, source, from);
            for (; position < _path.TargetCount[depth]; position++)
            {
                if (TryMove(source, from, position))
                    return true;
            }
        }
        return false;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool TryMove(int source, int from, int position)
    {
        var to = _path.Targets[_depth * _n + position];
        if (!CanMove(from, to, mark: false))
            return false;
        if (_lookAhead && (_count[to] == 0 || _top[from] == _top[to]))
            return TryTopMove(source, from, to, position);
        var moved = ApplyMove(from, to);
        Tried(from, to);
        // A board already known to fail is not entered again.
        if (_failed.Contains(_board, _tapDepth != -1))
        {
            UndoMove(from, to, moved);
            return false;
        }
        Entered(source, position, moved);
        return true;
    }

    // A top move whose board is looked up before the move is made, so that a board known to fail costs no move and
    // no undo; it counts its checks as the move would.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool TryTopMove(int source, int from, int to, int position)
    {
        var moved = Math.Min(_topRun[from], _capacity - _count[to]);
        CheckCount += (_count[to] == 0 ? 0 : 1) + moved;
        Tried(from, to);
        if (_failed.ContainsAfterTopMove(_board, _tapDepth != -1, from, to, moved))
            return false;
        _board.MoveTop(from, to, moved);
        Entered(source, position, moved);
        return true;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Tried(int from, int to)
    {
        if (_depth == 0)
        {
            HasStep = true;
            From = from;
            To = to;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Entered(int source, int position, int moved)
    {
        _path.Source[_depth] = source;
        _path.Target[_depth] = position;
        _path.Moved[_depth] = moved;
        _depth++;
        _entering = true;
    }


    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void LeaveFailed()
    {
        if (_depth == 0)
        {
            Finish(solved: false);
            return;
        }
        _failed.Add(_board, _tapDepth != -1);
        _depth--;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Finish(bool solved)
    {
        Solved = solved;
        Depth = solved ? _depth : 0;
        IsFinished = true;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool IsComplete(int cup) => _count[cup] == _capacity && _single[cup];


    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool CanMove(int from, int to, bool mark)
    {
        var count = _count;
        if (from == to || count[from] == 0 || count[to] >= _capacity)
            return false;
        if (count[to] == 0)
            return !_single[from];
        var toTop = _top[to];
        // Two single-coloured cups: the move fills the target and may leave balls behind.
        var room = _single[from] && _single[to] && count[from] < _capacity
            ? _capacity - count[to]
            : int.MaxValue;
        int run;
        if (_top[from] == toTop)
            run = Math.Min(_topRun[from], room);
        else if (_tapAllowed && _tapDepth == -1 && _bottom[from] == toTop)
        {
            run = Math.Min(_bottomRun[from], room);
            if (mark)
                _tapDepth = _depth;
        }
        else
            return false;
        CheckCount++;
        return count[to] + run <= _capacity;
    }

    // A move takes balls from one end only: a bottom move carries one ball, a top move the run that fits.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int ApplyMove(int from, int to)
    {
        if (!CanMove(from, to, mark: true))
            return 0;
        if (_tapDepth == _depth)
        {
            _board.MoveBottomToTop(from, to);
            return 1;
        }
        var moved = Math.Min(_topRun[from], _capacity - _count[to]);
        _board.MoveTop(from, to, moved);
        CheckCount += moved;
        return moved;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void UndoMove(int from, int to, int count)
    {
        if (_tapDepth == _depth)
        {
            _board.MoveTopToBottom(to, from);
            _tapDepth = -1;
        }
        else
            _board.MoveTop(to, from, count);
    }
}
