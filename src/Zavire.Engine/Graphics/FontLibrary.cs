namespace Zavire.Engine;

/// <summary>
/// The font faces the process knows, by family name (regular and bold). The bundled families, DejaVu Sans, then
/// Droid Sans Fallback (Chinese, Japanese), then NanumSquare (Korean: the Droid face has no Hangul syllables), are read
/// on first use from the "fonts" folder beside the program or in the built-in assets.
/// </summary>
public static class FontLibrary
{
    public const string LatinFamily = "DejaVu Sans";
    public const string CjkFamily = "Droid Sans Fallback";
    public const string HangulFamily = "NanumSquare";

    private static readonly Dictionary<string, FontFace> s_regular = new(StringComparer.OrdinalIgnoreCase);
    private static readonly Dictionary<string, FontFace> s_bold = new(StringComparer.OrdinalIgnoreCase);
    private static bool s_defaultsTried;

    static FontLibrary() => StaticResets.Register(() =>
    {
        // Faces are immutable file readers; keeping them across hosts saves reading 4 MB per test.
        s_defaultsTried = s_regular.Count > 0;
    });

    /// <summary>The fallback chain every text uses after its own families.</summary>
    public static IReadOnlyList<string> DefaultFamilies { get; } = new[] { LatinFamily, CjkFamily, HangulFamily };

    public static void Register(FontFace face) => (face.Bold ? s_bold : s_regular)[face.Family] = face;

    /// <summary>The face of a family in that weight; a bold request falls back to the regular face.</summary>
    public static FontFace? Find(string family, bool bold)
    {
        EnsureDefaults();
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
        RegisterFile(Path.Combine(dir, "DejaVuSans.ttf"), LatinFamily, false);
        RegisterFile(Path.Combine(dir, "DejaVuSans-Bold.ttf"), LatinFamily, true);
        RegisterFile(Path.Combine(dir, "DroidSansFallbackFull.ttf"), CjkFamily, false);
        RegisterFile(Path.Combine(dir, "NanumSquareR.ttf"), HangulFamily, false);
        RegisterFile(Path.Combine(dir, "NanumSquareB.ttf"), HangulFamily, true);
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
