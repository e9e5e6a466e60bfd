using System.Numerics;
using Zavire.Game.Solver;

namespace Zavire.Benchmarks.Baseline;

/// <summary>
/// The whole-run hint search as it stood before its boards became flat bytes with facts kept per move: the yardstick
/// of the solver benchmarks, kept unchanged. One run: a depth-first search over moves ordered by heuristic weights. It
/// owns its copy of the board and all working state. <see cref="Advance"/> runs until the search asks for a frame wait (about
/// once per 1000 move checks) or ends; whoever drives it decides when the wait is over. Main thread.
/// </summary>
internal sealed class BaselineHintSearch
{
    /// <summary>Colour ids index a table of this size.</summary>
    public const int ColourLimit = 100;

    private const int ChecksPerWait = 1000;
    private const int Closed = -0xFFFF;
    private const int MaxMaskedCups = 64;

    private readonly BaselineHintBoard _board;
    private readonly int[][] _cups;
    private readonly int[] _counts;
    private readonly int _capacity;
    private readonly bool _tapAllowed;
    private readonly int[] _scores = new int[ColourLimit];
    private readonly Node[] _targetNodes;
    private readonly Node[] _sourceNodes;
    private readonly List<Frame> _frames = new();
    private readonly long[] _sortKeys;
    private readonly BaselineDeadBoards _failed;

    private int _tapDepth = -1;
    private int _depth;
    private bool _entering = true;
    private bool _resuming;
    private int _yieldCounter = 1;

    /// <param name="cups">One list per cup, bottom ball first; copied, so the lists stay the caller's.</param>
    /// <param name="capacity">Balls per cup.</param>
    /// <param name="allowTap">One bottom move per path is allowed (the bottom-pour prop is in use).</param>
    public BaselineHintSearch(IReadOnlyList<IReadOnlyList<int>> cups, int capacity, bool allowTap)
    {
        _capacity = capacity;
        _tapAllowed = allowTap;
        _board = new BaselineHintBoard(cups, capacity);
        _cups = _board.Balls;
        _counts = _board.Counts;
        var n = cups.Count;
        _targetNodes = new Node[n];
        _sourceNodes = new Node[n];
        _sortKeys = new long[n];
        for (var i = 0; i < n; i++)
        {
            _targetNodes[i] = new Node { index = i };
            _sourceNodes[i] = new Node { index = i };
        }
        _failed = new BaselineDeadBoards(_board);
    }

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

    /// <summary>The board held a colour id outside 0..99; the search ended without an answer.</summary>
    public bool Refused { get; private set; }

    /// <summary>Move checks that reached the fit test so far.</summary>
    public int CheckCount { get; private set; }

    /// <summary>Boards entered so far, the first one included.</summary>
    public int NodeCount { get; private set; }

    /// <summary>Frame waits asked for so far.</summary>
    public int WaitCount => _yieldCounter - 1;

    /// <summary>Ends the search without an answer; a later <see cref="Advance"/> does nothing.</summary>
    public void Stop() => IsFinished = true;

