/*
 * Looks up a method by name on each live component, invokes it and counts the components that had
 * one. Lookups are cached by type and name, including failed ones, so repeated messages skip the
 * search.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Zavire.Engine;

/// <summary>Delivers a message by method name with one text argument to an object's components.</summary>
internal static class MessageDelivery
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> s_methods = new();

    public static int Deliver(SceneObject target, string methodName, string? argument)
    {
        var delivered = 0;
        foreach (var component in target.Components.ToArray())
        {
            if (component.IsDestroyed)
                continue;
            var method = s_methods.GetOrAdd((component.GetType(), methodName), static key => Resolve(key.Item1, key.Item2));
            if (method is null)
                continue;
            // Counted before the call, so a method that throws still counts as delivered.
            delivered++;
            try
            {
                method.Invoke(component, method.GetParameters().Length == 1 ? [argument] : null);
            }
            catch (TargetInvocationException ex)
            {
                // Reflection wraps what the method threw, so the inner exception is logged and
                // delivery goes on.
                target.Host.Log.Exception(ex.InnerException ?? ex, $"{component} {methodName}");
            }
        }
        return delivered;
    }

    private static MethodInfo? Resolve(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        // Searches from the most derived class upwards, one level at a time, which also finds
        // private base methods. A parameterless method in a derived class wins over a text one in
        // its base.
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            var withText = t.GetMethod(name, flags | BindingFlags.DeclaredOnly, [typeof(string)]);
            if (withText is not null)
                return withText;
            var bare = t.GetMethod(name, flags | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (bare is not null)
                return bare;
        }
        return null;
    }
}
