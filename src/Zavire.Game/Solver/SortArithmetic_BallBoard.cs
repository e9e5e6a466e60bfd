using System.Globalization;
using System.Runtime.CompilerServices;
using Zavire.Game.Board;

namespace Zavire.Game.Solver;

/// <summary>
/// The board of the dead-end solver: cup k (from 1) at index k - 1, its balls bottom first in one shared array. It
/// keeps its arrays for the next board, so that a board of the same size or smaller allocates nothing.
/// </summary>
internal sealed class SortArithmetic_BallBoard
{
    private int[] _balls = [];
    private int[] _count = [];
    private int _stride;
    private Move[] _moves = new Move[16];
    // Each cup's facts for the move listing, read once per listing: top and bottom colours, the runs of those colours
    // from either end, and whether every ball has one colour (an empty cup has).
    private int[] _top = [];
    private int[] _bottom = [];
    private int[] _topRun = [];
    private int[] _bottomRun = [];
    private bool[] _single = [];

    /// <summary>Cups of the board.</summary>
    public int CupCount { get; private set; }

    public int Capacity { get; private set; }

    /// <summary>Balls on the board; moves never change it.</summary>
    public int BallCount { get; private set; }

    /// <summary>The moves of the last <see cref="ListAllMoves"/>, in list order.</summary>
    public ReadOnlySpan<Move> Moves => _moves.AsSpan(0, MoveCount);

    private int MoveCount { get; set; }

    public int Count(int cup) => _count[cup - 1];

    public void Clear() => (CupCount, BallCount, MoveCount) = (0, 0, 0);

    /// <summary>Single-coloured with at least <paramref name="n"/> balls (-1: the capacity); an empty cup counts when n is 0.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool IsCupComplete(int cup, int n)
    {
        var count = _count[cup - 1];
        if (count < (n == -1 ? Capacity : n))
            return false;
        if (count == 0)
            return true;
        var balls = Balls(cup);
        var top = balls[^1];
        foreach (var ball in balls)
        {
            if (ball != top)
                return false;
        }
        return true;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool CheckBoardComplete()
    {
        for (var cup = 1; cup <= CupCount; cup++)
        {
            if (_count[cup - 1] != 0 && !IsCupComplete(cup, -1))
                return false;
        }
        return true;
    }

    /// <summary>
    /// Lists in <see cref="Moves"/> every move worth making from each cup that is neither empty nor complete, top moves
    /// first and bottom moves when <paramref name="tap"/>; then drops a top move that only swaps two single-coloured or
    /// equal cups back when its reverse was listed earlier.
    /// </summary>
    /// <returns>The number of moves listed.</returns>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int ListAllMoves(bool tap)
    {
        MoveCount = 0;
        ReadFacts();
        for (var cup = 1; cup <= CupCount; cup++)
        {
            if (_count[cup - 1] == 0 || IsComplete(cup - 1))
                continue;
            CollectMoves(cup, false);
            if (tap)
                CollectMoves(cup, true);
        }
        for (var i = MoveCount - 1; i > 0; i--)
        {
            var move = _moves[i];
            if (move.ByTap || !IsSwapOfEquals(move.From, move.To))
                continue;
            for (var j = 0; j < i; j++)
            {
                if (_moves[j].From == move.To && _moves[j].To == move.From)
                {
                    Array.Copy(_moves, i + 1, _moves, i, MoveCount - i - 1);
                    MoveCount--;
                    break;
                }
            }
        }
        return MoveCount;
    }

    /// <summary>Moves the balls of a move and returns how many moved.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int ApplyBallMove(int from, int to, bool tap)
    {
        var moved = 0;
        if (_count[to - 1] == 0 && _count[from - 1] > 0)
        {
            PushTop(to, Pop(from, tap));
            moved++;
        }
        while (_count[from - 1] > 0 && _count[to - 1] < Capacity && PourColour(from, tap) == Top(to))
        {
            PushTop(to, Pop(from, tap));
            moved++;
        }
        return moved;
    }

    /// <summary>Moves <paramref name="count"/> balls from the top of <paramref name="to"/> back to <paramref name="from"/> (under its bottom when <paramref name="tap"/>).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void UndoBallMove(int from, int to, int count, bool tap)
    {
        for (var i = 0; i < count && _count[to - 1] > 0; i++)
        {
            var ball = Pop(to, fromBottom: false);
            if (tap)
                PushBottom(from, ball);
            else
                PushTop(from, ball);
        }
    }

    /// <summary>Reads one water string per cup; a piece that is not a number reads as colour 0 (unlike a level row).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Parse(string[] cups, int capacity)
    {
        Capacity = capacity;
        CupCount = cups.Length;
        var deepest = 1;
        foreach (var text in cups)
            deepest = Math.Max(deepest, Pieces(text));
        _stride = Math.Max(capacity, deepest);
        if (_count.Length < CupCount)
            _count = new int[CupCount];
        if (_balls.Length < CupCount * _stride)
            _balls = new int[CupCount * _stride];
        BallCount = 0;
        for (var i = 0; i < cups.Length; i++)
        {
            _count[i] = 0;
            if (Pieces(cups[i]) == 0)
                continue;
            foreach (var piece in cups[i].AsSpan().Split(WaterString.BallSeparator))
            {
                var text = cups[i].AsSpan(piece);
                _balls[i * _stride + _count[i]++] = int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) ? id : 0;
            }
            BallCount += _count[i];
        }
    }

