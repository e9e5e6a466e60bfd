using System.Numerics;
using System.Runtime.CompilerServices;

namespace Zavire.Game.Solver;

/// <summary>
/// The move ordering of the hint search: colour scores, target and source weights, and from them, per node, the
/// sources in order and, per source when it is tried, its targets in order, written into the path. Reads the board's
/// facts as they stand at the node. Main thread.
/// </summary>
internal sealed class SortArithmeticOrdering
{
    private const int Closed = -0xFFFF;
    private const int MaxMaskedCups = SortArithmeticBoard.MaxMaskedCups;

    private readonly SortArithmeticColourScores _colourScores = new();
    private SortArithmeticBoard _board = null!;
    private SortArithmeticPath _path = null!;
    private long[] _keys = [];
    // Per cup, its targets while a node orders its sources; the path keeps them after.
    private ulong[] _cupTargets = [];
    private int[] _count = [];
    private int[] _top = [];
    private int[] _bottom = [];
    private bool[] _single = [];
    private byte[] _cells = [];
    private ulong[] _cupKeys = [];
    private bool _keysAreContents;
    private int _stride;
    private int _n;
    private int _capacity;

    /// <summary>Takes the board just loaded, and the path it writes its orders into.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Begin(SortArithmeticBoard board, SortArithmeticPath path)
    {
        (_board, _path) = (board, path);
        (_n, _capacity) = (board.CupCount, board.Capacity);
        (_count, _top, _bottom, _single) = (board.Count, board.Top, board.Bottom, board.Single);
        (_cells, _stride) = (board.Cells, board.Stride);
        (_keysAreContents, _cupKeys) = (board.KeysAreContents, board.CupKeys);
        _colourScores.Begin(board);
        if (_keys.Length < _n)
        {
            _keys = new long[_n];
            _cupTargets = new ulong[_n];
        }
    }

    /// <summary>Weighs the node's cups and orders its sources.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void OrderNode(int depth, bool tapAvailable)
    {
        _colourScores.Score();
        OrderSources(depth, tapAvailable);
    }

    /// <summary>
    /// The sources in source order, leaving out those no target could take a run from: empty and complete cups and,
    /// on boards of up to 64 cups, cups whose top (or, with the tap, bottom) colour no cup with room shows and that
    /// have no empty cup to go to. Each keeps the cups it may pour into; only those cups are weighed as targets (on
    /// larger boards every cup), as no other target weight of the node is read.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void OrderSources(int depth, bool tapAvailable)
    {
        var n = _n;
        var row = depth * n;
        var (count, single, top, bottom) = (_count, _single, _top, _bottom);
        var (keys, cupTargets, topMask) = (_keys, _cupTargets, _board.TopMask);
        var (masked, empty, capacity) = (n <= MaxMaskedCups, _board.EmptyMask, _capacity);
        var kept = 0;
        var weighed = 0UL;
        if (masked)
        {
            for (var cups = _board.UnfinishedMask; cups != 0; cups &= cups - 1)
            {
                var from = BitOperations.TrailingZeroCount(cups);
                var targets = topMask[top[from]];
                if (!single[from])
                    targets |= empty;
                if (tapAvailable)
                    targets |= topMask[bottom[from]];
                targets &= ~(1UL << from);
                if (targets == 0)
                    continue;
                weighed |= targets;
                keys[kept++] = Key(SourceWeight(from), from);
                cupTargets[from] = targets;
            }
        }
        else
        {
            for (var from = 0; from < n; from++)
            {
                var cupCount = count[from];
                if (cupCount == 0 || (cupCount == capacity && single[from]))
                    continue;
                keys[kept++] = Key(SourceWeight(from), from);
                cupTargets[from] = ~0UL;
            }
        }
        WeighTargets(row, weighed);
        Sort(keys.AsSpan(0, kept));
        var (sources, candidates) = (_path.Sources, _path.Candidates);
        for (var i = 0; i < kept; i++)
        {
            var from = (int)keys[i];
            sources[row + i] = from;
            candidates[row + i] = cupTargets[from];
        }
        _path.SourceCount[depth] = kept;
    }

    /// <summary>The cups the source may pour into, in target order; the node's board is the same whenever it tries a move.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void OrderTargets(int depth, int source, int from)
    {
        var count = 0;
        var row = depth * _n;
        var weights = _path.TargetWeights;
        if (_n <= MaxMaskedCups)
        {
            for (var targets = _path.Candidates[row + source]; targets != 0; targets &= targets - 1)
            {
                var to = BitOperations.TrailingZeroCount(targets);
                _keys[count++] = Key(weights[row + to], to);
            }
        }
        else
        {
            for (var to = 0; to < _n; to++)
            {
                if (to != from)
                    _keys[count++] = Key(weights[row + to], to);
            }
        }
        Sort(_keys.AsSpan(0, count));
        for (var i = 0; i < count; i++)
            _path.Targets[row + i] = (int)_keys[i];
        _path.TargetCount[depth] = count;
    }

    // Highest weight first; equal weights keep the lower cup index first (the order of a stable sort).
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static long Key(int weight, int cup) => ((long)-weight << 32) | (uint)cup;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Sort(Span<long> keys)
    {
        if (keys.Length > 32)
        {
            keys.Sort();
            return;
        }
        for (var i = 1; i < keys.Length; i++)
        {
            var key = keys[i];
            var j = i;
            for (; j > 0 && keys[j - 1] > key; j--)
                keys[j] = keys[j - 1];
            keys[j] = key;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void WeighTargets(int row, ulong cups)
    {
        var weights = _path.TargetWeights;
        if (_n > MaxMaskedCups)
        {
            for (var i = 0; i < _n; i++)
                weights[row + i] = TargetWeight(i);
            return;
        }
        for (; cups != 0; cups &= cups - 1)
        {
            var i = BitOperations.TrailingZeroCount(cups);
            weights[row + i] = TargetWeight(i);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int TargetWeight(int cup)
    {
        var cupCount = _count[cup];
        if (cupCount == 0)
            return 5000;
        if (cupCount >= _capacity)
            return Closed;
        return _single[cup] ? cupCount * 9999 : Sums(cup).sum;
    }

    // Sources are neither empty nor complete.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int SourceWeight(int cup)
    {
        var cupCount = _count[cup];
        var full = cupCount >= _capacity;
        if (_single[cup])
            return full ? Closed : cupCount * 1000;
        var (sum, running) = Sums(cup);
        return full ? sum : 500 + running;
    }

    // From the top down: the sum of the balls' colour scores, and the sum of those sums at every ball.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private (int sum, int running) Sums(int cup)
    {
        var scores = _colourScores.Scores;
        if (_keysAreContents)
        {
            var key = _cupKeys[cup];
            var (total, sums) = (0, 0);
            for (var shift = 8 * (int)(key & 0xFF); shift > 0; shift -= 8)
            {
                total += scores[(int)(key >> shift) & 0xFF];
                sums += total;
            }
            return (total, sums);
        }
        var cells = _cells;
        var start = cup * _stride;
        var sum = 0;
        var running = 0;
        for (var b = start + _count[cup]; b > start; b--)
        {
            sum += scores[cells[b]];
            running += sum;
        }
        return (sum, running);
    }
}
