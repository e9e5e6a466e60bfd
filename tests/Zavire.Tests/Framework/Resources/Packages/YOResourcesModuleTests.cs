/*
 * Runs the package-based resource module against a shared PackageWorld, which writes built-in
 * packages, starts the module, steps the host and collects its log lines. Most tests enter through
 * StartWith, issue a load, then let the world wait for the handle before reading its status, asset
 * or arguments. The tests cover how inputs turn into package locations, what callbacks and
 * arguments see, and how the module behaves before, during and after a failed or refused start-up.
 * The package has to be written before the start, because a start with nothing written leaves the
 * module uninitialised.
 */
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Resources.Packages;

namespace Zavire.Tests.Framework.Resources.Packages;

public sealed class YOResourcesModuleTests : IDisposable
{
    private readonly PackageWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Asserting the start-up here makes a broken fixture fail at once, instead of surfacing later
    /// as a puzzling load failure.
    /// </summary>
    private YOResourcesModule StartWith(PackageFolder folder)
    {
        _world.WriteBuiltIn(folder, "1");
        var module = _world.Start();
        Assert.True(module.initialized);
        return module;
    }

    private static PackageFolder Ui() => new PackageFolder().Bundle("ui")
        .Asset("UI/UIRoot.prefab", BundleAssetKind.Template, PackageFolder.Template)
        .Asset("Configs/Hello.txt", BundleAssetKind.Text, "hello");

    /// <summary>
    /// Each row holds an operation and "input|expected location". The forms differ by operation:
    /// LoadPrefab turns "UI/UIRoot" into "ui/uiroot.prefab", while LoadAllAssets and LoadAssetAsync
    /// keep the text as given. LoadSpriteAtlas keeps the case but its async twin lowers it.
    /// GetSpriteByTexture expands the bare "Home_BG" to "textures/home_bg.png", yet only lowers a
    /// name that already has a folder.
    /// </summary>
    public static TheoryData<string, string> Locations => new()
    {
        { "LoadAsset", "ui/home/Icon.PNG|ui/home/icon.png" },
        { "LoadAssetNoExtName", "Data/Config|data/config" },
        { "LoadPrefab", "UI/UIRoot|ui/uiroot.prefab" },
        { "LoadSpriteAtlas", "PublickIcon|UIAtlas/PublickIcon.spriteatlas" },
        { "LoadAllAssets", "UI/Mixed.Case|UI/Mixed.Case" },
        { "LoadScene", "GameMain|scene/gamemain.orbet" },
        { "LoadPrefabAsync", "Effect/Star|effect/star.prefab" },
        { "LoadSpriteAtlasAsync", "PublickIcon|uiatlas/publickicon.spriteatlas" },
        { "GetSpriteByTexture", "Home_BG|textures/home_bg.png" },
        { "GetSpriteByTexture", "Textures/Skins/Ball1|textures/skins/ball1" },
        { "LoadAssetAsync", "Audio/Once/Click.wav|Audio/Once/Click.wav" },
    };

    [Theory]
    [MemberData(nameof(Locations))]
    public void Each_load_asks_the_package_for_its_location_form(string operation, string inputAndLocation)
    {
        var (input, location) = (inputAndLocation.Split('|')[0], inputAndLocation.Split('|')[1]);
        // No listed asset exists in this package, so each load fails, and the error text then
        // reveals the location that was asked for.
        var module = StartWith(new PackageFolder().Bundle("empty"));

        // The default arm is LoadAssetAsync, so a new row for another operation needs its own arm
        // or it will run that load instead.
        HandleBase handle = operation switch
        {
            "LoadAsset" => module.LoadAsset(input, null),
            "LoadAssetNoExtName" => LoadNoExt(module, input),
            "LoadPrefab" => module.LoadPrefab(input, null),
            "LoadSpriteAtlas" => module.LoadSpriteAtlas(input, null),
            "LoadAllAssets" => module.LoadAllAssets(input, _ => { }),
            "LoadScene" => module.LoadScene(input, null),
            "LoadPrefabAsync" => Await(module.LoadPrefabAsync(input)),
            "LoadSpriteAtlasAsync" => Await(module.LoadSpriteAtlasAsync(input)),
            "GetSpriteByTexture" => Await(module.GetSpriteByTexture(input)),
            _ => Await(module.LoadAssetAsync<TextAsset>(input)),
        };
        _world.Wait(handle);

        Assert.Equal(PackageOperationStatus.Failed, handle.Status);
        // The quotes pin both ends of the location, so a longer path cannot match by accident, and
        // the ordinal comparison makes letter case count.
        Assert.Contains("'" + location + "'", handle.LastError, StringComparison.Ordinal);
    }

