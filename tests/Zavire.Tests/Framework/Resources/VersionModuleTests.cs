/*
 * Drives the version module's start-up from a prepared built-in folder or a scripted asset pack to
 * the bundle service it installs in ResourcesModule. Start initialises a module and counts its
 * callback, RunUntilSettled steps the host until the start-up routines end, and the tests then
 * read the completion count, FailReason and Installed. A successful start-up calls back; a failed
 * one leaves the count alone, records its reason and installs nothing. Files, AppSetting flags and
 * the SDK must all be in place before Start.
 */
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Resources;
using Zavire.Framework.Settings;
using Zavire.Testing;

namespace Zavire.Tests.Framework.Resources;

public sealed class VersionModuleTests : IDisposable
{
    /// <summary>
    /// Resource version 3 with a single four-field entry, shared by the tests so that they can look
    /// up the same bundle.
    /// </summary>
    private const string Manifest = "3|v3\nui/home.prefab.orbet3d|ui/home.prefab.orbet3d|m|10\n";

    private readonly BuiltInFolder _folder = new();
    private readonly TestHost _host;
    private int _completions;

    public VersionModuleTests()
    {
        // The host needs the folder's root as its asset directory, which works because field
        // initialisers have created _folder before this body runs.
        _host = new TestHost(new EngineOptions { BuiltInAssetDir = _folder.Root });
        AppSetting.MineGameName = BuiltInFolder.Game;
    }

