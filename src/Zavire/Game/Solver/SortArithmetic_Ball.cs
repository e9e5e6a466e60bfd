using Zavire.Framework.Logging;
using Zavire.Game.Common;

namespace Zavire.Game.Solver;

/// <summary>
/// The dead-end solver of the single-ball move mode, answering synchronously: whether any move exists, and which move
/// starts a path to a complete board. Cups are numbered from 1 in board order; 0 means none. Main thread.
/// </summary>
public class SortArithmetic_Ball : SingleClass<SortArithmetic_Ball>
{
    /// <summary>Work items after which a tree build stops.</summary>
    public const int WorkLimit = 300_000;

    private readonly HashSet<string> _visited = new(StringComparer.Ordinal);
    private readonly HashSet<string>.AlternateLookup<ReadOnlySpan<char>> _visitedLookup;
    private readonly Stack<WorkItem> _work = new();
    private readonly Stack<(StepNode node, StepNode first)> _scan = new();
    private readonly SortArithmetic_BallBoard _board = new();
    private int _found;
    private int _wanted;
    private bool _tapAvailable;

    public SortArithmetic_Ball() => _visitedLookup = _visited.GetAlternateLookup<ReadOnlySpan<char>>();

    private enum CirStage
    {
        GetAllWay = 0,
        PushWater = 1,
        Revocation = 2,
    }

    /// <summary>The answer of the previous <see cref="CalAllWaysToCom"/>; (0, 0) at start and after <see cref="ClearLastResult"/>.</summary>
    public (int from, int to) LastResult { get; private set; }

    /// <summary>Result of the last completeness test.</summary>
    public bool complete { get; private set; }

    /// <summary>Forgets the previous answer; called on a new level and on a restart, where it no longer applies.</summary>
    public void ClearLastResult() => LastResult = (0, 0);

    /// <summary>True when no move is possible on the board (cup water strings in board order).</summary>
    public bool IsCannotToNext(string[] cups, int capacity, bool tap)
    {
        _board.Parse(cups, capacity);
        var canMove = false;
        for (var cup = 1; cup <= _board.Cups.Length && !canMove; cup++)
        {
            if (_board.Cups[cup - 1].Count == 0 || _board.IsCupComplete(cup, -1))
                continue;
            var holder = StepNodeControl.I.GetStepNodeInPool();
            CollectMoves(cup, holder, tap: false);
            if (tap)
                CollectMoves(cup, holder, tap: true);
            canMove = holder.nextLevelSteps is { Count: > 0 };
            StepNodeControl.I.AddInStepNodePool(holder);
        }
        ReleaseNodes();
        _board.Clear();
        return !canMove;
    }

    /// <summary>
    /// Cup numbers of a move that starts a path to a complete board, or (0, 0). Stops after <paramref name="wanted"/>
    /// complete boards or <see cref="WorkLimit"/> work items; never starts with the reverse of the previous answer.
    /// </summary>
    public (int from, int to) CalAllWaysToCom(string[] cups, int capacity, bool tap, int wanted)
    {
        _found = 0;
        complete = false;
        _wanted = wanted;
        _visited.Clear();
        _board.Parse(cups, capacity);
        var root = CreateStepTree(tap);
        if (root is null)
        {
            ReleaseNodes();
            _board.Clear();
            return (0, 0);
        }
        var answer = FirstSuccessfulMove(root);
        StepNodeControl.I.AddInStepNodePool(root);
        ReleaseNodes();
        _visited.Clear();
        _board.Clear();
        LastResult = answer;
        CLog.Log("记录步数:" + answer.from + "  " + answer.to);
        return answer;
    }

    private StepNode? CreateStepTree(bool tap)
    {
        var root = new StepNode(0, 0);
        _work.Clear();
        _work.Push(new WorkItem(tap, 0, CirStage.GetAllWay, root));
        _tapAvailable = tap;
        var items = 0;
        while (_work.Count > 0)
        {
            items++;
            if (items > WorkLimit || _found >= _wanted)
                break;
            var item = _work.Pop();
            var node = item.node;
            switch (item.stage)
            {
                case CirStage.GetAllWay:
                    if (!EnterNode(node, root))
                    {
                        _work.Clear();
                        return null;
                    }
                    break;
                case CirStage.PushWater:
                    if (node != root)
                        _work.Push(item with { stage = CirStage.Revocation, isHaveTap = node.byTap });
                    foreach (var child in node.Children)
                    {
                        var reversesLast = node == root && child.PushIndex == LastResult.to
                            && child.ReceiveIndex == LastResult.from;
                        if (!reversesLast)
                            _work.Push(new WorkItem(child.byTap, item.num, CirStage.GetAllWay, child));
                    }
                    break;
                case CirStage.Revocation:
                    _visited.Add(new string(_board.BoardText()));
                    UndoBallMove(node.PushIndex, node.ReceiveIndex, item.num, item.isHaveTap);
                    break;
            }
        }
        _work.Clear();
        return root;
    }