    /// <summary>
    /// The handle is taken from the callback, so the world is settled until the callback has
    /// delivered one.
    /// </summary>
    private HandleBase LoadNoExt(YOResourcesModule module, string input)
    {
        AssetHandle? got = null;
        module.LoadAssetNoExtName(input, h => got = h);
        _world.Settle(() => got is not null, "the load calls back");
        return got!;
    }

    /// <summary>
    /// Settling comes first because reading Result on an unfinished task would block the very
    /// thread that has to drive the world.
    /// </summary>
    private AssetHandle Await(Task<AssetHandle> task)
    {
        _world.Settle(() => task.IsCompleted, "the awaitable load completes");
        return task.Result;
    }

    [Fact]
    public void A_load_of_an_asset_already_loaded_calls_back_before_it_returns_and_sees_its_arguments()
    {
        var module = StartWith(Ui());
        var first = _world.Wait(module.LoadAsset("Configs/Hello.txt", null));
        Assert.Equal("hello", ((TextAsset)first.mainObject!).Text);

        (int, string?, string?)? seen = null;
        // No wait follows this call: the asset is already loaded, so the callback must have filled
        // the tuple by the next line. Two arguments are passed, so index 2 answers null rather
        // than throwing. The lower-case path still reaches the same asset.
        var second = module.LoadAsset("configs/hello.txt", h => seen = (h.GetArg<int>(0), h.GetArg<string>(1), h.GetArg<string>(2)), [7, "seven"]);

        Assert.Equal((7, "seven", null), seen);
        Assert.Same(first.mainObject, second.mainObject);
    }

    [Fact]
    public void Arguments_are_null_without_a_list_and_a_missing_callback_loads_without_calling()
    {
        var module = StartWith(Ui());
        var handle = _world.Wait(module.LoadAsset("Configs/Hello.txt", null));

        Assert.Null(handle.GetArg<string>(0));
        // A value type answers its default, 0, when no argument list was given.
        Assert.Equal(0, handle.GetArg<int>(0));
        Assert.NotNull(handle.mainObject);
    }

    [Fact]
    public void Instantiate_copies_the_template_active_or_not_under_its_own_name()
    {
        var module = StartWith(Ui());
        var handle = _world.Wait(module.LoadPrefab("UI/UIRoot", null));

        var hidden = handle.Instantiate(false)!;
        var shown = handle.Instantiate()!;

        Assert.False(hidden.IsActiveSelf);
        Assert.True(shown.IsActiveSelf);
        Assert.Equal(handle.mainObject!.Name, hidden.Name);
        Assert.Null(hidden.Transform.Parent);
        Assert.NotNull(hidden.Transform.Find("child"));
        // Release comes last because afterwards both Instantiate and mainObject answer null, which
        // would break the name comparison above.
        handle.Release();
        Assert.Null(handle.Instantiate(true));
        Assert.Null(handle.mainObject);
    }

    [Fact]
    public void LoadAssetSync_answers_null_and_not_Initialize_until_the_start_up_succeeded()
    {
        _world.WriteBuiltIn(Ui(), "1");
        // Not waiting keeps the start-up pending, so the next load meets a module that is not yet
        // initialised.
        _world.Start(wait: false);

        Assert.Null(_world.Module.LoadAssetSync<TextAsset>("Configs/Hello.txt"));
        Assert.Equal(1, _world.Host.Lines.Count("not Initialize"));

        _world.Settle(() => _world.Completions > 0, "the start-up calls back");
        var handle = _world.Module.LoadAssetSync<TextAsset>("CONFIGS/HELLO.TXT");
        Assert.Equal("hello", ((TextAsset)handle!.mainObject!).Text);
    }

