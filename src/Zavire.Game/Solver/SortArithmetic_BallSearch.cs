using System.Runtime.CompilerServices;

namespace Zavire.Game.Solver;

/// <summary>
/// One run of the single-ball hint search: a tree of moves built depth first with an explicit work stack, a set of
/// boards whose subtree is explored, and a cap on the work. It owns its board and all working state, so it can be
/// spread over frames: <see cref="Advance"/> runs at most <see cref="ItemsPerSlice"/> work items and returns. The tree's
/// nodes live in arrays of the search (a node's children side by side), and the arrays keep their size for the next
/// run it is started on, so that a run allocates nothing once an earlier one has shaped them.
/// Cups are numbered from 1; 0 means none. Main thread.
/// </summary>
public sealed class SortArithmetic_BallSearch : ISlicedSearch
{
    /// <summary>Work items after which a tree build stops.</summary>
    public const int WorkLimit = 300_000;

    /// <summary>
    /// Work items of one <see cref="Advance"/>: about 0.35 ms on the shipped 5-ball levels on the team's machine, so
    /// that a slice stays under 1 ms on a loaded or slower one (2,000 items took 0.65–0.95 ms).
    /// </summary>
    public const int ItemsPerSlice = 1_000;

    private const int Root = 0;

    private readonly SortArithmetic_BallBoard _board = new();
    private readonly SortArithmetic_BallVisited _visited = new();
    private int[] _key = [];
    // Sized, as the visited table, for the largest shipped levels' trees (up to 8,192 nodes).
    private Node[] _nodes = new Node[8192];
    private int _nodeCount;
    private WorkItem[] _work = new WorkItem[256];
    private int _workCount;
    private (int node, int first)[] _scan = new (int, int)[256];
    private (int from, int to) _avoided;
    private int _wanted;
    private int _found;
    private int _items;
    private bool _tapAvailable;

    /// <summary>A search not started yet: it is finished until <see cref="Start"/>.</summary>
    public SortArithmetic_BallSearch() => IsFinished = true;

    /// <summary>A search started on <paramref name="cups"/> (see <see cref="Start"/>).</summary>
    public SortArithmetic_BallSearch(string[] cups, int capacity, bool tap, int wanted, (int from, int to) avoided) =>
        Start(cups, capacity, tap, wanted, avoided);

    private enum CirStage : byte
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

    /// <summary>Starts a new run, dropping whatever this search was doing.</summary>
    /// <param name="cups">One water string per cup in board order.</param>
    /// <param name="capacity">Balls per cup.</param>
    /// <param name="tap">One bottom move per path is allowed.</param>
    /// <param name="wanted">Complete boards after which the build stops.</param>
    /// <param name="avoided">A first move whose reverse is not explored (the previous hint), or (0, 0).</param>
    public void Start(string[] cups, int capacity, bool tap, int wanted, (int from, int to) avoided)
    {
        (IsFinished, Answer, Complete, RootHasNoMove) = (false, (0, 0), false, false);
        (_found, _items, _workCount) = (0, 0, 0);
        _board.Parse(cups, capacity);
        var keyLength = _board.CupCount + _board.BallCount;
        if (_key.Length < keyLength)
            _key = new int[keyLength];
        _visited.Begin(keyLength);
        _wanted = wanted;
        _avoided = avoided;
        _tapAvailable = tap;
        _nodes[Root] = default;
        _nodeCount = 1;
        Push(new WorkItem(tap, 0, CirStage.GetAllWay, Root));
    }

    /// <summary>Runs up to <see cref="ItemsPerSlice"/> work items.</summary>
    /// <returns>True when the build has ended (and <see cref="Answer"/> is set), false when it has more to do.</returns>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool Advance()
    {
        if (IsFinished)
            return true;
        for (var slice = 0; slice < ItemsPerSlice; slice++)
        {
            if (_workCount == 0 || ++_items > WorkLimit || _found >= _wanted)
            {
                Finish();
                return true;
            }
            Step(_work[--_workCount]);
            if (RootHasNoMove)
            {
                Finish();
                return true;
            }
        }
        return false;
    }

