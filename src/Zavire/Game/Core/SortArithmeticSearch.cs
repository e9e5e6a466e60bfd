namespace Zavire.Game.Core;

/// <summary>
/// One run of the whole-run hint search: a depth-first search over moves ordered by heuristic weights. It owns its
/// copy of the board and all working state. <see cref="Advance"/> runs until the search asks for a frame wait (about
/// once per 1000 move checks) or ends; whoever drives it decides when the wait is over. Main thread.
/// </summary>
public sealed class SortArithmeticSearch
{
    /// <summary>Colour ids index a table of this size.</summary>
    public const int ColourLimit = 100;

    private const int ChecksPerWait = 1000;
    private const int Closed = -0xFFFF;

    private readonly int[][] _cups;
    private readonly int[] _counts;
    private readonly int _capacity;
    private readonly bool _tapAllowed;
    private readonly int[] _scores = new int[ColourLimit];
    private readonly Node[] _targetNodes;
    private readonly Node[] _sourceNodes;
    private readonly List<Frame> _frames = new();
    private readonly HashSet<string> _failed = new(StringComparer.Ordinal);
    private readonly HashSet<string>.AlternateLookup<ReadOnlySpan<char>> _failedLookup;
    private readonly char[] _key;
    private readonly int[] _keyOrder;

    private int _tapDepth = -1;
    private int _depth;
    private bool _entering = true;
    private bool _resuming;
    private int _yieldCounter = 1;

