using Zavire.App;
using Zavire.Engine.MonoGame;
using Zavire.Framework.Resources.AssetBundles;
using Zavire.Framework.Settings;

namespace Zavire.Desktop;

/// <summary>
/// The files the program cannot start without, checked before anything else runs: every font of the fallback chain
/// (with a damaged one, texts would be drawn blank), the built-in asset folder and its bundle manifest.
/// </summary>
public static class InstallCheck
{
    /// <summary>The manifest bundle the content tool writes into the built-in asset folder.</summary>
    public const string ManifestBundle = "Zavire";

    /// <summary>The manifest bundle's path under the program folder: the game's folder of this platform.</summary>
    public static string ManifestPath =>
        Path.Combine(AppPaths.BuiltInFolderName, Utility.GetPlatformName()!, ManifestBundle.ToLowerInvariant(), ManifestBundle);

    /// <summary>The first missing or damaged file, named in one line, or null when the installation is whole.</summary>
    public static string? Problem(string programFolder)
    {
        var fonts = Path.Combine(programFolder, FontFiles.FolderName);
        if (!Directory.Exists(fonts))
            return Damaged($"the fonts folder {fonts} is missing");
        foreach (var file in FontFiles.FallbackChain)
        {
            var path = Path.Combine(fonts, file);
            if (FontProblem(path) is { } problem)
                return Damaged($"the font {path} {problem}");
        }
        var assets = Path.Combine(programFolder, AppPaths.BuiltInFolderName);
        if (!Directory.Exists(assets))
            return Damaged($"the built-in asset folder {assets} is missing");
        var manifest = Path.Combine(programFolder, ManifestPath);
        // A release build stores bundles behind the encrypted store's header.
        var offset = GameStartup.IsReleaseBuild ? (ulong)AppSetting.BundleOffset : 0;
        if (BundleFileCheck.Problem(manifest, BundleAssetKind.Manifest, offset) is { } damaged)
            return Damaged($"the bundle manifest {manifest}: {damaged}");
        return null;
    }

    private static string Damaged(string what) => $"the installation is damaged: {what}; reinstall the program";

    private static string? FontProblem(string path)
    {
        if (!File.Exists(path))
            return "is missing";
        try
        {
            return FontFileCheck.Problem(File.ReadAllBytes(path)) is { } problem ? "is damaged: " + problem : null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return $"cannot be read ({ex.Message})";
        }
    }
}
