namespace Zavire.Game.Solver;

/// <summary>
/// The boards, with their bottom-move state, from which a hint search found no solution, each kept exactly: an open
/// table of 64-bit hashes over one array of encodings. A lookup encodes the board only when its hash is already
/// there. A new search starts a new generation instead of clearing, so the table and its encodings are reused and
/// grow only for a search that leaves more dead boards than any before. Main thread.
/// </summary>
internal sealed class SortArithmeticDeadBoards
{
    private const int FirstSlots = 1 << 12;

    // One slot is one piece of memory, so that a probe reads one cache line.
    private Slot[] _slots = new Slot[FirstSlots];
    private byte[] _encodings = [];
    private byte[] _probe = [];
    private int _length;
    private int _generation;

    /// <summary>Boards added since <see cref="Begin"/>.</summary>
    public int Count { get; private set; }

    /// <summary>Forgets every board; the boards to come encode in <paramref name="encodingLength"/> bytes.</summary>
    public void Begin(int encodingLength)
    {
        Count = 0;
        if (++_generation == int.MaxValue)
        {
            Array.Clear(_slots);
            _generation = 1;
        }
        _length = encodingLength;
        if (_probe.Length < encodingLength)
            _probe = new byte[encodingLength];
        EnsureEncodings(_slots.Length / 2);
    }

    /// <summary>Whether the board as it stands now was added.</summary>
    public bool Contains(SortArithmeticBoard board, bool bottomMoveUsed) =>
        Find(board, board.Hash(bottomMoveUsed), bottomMoveUsed, -1, 0, 0, 0);

    /// <summary>
    /// Whether the board that <paramref name="count"/> balls moved from the top of <paramref name="from"/> onto the
    /// top of <paramref name="to"/> would make was added; the board is not moved. Only where the board <see
    /// cref="SortArithmeticBoard.CanLookAhead"/>.
    /// </summary>
    public bool ContainsAfterTopMove(SortArithmeticBoard board, bool bottomMoveUsed, int from, int to, int count)
    {
        var (hash, fromKey, toKey) = board.HashAfterTopMove(from, to, count, bottomMoveUsed);
        return Find(board, hash, bottomMoveUsed, from, fromKey, to, toKey);
    }

    // The board as it stands (from = -1) or with two cups' keys replaced; encoded only when its hash is there.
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
                if (from < 0)
                    board.EncodeTo(_probe, bottomMoveUsed);
                else
                    board.EncodeAfterTopMove(_probe, bottomMoveUsed, from, fromKey, to, toKey);
                probed = true;
            }
            if (Encoding(slots[slot].Entry).SequenceEqual(_probe.AsSpan(0, _length)))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Adds the board as it stands now. The search adds a board only on leaving it, and never enters a board it has
    /// added, so a board is not added twice.
    /// </summary>
    public void Add(SortArithmeticBoard board, bool bottomMoveUsed)
    {
        if ((Count + 1) * 2 > _slots.Length)
            Grow();
        var hash = board.Hash(bottomMoveUsed);
        var entry = Count++;
        board.EncodeTo(_encodings.AsSpan(entry * _length, _length), bottomMoveUsed);
        Place(hash, entry);
    }

    private ReadOnlySpan<byte> Encoding(int entry) => _encodings.AsSpan(entry * _length, _length);

    private void Place(ulong hash, int entry)
    {
        var mask = _slots.Length - 1;
        var slot = Index(hash, mask);
        while (_slots[slot].Generation == _generation)
            slot = (slot + 1) & mask;
        _slots[slot] = new Slot(hash, _generation, entry);
    }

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

    private void EnsureEncodings(int entries)
    {
        var needed = (long)entries * _length;
        if (_encodings.Length >= needed)
            return;
        var encodings = new byte[needed];
        _encodings.AsSpan(0, Math.Min(_encodings.Length, Count * _length)).CopyTo(encodings);
        _encodings = encodings;
    }

    private static int Index(ulong hash, int mask) => (int)(hash ^ (hash >> 29)) & mask;

    private readonly struct Slot(ulong hash, int generation, int entry)
    {
        public readonly ulong Hash = hash;
        public readonly int Generation = generation;
        public readonly int Entry = entry;
    }
}
