/*
 * Plays the coin bank and its unlock notice inside a running game world, stepping frames until a
 * window or video reaches the awaited state. The constructor adjusts the loaded settings and
 * unlocks the bank; a test then sets the stored amount or the unlock flag before it opens a
 * window. Results are read from three sides: the level control's numbers, the texts and sprites on
 * screen, and the analytics lines in the data folder. Tests about the notice also restart the
 * world to see what was saved.
 */
using System.Text.Json;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Settings;
using Zavire.Game.Common;
using Zavire.Game.Levels;
using Zavire.Game.Screens.Rewards;
using Zavire.Game.Tables;
using Zavire.NativeDesktop.Ads;
using Zavire.Testing;

namespace Zavire.EndToEnd;

/// <summary>
/// The coin bank and its unlock notice in the started game, on the built templates, atlases and video rows: every
/// tap goes through the event system, every video through the desktop's ad simulator. The test's settings make the
/// bank hold 300 and a top-up add 50.
/// </summary>
public sealed class BankByClickTests : IDisposable
{
    /// <summary>
    /// The window paths end with a slash, so a child's path can be appended directly.
    /// </summary>
    private const string Bank = GameWorld.Root + "UITip/SavePortUI/";
    private const string Notice = GameWorld.Root + "UITip/SavePortUnlockPopUI/";
    private const string HomeEntry = GameWorld.Root + "UIMain/HomeUI/Top/Btn_SavePort";
    private const string Card = AdSimulator.ObjectName + "/Video/";

    /// <summary>
    /// Not readonly: Restart hands back the world to use from then on, and Dispose releases
    /// whichever one is current.
    /// </summary>
    private GameWorld _game = new();

