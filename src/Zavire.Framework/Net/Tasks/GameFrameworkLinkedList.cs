using System.Collections;
using Zavire.Framework.Kernel;

namespace Zavire.Framework.Net.Tasks;

/// <summary>
/// A doubly linked list that keeps the nodes it removes and takes them again for later additions, so that adding and
/// removing at either end or at a known node allocates nothing once the cache holds enough nodes. Not thread-safe.
/// </summary>
public sealed class GameFrameworkLinkedList<T> : ICollection<T>, IReadOnlyCollection<T>
{
    private readonly LinkedList<T> _list = new();
    private readonly Queue<LinkedListNode<T>> _cachedNodes = new();

    public int Count => _list.Count;

    /// <summary>Removed nodes kept for reuse.</summary>
    public int CachedNodeCount => _cachedNodes.Count;

    public LinkedListNode<T>? First => _list.First;

    public LinkedListNode<T>? Last => _list.Last;

    bool ICollection<T>.IsReadOnly => false;

    public LinkedListNode<T> AddFirst(T value)
    {
        var node = Acquire(value);
        _list.AddFirst(node);
        return node;
    }

    public LinkedListNode<T> AddLast(T value)
    {
        var node = Acquire(value);
        _list.AddLast(node);
        return node;
    }

    public LinkedListNode<T> AddBefore(LinkedListNode<T> node, T value)
    {
        var newNode = Acquire(value);
        _list.AddBefore(node, newNode);
        return newNode;
    }

    public LinkedListNode<T> AddAfter(LinkedListNode<T> node, T value)
    {
        var newNode = Acquire(value);
        _list.AddAfter(node, newNode);
        return newNode;
    }

    void ICollection<T>.Add(T item) => AddLast(item);

    public LinkedListNode<T>? Find(T value) => _list.Find(value);

    public LinkedListNode<T>? FindLast(T value) => _list.FindLast(value);

    public bool Contains(T item) => _list.Contains(item);

    /// <summary>Removes the first node holding <paramref name="value"/>; false when none does.</summary>
    public bool Remove(T value)
    {
        var node = _list.Find(value);
        if (node is null)
            return false;
        Remove(node);
        return true;
    }

    /// <summary>Removes a node of this list and keeps it for reuse.</summary>
    public void Remove(LinkedListNode<T> node)
    {
        _list.Remove(node);
        Release(node);
    }

    /// <exception cref="GameFrameworkException">The list is empty.</exception>
    public void RemoveFirst() => Remove(_list.First ?? throw new GameFrameworkException("First is invalid."));

    /// <exception cref="GameFrameworkException">The list is empty.</exception>
    public void RemoveLast() => Remove(_list.Last ?? throw new GameFrameworkException("Last is invalid."));

    /// <summary>Removes every node, keeping them for reuse.</summary>
    public void Clear()
    {
        while (_list.First is { } node)
            Remove(node);
    }

    /// <summary>Drops the kept nodes.</summary>
    public void ClearCachedNodes() => _cachedNodes.Clear();

    public void CopyTo(T[] array, int arrayIndex) => _list.CopyTo(array, arrayIndex);

    /// <summary>A value-type enumerator: a foreach over the list allocates nothing.</summary>
    public LinkedList<T>.Enumerator GetEnumerator() => _list.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private LinkedListNode<T> Acquire(T value)
    {
        if (!_cachedNodes.TryDequeue(out var node))
            return new LinkedListNode<T>(value);
        node.Value = value;
        return node;
    }

    private void Release(LinkedListNode<T> node)
    {
        node.Value = default!;
        _cachedNodes.Enqueue(node);
    }
}
