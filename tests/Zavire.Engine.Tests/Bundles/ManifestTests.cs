/*
 * Checks the bundle manifest: direct and transitive dependencies, variant names, hashes, and the
 * trip through JSON and a stored bundle. Most tests query the shared Sample, whose entries form a
 * small graph with a cycle and a variant pair. Malformed JSON throws when parsed directly, but
 * becomes null and a log line when loaded from a bundle.
 */
using System.Text;
using Zavire.Testing;

namespace Zavire.Engine.Tests.Bundles;

public sealed class ManifestTests : IDisposable
{
    private readonly TestHost _test = new();

    /// <summary>
    /// ui/home needs ui/common, which needs fonts/main, which needs ui/home again: that is the
    /// cycle. atlas/shared is reached by two routes and exists as two variants, while dependencies
    /// name it without one.
    /// </summary>
    private static readonly AssetBundleManifest Sample = new("AssetBundleManifest",
    [
        new ManifestEntry("ui/home", "", "h1", ["ui/common", "atlas/shared"]),
        new ManifestEntry("ui/common", "", "h2", ["atlas/shared", "fonts/main"]),
        new ManifestEntry("atlas/shared", "hd", "h3", []),
        new ManifestEntry("atlas/shared", "sd", "h4", []),
        new ManifestEntry("fonts/main", "", "h5", ["ui/home"]),
    ]);

    [Fact]
    public void All_dependencies_are_transitive_listed_once_and_survive_a_cycle()
    {
        // atlas/shared is listed once despite its two routes, and ui/home itself is left out
        // although fonts/main points back to it.
        Assert.Equal(["ui/common", "atlas/shared", "fonts/main"], Sample.GetAllDependencies("ui/home"));
        Assert.Equal(["ui/common", "atlas/shared"], Sample.GetDirectDependencies("ui/home"));
        // An unknown name gives an empty list, not an exception.
        Assert.Empty(Sample.GetAllDependencies("unknown"));
    }

    [Fact]
    public void Variants_are_part_of_the_full_name_and_listed_apart()
    {
        Assert.Equal(["atlas/shared.hd", "atlas/shared.sd"], Sample.GetAllAssetBundlesWithVariant());
        Assert.Contains("ui/home", Sample.GetAllAssetBundles());
        // The variant follows the name after a dot, so this picks h4 and not the h3 of the hd
        // entry.
        Assert.Equal("h4", Sample.GetAssetBundleHash("atlas/shared.sd"));
    }

    [Fact]
    public void A_manifest_stored_in_a_bundle_reads_back_and_a_malformed_one_is_logged()
    {
        var bundle = AssetBundle.LoadFromMemory(new BundleWriter("Zavire")
            .Add("AssetBundleManifest", BundleAssetKind.Manifest, Encoding.UTF8.GetBytes(Sample.ToJson()))
            .Add("Broken", BundleAssetKind.Manifest, Encoding.UTF8.GetBytes("{\"bundles\": 5}"))
            .ToArray())!;

        var manifest = bundle.LoadAsset<AssetBundleManifest>("AssetBundleManifest")!;
        Assert.Equal(Sample.GetAllAssetBundles(), manifest.GetAllAssetBundles());
        Assert.Equal(Sample.GetAllDependencies("ui/home"), manifest.GetAllDependencies("ui/home"));
        Assert.Null(bundle.LoadAsset("Broken"));
        Assert.True(_test.Lines.Contains("asset 'Broken' (Manifest) could not be decoded: malformed manifest"));
    }

    [Theory]
    [InlineData("{\"bundles\":[{\"name\":\"a\",\"name\":\"b\"}]}")]
    [InlineData("{\"bundles\":[{\"name\":\"a\",\"hash\":\"x\",\"hash\":\"y\"}]}")]
    public void A_member_named_twice_is_a_malformed_manifest(string json)
    {
        // The member is repeated with different values, at one time the name and at the other the
        // hash. Such input is refused rather than letting one value silently win.
        var ex = Assert.Throws<InvalidDataException>(() => AssetBundleManifest.Parse("m", json));

        Assert.StartsWith("malformed manifest", ex.Message);
    }

    public void Dispose() => _test.Dispose();
}
