using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using Zavire.Engine;

namespace Zavire.Framework.Kernel;

/// <summary>
/// Full names of keyed framework objects (state machines, object pools): the type's namespace-qualified name,
/// followed by "." and the name when one is given. Generic types read as "Ns.Type&lt;Ns.Arg&gt;". Thread-safe.
/// </summary>
public static class TypeFullName
{
    private static readonly ConcurrentDictionary<Type, string> s_names = new();

    static TypeFullName() => StaticResets.Register(s_names.Clear);

    /// <summary>The namespace-qualified name of <paramref name="type"/>; stable and distinct per type.</summary>
    public static string Of(Type type) => s_names.GetOrAdd(type, Build);

    /// <summary><see cref="Of(Type)"/> alone when <paramref name="name"/> is empty, else "{type}.{name}".</summary>
    public static string Of(Type type, string? name) => string.IsNullOrEmpty(name) ? Of(type) : Of(type) + "." + name;

    private static string Build(Type type)
    {
        if (!type.IsGenericType || type.IsGenericTypeDefinition)
            return type.FullName ?? type.Name;
        // "Ns.Outer`1+Inner`2" becomes "Ns.Outer+Inner"; the arguments follow in one list.
        var definition = Regex.Replace(type.GetGenericTypeDefinition().FullName ?? type.Name, "`[0-9]+", "");
        return definition + "<" + string.Join(",", type.GetGenericArguments().Select(Of)) + ">";
    }
}
