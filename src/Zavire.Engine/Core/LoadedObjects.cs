using System.Runtime.CompilerServices;

namespace Zavire.Engine;

/// <summary>
/// Every engine object alive in the process (scene objects, components and loaded assets), held weakly so the list
/// keeps nothing alive. The debug console samples it; destroyed and collected objects are left out.
/// </summary>
public static class LoadedObjects
{
    private static ConditionalWeakTable<EngineObject, object?> s_objects = new();

    static LoadedObjects() => StaticResets.Register(Reset);

    /// <summary>Forgets every object created so far (test fixtures).</summary>
    public static void Reset() => s_objects = new ConditionalWeakTable<EngineObject, object?>();

    internal static void Add(EngineObject obj) => s_objects.AddOrUpdate(obj, null);

    /// <summary>The live objects of kind T, in no fixed order.</summary>
    public static List<T> FindAll<T>() where T : EngineObject
    {
        var result = new List<T>();
        foreach (var (obj, _) in s_objects)
        {
            if (obj is T match && !obj.IsDestroyed)
                result.Add(match);
        }
        return result;
    }
}
