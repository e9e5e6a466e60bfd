namespace Zavire.Framework.Resources.Classic;

/// <summary>Lends reusable sets, which come back empty. Main thread only; the pool lives for the process.</summary>
public static class ListPoolTwin<T>
{
    private static readonly Stack<HashSet<T>> s_free = new();

    public static HashSet<T> Get() => s_free.TryPop(out var set) ? set : new HashSet<T>();

    public static void Release(HashSet<T> set)
    {
        set.Clear();
        s_free.Push(set);
    }
}
