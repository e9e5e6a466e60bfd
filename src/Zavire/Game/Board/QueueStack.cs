namespace Zavire.Game.Board;

/// <summary>
/// The balls of a cup: a stack readable by index from the top (0 = top, Count - 1 = bottom) that can also push and
/// pop at its bottom. Bottom access turns the order round through a scratch queue, so it costs O(Count); a cup holds
/// only a few balls. Does not own its elements. Main thread.
/// </summary>
public class QueueStack<T>
{
    private readonly Stack<T> _stack = new();
    private readonly Queue<T> _scratch = new();

    public int Count => _stack.Count;

    /// <summary>The element <paramref name="index"/> places below the top; copies the stack, so O(Count).</summary>
    public T this[int index] => _stack.ToArray()[index];

    public void Clear() => _stack.Clear();

    /// <summary>With <paramref name="atTop"/> the item becomes the new top, else the new bottom.</summary>
    public void Push(T item, bool atTop)
    {
        if (atTop)
        {
            _stack.Push(item);
            return;
        }
        _scratch.Clear();
        while (_stack.Count > 0)
            _scratch.Enqueue(_stack.Pop());
        _scratch.Enqueue(item);
        while (_scratch.Count > 0)
            _stack.Push(_scratch.Dequeue());
        TurnRound();
    }

    /// <summary>Removes and returns the top (<paramref name="atTop"/>) or the bottom element; the caller checks <see cref="Count"/>.</summary>
    public T Pop(bool atTop)
    {
        if (atTop)
            return _stack.Pop();
        TurnRound();
        var item = _stack.Pop();
        TurnRound();
        return item;
    }

    /// <summary>The top (<paramref name="atTop"/>) or the bottom element without removing it.</summary>
    public T Peek(bool atTop)
    {
        if (atTop)
            return _stack.Peek();
        TurnRound();
        var item = _stack.Peek();
        TurnRound();
        return item;
    }

    // Moves every element, top first, into the queue and back, which leaves the former bottom on top.
    private void TurnRound()
    {
        _scratch.Clear();
        while (_stack.Count > 0)
            _scratch.Enqueue(_stack.Pop());
        while (_scratch.Count > 0)
            _stack.Push(_scratch.Dequeue());
    }
}