    public BankByClickTests()
    {
        // The field initialiser has already started the game by now, so the settings are loaded
        // and can be changed in place.
        var settings = ConfigMgr.Instance.settingConfig!;
        settings.savePortFillV = 300;
        settings.AddSavePortByAD = 50;
        Level.IsUnlockSavePort = true;
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looked up at each use rather than kept in a field, so a test that restarts the game does not
    /// hold on to an earlier control.
    /// </summary>
    private static LevelControl Level => ControlBase<LevelControl>.I;

    /// <summary>
    /// Opens the bank and returns it only when IsBound is true. The window is found earlier than
    /// that, while it is still popping in, but its buttons do not respond yet.
    /// </summary>
    private SavePortUI OpenBank()
    {
        GameWorld.UI!.Show<SavePortUI>();
        _game.StepUntil(() => GameWorld.Bound<SavePortUI>() is { IsBound: true }, "the bank pops in and binds its buttons");
        return GameWorld.Bound<SavePortUI>()!;
    }

    /// <summary>
    /// Plays one video through to its reward: tap the button at the given full scene path, wait for
    /// the video flag to rise, claim, then wait for it to fall. Callers can check the payout as
    /// soon as this returns.
    /// </summary>
    private void WatchVideo(string button)
    {
        // Past the shared 5-s play cooldown of the last video and the simulator's next video being ready.
        _game.Step(400);
        _game.Click(button);
        _game.StepUntil(() => GlobalData.IsLookVideo, "the video starts", 900);
        _game.Click(Card + "Claim");
        _game.StepUntil(() => !GlobalData.IsLookVideo, "the video ends");
    }

    /// <summary>
    /// Reads the analytics lines of the whole test so far and keeps the coin gains; a line without
    /// an "event" property is passed over.
    /// </summary>
    private List<JsonElement> CoinGains() => AnalyticsLines.Read(_game.Test.DataDir)
        .Where(l => l.TryGetProperty("event", out var e) && e.GetString() == "item_get").ToList();

    /// <summary>
    /// False both for an object that is not found and for one that is inactive, itself or through a
    /// parent.
    /// </summary>
    private static bool Shown(string path) => SceneObject.Find(path) is { IsActiveInHierarchy: true };

    private static string Pig(SavePortUI bank) => bank.Get<Image>("imgPig")!.Sprite!.Name;

    [Fact]
    public void An_empty_bank_greys_its_collect_button_and_shows_the_top_up()
    {
        // No amount is set here, so the bank opens with the 0 coins of a new game.
        var bank = OpenBank();

        Assert.True(Shown(Bank + "obj/objNoFill/objBuyOpenAD/btnNoBuyOpenAD"));
        Assert.True(Shown(Bank + "obj/objNoFill/objAddCoinAD"));
        Assert.False(Shown(Bank + "obj/objFill"));
        Assert.Equal("0", bank.Get<Text>("texSavePortCoinNum")!.Value);
        Assert.Equal("+50", bank.Get<Text>("texAddCoinNum")!.Value);
        Assert.Equal(string.Format(SingleClass<LangConfigHelper>.Instance.SavePortUI_NoFill, 300), bank.Get<Text>("texTip")!.Value);
        Assert.Equal("spx_cqgsc_jz1", Pig(bank));

        // The tap on the grey button must have no effect: after 30 frames no video is playing, the
        // coins are the same and no gain is logged.
        var coins = Level.CoinNum;
        _game.Click(Bank + "obj/objNoFill/objBuyOpenAD/btnNoBuyOpenAD");
        _game.Step(30);
        Assert.False(GlobalData.IsLookVideo);
        Assert.Equal(coins, Level.CoinNum);
        Assert.Empty(CoinGains());
    }

    [Fact]
    public void A_top_up_caps_the_bank_at_its_capacity_and_collecting_it_pays_the_whole_bank_once()
    {
        // Ten short of the capacity of 300: the top-up of 50 would make 340, so the result shows
        // the cap. It is set before the window opens so that the bank shows it from the start.
        Level.SavePortCoinNum = 290;
        var bank = OpenBank();
        var coins = Level.CoinNum;

        WatchVideo(Bank + "obj/objNoFill/objAddCoinAD/btnAddCoinAD");
        Assert.Equal((300, true), (Level.SavePortCoinNum, Level.SavePortIsFill));
        Assert.Equal("300", bank.Get<Text>("texSavePortCoinNum")!.Value);
        Assert.Equal("spx_cqgsc_jz2", Pig(bank));
        Assert.Equal(SingleClass<LangConfigHelper>.Instance.SavePortUI_Fill, bank.Get<Text>("texTip")!.Value);
        Assert.True(Shown(Bank + "obj/objFillFlag"));
        Assert.False(Shown(Bank + "obj/objNoFill"));

        // A full bank hides the part used so far and shows another, so the collect button has a
        // different path from the one in a partly filled bank.
        WatchVideo(Bank + "obj/objFill/objBuyFillAD/btnBuyFillAD");
        Assert.Equal(coins + 300, Level.CoinNum);
        Assert.Equal((0, false), (Level.SavePortCoinNum, Level.SavePortIsFill));
        // The list covers both videos, so a single entry of 300 also shows that the top-up logged
        // no coin gain of its own.
        Assert.Equal([300], CoinGains().Select(l => l.GetProperty("properties").GetProperty("item_number").GetInt32()));
        _game.StepUntil(() => _game.Sounds.Played.Contains("Coin"), "the coins credited are heard");
        Assert.True(bank.flyCoinAnima!.IsFlying);
        // No frame passes between this check and the one above, so the counter already reads the
        // new total while the coins are still flying.
        Assert.Equal((coins + 300).ToString(System.Globalization.CultureInfo.InvariantCulture), bank.Get<Text>("texCoinNum")!.Value);
        _game.StepUntil(() => !bank.flyCoinAnima.IsFlying, "the coins reach the counter");
        Assert.Equal("0", bank.Get<Text>("texSavePortCoinNum")!.Value);
        Assert.True(Shown(Bank + "obj/objNoFill/objBuyOpenAD/btnNoBuyOpenAD"));
    }

    [Fact]
    public void The_home_entry_opens_the_bank_and_reads_0_once_it_is_collected()
    {
        // The amount is written straight to the level control, so the home entry is refreshed by
        // hand on the next line. 120 is below the capacity of 300, which makes this the case of
        // collecting a bank that is not full.
        Level.SavePortCoinNum = 120;
        GameWorld.UI!.GetUI<Zavire.Game.Screens.Home.HomeUI>()!.RefreshSavePortEntry();
        _game.Click(HomeEntry);
        _game.StepUntil(() => GameWorld.Bound<SavePortUI>() is { IsBound: true }, "the home entry opens the bank");
        var coins = Level.CoinNum;

        WatchVideo(Bank + "obj/objNoFill/objBuyOpenAD/btnBuyOpenAD");

        // A partly filled bank pays exactly what it holds, here 120, and is left at 0.
        Assert.Equal((coins + 120, 0), (Level.CoinNum, Level.SavePortCoinNum));
        Assert.Equal("0", SceneObject.Find(HomeEntry + "/CoinPill/texSavePortCoin")!.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void A_queued_notice_opens_on_the_next_level_load_and_leaves_the_bank_unlocked()
    {
        // Undoes the unlock made in the constructor, so that the flag checked below can only have
        // been set by the notice.
        Level.IsUnlockSavePort = false;
        Level.AddPopUI(LevelControl.PopUIType.UnlockSavePort);

        _game.Click(GameWorld.HomeStart);

        _game.StepUntil(() => GameWorld.Bound<SavePortUnlockPopUI>() is { IsBound: true }, "the level load shows the queued notice");
        Assert.True(Level.IsUnlockSavePort);
        // Showing the notice took it off the queue, so it does not wait there for another level
        // load.
        Assert.Empty(Level.WaitPopUINames);
    }

    [Fact]
    public void A_notice_the_player_quit_over_shows_again_at_the_next_start_until_closed_by_a_tap()
    {
        Level.IsUnlockSavePort = false;
        // With the unlock at level 2, winning level 1 and moving on is enough to bring up the
        // notice.
        ConfigMgr.Instance.settingConfig!.SavePortUnlockLevel = 2;
        _game.WinLevelOne();
        const string panel = GameWorld.Window + "GameSettleUI/obj";
        // Being active is not enough: the panel grows as it opens, so the tap waits until its
        // scale is exactly 1.
        _game.StepUntil(() => SceneObject.Find(panel) is { IsActiveInHierarchy: true } obj && obj.Transform.LocalScale.X == 1f, "the settlement pops in");
        _game.Click(panel + "/btnNext");
        _game.StepUntil(() => GameWorld.Bound<SavePortUnlockPopUI>() is { IsBound: true }, "level 2's load shows the notice");

        // The game restarts while the notice is still open, which stands for a player quitting
        // without tapping it away.
        _game = _game.Restart();
        _game.StepUntil(() => GameWorld.Bound<SavePortUnlockPopUI>() is { IsBound: true }, "the home window shows the notice again");
        _game.Click(Notice + "obj/btnOK");
        _game.StepUntil(() => GameWorld.UI!.GetUI<SavePortUnlockPopUI>() is null, "the notice closes");

        _game = _game.Restart();
        // An absence cannot be waited for, so the home window gets 120 frames in which the notice
        // could have appeared.
        _game.Step(120);
        Assert.Null(GameWorld.UI!.GetUI<SavePortUnlockPopUI>());
        Assert.True(Level.IsUnlockSavePort);
    }

    [Fact]
    public void Exit_during_the_pop_in_does_nothing_and_after_it_closes_the_bank()
    {
        // Opened directly because OpenBank would wait until the pop-in is over, and this test
        // needs the time before that.
        GameWorld.UI!.Show<SavePortUI>();
        _game.StepUntil(() => Shown(Bank + "obj/btnExit"), "the bank starts popping in");
        Assert.False(GameWorld.Bound<SavePortUI>()!.IsBound);
        // Tapped while the button is visible but the window is not yet bound; one frame later the
        // bank must still be open.
        _game.Pointer.Click(Bank + "obj/btnExit");
        _game.Step();
        Assert.NotNull(GameWorld.UI.GetUI<SavePortUI>());

        _game.StepUntil(() => GameWorld.Bound<SavePortUI>() is { IsBound: true }, "the pop-in ends");
        _game.Click(Bank + "obj/btnExit");
        _game.StepUntil(() => GameWorld.UI.GetUI<SavePortUI>() is null, "the bank closes");
    }

    [Fact]
    public void The_unlock_notice_unlocks_the_bank_when_bound_even_if_closed_at_once_and_then_shows_the_next_pop_up()
    {
        Level.IsUnlockSavePort = false;
        // A second pop-up is queued behind the notice, so closing the notice has something to show
        // next.
        Level.AddPopUI(LevelControl.PopUIType.SpecialGiftUI);
        GameWorld.UI!.Show<SavePortUnlockPopUI>();
        // Waits only for the window to be found, not for IsBound, so the unlock is checked without
        // waiting for the pop-in to end.
        _game.StepUntil(() => GameWorld.Bound<SavePortUnlockPopUI>() is not null, "the notice is bound");
        Assert.True(Level.IsUnlockSavePort);

        GameWorld.UI.Close<SavePortUnlockPopUI>();
        _game.StepUntil(() => GameWorld.UI.GetUI<SavePortUnlockPopUI>() is null, "the notice closes");
        Assert.True(Level.IsUnlockSavePort);
        // The queue is empty because closing the notice took the waiting pop-up from it.
        Assert.Empty(Level.WaitPopUINames);
    }

    /// <summary>
    /// The button rows are paths below the notice's root; the backdrop row is tapped by screen
    /// position instead.
    /// </summary>
    [Theory]
    [InlineData("obj/btnOK")]
    [InlineData("obj/btnExit")]
    [InlineData("imgMask")]
    public void The_notice_closes_by_its_buttons_and_its_backdrop_once_popped_in(string path)
    {
        GameWorld.UI!.Show<SavePortUnlockPopUI>();
        _game.StepUntil(() => GameWorld.Bound<SavePortUnlockPopUI>() is { IsBound: true }, "the notice pops in");
        if (path == "imgMask")
            _game.Pointer.ClickAt(new System.Numerics.Vector2(20, 480)); // beside the body, on the backdrop
        else
            _game.Click(Notice + path);
        _game.StepUntil(() => GameWorld.UI.GetUI<SavePortUnlockPopUI>() is null, "the notice closes");
    }
}
