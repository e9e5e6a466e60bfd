using Zavire.Engine;

namespace Zavire.Framework.UI;

/// <summary>
/// The window classes the game has, each with its template folder: <see cref="UIModule.Open"/> resolves names here
/// instead of by reflection, and a window's template path keeps its folder wherever its C# namespace lies.
/// </summary>
public static class WindowRegistry
{
    private static readonly Dictionary<string, WindowRegistration> s_byName = new(StringComparer.Ordinal);
    private static readonly Dictionary<Type, WindowRegistration> s_byType = new();

    static WindowRegistry() => StaticResets.Register(Reset);

    public static IReadOnlyCollection<WindowRegistration> All => s_byType.Values;

    /// <summary>
    /// Registers <typeparamref name="T"/> under <paramref name="ns"/> + "." + its class name (its own namespace when
    /// none is given), with templates under "UI/" + <paramref name="folder"/> (the last segment of that namespace when none).
    /// </summary>
    public static WindowRegistration Register<T>(string? folder = null, string? ns = null) where T : BaseUI, new()
    {
        var type = typeof(T);
        var space = ns ?? type.Namespace ?? "";
        var registration = new WindowRegistration(type, space + "." + type.Name, folder ?? LastSegment(space), static () => new T());
        if (s_byType.Remove(type, out var earlier))
            s_byName.Remove(earlier.FullName);
        s_byName[registration.FullName] = registration;
        s_byType[type] = registration;
        return registration;
    }

    public static WindowRegistration? Find(string fullName) => s_byName.GetValueOrDefault(fullName);

    public static WindowRegistration? Find(Type type) => s_byType.GetValueOrDefault(type);

    /// <summary>The text after the last "." (all of it when there is none).</summary>
    public static string LastSegment(string ns)
    {
        var dot = ns.LastIndexOf('.');
        return dot < 0 ? ns : ns[(dot + 1)..];
    }

    public static void Reset()
    {
        s_byName.Clear();
        s_byType.Clear();
    }
}