    public void Dispose()
    {
        // The host goes first, since it was set up to read from the folder.
        _host.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// Without a module argument the registered instance is used; passing one allows a second start
    /// or a fresh instance. The SDK is set before Initialize so the start-up already sees it. The
    /// counter adds up over all starts in a test.
    /// </summary>
    private VersionMondule Start(IVersionSdk? sdk = null, VersionMondule? module = null)
    {
        module ??= GameFrameEntry.GetModule<VersionMondule>();
        if (sdk is not null)
            module.Sdk = sdk;
        GameFrameEntry.Initialize(module, () => _completions++, null);
        return module;
    }

    /// <summary>
    /// Waits on the routine count and not on the callback, because a failed start-up never calls
    /// back.
    /// </summary>
    private void RunUntilSettled() => _host.StepUntilSettled(() => _host.Host.Routines.Count == 0, "the version module's routines end");

    /// <summary>
    /// The service ResourcesModule holds now; null tells a test that nothing was installed.
    /// </summary>
    private static IBundleServices? Installed => GameFrameEntry.GetModule<ResourcesModule>().bundleServices;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_built_in_manifest_of_the_keyword_folder_is_installed_once(bool release)
    {
        // The manifest's encryption has to agree with IsReleaseAB, so both follow the same flag.
        _folder.WithKeywords().WithManifest(Manifest, encrypted: release);
        AppSetting.IsReleaseAB = release;

        var module = Start();
        RunUntilSettled();

        Assert.Equal(1, _completions);
        Assert.True(module.initialized);
        Assert.Null(module.FailReason);
        Assert.Equal(1, _host.Lines.Count(VersionMondule.DoneLine));
        var services = Assert.IsType<StreamingBundleServices>(Installed);
        Assert.Same(services, module.streamingServices);
        Assert.Equal(3, services.manifest!.ResourceVersion);
        var info = services.GetAssetBundleInfo("ui/home.prefab.orbet3d");
        Assert.Equal(_folder.GameDir.Replace('\\', '/') + "/ui/home.prefab.orbet3d", info.LocalPath);
        Assert.Equal(BuiltInFolder.Folder, KeywordEncryption.GetValue(BuiltInFolder.Game));
    }

    [Fact]
    public void A_missing_manifest_stops_the_start_up_with_its_reason()
    {
        // The keyword file is present, so the missing manifest is the only thing that can fail
        // here.
        _folder.WithKeywords();

        var module = Start();
        RunUntilSettled();

        Assert.Equal(0, _completions);
        Assert.False(module.initialized);
        Assert.True(_host.Lines.Contains(VersionMondule.StreamingErrorText));
        Assert.StartsWith(VersionMondule.StreamingErrorText, module.FailReason);
        Assert.Null(Installed);
    }

    [Fact]
    public void A_plain_manifest_where_the_encrypted_one_is_expected_fails_with_a_line_instead_of_garbage()
    {
        // The manifest is written plain while the release flag asks for an encrypted one; the
        // mismatch must end as a reported failure.
        _folder.WithKeywords().WithManifest(Manifest);
        AppSetting.IsReleaseAB = true;

        var module = Start();
        RunUntilSettled();

        Assert.Equal(0, _completions);
        Assert.StartsWith(VersionMondule.StreamingErrorText, module.FailReason);
    }

    [Fact]
    public void Without_the_keyword_file_the_game_name_is_its_own_folder()
    {
        // No keyword file is written, so the lookup falls back to the game name and the manifest
        // has to sit in a folder of that name.
        Directory.CreateDirectory(Path.Combine(_folder.Root, BuiltInFolder.Platform, BuiltInFolder.Game));
        File.WriteAllText(Path.Combine(_folder.Root, BuiltInFolder.Platform, BuiltInFolder.Game, AppSetting.ABFiles), Manifest);

        Start();
        RunUntilSettled();

        Assert.True(_host.Lines.Contains("关键字："));
        Assert.Equal(1, _completions);
        Assert.Equal(BuiltInFolder.Game, KeywordEncryption.GetValue(BuiltInFolder.Game));
    }

    [Fact]
    public void A_second_module_for_the_same_game_reuses_the_cached_service_and_reads_nothing()
    {
        _folder.WithKeywords().WithManifest(Manifest);
        var first = Start();
        RunUntilSettled();
        // With the manifest gone, a second read would fail as a missing manifest does, so the
        // second completion proves the cached service was used.
        File.Delete(Path.Combine(_folder.GameDir, AppSetting.ABFiles));

        // A new instance is needed, because the first is already initialised and would only call
        // back.
        var second = Start(module: new VersionMondule());
        RunUntilSettled();

        Assert.Equal(2, _completions);
        Assert.Same(first.streamingServices, second.streamingServices);
        Assert.Same(first.streamingServices, Installed);
        Assert.Equal(1, _host.Lines.Count("StreamingABFiles"));
    }

    [Fact]
    public void An_initialised_module_only_calls_back_and_the_package_stack_completes_at_once()
    {
        _folder.WithKeywords().WithManifest(Manifest);
        var module = Start();
        RunUntilSettled();
        // No settling follows: an initialised module must call back within the call itself.
        Start(module: module);
        Assert.Equal(2, _completions);

        var packaged = new VersionMondule();
        AppSetting.UseNewRes = true;
        // Clearing the service left by the first start lets the final null check show that the
        // package path installs none.
        GameFrameEntry.GetModule<ResourcesModule>().bundleServices = null;
        Start(module: packaged);

        Assert.Equal(3, _completions);
        Assert.True(packaged.initialized);
        Assert.Null(Installed);
    }

    [Fact]
    public void An_on_demand_pack_that_is_not_on_the_device_logs_and_toasts_and_stops()
    {
        // A null folder is how the scripted SDK reports a pack that is not on the device.
        var sdk = new ScriptedVersionSdk(GPAssetPackType.Ondemand, packFolder: null);

        var module = Start(sdk);
        RunUntilSettled();

        Assert.Equal(0, _completions);
        Assert.True(_host.Lines.Contains("资源进行了谷歌资源分包"));
        Assert.True(_host.Lines.Contains(VersionMondule.PackMissingText));
        Assert.Equal(["警告：谷歌资源未下载完成"], sdk.Toasts);
        Assert.Equal([BuiltInFolder.Game], sdk.PathsAskedFor);
        Assert.Equal(VersionMondule.PackMissingText, module.FailReason);
    }

    [Theory]
    [InlineData(GPAssetPackType.FastFollow)]
    [InlineData(GPAssetPackType.Ondemand)]
    public void A_downloaded_pack_installs_a_pack_service_whose_files_are_outside_the_app(GPAssetPackType packType)
    {
        // Separators are normalised because a pack folder containing backslashes is refused, which
        // would otherwise break this test on Windows.
        var pack = Path.Combine(_folder.Root, "downloaded", "pack").Replace('\\', '/');
        _folder.WithFile("downloaded/pack/ABFiles.txt", BuiltInFolder.Encrypt(Manifest));

        var module = Start(new ScriptedVersionSdk(packType, pack));
        RunUntilSettled();

        Assert.Equal(1, _completions);
        var services = Assert.IsType<AssetPackBundleServices>(Installed);
        var info = services.GetAssetBundleInfo("ui/home.prefab.orbet3d");
        Assert.Equal((pack + "/ui/home.prefab.orbet3d", false), (info.LocalPath, info.isInApp));
        // A pack start-up leaves the streaming service unset; the two sources are kept apart.
        Assert.Null(module.streamingServices);
    }

    [Fact]
    public void An_install_time_pack_under_assets_reads_from_the_built_in_folder()
    {
        _folder.WithFile("pack/ABFiles.txt", BuiltInFolder.Encrypt(Manifest));

        // "assets" stands for the built-in directory here, so "assets/pack" resolves to the "pack"
        // folder under the root and its files count as in-app.
        Start(new ScriptedVersionSdk(GPAssetPackType.InstallTime, "assets/pack"));
        RunUntilSettled();

        Assert.Equal(1, _completions);
        var info = Assert.IsType<AssetPackBundleServices>(Installed).GetAssetBundleInfo("ui/home.prefab.orbet3d");
        Assert.Equal(_folder.Root.Replace('\\', '/') + "/pack/ui/home.prefab.orbet3d", info.LocalPath);
        Assert.True(info.isInApp);
    }

    /// <summary>
    /// "assets/pack" becomes "/root/pack", but "assetsX/pack" only shares a prefix and
    /// "/data/assets/pack" has the segment further in, so both stay unchanged.
    /// </summary>
    [Theory]
    [InlineData("assets", "/root")]
    [InlineData("assets/pack", "/root/pack")]
    [InlineData("assetsX/pack", "assetsX/pack")]
    [InlineData("/data/assets/pack", "/data/assets/pack")]
    public void Only_a_leading_assets_segment_of_an_install_time_folder_is_replaced(string folder, string expected)
    {
        // The restarted host supplies "/root" as the built-in directory that InstallTimeFolder
        // puts in place of the segment.
        using var host = _host.Restart(new EngineOptions { BuiltInAssetDir = "/root" });

        Assert.Equal(expected, VersionMondule.InstallTimeFolder(folder));
    }

    /// <summary>
    /// The rows cover a parent segment, backslashes and an empty install-time folder; each must
    /// stop the start-up before a service is installed.
    /// </summary>
    [Theory]
    [InlineData(GPAssetPackType.Ondemand, "/data/../etc")]
    [InlineData(GPAssetPackType.Ondemand, "C:\\packs\\zavire")]
    [InlineData(GPAssetPackType.InstallTime, "")]
    public void A_pack_folder_that_is_unsafe_or_empty_is_refused(GPAssetPackType packType, string folder)
    {
        var module = Start(new ScriptedVersionSdk(packType, folder));
        RunUntilSettled();

        Assert.Equal(0, _completions);
        Assert.NotNull(module.FailReason);
        Assert.Null(Installed);
    }

    [Fact]
    public void An_empty_pack_manifest_is_a_failure()
    {
        var pack = Path.Combine(_folder.Root, "pack").Replace('\\', '/');
        // The folder exists but holds no manifest file, and that is reported with the
        // empty-manifest text.
        Directory.CreateDirectory(pack);

        var module = Start(new ScriptedVersionSdk(GPAssetPackType.Ondemand, pack));
        RunUntilSettled();

        Assert.Equal(VersionMondule.PackManifestEmptyText, module.FailReason);
        Assert.True(_host.Lines.Contains(VersionMondule.PackManifestEmptyText));
    }
}
