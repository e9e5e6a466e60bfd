namespace Zavire.Engine;

/// <summary>Sorting layers by name, drawn in a fixed order (earlier names behind later ones). A project sets the list once at start-up.</summary>
public static class SortingLayers
{
    public const string DefaultName = "Default";

    private static readonly string[] s_builtIn = { DefaultName, "UIMain", "UIWindow", "Effect", "Top" };
    private static string[] s_names = s_builtIn;
    private static readonly HashSet<string> s_warned = new(StringComparer.Ordinal);

    static SortingLayers() => StaticResets.Register(() =>
    {
        s_names = s_builtIn;
        s_warned.Clear();
    });

    public static IReadOnlyList<string> Names => s_names;

    /// <summary>Replaces the layer list; "Default" is put first when missing.</summary>
    public static void Configure(IEnumerable<string> names)
    {
        var list = names.Where(n => !string.IsNullOrEmpty(n)).Distinct(StringComparer.Ordinal).ToList();
        if (!list.Contains(DefaultName))
            list.Insert(0, DefaultName);
        s_names = list.ToArray();
    }

    /// <summary>Position of a layer in the drawing order; an unknown name is drawn as "Default" and logged once.</summary>
    public static int IndexOf(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return Array.IndexOf(s_names, DefaultName);
        var i = Array.IndexOf(s_names, name);
        if (i >= 0)
            return i;
        if (s_warned.Add(name))
            EngineLog.Warning($"Unknown sorting layer '{name}'; drawn on '{DefaultName}'.");
        return Array.IndexOf(s_names, DefaultName);
    }

    /// <summary>The layer's name for its id (its index); "Default" for an unknown id.</summary>
    public static string NameOf(int id) => id >= 0 && id < s_names.Length ? s_names[id] : DefaultName;
}