    /// <summary>Runs the search until it asks for a frame wait or ends.</summary>
    /// <returns>True when the search has ended, false when it waits for the end of the frame.</returns>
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
                if (!EnterNode(PrepareFrame()))
                    continue;
            }
            if (!NextMove(_frames[_depth]))
                LeaveFailed();
        }
        return true;
    }

    private Frame PrepareFrame()
    {
        if (_frames.Count <= _depth)
            _frames.Add(new Frame(_cups.Length));
        var frame = _frames[_depth];
        frame.Source = 0;
        frame.Target = -1;
        frame.Moved = 0;
        return frame;
    }

    // Steps on entering a node; false when the node is already decided (solved, known to fail, refused).
    private bool EnterNode(Frame frame)
    {
        NodeCount++;
        ReadCups(frame);
        if (IsBoardSolved(frame))
        {
            Finish(solved: true);
            return false;
        }
        // A dead end needs no weights; the first board still goes through the colour check below.
        if (_depth > 0 && !HasAnyMove(frame))
        {
            LeaveFailed();
            return false;
        }
        if (!ScoreColours(frame))
        {
            Refused = true;
            IsFinished = true;
            return false;
        }
        WeighCups(frame);
        SortByWeight(_targetNodes, frame.Targets);
        SortByWeight(_sourceNodes, frame.Sources);
        if (_cups.Length <= MaxMaskedCups)
            MarkTargets(frame);
        return true;
    }

    private bool HasAnyMove(Frame frame)
    {
        for (var from = 0; from < _cups.Length; from++)
        {
            for (var to = 0; to < _cups.Length; to++)
            {
                if (CanMove(frame, from, to, mark: false))
                    return true;
            }
        }
        return false;
    }

    // Advances the node to its next allowed move and enters the child; false when every pair was tried.
    private bool NextMove(Frame frame)
    {
        var n = _cups.Length;
        if (frame.Target >= 0)
            UndoMove(frame.Sources[frame.Source], frame.Targets[frame.Target], frame.Moved);
        frame.Target++;
        for (; frame.Source < n; frame.Source++, frame.Target = 0)
        {
            var from = frame.Sources[frame.Source];
            if (n > MaxMaskedCups)
            {
                for (; frame.Target < n; frame.Target++)
                {
                    if (TryMove(frame, from, frame.Target))
                        return true;
                }
                continue;
            }
            // Only the targets that could take the source's run are tried, still in target order.
            var candidates = Candidates(frame, from) & (~0UL << frame.Target);
            while (candidates != 0)
            {
                var position = BitOperations.TrailingZeroCount(candidates);
                candidates &= candidates - 1;
                if (TryMove(frame, from, position))
                    return true;
            }
        }
        return false;
    }

    private bool TryMove(Frame frame, int from, int position)
    {
        var to = frame.Targets[position];
        if (!CanMove(frame, from, to, mark: false))
            return false;
        var moved = ApplyMove(frame, from, to);
        if (_depth == 0)
        {
            HasStep = true;
            From = from;
            To = to;
        }
        // A board already known to fail is not entered again.
        if (_failed.Contains(_tapDepth != -1))
        {
            UndoMove(from, to, moved);
            return false;
        }
        frame.Target = position;
        frame.Moved = moved;
        _depth++;
        _entering = true;
        return true;
    }

    // Target positions of the cups that are empty or show the source's top (or, with the tap, its bottom) colour.
    private ulong Candidates(Frame frame, int from)
    {
        if (_counts[from] == 0 || IsComplete(frame, from))
            return 0;
        var mask = frame.TopMask[frame.Top[from]];
        if (!frame.Single[from])
            mask |= frame.EmptyMask;
        if (_tapAllowed && _tapDepth == -1)
            mask |= frame.TopMask[_cups[from][0]];
        return mask & ~(1UL << frame.PositionOf[from]);
    }

    private void MarkTargets(Frame frame)
    {
        for (var i = 0; i < frame.ColoursMarked; i++)
            frame.TopMask[frame.MarkedColours[i]] = 0;
        frame.ColoursMarked = 0;
        frame.EmptyMask = 0;
        for (var position = 0; position < frame.Targets.Length; position++)
        {
            var cup = frame.Targets[position];
            frame.PositionOf[cup] = position;
            var count = _counts[cup];
            if (count == 0)
                frame.EmptyMask |= 1UL << position;
            else if (count < _capacity)
            {
                var top = frame.Top[cup];
                if (frame.TopMask[top] == 0)
                    frame.MarkedColours[frame.ColoursMarked++] = top;
                frame.TopMask[top] |= 1UL << position;
            }
        }
    }

    private void LeaveFailed()
    {
        if (_depth == 0)
        {
            Finish(solved: false);
            return;
        }
        _failed.Add(_tapDepth != -1);
        _depth--;
    }

    private void Finish(bool solved)
    {
        Solved = solved;
        Depth = solved ? _depth : 0;
        IsFinished = true;
    }

    // The facts of every cup that the node's checks read; the node's board is the same for each of its pairs.
    private void ReadCups(Frame frame)
    {
        for (var i = 0; i < _cups.Length; i++)
        {
            var balls = _cups[i];
            var count = _counts[i];
            if (count == 0)
            {
                frame.Single[i] = true;
                frame.TopRun[i] = frame.BottomRun[i] = 0;
                frame.Top[i] = -1;
                continue;
            }
            var top = balls[count - 1];
            var topRun = 1;
            while (topRun < count && balls[count - 1 - topRun] == top)
                topRun++;
            var bottomRun = 1;
            while (bottomRun < count && balls[bottomRun] == balls[0])
                bottomRun++;
            frame.Top[i] = top;
            frame.TopRun[i] = topRun;
            frame.BottomRun[i] = bottomRun;
            frame.Single[i] = topRun == count;
        }
    }

    private bool IsBoardSolved(Frame frame)
    {
        for (var i = 0; i < _cups.Length; i++)
        {
            if (_counts[i] != 0 && !IsComplete(frame, i))
                return false;
        }
        return true;
    }

    private bool IsComplete(Frame frame, int cup) => _counts[cup] == _capacity && frame.Single[cup];

    // Every colour scores by how near the top of an unfinished cup its balls lie; false for an id outside 0..99.
    private bool ScoreColours(Frame frame)
    {
        Array.Clear(_scores);
        for (var i = 0; i < _cups.Length; i++)
        {
            var count = _counts[i];
            if (count == 0 || IsComplete(frame, i))
                continue;
            var balls = _cups[i];
            var value = _capacity;
            for (var b = count - 1; b >= 0; b--)
            {
                var colour = balls[b];
                if ((uint)colour >= ColourLimit)
                    return false;
                _scores[colour] += value;
                if (b == count - 1 || colour != balls[b + 1])
                    value--;
            }
        }
        return true;
    }

    private void WeighCups(Frame frame)
    {
        for (var i = 0; i < _cups.Length; i++)
        {
            var count = _counts[i];
            var full = count >= _capacity;
            int target, source;
            if (count == 0)
            {
                target = 5000;
                source = Closed;
            }
            else if (frame.Single[i])
            {
                target = full ? Closed : count * 9999;
                source = full ? Closed : count * 1000;
            }
            else
            {
                var balls = _cups[i];
                var sum = 0;
                var running = 0;
                for (var b = count - 1; b >= 0; b--)
                {
                    sum += _scores[balls[b]];
                    running += sum;
                }
                target = full ? Closed : sum;
                source = full ? sum : 500 + running;
            }
            _targetNodes[i].weight = target;
            _sourceNodes[i].weight = source;
        }
    }

    // Highest weight first; equal weights keep the lower cup index first (the order of a stable sort).
    private void SortByWeight(Node[] nodes, int[] order)
    {
        var keys = _sortKeys;
        for (var i = 0; i < nodes.Length; i++)
            keys[i] = ((long)-nodes[i].weight << 32) | (uint)i;
        keys.AsSpan(0, nodes.Length).Sort();
        for (var i = 0; i < nodes.Length; i++)
            order[i] = (int)keys[i];
    }

    private bool CanMove(Frame frame, int from, int to, bool mark)
    {
        if (from == to || _counts[from] == 0 || _counts[to] >= _capacity)
            return false;
        if (_counts[to] == 0)
            return !frame.Single[from];
        var toTop = frame.Top[to];
        // Two single-coloured cups: the move fills the target and may leave balls behind.
        var room = frame.Single[from] && frame.Single[to] && _counts[from] < _capacity
            ? _capacity - _counts[to]
            : int.MaxValue;
        int run;
        if (frame.Top[from] == toTop)
            run = Math.Min(frame.TopRun[from], room);
        else if (_tapAllowed && _tapDepth == -1 && _cups[from][0] == toTop)
        {
            run = Math.Min(frame.BottomRun[from], room);
            if (mark)
                _tapDepth = _depth;
        }
        else
            return false;
        CheckCount++;
        return _counts[to] + run <= _capacity;
    }

    // A move takes balls from one end only: a bottom move carries one ball, a top move the run that fits.
    private int ApplyMove(Frame frame, int from, int to)
    {
        if (!CanMove(frame, from, to, mark: true))
            return 0;
        if (_tapDepth == _depth)
        {
            _board.Transfer(from, fromBottom: true, to, toBottom: false);
            return 1;
        }
        var moved = Math.Min(frame.TopRun[from], _capacity - _counts[to]);
        for (var i = 0; i < moved; i++)
            _board.Transfer(from, fromBottom: false, to, toBottom: false);
        CheckCount += moved;
        return moved;
    }

    private void UndoMove(int from, int to, int count)
    {
        var bottom = _tapDepth == _depth;
        for (var i = 0; i < count; i++)
            _board.Transfer(to, fromBottom: false, from, toBottom: bottom);
        if (bottom)
            _tapDepth = -1;
    }

    private sealed class Frame(int cups)
    {
        public readonly int[] Sources = new int[cups];
        public readonly int[] Targets = new int[cups];
        public readonly int[] Top = new int[cups];
        public readonly int[] TopRun = new int[cups];
        public readonly int[] BottomRun = new int[cups];
        public readonly bool[] Single = new bool[cups];
        public readonly int[] PositionOf = new int[cups];
        public readonly ulong[] TopMask = new ulong[ColourLimit];
        public readonly int[] MarkedColours = new int[cups];
        public int ColoursMarked;
        public ulong EmptyMask;
        public int Source;
        public int Target;
        public int Moved;
    }
}
