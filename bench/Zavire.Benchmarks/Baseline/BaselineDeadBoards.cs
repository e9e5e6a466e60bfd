namespace Zavire.Benchmarks.Baseline;

/// <summary>
/// The boards, with their bottom-move state, from which one hint search found no solution, each kept exactly. A
/// lookup checks the board's 128-bit hash first and encodes the board only when the hash is already there. Main thread.
/// </summary>
internal sealed class BaselineDeadBoards
{
    private readonly BaselineHintBoard _board;
    private readonly HashSet<Entry>.AlternateLookup<Probe> _boards;

    public BaselineDeadBoards(BaselineHintBoard board)
    {
        _board = board;
        _boards = new HashSet<Entry>(EntryComparer.Instance).GetAlternateLookup<Probe>();
    }

    /// <summary>Whether the board as it stands now was added.</summary>
    public bool Contains(bool bottomMoveUsed) => _boards.Contains(new Probe(_board, bottomMoveUsed));

    /// <summary>Adds the board as it stands now.</summary>
    public void Add(bool bottomMoveUsed) => _boards.Add(new Probe(_board, bottomMoveUsed));

    private readonly struct Entry(ulong hash, byte[] encoding)
    {
        public readonly ulong Hash = hash;
        public readonly byte[] Encoding = encoding;
    }

    private readonly struct Probe(BaselineHintBoard board, bool bottomMoveUsed)
    {
        public readonly BaselineHintBoard Board = board;
        public readonly bool BottomMoveUsed = bottomMoveUsed;
        public readonly ulong Hash = board.Hash(bottomMoveUsed);
    }

    private sealed class EntryComparer : IEqualityComparer<Entry>, IAlternateEqualityComparer<Probe, Entry>
    {
        public static readonly EntryComparer Instance = new();

        public bool Equals(Entry x, Entry y) => x.Hash == y.Hash && x.Encoding.AsSpan().SequenceEqual(y.Encoding);

        public int GetHashCode(Entry entry) => (int)entry.Hash;

        public bool Equals(Probe probe, Entry entry) =>
            probe.Hash == entry.Hash && probe.Board.Encode(probe.BottomMoveUsed).SequenceEqual(entry.Encoding);

        public int GetHashCode(Probe probe) => (int)probe.Hash;

        public Entry Create(Probe probe) => new(probe.Hash, probe.Board.Encode(probe.BottomMoveUsed).ToArray());
    }
}
