using System.Security.Cryptography;
using System.Text;
using Zavire.Engine;
using Zavire.Framework.Resources.AssetBundles;
using Zavire.Framework.Resources.Packages;

namespace Zavire.Content;

/// <summary>
/// The package stack's build: the same content bundles stored in a package's forms (the zero prefix, level and config
/// bundles whole-file XXTEA, unless another service is given), with the package manifest and version file, written
/// twice: as an offline folder ("offline/{platform}/ResPackage/") and as a host folder to serve ("host/").
/// </summary>
public sealed class PackageBuilder(string contentDir, string outputDir, string version = "1", string? platform = null, IEncryptionServices? encryption = null)
{
    public const string OfflineFolder = "offline";
    public const string HostFolder = "host";

    public string OfflineRoot => Path.Combine(outputDir, OfflineFolder, Platform, "ResPackage");

    public string HostRoot => Path.Combine(outputDir, HostFolder);

    public string Platform { get; } = platform ?? Utility.GetPlatformName() ?? "Linux";

    public PackageManifest Build()
    {
        var scratch = Path.Combine(outputDir, ".classic");
        var classic = new ContentBuilder(contentDir, scratch, "Zavire", Platform);
        classic.Build();
        var service = encryption ?? new ZVKEncryption();
        var entries = new List<PackageBundle>();
        var assets = new List<PackageAsset>();
        var files = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        var built = Path.Combine(scratch, "built.tmp");
        foreach (var (classicName, bytes) in classic.Bundles)
        {
            var location = classicName.EndsWith(ContentBuilder.BundleExtension, StringComparison.Ordinal)
                ? classicName[..^ContentBuilder.BundleExtension.Length]
                : classicName;
            var bundleName = location.Replace('/', '_');
            var isConfig = classicName == ContentBuilder.ConfigBundleName;
            var first = true;
            foreach (var entry in AssetBundle.ReadEntries(bytes))
            {
                // Tables are read by name; every other bundle's main asset by the path it was authored at.
                var assetLocation = isConfig || !first ? Path.GetFileNameWithoutExtension(entry.Name.Split('/')[^1]).ToLowerInvariant() : location;
                assets.Add(new PackageAsset(assetLocation, bundleName, entry.Name));
                first = false;
            }
            File.WriteAllBytes(built, bytes);
            var stored = service.Encrypt(bundleName, built);
            var hash = Convert.ToHexStringLower(MD5.HashData(stored.EncryptedData));
            var fileName = bundleName + "_" + hash[..8] + ".bundle";
            files[fileName] = stored.EncryptedData;
            entries.Add(new PackageBundle(bundleName, fileName, stored.EncryptedData.Length, hash, stored.LoadMethod, [], []));
        }
        Directory.Delete(scratch, recursive: true);
        var manifest = new PackageManifest(YOResourcesModule.PackageName, version, entries, assets);
        files[PackageManifest.ManifestFileName(YOResourcesModule.PackageName, version)] = Encoding.UTF8.GetBytes(manifest.ToJson());
        files[PackageManifest.VersionFileName(YOResourcesModule.PackageName)] = Encoding.UTF8.GetBytes(version);
        foreach (var root in new[] { OfflineRoot, HostRoot })
        {
            Directory.CreateDirectory(root);
            foreach (var (name, data) in files)
                File.WriteAllBytes(Path.Combine(root, name), data);
        }
        return manifest;
    }
}
