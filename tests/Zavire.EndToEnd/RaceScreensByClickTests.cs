/*
 * Runs a race over a shortened level range and checks its badges, its ranking rows and its two end
 * windows. Tests start the race directly through RunRace, set racers' progress by hand and rank
 * them, then open windows by taps or by playing a level beyond the range. Race, Rows and Level are
 * shared singletons of the running world, so the table changes must be in place before that world
 * starts. Rows come from an object pool as their templates load, so tests wait for a window to be
 * bound before they read rows or tap OK.
 */
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Game.Common;
using Zavire.Game.Features.Gift;
using Zavire.Game.Features.Race;
using Zavire.Game.Levels;
using Zavire.Game.Screens.Home;
using Zavire.Game.Screens.Race;
using Zavire.Game.Screens.Rewards;
using Zavire.Game.Tables;

namespace Zavire.EndToEnd;

/// <summary>
/// The race's progress, won and lost windows in the started game on their built templates, with a race over levels 2
/// and 3 (four computer racers, rewards 300, 200, 100): the badges open the progress window, its rows follow the
/// ranking, and a race's end shows the won or lost window through the level's pop-up queue, every tap through the
/// event system.
/// </summary>
public sealed class RaceScreensByClickTests : IDisposable
{
    private const string Progress = GameWorld.Root + "UITip/RaceProShowUI/obj/";
    private const string Badge = GameWorld.Screen + "objTop/Btn_Race";
    private const string HomeRace = GameWorld.Root + "UIMain/HomeUI/Top/objCompetition";

    /// <summary>
    /// Rewrites the text of one table by nested calls that run from the inside out: rewards, then
    /// start level, then count. Each pattern matches the key with its present value, so the test
    /// does not depend on the configured numbers.
    /// </summary>
    private static readonly Dictionary<string, Func<string, string>> s_tables = new()
    {
        ["SettingConfig"] = text => GameWorld.Replace("\"CompeteCount\": \\d+", "\"CompeteCount\": 1")(
            GameWorld.Replace("\"CompeteStart\": \\d+", "\"CompeteStart\": 2")(
                GameWorld.Replace("\"raceReward\": \\[[^\\]]*\\]", "\"raceReward\": [300, 200, 100]")(text))),
    };

    private readonly GameWorld _game = new(new WorldSetup { Tables = s_tables });

    public void Dispose() => _game.Dispose();

    private static RaceLevelCtrl Race => SingleClass<ActivityLevelFactory>.Instance.raceLevelCtrl;

    private static RaceProShowUICtrl Rows => SingleClass<RaceProShowUICtrl>.Instance;

    private static LevelControl Level => GameWorld.Level;

    /// <summary>The race over levels 2 and 3 running with a new field, as the start window's button leaves it.</summary>
    private static void RunRace()
    {
        // Both levels are put on 2, the configured start, before the race info is updated and the
        // race started.
        Level.MaxUnlockLevelIndex = 2;
        Level.CurLevelIndex = 2;
        Race.UpdateRaceInfo();
        Race.StartActivity();
    }

    /// <summary>Every racer's progress, computer racers in slot order then the player, and a new ranking.</summary>
    private static void SetProgress(params int[] progress)
    {
        // Needs at least one value per slot, five here; fewer would throw and extra ones are
        // ignored. The ranking runs once after all the writes, because it moves racers between the
        // slots that the loop is filling.
        var slots = Race.raceJointDatas;
        for (var i = 0; i < slots.Length; i++)
            slots[i].racePro = progress[i];
        Race.UpdateRaceRank(true);
    }

    /// <summary>
    /// RunRace changes the race without going through the home window, so the home window is
    /// refreshed before its race button is tapped. The window is returned once bound, when its rows
    /// can be read.
    /// </summary>
    private RaceProShowUI OpenProgressFromHome()
    {
        GameWorld.UI!.Refresh<HomeUI>();
        _game.Click(HomeRace);
        var window = _game.WaitOpen<RaceProShowUI>();
        _game.StepUntil(() => window.IsBound, "every row arrives and the OK button works");
        return window;
    }

    // Slots keep their places while the ranking moves racers between them: racers are named, not held.
    private static RaceJointData Racer(string name) => Race.raceJointDatas.Single(r => r.DisplayName == name);

    /// <summary>
    /// Single throws on a missing or a doubled name, so display names must be unique among the
    /// racers, and each row must already hold its data.
    /// </summary>
    private static LevelProItem RowOf(string name) => Rows.levelProItems.Single(r => r.Data!.name == name);

    private static float RowY(LevelProItem row) => row.rectTransform!.AnchoredPosition.Y;

