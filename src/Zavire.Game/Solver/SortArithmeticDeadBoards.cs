using System.Runtime.CompilerServices;

namespace Zavire.Game.Solver;

/// <summary>
/// The boards, with their bottom-move state, from which a hint search found no solution, each kept exactly: an open
/// table of 64-bit hashes over one array of entries. Where the cups' keys are their contents, an entry is the keys in
/// cup order and the state, and a board matches it when it holds the same cups in the same places or, less often, in
/// other places; elsewhere an entry is the board's encoding, the same for every order of the cups. A lookup compares
/// a board with an entry only when its hash is already there. A new search starts a new generation instead of
/// clearing, so the table and its entries are reused and grow only for a search that leaves more dead boards than any
/// before. Main thread.
/// </summary>
internal sealed class SortArithmeticDeadBoards
{
    private const int FirstSlots = 1 << 12;

    // One slot is one piece of memory, so that a probe reads one cache line.
    private Slot[] _slots = new Slot[FirstSlots];
    private byte[] _encodings = [];
    private byte[] _probe = [];
    private ulong[] _entryKeys = [];
    private ulong[] _probeKeys = [];
    private ulong[] _unordered = [];
    private bool _byKeys;
    private int _cups;
    private int _length;
    private int _generation;

    /// <summary>Boards added since <see cref="Begin"/>.</summary>
    public int Count { get; private set; }

    /// <summary>Forgets every board; the boards to come are shaped as <paramref name="board"/>, just loaded.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Begin(SortArithmeticBoard board)
    {
        (_byKeys, _cups) = (board.KeysAreContents, board.CupCount);
        Count = 0;
        if (++_generation == int.MaxValue)
        {
            Array.Clear(_slots);
            _generation = 1;
        }
        // The cups' keys and the state, or the encoding.
        _length = _byKeys ? _cups + 1 : board.EncodingLength;
        if (_byKeys && _probeKeys.Length < _length)
        {
            _probeKeys = new ulong[_length];
            _unordered = new ulong[2 * _length];
        }
        else if (!_byKeys && _probe.Length < _length)
            _probe = new byte[_length];
        EnsureEncodings(_slots.Length / 2);
    }

    /// <summary>Whether the board as it stands now was added.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Contains(SortArithmeticBoard board, bool bottomMoveUsed) =>
        Find(board, board.Hash(bottomMoveUsed), bottomMoveUsed, -1, 0, 0, 0);

    /// <summary>
    /// Whether the board that <paramref name="count"/> balls moved from the top of <paramref name="from"/> onto the
    /// top of <paramref name="to"/> would make was added; the board is not moved. Only where the board <see
    /// cref="SortArithmeticBoard.CanLookAhead"/>.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool ContainsAfterTopMove(SortArithmeticBoard board, bool bottomMoveUsed, int from, int to, int count)
    {
        var (hash, fromKey, toKey) = board.HashAfterTopMove(from, to, count, bottomMoveUsed);
        return Find(board, hash, bottomMoveUsed, from, fromKey, to, toKey);
    }

    // The board as it stands (from = -1) or with two cups' keys replaced; compared only when its hash is there.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool Find(SortArithmeticBoard board, ulong hash, bool bottomMoveUsed, int from, ulong fromKey, int to,
        ulong toKey)
    {
        var slots = _slots;
        var mask = slots.Length - 1;
        var probed = false;
        for (var slot = Index(hash, mask); slots[slot].Generation == _generation; slot = (slot + 1) & mask)
        {
            if (slots[slot].Hash != hash)
                continue;
            if (!probed)
            {
                Probe(board, bottomMoveUsed, from, fromKey, to, toKey);
                probed = true;
            }
            if (Matches(slots[slot].Entry))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Adds the board as it stands now. The search adds a board only on leaving it, and never enters a board it has
    /// added, so a board is not added twice.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(SortArithmeticBoard board, bool bottomMoveUsed)
    {
        if ((Count + 1) * 2 > _slots.Length)
            Grow();
        var hash = board.Hash(bottomMoveUsed);
        var entry = Count++;
        if (_byKeys)
        {
            var keys = _entryKeys.AsSpan(entry * _length, _length);
            board.CupKeys.AsSpan(0, _cups).CopyTo(keys);
            keys[_cups] = bottomMoveUsed ? 1UL : 0UL;
        }
        else
            board.EncodeTo(_encodings.AsSpan(entry * _length, _length), bottomMoveUsed);
        Place(hash, entry);
    }

    // The board as it stands (from = -1) or with two cups' keys replaced, in the entries' form.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Probe(SortArithmeticBoard board, bool bottomMoveUsed, int from, ulong fromKey, int to, ulong toKey)
    {
        if (!_byKeys)
        {
            board.EncodeTo(_probe, bottomMoveUsed);
            return;
        }
        board.CupKeys.AsSpan(0, _cups).CopyTo(_probeKeys);
        if (from >= 0)
            (_probeKeys[from], _probeKeys[to]) = (fromKey, toKey);
        _probeKeys[_cups] = bottomMoveUsed ? 1UL : 0UL;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool Matches(int entry)
    {
        if (!_byKeys)
            return _encodings.AsSpan(entry * _length, _length).SequenceEqual(_probe.AsSpan(0, _length));
        var keys = _entryKeys.AsSpan(entry * _length, _length);
        var probe = _probeKeys.AsSpan(0, _length);
        if (keys.SequenceEqual(probe))
            return true;
        if (keys[_cups] != probe[_cups])
            return false;
        // The same cups in other places (two empty cups taking turns, say): equal keys mean equal cups, so the cups
        // that differ place by place must be the same ones.
        var differ = 0;
        var unordered = _unordered;
        for (var i = 0; i < _cups; i++)
        {
            if (keys[i] != probe[i])
                (unordered[differ], unordered[_cups + differ++]) = (keys[i], probe[i]);
        }
        var stored = unordered.AsSpan(0, differ);
        var probed = unordered.AsSpan(_cups, differ);
        stored.Sort();
        probed.Sort();
        return stored.SequenceEqual(probed);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Place(ulong hash, int entry)
    {
        var mask = _slots.Length - 1;
        var slot = Index(hash, mask);
        while (_slots[slot].Generation == _generation)
            slot = (slot + 1) & mask;
        _slots[slot] = new Slot(hash, _generation, entry);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Grow()
    {
        var old = _slots;
        _slots = new Slot[old.Length * 2];
        foreach (var slot in old)
        {
            if (slot.Generation == _generation)
                Place(slot.Hash, slot.Entry);
        }
        EnsureEncodings(_slots.Length / 2);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void EnsureEncodings(int entries)
    {
        var needed = (long)entries * _length;
        if (_byKeys)
            _entryKeys = Grown(_entryKeys, needed, Count * _length);
        else
            _encodings = Grown(_encodings, needed, Count * _length);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static T[] Grown<T>(T[] old, long length, int keep)
    {
        if (old.Length >= length)
            return old;
        var grown = new T[length];
        old.AsSpan(0, Math.Min(old.Length, keep)).CopyTo(grown);
        return grown;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int Index(ulong hash, int mask) => (int)(hash ^ (hash >> 29)) & mask;

    private readonly struct Slot(ulong hash, int generation, int entry)
    {
        public readonly ulong Hash = hash;
        public readonly int Generation = generation;
        public readonly int Entry = entry;
    }
}
