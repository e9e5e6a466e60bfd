namespace Zavire.Benchmarks;

/// <summary>
/// The floor of the hint benchmarks: a plain depth-first search with a set of visited boards, on the pour rules of
/// the whole-run mode without the bottom move (a run moves whole, or fills a single-coloured cup of its colour; a
/// single-coloured cup never moves into an empty one). Moves are tried in board order, with no ordering and no memo
/// beyond the visited set, which holds each board entered as its bytes in cup order. It finds some solution, not the
/// hint's: only its time and its boards entered are compared.
/// </summary>
public sealed class PlainHintSearch
{
    private readonly HashSet<byte[]> _visited = new(new BoardComparer());
    private byte[][] _cups = [];
    private int[] _count = [];
    private int _capacity;

    /// <summary>Boards entered by the last <see cref="Solve"/>.</summary>
    public int NodeCount { get; private set; }

    /// <summary>Solves the board (one list per cup, bottom ball first); false when no solution exists.</summary>
    public bool Solve(List<List<int>> cups, int capacity)
    {
        _capacity = capacity;
        _cups = cups.Select(cup => cup.Select(ball => (byte)ball).Concat(new byte[capacity - cup.Count]).ToArray()).ToArray();
        _count = cups.Select(cup => cup.Count).ToArray();
        _visited.Clear();
        NodeCount = 0;
        return Search();
    }

    private bool Search()
    {
        if (!_visited.Add(Key()))
            return false;
        NodeCount++;
        if (IsSolved())
            return true;
        for (var from = 0; from < _cups.Length; from++)
        {
            for (var to = 0; to < _cups.Length; to++)
            {
                var moved = Moved(from, to);
                if (moved == 0)
                    continue;
                Move(from, to, moved);
                var solved = Search();
                Move(to, from, moved);
                if (solved)
                    return true;
            }
        }
        return false;
    }

    // Balls a pour from one cup to another moves; 0 when the pour is not allowed.
    private int Moved(int from, int to)
    {
        var (fromCount, toCount) = (_count[from], _count[to]);
        if (from == to || fromCount == 0 || toCount == _capacity)
            return 0;
        var colour = _cups[from][fromCount - 1];
        var run = 1;
        while (run < fromCount && _cups[from][fromCount - 1 - run] == colour)
            run++;
        var single = run == fromCount;
        if (toCount == 0)
            return single ? 0 : run;
        if (_cups[to][toCount - 1] != colour)
            return 0;
        if (toCount + run <= _capacity)
            return run;
        return single && IsSingle(to) ? _capacity - toCount : 0;
    }

    private void Move(int from, int to, int count)
    {
        for (var i = 0; i < count; i++)
            _cups[to][_count[to]++] = _cups[from][--_count[from]];
    }

    private bool IsSingle(int cup)
    {
        for (var i = 1; i < _count[cup]; i++)
        {
            if (_cups[cup][i] != _cups[cup][0])
                return false;
        }
        return true;
    }

    private bool IsSolved()
    {
        for (var cup = 0; cup < _cups.Length; cup++)
        {
            if (_count[cup] != 0 && (_count[cup] != _capacity || !IsSingle(cup)))
                return false;
        }
        return true;
    }

    private byte[] Key()
    {
        var key = new byte[_cups.Length * (_capacity + 1)];
        for (var cup = 0; cup < _cups.Length; cup++)
        {
            key[cup * (_capacity + 1)] = (byte)_count[cup];
            _cups[cup].AsSpan(0, _count[cup]).CopyTo(key.AsSpan(cup * (_capacity + 1) + 1));
        }
        return key;
    }

    private sealed class BoardComparer : IEqualityComparer<byte[]>
    {
        public bool Equals(byte[]? x, byte[]? y) => x.AsSpan().SequenceEqual(y);

        public int GetHashCode(byte[] board)
        {
            var hash = new HashCode();
            hash.AddBytes(board);
            return hash.ToHashCode();
        }
    }
}