    /// <summary>
    /// Counts log lines since the start of the world, so a test compares with a count taken before.
    /// </summary>
    private int ItemGains => _game.Test.Lines.Count("上报获得道具：");

    [Fact]
    public void After_three_level_loads_the_in_level_badge_shows_the_place_and_one_tap_opens_the_progress_window_once()
    {
        RunRace();
        _game.Play(2);
        // Play loads the level once and the loop loads it twice more, which makes three loads with
        // the same badge.
        for (var i = 0; i < 2; i++)
        {
            GameWorld.InLevel.LoadLevelShow();
            _game.WaitReady("the level loads again");
        }

        Assert.True(SceneObject.Find(Badge) is { IsActiveInHierarchy: true });
        Assert.Equal("#1", SceneObject.Find(Badge + "/txt_tace_num")!.GetComponent<Text>()!.Value);
        // Captions under the top icons read at 540 x 960: capitals about 14 pixels tall, two thirds of the font size.
        foreach (var caption in new[] { Badge + "/txt_tace_num", GameWorld.Screen + "objTop/btnSkin/texLig" })
            Assert.True(GameWorld.DrawnFontPixels(caption) >= 20f, $"{caption} is drawn at {GameWorld.DrawnFontPixels(caption):0.#} px");
        _game.Click(Badge);
        var window = _game.WaitOpen<RaceProShowUI>();
        // One tap gives one click message and one opened window. If each load added a listener to
        // the badge, these counts would grow with the loads.
        Assert.Equal((1, 1), (_game.Count("GF_UIButtonClick Btn_Race"), _game.Count("OpenUI RaceProShowUI")));
        _game.StepUntil(() => window.IsBound, "every row arrives");

        // Four computer racers and the player make five rows; the 3 in the tip is the race's last
        // level.
        Assert.Equal(5, Rows.levelProItems.Count);
        Assert.Equal(string.Format(SingleClass<LangConfigHelper>.Instance.RacePro_Tip, 3), window.Get<Text>("texTip")!.Value);
        _game.Click(Progress + "btnOK");
        _game.StepUntil(() => GameWorld.UI!.GetUI<RaceProShowUI>() is null, "OK closes the progress window");
        Assert.Empty(Rows.levelProItems);
    }

    [Fact]
    public void Rows_sit_by_place_in_their_colours_and_move_at_a_ranking_and_a_finished_racer_loses_its_tag()
    {
        RunRace();
        OpenProgressFromHome();
        var player = Race.playerData.DisplayName;
        var rival = Race.raceJointDatas.First(r => !r.isPlayer).DisplayName;
        // Rows are 142 apart going down from zero: place 1 is at 0, place 2 at -142 and place 5 at
        // -568.
        foreach (var row in Rows.levelProItems)
            Assert.Equal(-(row.Rank - 1) * 142f, RowY(row));
        // With no progress made yet, the player stands first among equals.
        Assert.Equal(0f, RowY(RowOf(player)));
        Assert.Equal(new Color(253 / 255f, 245 / 255f, 155 / 255f), RowOf(player).Get<Image>("imgBg")!.Color);
        Assert.Equal(new Color(214 / 255f, 246 / 255f, 255 / 255f), RowOf(rival).Get<Image>("imgBg")!.Color);

        Racer(rival).racePro = 1;
        Race.UpdateRaceRank(true);

        // The rows are looked up by name after the ranking, since the two racers have changed
        // places. The rival has finished 1 of 2 levels, hence the ratio 0.5.
        var (ahead, behind) = (RowOf(rival), RowOf(player));
        Assert.Equal((0f, -142f), (RowY(ahead), RowY(behind)));
        Assert.Equal((1, 0.5f), (ahead.Rank, ahead.ProRatio));
        Assert.True(ahead.Get("imgTar")!.IsActiveSelf);

        // With 2 of 2 the rival is finished and keeps place 1, so its row is still the one in
        // ahead. The tag goes, the bar is full and the flag stands past the bar's end by its own
        // width plus the gap.
        Racer(rival).racePro = 2;
        Race.UpdateRaceRank(true);

        var flag = ahead.Get<RectTransform>("imgFlag")!;
        Assert.False(ahead.Get("imgTar")!.IsActiveSelf);
        Assert.Equal(ahead.barTravel + flag.Rect.Width + LevelProItem.FinishedMarkerGap, flag.AnchoredPosition.X);
        Assert.Equal(1f, ahead.Get<Image>("imgProValue")!.FillAmount);
    }

