/*
 * Checks how the two manifest-backed bundle services turn a bundle name into a record, sharing one
 * hand-written manifest with a single entry. StreamingBundleServices must be given its manifest
 * through ReadStreamingPatchManifest before it can find anything, while AssetPackBundleServices
 * takes manifest, root and pack type in its constructor. The test host supplies the built-in
 * directory and captures the log lines that some tests count or search.
 */
using Zavire.Engine;
using Zavire.Framework.Logging;
using Zavire.Framework.Resources;
using Zavire.Framework.Settings;
using Zavire.Testing;

namespace Zavire.Tests.Framework.Resources;

public sealed class BundleServicesTests : IDisposable
{
    /// <summary>
    /// The header's fourth field becomes the record's RandomSeed. The entry reads name, stored
    /// path, MD5, size and version, so "a" gives "stored/a.bin", "m", 10 and 2.
    /// </summary>
    private const string Manifest = "4|v4|x|seed\na|stored/a.bin|m|10|2\n";

    private readonly TestHost _host = new(new EngineOptions { BuiltInAssetDir = "/built-in" });

    /// <summary>
    /// Runs after the host field is initialised; the game name set here becomes a folder in the
    /// expected built-in path.
    /// </summary>
    public BundleServicesTests() => AppSetting.MineGameName = "Zavire";

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_built_in_service_puts_listed_files_under_the_game_folder()
    {
        var services = new StreamingBundleServices();
        services.ReadStreamingPatchManifest(Manifest);

        var bundle = services.GetAssetBundleInfo("a");
        var raw = services.GetRawAssetInfo("a");

        var path = AppSetting.ABStreamingAssetsPath + "stored/a.bin";
        // Pins the whole prefix as a literal, so the later comparisons against path do not merely
        // compare ABStreamingAssetsPath with itself.
        Assert.Equal("/built-in/" + AppSetting.PlatformName + "/Zavire/stored/a.bin", path);
        Assert.Equal((path, "", 2, true, "stored/a.bin", "seed", true), (bundle.LocalPath, bundle.RemoteURL, bundle.Version, bundle.IsEncrypAB, bundle.ObfuscatorName, bundle.RandomSeed, bundle.isInApp));
        Assert.Equal((10UL, "m"), (bundle.Size, bundle.MD5));
        Assert.Equal((path, 2, true), (raw.LocalPath, raw.Version, raw.IsInAPP));
        Assert.True(services.CheckHaveLocalAsset("a") && services.CheckContentIntegrity("a"));
    }

    [Fact]
    public void The_detail_line_of_a_record_never_shows_the_key()
    {
        CLog.ActiveLogTag(CLog.StartMask | LogTAG.AssetBundlesDetailed);
        var services = new StreamingBundleServices();
        services.ReadStreamingPatchManifest(Manifest);

        services.GetAssetBundleInfo("a");

        // Proves the detail line was really logged; without it the check for the missing seed
        // would pass on an empty log.
        Assert.True(_host.Lines.Contains("CreateBundleAssetInfo:BundleName=[a]"));
        Assert.False(_host.Lines.Contains("seed"));
    }

    [Fact]
    public void A_miss_warns_and_gives_a_record_without_a_path()
    {
        // Stays without a manifest on purpose, so a lookup before reading is held to the same
        // result as an unlisted name.
        var unread = new StreamingBundleServices();
        var read = new StreamingBundleServices();
        read.ReadStreamingPatchManifest(Manifest);
        var pack = new AssetPackBundleServices(Manifest, "/pack", GPAssetPackType.Ondemand);

        foreach (IBundleServices services in new IBundleServices[] { unread, read, pack })
        {
            var bundle = services.GetAssetBundleInfo("missing");
            var raw = services.GetRawAssetInfo("missing");
            Assert.Equal(("", "", 0, false, null, null, true), (bundle.LocalPath, bundle.RemoteURL, bundle.Version, bundle.IsEncrypAB, bundle.ObfuscatorName, bundle.RandomSeed, bundle.isInApp));
            Assert.Equal(("", true), (raw.LocalPath, raw.IsInAPP));
        }
        // Three services with two lookups each, bundle and raw, give six warnings.
        Assert.Equal(6, _host.Lines.Count("Not found element in patch manifest : missing"));
        Assert.False(unread.CheckHaveLocalAsset("a"));
        Assert.False(read.CheckHaveLocalAsset("missing"));
    }

    [Theory]
    [InlineData(GPAssetPackType.InstallTime, true)]
    [InlineData(GPAssetPackType.FastFollow, false)]
    [InlineData(GPAssetPackType.Ondemand, false)]
    public void A_pack_service_has_every_file_and_ships_it_in_the_app_only_for_install_time(GPAssetPackType packType, bool inApp)
    {
        var services = new AssetPackBundleServices(Manifest, "/pack", packType);

        var bundle = services.GetAssetBundleInfo("a");

        Assert.Equal(("/pack/stored/a.bin", inApp, true, "seed"), (bundle.LocalPath, bundle.isInApp, bundle.IsEncrypAB, bundle.RandomSeed));
        // The raw record says false for all three pack types, even InstallTime, where the bundle
        // record says true.
        Assert.False(services.GetRawAssetInfo("a").IsInAPP);
        Assert.True(services.CheckHaveLocalAsset("not listed"));
    }
}
