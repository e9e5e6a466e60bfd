/*
 * Drives PatchManager through version check, download and manifest switch, and checks which
 * version is active afterwards. StartHost installs version 1, serves version 2 and starts the
 * module in host mode; Patch runs a patch until it calls back; Title loads an asset to show whose
 * content is live. With files to download, V2 calls back after the switch, while V1 calls back
 * early and leaves the old manifest active for the run.
 */
using System.Text;
using Zavire.Engine;
using Zavire.Framework.Resources.Packages;

namespace Zavire.Tests.Framework.Resources.Packages;

/// <summary>Hot updates against a real server on loopback: built-in version 1, remote version 2.</summary>
public sealed class PatchManagerTests : IDisposable
{
    private const string VersionFile = "DefaultPackage.version";
    private readonly PackageWorld _world = new();
    /// <summary>
    /// Counts patch callbacks over one test. Patch waits for a count above 0, so a second Patch
    /// call in the same test would return without waiting.
    /// </summary>
    private int _callbacks;

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The suffix changes the stored file names but not the bundle names. Version("new", "_v2")
    /// therefore needs files that the built-in folder lacks, while Version("old") yields the same
    /// files again.
    /// </summary>
    private static PackageFolder Version(string text, string suffix = "") => new PackageFolder()
        .Bundle("ui", suffix: suffix).Asset("UI/Title.txt", BundleAssetKind.Text, text)
        .Bundle("extra", new FileStreamEncryption(), suffix).Asset("Extra/Level.txt", BundleAssetKind.Text, "level " + text);

    private YOResourcesModule StartHost(string remoteVersion = "2", PackageFolder? remote = null)
    {
        _world.WriteBuiltIn(Version("old"), "1");
        _world.WriteRemote(remote ?? Version("new", "_v2"), "2");
        // Must come after WriteRemote, which also stores a version file saying "2". This replaces
        // it, so a test can announce any version text.
        _world.Remote[VersionFile] = Encoding.UTF8.GetBytes(remoteVersion);
        var module = _world.Start(PackagePlayMode.Host);
        Assert.True(module.initialized);
        return module;
    }

    private PatchManager Patch(PatchProcess process)
    {
        var patch = new PatchManager(process);
        patch.StartPatch(() => _callbacks++);
        _world.Settle(() => _callbacks > 0, "the patch calls back");
        return patch;
    }

    private string Title(YOResourcesModule module)
    {
        // Unused assets are dropped before the load and the handle is released after it, so the
        // text comes from the active manifest and not from an asset kept from earlier.
        module.UnloadUnusedAssets();
        var handle = _world.Wait(module.LoadAsset("UI/Title.txt", null));
        var text = ((TextAsset?)handle.mainObject)?.Text ?? "";
        handle.Release();
        return text;
    }

    /// <summary>Goes on for a while of real time, so that a second callback or a late switch would show.</summary>
    private void SettleAFew()
    {
        // The condition depends on the clock alone, so frames go on for 300 ms whatever the patch
        // does.
        var until = DateTime.UtcNow.AddMilliseconds(300);
        _world.Settle(() => DateTime.UtcNow > until, "time passes");
    }

    [Fact]
    public void Offline_mode_skips_the_update_and_calls_back_once()
    {
        _world.WriteBuiltIn(Version("old"), "1");
        _world.Start(PackagePlayMode.Offline);

        Patch(PatchProcess.V2);

        Assert.Equal(1, _world.Host.Lines.Count(" 当前为单机模式跳过热更过程"));
        Assert.Empty(_world.Requests);
        Assert.Equal(1, _callbacks);
    }

