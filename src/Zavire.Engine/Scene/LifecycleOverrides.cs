/*
 * Finds by reflection which per-frame methods a component type overrides and keeps the answer per
 * type, so Lifecycle pays for the lookup once, not for each component added.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Zavire.Engine;

/// <summary>Which per-frame methods a component type overrides, so the host calls only those.</summary>
internal readonly record struct LifecycleOverrides(bool Update, bool LateUpdate, bool FixedUpdate)
{
    private static readonly ConcurrentDictionary<Type, LifecycleOverrides> s_cache = new();

    public static LifecycleOverrides Of(Type type) => s_cache.GetOrAdd(type, static t => new LifecycleOverrides(
        Overrides(t, nameof(Component.Update)),
        Overrides(t, nameof(Component.LateUpdate)),
        Overrides(t, nameof(Component.FixedUpdate))));

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // An override in a class between the type and Component counts too; without one the lookup
        // ends at Component's own empty method.
        return method is not null && method.DeclaringType != typeof(Component);
    }
}
