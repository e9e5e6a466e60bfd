using System.Security.Cryptography;
using Zavire.Engine;

namespace Zavire.Content;

/// <summary>
/// Builds the built-in asset folder from the content folder: one bundle per source file, named after its relative path
/// in lower case with <see cref="BundleExtension"/>, holding the file under its relative path; the files under
/// "Resources/" go together into the built-in resources bundle (<see cref="BuiltInResources.BundleName"/>), named by
/// their path inside that folder; then a manifest bundle lists them all. Files whose bytes are unchanged are not rewritten.
/// </summary>
public sealed class ContentBuilder(string contentDir, string outputDir, string manifestName)
{
    public const string BundleExtension = ".orbet3d";

    /// <summary>The name of the manifest asset inside the manifest bundle.</summary>
    public const string ManifestAssetName = "AssetBundleManifest";

    /// <summary>The content folder whose files are loaded by name at run time.</summary>
    public const string ResourcesFolder = "Resources/";

    /// <summary>Notes and placeholders in the content folder are not packed.</summary>
    private static readonly string[] s_skipped = [".md", ".gitkeep"];

    public BuildReport Build()
    {
        if (!Directory.Exists(contentDir))
            throw new DirectoryNotFoundException($"Content folder '{contentDir}' does not exist.");
        Directory.CreateDirectory(outputDir);
        var report = new BuildReport();
        var entries = new List<ManifestEntry>();
        var resources = new BundleWriter(BuiltInResources.BundleName);
        var sourceOf = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(contentDir, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            if (s_skipped.Contains(Path.GetExtension(file), StringComparer.OrdinalIgnoreCase) || Path.GetFileName(file).StartsWith('.'))
                continue;
            var relative = Path.GetRelativePath(contentDir, file).Replace('\\', '/');
            if (relative.StartsWith(ResourcesFolder, StringComparison.Ordinal))
            {
                resources.Add(relative[ResourcesFolder.Length..], ContentKinds.Of(relative), File.ReadAllBytes(file));
                continue;
            }
            var bundleName = relative.ToLowerInvariant() + BundleExtension;
            // Names that differ only in case would pack into one bundle file, the later overwriting the earlier.
            if (!sourceOf.TryAdd(bundleName, relative))
                throw new ArgumentException($"'{sourceOf[bundleName]}' and '{relative}' would both be packed as bundle '{bundleName}'; rename one.");
            var bytes = new BundleWriter(bundleName).Add(relative, ContentKinds.Of(relative), File.ReadAllBytes(file)).ToArray();
            Pack(bundleName, bytes, entries, report);
        }
        if (resources.Count > 0)
            Pack(resources.BundleName, resources.ToArray(), entries, report);
        var manifest = new AssetBundleManifest(ManifestAssetName, entries);
        var manifestBytes = new BundleWriter(manifestName)
            .Add(ManifestAssetName, BundleAssetKind.Manifest, System.Text.Encoding.UTF8.GetBytes(manifest.ToJson()))
            .ToArray();
        WriteIfChanged(manifestName, manifestBytes, report);
        report.BundleCount = entries.Count;
        return report;
    }

    private void Pack(string bundleName, byte[] bytes, List<ManifestEntry> entries, BuildReport report)
    {
        WriteIfChanged(bundleName, bytes, report);
        entries.Add(new ManifestEntry(bundleName, "", Convert.ToHexStringLower(MD5.HashData(bytes)), []));
    }

    private void WriteIfChanged(string bundleName, byte[] bytes, BuildReport report)
    {
        var path = Path.Combine(outputDir, bundleName);
        if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
            return;
        AtomicFile.WriteAllBytes(path, bytes);
        report.Written.Add(bundleName);
    }
}
