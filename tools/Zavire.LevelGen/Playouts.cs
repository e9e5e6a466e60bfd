using System.Runtime.CompilerServices;

namespace Zavire.LevelGen;

/// <summary>
/// Random play of one board by the game's pour: the top run of a cup goes onto an empty cup or onto its own colour, as
/// many balls as fit; a finished cup is never lifted. Every move is drawn uniformly from the legal ones, except the
/// pour straight back and a one-coloured cup poured whole into an empty one (a move that changes nothing).
/// </summary>
internal sealed class Playouts
{
    private readonly int[] _start;
    private readonly int[] _startCounts;
    private readonly int _capacity;
    private readonly int _cups;
    private readonly int _moveCap;

    // The board of the running playout, and per cup its top colour and the length of its top run.
    private readonly int[] _balls;
    private readonly int[] _counts;
    private readonly int[] _tops;
    private readonly int[] _runs;
    private readonly int[] _moves;
    private readonly int _colourSlots;
    private readonly int[] _byColour;
    private readonly int[] _takers;
    private readonly int[] _empty;
    private int _settled;

    /// <param name="cups">One array per cup, bottom ball first.</param>
    /// <param name="capacity">Balls per cup.</param>
    public Playouts(IReadOnlyList<int[]> cups, int capacity)
    {
        _cups = cups.Count;
        _capacity = capacity;
        _start = new int[_cups * capacity];
        _startCounts = new int[_cups];
        var balls = 0;
        for (var c = 0; c < _cups; c++)
        {
            cups[c].AsSpan(0, Math.Min(cups[c].Length, capacity)).CopyTo(_start.AsSpan(c * capacity));
            _startCounts[c] = Math.Min(cups[c].Length, capacity);
            balls += _startCounts[c];
        }
        _balls = new int[_start.Length];
        _counts = new int[_cups];
        _tops = new int[_cups];
        _runs = new int[_cups];
        _moves = new int[_cups * _cups];
        _colourSlots = _start.DefaultIfEmpty().Max() + 1;
        _byColour = new int[_colourSlots];
        _takers = new int[_colourSlots * _cups];
        _empty = new int[_cups];
        // Enough moves for a wandering way to the end, too few to try every way.
        _moveCap = 4 * balls;
    }

    /// <summary>The share of <paramref name="count"/> playouts that win, from a generator of its own.</summary>
    public double WinShare(int count, SplitMix random)
    {
        var won = 0;
        for (var i = 0; i < count; i++)
        {
            if (PlayOnce(ref random))
                won++;
        }
        return (double)won / count;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool PlayOnce(ref SplitMix random)
    {
        _start.CopyTo(_balls, 0);
        _startCounts.CopyTo(_counts, 0);
        _settled = 0;
        for (var c = 0; c < _cups; c++)
        {
            ReadCup(c);
            if (IsSettled(c))
                _settled++;
        }
        int lastFrom = -1, lastTo = -1;
        for (var move = 0; move < _moveCap && _settled < _cups; move++)
        {
            var n = LegalMoves(lastFrom, lastTo);
            if (n == 0)
                return false;
            var pick = _moves[random.Next(n)];
            lastFrom = pick / _cups;
            lastTo = pick % _cups;
            Pour(lastFrom, lastTo);
        }
        return _settled == _cups;
    }

    // Lists every legal move as from × cups + to; the cups that could take a colour are gathered first, so that a
    // move costs a pass over the cups rather than over every pair.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int LegalMoves(int lastFrom, int lastTo)
    {
        var empties = 0;
        _byColour.AsSpan(0, _colourSlots).Clear();
        for (var to = 0; to < _cups; to++)
        {
            var count = _counts[to];
            if (count == 0)
                _empty[empties++] = to;
            else if (count < _capacity)
                _takers[_tops[to] * _cups + _byColour[_tops[to]]++] = to;
        }
        var n = 0;
        for (var from = 0; from < _cups; from++)
        {
            var count = _counts[from];
            if (count == 0 || IsSettled(from))
                continue;
            var top = _tops[from];
            var takers = _byColour[top];
            for (var i = 0; i < takers; i++)
            {
                var to = _takers[top * _cups + i];
                if (to != from && !(from == lastTo && to == lastFrom))
                    _moves[n++] = from * _cups + to;
            }
            if (_runs[from] == count)
                continue;
            for (var i = 0; i < empties; i++)
            {
                var to = _empty[i];
                if (!(from == lastTo && to == lastFrom))
                    _moves[n++] = from * _cups + to;
            }
        }
        return n;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Pour(int from, int to)
    {
        var before = (IsSettled(from) ? 1 : 0) + (IsSettled(to) ? 1 : 0);
        var moved = Math.Min(_runs[from], _capacity - _counts[to]);
        var colour = _tops[from];
        for (var i = 0; i < moved; i++)
            _balls[to * _capacity + _counts[to]++] = colour;
        _counts[from] -= moved;
        ReadCup(from);
        ReadCup(to);
        _settled += (IsSettled(from) ? 1 : 0) + (IsSettled(to) ? 1 : 0) - before;
    }

    // Empty, or full of one colour: the state every cup of a won board is in.
    private bool IsSettled(int cup) => _counts[cup] == 0 || (_counts[cup] == _capacity && _runs[cup] == _capacity);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void ReadCup(int cup)
    {
        var count = _counts[cup];
        if (count == 0)
        {
            _tops[cup] = 0;
            _runs[cup] = 0;
            return;
        }
        var baseIndex = cup * _capacity;
        var colour = _balls[baseIndex + count - 1];
        var run = 1;
        while (run < count && _balls[baseIndex + count - 1 - run] == colour)
            run++;
        _tops[cup] = colour;
        _runs[cup] = run;
    }
}
