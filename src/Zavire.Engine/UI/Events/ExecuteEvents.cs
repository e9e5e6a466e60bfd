using System.Buffers;

namespace Zavire.Engine;

/// <summary>Delivers an event to the handlers on an object, or to the nearest object up the tree that has one.</summary>
public static class ExecuteEvents
{
    /// <summary>Calls <paramref name="call"/> on every active handler of the object; returns whether there was one.</summary>
    public static bool Execute<T>(SceneObject? target, Action<T> call) where T : class, IEventSystemHandler =>
        Execute<T, Action<T>>(target, call, static (handler, call) => call(handler));

    /// <summary>
    /// <see cref="Execute{T}(SceneObject?, Action{T})"/> with the call's argument passed in, so that a static call
    /// serves and an event sent every frame allocates nothing.
    /// </summary>
    public static bool Execute<T, TArg>(SceneObject? target, TArg argument, Action<T, TArg> call) where T : class, IEventSystemHandler
    {
        if (target is null || target.IsDestroyed)
            return false;
        // A handler may add or remove components: the call goes to the components the object had when it was sent.
        var components = target.Components;
        var count = components.Count;
        var snapshot = ArrayPool<Component>.Shared.Rent(count);
        for (var i = 0; i < count; i++)
            snapshot[i] = components[i];
        var handled = false;
        try
        {
            for (var i = 0; i < count; i++)
            {
                if (snapshot[i] is not T handler || !snapshot[i].IsActiveAndEnabled)
                    continue;
                handled = true;
                try
                {
                    call(handler, argument);
                }
                catch (Exception ex)
                {
                    target.Host.Log.Exception(ex, $"UI event {typeof(T).Name} on '{target.Path}'");
                }
            }
        }
        finally
        {
            ArrayPool<Component>.Shared.Return(snapshot, clearArray: true);
        }
        return handled;
    }

    /// <summary>The object itself or its nearest ancestor that has an active handler of <typeparamref name="T"/>.</summary>
    public static SceneObject? GetEventHandler<T>(SceneObject? start) where T : class, IEventSystemHandler
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
            if (CanHandle<T>(t.SceneObject))
                return t.SceneObject;
        return null;
    }

    /// <summary>Delivers to the nearest handler up the tree; returns that object, or null.</summary>
    public static SceneObject? ExecuteHierarchy<T>(SceneObject? start, Action<T> call) where T : class, IEventSystemHandler
    {
        var target = GetEventHandler<T>(start);
        Execute(target, call);
        return target;
    }

    /// <summary><see cref="ExecuteHierarchy{T}(SceneObject?, Action{T})"/> with the call's argument passed in, as <see cref="Execute{T, TArg}"/>.</summary>
    public static SceneObject? ExecuteHierarchy<T, TArg>(SceneObject? start, TArg argument, Action<T, TArg> call) where T : class, IEventSystemHandler
    {
        var target = GetEventHandler<T>(start);
        Execute(target, argument, call);
        return target;
    }

    public static bool CanHandle<T>(SceneObject obj) where T : class, IEventSystemHandler
    {
        // By index: the list's enumerator through its interface would be a new object at every test.
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T && components[i].IsActiveAndEnabled)
                return true;
        }
        return false;
    }
}
