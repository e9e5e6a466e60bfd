/*
 * Plays the special-gift offer inside a started game and checks what it costs, what it grants and
 * when it ends. Most tests arm an offer with StartOffer, open the popup, click by scene path and
 * step frames until the effect shows; one lets the level's own roll start the offer instead.
 * Coins, prop counts and the offer flag are read from the game's shared controls, so the GameWorld
 * has to exist before any of them is touched. xUnit builds a new instance for each test, which
 * gives each one its own world.
 */
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Settings;
using Zavire.Framework.Storage;
using Zavire.Game.Common;
using Zavire.Game.Features.Gift;
using Zavire.Game.Flow;
using Zavire.Game.Levels;
using Zavire.Game.Screens.InGame;
using Zavire.Game.Screens.Popups;
using Zavire.Game.Screens.Rewards;
using Zavire.Game.Tables;
using Zavire.NativeDesktop.Ads;

namespace Zavire.EndToEnd;

/// <summary>
/// The special-gift popup in the started game on its built template: an offer of 2 hints and 1 undo for 300 coins,
/// claimed, refused for want of coins, and run out, every tap through the event system.
/// </summary>
public sealed class SpecialGiftByClickTests : IDisposable
{
    private const string Popup = GameWorld.Root + "UITip/SpecialGiftUI/obj/";
    private const string Badge = GameWorld.Screen + "objTop/Btn_SpecialGift";

    private readonly GameWorld _game = new();

    public void Dispose() => _game.Dispose();

    private static SpecialGiftUIControl Gift => ControlBase<SpecialGiftUIControl>.I;

    private static LevelControl Level => ControlBase<LevelControl>.I;

    private static MainFunUICtrl Props => SingleClass<MainFunUICtrl>.Instance;

    /// <summary>
    /// Arms an offer without a roll: configuration first, then the flag, then the countdown. The
    /// second number of each pair is the amount, so [4, 2] ends up as 2 hints and [0, 1] as 1 undo.
    /// </summary>
    private static void StartOffer(int seconds)
    {
        Gift.GiftConfig = new SpecialGiftConfig { id = 1, gift1 = [4, 2], gift3 = [0, 1], GiftPrice = 300 };
        Gift.isStart = true;
        Gift.AddTimeCount(seconds);
    }

    /// <summary>
    /// Showing the window does not promise that it is bound yet, so this waits for the binding and
    /// then gives it two more frames before a caller reads its texts.
    /// </summary>
    private SpecialGiftUI OpenPopup()
    {
        GameWorld.UI!.Show<SpecialGiftUI>();
        _game.StepUntil(() => GameWorld.Bound<SpecialGiftUI>() is not null, "the gift popup opens");
        _game.Step(2);
        return GameWorld.Bound<SpecialGiftUI>()!;
    }

    /// <summary>
    /// A missing object and an inactive one both give false, so a false result does not tell which
    /// it was.
    /// </summary>
    private static bool Shown(string path) => SceneObject.Find(path) is { IsActiveInHierarchy: true };

    [Fact]
    public void A_claim_by_coins_grants_the_props_once_ends_the_offer_and_closes_after_the_flights()
    {
        StartOffer(100);
        Level.CoinNum = 1000;
        // The stock is noted before the claim, so the later checks compare differences and hold
        // whatever the game starts with.
        var (hints, undos) = (Props.tipItemControl.curHaveNum, Props.revoItemControl.curHaveNum);
        var popup = OpenPopup();

        Assert.Equal(("2", "1", "300"), (popup.Get<Text>("txt_tip_num")!.Value, popup.Get<Text>("txt_revoca_num")!.Value, popup.Get<Text>("txt_cost")!.Value));
        Assert.Equal((true, true, false, false),
            (Shown(Popup + "items/item_Tip"), Shown(Popup + "items/item_Revoca"), Shown(Popup + "items/item_AddTap"), Shown(Popup + "items/item_AddCup")));

        _game.Click(Popup + "btn_buy_gold");
        _game.Step(3);
        Assert.True(popup.IsClaimed);
        // A second press while the reward flights are still running must change nothing: 1000 -
        // 300 leaves 700, and a double charge would leave 400.
        _game.Pointer.Click(Popup + "btn_buy_gold");
        _game.Step();

        Assert.Equal(700, Level.CoinNum);
        Assert.Equal((hints + 2, undos + 1), (Props.tipItemControl.curHaveNum, Props.revoItemControl.curHaveNum));
        Assert.False(Gift.isStart);
        // The offer is already over here but the popup must still be open, because it closes only
        // when the flights end.
        Assert.NotNull(GameWorld.UI!.GetUI<SpecialGiftUI>());
        _game.StepUntil(() => GameWorld.UI.GetUI<SpecialGiftUI>() is null, "the popup closes when the flights end", 60);
    }