    /// <summary>Ends the run without an answer.</summary>
    public void Stop()
    {
        if (IsFinished)
            return;
        IsFinished = true;
        _board.Clear();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Step(WorkItem item)
    {
        var index = item.node;
        switch (item.stage)
        {
            case CirStage.GetAllWay:
                EnterNode(index);
                break;
            case CirStage.PushWater:
                var node = _nodes[index];
                if (index != Root)
                    Push(item with { stage = CirStage.Revocation, isHaveTap = node.ByTap });
                for (var child = node.FirstChild; child < node.FirstChild + node.ChildCount; child++)
                {
                    ref readonly var move = ref _nodes[child];
                    var reversesLast = index == Root && move.Push == _avoided.to && move.Receive == _avoided.from;
                    if (!reversesLast)
                        Push(new WorkItem(move.ByTap, item.num, CirStage.GetAllWay, child));
                }
                break;
            case CirStage.Revocation:
                var key = _key.AsSpan(0, _board.CupCount + _board.BallCount);
                _visited.Add(key, _board.WriteKey(key));
                Undo(_nodes[index].Push, _nodes[index].Receive, item.num, item.isHaveTap);
                break;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void EnterNode(int index)
    {
        var count = 0;
        var node = _nodes[index];
        if (index != Root)
        {
            count = _board.ApplyBallMove(node.Push, node.Receive, node.ByTap);
            if (node.ByTap)
                _tapAvailable = false;
            var key = _key.AsSpan(0, _board.CupCount + _board.BallCount);
            if (_visited.Contains(key, _board.WriteKey(key)))
            {
                Undo(node.Push, node.Receive, count, node.ByTap);
                return;
            }
        }
        if (_board.ListAllMoves(_tapAvailable) > 0)
        {
            AddChildren(index);
            Push(new WorkItem(node.ByTap, count, CirStage.PushWater, index));
            return;
        }
        Complete = _board.CheckBoardComplete();
        if (Complete)
        {
            _nodes[index].IsSuc = true;
            _found++;
        }
        if (index == Root)
            RootHasNoMove = true;
        else
            Undo(node.Push, node.Receive, count, node.ByTap);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void AddChildren(int parent)
    {
        var moves = _board.Moves;
        if (_nodeCount + moves.Length > _nodes.Length)
            Array.Resize(ref _nodes, Math.Max(_nodes.Length * 2, _nodeCount + moves.Length));
        _nodes[parent].FirstChild = _nodeCount;
        _nodes[parent].ChildCount = moves.Length;
        foreach (var move in moves)
            _nodes[_nodeCount++] = new Node { Push = move.From, Receive = move.To, ByTap = move.ByTap };
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Push(WorkItem item)
    {
        if (_workCount == _work.Length)
            Array.Resize(ref _work, _work.Length * 2);
        _work[_workCount++] = item;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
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
        _board.Clear();
    }

    // The first successful leaf in child order gives the answer: the first move of its path.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private (int from, int to) FirstSuccessfulMove()
    {
        var scanned = 0;
        var root = _nodes[Root];
        for (var i = root.FirstChild + root.ChildCount - 1; i >= root.FirstChild; i--)
            Scan(ref scanned, i, i);
        while (scanned > 0)
        {
            var (index, first) = _scan[--scanned];
            var node = _nodes[index];
            if (node.ChildCount == 0)
            {
                if (node.IsSuc)
                    return (_nodes[first].Push, _nodes[first].Receive);
                continue;
            }
            for (var i = node.FirstChild + node.ChildCount - 1; i >= node.FirstChild; i--)
                Scan(ref scanned, i, first);
        }
        return (0, 0);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Scan(ref int scanned, int node, int first)
    {
        if (scanned == _scan.Length)
            Array.Resize(ref _scan, _scan.Length * 2);
        _scan[scanned++] = (node, first);
    }

    private struct Node
    {
        public int Push;
        public int Receive;
        public int FirstChild;
        public int ChildCount;
        public bool ByTap;
        public bool IsSuc;
    }

    private readonly record struct WorkItem(bool isHaveTap, int num, CirStage stage, int node);
}
