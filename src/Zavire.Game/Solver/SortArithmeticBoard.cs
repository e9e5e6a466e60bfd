using System.Runtime.CompilerServices;
using Zavire.Framework.Logging;

namespace Zavire.Game.Solver;

/// <summary>
/// The board of a hint search as one flat array of bytes, cup after cup: a count, then the balls from the bottom.
/// Beside it, kept up to date by every move rather than read again at every node: the facts of each cup the search
/// reads (<see cref="SortArithmeticCupFacts"/>), each cup's key, and a 64-bit hash that ignores the order of the cups.
/// One board serves one search after another. Main thread.
/// </summary>
internal sealed class SortArithmeticBoard
{
    /// <summary>Boards of up to this many cups keep their cups as bits of one mask.</summary>
    public const int MaxMaskedCups = 64;

    private const int Colours = 256;

    private readonly int[] _validColourSeen = new int[SortArithmeticSearch.ColourLimit];
    private readonly List<int> _otherColours = new();
    private readonly SortArithmeticCupKeys _keys = new();
    private readonly SortArithmeticCupFacts _facts = new();
    private byte[] _cells = [];
    private int _stride;
    private int _load;

    public int CupCount { get; private set; }

    /// <summary>The board: per cup, <see cref="Stride"/> bytes, a count and then the balls from the bottom.</summary>
    public byte[] Cells => _cells;

    public int Stride => _stride;

    public int Capacity { get; private set; }

    /// <summary>Bytes of <see cref="EncodeTo"/>.</summary>
    public int EncodingLength { get; private set; }

    /// <summary>A colour outside 0..99 lies in a cup that is not complete: the search cannot weigh the board.</summary>
    public bool HasBadColour { get; private set; }

    /// <summary>The colour ids 0..99 on the board, each once.</summary>
    public List<int> ValidColours { get; } = new();

    /// <summary>Cups that are neither empty nor complete.</summary>
    public int Unfinished => _facts.Unfinished;

    public int[] Count => _facts.Count;

    /// <summary>Top colour per cup; -1 for an empty cup.</summary>
    public int[] Top => _facts.Top;

    public int[] TopRun => _facts.TopRun;

    /// <summary>Bottom colour per cup; -1 for an empty cup.</summary>
    public int[] Bottom => _facts.Bottom;

    public int[] BottomRun => _facts.BottomRun;

    /// <summary>Every ball of the cup has one colour; an empty cup counts.</summary>
    public bool[] Single => _facts.Single;

    /// <summary>Per colour, the cups (bit = cup index) that show it on top and are not full; up to 64 cups.</summary>
    public ulong[] TopMask => _facts.TopMask;

    /// <summary>The empty cups (bit = cup index); up to 64 cups.</summary>
    public ulong EmptyMask => _facts.EmptyMask;

    /// <summary>The cups that are neither empty nor complete (bit = cup index); up to 64 cups.</summary>
    public ulong UnfinishedMask => _facts.UnfinishedMask;

    /// <summary>
    /// Takes over <paramref name="cups"/> (bottom ball first). Colours outside 0..99 stand in as 100 and up in order
    /// of appearance. False, with a log line, when a cup is deeper than 255 balls or more than 156 such colours
    /// appear: the board then cannot be held in bytes.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool Load(IReadOnlyList<IReadOnlyList<int>> cups, int capacity)
    {
        var n = cups.Count;
        Capacity = capacity;
        CupCount = n;
        // Room for a malformed cup that holds more than the capacity, so that reading it cannot fail.
        var width = Math.Max(capacity, 1);
        var balls = 0;
        foreach (var cup in cups)
        {
            width = Math.Max(width, cup.Count);
            balls += cup.Count;
        }
        if (width > byte.MaxValue)
        {
            CLog.Error("提示求解：杯子深度超过255，本次求解结束");
            return false;
        }
        Allocate(n, width);
        _keys.Begin(n, _stride);
        EncodingLength = _keys.EncodingLength(balls);
        _load++;
        ValidColours.Clear();
        _otherColours.Clear();
        for (var i = 0; i < n; i++)
        {
            var cup = cups[i];
            var offset = i * _stride;
            _cells[offset] = (byte)cup.Count;
            for (var b = 0; b < cup.Count; b++)
            {
                var colour = Stored(cup[b]);
                if (colour < 0)
                {
                    CLog.Error("提示求解：颜色种类过多，本次求解结束");
                    return false;
                }
                _cells[offset + 1 + b] = (byte)colour;
            }
        }
        _facts.Begin(n, capacity);
        HasBadColour = false;
        for (var i = 0; i < n; i++)
        {
            _facts.Read(i, _cells, i * _stride);
            _keys.Rekey(i, _cells);
            HasBadColour |= IsUnfinished(i) && HasColourAbove(i, SortArithmeticSearch.ColourLimit - 1);
        }
        return true;
    }

    /// <summary>
    /// Each cup's key is its content: its count in the low byte, then its balls from the bottom, a byte each (cups of
    /// up to seven balls).
    /// </summary>
    public bool KeysAreContents => _keys.Exact;

    /// <summary>The key per cup (see <see cref="KeysAreContents"/>), kept by every move.</summary>
    public ulong[] CupKeys => _keys.Keys;

