namespace Zavire.Game.Solver;

/// <summary>
/// One run of the single-ball hint search: a tree of moves built depth first with an explicit work stack, a set of
/// boards whose subtree is explored, and a cap on the work. It owns its board and all working state, so it can be
/// spread over frames: <see cref="Advance"/> runs at most <see cref="ItemsPerSlice"/> work items and returns.
/// Cups are numbered from 1; 0 means none. Main thread.
/// </summary>
public sealed class SortArithmetic_BallSearch : ISlicedSearch
{
    /// <summary>Work items after which a tree build stops.</summary>
    public const int WorkLimit = 300_000;

    /// <summary>Work items of one <see cref="Advance"/>: about 2 ms on the team's machine, well inside a frame.</summary>
    public const int ItemsPerSlice = 2_000;

    private readonly SortArithmetic_BallBoard _board = new();
    private readonly HashSet<string> _visited = new(StringComparer.Ordinal);
    private readonly HashSet<string>.AlternateLookup<ReadOnlySpan<char>> _visitedLookup;
    private readonly Stack<WorkItem> _work = new();
    private readonly List<StepNode> _taken = new();
    private readonly StepNode _root = new(0, 0);
    private readonly (int from, int to) _avoided;
    private readonly int _wanted;
    private int _found;
    private int _items;
    private bool _tapAvailable;

    /// <param name="cups">One water string per cup in board order.</param>
    /// <param name="capacity">Balls per cup.</param>
    /// <param name="tap">One bottom move per path is allowed.</param>
    /// <param name="wanted">Complete boards after which the build stops.</param>
    /// <param name="avoided">A first move whose reverse is not explored (the previous hint), or (0, 0).</param>
    public SortArithmetic_BallSearch(string[] cups, int capacity, bool tap, int wanted, (int from, int to) avoided)
    {
        _visitedLookup = _visited.GetAlternateLookup<ReadOnlySpan<char>>();
        _board.Parse(cups, capacity);
        _wanted = wanted;
        _avoided = avoided;
        _tapAvailable = tap;
        _work.Push(new WorkItem(tap, 0, CirStage.GetAllWay, _root));
    }

    private enum CirStage
    {
        GetAllWay = 0,
        PushWater = 1,
        Revocation = 2,
    }

    /// <summary>The build has ended: its answer is in <see cref="Answer"/>.</summary>
    public bool IsFinished { get; private set; }

    /// <summary>The first move of the first path to a complete board in child order, or (0, 0).</summary>
    public (int from, int to) Answer { get; private set; }

    /// <summary>The last board entered was complete.</summary>
    public bool Complete { get; private set; }

    /// <summary>The board had no move at all (or was already complete): the answer is (0, 0).</summary>
    public bool RootHasNoMove { get; private set; }

    /// <summary>Work items run so far.</summary>
    public int ItemCount => _items;

    /// <summary>Runs up to <see cref="ItemsPerSlice"/> work items.</summary>
    /// <returns>True when the build has ended (and <see cref="Answer"/> is set), false when it has more to do.</returns>
    public bool Advance()
    {
        if (IsFinished)
            return true;
        for (var slice = 0; slice < ItemsPerSlice; slice++)
        {
            if (_work.Count == 0 || ++_items > WorkLimit || _found >= _wanted)
            {
                Finish();
                return true;
            }
            Step(_work.Pop());
            if (RootHasNoMove)
            {
                Finish();
                return true;
            }
        }
        return false;
    }

    /// <summary>Ends the run without an answer and gives its nodes back.</summary>
    public void Stop()
    {
        if (IsFinished)
            return;
        IsFinished = true;
        Release();
    }

    private void Step(WorkItem item)
    {
        var node = item.node;
        switch (item.stage)
        {
            case CirStage.GetAllWay:
                EnterNode(node);
                break;
            case CirStage.PushWater:
                if (node != _root)
                    _work.Push(item with { stage = CirStage.Revocation, isHaveTap = node.byTap });
                foreach (var child in node.Children)
                {
                    var reversesLast = node == _root && child.PushIndex == _avoided.to && child.ReceiveIndex == _avoided.from;
                    if (!reversesLast)
                        _work.Push(new WorkItem(child.byTap, item.num, CirStage.GetAllWay, child));
                }
                break;
            case CirStage.Revocation:
                if (!_visitedLookup.Contains(_board.BoardText()))
                    _visited.Add(new string(_board.BoardText()));
                Undo(node.PushIndex, node.ReceiveIndex, item.num, item.isHaveTap);
                break;
        }
    }

    private void EnterNode(StepNode node)
    {
        var count = 0;
        if (node != _root)
        {
            count = _board.ApplyBallMove(node.PushIndex, node.ReceiveIndex, node.byTap);
            if (node.byTap)
                _tapAvailable = false;
            if (_visitedLookup.Contains(_board.BoardText()))
            {
                Undo(node.PushIndex, node.ReceiveIndex, count, node.byTap);
                return;
            }
        }
        _board.ListAllMoves(node, _tapAvailable, _taken);
        if (node.nextLevelSteps is { Count: > 0 })
        {
            _work.Push(new WorkItem(node.byTap, count, CirStage.PushWater, node));
            return;
        }
        Complete = _board.CheckBoardComplete();
        if (Complete)
        {
            node.isSuc = true;
            _found++;
        }
        if (node == _root)
            RootHasNoMove = true;
        else
            Undo(node.PushIndex, node.ReceiveIndex, count, node.byTap);
    }

    private void Undo(int from, int to, int count, bool tap)
    {
        _board.UndoBallMove(from, to, count, tap);
        if (tap)
            _tapAvailable = true;
    }

    private void Finish()
    {
        IsFinished = true;
        Answer = RootHasNoMove ? (0, 0) : FirstSuccessfulMove();
        Release();
    }

    // The first successful leaf in child order gives the answer: the first move of its path.
    private (int from, int to) FirstSuccessfulMove()
    {
        var scan = new Stack<(StepNode node, StepNode first)>();
        var children = _root.Children;
        for (var i = children.Count - 1; i >= 0; i--)
            scan.Push((children[i], children[i]));
        while (scan.Count > 0)
        {
            var (node, first) = scan.Pop();
            var next = node.nextLevelSteps;
            if (next is null || next.Count == 0)
            {
                if (node.isSuc)
                    return (first.PushIndex, first.ReceiveIndex);
                continue;
            }
            for (var i = next.Count - 1; i >= 0; i--)
                scan.Push((next[i], first));
        }
        return (0, 0);
    }

    // The nodes this tree took go back free with their children dropped; nodes of other trees are left alone.
    private void Release()
    {
        foreach (var node in _taken)
        {
            node.nextLevelSteps?.Clear();
            node.isUsed = false;
        }
        _taken.Clear();
        _root.nextLevelSteps?.Clear();
        StepNodeControl.I.AddInStepNodePool(_root);
        _work.Clear();
        _visited.Clear();
        _board.Clear();
    }

    private readonly record struct WorkItem(bool isHaveTap, int num, CirStage stage, StepNode node);
}
