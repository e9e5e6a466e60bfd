/*
 * Builds the content twice, as versions 1 and 2, starts the game on the first and lets it patch to
 * the second from a loopback server. Boot prepares both builds, the served files and the start
 * object, then steps until the start hooks have run. PackageStart records those hooks in order,
 * and the server handler records each requested path, so the test can check both the route taken
 * and the download. It then loads a window, an effect, two pictures and a sound through the
 * running modules.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Text;
using Zavire.Content;
using Zavire.Engine;
using Zavire.Engine.Audio;
using Zavire.Framework.Audio;
using Zavire.Framework.Config;
using Zavire.Framework.Effects;
using Zavire.Framework.Kernel;
using Zavire.Framework.Resources;
using Zavire.Framework.Resources.Classic;
using Zavire.Framework.Resources.Packages;
using Zavire.Framework.Settings;
using Zavire.Framework.UI;
using Zavire.NativeDesktop;
using Zavire.Sdk.Services;
using Zavire.Testing;

namespace Zavire.EndToEnd;

/// <summary>
/// The framework's generic start component on the package stack: the content tool's package build as the built-in
/// version 1, its version 2 served by a loopback CDN (one bundle under a new file name, so it is downloaded).
/// </summary>
public sealed class PackageStartTests : IDisposable
{
    private readonly string _out = TempFolder.Create();
    /// <summary>
    /// Keyed by bare file name; Boot fills it before the game starts asking.
    /// </summary>
    private readonly ConcurrentDictionary<string, byte[]> _served = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<string> _requests = new();
    private readonly LoopbackServer _server;
    private TestHost? _test;

    public PackageStartTests() => _server = new LoopbackServer(Serve);

    /// <summary>
    /// The game goes first, as it uses both the server and the built-in folder, and the folder is
    /// deleted last. The host is null if Boot failed before making it.
    /// </summary>
    public void Dispose()
    {
        _test?.Dispose();
        _server.Dispose();
        TempFolder.Delete(_out);
    }

    private async Task Serve(HttpListenerContext context, CancellationToken stop)
    {
        var path = context.Request.Url!.AbsolutePath;
        // Recorded before the lookup, so requests answered with 404 are listed too.
        _requests.Enqueue(path);
        // Only the last path segment counts: /a/b/x.bundle is served as x.bundle, whatever folder
        // the client asks for.
        if (!_served.TryGetValue(path[(path.LastIndexOf('/') + 1)..], out var body))
        {
            context.Response.StatusCode = 404;
            return;
        }
        context.Response.ContentLength64 = body.Length;
        await context.Response.OutputStream.WriteAsync(body, stop);
    }

    /// <summary>Patches to the served version in its start step, then reads a table through the package in place of the config bundle.</summary>
    private sealed class PackageStart : IGameStart
    {
        public readonly List<string> Hooks = new();

        public override void InitPatchManager()
        {
            Hooks.Add("InitPatchManager");
            new PatchManager(PatchProcess.V2).StartPatch(LoadingUIShow);
        }

        public override void InitConfig_newRes()
        {
            // As the game's table set-up does: the committed tables are in the object form.
            ConfigRead.IsUserJsonUtility = true;
            // Puts the row count in the hook's text, with 0 for a table that could not be read, so
            // the test can tell a real read from an empty one.
            Hooks.Add("InitConfig_newRes " + (ConfigRead.ReadConfigListByName<EffectData>("EffectConfig")?.Count ?? 0));
            InitConfigOver();
        }

        /// <summary>
        /// Recorded only so that a start through the config bundle would show up as an extra hook
        /// and fail the comparison.
        /// </summary>
        public override void InitConfig(ResourcesInfo? bundle) => Hooks.Add("InitConfig");

        public override void StartGame() => Hooks.Add("StartGame");
    }

    private (TestHost Test, PackageStart Game) Boot()
    {
        var content = RepoFolder.Combine("content");
        var v1 = new PackageBuilder(content, Path.Combine(_out, "v1"), "1");
        v1.Build();
        var v2 = new PackageBuilder(content, Path.Combine(_out, "v2"), "2");
        var manifest = v2.Build();
        var renamed = manifest.Bundles.Single(b => b.BundleName == "data_config");
        // The config bundle is published only under its new name; a request for the old one gets a
        // 404.
        foreach (var file in Directory.GetFiles(v2.HostRoot))
            _served[Path.GetFileName(file) == renamed.FileName ? "data_config_v2.bundle" : Path.GetFileName(file)] = File.ReadAllBytes(file);
        // Copies version 2's manifest with just the config bundle's file name changed, so that the
        // manifest agrees with the served files.
        var moved = new PackageManifest(manifest.PackageName, "2",
            manifest.Bundles.Select(b => b == renamed ? b with { FileName = "data_config_v2.bundle" } : b).ToArray(), manifest.Assets);
        // Must follow the loop, so that it replaces any manifest of the same name copied from the
        // build.
        _served[PackageManifest.ManifestFileName(manifest.PackageName, "2")] = Encoding.UTF8.GetBytes(moved.ToJson());

        var test = _test = new TestHost(new EngineOptions { BuiltInAssetDir = Path.Combine(_out, "v1", PackageBuilder.OfflineFolder) });
        var settings = new NativeDesktopSettings();
        // Both the home and the overseas key lead to the loopback server, so the choice of region
        // does not matter.
        settings.CdnDomains[SDKToolManager.HomeCdnKey] = settings.CdnDomains[SDKToolManager.OverseasCdnKey] = _server.BaseUrl.TrimEnd('/');
        NativeSide.Install(test, settings);
        AppSetting.UseNewRes = true;
        FrameworkComponentTypes.EnsureRegistered();
        TaggedCanvas.Make(UIModule.CanvasTag, UIModule.CameraName);
        var obj = new SceneObject("GameStart");
        // Kept inactive while the components are added, so the app name and game id are set before
        // the start component runs.
        obj.SetActive(false);
        var game = obj.AddComponent<PackageStart>();
        var entry = obj.AddComponent<GameStartEntry>();
        (entry.AppName, entry.gameId) = ("Zavire", 3100);
        obj.SetActive(true);
        test.StepUntilSettled(() => game.Hooks.Contains("StartGame"), "the chain reaches the game's start", seconds: 60);
        return (test, game);
    }

    [Fact]
    public async Task The_start_component_boots_from_the_loopback_host_and_windows_pictures_effects_and_sounds_load_from_the_package()
    {
        var (test, game) = Boot();
        var module = GameFrameEntry.GetModule<YOResourcesModule>();

        Assert.Equal(PackagePlayMode.Host, module.playMode);
        Assert.True(module.initialized);
        Assert.Equal("2", module.resourcePackage!.GetPackageVersion());
        // Shows that the renamed bundle was really asked for over HTTP and not only listed in the
        // manifest.
        Assert.Contains(_requests, r => r.EndsWith("/data_config_v2.bundle", StringComparison.Ordinal));
        // The exact list fixes the order and also shows that InitConfig never ran.
        Assert.Equal(["InitPatchManager", $"InitConfig_newRes {ConfigRead.ReadConfigListByName<EffectData>("EffectConfig")!.Count}", "StartGame"], game.Hooks);
        // The expected count comes from the same reader, so two empty reads would agree; this
        // rules that out.
        Assert.NotEqual("InitConfig_newRes 0", game.Hooks[1]);
        // HaveModule is used because the modules of the classic stack are expected to be absent.
        Assert.Null(GameFrameEntry.HaveModule<AssetbundleModule>());
        Assert.Null(GameFrameEntry.HaveModule<ResourcesModule>());
        var ui = GameFrameEntry.GetModule<UIModule>();
        Assert.NotNull(ui.UIRoot);

        // The window type is registered before it is shown.
        WindowRegistry.Register<SampleWindowUI>("Test");
        var window = ui.Show<SampleWindowUI>()!;
        test.StepUntilSettled(() => window.sceneling is not null, "the window binds its template from the package");
        Assert.NotNull(window.assetHandle);

        var effects = GameFrameEntry.GetModule<EffectModule>();
        // Show returns an id at once, while the effect's object arrives later, so the wait looks
        // it up by id.
        var id = effects.Show(1001, ui.UIRoot);
        test.StepUntilSettled(() => effects.LiveEffects.TryGetValue(id, out var e) && e.EffectObject is not null, "the effect's template loads from the package");

        var icon = new SceneObject("Icon").AddComponent<Image>();
        var logo = new SceneObject("Logo").AddComponent<Image>();
        // Both pictures are requested before the wait, one from an atlas and one as a single
        // texture.
        UIExtension.SetSprite(icon, "badge_green", "PublickIcon");
        UIExtension.SetTexturesSprite(logo, "Logo/title_en");
        test.StepUntilSettled(() => icon.Sprite is not null && logo.Sprite is not null, "the atlas sprite and the texture sprite arrive from the package");
        Assert.Equal("badge_green", icon.Sprite!.Name);

        var clip = AudioHelper.LoadAudioClip("Audio/Once/Click.wav");
        test.StepUntilSettled(() => clip.IsCompleted, "the clip loads from the package");
        // The load has already completed, so the await returns at once and gives the result for
        // the type check.
        Assert.IsType<AudioClip>(await clip);
        Assert.False(test.Lines.Contains("尚未接入"));
    }
}
