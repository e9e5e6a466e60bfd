namespace Zavire.Framework.Resources.Classic;

/// <summary>Lends reusable lists, which come back empty. Main thread only; the pool lives for the process.</summary>
public static class ListPool<T>
{
    private static readonly Stack<List<T>> s_free = new();

    public static List<T> Get() => s_free.TryPop(out var list) ? list : new List<T>();

    public static void Release(List<T> list)
    {
        list.Clear();
        s_free.Push(list);
    }
}
