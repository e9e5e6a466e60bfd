/*
 * Plays the skins window as a user would: paging by tab and swipe, using a skin, buying with coins
 * and unlocking by video. OpenSkins goes from the home screen through level 1 to the window, and
 * the tests then click by scene path and compare the texts shown with the state of the skin and
 * level controls. Balances and unlocks are sometimes set directly on those controls to reach a
 * case. Videos run through the ad simulator's card, which WatchVideo claims.
 */
using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Settings;
using Zavire.Game.Board;
using Zavire.Game.Common;
using Zavire.Game.Features.Skins;
using Zavire.Game.Levels;
using Zavire.Game.Screens.Popups;
using Zavire.Game.Screens.Skins;
using Zavire.NativeDesktop.Ads;
using Zavire.Sdk.Ads;
using State = Zavire.Game.Features.Skins.NewSkinConst.SkinItemState;

namespace Zavire.EndToEnd;

/// <summary>The skins window in the game on the built content, opened from the in-game skin button and driven by clicks.</summary>
public sealed class SkinsScreenTests : IDisposable
{
    private const string Window = GameWorld.Root + "UIAlert/NewSkinUI/";
    private const string Tabs = Window + "LabelHolder/objLabelBtns/";
    private const string Unlock = Window + "objOperaBtns/objNormalUnlock/";
    private const string Card = AdSimulator.ObjectName + "/Video/";

    private readonly GameWorld _game = new();

    public void Dispose() => _game.Dispose();

    private static NewSkinUIControl Skins => ControlBase<NewSkinUIControl>.I;

    private static LevelControl Level => ControlBase<LevelControl>.I;

    /// <summary>
    /// Valid only while the window is bound; after a close and a reopen it has to be read again.
    /// </summary>
    private NewSkinUI Screen => GameWorld.Bound<NewSkinUI>()!;

    private static string TextAt(string path) => SceneObject.Find(path)?.GetComponent<Text>()?.Value ?? "";

    private static bool Shown(string path) => SceneObject.Find(path) is { IsActiveInHierarchy: true };

    /// <summary>
    /// Waits for the level to finish loading before pressing the skin button, and for all 8 ball
    /// cells before returning, because tests index into that list straight away.
    /// </summary>
    private void OpenSkins()
    {
        _game.Click(GameWorld.HomeStart);
        _game.StepUntil(() => SingleClass<CupCtrl>.Instance.cupItemCtrls.Count == 3 && Level.levelLoadCom, "level 1 is ready");
        _game.Click(GameWorld.Screen + "objTop/btnSkin");
        _game.StepUntil(() => GameWorld.Bound<NewSkinUI>() is not null, "the skins window opens");
        _game.StepUntil(() => Skins.ballSkinControl!.skinItemCtrls.Count == 8, "the ball cells arrive");
    }

    private string[] Marks() => ["imgBallSkinSelect", "imgCupSkinSelect", "imgBgSkinSelect", "imgheadSkinSelect"];

    /// <summary>
    /// Pairs marks and tabs by position, so both arrays must keep the same order: balls, cups,
    /// backgrounds, heads. The result has one flag per tab in that order.
    /// </summary>
    private bool[] MarksShown(string[] marks) =>
        marks.Select((m, i) => Shown(Tabs + new[] { "btnBallSkinLable", "btnCupSkinLable", "btnBgSkinLable", "btnheadSkinLable" }[i] + "/" + m)).ToArray();

    /// <summary>
    /// Drags sideways from the page area in 12 steps, then gives the pager 60 frames to snap. A
    /// negative dx pulls the content left, towards the next page.
    /// </summary>
    private void Swipe(float dx)
    {
        var at = _game.Pointer.ScreenPointOf(Window + "skinContent");
        _game.Pointer.Drag(at, at + new Vector2(dx, 0), steps: 12);
        _game.Step(60);
    }

    private void WatchVideo(string button)
    {
        // A video button is not clickable during its cooldown, so it must turn Active within 200
        // frames; a click before that would start no video.
        _game.StepUntil(() => SceneObject.Find(button)?.GetComponent<UIVideoBtn>() is { CurBtnState: BtnState.Active }, "the video button is ready", 200);
        _game.Click(button);
        _game.StepUntil(() => GlobalData.IsLookVideo, "the video starts");
        _game.Click(Card + "Claim");
        _game.Step(3);
    }

