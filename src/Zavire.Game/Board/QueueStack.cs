namespace Zavire.Game.Board;

/// <summary>
/// The balls of a cup: a stack readable by index from the top (0 = top, Count - 1 = bottom) that can also push and
/// pop at its bottom. Reads are O(1) and allocate nothing; a push or pop at the bottom shifts the others, which is
/// cheap for the few balls a cup holds. Does not own its elements. Main thread.
/// </summary>
public class QueueStack<T>
{
    // Bottom first, so the top is the end of the list.
    private readonly List<T> _items = new();

    public int Count => _items.Count;

    /// <summary>The element <paramref name="index"/> places below the top.</summary>
    public T this[int index]
    {
        get
        {
            if ((uint)index >= (uint)_items.Count)
                throw new ArgumentOutOfRangeException(nameof(index));
            return _items[_items.Count - 1 - index];
        }
    }

    public void Clear() => _items.Clear();

    /// <summary>With <paramref name="atTop"/> the item becomes the new top, else the new bottom.</summary>
    public void Push(T item, bool atTop)
    {
        if (atTop)
            _items.Add(item);
        else
            _items.Insert(0, item);
    }

    /// <summary>Removes and returns the top (<paramref name="atTop"/>) or the bottom element; the caller checks <see cref="Count"/>.</summary>
    public T Pop(bool atTop)
    {
        var index = IndexOfEnd(atTop);
        var item = _items[index];
        _items.RemoveAt(index);
        return item;
    }

    /// <summary>The top (<paramref name="atTop"/>) or the bottom element without removing it.</summary>
    public T Peek(bool atTop) => _items[IndexOfEnd(atTop)];

    // An empty stack throws as the framework's stack does.
    private int IndexOfEnd(bool atTop)
    {
        if (_items.Count == 0)
            throw new InvalidOperationException("Stack empty.");
        return atTop ? _items.Count - 1 : 0;
    }
}
