namespace Zavire.Benchmarks.Baseline;

/// <summary>
/// The board of one hint search: the balls of every cup, bottom first, with a 64-bit hash of the board that follows
/// every ball moved and an exact encoding made on demand. Both ignore the order of the cups. Main thread.
/// </summary>
internal sealed class BaselineHintBoard
{
    // A cup of up to this many balls has a code that is its content exactly; deeper codes wrap and only hash.
    private const int MaxCodedBalls = 9;
    private const ulong CodeBase = BaselineHintSearch.ColourLimit + 1;

    private readonly ulong[] _codes;
    private readonly int[] _order;
    private readonly byte[] _encoding;
    private readonly ulong[] _sortedCodes;
    private ulong _sum;

    public BaselineHintBoard(IReadOnlyList<IReadOnlyList<int>> cups, int capacity)
    {
        var n = cups.Count;
        Balls = new int[n][];
        Counts = new int[n];
        _codes = new ulong[n];
        _order = new int[n];
        _sortedCodes = new ulong[n];
        _sum = (ulong)n * Mix(0);
        var balls = 0;
        for (var i = 0; i < n; i++)
        {
            var cup = cups[i];
            // Room for a malformed cup that holds more than the capacity, so that reading it cannot fail.
            var cupBalls = new int[Math.Max(capacity, cup.Count)];
            for (var b = 0; b < cup.Count; b++)
                cupBalls[b] = cup[b];
            Balls[i] = cupBalls;
            Counts[i] = cup.Count;
            balls += cup.Count;
            RecomputeCode(i);
        }
        // Moves keep the number of balls, so the longest encoding is known: a flag, then five bytes per number at most.
        _encoding = new byte[1 + 5 * (n + balls)];
    }

    /// <summary>Per cup, its balls from the bottom; only the first <see cref="Counts"/> entries hold balls.</summary>
    public int[][] Balls { get; }

    public int[] Counts { get; }

    /// <summary>
    /// A 64-bit hash of the board with its bottom-move state, the same for every order of the cups: a fast first check
    /// that two different boards may share.
    /// </summary>
    public ulong Hash(bool bottomMoveUsed) => _sum + (bottomMoveUsed ? 0x9E3779B97F4A7C15UL : 0UL);

    /// <summary>
    /// The board with its bottom-move state exactly: the flag, then the cups in a fixed order of their contents, each
    /// as its ball count and its balls from the bottom, every number in 7-bit groups. Equal exactly for the same cups in
    /// any order. Valid until the next call or move.
    /// </summary>
    public ReadOnlySpan<byte> Encode(bool bottomMoveUsed)
    {
        SortCups();
        var length = 0;
        _encoding[length++] = bottomMoveUsed ? (byte)1 : (byte)0;
        foreach (var cup in _order)
        {
            var count = Counts[cup];
            Write(ref length, (uint)count);
            var balls = Balls[cup];
            for (var b = 0; b < count; b++)
                Write(ref length, (uint)balls[b]);
        }
        return _encoding.AsSpan(0, length);
    }

    /// <summary>Moves one ball from the top or bottom of one cup onto the top or under the bottom of another.</summary>
    public void Transfer(int from, bool fromBottom, int to, bool toBottom)
    {
        var source = Balls[from];
        var count = Counts[from];
        int ball;
        if (fromBottom)
        {
            ball = source[0];
            Array.Copy(source, 1, source, 0, count - 1);
            Counts[from] = count - 1;
            RecomputeCode(from);
        }
        else
        {
            ball = source[count - 1];
            Counts[from] = count - 1;
            if (count <= MaxCodedBalls)
                SetCode(from, _codes[from] / CodeBase);
            else
                RecomputeCode(from);
        }
        var target = Balls[to];
        var toCount = Counts[to];
        if (toBottom)
        {
            Array.Copy(target, 0, target, 1, toCount);
            target[0] = ball;
            Counts[to] = toCount + 1;
            RecomputeCode(to);
        }
        else
        {
            target[toCount] = ball;
            Counts[to] = toCount + 1;
            SetCode(to, _codes[to] * CodeBase + (ulong)(ball + 1));
        }
    }

    // A cup as one number: its balls, bottom first, as digits 1..100 of base 101, so that every content of up to nine
    // balls has its own code; a deeper cup's code wraps around but still depends on its content alone.
    private void RecomputeCode(int cup)
    {
        var balls = Balls[cup];
        var code = 0UL;
        for (var b = 0; b < Counts[cup]; b++)
            code = code * CodeBase + (ulong)(balls[b] + 1);
        SetCode(cup, code);
    }

    // The board hash sums a mix of the cup codes: the sum does not depend on where the cups stand (whether a board can
    // be solved does not either), and it follows each change of a cup at once.
    private void SetCode(int cup, ulong code)
    {
        _sum += Mix(code) - Mix(_codes[cup]);
        _codes[cup] = code;
    }

    // By code, and cups of one code by their balls: any order that depends on the contents alone will do, and the
    // codes, which differ for almost every two contents, settle it without a comparer.
    private void SortCups()
    {
        _codes.CopyTo(_sortedCodes, 0);
        for (var i = 0; i < _order.Length; i++)
            _order[i] = i;
        _sortedCodes.AsSpan().Sort(_order.AsSpan());
        for (var i = 1; i < _order.Length; i++)
        {
            for (var j = i; j > 0 && _sortedCodes[j - 1] == _sortedCodes[j] && Compare(_order[j - 1], _order[j]) > 0; j--)
                (_order[j - 1], _order[j]) = (_order[j], _order[j - 1]);
        }
    }

    private int Compare(int a, int b) => Balls[a].AsSpan(0, Counts[a]).SequenceCompareTo(Balls[b].AsSpan(0, Counts[b]));

    private void Write(ref int length, uint value)
    {
        for (; value >= 0x80; value >>= 7)
            _encoding[length++] = (byte)(value | 0x80);
        _encoding[length++] = (byte)value;
    }

    private static ulong Mix(ulong x)
    {
        x += 0x9E3779B97F4A7C15UL;
        x = (x ^ (x >> 30)) * 0xBF58476D1CE4E5B9UL;
        x = (x ^ (x >> 27)) * 0x94D049BB133111EBUL;
        return x ^ (x >> 31);
    }
}
