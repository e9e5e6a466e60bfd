/*
 * Drives the home screen of a running game and checks what it displays, how it closes and where
 * its buttons lead. Tests wait for HomeUI through the World property, change level, language or
 * bank state, then read scene objects by path with Find and Active. Where the state changes after
 * the screen has opened, Reopen closes and opens it so that the opening code reads the new values.
 * Tests touch World before the static GameWorld members, because World is what creates the game.
 */
using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.Effects;
using Zavire.Framework.Kernel;
using Zavire.Framework.Localization;
using Zavire.Game.Common;
using Zavire.Game.Screens.Home;
using Zavire.Game.Screens.InGame;
using Zavire.Game.Screens.Settings;

namespace Zavire.EndToEnd;

/// <summary>The home screen on the real start-up, content and desktop native side, tapped through the event system.</summary>
public sealed class HomeScreenTests : IDisposable
{
    /// <summary>
    /// Joined by plain concatenation between GameWorld.Root and an element's path, so the trailing
    /// slash is needed.
    /// </summary>
    private const string Home = "UIMain/HomeUI/";

    private GameWorld? _world;

    /// <summary>
    /// Made on first use and then kept, so all calls in one test act on the same game.
    /// </summary>
    private GameWorld World => _world ??= new GameWorld();

    public void Dispose() => _world?.Dispose();

    /// <summary>
    /// Uses the static GameWorld.UI before World, so the home screen must have been opened once
    /// already. Read effect ids from the returned screen, as the logo test does.
    /// </summary>
    private HomeUI Reopen()
    {
        GameWorld.UI!.Close<HomeUI>();
        World.Step(3);
        return World.Open<HomeUI>();
    }

    /// <summary>
    /// Throws with the path, so a renamed object fails by name and not as a later null reference.
    /// </summary>
    private static SceneObject Find(string path) =>
        SceneObject.Find(GameWorld.Root + Home + path) ?? throw new InvalidOperationException("no " + path);

    /// <summary>
    /// A missing object counts as not shown, and so does one under an inactive parent.
    /// </summary>
    private static bool Active(string path) => SceneObject.Find(GameWorld.Root + Home + path) is { IsActiveInHierarchy: true };

    [Theory]
    [InlineData(0, null)]
    [InlineData(3, "di_shenmi")]
    [InlineData(4, "di_duodizuo")]
    [InlineData(5, null)]
    public void The_level_badge_follows_the_flag_of_the_level_row(int flag, string? sprite)
    {
        var home = World.WaitOpen<HomeUI>();
        // Changes the loaded row itself, so the direct InitLevelFlag call below sees the new flag
        // without a reopening.
        GameWorld.Level.GetCurLevelConfig()!.Interface_Difficult = flag;

        home.InitLevelFlag();
        // The sprite may arrive frames after the call. With no sprite expected the condition holds
        // at once and nothing is waited for.
        World.Test.StepUntilSettled(() => sprite is null || Find("Mid/LevelPill/img_label").GetComponent<Image>()!.Sprite?.Name == sprite, "the badge's sprite arrives");

        Assert.Equal("Level 1", Find("Mid/LevelPill/start_Text").GetComponent<Text>()!.Value);
        Assert.Equal(sprite is not null, Active("Mid/LevelPill/img_label"));
        if (flag == 3)
            Assert.Equal(GameWorld.Level.GetLevelDifficultLabel(UtilityConst.LevelFlag.MaskLevel), Find("Mid/LevelPill/img_label/txt_label").GetComponent<Text>()!.Value);
    }

    [Theory]
    [InlineData(ELangType.ZH_TW, 52f, -34f, -81f, -526f)]
    [InlineData(ELangType.EN, 0f, 0f, 0f, -463f)]
    public void The_logo_and_its_glow_are_placed_by_the_language(ELangType lang, float x, float y, float glowX, float glowY)
    {
        World.WaitOpen<HomeUI>();
        GameFrameEntry.GetModule<LangModule>().LangType = lang;

        var home = Reopen();
        var effects = GameFrameEntry.GetModule<EffectModule>();
        // The effect's id exists before its object does, so the wait is for the object.
        World.Test.StepUntilSettled(() => effects.Get(home.logoEffectId)?.EffectObject is not null, "the glow is made");

        Assert.Equal(new Vector2(x, y), Find("objLogo").GetComponent<RectTransform>()!.AnchoredPosition);
        var glow = effects.Get(home.logoEffectId)!.EffectObject!.Transform;
        // The glow's position is relative to imgLogo, not to the screen: in English the logo sits
        // at (0, 0) and the glow 463 units below its parent's origin.
        Assert.Equal(new Vector3(glowX, glowY, 0f), glow.LocalPosition);
        Assert.Same(Find("objLogo/imgLogo").Transform, glow.Parent);
    }

