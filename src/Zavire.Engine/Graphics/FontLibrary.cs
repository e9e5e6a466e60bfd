namespace Zavire.Engine;

/// <summary>
/// The font faces the process knows, by family name (regular and bold), and aliases that name a known family under
/// another name. The bundled families, Comfortaa (the rounded caption face: Latin, Cyrillic), Noto Sans Arabic and
/// Noto Sans Thai (ahead of DejaVu Sans, whose Arabic is plainer), DejaVu Sans (what Comfortaa lacks of Latin and
/// Cyrillic), Droid Sans Fallback (Chinese, Japanese), then NanumSquare (Korean: the Droid face has no Hangul syllables), are read on first use from the "fonts" folder
/// beside the program or in the built-in assets.
/// </summary>
public static class FontLibrary
{
    public const string RoundedFamily = "Comfortaa";
    public const string LatinFamily = "DejaVu Sans";
    public const string ArabicFamily = "Noto Sans Arabic";
    public const string ThaiFamily = "Noto Sans Thai";
    public const string CjkFamily = "Droid Sans Fallback";
    public const string HangulFamily = "NanumSquare";

    private static readonly Dictionary<string, FontFace> s_regular = new(StringComparer.OrdinalIgnoreCase);
    private static readonly Dictionary<string, FontFace> s_bold = new(StringComparer.OrdinalIgnoreCase);
    private static readonly Dictionary<string, string> s_aliases = new(StringComparer.OrdinalIgnoreCase);
    private static bool s_defaultsTried;

    static FontLibrary() => StaticResets.Register(() =>
    {
        // Faces are immutable file readers; keeping them across hosts saves reading 4 MB per test.
        s_defaultsTried = s_regular.Count > 0;
        s_aliases.Clear();
    });

    /// <summary>The face files of the "fonts" folder, with the family and weight each is read as.</summary>
    public static IReadOnlyList<(string File, string Family, bool Bold)> BundledFaces { get; } =
    [
        ("Comfortaa-Regular.ttf", RoundedFamily, false),
        ("Comfortaa-Bold.ttf", RoundedFamily, true),
        ("DejaVuSans.ttf", LatinFamily, false),
        ("DejaVuSans-Bold.ttf", LatinFamily, true),
        ("NotoSansArabic-Regular.ttf", ArabicFamily, false),
        ("NotoSansArabic-Bold.ttf", ArabicFamily, true),
        ("NotoSansThai-Regular.ttf", ThaiFamily, false),
        ("NotoSansThai-Bold.ttf", ThaiFamily, true),
        ("DroidSansFallbackFull.ttf", CjkFamily, false),
        ("NanumSquareR.ttf", HangulFamily, false),
        ("NanumSquareB.ttf", HangulFamily, true),
    ];

    /// <summary>The fallback chain every text uses after its own families.</summary>
    public static IReadOnlyList<string> DefaultFamilies { get; } =
        new[] { RoundedFamily, ArabicFamily, ThaiFamily, LatinFamily, CjkFamily, HangulFamily };

    public static void Register(FontFace face) => (face.Bold ? s_bold : s_regular)[face.Family] = face;

    /// <summary>Makes <paramref name="alias"/> name the family <paramref name="family"/> (a family of its own name still wins).</summary>
    public static void SetAlias(string alias, string family) => s_aliases[alias] = family;

    /// <summary>The face of a family or alias in that weight; a bold request falls back to the regular face.</summary>
    public static FontFace? Find(string family, bool bold)
    {
        EnsureDefaults();
        if (!s_regular.ContainsKey(family) && s_aliases.TryGetValue(family, out var aliased))
            family = aliased;
        if (bold && s_bold.TryGetValue(family, out var b))
            return b;
        return s_regular.GetValueOrDefault(family);
    }

    /// <summary>Reads the bundled faces once, from the first folder that has them.</summary>
    public static void EnsureDefaults()
    {
        if (s_defaultsTried)
            return;
        s_defaultsTried = true;
        var dir = FindFontFolder();
        if (dir is null)
        {
            EngineLog.Warning("Bundled fonts not found; texts measure as empty.");
            return;
        }
        foreach (var (file, family, bold) in BundledFaces)
            RegisterFile(Path.Combine(dir, file), family, bold);
    }

    private static void RegisterFile(string path, string family, bool bold)
    {
        if (FontFace.Load(path, family, bold) is { } face)
            Register(face);
    }

    private static string? FindFontFolder()
    {
        var candidates = new List<string> { Path.Combine(AppContext.BaseDirectory, "fonts") };
        if (EngineHost.Current is { } host)
            candidates.Add(Path.Combine(host.Paths.BuiltInAssetPath, "fonts"));
        foreach (var dir in candidates)
            if (File.Exists(Path.Combine(dir, "DejaVuSans.ttf")))
                return dir;
        return null;
    }
}
