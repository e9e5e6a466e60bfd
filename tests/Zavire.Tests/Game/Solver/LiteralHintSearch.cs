/*
 * Solves a board by depth-first search over its own copy of the cups, where the last ball of a
 * list is the top one. Search ranks the cups with Weigh, tries each pair that CanMove allows,
 * plays it with ApplyMove, recurses, and takes it back with UndoMove if the branch fails. The cups
 * and _tapDepth are shared by the whole recursion, so an undo must restore both exactly. It stops
 * at the first solution in ranking order, which need not be the shortest.
 */
namespace Zavire.Tests.Game.Solver;

/// <summary>
/// The hint search written plainly as a recursion that remembers nothing and never waits: the yardstick that the
/// game's search must match answer for answer.
/// </summary>
internal sealed class LiteralHintSearch
{
    private readonly List<List<int>> _cups;
    private readonly int _capacity;
    private readonly bool _tapAllowed;
    /// <summary>
    /// The depth at which the current path used its single bottom move, or -1 while that move is
    /// still available.
    /// </summary>
    private int _tapDepth = -1;

    private LiteralHintSearch(List<List<int>> cups, int capacity, bool tapAllowed)
    {
        // Each cup is copied too, because the search changes the lists and callers go on using the
        // same board.
        _cups = cups.Select(c => c.ToList()).ToList();
        _capacity = capacity;
        _tapAllowed = tapAllowed;
    }

    public bool HasStep { get; private set; }

    public int From { get; private set; }

    public int To { get; private set; }

    /// <summary>
    /// An unsolved board gives depth 0, as a board solved from the start does, so only the solved
    /// flag tells them apart. From and to then hold the last first move tried.
    /// </summary>
    public static (bool solved, bool hasStep, int from, int to, int depth) Run(List<List<int>> cups, int capacity, bool tap)
    {
        var search = new LiteralHintSearch(cups, capacity, tap);
        var depth = search.Search(0);
        return (depth >= 0, search.HasStep, search.From, search.To, Math.Max(depth, 0));
    }

    // The depth of the solution found, or -1.
    private int Search(int depth)
    {
        if (_cups.All(c => c.Count == 0 || IsComplete(c)))
            return depth;
        var scores = new int[100];
        foreach (var cup in _cups.Where(c => c.Count > 0 && !IsComplete(c)))
        {
            // Balls weigh less the deeper they lie, and the weight drops after the first ball of
            // each run. With capacity 4, the cup 1/2/2 gives colour 2 the weights 4 and 3, and
            // colour 1 then gets 3.
            var v = _capacity;
            for (var b = cup.Count - 1; b >= 0; b--)
            {
                scores[cup[b]] += v;
                if (b == cup.Count - 1 || cup[b] != cup[b + 1])
                    v--;
            }
        }
        var target = new int[_cups.Count];
        var source = new int[_cups.Count];
        for (var i = 0; i < _cups.Count; i++)
            (target[i], source[i]) = Weigh(_cups[i], scores);
        // OrderByDescending is stable, so cups of equal weight stay in index order. The ranking
        // excludes no cup; CanMove alone decides what is allowed.
        var sources = Enumerable.Range(0, _cups.Count).OrderByDescending(i => source[i]).ToArray();
        var targets = Enumerable.Range(0, _cups.Count).OrderByDescending(i => target[i]).ToArray();
        foreach (var from in sources)
        {
            foreach (var to in targets)
            {
                if (!CanMove(from, to, depth, mark: false))
                    continue;
                var moved = ApplyMove(from, to, depth);
                if (depth == 0)
                {
                    HasStep = true;
                    (From, To) = (from, to);
                }
                var found = Search(depth + 1);
                if (found >= 0)
                {
                    if (depth == 0)
                        (From, To) = (from, to);
                    return found;
                }
                UndoMove(from, to, moved, depth);
            }
        }
        return -1;
    }

    /// <summary>
    /// Takes the colour scores of the whole board and ranks one cup as target and as source. For a
    /// cup 1/2 with scores 3 and 4, sum runs 4, 7 and running 4, 11, giving target 7 and source
    /// 511. A single-colour cup with room beats an empty one as target, since even one ball gives
    /// 9999 against 5000.
    /// </summary>
    private (int target, int source) Weigh(List<int> cup, int[] scores)
    {
        const int closed = -0xFFFF;
        if (cup.Count == 0)
            return (5000, closed);
        var single = cup.All(b => b == cup[0]);
        var full = cup.Count >= _capacity;
        if (single)
            return full ? (closed, closed) : (cup.Count * 9999, cup.Count * 1000);
        var sum = 0;
        var running = 0;
        for (var b = cup.Count - 1; b >= 0; b--)
        {
            sum += scores[cup[b]];
            running += sum;
        }
        return full ? (closed, sum) : (sum, 500 + running);
    }

    private bool IsComplete(List<int> cup) => cup.Count == _capacity && cup.All(b => b == cup[0]);

    private static bool IsSingle(List<int> cup) => cup.All(b => b == cup[0]);

    private bool CanMove(int from, int to, int depth, bool mark)
    {
        var f = _cups[from];
        var t = _cups[to];
        if (from == to || f.Count == 0 || t.Count >= _capacity)
            return false;
        // Moving a cup of one colour into an empty cup would only swap their places.
        if (t.Count == 0)
            return !IsSingle(f);
        // A run normally has to fit whole. Only between two single-colour cups is it cut to the
        // room left: with capacity 4, 1/1/1 may pour two balls onto 1/1, but 2/1/1/1 may not pour
        // at all.
        var fill = IsSingle(f) && IsSingle(t) && f.Count < _capacity;
        int k;
        if (f[^1] == t[^1])
            k = Run(f.AsEnumerable().Reverse(), fill ? _capacity - t.Count : int.MaxValue);
        else if (_tapAllowed && _tapDepth == -1 && f[0] == t[^1])
        {
            k = Run(f, fill ? _capacity - t.Count : int.MaxValue);
            if (mark)
                _tapDepth = depth;
        }
        else
            return false;
        return t.Count + k <= _capacity;
    }

    private static int Run(IEnumerable<int> balls, int limit) =>
        Math.Min(limit, balls.TakeWhile((b, i) => b == balls.First()).Count());

    private int ApplyMove(int from, int to, int depth)
    {
        // Called again only to set _tapDepth if this is a bottom move. The board is unchanged
        // since the check in Search, so the answer is still true.
        CanMove(from, to, depth, mark: true);
        var f = _cups[from];
        var t = _cups[to];
        if (_tapDepth == depth)
        {
            t.Add(f[0]);
            f.RemoveAt(0);
            return 1;
        }
        var moved = 0;
        // The first ball moves without a test, because an empty target has no top to compare with.
        do
        {
            t.Add(f[^1]);
            f.RemoveAt(f.Count - 1);
            moved++;
        }
        while (f.Count > 0 && t.Count < _capacity && f[^1] == t[^1]);
        return moved;
    }

    private void UndoMove(int from, int to, int count, int depth)
    {
        var f = _cups[from];
        var t = _cups[to];
        for (var i = 0; i < count; i++)
        {
            var ball = t[^1];
            t.RemoveAt(t.Count - 1);
            if (_tapDepth == depth)
                f.Insert(0, ball);
            else
                f.Add(ball);
        }
        // Cleared only after the loop, which reads it to choose the end of the cup each ball
        // returns to.
        if (_tapDepth == depth)
            _tapDepth = -1;
    }
}
