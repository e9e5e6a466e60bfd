using System.Numerics;
using System.Runtime.CompilerServices;

namespace Zavire.Game.Solver;

/// <summary>
/// The keys of a hint search board's cups, its hash and its exact encoding. A cup of up to seven balls has its count
/// and balls, a byte each, as its key: the key is its content. A deeper cup's key is the exclusive or of one fixed key
/// per ball and height. The board hash sums a mix of the cup keys, so it does not depend on where the cups stand
/// (whether a board can be solved does not either). Main thread.
/// </summary>
internal sealed class SortArithmeticCupKeys
{
    private const int Colours = 256;
    private const ulong BottomMoveKey = 0x9E3779B97F4A7C15UL;

    private ulong[] _zobrist = [];
    private ulong[] _keys = [];
    private ulong[] _mixed = [];
    private ulong[] _sorted = [];
    private int[] _order = [];
    // Per cup, its place in the order; and the cups (up to 64) whose key may have changed since the last sort.
    private int[] _place = [];
    private ulong _changed;
    private ulong _touched;
    private int _cups;
    private int _stride;
    private ulong _hash;

    /// <summary>Keys are the cups' contents (cups of up to seven balls).</summary>
    public bool Exact { get; private set; }

    /// <summary>The key per cup; replaced only by a <see cref="Begin"/> for more cups.</summary>
    public ulong[] Keys => _keys;

    /// <summary>The cups (up to 64) whose key was set since the last call, which forgets them.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public ulong TakeTouched()
    {
        var touched = _touched;
        _touched = 0;
        return touched;
    }

    /// <summary>Shapes the keys for <paramref name="cups"/> cups of <paramref name="stride"/> bytes; every key 0.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Begin(int cups, int stride)
    {
        if (_keys.Length < cups)
        {
            _keys = new ulong[cups];
            _mixed = new ulong[cups];
            _sorted = new ulong[cups];
            _order = new int[cups];
            _place = new int[cups];
        }
        var width = stride - 1;
        if (_zobrist.Length < width * Colours)
        {
            // Fixed keys, so that one board always hashes alike.
            _zobrist = new ulong[width * Colours];
            for (var i = 0; i < _zobrist.Length; i++)
                _zobrist[i] = Mix((ulong)i + 1);
        }
        (_cups, _stride, Exact, _hash) = (cups, stride, stride <= sizeof(ulong), 0);
        for (var i = 0; i < cups; i++)
            (_keys[i], _mixed[i], _sorted[i], _order[i], _place[i]) = (0, 0, 0, i, i);
        (_changed, _touched) = (0, 0);
    }

    /// <summary>Bytes of <see cref="EncodeTo"/> for a board of <paramref name="balls"/> balls.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int EncodingLength(int balls) => 1 + _cups + balls;

    /// <summary>A hash of the board with its bottom-move state, the same for every order of the cups.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ulong Hash(bool bottomMoveUsed) => _hash + (bottomMoveUsed ? BottomMoveKey : 0UL);

    /// <summary>Keys <paramref name="cup"/> afresh from the board's bytes.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Rekey(int cup, byte[] cells)
    {
        var key = 0UL;
        var offset = cup * _stride;
        int count = cells[offset];
        if (Exact)
        {
            for (var b = count; b >= 0; b--)
                key = (key << 8) | cells[offset + b];
        }
        else
        {
            for (var b = 0; b < count; b++)
                key ^= _zobrist[b * Colours + cells[offset + 1 + b]];
        }
        Set(cup, key);
    }

    /// <summary>
    /// Follows <paramref name="count"/> balls of <paramref name="colour"/> moved from the top of one cup (which held
    /// <paramref name="fromCount"/>) onto the top of another (which held <paramref name="toCount"/>).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void MoveTop(byte[] cells, int from, int fromCount, int to, int toCount, int colour, int count)
    {
        if (Exact)
        {
            Rekey(from, cells);
            Rekey(to, cells);
            return;
        }
        var fromKey = _keys[from];
        var toKey = _keys[to];
        for (var i = 0; i < count; i++)
        {
            fromKey ^= _zobrist[(fromCount - 1 - i) * Colours + colour];
            toKey ^= _zobrist[(toCount + i) * Colours + colour];
        }
        Set(from, fromKey);
        Set(to, toKey);
    }