    [Fact]
    public void A_successful_roll_at_the_level_shown_queues_the_popup_and_the_level_opens_it()
    {
        // The test relies on these values to make the roll succeed; it calls neither StartOffer
        // nor Show, so the popup can only come from the game's own flow.
        Gift.StartLevel = 1;
        Gift.specialGiftProbability = 100;

        _game.Click(GameWorld.HomeStart);

        _game.StepUntil(() => GameWorld.Bound<SpecialGiftUI>() is { Gifts.Count: > 0 }, "the started offer's popup opens with its props");
        Assert.True(Gift.isStart);
        Assert.Equal(SpecialGiftRewards.Of(Gift.GiftConfig!), GameWorld.Bound<SpecialGiftUI>()!.Gifts);
    }

    [Fact]
    public void A_watched_video_claims_the_bundle_for_free()
    {
        StartOffer(100);
        // 50 coins cannot pay the price of 300, so the hints must come from the video, and the
        // balance has to stay at 50.
        Level.CoinNum = 50;
        var hints = Props.tipItemControl.curHaveNum;
        OpenPopup();

        _game.Step(120); // the simulator's first video is ready a second after start
        _game.Click(Popup + "btn_buy_ad");
        _game.StepUntil(() => GlobalData.IsLookVideo, "the video starts");
        _game.Click(AdSimulator.ObjectName + "/Video/Claim");

        _game.StepUntil(() => GameWorld.UI!.GetUI<SpecialGiftUI>() is null, "the popup closes after the flights");
        Assert.Equal((50, hints + 2, false), (Level.CoinNum, Props.tipItemControl.curHaveNum, Gift.isStart));
    }

    [Fact]
    public void Closing_the_program_mid_offer_saves_the_countdown_with_its_stamp()
    {
        StartOffer(100);
        // The record is fetched before the quit so that its stamp can still be read afterwards.
        var model = DataManagerPool.Instance.GetModel<SpecialGiftUIManager>()!;
        var record = model.giftData;

        _game.Test.Host.Quit();

        Assert.NotEqual(0, record.lastTimeSpan);
        // A new manager with the same autoSyn reads the stored text, so the check looks at what
        // was saved and not at the live model.
        var saved = new SpecialGiftUIManager { autoSyn = model.autoSyn }.ReadLocalData();
        Assert.Contains("\"lastTimeSpan\":" + record.lastTimeSpan, saved, StringComparison.Ordinal);
    }

    [Fact]
    public void Too_few_coins_bring_the_toast_and_take_nothing()
    {
        StartOffer(100);
        // One coin below the price of 300, the closest balance that must still be refused.
        Level.CoinNum = 299;
        var hints = Props.tipItemControl.curHaveNum;
        OpenPopup();

        _game.Click(Popup + "btn_buy_gold");

        // The toast is matched by its text, so another message in the same window does not end the
        // wait.
        var lack = SingleClass<LangConfigHelper>.Instance.SkinUI_LackCoinTip;
        _game.StepUntil(() => GameWorld.Bound<TipUI>() is { } toast && toast.Text == lack, "the lack-of-coins toast shows");
        Assert.Equal((299, hints, true), (Level.CoinNum, Props.tipItemControl.curHaveNum, Gift.isStart));
        Assert.NotNull(GameWorld.Bound<SpecialGiftUI>());
    }

    [Fact]
    public void The_badge_counts_down_with_the_popup_and_at_zero_both_go()
    {
        StartOffer(3);
        Level.CurLevelIndex = 3; // past the guided first level, whose guide holds every tap
        _game.Click(GameWorld.HomeStart);
        _game.StepUntil(() => Shown(Badge) && Level.levelLoadCom, "the level loads with the gift badge");
        _game.Step(30);
        _game.Click(Badge);
        _game.StepUntil(() => GameWorld.Bound<SpecialGiftUI>() is not null, "the badge opens the gift popup");
        _game.Step(2);
        var popup = GameWorld.Bound<SpecialGiftUI>()!;
        var badgeTime = GameWorld.Bound<MainFunUI>()!.Get<Text>("txt_gift_time")!;
        // No frame is stepped between the two checks, so badge and popup are compared with the
        // same remaining time. The popup sets the time inside a longer text, hence Contains.
        Assert.Equal(ExtesionMethod.GetMinSecStr(Gift.CurTimeCount, false), badgeTime.Value);
        Assert.Contains(ExtesionMethod.GetMinSecStr_H(Gift.CurTimeCount, false), popup.Get<Text>("txt_time")!.Value);

        _game.StepUntil(() => Gift.CurTimeCount == 0, "the offer runs out", 300);
        // Two more frames let the badge and the popup react to the count reaching zero.
        _game.Step(2);
        Assert.False(Shown(Badge));
        Assert.Null(GameWorld.UI!.GetUI<SpecialGiftUI>());
        Assert.False(Gift.isStart);
    }
}
