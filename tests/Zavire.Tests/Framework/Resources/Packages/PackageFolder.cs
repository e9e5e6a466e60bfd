using System.Security.Cryptography;
using System.Text;
using Zavire.Engine;
using Zavire.Framework.Resources.Packages;

namespace Zavire.Tests.Framework.Resources.Packages;

/// <summary>
/// Writes one version of "DefaultPackage" (version file, manifest, bundle files) in the stored forms of the real
/// encryption services, as the content tool's package build lays them out.
/// </summary>
internal sealed class PackageFolder
{
    private readonly List<(string Name, IEncryptionServices Form, List<(string Location, string Path, BundleAssetKind Kind, byte[] Data)> Assets, string Suffix, string[] Tags)> _bundles = new();

    public const string Template = """{"name":"root","children":[{"name":"child"}]}""";

    /// <summary>Adds a bundle stored by <paramref name="form"/> (the zero prefix when none is given).</summary>
    public PackageFolder Bundle(string name, IEncryptionServices? form = null, string suffix = "", string[]? tags = null)
    {
        _bundles.Add((name, form ?? new ZVKEncryption(), new(), suffix, tags ?? []));
        return this;
    }

    /// <summary>Adds an asset to the last bundle; the location is the lower-cased path.</summary>
    public PackageFolder Asset(string path, BundleAssetKind kind, string text) => Asset(path, kind, Encoding.UTF8.GetBytes(text));

    public PackageFolder Asset(string path, BundleAssetKind kind, byte[] data)
    {
        _bundles[^1].Assets.Add((path.ToLowerInvariant(), path, kind, data));
        return this;
    }

    /// <summary>Writes the version into <paramref name="folder"/>; returns every stored file by name.</summary>
    public Dictionary<string, byte[]> Write(string folder, string version)
    {
        Directory.CreateDirectory(folder);
        var files = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        var entries = new List<PackageBundle>();
        var assets = new List<PackageAsset>();
        var scratch = Path.Combine(folder, "built.tmp");
        foreach (var (name, form, list, suffix, tags) in _bundles)
        {
            var writer = new BundleWriter(name);
            foreach (var a in list)
            {
                writer.Add(a.Path, a.Kind, a.Data);
                assets.Add(new PackageAsset(a.Location, name, a.Path));
            }
            File.WriteAllBytes(scratch, writer.ToArray());
            var stored = form.Encrypt(name, scratch);
            var fileName = name.Replace('/', '_') + suffix + ".bundle";
            files[fileName] = stored.EncryptedData;
            entries.Add(new PackageBundle(name, fileName, stored.EncryptedData.Length,
                Convert.ToHexStringLower(MD5.HashData(stored.EncryptedData)), stored.LoadMethod, tags, []));
        }
        File.Delete(scratch);
        files[PackageManifest.ManifestFileName(YOResourcesModule.PackageName, version)] =
            Encoding.UTF8.GetBytes(new PackageManifest(YOResourcesModule.PackageName, version, entries, assets).ToJson());
        files[PackageManifest.VersionFileName(YOResourcesModule.PackageName)] = Encoding.UTF8.GetBytes(version);
        foreach (var (file, bytes) in files)
            File.WriteAllBytes(Path.Combine(folder, file), bytes);
        return files;
    }
}