    [Theory]
    [InlineData("1")]
    [InlineData("0")]
    public void A_remote_version_not_newer_than_the_local_one_skips_the_download(string remote)
    {
        var module = StartHost(remote);

        Patch(PatchProcess.V2);

        Assert.Equal(1, _world.Host.Lines.Count("本地版本号超前 跳过热更"));
        Assert.Equal("1", module.resourcePackage!.GetPackageVersion());
        // Only bundle requests are ruled out, as the version file itself has to be fetched for the
        // comparison. The cases cover an equal version, 1, and an older one, 0.
        Assert.DoesNotContain(_world.Requests, r => r.EndsWith(".bundle", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(PatchProcess.V1)]
    [InlineData(PatchProcess.V2)]
    public void With_every_file_already_built_in_the_manifest_switches_at_once(PatchProcess process)
    {
        // Version 2 here has the same file names and content as the built-in version 1, so nothing
        // is missing locally. V1 switches in this case too, unlike when it has files to download.
        var module = StartHost(remote: Version("old"));

        Patch(process);

        Assert.Equal("2", module.resourcePackage!.GetPackageVersion());
        Assert.DoesNotContain(_world.Requests, r => r.EndsWith(".bundle", StringComparison.Ordinal));
    }

    [Fact]
    public void V2_calls_back_after_the_download_and_the_switch_and_new_content_loads()
    {
        var module = StartHost();
        var started = new List<string>();
        var patch = new PatchManager(PatchProcess.V2) { OnStartDownloadFileCallback = (f, _) => started.Add(f) };
        var progress = 0;
        patch.OnDownloadProgressCallback = (_, _, _, _) => progress++;

        patch.StartPatch(() => _callbacks++);
        _world.Settle(() => _callbacks > 0, "the patch calls back");

        Assert.Equal("2", module.resourcePackage!.GetPackageVersion());
        // Sorted first, so the test does not depend on the order in which the downloads start.
        Assert.Equal(["extra_v2.bundle", "ui_v2.bundle"], started.Order());
        // Progress is reported once per file here: two files, two calls.
        Assert.Equal(2, progress);
        Assert.Equal("new", Title(module));
    }

    [Fact]
    public void V1_calls_back_as_the_download_starts_and_keeps_the_old_manifest_for_the_run()
    {
        var module = StartHost();
        var started = 0;
        var patch = new PatchManager(PatchProcess.V1) { OnStartDownloadFileCallback = (_, _) => started++ };

        patch.StartPatch(() => _callbacks++);
        _world.Settle(() => _callbacks > 0, "the patch calls back");
        // Still 0 when the callback has come, which shows that V1 does not wait for even the first
        // file to start.
        Assert.Equal(0, started);
        _world.Settle(() => started == 2, "the background download goes on");
        // Both files have started by now; the extra time would reveal a manifest switch or a
        // second callback once they finish.
        SettleAFew();

        Assert.Equal(1, _callbacks);
        Assert.Equal("1", module.resourcePackage!.GetPackageVersion());
        Assert.Equal("old", Title(module));
    }

    [Fact]
    public void A_server_that_is_down_logs_the_error_and_keeps_the_local_version()
    {
        var module = StartHost();
        // Set only after StartHost, so start-up is over and the patch's own requests meet the 503.
        _world.ServerDown = true;

        Patch(PatchProcess.V2);

        Assert.True(_world.Host.Lines.Contains("503"));
        Assert.Equal("1", module.resourcePackage!.GetPackageVersion());
        Assert.Equal(1, _callbacks);
    }

    [Theory]
    [InlineData("abc")]
    [InlineData("1.2")]
    [InlineData("99999999999999999999")]
    public void A_version_text_that_does_not_parse_is_logged_and_calls_back_once(string remote)
    {
        // "1.2" is not a whole number, and the twenty nines exceed the largest 64-bit value, about
        // 1.8 × 10^19, so overflow must end like any other unreadable text.
        var module = StartHost(remote);

        Patch(PatchProcess.V2);
        SettleAFew();

        Assert.Equal(1, _world.Host.Lines.Count("热更版本号无法解析"));
        Assert.Equal(1, _callbacks);
        Assert.Equal("1", module.resourcePackage!.GetPackageVersion());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_file_that_fails_its_check_or_breaks_off_never_becomes_active(bool dropped)
    {
        // The first case replaces the last byte, which keeps the length right, so a size check
        // alone would not notice. The second sends half the body and drops the connection.
        var module = StartHost();
        if (dropped)
            _world.Dropped["ui_v2.bundle"] = 0;
        else
            _world.Remote["ui_v2.bundle"] = [.. _world.Remote["ui_v2.bundle"][..^1], 0x55];

        Patch(PatchProcess.V2);

        // extra_v2.bundle is served intact, yet the version stays 1: one bad file holds back the
        // whole switch.
        Assert.Equal("1", module.resourcePackage!.GetPackageVersion());
        Assert.False(File.Exists(Path.Combine(_world.Host.DataDir, "Packages", YOResourcesModule.PackageName, "CacheFiles", "ui_v2.bundle")));
        Assert.Equal("old", Title(module));
        Assert.Equal(1, _callbacks);
    }
}
