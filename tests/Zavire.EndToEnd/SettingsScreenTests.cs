/*
 * Opens the settings over the home screen or a level and taps their buttons, then checks the
 * global values, the messages sent, the windows left open and the feed ad's area. Taps go through
 * the event system by scene path, so a button must be active and reachable to respond. Leaving a
 * window takes a few frames, so tests step on before they count windows, reports or pooled pieces.
 */
using Zavire.Engine;
using Zavire.Framework.Settings;
using Zavire.Game.Screens.Home;
using Zavire.Game.Screens.InGame;
using Zavire.Game.Screens.LevelSelect;
using Zavire.Game.Screens.Settings;
using Zavire.NativeDesktop;

namespace Zavire.EndToEnd;

/// <summary>The in-level settings, tapped through the event system over the real start-up.</summary>
public sealed class SettingsScreenTests : IDisposable
{
    private const string Panel = "UIStory/SettingUI/Panel/";

    private readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// False for a hidden object and for a path that is not found.
    /// </summary>
    private static bool Active(string path) => SceneObject.Find(GameWorld.Root + Panel + path) is { IsActiveInHierarchy: true };

    /// <summary>
    /// Any volume above zero switches to 0, so 0.5 turns off like 1 does; only 0 switches to 1.
    /// Music follows sound to the same value.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, true)]
    [InlineData(0f, 1f, false)]
    [InlineData(0.5f, 0f, true)]
    public void The_sound_switch_turns_sound_and_music_together_and_announces_both(float from, float to, bool offMark)
    {
        GlobalData.SoundGameVolume = from;
        GlobalData.MusicGameVolume = from;
        _world.Open<SettingUI>();
        // Drops the messages from opening the window, because the assert below compares the whole
        // list. Both volume changes must come before the click message.
        _world.ClearMessages();

        _world.Click(GameWorld.Root + Panel + "btnSoundSwift");

        Assert.Equal((to, to), (GlobalData.SoundGameVolume, GlobalData.MusicGameVolume));
        Assert.Equal([$"GlobalVolumeChange Sound {to}", $"GlobalVolumeChange Music {to}", "GF_UIButtonClick btnSoundSwift"], _world.Messages);
        Assert.Equal(offMark, Active("btnSoundSwift/imgSoundOff"));
    }

    /// <summary>
    /// Only 1 turns off. Another value, such as 2, goes to 1 as 0 does.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    public void The_vibration_switch_turns_it_off_only_from_one(int from, int to)
    {
        GlobalData.Vibration = from;
        _world.Open<SettingUI>();

        _world.Click(GameWorld.Root + Panel + "btnVibraSwift");

        Assert.Equal(to, GlobalData.Vibration);
        Assert.Equal(to == 0, Active("btnVibraSwift/imgVibraOff"));
    }

    [Fact]
    public void Home_closes_every_window_and_opens_a_new_home_screen_on_the_highest_level()
    {
        var first = _world.WaitOpen<HomeUI>();
        // Going to 6 and back to 2 makes the highest level differ from the current one. Home must
        // then return to 6, while the exit is reported for 2, the level being left.
        GameWorld.Level.CurLevelIndex = 6;
        GameWorld.Level.CurLevelIndex = 2;
        _world.Open<SettingUI>();

        _world.Click(GameWorld.Root + Panel + "btnHome");
        var home = _world.WaitOpen<HomeUI>();
        _world.Step(5);

        // The home screen must be a new window and not the one that was open under the settings.
        Assert.NotSame(first, home);
        Assert.Equal(["HomeUI"], GameWorld.UI!.UIList.Keys);
        Assert.Equal(6, GameWorld.Level.CurLevelIndex);
        Assert.Equal(1, _world.Test.Lines.Count("上报关卡离开：2"));
    }

    [Fact]
    public void Select_level_opens_the_page_before_the_settings_close()
    {
        _world.Open<SettingUI>();
        var settings = GameWorld.Root + Panel + "btnSelectLevel";

        // Press and release are sent with no frame stepped after them, so the window list shows
        // the state in the frame of the tap.
        _world.Pointer.Press(settings);
        _world.Pointer.Release();

        // In the frame of the tap the page is already the window manager's while the settings have begun closing.
        Assert.Equal(["HomeUI", "LevelSelectUI"], GameWorld.UI!.UIList.Keys);
        _world.WaitOpen<LevelSelectUI>();
        _world.Step(5);
        Assert.Equal(1, _world.Count("CloseUI SettingUI"));
    }

    [Fact]
    public void Home_from_a_level_reports_the_exit_once_and_gives_the_board_back_to_the_pool()
    {
        _world.WaitOpen<HomeUI>();
        GameWorld.Level.CurLevelIndex = 4;
        _world.Click(GameWorld.Root + "UIMain/HomeUI/Mid/btnStart");
        _world.WaitOpen<MainFunUI>();
        _world.Test.StepUntilSettled(() => GameWorld.Level.levelLoadCom, "the level is ready");
        var pool = GameWorld.Level.normalPool!.ObjectPool!;
        // Makes sure that pieces are in use before leaving; otherwise the zero count at the end
        // would prove nothing.
        Assert.True(pool.Count - pool.CanReleaseCount > 0, "the board's pieces are out of the pool");
        _world.Click(GameWorld.Root + "UIWindow/MainFunUI/objTop/btnSetting");
        _world.WaitOpen<SettingUI>();

        _world.Click(GameWorld.Root + Panel + "btnHome");
        var home = _world.WaitOpen<HomeUI>();
        _world.Step(5);

        Assert.Equal(1, _world.Test.Lines.Count("上报关卡离开：4"));
        Assert.Equal(["HomeUI"], GameWorld.UI!.UIList.Keys);
        Assert.Equal(0, pool.Count - pool.CanReleaseCount);
        Assert.Equal(4, GameWorld.Level.CurLevelIndex);
        Assert.NotNull(home.sceneling);
    }

    [Fact]
    public void The_settings_show_a_feed_ad_in_their_area_and_remove_it_when_they_close()
    {
        var settings = _world.Open<SettingUI>();
        _world.Step(3);
        // The id is kept before the close, because closing sets it back to -1.
        var shown = settings.informationFlowId;

        _world.Click(GameWorld.Root + Panel + "btnContinue");
        _world.Step(5);

        Assert.True(shown >= 0, "the native side answered a feed ad");
        Assert.Contains(_world.Native.Calls, c => c.MethodName == "showAdsStatic");
        Assert.Contains(_world.Native.Calls, c => c.MethodName == "removeAdsWidgetStatic");
        Assert.Equal(-1, settings.informationFlowId);
    }

    // No ad, or one that ended: the area the ad would take draws nothing, so no empty frame sits over the prop bar.
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 3)]
    public void Without_a_feed_ad_on_screen_its_area_draws_nothing(bool fill, int status)
    {
        // The native settings must be given when a world is built, so this test builds its own and
        // steps that one instead of _world.
        var native = new NativeDesktopSettings();
        (native.Ads.Fill, native.Ads.FeedStatus) = (fill, status);
        using var world = new GameWorld(new WorldSetup { Native = native });

        world.Open<SettingUI>();
        world.Step(3);

        var area = SceneObject.Find(GameWorld.Root + "UIStory/SettingUI/InformationFlowRoot")!;
        // Counts only images that could be seen: active, enabled and not fully transparent. Taking
        // their names makes a failure say which one draws.
        var drawn = area.GetComponentsInChildren<Image>(includeInactive: false).Where(i => i.Enabled && i.Color.A > 0).Select(i => i.SceneObject.Name);
        Assert.Empty(drawn);
    }
}