    [Fact]
    public void A_failed_start_up_calls_back_once_then_refuses_loads_with_a_clear_line_until_a_later_start_succeeds()
    {
        // Nothing has been written yet, so this start-up fails, but its completion is still
        // counted.
        var module = _world.Start();

        Assert.Equal(1, _world.Completions);
        Assert.False(module.initialized);
        Assert.True(_world.Host.Lines.Contains("资源包初始化失败"));
        Assert.Null(module.LoadAssetSync<TextAsset>("Configs/Hello.txt"));
        // After a failed start-up the synchronous load answers null, whereas this form still hands
        // back a handle, already marked or soon to be marked Failed.
        var refused = _world.Wait(module.LoadAsset("Configs/Hello.txt", null));
        Assert.Equal(PackageOperationStatus.Failed, refused.Status);
        Assert.True(_world.Host.Lines.Contains("资源包初始化失败，无法加载：configs/hello.txt"));

        _world.WriteBuiltIn(Ui(), "1");
        // The same module recovers on this second start. Completions reaches 2 because each start,
        // failed or not, calls back once.
        _world.Start();
        Assert.Equal(2, _world.Completions);
        Assert.True(module.initialized);
        Assert.Same(module.resourcePackage, AssetPackages.TryGetPackage(YOResourcesModule.PackageName));
        Assert.NotNull(module.LoadAssetSync<TextAsset>("Configs/Hello.txt"));
    }

    [Theory]
    [InlineData(PackagePlayMode.EditorSimulate)]
    [InlineData(PackagePlayMode.Web)]
    [InlineData(PackagePlayMode.None)]
    public void Modes_the_desktop_cannot_run_are_refused_with_an_error_and_the_callback(PackagePlayMode mode)
    {
        // A valid package is in place, so the play mode alone can cause the refusal.
        _world.WriteBuiltIn(Ui(), "1");
        var module = _world.Start(mode);

        Assert.Equal(1, _world.Completions);
        Assert.False(module.initialized);
        Assert.True(_world.Host.Lines.Contains("不支持的运行模式 " + mode));
    }

    [Fact]
    public void Init_without_its_two_arguments_is_refused_and_calls_back()
    {
        // Only the play mode is passed; with the team type absent the module stays uninitialised
        // and logs what it needs.
        GameFrameEntry.Initialize(_world.Module, () => { }, [PackagePlayMode.Offline]);

        Assert.False(_world.Module.initialized);
        Assert.True(_world.Host.Lines.Contains("needs the play mode and the team type"));
    }

    [Fact]
    public void A_second_Init_after_success_only_calls_back()
    {
        var module = StartWith(Ui());
        var package = module.resourcePackage;

        // A different play mode and team are passed on purpose: the unchanged Offline mode and the
        // same package instance show that the second call rebuilt nothing.
        GameFrameEntry.Initialize(module, () => { }, [PackagePlayMode.Host, TeamType.Team3]);

        Assert.Equal(PackagePlayMode.Offline, module.playMode);
        Assert.Same(package, module.resourcePackage);
    }

    [Fact]
    public void Loads_on_a_module_never_started_are_a_misuse()
    {
        // A module that was never started throws, unlike one whose start-up failed, which answers
        // with a failed handle.
        Assert.Throws<GameFrameworkException>(() => _world.Module.LoadAsset("x", null));
    }

    [Fact]
    public void A_scene_load_honours_the_additive_flag_and_reports_progress_up_to_one()
    {
        var module = StartWith(new PackageFolder().Bundle("scenes")
            .Asset("Scene/Extra.orbet", BundleAssetKind.Scene, """{"roots":[{"name":"ExtraRoot"}]}"""));
        // This object exists before the load, so its survival shows that the additive load did not
        // replace what was there.
        var before = new SceneObject("Before");
        var progress = new List<float>();
        SceneHandle? done = null;

        module.LoadScene("Extra", h => done = h, additive: true, progress: progress.Add, args: ["a"]);
        // Waiting for both signals avoids relying on whether the callback or the final progress
        // value arrives first; the count check guards the index into an empty list.
        _world.Settle(() => done is not null && progress.Count > 0 && progress[^1] == 1f, "the scene loads");

        Assert.Equal(PackageOperationStatus.Succeed, done!.Status);
        Assert.Equal("a", done.GetArg<string>(0));
        Assert.Equal(1f, progress[^1]);
        Assert.True(before.IsAlive());
        Assert.NotNull(_world.Host.Host.Scenes.GetLoaded("Extra"));
    }
}