    /// <summary>
    /// Writes the board into <paramref name="key"/> (<see cref="CupCount"/> + <see cref="BallCount"/> numbers: each
    /// cup's count and balls) and returns its hash: two boards have equal keys exactly when every cup holds the same balls.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public ulong WriteKey(Span<int> key)
    {
        var hash = 0xCBF29CE484222325UL;
        var at = 0;
        for (var i = 0; i < CupCount; i++)
        {
            var count = _count[i];
            key[at++] = count;
            hash = (hash ^ (uint)count) * 0x100000001B3UL;
            foreach (var ball in _balls.AsSpan(i * _stride, count))
            {
                key[at++] = ball;
                hash = (hash ^ (uint)ball) * 0x100000001B3UL;
            }
        }
        return hash ^ (hash >> 31);
    }

    private static int Pieces(string? text)
    {
        if (string.IsNullOrEmpty(text) || text == WaterString.Empty)
            return 0;
        return text.AsSpan().Count(WaterString.BallSeparator) + 1;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void ReadFacts()
    {
        if (_top.Length < CupCount)
            (_top, _bottom, _topRun, _bottomRun, _single) = (new int[CupCount], new int[CupCount], new int[CupCount], new int[CupCount], new bool[CupCount]);
        for (var i = 0; i < CupCount; i++)
        {
            var balls = _balls.AsSpan(i * _stride, _count[i]);
            if (balls.IsEmpty)
            {
                (_top[i], _bottom[i], _topRun[i], _bottomRun[i], _single[i]) = (0, 0, 0, 0, true);
                continue;
            }
            var top = balls[^1];
            var bottom = balls[0];
            var topRun = 1;
            while (topRun < balls.Length && balls[^(topRun + 1)] == top)
                topRun++;
            var bottomRun = 1;
            while (bottomRun < balls.Length && balls[bottomRun] == bottom)
                bottomRun++;
            (_top[i], _bottom[i], _topRun[i], _bottomRun[i], _single[i]) = (top, bottom, topRun, bottomRun, topRun == balls.Length);
        }
    }

    // Full and single-coloured, from the facts.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool IsComplete(int index) => _count[index] >= Capacity && _single[index];

    // Appends the moves from cup `from` (its bottom when `tap`), from the facts.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void CollectMoves(int from, bool tap)
    {
        var source = from - 1;
        var pourColour = tap ? _bottom[source] : _top[source];
        var pourRun = tap ? _bottomRun[source] : _topRun[source];
        for (var to = 1; to <= CupCount; to++)
        {
            if (to == from)
                continue;
            var count = _count[to - 1];
            if (count >= Capacity)
                continue;
            var accepting = count == 0 ? pourColour : _top[to - 1];
            if (accepting != pourColour)
                continue;
            if (tap && IsListed(from, to))
                continue;
            if (!IsMoveWorth(source, to - 1, tap, pourRun))
                continue;
            if (MoveCount == _moves.Length)
                Array.Resize(ref _moves, _moves.Length * 2);
            _moves[MoveCount++] = new Move(from, to, tap);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool IsListed(int from, int to)
    {
        foreach (var move in Moves)
        {
            if (move.From == from && move.To == to)
                return true;
        }
        return false;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool IsMoveWorth(int source, int target, bool tap, int pourRun)
    {
        var count = _count[target];
        if (tap && count == 0)
            return false;
        if (pourRun > Capacity - count)
            return _single[target];
        return !(_single[source] && count == 0);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool IsSwapOfEquals(int a, int b) =>
        (_single[a - 1] && _single[b - 1]) || Balls(a).SequenceEqual(Balls(b));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int PourColour(int cup, bool tap) => tap ? _balls[(cup - 1) * _stride] : Top(cup);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int Top(int cup) => _balls[(cup - 1) * _stride + _count[cup - 1] - 1];

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Span<int> Balls(int cup) => _balls.AsSpan((cup - 1) * _stride, _count[cup - 1]);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int Pop(int cup, bool fromBottom)
    {
        var balls = Balls(cup);
        var ball = fromBottom ? balls[0] : balls[^1];
        if (fromBottom)
            balls[1..].CopyTo(balls);
        _count[cup - 1]--;
        return ball;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void PushTop(int cup, int ball) => _balls[(cup - 1) * _stride + _count[cup - 1]++] = ball;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void PushBottom(int cup, int ball)
    {
        var start = (cup - 1) * _stride;
        var count = _count[cup - 1]++;
        Array.Copy(_balls, start, _balls, start + 1, count);
        _balls[start] = ball;
    }

    /// <summary>One move: cup numbers from 1 and whether it pours from the bottom.</summary>
    public readonly record struct Move(int From, int To, bool ByTap);
}