    [Fact]
    public void Rows_that_arrive_after_the_window_closed_go_back_to_the_pool()
    {
        RunRace();
        GameWorld.UI!.Refresh<HomeUI>();
        var pool = Level.normalPool!.ObjectPool!;
        // Lets the home screen take its pooled objects first, so that the counts below are a
        // steady baseline. Count minus CanReleaseCount is the number of objects in use.
        _game.Step(30);
        var (inUse, made) = (pool.Count - pool.CanReleaseCount, pool.Count); // the home track's cards
        _game.Click(HomeRace);
        // Closed while the first row's template is still on its way.
        _game.StepUntil(() => Rows.itemParent is not null, "the window asks for its first row");
        Assert.Empty(Rows.levelProItems);

        GameWorld.UI.CloseForName(nameof(RaceProShowUI));
        // Gives the row that was asked for before the close time to arrive at a window that is
        // gone.
        _game.Step(90);

        Assert.Empty(Rows.levelProItems);
        // Without this check the next one would also pass if no row had ever been made. A late row
        // that is made and given back raises Count and CanReleaseCount alike, so their difference
        // stays the same.
        Assert.True(pool.Count > made, "the late row was made");
        Assert.Equal(inUse, pool.Count - pool.CanReleaseCount);
    }

    [Fact]
    public void Third_place_at_the_end_pays_the_third_reward_once_and_closing_opens_the_next_queued_popup()
    {
        RunRace();
        SetProgress(2, 2, 0, 0, 2); // two computer racers finished before the player
        Assert.Equal(3, Race.playerData.raceRank);
        var coins = Level.CoinNum;
        var gains = ItemGains;

        // Level 4 lies past the race's last level, so playing it brings up the result.
        Level.MaxUnlockLevelIndex = 4;
        _game.Play(4);
        var won = _game.WaitOpen<RaceCompleSucUI>();

        // Place 3 takes the third entry of [300, 200, 100].
        Assert.Equal(("3", "100"), (won.Get<Text>("txt__rank")!.Value, won.Get<Text>("texCoin")!.Value));
        Assert.Equal((coins + 100, gains + 1, false), (Level.CoinNum, ItemGains, Race.IsInActivity));
        Assert.False(GameWorld.InLevel.Get("Btn_Race")!.IsActiveSelf);
        // Refreshing the window must not pay again, so coins and gain reports stay where the first
        // showing left them.
        GameWorld.UI!.Refresh<RaceCompleSucUI>();
        Assert.Equal((coins + 100, gains + 1), (Level.CoinNum, ItemGains));

        // The special gift gets a config, is marked as started and is given time before it joins
        // the queue behind the won window.
        var gift = ControlBase<SpecialGiftUIControl>.I;
        gift.GiftConfig = new SpecialGiftConfig { id = 1, gift1 = [4, 2], GiftPrice = 300 };
        gift.isStart = true;
        gift.AddTimeCount(100);
        Level.AddPopUI(LevelControl.PopUIType.SpecialGiftUI);
        _game.StepUntil(() => won.IsBound, "the won window pops in");
        _game.Click(GameWorld.Window + "RaceCompleSucUI/obj/btnOK");
        _game.StepUntil(() => GameWorld.UI.GetUI<RaceCompleSucUI>() is null, "OK closes the won window");
        _game.WaitOpen<SpecialGiftUI>();

        // Showing the window again after the race is over must not pay either.
        GameWorld.UI.Show<RaceCompleSucUI>();
        _game.WaitOpen<RaceCompleSucUI>();
        Assert.Equal((coins + 100, gains + 1), (Level.CoinNum, ItemGains));
    }

    [Fact]
    public void Fourth_place_at_the_end_shows_the_lost_window_with_4_and_pays_nothing()
    {
        RunRace();
        // Three computer racers have finished before the player, which leaves place 4, one beyond
        // the three rewards.
        SetProgress(2, 2, 2, 0, 2);
        var coins = Level.CoinNum;

        Level.MaxUnlockLevelIndex = 4;
        _game.Play(4);
        var lost = _game.WaitOpen<RaceCompleFailUI>();

        Assert.Equal("4", lost.Get<Text>("texRank")!.Value);
        Assert.Equal((coins, false), (Level.CoinNum, Race.IsInActivity));
        Assert.Null(GameWorld.UI!.GetUI<RaceCompleSucUI>());
        _game.StepUntil(() => lost.IsBound, "the lost window pops in");
        _game.Click(GameWorld.Window + "RaceCompleFailUI/obj/btnOK");
        _game.StepUntil(() => GameWorld.UI.GetUI<RaceCompleFailUI>() is null, "OK closes the lost window");
        // Nothing may be left in the queue, or a further popup would follow the closed window.
        Assert.Empty(Level.WaitPopUINames);
    }
}