    [Fact]
    public void Tabs_and_swipes_page_through_the_kinds_and_switch_the_unlock_area()
    {
        OpenSkins();
        Assert.Equal([true, false, false, false], MarksShown(Marks()));
        Assert.Equal((1, "500"), (Screen.Pager!.curPage, TextAt(Unlock + "btnRandomUnlock/Price/texNeedCoinNum")));

        _game.Click(Tabs + "btnBgSkinLable");
        _game.Step(60);
        // Pages count from 1, so the background tab is page 3. The price follows the kind shown:
        // 500 for balls, 800 for backgrounds.
        Assert.Equal((3, NewSkinConst.SkinType.bgSkin, "800"), (Screen.Pager.curPage, Skins.curShowSkinType, TextAt(Unlock + "btnRandomUnlock/Price/texNeedCoinNum")));
        Assert.Equal([false, false, true, false], MarksShown(Marks()));

        Swipe(-200);
        Assert.Equal(4, Screen.Pager.curPage);
        Swipe(-20);
        Assert.Equal(4, Screen.Pager.curPage);
        _game.Click(Tabs + "btnBallSkinLable");
        _game.Step(60);
        // There is no page before the first, so the pull to the right has to spring back to page 1
        // with the content at offset 0.
        Swipe(200);
        Assert.Equal((1, 0f), (Screen.Pager.curPage, Screen.Pager.Content!.AnchoredPosition.X));
    }

    [Fact]
    public void A_tapped_cell_is_used_at_once_and_a_random_unlock_for_coins_opens_the_popup_and_charges_the_price()
    {
        OpenSkins();
        var cells = Skins.ballSkinControl!.skinItemCtrls;
        // The skin is unlocked first so that the tap puts it in use. It belongs to cells[1], since
        // the list counts from 0 and skin ids of this kind from 1.
        Skins.ballSkinControl.AddUnlockSkinId(2);
        _game.Step(2);

        _game.ClickObject(cells[1].skinItem!.sceneling!);

        // The click's frame ends with the framework's update, so the old cell has already turned.
        _game.Step(1);
        // The former skin's cell falls back to Unlock, meaning owned but not worn.
        Assert.Equal((2, State.Select, State.Unlock), (Skins.ballSkinControl.CurUseSkinId, cells[1].CurState, cells[0].CurState));
        _game.StepUntil(() => SingleClass<CupCtrl>.Instance.cupItemCtrls
            .SelectMany(c => { var balls = c!.m_BallItems!; return Enumerable.Range(0, balls.Count).Select(i => (BallItem)balls[i]); })
            .All(b => b.Transform.Find("waterImg")?.GetComponent<Image>()?.Sprite?.Name.StartsWith("ball02_", StringComparison.Ordinal) == true),
            "the board behind redraws its balls in the new skin");

        // Enough for two draws at 500, but one press must charge only one: 1200 - 500 = 700.
        Level.CoinNum = 1200;
        _game.Click(Unlock + "btnRandomUnlock");
        _game.StepUntil(() => GameWorld.Bound<UnlockUI>() is not null, "the unlock popup opens");
        Assert.Equal(700, Level.CoinNum);
        Assert.Equal("700", TextAt(Window + "objTop/imgCoin/texCoinNum"));
        // The starting skin, skin 2 added above, and the one just drawn.
        Assert.Equal(3, Skins.ballSkinControl.UnlockedSkinIds.Count);
    }

