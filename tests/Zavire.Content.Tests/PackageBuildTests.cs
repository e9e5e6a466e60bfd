/*
 * Runs PackageBuilder once on the real content folder and compares its two output roots, one for
 * offline use and one for the host. The manifest is read back from the host root while file sizes
 * are checked in the offline root, so the two have to agree.
 */
using Zavire.Engine;
using Zavire.Testing;

namespace Zavire.Content.Tests;

public sealed class PackageBuildTests : IDisposable
{
    private readonly string _output = TempFolder.Create();

    public void Dispose() => TempFolder.Delete(_output);

    [Fact]
    public void The_package_build_lays_out_the_same_files_offline_and_for_the_host_in_the_stored_forms()
    {
        var builder = new PackageBuilder(RepoFolder.Combine("content"), _output, "7", "Linux");

        var manifest = builder.Build();

        Assert.Equal(Path.Combine(_output, "offline", "Linux", "ResPackage"), builder.OfflineRoot);
        // Directory listings have no promised order, so both are reduced to file names and sorted
        // before they are compared.
        var offline = Directory.GetFiles(builder.OfflineRoot).Select(Path.GetFileName).Order().ToArray();
        Assert.Equal(offline, Directory.GetFiles(builder.HostRoot).Select(Path.GetFileName).Order().ToArray());
        Assert.Contains("DefaultPackage.version", offline);
        // The version given to the builder, "7", is the whole content of this file and also part
        // of the manifest's name below.
        Assert.Equal("7", File.ReadAllText(Path.Combine(builder.OfflineRoot, "DefaultPackage.version")));
        var read = PackageManifest.Parse(File.ReadAllText(Path.Combine(builder.HostRoot, "DefaultPackage_7.json")));
        Assert.Equal(manifest.Bundles.Count, read.Bundles.Count);
        Assert.Equal(BundleLoadMethod.Memory, read.FindBundle("data_config")!.LoadMethod);
        // "data_config" is the one bundle loaded from memory; the rest must be marked for reading
        // at a file offset.
        Assert.All(read.Bundles.Where(b => b.BundleName != "data_config"), b => Assert.Equal(BundleLoadMethod.FileOffset, b.LoadMethod));
        Assert.Equal("data_config", read.FindAsset("effectconfig")!.BundleName);
        Assert.NotNull(read.FindAsset("UI/UIRoot.prefab"));
        Assert.False(Directory.Exists(Path.Combine(_output, ".classic")));
        foreach (var bundle in read.Bundles)
            Assert.Equal(bundle.FileSize, new FileInfo(Path.Combine(builder.OfflineRoot, bundle.FileName)).Length);
    }
}
