/*
 * Covers the bundle manager's debug report and its choice between variants of one bundle name.
 * Each test builds its bundles in a BundleWorld and starts it before calling the static
 * AssetBundleManager, whose state the tests then read or replace.
 */
using Zavire.Engine;
using Zavire.Framework.Resources.AssetBundles;

namespace Zavire.Tests.Framework.Resources;

public sealed class BundleVariantAndReportTests : IDisposable
{
    private readonly BundleWorld _world = new();

    public void Dispose() => _world.Dispose();

    private void Load(string name) => _world.Wait(AssetBundleManager.LoadAssetBundleAsync(name));

    [Fact]
    public void The_debug_report_lists_counts_and_marks_a_dependency_that_is_not_loaded()
    {
        _world.Bundle("a", ["b"]).Bundle("b").Start();
        Load("a");
        // Drops only the dependency: "a" stays loaded with its reference count of 1 and still
        // lists "b", now with status 5.
        AssetBundleManager.ForceUnloadBundle("b");

        var report = DebugReport.Deserialize(DebugReport.Serialize(AssetBundleManager.GetDebugReport()));

        Assert.Equal(2, report.BundleCount);
        var a = report.ProviderInfos.Single(p => p.BundleName == "a");
        Assert.Equal((1, 1), (a.RefCount, a.DependCount));
        Assert.Equal(("b", 5), (a.DependBundleInfos[0].BundleName, a.DependBundleInfos[0].Status));
        Assert.Equal(0, report.AssetCount);
    }

    [Fact]
    public void Without_variant_bundles_a_name_is_not_remapped_and_nothing_is_logged()
    {
        _world.Bundle("ui/home.prefab.orbet3d").Start();
        // Clears what starting the world logged, so the empty check sees only the remap call.
        _world.Host.Lines.Clear();

        Assert.Equal("ui/home.prefab.orbet3d", AssetBundleManager.RemapVariantName("ui/home.prefab.orbet3d"));
        Assert.Empty(_world.Host.Lines.Entries);
    }

    [Fact]
    public void An_active_variant_wins_and_a_name_with_no_active_variant_warns()
    {
        _world.Start();
        AssetBundleManager.AssetBundleManifestObject = new AssetBundleManifest("m",
            [new ManifestEntry("pic", "sd", "", []), new ManifestEntry("pic", "hd", "", [])]);

        // Neither variant is active yet, so the request for hd falls to sd, the first entry
        // listed, and logs the single warning counted below.
        Assert.Equal("pic.sd", AssetBundleManager.RemapVariantName("pic.hd"));
        // Both variants are now active and hd stands first, so it wins although sd is requested.
        AssetBundleManager.ActiveVariants = ["hd", "sd"];
        Assert.Equal("pic.hd", AssetBundleManager.RemapVariantName("pic.sd"));
        Assert.Equal(1, _world.Host.Lines.Count("Ambigious asset bundle variant chosen"));
    }
}