    [Fact]
    public void On_the_head_page_coins_for_the_shown_price_always_buy_a_head_and_with_the_heads_gone_the_frame_price_shows()
    {
        OpenSkins();
        _game.Click(Tabs + "btnheadSkinLable");
        _game.StepUntil(() => Skins.curShowSkinType == NewSkinConst.SkinType.headSkin, "the head page shows");
        Assert.Equal("300", TextAt(Unlock + "btnRandomUnlock/Price/texNeedCoinNum"));

        // Frames cost 400: with 386 coins each press buys a head, whichever kind the draw names first.
        for (var press = 0; press < 6; press++)
        {
            // 386 lies between the head price of 300 and the frame price of 400, so only a head is
            // affordable, and each purchase must leave 86.
            Level.CoinNum = 386;
            _game.Click(Unlock + "btnRandomUnlock");
            _game.StepUntil(() => GameWorld.Bound<UnlockUI>() is not null, "the unlock popup opens");
            Assert.Equal(86, Level.CoinNum);
            // Closings add up over the loop, so the wait compares with the count before this
            // click; a plain check for more than zero would pass at once from the second round on.
            var closes = _game.Count("CloseUI UnlockUI");
            _game.Click(GameWorld.Root + "UIStory/UnlockUI/Panel/btnGet");
            _game.StepUntil(() => _game.Count("CloseUI UnlockUI") > closes, "the unlock popup closes");
        }
        // The starting head and six bought ones, while the frames still hold only their first.
        Assert.Equal(7, Skins.headSkinControl!.UnlockedSkinIds.Count);
        Assert.Single(Skins.headFrameSkinControl!.UnlockedSkinIds);

        Skins.headSkinControl.UnlockAllSkin();
        // The heads were unlocked on the control and not by a click, so the price area is
        // refreshed by hand before its text is read.
        Screen.RefreshUnlockArea(NewSkinConst.SkinType.headSkin);
        Assert.Equal("400", TextAt(Unlock + "btnRandomUnlock/Price/texNeedCoinNum"));
    }

    [Fact]
    public void A_coin_video_pays_at_once_even_when_the_screen_closes_mid_flight_and_its_cooldown_survives_a_reopen()
    {
        OpenSkins();
        var before = Level.CoinNum;
        Assert.True(Shown(Unlock + "objAddIconADPare"));

        WatchVideo(Unlock + "objAddIconADPare/btnAddIconAD");
        // Back is pressed three frames after the claim, so the window closes early in the coins'
        // flight. The full reward must be in the balance all the same.
        _game.Click(Window + "objTop/btnBack");
        _game.StepUntil(() => GameWorld.Bound<NewSkinUI>() is null, "the skins window closes");

        Assert.Equal(before + Skins.adCanAddCoinNum, Level.CoinNum);
        Assert.Equal(30, Skins.adGetCoinTimeCount);
        _game.Click(GameWorld.Screen + "objTop/btnSkin");
        _game.StepUntil(() => GameWorld.Bound<NewSkinUI>() is not null, "the skins window opens again");
        Assert.True(Shown(Unlock + "objAddIconADGray"));
        Assert.False(Shown(Unlock + "objAddIconADPare"));
        // One second may already have ticked away since the reopen, so both 30 and 29 are
        // accepted.
        Assert.Matches("^00:(29|30)$", TextAt(Unlock + "objAddIconADGray/texTimeDown"));
    }

    [Fact]
    public void With_three_videos_per_skin_the_counter_reads_0_1_2_of_3_and_the_third_video_unlocks_one()
    {
        // The settings are changed before the window opens, so that it opens with the video
        // counter in place of the coin button.
        var process = SingleClass<ProcessControl>.Instance.curProcrssConfig!;
        process.SkinUnlockWay = 0;
        process.SkinUnlockVideoCount = 3;
        OpenSkins();
        const string button = Unlock + "objBChennelAD/btnADUnlock";
        var texts = new List<string> { TextAt(button + "/txt_watchcount") };
        Assert.False(Shown(Unlock + "btnRandomUnlock"));

        for (var i = 0; i < 3; i++)
        {
            WatchVideo(button);
            // The popup appears only when a video completes the set; it is closed so that it
            // doesn't cover the button.
            if (GameWorld.Bound<UnlockUI>() is { } popup)
                popup.CloseSelf();
            // Runs 400 frames before the counter is read and before the next round, whose own wait
            // for the button is limited to 200.
            _game.Step(400);
            texts.Add(TextAt(button + "/txt_watchcount"));
        }

        // The third video completes the set, so the counter starts again at 0/3 instead of showing
        // 3/3, and one skin joins the starting one.
        Assert.Equal(["0/3", "1/3", "2/3", "0/3"], texts);
        Assert.Equal(2, Skins.ballSkinControl!.UnlockedSkinIds.Count);
    }
}