    /// <summary>The cups (up to 64) whose key a move set since the last call, which forgets them.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public ulong TakeTouchedCups() => _keys.TakeTouched();

    /// <summary>A top move's board can be hashed and its two cups keyed before it is made (<see cref="HashAfterTopMove"/>).</summary>
    public bool CanLookAhead => _keys.Exact && CupCount <= MaxMaskedCups;

    /// <summary>
    /// The hash the board would have after <paramref name="count"/> balls moved from the top of <paramref
    /// name="from"/> onto the top of <paramref name="to"/>, and the two cups' keys then; only where <see
    /// cref="CanLookAhead"/>.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public (ulong hash, ulong fromKey, ulong toKey) HashAfterTopMove(int from, int to, int count, bool bottomMoveUsed)
    {
        var (fromKey, toKey) = _keys.KeysAfterTopMove(from, to, Top[from], count);
        return (_keys.HashAfter(from, fromKey, to, toKey, bottomMoveUsed), fromKey, toKey);
    }

    /// <summary>The balls of <paramref name="cup"/>, bottom first.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public ReadOnlySpan<byte> Balls(int cup) => _cells.AsSpan(cup * _stride + 1, _cells[cup * _stride]);

    /// <summary>A hash of the board with its bottom-move state, the same for every order of the cups.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ulong Hash(bool bottomMoveUsed) => _keys.Hash(bottomMoveUsed);

    /// <summary>Moves <paramref name="count"/> balls of one colour from the top of one cup onto the top of another.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void MoveTop(int from, int to, int count)
    {
        var colour = Top[from];
        var source = from * _stride;
        var target = to * _stride;
        var fromCount = _cells[source];
        var toCount = _cells[target];
        for (var i = 0; i < count; i++)
            _cells[target + 1 + toCount + i] = (byte)colour;
        _cells[source] = (byte)(fromCount - count);
        _cells[target] = (byte)(toCount + count);
        if (_keys.Exact)
        {
            var (fromKey, toKey) = _keys.KeysAfterTopMove(from, to, colour, count);
            _keys.Set(from, fromKey);
            _keys.Set(to, toKey);
            _facts.Describe(from, fromKey);
            _facts.Describe(to, toKey);
            return;
        }
        _keys.MoveTop(_cells, from, fromCount, to, toCount, colour, count);
        _facts.Read(from, _cells, source);
        _facts.Read(to, _cells, target);
    }

    /// <summary>Moves the bottom ball of one cup onto the top of another.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void MoveBottomToTop(int from, int to)
    {
        var source = from * _stride;
        var target = to * _stride;
        var count = _cells[source];
        var toCount = _cells[target];
        _cells[target + 1 + toCount] = _cells[source + 1];
        _cells.AsSpan(source + 2, count - 1).CopyTo(_cells.AsSpan(source + 1));
        _cells[source] = (byte)(count - 1);
        _cells[target] = (byte)(toCount + 1);
        Changed(from, to);
    }

    /// <summary>Moves the top ball of one cup under the bottom of another.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void MoveTopToBottom(int from, int to)
    {
        var source = from * _stride;
        var target = to * _stride;
        var count = _cells[source];
        var toCount = _cells[target];
        _cells.AsSpan(target + 1, toCount).CopyTo(_cells.AsSpan(target + 2));
        _cells[target + 1] = _cells[source + count];
        _cells[source] = (byte)(count - 1);
        _cells[target] = (byte)(toCount + 1);
        Changed(from, to);
    }

    /// <summary>
    /// Writes the board with its bottom-move state exactly into <paramref name="destination"/> (<see
    /// cref="EncodingLength"/> bytes): the flag, then the cups in an order of their contents alone, each as its count
    /// and its balls. Equal exactly for the same cups in any order.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void EncodeTo(Span<byte> destination, bool bottomMoveUsed) => _keys.EncodeTo(destination, bottomMoveUsed, _cells);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Allocate(int n, int width)
    {
        _stride = width + 1;
        if (_cells.Length < n * _stride)
            _cells = new byte[n * _stride];
    }

    // Colour ids 0..99 keep their number; others take 100 and up in order of appearance; -1 when they run out.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int Stored(int colour)
    {
        if ((uint)colour < SortArithmeticSearch.ColourLimit)
        {
            if (_validColourSeen[colour] != _load)
            {
                _validColourSeen[colour] = _load;
                ValidColours.Add(colour);
            }
            return colour;
        }
        var index = _otherColours.IndexOf(colour);
        if (index < 0)
        {
            index = _otherColours.Count;
            _otherColours.Add(colour);
        }
        var stored = SortArithmeticSearch.ColourLimit + index;
        return stored < Colours ? stored : -1;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool HasColourAbove(int cup, int colour)
    {
        foreach (var ball in Balls(cup))
        {
            if (ball > colour)
                return true;
        }
        return false;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Changed(int from, int to)
    {
        _keys.Rekey(from, _cells);
        _keys.Rekey(to, _cells);
        _facts.Read(from, _cells, from * _stride);
        _facts.Read(to, _cells, to * _stride);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool IsUnfinished(int cup) => Count[cup] != 0 && !(Count[cup] == Capacity && Single[cup]);
}
