using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Resources;
using Zavire.Framework.Settings;
using Zavire.Sdk.Bridge;
using Zavire.Sdk.Services;
using Zavire.Tests.Sdk.Bridge;

namespace Zavire.Tests.Sdk.Services;

public sealed class GameFrameworkLoadTests : IDisposable
{
    private readonly SdkWorld _world = new();

    public GameFrameworkLoadTests()
    {
        ZVKSDKManager.InitSDK();
        GameFrameworkLoad.RegisterScene(_world.Test.Host.Scenes);
        _world.Test.Host.Scenes.Register("Menu", _ => new SceneObject("MenuRoot"));
    }

    public void Dispose() => _world.Dispose();

    /// <summary>Loads the loader scene and runs its first frame; null when it has already left for another scene.</summary>
    private GameFrameworkLoad? Enter()
    {
        _world.Test.Host.Scenes.Load(GameFrameworkLoad.SceneName);
        _world.Test.Step();
        return SceneObject.Find(GameFrameworkLoad.SceneName)?.GetComponent<GameFrameworkLoad>();
    }

    [Fact]
    public void Without_a_game_the_first_visit_waits_for_the_native_request_and_a_later_one_asks_the_hub()
    {
        GlobalData.EngineType = 3;
        GlobalData.GameName = "sudoku";

        Enter();
        // The first visit makes no native call; the single call found after the second Enter
        // therefore belongs to the later visit.
        Assert.Equal(0, _world.Native.Count("showUnionGameStatic"));
        Enter();

        var call = Assert.Single(_world.Native.Calls, c => c.MethodName == "showUnionGameStatic");
        Assert.Equal([3, "sudoku"], call.Args);
        Assert.True(_world.Test.Lines.Contains("进入到GameFrameworkLoad场景"));
    }

    /// <summary>
    /// App name "-1" goes to the native hub home and leaves the menu scene alone. With "0" the
    /// named scene is loaded, and an empty scene name loads nothing and logs an error.
    /// </summary>
    [Theory]
    [InlineData("-1", "Menu", "goUnionGameHomeStatic", null)]
    [InlineData("0", "Menu", null, "MenuRoot")]
    [InlineData("0", "", null, null)]
    public void A_menu_return_opens_the_hub_home_or_the_menu_scene(string appName, string menuScene, string? nativeCall, string? loaded)
    {
        GameFrameEntry.IsGoGameMenu = true;
        GameFrameEntry.GameMenuSceneName = menuScene;
        GlobalData.MineAppName = appName;

        Enter();
        // Enter has stepped one frame for the loader; a further one lets the scene it asked for
        // come up.
        _world.Test.Step();

        Assert.Equal(nativeCall is null ? 0 : 1, _world.Native.Count("goUnionGameHomeStatic"));
        Assert.Equal(loaded is not null, SceneObject.Find("MenuRoot") is not null);
        Assert.Equal(menuScene.Length == 0, _world.Test.Lines.Entries.Any(e => e.Level == LogLevel.Error && e.Message.Contains("游戏菜单场景是空的")));
    }

    [Fact]
    public void A_start_request_initialises_the_modules_one_per_frame_in_order_and_loads_the_main_scene()
    {
        AppSetting.UseNewRes = true; // the package stack: the three modules complete without built-in files
        var loader = Enter()!;
        Assert.False(loader.IsLoading);

        _world.Native.Post("showOrbetGame", "{\"gameName\":\"cups\"}");
        var seen = new List<(string Module, long Frame)>();
        // Runs on while nothing has been seen yet, because loading starts only after the posted
        // request is delivered; the limit of 20 frames keeps a stuck chain from hanging the test.
        for (var i = 0; i < 20 && (loader.IsLoading || seen.Count == 0); i++)
        {
            _world.Test.Step();
            // Notes a module when it differs from the last one noted, with the frame it was first
            // seen in, so a module that spans frames is listed once.
            if (loader.CurrentModule is { } m && (seen.Count == 0 || seen[^1].Module != m.GetType().Name))
                seen.Add((m.GetType().Name, _world.Test.Host.Clock.FrameCount));
        }

        Assert.Equal([nameof(VersionMondule), nameof(AssetbundleModule), nameof(ResourcesModule)], seen.Select(s => s.Module));
        // Pairs each module with its successor; a strictly larger frame number means no two
        // started in the same frame.
        Assert.True(seen.Zip(seen.Skip(1)).All(p => p.Second.Frame > p.First.Frame), "at most one module per frame");
        Assert.Equal("cups", AppSetting.MineGameName);
        Assert.True(GameFrameEntry.IsStarted);
        Assert.True(_world.Test.Lines.Contains("模块Initialize完成"));
    }

    /// <summary>
    /// Neither an empty name nor one that climbs out of its folder may become the game's name, so
    /// the loader stays idle and says so in the log.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("../escape")]
    public void A_start_request_with_an_unusable_name_starts_no_chain(string name)
    {
        GlobalData.MineAppName = name;
        var loader = Enter()!;

        Assert.False(loader.IsLoading);
        Assert.Null(loader.CurrentModule);
        Assert.True(_world.Test.Lines.Contains("GameFrameworkLoad: 游戏名不可用，不启动模块"));
    }

    [Fact]
    public void A_module_that_does_not_complete_within_ten_seconds_is_named_and_the_chain_waits_on()
    {
        GlobalData.MineAppName = "cups"; // the classic stack without built-in files: the version module never completes
        var loader = Enter()!;

        // These 660 frames carry the clock past the ten-second limit, with some to spare.
        _world.Test.Step(11 * 60);

        Assert.True(loader.IsLoading);
        Assert.IsType<VersionMondule>(loader.CurrentModule);
        // A count of exactly one shows that the warning is not repeated on the frames after the
        // limit.
        Assert.Equal(1, _world.Test.Lines.Count("模块[VersionMondule]10秒内没有完成Initialize，继续等待"));
    }
}
