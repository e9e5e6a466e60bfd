using System.Numerics;
using System.Runtime.CompilerServices;

namespace Zavire.Game.Solver;

/// <summary>
/// The colour scores of the hint search's move ordering: every colour scores by how near the top of an unfinished
/// cup its balls lie. Where the cup keys are the cups' contents, the scores are a sum of each cup's share and are
/// brought up to date from the cups whose key changed since the last node scored, the old share taken off by reading
/// it from the old key; otherwise every cup is read again. Integer sums, so both give the same scores. Main thread.
/// </summary>
internal sealed class SortArithmeticColourScores
{
    private readonly int[] _scores = new int[SortArithmeticSearch.ColourLimit];
    private ulong[] _scored = [];
    private SortArithmeticBoard _board = null!;
    private int _capacity;

    /// <summary>Per colour id 0..99, its score at the node last scored.</summary>
    public int[] Scores => _scores;

    /// <summary>Takes the board just loaded; no cup is scored yet.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Begin(SortArithmeticBoard board)
    {
        (_board, _capacity) = (board, board.Capacity);
        Array.Clear(_scores);
        if (_scored.Length < board.CupCount)
            _scored = new ulong[board.CupCount];
        // Key 0 is an empty cup, whose share is nothing.
        Array.Clear(_scored, 0, board.CupCount);
    }

    /// <summary>Scores the board as it stands.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Score()
    {
        if (!_board.KeysAreContents)
        {
            ScoreAll();
            return;
        }
        var keys = _board.CupKeys;
        var touched = _board.TakeTouchedCups();
        if (_board.CupCount > SortArithmeticBoard.MaxMaskedCups)
        {
            for (var i = 0; i < _board.CupCount; i++)
                Rescore(keys, i);
            return;
        }
        for (; touched != 0; touched &= touched - 1)
            Rescore(keys, BitOperations.TrailingZeroCount(touched));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Rescore(ulong[] keys, int cup)
    {
        var key = keys[cup];
        if (key == _scored[cup])
            return;
        Add(_scored[cup], -1);
        Add(key, 1);
        _scored[cup] = key;
    }

    // The share of the cup whose key (its count, then its balls from the bottom, a byte each) is given.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Add(ulong key, int sign)
    {
        var count = (int)(key & 0xFF);
        if (count == 0)
            return;
        var top = key >> (8 * count) & 0xFF;
        if (count == _capacity && (key >> 8) == top * (0x0101010101010101UL >> (8 * (8 - count))))
            return;
        var value = _capacity;
        var above = -1;
        for (var b = count; b > 0; b--)
        {
            var colour = (int)(key >> (8 * b) & 0xFF);
            _scores[colour] += sign * value;
            value -= colour != above ? 1 : 0;
            above = colour;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void ScoreAll()
    {
        foreach (var colour in _board.ValidColours)
            _scores[colour] = 0;
        var count = _board.Count;
        var single = _board.Single;
        var cells = _board.Cells;
        var stride = _board.Stride;
        for (var i = 0; i < _board.CupCount; i++)
        {
            if (count[i] == 0 || (count[i] == _capacity && single[i]))
                continue;
            var value = _capacity;
            var above = -1;
            for (var b = i * stride + count[i]; b > i * stride; b--)
            {
                var colour = cells[b];
                _scores[colour] += value;
                if (colour != above)
                    value--;
                above = colour;
            }
        }
    }
}
