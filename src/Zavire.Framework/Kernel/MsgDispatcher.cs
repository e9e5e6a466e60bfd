using Zavire.Engine;

namespace Zavire.Framework.Kernel;

/// <summary>
/// The process-wide message bus: a send calls every listener of the name at once, in the order added.
/// A send walks the listeners registered when it began; changes during the send apply to the next one. Main thread only.
/// </summary>
public sealed class MsgDispatcher
{
    /// <summary>A listener; the payload array may be null. Handlers for the same method of the same object are equal.</summary>
    public delegate void EventHandler(object?[]? args);

    private static MsgDispatcher? s_current;

    // Each list is replaced, never changed in place, so a send can walk the array it read without copying.
    private readonly Dictionary<string, EventHandler[]> _listeners = new(StringComparer.Ordinal);

    static MsgDispatcher() => StaticResets.Register(() => s_current = null);

    private static MsgDispatcher Current => s_current ??= new MsgDispatcher();

    public static void AddEventListener(string name, EventHandler handler)
    {
        var map = Current._listeners;
        map[name] = map.TryGetValue(name, out var list) ? [.. list, handler] : [handler];
    }

    /// <summary>Removes the last registration of an equal handler; the name is dropped with its last listener.</summary>
    public static void RemoveEventListener(string name, EventHandler handler)
    {
        var map = Current._listeners;
        if (!map.TryGetValue(name, out var list))
            return;
        var index = Array.LastIndexOf(list, handler);
        if (index < 0)
            return;
        if (list.Length == 1)
        {
            map.Remove(name);
            return;
        }
        var rest = new EventHandler[list.Length - 1];
        Array.Copy(list, rest, index);
        Array.Copy(list, index + 1, rest, index, list.Length - index - 1);
        map[name] = rest;
    }

    /// <summary>Sends with a null payload.</summary>
    public static void SendMessage(string name) => SendMessage(name, null);

    /// <summary>Calls each listener of the name with <paramref name="args"/>; an exception from a listener ends the send and reaches the caller.</summary>
    public static void SendMessage(string name, object?[]? args)
    {
        if (!Current._listeners.TryGetValue(name, out var list))
            return;
        foreach (var handler in list)
            handler(args);
    }

    /// <summary>Sends <paramref name="args"/> with the name appended as the last element.</summary>
    public static void SendMessageGetKey(string name, object?[]? args)
    {
        if (!Current._listeners.ContainsKey(name))
            return;
        args ??= [];
        var withKey = new object?[args.Length + 1];
        args.CopyTo(withKey, 0);
        withKey[^1] = name;
        SendMessage(name, withKey);
    }

    public static bool HasEventListener(string name) => Current._listeners.ContainsKey(name);

    /// <summary>Whether <paramref name="handler"/> (or an equal one) listens to <paramref name="name"/>.</summary>
    public static bool HasEventListener(string name, EventHandler handler) =>
        Current._listeners.TryGetValue(name, out var list) && Array.IndexOf(list, handler) >= 0;

    /// <summary>Drops every listener of every name; a send under way still finishes.</summary>
    public static void ClearEvent() => s_current = new MsgDispatcher();
}
