namespace Zavire.Game.Core;

/// <summary>
/// The board of one hint search: the balls of every cup, bottom first, and a 128-bit key of the board that follows
/// every ball moved. Main thread.
/// </summary>
internal sealed class SortArithmeticBoard
{
    // A cup's code holds this many balls; deeper boards get no keys.
    private const int MaxCodedBalls = 9;
    private const ulong CodeBase = SortArithmeticSearch.ColourLimit + 1;

    private readonly ulong[] _codes;
    private ulong _sum1;
    private ulong _sum2;

    public SortArithmeticBoard(IReadOnlyList<IReadOnlyList<int>> cups, int capacity)
    {
        var n = cups.Count;
        Balls = new int[n][];
        Counts = new int[n];
        _codes = new ulong[n];
        _sum1 = (ulong)n * MixA(0);
        _sum2 = (ulong)n * MixB(0);
        var deepest = capacity;
        for (var i = 0; i < n; i++)
        {
            var cup = cups[i];
            // Room for a malformed cup that holds more than the capacity, so that reading it cannot fail.
            var balls = new int[Math.Max(capacity, cup.Count)];
            for (var b = 0; b < cup.Count; b++)
                balls[b] = cup[b];
            Balls[i] = balls;
            Counts[i] = cup.Count;
            deepest = Math.Max(deepest, cup.Count);
            RecomputeCode(i);
        }
        HasKeys = deepest <= MaxCodedBalls;
    }

    /// <summary>Per cup, its balls from the bottom; only the first <see cref="Counts"/> entries hold balls.</summary>
    public int[][] Balls { get; }

    public int[] Counts { get; }

    /// <summary>False for cups deeper than a key can hold; <see cref="Key"/> is then meaningless.</summary>
    public bool HasKeys { get; }

    /// <summary>
    /// The board with its bottom-move state as 128 bits, the same for every order of the cups; two different boards
    /// share a key with odds far below one in 10^30 over a whole search.
    /// </summary>
    public UInt128 Key(bool bottomMoveUsed) => new(_sum1 + (bottomMoveUsed ? 0x9E3779B97F4A7C15UL : 0UL), _sum2);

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
            SetCode(from, _codes[from] / CodeBase);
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

    // A cup as one number: its balls, bottom first, as digits 1..100 of base 101, so every content has its own code.
    private void RecomputeCode(int cup)
    {
        var balls = Balls[cup];
        var code = 0UL;
        for (var b = 0; b < Counts[cup]; b++)
            code = code * CodeBase + (ulong)(balls[b] + 1);
        SetCode(cup, code);
    }

    // The board key sums two independent mixes of the cup codes: the sums do not depend on where the cups stand
    // (whether a board can be solved does not either), and they follow each change of a cup at once.
    private void SetCode(int cup, ulong code)
    {
        var old = _codes[cup];
        _sum1 += MixA(code) - MixA(old);
        _sum2 += MixB(code) - MixB(old);
        _codes[cup] = code;
    }

    private static ulong MixA(ulong x)
    {
        x += 0x9E3779B97F4A7C15UL;
        x = (x ^ (x >> 30)) * 0xBF58476D1CE4E5B9UL;
        x = (x ^ (x >> 27)) * 0x94D049BB133111EBUL;
        return x ^ (x >> 31);
    }

    private static ulong MixB(ulong x)
    {
        x ^= 0xD6E8FEB86659FD93UL;
        x = (x ^ (x >> 33)) * 0xFF51AFD7ED558CCDUL;
        x = (x ^ (x >> 33)) * 0xC4CEB9FE1A85EC53UL;
        return x ^ (x >> 33);
    }
}
