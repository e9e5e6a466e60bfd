using System.Numerics;
using System.Runtime.CompilerServices;

namespace Zavire.Game.Solver;

/// <summary>
/// What the hint search reads of each cup at every node, kept up to date by every move of its board rather than read
/// again: each cup's count, top and bottom colour and run lengths and whether it is single-coloured, the number of
/// unfinished cups, per colour the cups that show it on top and have room, and the empty and the unfinished cups as
/// masks. Main thread.
/// </summary>
internal sealed class SortArithmeticCupFacts
{
    private const int Colours = 256;
    private const int Spare = Colours;

    private int[] _maskedTop = [];
    private bool[] _unfinished = [];
    private int _cups;
    private int _capacity;

    /// <summary>Cups that are neither empty nor complete.</summary>
    public int Unfinished { get; private set; }

    public int[] Count { get; private set; } = [];

    /// <summary>Top colour per cup; -1 for an empty cup.</summary>
    public int[] Top { get; private set; } = [];

    public int[] TopRun { get; private set; } = [];

    /// <summary>Bottom colour per cup; -1 for an empty cup.</summary>
    public int[] Bottom { get; private set; } = [];

    public int[] BottomRun { get; private set; } = [];

    /// <summary>Every ball of the cup has one colour; an empty cup counts.</summary>
    public bool[] Single { get; private set; } = [];

    /// <summary>
    /// Per colour, the cups (bit = cup index) that show it on top and are not full; up to 64 cups. One entry more than
    /// there are colours, always 0.
    /// </summary>
    public ulong[] TopMask { get; } = new ulong[Colours + 1];

    /// <summary>The empty cups (bit = cup index); up to 64 cups.</summary>
    public ulong EmptyMask { get; private set; }

    /// <summary>The cups that are neither empty nor complete (bit = cup index); up to 64 cups.</summary>
    public ulong UnfinishedMask { get; private set; }

    /// <summary>Shapes the facts for <paramref name="cups"/> cups of <paramref name="capacity"/> balls, each to be read next.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Begin(int cups, int capacity)
    {
        if (Count.Length < cups)
        {
            Count = new int[cups];
            Top = new int[cups];
            TopRun = new int[cups];
            Bottom = new int[cups];
            BottomRun = new int[cups];
            Single = new bool[cups];
            _maskedTop = new int[cups];
            _unfinished = new bool[cups];
        }
        (_cups, _capacity) = (cups, capacity);
        Array.Clear(TopMask);
        (EmptyMask, UnfinishedMask, Unfinished) = (0, 0, 0);
        Array.Fill(_maskedTop, Spare, 0, cups);
        Array.Clear(_unfinished, 0, cups);
    }

    /// <summary>The facts of <paramref name="cup"/> read from its count and balls at <paramref name="offset"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Read(int cup, byte[] cells, int offset)
    {
        int count = cells[offset];
        if (count == 0)
        {
            Settle(cup, 0, -1, 0, -1, 0);
            return;
        }
        var top = cells[offset + count];
        var topRun = 1;
        while (topRun < count && cells[offset + count - topRun] == top)
            topRun++;
        var bottom = cells[offset + 1];
        var bottomRun = 1;
        while (bottomRun < count && cells[offset + 1 + bottomRun] == bottom)
            bottomRun++;
        Settle(cup, count, top, topRun, bottom, bottomRun);
    }

    /// <summary>The facts of <paramref name="cup"/> read from its key: a count, then up to seven balls from the bottom.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Describe(int cup, ulong key)
    {
        // The balls that differ from the top (bottom) colour are the non-zero bytes of an exclusive or, so the runs
        // are counts of zero bytes from either end.
        var count = (int)(key & 0xFF);
        if (count == 0)
        {
            Settle(cup, 0, -1, 0, -1, 0);
            return;
        }
        var balls = key >> 8;
        var used = (1UL << (8 * count)) - 1;
        var top = (int)(balls >> (8 * (count - 1))) & 0xFF;
        var bottom = (int)balls & 0xFF;
        var belowTop = balls ^ ((ulong)top * 0x0101010101010101UL & used);
        var aboveBottom = balls ^ ((ulong)bottom * 0x0101010101010101UL & used);
        var topRun = count - 1 - ((63 - BitOperations.LeadingZeroCount(belowTop)) >> 3);
        var bottomRun = Math.Min(count, BitOperations.TrailingZeroCount(aboveBottom) >> 3);
        Settle(cup, count, top, topRun, bottom, bottomRun);
    }

    // A cup's facts and its place in the masks.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Settle(int cup, int count, int top, int topRun, int bottom, int bottomRun)
    {
        Count[cup] = count;
        Top[cup] = top;
        TopRun[cup] = topRun;
        Bottom[cup] = bottom;
        BottomRun[cup] = bottomRun;
        var single = topRun == count;
        Single[cup] = single;
        // Without branches on the cup's state: a cup with no top colour to show goes to the spare last entry of the
        // top masks, which is emptied at once.
        var bit = _cups <= SortArithmeticBoard.MaxMaskedCups ? 1UL << cup : 0;
        var topMask = TopMask;
        topMask[_maskedTop[cup]] &= ~bit;
        var masked = count != 0 && count < _capacity ? top : Spare;
        topMask[masked] |= bit;
        topMask[Spare] = 0;
        _maskedTop[cup] = masked;
        EmptyMask = (EmptyMask & ~bit) | (count == 0 ? bit : 0);
        var unfinished = count != 0 && !(count == _capacity && single);
        Unfinished += (unfinished ? 1 : 0) - (_unfinished[cup] ? 1 : 0);
        _unfinished[cup] = unfinished;
        UnfinishedMask = (UnfinishedMask & ~bit) | (unfinished ? bit : 0);
    }
}
