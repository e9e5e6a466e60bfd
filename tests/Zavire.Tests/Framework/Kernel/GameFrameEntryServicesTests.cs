/*
 * Checks the services GameFrameEntry offers around its modules: common settings, the resource
 * update during start-up, and the hand-over to another game or back to the menu. Results are read
 * from the host's screen, clock and log and from static settings. For the hand-overs, a journal
 * records the exit message and the loading of the loader scene, so their order can be compared.
 */
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;
using Zavire.Framework.Resources;
using Zavire.Framework.Settings;
using Zavire.Framework.UI;
using Zavire.Framework.Utilities;
using Zavire.Sdk.Ads;
using Zavire.Sdk.Services;
using Zavire.Testing;

namespace Zavire.Tests.Framework.Kernel;

public sealed class GameFrameEntryServicesTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly List<string> _journal = new();

    public GameFrameEntryServicesTests()
    {
        // The scene's callback writes to the same journal as the message listener, which is what
        // makes the order of the two visible.
        _host.Host.Scenes.Register(GameFrameEntry.LoaderSceneName, _ => _journal.Add("loader scene"));
        MsgDispatcher.AddEventListener(GlobalEventType.ReadyExitGame, _ => _journal.Add("ReadyExitGame"));
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A reported density of zero or below is replaced by 96, while a positive one such as 160 is
    /// kept.
    /// </summary>
    [Theory]
    [InlineData(0f, 96f)]
    [InlineData(-3f, 96f)]
    [InlineData(160f, 160f)]
    public void Common_settings_fall_back_to_96_dpi(float reported, float expected)
    {
        _host.Host.Screen.Dpi = reported;

        GameFrameEntry.CommonSettings();

        Assert.Equal(expected, Utility.Converter.ScreenDpi);
    }

    [Fact]
    public void Common_settings_set_frame_rate_sleep_ads_name_and_the_log_switch()
    {
        AppSetting.MineGameName = "cups";

        GameFrameEntry.CommonSettings();

        Assert.Equal(60, _host.Host.Clock.TargetFrameRate);
        Assert.Equal(-1, _host.Host.Screen.SleepTimeout);
        Assert.Equal("cups,None", AdsManager.Instance!.GameName);
        // The expected value is worked out from the same globals the settings depend on, so the
        // test holds for release and non-release configurations alike.
        Assert.Equal(!GlobalData.IsReleaseVersion || SDKToolManager.IsSupportLogStatic(), CLog.IsShowLog);
        // One of two lines, log switched on or log switched off, is written whichever way the
        // switch falls.
        Assert.Contains(_host.Lines.Messages, m => m is "开启日志" or "关闭日志");
    }

    [Fact]
    public void The_start_up_update_reaches_only_the_resource_module_once_started()
    {
        // HaveModule only looks a module up, whereas GetModule would create it and spoil the
        // check. The update creates the resource module itself, but only when the framework has
        // started and UseNewRes is off; the three stages change one condition at a time.
        GameFrameEntry.ResourcesModuleUpdate(0.1f, 0.1f);
        Assert.Null(GameFrameEntry.HaveModule<ResourcesModule>());

        GameFrameEntry.Start();
        AppSetting.UseNewRes = true;
        GameFrameEntry.ResourcesModuleUpdate(0.1f, 0.1f);
        Assert.Null(GameFrameEntry.HaveModule<ResourcesModule>());

        AppSetting.UseNewRes = false;
        GameFrameEntry.ResourcesModuleUpdate(0.1f, 0.1f);
        Assert.NotNull(GameFrameEntry.HaveModule<ResourcesModule>());
    }

    [Fact]
    public void Another_engine_game_of_type_1_is_refused_with_an_error_and_no_message()
    {
        // Type 1 has to go through StartGame, which the error says; neither the exit message nor
        // the loader scene follows.
        GameFrameEntry.StartOtherEngineGame(1, "other");

        Assert.Empty(_journal);
        Assert.Contains(_host.Lines.Entries, e => e.Level == LogLevel.Error && e.Message.EndsWith("启动Orbet游戏 需要调用StartGame方法"));
    }

    [Fact]
    public void Another_engine_game_is_handed_to_the_loader_at_once()
    {
        // No host step lies between the call and the checks: unlike StartGame, this path does not
        // wait for a fade.
        GameFrameEntry.StartOtherEngineGame(2, "other");

        Assert.Equal(["ReadyExitGame", "loader scene"], _journal);
        Assert.Equal(("-1", 2, "other", false), (GlobalData.MineAppName, GlobalData.EngineType, GlobalData.GameName, GameFrameEntry.IsGoGameMenu));
    }

    [Fact]
    public void Starting_a_game_and_going_back_to_the_menu_set_the_loader_targets()
    {
        // Each leaves after the half-second fade to black, and the loader scene's first frame lifts it again.
        GameFrameEntry.StartGame("42", "Menu");
        Assert.Empty(_journal);
        // At 60 frames a second, 40 frames are about 0.67 seconds, enough to outlast the
        // half-second fade.
        _host.Step(40);
        Assert.Equal(("42", "Menu", false), (GlobalData.MineAppName, GameFrameEntry.GameMenuSceneName, GameFrameEntry.IsGoGameMenu));

        // An empty menu name keeps the one set before, so "Menu" stays.
        GameFrameEntry.StartGame("43", "");
        _host.Step(40);
        Assert.Equal("Menu", GameFrameEntry.GameMenuSceneName);

        GameFrameEntry.BackToGameGameMenu();
        // 70 frames, about 1.17 seconds, leave time for the fade to black and for the lifting
        // after it, which the last two checks need to have ended.
        _host.Step(70);
        Assert.True(GameFrameEntry.IsGoGameMenu);
        Assert.Equal("-1", GlobalData.MineAppName);
        Assert.Equal(["ReadyExitGame", "loader scene", "ReadyExitGame", "loader scene", "ReadyExitGame", "loader scene"], _journal);
        Assert.Equal(TransitionAnimaType.Show, TransitionAnima.state);
        Assert.False(TransitionAnima.I.Image.Enabled);
    }

    [Fact]
    public void Each_home_screen_entry_is_counted()
    {
        // The exact 2 relies on the static count being zero when the test begins.
        GameFrameEntry.EnterHomeUI();
        GameFrameEntry.EnterHomeUI();

        Assert.Equal(2, GameFrameEntry.HomeUIEnterCount);
    }
}
