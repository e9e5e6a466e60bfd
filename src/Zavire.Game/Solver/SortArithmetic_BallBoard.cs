using System.Globalization;
using Zavire.Game.Board;
using Zavire.Game.Common;

namespace Zavire.Game.Solver;

/// <summary>The board of the dead-end solver: one stack of colour ids per cup (cup k at index k - 1), top ball on top.</summary>
internal sealed class SortArithmetic_BallBoard
{
    private char[] _text = new char[64];

    public Stack<int>[] Cups { get; private set; } = [];

    public int Capacity { get; private set; }

    public void Clear() => Cups = [];

    /// <summary>Single-coloured with at least <paramref name="n"/> balls (-1: the capacity); an empty cup counts when n is 0.</summary>
    public bool IsCupComplete(int cup, int n)
    {
        var stack = Cups[cup - 1];
        if (stack.Count < (n == -1 ? Capacity : n))
            return false;
        if (stack.Count == 0)
            return true;
        var top = stack.Peek();
        foreach (var ball in stack)
        {
            if (ball != top)
                return false;
        }
        return true;
    }

    public bool CheckBoardComplete()
    {
        for (var cup = 1; cup <= Cups.Length; cup++)
        {
            if (Cups[cup - 1].Count != 0 && !IsCupComplete(cup, -1))
                return false;
        }
        return true;
    }

    public int PourColour(int cup, bool tap)
    {
        var stack = Cups[cup - 1];
        return tap ? ExtesionMethod.Peek(stack, fromBottom: true) : stack.Peek();
    }

    public int PourRunLength(int cup, bool tap)
    {
        var stack = Cups[cup - 1];
        if (stack.Count == 0)
            return 0;
        var run = 0;
        var previous = 0;
        foreach (var ball in stack)
        {
            // Top down: from the top, the run ends at the first other colour; from the bottom, the trailing run counts.
            if (run == 0 || ball == previous)
                run++;
            else if (!tap)
                return run;
            else
                run = 1;
            previous = ball;
        }
        return run;
    }

    /// <summary>
    /// Appends to <paramref name="node"/> every move worth making from each cup that is neither empty nor complete,
    /// top moves first and bottom moves when <paramref name="tap"/>; then drops a top move that only swaps two
    /// single-coloured or equal cups back when its reverse was listed earlier. Nodes come from the pool and are
    /// recorded in <paramref name="taken"/>.
    /// </summary>
    public void ListAllMoves(StepNode node, bool tap, List<StepNode> taken)
    {
        for (var cup = 1; cup <= Cups.Length; cup++)
        {
            if (Cups[cup - 1].Count == 0 || IsCupComplete(cup, -1))
                continue;
            CollectMoves(cup, node, false, taken);
            if (tap)
                CollectMoves(cup, node, true, taken);
        }
        var moves = node.nextLevelSteps;
        if (moves is null)
            return;
        for (var i = moves.Count - 1; i > 0; i--)
        {
            var move = moves[i];
            if (move.byTap || !IsSwapOfEquals(move.PushIndex, move.ReceiveIndex))
                continue;
            for (var j = 0; j < i; j++)
            {
                if (moves[j].StepEqual(move.ReceiveIndex, move.PushIndex))
                {
                    moves.RemoveAt(i);
                    break;
                }
            }
        }
    }

    /// <summary>Appends to <paramref name="parent"/> the moves from cup <paramref name="from"/> (its bottom when <paramref name="tap"/>).</summary>
    public void CollectMoves(int from, StepNode parent, bool tap, List<StepNode> taken)
    {
        var pourColour = PourColour(from, tap);
        for (var to = 1; to <= Cups.Length; to++)
        {
            if (to == from)
                continue;
            var target = Cups[to - 1];
            if (target.Count >= Capacity)
                continue;
            var accepting = target.Count == 0 ? pourColour : target.Peek();
            if (accepting != pourColour)
                continue;
            if (tap && parent.nextLevelSteps is { } listed && listed.Exists(n => n.StepEqual(from, to)))
                continue;
            if (!IsMoveWorth(from, to, tap))
                continue;
            var node = StepNodeControl.I.GetStepNodeInPool();
            taken.Add(node);
            node.PushIndex = from;
            node.ReceiveIndex = to;
            node.byTap = tap;
            parent.Children.Add(node);
        }
    }

    private bool IsMoveWorth(int from, int to, bool tap)
    {
        var target = Cups[to - 1];
        if (tap && target.Count == 0)
            return false;
        if (PourRunLength(from, tap) > Capacity - target.Count)
            return IsCupComplete(to, 0);
        return !(IsCupComplete(from, 0) && target.Count == 0);
    }

    private bool IsSwapOfEquals(int a, int b) =>
        (IsCupComplete(a, 0) && IsCupComplete(b, 0)) || Cups[a - 1].SequenceEqual(Cups[b - 1]);

    public int ApplyBallMove(int from, int to, bool tap)
    {
        var source = Cups[from - 1];
        var target = Cups[to - 1];
        var moved = 0;
        if (target.Count == 0 && source.Count > 0)
        {
            target.Push(ExtesionMethod.Pop(source, tap));
            moved++;
        }
        while (source.Count > 0 && target.Count < Capacity
            && ExtesionMethod.Peek(source, tap) == target.Peek())
        {
            target.Push(ExtesionMethod.Pop(source, tap));
            moved++;
        }
        return moved;
    }

    public void UndoBallMove(int from, int to, int count, bool tap)
    {
        var source = Cups[from - 1];
        var target = Cups[to - 1];
        for (var i = 0; i < count && target.Count > 0; i++)
            ExtesionMethod.Push(source, target.Pop(), tap);
    }

    public void Parse(string[] cups, int capacity)
    {
        Capacity = capacity;
        Cups = new Stack<int>[cups.Length];
        for (var i = 0; i < cups.Length; i++)
        {
            var stack = new Stack<int>();
            var text = cups[i];
            if (!string.IsNullOrEmpty(text) && text != WaterString.Empty)
            {
                // Unlike a level row, a piece that is not a number reads as colour 0 here.
                foreach (var piece in text.Split(WaterString.BallSeparator))
                    stack.Push(int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) ? id : 0);
            }
            Cups[i] = stack;
        }
    }

    // Each cup's balls from the top down joined by "/", cups joined by ";".
    public ReadOnlySpan<char> BoardText()
    {
        var length = 0;
        for (var i = 0; i < Cups.Length; i++)
        {
            if (i > 0)
                Append(ref length, WaterString.CupSeparator);
            var first = true;
            foreach (var ball in Cups[i])
            {
                if (!first)
                    Append(ref length, WaterString.BallSeparator);
                first = false;
                EnsureRoom(length + 11);
                ball.TryFormat(_text.AsSpan(length), out var written, default, CultureInfo.InvariantCulture);
                length += written;
            }
        }
        return _text.AsSpan(0, length);
    }

    private void Append(ref int length, char c)
    {
        EnsureRoom(length + 1);
        _text[length++] = c;
    }

    private void EnsureRoom(int length)
    {
        if (_text.Length < length)
            Array.Resize(ref _text, Math.Max(length, _text.Length * 2));
    }
}