    /// <summary>
    /// Writes the board with its bottom-move state exactly (<see cref="EncodingLength"/> bytes): the flag, then the
    /// cups in an order of their contents alone, each as its count and its balls. Equal exactly for the same cups in
    /// any order.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void EncodeTo(Span<byte> destination, bool bottomMoveUsed, byte[] cells)
    {
        SortCups();
        var length = 0;
        destination[length++] = bottomMoveUsed ? (byte)1 : (byte)0;
        for (var i = 0; i < _cups; i++)
        {
            var cell = cells.AsSpan(_order[i] * _stride, 1 + cells[_order[i] * _stride]);
            cell.CopyTo(destination[length..]);
            length += cell.Length;
        }
    }

    /// <summary>
    /// The keys <paramref name="from"/> and <paramref name="to"/> would have after <paramref name="count"/> balls of
    /// <paramref name="colour"/> moved from the top of one onto the top of the other; keys that are contents only.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public (ulong from, ulong to) KeysAfterTopMove(int from, int to, int colour, int count)
    {
        var fromKey = _keys[from];
        var toKey = _keys[to];
        var fromCount = (int)(fromKey & 0xFF) - count;
        var toCount = (int)(toKey & 0xFF);
        var fromAfter = (fromKey & ((1UL << (8 * (fromCount + 1))) - 1) & ~0xFFUL) | (uint)fromCount;
        var run = (ulong)colour * 0x0101010101010101UL & ((1UL << (8 * count)) - 1);
        var toAfter = (toKey & ~0xFFUL) | (uint)(toCount + count) | run << (8 * (toCount + 1));
        return (fromAfter, toAfter);
    }

    /// <summary><see cref="Hash"/> with the keys of two cups replaced by the keys given.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ulong HashAfter(int from, ulong fromKey, int to, ulong toKey, bool bottomMoveUsed) =>
        Hash(bottomMoveUsed) - _mixed[from] - _mixed[to] + Mix(fromKey) + Mix(toKey);

    /// <summary>Gives <paramref name="cup"/> the key <paramref name="key"/>, as <see cref="Rekey"/> would from its bytes.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Set(int cup, ulong key)
    {
        var mixed = Mix(key);
        _hash += mixed - _mixed[cup];
        _mixed[cup] = mixed;
        _keys[cup] = key;
        _changed |= 1UL << cup;
        _touched |= 1UL << cup;
    }

    // By key: an order that depends on the contents alone, as equal keys mean equal contents (but for a 64-bit
    // collision of deep cups, which could only make one board look new again, never two boards alike). The order is
    // kept sorted by the keys it holds; each cup whose key changed since takes its new key and moves along to its
    // place, so only the cups that changed are touched (boards of more than 64 cups sort every cup again).
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void SortCups()
    {
        if (_cups > 64)
        {
            SortAll();
            return;
        }
        var keys = _keys;
        var sorted = _sorted;
        var order = _order;
        var place = _place;
        var last = _cups - 1;
        for (var changed = _changed; changed != 0; changed &= changed - 1)
        {
            var cup = BitOperations.TrailingZeroCount(changed);
            var key = keys[cup];
            var j = place[cup];
            if (sorted[j] == key)
                continue;
            for (; j > 0 && sorted[j - 1] > key; j--)
                Shift(j - 1, j);
            for (; j < last && sorted[j + 1] < key; j++)
                Shift(j + 1, j);
            sorted[j] = key;
            order[j] = cup;
            place[cup] = j;
        }
        _changed = 0;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Shift(int from, int to)
    {
        _sorted[to] = _sorted[from];
        var cup = _order[from];
        _order[to] = cup;
        _place[cup] = to;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void SortAll()
    {
        var keys = _keys;
        var sorted = _sorted.AsSpan(0, _cups);
        var order = _order.AsSpan(0, _cups);
        for (var i = 0; i < sorted.Length; i++)
        {
            var cup = order[i];
            var key = keys[cup];
            var j = i;
            for (; j > 0 && sorted[j - 1] > key; j--)
            {
                sorted[j] = sorted[j - 1];
                order[j] = order[j - 1];
            }
            sorted[j] = key;
            order[j] = cup;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static ulong Mix(ulong x)
    {
        x += 0x9E3779B97F4A7C15UL;
        x = (x ^ (x >> 30)) * 0xBF58476D1CE4E5B9UL;
        x = (x ^ (x >> 27)) * 0x94D049BB133111EBUL;
        return x ^ (x >> 31);
    }
}