    // Enters the node's board; false when the root itself has no move.
    private bool EnterNode(StepNode node, StepNode root)
    {
        var count = 0;
        if (node != root)
        {
            count = _board.ApplyBallMove(node.PushIndex, node.ReceiveIndex, node.byTap);
            if (node.byTap)
                _tapAvailable = false;
        }
        if (node != root && _visitedLookup.Contains(_board.BoardText()))
        {
            UndoBallMove(node.PushIndex, node.ReceiveIndex, count, node.byTap);
            return true;
        }
        ListAllMoves(node);
        if (node.nextLevelSteps is { Count: > 0 })
        {
            _work.Push(new WorkItem(node.byTap, count, CirStage.PushWater, node));
            return true;
        }
        complete = _board.CheckBoardComplete();
        if (complete)
        {
            node.isSuc = true;
            _found++;
        }
        if (node == root)
            return false;
        UndoBallMove(node.PushIndex, node.ReceiveIndex, count, node.byTap);
        return true;
    }

    // The first successful leaf in child order gives the answer: the first move of its path.
    private (int from, int to) FirstSuccessfulMove(StepNode root)
    {
        _scan.Clear();
        var children = root.Children;
        for (var i = children.Count - 1; i >= 0; i--)
            _scan.Push((children[i], children[i]));
        while (_scan.Count > 0)
        {
            var (node, first) = _scan.Pop();
            var next = node.nextLevelSteps;
            // A node without children ends a path, whether its list was never made or was emptied in the pool.
            if (next is null || next.Count == 0)
            {
                if (node.isSuc)
                {
                    _scan.Clear();
                    return (first.PushIndex, first.ReceiveIndex);
                }
                continue;
            }
            for (var i = next.Count - 1; i >= 0; i--)
                _scan.Push((next[i], first));
        }
        return (0, 0);
    }

    // Pooled nodes of a finished tree go back free with their children dropped, so the pool never keeps a tree alive.
    private static void ReleaseNodes()
    {
        foreach (var node in StepNodeControl.I.stepNodePool)
        {
            node.nextLevelSteps?.Clear();
            node.isUsed = false;
        }
    }

    private void ListAllMoves(StepNode node)
    {
        for (var cup = 1; cup <= _board.Cups.Length; cup++)
        {
            if (_board.Cups[cup - 1].Count == 0 || _board.IsCupComplete(cup, -1))
                continue;
            CollectMoves(cup, node, tap: false);
            if (_tapAvailable)
                CollectMoves(cup, node, tap: true);
        }
        var moves = node.nextLevelSteps;
        if (moves is null)
            return;
        // A top move that only swaps two equal or single-coloured cups back is a duplicate of its earlier reverse.
        for (var i = moves.Count - 1; i > 0; i--)
        {
            var move = moves[i];
            if (move.byTap || !IsSwapOfEquals(move.PushIndex, move.ReceiveIndex))
                continue;
            for (var j = 0; j < i; j++)
            {
                if (moves[j].StepEqual(move.ReceiveIndex, move.PushIndex))
                {
                    moves.RemoveAt(i);
                    break;
                }
            }
        }
    }

    private bool IsSwapOfEquals(int a, int b) =>
        (_board.IsCupComplete(a, 0) && _board.IsCupComplete(b, 0)) || _board.Cups[a - 1].SequenceEqual(_board.Cups[b - 1]);

    private void CollectMoves(int from, StepNode parent, bool tap)
    {
        var pourColour = _board.PourColour(from, tap);
        for (var to = 1; to <= _board.Cups.Length; to++)
        {
            if (to == from)
                continue;
            var target = _board.Cups[to - 1];
            if (target.Count >= _board.Capacity)
                continue;
            var accepting = target.Count == 0 ? pourColour : target.Peek();
            if (accepting != pourColour)
                continue;
            if (tap && parent.nextLevelSteps is { } listed && listed.Exists(n => n.StepEqual(from, to)))
                continue;
            if (!IsMoveWorth(from, to, tap))
                continue;
            var node = StepNodeControl.I.GetStepNodeInPool();
            node.PushIndex = from;
            node.ReceiveIndex = to;
            node.byTap = tap;
            parent.Children.Add(node);
        }
    }

    private bool IsMoveWorth(int from, int to, bool tap)
    {
        var target = _board.Cups[to - 1];
        if (tap && target.Count == 0)
            return false;
        if (_board.PourRunLength(from, tap) > _board.Capacity - target.Count)
            return _board.IsCupComplete(to, 0);
        return !(_board.IsCupComplete(from, 0) && target.Count == 0);
    }

    private void UndoBallMove(int from, int to, int count, bool tap)
    {
        _board.UndoBallMove(from, to, count, tap);
        if (tap)
            _tapAvailable = true;
    }

    private readonly record struct WorkItem(bool isHaveTap, int num, CirStage stage, StepNode node);
}