    [Fact]
    public void The_home_screen_always_shows_the_highest_level_reached()
    {
        World.WaitOpen<HomeUI>();
        // Setting 9 and then 4 leaves the current level below the highest one reached. Reopening
        // has to raise the index back, so both the index and the label must read 9.
        GameWorld.Level.CurLevelIndex = 9;
        GameWorld.Level.CurLevelIndex = 4;

        Reopen();

        Assert.Equal(9, GameWorld.Level.CurLevelIndex);
        Assert.Equal("Level 9", Find("Mid/LevelPill/start_Text").GetComponent<Text>()!.Value);
    }

    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(true, false, 35)]
    [InlineData(true, true, 2000)]
    public void The_bank_entry_shows_once_unlocked_with_its_coins_and_full_look(bool unlocked, bool full, int coins)
    {
        World.WaitOpen<HomeUI>();
        (GameWorld.Level.IsUnlockSavePort, GameWorld.Level.SavePortIsFill, GameWorld.Level.SavePortCoinNum) = (unlocked, full, coins);

        Reopen();

        Assert.Equal(unlocked, Active("Top/Btn_SavePort"));
        if (!unlocked)
            return;
        Assert.Equal(coins.ToString(System.Globalization.CultureInfo.InvariantCulture), Find("Top/Btn_SavePort/CoinPill/texSavePortCoin").GetComponent<Text>()!.Value);
        // Exactly one of the two pictures is active: full gives (true, false), otherwise (false,
        // true).
        Assert.Equal((full, !full), (Active("Top/Btn_SavePort/imgFill"), Active("Top/Btn_SavePort/imgNoFill")));
        // The coin pill hangs under the pig, not over its feet.
        var pill = Find("Top/Btn_SavePort/CoinPill").GetComponent<RectTransform>()!.WorldBounds;
        var pig = Find(full ? "Top/Btn_SavePort/imgFill" : "Top/Btn_SavePort/imgNoFill").GetComponent<RectTransform>()!.WorldBounds;
        // Y grows upwards, with half a unit of tolerance: for a pig's bottom at 100, a pill's top
        // of 100.5 still passes.
        Assert.True(pill.YMax <= pig.YMin + 0.5f, $"the pill's top {pill.YMax:0} is above the pig's bottom {pig.YMin:0}");
    }

    [Fact]
    public void Coins_added_to_the_bank_show_on_the_open_home_screen_at_once()
    {
        World.WaitOpen<HomeUI>();
        GameWorld.Level.IsUnlockSavePort = true;
        Reopen();

        // No frame and no reopening comes between this call and the assertion, so the label has to
        // change within the call. The expected 12 also relies on a new game's bank starting empty.
        GameWorld.Level.AddSavePortCoin(12);

        Assert.Equal("12", Find("Top/Btn_SavePort/CoinPill/texSavePortCoin").GetComponent<Text>()!.Value);
    }

    [Fact]
    public void The_corner_decorations_show_once_in_the_bottom_corners_and_close_with_the_screen()
    {
        var home = World.WaitOpen<HomeUI>();
        var effects = GameFrameEntry.GetModule<EffectModule>();
        // A copy, because closing the screen resets the list to -1 and the old ids are still
        // needed to look the effects up.
        var ids = home.plantEffects.ids.ToArray();

        // The screen has already shown the decorations; a second Show must keep the same ids and
        // not make another pair.
        home.plantEffects.Show(home.transform);

        Assert.Equal(ids, home.plantEffects.ids);
        Assert.All(ids, id => Assert.NotEqual(-1, id));
        World.Test.StepUntilSettled(() => ids.All(id => effects.Get(id)?.EffectObject is not null), "both decorations are made");
        var (w, h) = (GameWorld.Level.screenW, GameWorld.Level.screenH);
        // The origin is the middle of the screen: for 1080 by 1920 the corners are (-540, -960)
        // and (540, -960).
        Assert.Equal(new Vector3(-w / 2, -h / 2, 0), effects.Get(ids[0])!.EffectObject!.Transform.LocalPosition);
        Assert.Equal(new Vector3(w / 2, -h / 2, 0), effects.Get(ids[1])!.EffectObject!.Transform.LocalPosition);

        GameWorld.UI!.Close<HomeUI>();
        World.Step(3);

        Assert.Equal([-1, -1], home.plantEffects.ids);
        Assert.All(ids, id => Assert.Null(effects.Get(id)));
        Assert.Equal(-1, home.logoEffectId);
    }

    [Fact]
    public void Start_tapped_twice_opens_the_level_once_and_closes_the_home_screen_with_one_click_message()
    {
        World.WaitOpen<HomeUI>();
        // Taken once before the clicks, so the second click lands on the same point whatever the
        // first one did to the button.
        var start = World.Pointer.ScreenPointOf(GameWorld.Root + Home + "Mid/btnStart");

        World.Pointer.ClickAt(start);
        World.Pointer.ClickAt(start);
        World.Step(5);

        Assert.Equal(1, World.Count("GF_UIButtonClick btnStart"));
        Assert.Equal(1, World.Count("CloseUI HomeUI"));
        Assert.Null(GameWorld.UI!.GetUI<HomeUI>());
        World.WaitOpen<MainFunUI>();
        Assert.Equal(1, World.Count("OpenUI MainFunUI"));
    }

    [Fact]
    public void Settings_open_the_home_settings_and_close_again()
    {
        World.WaitOpen<HomeUI>();

        World.Click(GameWorld.Root + Home + "Top/btnSetting");
        World.WaitOpen<HomeSettingUI>();
        World.Click(GameWorld.Root + "UIStory/HomeSettingUI/Panel/btnClose");
        World.Step(5);

        // Only messages naming a button or this window are kept, so other traffic cannot disturb
        // the comparison, while the order of click, open, click and close still counts.
        Assert.Equal(["GF_UIButtonClick btnSetting", "OpenUI HomeSettingUI", "GF_UIButtonClick btnClose", "CloseUI HomeSettingUI"],
            World.Messages.Where(m => m.Contains("btn") || m.Contains("HomeSettingUI")));
    }
}
