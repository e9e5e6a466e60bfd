using System.Runtime.CompilerServices;

namespace Zavire.Game.Solver;

/// <summary>
/// The boards a single-ball search has explored, as board keys of one fixed length: an open-addressing table over one
/// array of keys. A new search starts a new generation instead of clearing the table, and the table and keys keep
/// their grown size for the next search, so that a search allocates nothing once an earlier one has shaped them.
/// </summary>
internal sealed class SortArithmetic_BallVisited
{
    // Room for the boards the largest shipped levels explore (up to 4,096), so that no slice of a first search copies
    // and rehashes a grown table.
    private const int FirstSlots = 8192;

    private Slot[] _slots = new Slot[FirstSlots];
    private ulong[] _hashes = new ulong[FirstSlots / 2];
    private int[] _keys = [];
    private int _keyLength;
    private int _generation;

    /// <summary>Boards added since <see cref="Begin"/>.</summary>
    public int Count { get; private set; }

    /// <summary>Forgets every board; the boards to come have keys of <paramref name="keyLength"/> numbers.</summary>
    public void Begin(int keyLength)
    {
        Count = 0;
        _keyLength = keyLength;
        if (++_generation == int.MaxValue)
        {
            Array.Clear(_slots);
            _generation = 1;
        }
        if (_keys.Length < _hashes.Length * keyLength)
            _keys = new int[_hashes.Length * keyLength];
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool Contains(ReadOnlySpan<int> key, ulong hash) => Find(key, hash) >= 0;

    /// <summary>Adds the board unless it is there already.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(ReadOnlySpan<int> key, ulong hash)
    {
        if (Find(key, hash) >= 0)
            return;
        if ((Count + 1) * 2 > _slots.Length)
            Grow();
        key.CopyTo(_keys.AsSpan(Count * _keyLength, _keyLength));
        _hashes[Count] = hash;
        Place(hash, Count);
        Count++;
    }

    // The entry holding the key, or -1.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int Find(ReadOnlySpan<int> key, ulong hash)
    {
        var mask = _slots.Length - 1;
        for (var i = (int)hash & mask; ; i = (i + 1) & mask)
        {
            var slot = _slots[i];
            if (slot.Generation != _generation)
                return -1;
            if (_hashes[slot.Entry] == hash && key.SequenceEqual(_keys.AsSpan(slot.Entry * _keyLength, _keyLength)))
                return slot.Entry;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Place(ulong hash, int entry)
    {
        var mask = _slots.Length - 1;
        var i = (int)hash & mask;
        while (_slots[i].Generation == _generation)
            i = (i + 1) & mask;
        _slots[i] = new Slot(_generation, entry);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Grow()
    {
        _slots = new Slot[_slots.Length * 2];
        Array.Resize(ref _hashes, _slots.Length / 2);
        Array.Resize(ref _keys, _hashes.Length * _keyLength);
        for (var entry = 0; entry < Count; entry++)
            Place(_hashes[entry], entry);
    }

    private readonly record struct Slot(int Generation, int Entry);
}