    /// <param name="cups">One list per cup, bottom ball first; copied, so the lists stay the caller's.</param>
    /// <param name="capacity">Balls per cup.</param>
    /// <param name="allowTap">One bottom move per path is allowed (the bottom-pour prop is in use).</param>
    public SortArithmeticSearch(IReadOnlyList<IReadOnlyList<int>> cups, int capacity, bool allowTap)
    {
        _capacity = capacity;
        _tapAllowed = allowTap;
        var n = cups.Count;
        _cups = new int[n][];
        _counts = new int[n];
        _targetNodes = new Node[n];
        _sourceNodes = new Node[n];
        var keyLength = 1;
        for (var i = 0; i < n; i++)
        {
            var cup = cups[i];
            // Room for a malformed cup that holds more than the capacity, so that reading it cannot fail.
            var balls = new int[Math.Max(capacity, cup.Count)];
            for (var b = 0; b < cup.Count; b++)
                balls[b] = cup[b];
            _cups[i] = balls;
            _counts[i] = cup.Count;
            _targetNodes[i] = new Node { index = i };
            _sourceNodes[i] = new Node { index = i };
            keyLength += 1 + balls.Length;
        }
        _key = new char[keyLength];
        _keyOrder = new int[n];
        _failedLookup = _failed.GetAlternateLookup<ReadOnlySpan<char>>();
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
                LeaveFailed(remember: true);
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
        if (IsBoardSolved())
        {
            Finish(solved: true);
            return false;
        }
        if (_depth > 0 && _failedLookup.Contains(BuildKey()))
        {
            LeaveFailed(remember: false);
            return false;
        }
        if (!ScoreColours())
        {
            Refused = true;
            IsFinished = true;
            return false;
        }
        WeighCups();
        SortByWeight(_targetNodes, frame.Targets);
        SortByWeight(_sourceNodes, frame.Sources);
        return true;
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
            for (; frame.Target < n; frame.Target++)
            {
                var to = frame.Targets[frame.Target];
                if (!CanMove(from, to, mark: false))
                    continue;
                frame.Moved = ApplyMove(from, to);
                if (_depth == 0)
                {
                    HasStep = true;
                    From = from;
                    To = to;
                }
                _depth++;
                _entering = true;
                return true;
            }
        }
        return false;
    }

    private void LeaveFailed(bool remember)
    {
        if (_depth == 0)
        {
            Finish(solved: false);
            return;
        }
        if (remember)
            _failed.Add(new string(BuildKey()));
        _depth--;
    }

    private void Finish(bool solved)
    {
        Solved = solved;
        Depth = solved ? _depth : 0;
        IsFinished = true;
    }

    private bool IsBoardSolved()
    {
        for (var i = 0; i < _cups.Length; i++)
        {
            if (_counts[i] != 0 && !IsComplete(i))
                return false;
        }
        return true;
    }

    private bool IsComplete(int cup) => _counts[cup] == _capacity && IsSingleColoured(cup);

    private bool IsSingleColoured(int cup)
    {
        var balls = _cups[cup];
        for (var b = _counts[cup] - 1; b > 0; b--)
        {
            if (balls[b] != balls[0])
                return false;
        }
        return true;
    }

    // Every colour scores by how near the top of an unfinished cup its balls lie; false for an id outside 0..99.
    private bool ScoreColours()
    {
        Array.Clear(_scores);
        for (var i = 0; i < _cups.Length; i++)
        {
            var count = _counts[i];
            if (count == 0 || IsComplete(i))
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

    private void WeighCups()
    {
        for (var i = 0; i < _cups.Length; i++)
        {
            var count = _counts[i];
            var balls = _cups[i];
            int target, source;
            if (count == 0)
            {
                target = 5000;
                source = Closed;
            }
            else if (IsSingleColoured(i))
            {
                target = count >= _capacity ? Closed : count * 9999;
                source = count >= _capacity ? Closed : count * 1000;
            }
            else
            {
                var sum = 0;
                var running = 0;
                for (var b = count - 1; b >= 0; b--)
                {
                    sum += _scores[balls[b]];
                    running += sum;
                }
                target = count >= _capacity ? Closed : sum;
                source = count >= _capacity ? sum : 500 + running;
            }
            _targetNodes[i].weight = target;
            _sourceNodes[i].weight = source;
        }
    }

    // Highest weight first; stable, so equal weights keep the lower cup index first.
    private static void SortByWeight(Node[] nodes, int[] order)
    {
        for (var i = 0; i < nodes.Length; i++)
        {
            var weight = nodes[i].weight;
            var j = i;
            for (; j > 0 && nodes[order[j - 1]].weight < weight; j--)
                order[j] = order[j - 1];
            order[j] = i;
        }
    }

    private bool CanMove(int from, int to, bool mark)
    {
        if (from == to || _counts[from] == 0 || _counts[to] >= _capacity)
            return false;
        if (_counts[to] == 0)
            return !IsSingleColoured(from);
        var fromBalls = _cups[from];
        var toTop = _cups[to][_counts[to] - 1];
        // Two single-coloured cups: the move fills the target and may leave balls behind.
        var room = IsSingleColoured(from) && IsSingleColoured(to) && _counts[from] < _capacity
            ? _capacity - _counts[to]
            : int.MaxValue;
        int run;
        if (fromBalls[_counts[from] - 1] == toTop)
            run = RunFromTop(from, room);
        else if (_tapAllowed && _tapDepth == -1 && fromBalls[0] == toTop)
        {
            run = RunFromBottom(from, room);
            if (mark)
                _tapDepth = _depth;
        }
        else
            return false;
        CheckCount++;
        return _counts[to] + run <= _capacity;
    }

    private int RunFromTop(int cup, int limit)
    {
        var balls = _cups[cup];
        var top = _counts[cup] - 1;
        var run = 0;
        while (run < limit && top - run >= 0 && balls[top - run] == balls[top])
            run++;
        return run;
    }

    private int RunFromBottom(int cup, int limit)
    {
        var balls = _cups[cup];
        var run = 0;
        while (run < limit && run < _counts[cup] && balls[run] == balls[0])
            run++;
        return run;
    }

    // A move takes balls from one end only: a bottom move carries one ball, a top move the run that fits.
    private int ApplyMove(int from, int to)
    {
        if (!CanMove(from, to, mark: true))
            return 0;
        if (_tapDepth == _depth)
        {
            Transfer(from, fromBottom: true, to, toBottom: false);
            return 1;
        }
        var moved = 0;
        do
        {
            Transfer(from, fromBottom: false, to, toBottom: false);
            moved++;
            CheckCount++;
        }
        while (_counts[from] > 0 && _counts[to] < _capacity && Top(from) == Top(to));
        return moved;
    }

    private void UndoMove(int from, int to, int count)
    {
        var bottom = _tapDepth == _depth;
        for (var i = 0; i < count; i++)
            Transfer(to, fromBottom: false, from, toBottom: bottom);
        if (bottom)
            _tapDepth = -1;
    }

    private int Top(int cup) => _cups[cup][_counts[cup] - 1];

    private void Transfer(int from, bool fromBottom, int to, bool toBottom)
    {
        var source = _cups[from];
        var count = _counts[from];
        int ball;
        if (fromBottom)
        {
            ball = source[0];
            Array.Copy(source, 1, source, 0, count - 1);
        }
        else
            ball = source[count - 1];
        _counts[from] = count - 1;
        var target = _cups[to];
        var toCount = _counts[to];
        if (toBottom)
        {
            Array.Copy(target, 0, target, 1, toCount);
            target[0] = ball;
        }
        else
            target[toCount] = ball;
        _counts[to] = toCount + 1;
    }

    // The board with its cups in a canonical order: whether a board can be solved does not depend on where its cups
    // stand, and so one key serves every arrangement. The first char holds the bottom-move state.
    private ReadOnlySpan<char> BuildKey()
    {
        var n = _cups.Length;
        for (var i = 0; i < n; i++)
        {
            var j = i;
            for (; j > 0 && CompareCups(_keyOrder[j - 1], i) > 0; j--)
                _keyOrder[j] = _keyOrder[j - 1];
            _keyOrder[j] = i;
        }
        var length = 0;
        _key[length++] = _tapDepth == -1 ? '0' : '1';
        for (var k = 0; k < n; k++)
        {
            var cup = _keyOrder[k];
            var count = _counts[cup];
            var balls = _cups[cup];
            _key[length++] = (char)count;
            for (var b = 0; b < count; b++)
                _key[length++] = (char)(balls[b] + 1);
        }
        return _key.AsSpan(0, length);
    }

    private int CompareCups(int a, int b)
    {
        var countA = _counts[a];
        var countB = _counts[b];
        if (countA != countB)
            return countA.CompareTo(countB);
        var ballsA = _cups[a];
        var ballsB = _cups[b];
        for (var i = 0; i < countA; i++)
        {
            if (ballsA[i] != ballsB[i])
                return ballsA[i].CompareTo(ballsB[i]);
        }
        return 0;
    }

    private sealed class Frame(int cups)
    {
        public readonly int[] Sources = new int[cups];
        public readonly int[] Targets = new int[cups];
        public int Source;
        public int Target;
        public int Moved;
    }
}
