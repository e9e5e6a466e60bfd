using System.Security.Cryptography;
using System.Text;
using Zavire.Engine;
using Zavire.Framework.Resources.AssetBundles;

namespace Zavire.Content;

/// <summary>
/// Builds the built-in asset folder from the content folder. Every source file becomes one bundle named after its
/// relative path in lower case with <see cref="BundleExtension"/>; the tables under "config/" go together into the
/// configuration bundle <see cref="ConfigBundleName"/>; the files under "builtin/" are copied as they are to the same place in
/// the built-in folder; the files under "Resources/" into the built-in resources bundle
/// at the folder's root; a manifest bundle named after the game lists every bundle. The game's bundles, its version
/// manifest and keyword file are laid out as the framework reads them (<see cref="BuiltInLayout"/>), plain or, for a
/// release build, encrypted. Files whose bytes are unchanged are not rewritten.
/// </summary>
public sealed class ContentBuilder(string contentDir, string outputDir, string manifestName, string? platform = null, bool release = false)
{
    public const string BundleExtension = ".orbet3d";

    /// <summary>The name of the manifest asset inside the manifest bundle.</summary>
    public const string ManifestAssetName = "AssetBundleManifest";

    /// <summary>The content folder whose files are loaded by name at run time.</summary>
    public const string ResourcesFolder = "Resources/";

    /// <summary>The content folder of the configuration tables, one JSON file per record class.</summary>
    public const string ConfigFolder = "config/";

    /// <summary>
    /// Sounds under a folder whose path holds this are also written as plain files for the native sound pool, each
    /// listed in the version manifest.
    /// </summary>
    public const string OneShotFolder = "audio/once";

    public const string ConfigBundleName = "data/config" + BundleExtension;

    /// <summary>The project settings file, copied as it is to the root of the built-in asset folder.</summary>
    public const string ProjectSettingFile = "ProjectSetting.json";

    /// <summary>The content folder whose files are copied as they are to the same place under the built-in asset folder.</summary>
    public const string BuiltInFolder = "builtin/";

    /// <summary>Notes and placeholders in the content folder are not packed.</summary>
    private static readonly string[] s_skipped = [".md", ".gitkeep"];

    /// <summary>The platform folder: the given one, or the running system's as the game names it.</summary>
    public string Platform { get; } = platform ?? Utility.GetPlatformName() ?? "Linux";

    /// <summary>The content bundles of the last build, plain, by bundle name (the manifest bundle left out).</summary>
    public IReadOnlyList<(string Name, byte[] Bytes)> Bundles { get; private set; } = [];

    public BuildReport Build()
    {
        if (!Directory.Exists(contentDir))
            throw new DirectoryNotFoundException($"Content folder '{contentDir}' does not exist.");
        var layout = new BuiltInLayout(outputDir, Platform, manifestName, release);
        var report = new BuildReport();
        var bundles = new List<(string Name, byte[] Bytes)>();
        var resources = new BundleWriter(BuiltInResources.BundleName);
        var config = new BundleWriter(ConfigBundleName);
        var sourceOf = new Dictionary<string, string>(StringComparer.Ordinal);
        var atlases = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(contentDir, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            if (s_skipped.Contains(Path.GetExtension(file), StringComparer.OrdinalIgnoreCase) || Path.GetFileName(file).StartsWith('.'))
                continue;
            var relative = Path.GetRelativePath(contentDir, file).Replace('\\', '/');
            if (relative == ProjectSettingFile)
                layout.WriteRootFile(ProjectSettingFile, File.ReadAllBytes(file), report);
            else if (relative.StartsWith(BuiltInFolder, StringComparison.Ordinal))
                layout.WriteRootFile(relative[BuiltInFolder.Length..], File.ReadAllBytes(file), report);
            else if (relative.StartsWith(ResourcesFolder, StringComparison.Ordinal))
                resources.Add(relative[ResourcesFolder.Length..], ContentKinds.Of(relative), File.ReadAllBytes(file));
            else if (AtlasPacker.AtlasFolderOf(relative) is { } atlasFolder)
                atlases.Add(atlasFolder);
            else if (relative.StartsWith(ConfigFolder, StringComparison.Ordinal))
                config.Add(relative[ConfigFolder.Length..], BundleAssetKind.Text, File.ReadAllBytes(file));
            else
            {
                var bundleName = relative.ToLowerInvariant() + BundleExtension;
                // Names that differ only in case would pack into one bundle file, the later overwriting the earlier.
                if (!sourceOf.TryAdd(bundleName, relative))
                    throw new ArgumentException($"'{sourceOf[bundleName]}' and '{relative}' would both be packed as bundle '{bundleName}'; rename one.");
                var bytes = File.ReadAllBytes(file);
                bundles.Add((bundleName, new BundleWriter(bundleName).Add(relative, ContentKinds.Of(relative), bytes).ToArray()));
                if (OneShotPath(relative) is { } oneShot)
                    layout.WriteRawFile(oneShot, bytes, report);
            }
        }
        foreach (var atlasFolder in atlases)
            bundles.Add(AtlasPacker.Pack(contentDir, atlasFolder));
        if (config.Count > 0)
            bundles.Add((ConfigBundleName, config.ToArray()));
        if (resources.Count > 0)
            layout.WriteRootFile(resources.BundleName, resources.ToArray(), report);

        var manifest = new AssetBundleManifest(ManifestAssetName,
            bundles.Select(b => new ManifestEntry(b.Name, "", Convert.ToHexStringLower(MD5.HashData(b.Bytes)), [])));
        bundles.Add((manifestName, new BundleWriter(manifestName)
            .Add(ManifestAssetName, BundleAssetKind.Manifest, Encoding.UTF8.GetBytes(manifest.ToJson()))
            .ToArray()));
        foreach (var (name, bytes) in bundles)
            layout.WriteBundle(name, bytes, report);
        Bundles = bundles[..^1];
        layout.WriteVersionManifest(report);
        layout.WriteKeywordFile(report);
        report.BundleCount = bundles.Count - 1;
        return report;
    }

    /// <summary>
    /// Where the native sound pool reads a one-shot sound: the folders lower-cased, the file name as authored
    /// ("Audio/Once/Click.wav" is "audio/once/Click.wav"); null for any other file.
    /// </summary>
    public static string? OneShotPath(string relative)
    {
        if (!relative.ToLowerInvariant().Contains(OneShotFolder, StringComparison.Ordinal) || ContentKinds.Of(relative) != BundleAssetKind.AudioClip)
            return null;
        var slash = relative.LastIndexOf('/');
        return relative[..(slash + 1)].ToLowerInvariant() + relative[(slash + 1)..];
    }
}
