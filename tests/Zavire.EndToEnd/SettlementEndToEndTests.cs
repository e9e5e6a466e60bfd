/*
 * Drives the settlement window through a booted game by pointer clicks and checks coins, ranks,
 * reports and layout against what the screen shows. Each test starts from its own world with
 * patched tables, and most first go through WinAndWaitForTheButtons, because the panel takes
 * clicks only after its pop-in. Waits are frame-counted conditions on the world, while the static
 * helpers look up scene objects and controls afresh at each use. The restart test swaps the world
 * held in the field, so that field must hold whichever world is running when Dispose comes.
 */
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Game.Features.Ranking;
using Zavire.Game.Flow;
using Zavire.Game.Levels;
using Zavire.Game.Screens.InGame;
using Zavire.Game.Screens.Settlement;
using Zavire.NativeDesktop.Ads;

namespace Zavire.EndToEnd;

/// <summary>
/// The settlement in the real game, reached by the clicks that win level 1: the toast, the window half a second after
/// it, the coins of a first clear, the multiplier video, Next, a replay, a full coin bank and a restart.
/// </summary>
public sealed class SettlementEndToEndTests : IDisposable
{
    private const string Settle = GameWorld.Window + "GameSettleUI/obj/";

    // Level 1 pays 20 coins and 5 for the bank; the bar holds the multipliers 1, 2 and 3.
    private static readonly Dictionary<string, Func<string, string>> s_tables = new()
    {
        ["LevelConfig"] = GameWorld.Replace("\"passCoinNum\": 10", "\"passCoinNum\": 20"),
        ["SettingConfig"] = GameWorld.Replace("\"ratioAnimV_f\": \\[[^\\]]*\\]", "\"ratioAnimV_f\": [1, 2, 3]"),
    };

    /// <summary>
    /// Not readonly, because the restart test replaces it with the world it boots on the same data;
    /// Dispose then closes the replacement.
    /// </summary>
    private GameWorld _world = new(new WorldSetup { Tables = s_tables });

    public void Dispose() => _world.Dispose();

    private static LevelControl Level => ControlBase<LevelControl>.I;

    private static GameSettleUI? Window => GameWorld.UI?.GetUI<GameSettleUI>();

    private static string TextAt(string path) => SceneObject.Find(Settle + path)?.GetComponent<Text>()?.Value ?? "(none)";

    private static Rect Bounds(string path) => SceneObject.Find(Settle + path)!.GetComponent<RectTransform>()!.WorldBounds;

    /// <summary>
    /// Whether Find returns an object at the path is the whole answer; no active flag is read here.
    /// </summary>
    private static bool Active(string path) => SceneObject.Find(Settle + path) is not null;

    /// <summary>
    /// Wins level 1, then waits for two things: the window has bound its scene object, and the
    /// panel's scale has reached exactly 1. A click sent during the pop-in would meet a panel that
    /// is still growing. Read any starting balance before calling this, since the win pays its
    /// coins on the way.
    /// </summary>
    private void WinAndWaitForTheButtons()
    {
        _world.WinLevelOne();
        _world.StepUntil(() => Window?.sceneling is not null && SceneObject.Find(Settle.TrimEnd('/')) is { } panel
            && panel.Transform.LocalScale.X == 1f, "the settlement pops in and binds its buttons");
    }

    // The roll ends with the player's row on the new place, the rows from there down one place lower, the badges faded.
    private void AssertTheRollSettlesOnTheNewPlace()
    {
        var settle = NewGameSettleUICtrl.Instance;
        // The player's row must have stopped sliding, carry the control's current rank and have a
        // fully faded score badge. Checking the neighbours before all three hold would catch rows
        // halfway through the roll. The roll gets 600 frames.
        _world.StepUntil(() => settle.playerRankItem is { ctrlMono.isStartSlider: false } player && player.RankIndex == ControlBase<RankControl>.I.CurPlayerRank
            && Badge(player, "imgScoreShow") == 0f, "the roll ends and the badges fade", 600);
        var place = ControlBase<RankControl>.I.CurPlayerRank;
        // The rows other than the player's must leave exactly the player's place free. With the
        // player on place 7, for example, 6 and 8 have to be among them and 7 must not.
        var shown = settle.rankItems.Select(r => r.RankIndex).Order().ToList();
        Assert.DoesNotContain(place, shown);
        Assert.Contains(place - 1, shown);
        Assert.Contains(place + 1, shown);
        // The wait above covers only the score badge, so the rank-up badge is checked separately.
        // A missing badge reads -1 and fails here too.
        Assert.Equal(0f, Badge(settle.playerRankItem!, "imgRankUpShow"));
    }

    // A badge drawn past its row's top or bottom covers the row above or below it.
    private static void AssertTheBadgesStayInsideTheirRows()
    {
        foreach (var row in NewGameSettleUICtrl.Instance.rankItems)
        {
            // Both rectangles are taken in world space, where they can be compared directly; half
            // a unit of overhang is allowed for rounding.
            var r = ((RectTransform)row.Transform).WorldBounds;
            foreach (var name in new[] { "imgRankUpShow", "imgScoreShow" })
            {
                var b = ((RectTransform)row.Transform.Find(name)!).WorldBounds;
                Assert.True(b.YMin >= r.YMin - 0.5f && b.YMax <= r.YMax + 0.5f, $"{name} spans y {b.YMin:0}..{b.YMax:0}, its row {r.YMin:0}..{r.YMax:0}");
            }
        }
    }

    /// <summary>
    /// Gives -1 when the child or its CanvasGroup is missing, so an absent badge can't pass for a
    /// faded one, which reads 0.
    /// </summary>
    private static float Badge(RankItemMono row, string name) =>
        row.Transform.Find(name)?.SceneObject.GetComponent<CanvasGroup>()?.Alpha ?? -1f;

    /// <summary>
    /// Counts the reports under this key whose mode_level is the given level, so a start reported
    /// twice shows as 2.
    /// </summary>
    private int Reports(string key, int level) => _world.Native.ReportsOf(key).Count(r => r.Int("mode_level") == level);

    [Fact]
    public void Winning_level_one_by_clicks_shows_the_toast_then_the_settlement_which_pays_a_first_clear_and_Next_moves_on_once()
    {
        // Taken before the win, because the 20 coins are already in the balance when the window is
        // up.
        var coins = Level.CoinNum;

        WinAndWaitForTheButtons();

        var opened = _world.TimeOf("OpenUI GameSettleUI");
        Assert.True(_world.TimeOf("OpenUI TipUI") < _world.TimeOf("CloseUI TipUI"), string.Join("\n", _world.Messages));
        Assert.InRange(opened - _world.TimeOf("CloseUI TipUI"), 0.5, 0.7 + 1e-6); // times are summed frame steps in float
        Assert.Equal(coins + 20, Level.CoinNum);
        Assert.Equal(("+20", "+5"), (TextAt("objCoin/texCoinNum"), TextAt("objCoin/texPigCoinNum")));
        // The win itself moves the current level and the highest unlocked one to 2. Next must not
        // advance the index again, which the last assertion of the test checks.
        Assert.Equal((2, 2), (Level.CurLevelIndex, Level.MaxUnlockLevelIndex));
        Assert.True(_world.Sounds.Played.Count(n => n == "Win") == 1, string.Join(", ", _world.Sounds.Played));
        Assert.False(GameWorld.UI!.GetUI<MainFunUI>()!.FullMaskShown);
        Assert.True(Active("objbtnRatioCoinAD/btnRatioCoinAD"));
        AssertTheBadgesStayInsideTheirRows();
        // An id other than -1 means an effect is held while the window is open; after the close
        // the same field has to read -1 again.
        Assert.NotEqual(-1, NewGameSettleUICtrl.Instance.effectId);
        Assert.DoesNotContain(_world.Test.Lines.Entries, e => e.Message.Contains("激励视频多次激活", StringComparison.Ordinal)); // one activation: its showing is reported
        AssertTheRollSettlesOnTheNewPlace();

        _world.Pointer.Click(Settle + "btnNext");
        // A second press straight after the first, sent only if the button can still be found. The
        // single game_start report for level 2 below shows that a double press starts the level
        // once.
        if (SceneObject.Find(Settle + "btnNext") is not null)
            _world.Pointer.Click(Settle + "btnNext");
        _world.StepUntil(() => _world.Count("CloseUI GameSettleUI") > 0, "Next closes the settlement");
        _world.Test.Step(60);

        Assert.Equal(-1, NewGameSettleUICtrl.Instance.effectId);
        Assert.Equal(1, Reports("game_start", 2));
        Assert.Equal(coins + 20, Level.CoinNum);
        Assert.Equal(2, Level.CurLevelIndex);
    }

    /// <summary>
    /// The total is 20 times the ratio and includes the 20 already paid by the win. At ×3 the video
    /// adds 40 to reach 60; at ×1 it adds 0 and the total stays 20.
    /// </summary>
    [Theory]
    [InlineData(3, 60)]
    [InlineData(1, 20)]
    public void A_watched_video_pays_the_pass_coins_times_the_multiplier_under_the_pointer_and_moves_on(int ratio, int total)
    {
        var coins = Level.CoinNum;
        WinAndWaitForTheButtons();
        // No frame is stepped between this wait and the click, so the pointer can't leave the
        // wanted multiplier before the press lands.
        _world.StepUntil(() => NewGameSettleUICtrl.Instance.currentRatio == ratio, "the pointer reaches ×" + ratio, 600);

        _world.Pointer.Click(Settle + "objbtnRatioCoinAD/btnRatioCoinAD");
        Watch("Claim");
        _world.StepUntil(() => _world.Count("CloseUI GameSettleUI") > 0, "the paid video closes the settlement");

        Assert.Equal(coins + total, Level.CoinNum);
        var gains = _world.Native.ReportsOf("item_get").Select(r => r.Int("item_number")).ToList();
        // The payment arrives as two reports, first the pass coins and then the video's extra: 20
        // and 40 at ×3, 20 and 0 at ×1. The zero gain is reported as well.
        Assert.Equal([20, total - 20], gains.TakeLast(2));
        Assert.Equal(1, Reports("game_start", 2));
    }

    [Fact]
    public void A_closed_video_pays_nothing_and_the_bar_sweeps_on_also_after_a_refused_click()
    {
        var coins = Level.CoinNum;
        WinAndWaitForTheButtons();

        _world.Pointer.Click(Settle + "objbtnRatioCoinAD/btnRatioCoinAD");
        var stopped = Pointer();
        _world.Test.Step(5);
        Assert.Equal(stopped, Pointer()); // paused while the video plays
        Watch("Close");
        Assert.True(Sweeps(), "the bar sweeps again after the closed video");

        _world.Pointer.Click(Settle + "objbtnRatioCoinAD/btnRatioCoinAD"); // within the buttons' cooldown: no video
        Assert.True(Sweeps(), "a refused click leaves the bar sweeping");
        // Only the win's 20 coins have arrived: neither the closed video nor the refused click
        // added anything, and the window is still open.
        Assert.Equal(coins + 20, Level.CoinNum);
        Assert.NotNull(Window);
    }

    private static float Pointer() => ((RectTransform)SceneObject.Find(Settle + "objbtnRatioCoinAD/RatioBar/imgRatioFlg")!.Transform).AnchoredPosition.X;

    /// <summary>
    /// Compares the pointer's x before and after ten frames, so calling it also moves the game on
    /// by ten frames.
    /// </summary>
    private bool Sweeps()
    {
        var before = Pointer();
        _world.Test.Step(10);
        return before != Pointer();
    }

    // The simulator's video card: Claim, shown once its countdown ends, watches to the end; Close gives up at once.
    private void Watch(string button)
    {
        var path = AdSimulator.ObjectName + "/Video/" + button;
        // The wait is long, up to 1200 frames, because Claim is missing until the countdown has
        // run out.
        _world.StepUntil(() => SceneObject.Find(path) is not null, "the simulated video offers " + button, 1200);
        _world.Click(path);
        _world.Test.Step(3);
    }

    [Fact]
    public void A_replay_of_a_cleared_level_shows_no_coins_and_no_multiplier_but_rolls_the_ranks_in_place()
    {
        WinAndWaitForTheButtons();
        _world.Pointer.Click(Settle + "btnNext");
        _world.StepUntil(() => _world.Count("CloseUI GameSettleUI") > 0, "Next closes the settlement");
        _world.ClearMessages();
        // Snapshot taken after the first clear has paid and ranked the player; the replay must
        // leave all three values as they are.
        var (coins, rank, score) = (Level.CoinNum, ControlBase<RankControl>.I.CurPlayerRank, ControlBase<RankControl>.I.CurPlayerScore);
        Level.CurLevelIndex = 1;
        GameWorld.UI!.GetUI<MainFunUI>()!.LoadLevelShow();
        _world.Test.Step(60);

        // Each pair is the source cup, then the target cup. The 20 frames separate picking up from
        // pouring, and the 90 let a pour finish before the next click.
        foreach (var (from, to) in new[] { (0, 2), (1, 0), (1, 2) })
        {
            _world.Pointer.Click(GameWorld.Row + "Cup" + from);
            _world.Test.Step(20);
            _world.Pointer.Click(GameWorld.Row + "Cup" + to);
            _world.Test.Step(90);
        }
        _world.StepUntil(() => Window?.sceneling is not null, "the replay's settlement opens");
        // The rank rows come later than the window itself, so the player's row needs its own wait.
        _world.StepUntil(() => NewGameSettleUICtrl.Instance.playerRankItem is not null, "the rank rows arrive");
        _world.Test.Step(90);

        Assert.False(Active("objCoin"));
        Assert.False(Active("objbtnRatioCoinAD"));
        Assert.Equal((coins, rank, score), (Level.CoinNum, ControlBase<RankControl>.I.CurPlayerRank, ControlBase<RankControl>.I.CurPlayerScore));
        Assert.Equal(6, NewGameSettleUICtrl.Instance.rankItems.Count);
        Assert.Equal(rank, NewGameSettleUICtrl.Instance.playerRankItem!.RankIndex);
        // The panel closes up around the roll: no empty band under the ribbon or above "Next" (40 pixels at 540 x 960).
        var (ribbon, roll, next) = (Bounds("Ribbon"), Bounds("objRankScroll"), Bounds("btnNext"));
        // World y grows upwards, so lower edge minus upper edge is the empty gap. The ribbon may
        // overlap the roll by one unit, while Next may not overlap it.
        Assert.InRange(ribbon.YMin - roll.YMax, -1f, 40f);
        Assert.InRange(roll.YMin - next.YMax, 0f, 40f);
        Assert.Equal(2, Level.CurLevelIndex);
    }

    [Fact]
    public void The_bank_one_coin_below_full_fills_caps_and_shows_the_full_text()
    {
        // One coin short of full, so the level's 5 bank coins would overshoot by 4. The balance
        // must stop at the full amount, and the 20 pass coins are still paid in whole.
        Level.SavePortCoinNum = Level.savePortFillCoin - 1;
        var coins = Level.CoinNum;

        WinAndWaitForTheButtons();

        Assert.Equal((Level.savePortFillCoin, true), (Level.SavePortCoinNum, Level.SavePortIsFill));
        Assert.Equal("Piggy bank full", TextAt("objCoin/texPigCoinNum"));
        Assert.Equal(coins + 20, Level.CoinNum);
    }

    [Fact]
    public void The_place_and_the_score_a_first_clear_earns_survive_a_restart_of_the_program()
    {
        var start = ControlBase<RankControl>.I.CurPlayerRank;
        WinAndWaitForTheButtons();
        var (rank, score) = (ControlBase<RankControl>.I.CurPlayerRank, ControlBase<RankControl>.I.CurPlayerScore);
        // A smaller rank number is a better place, so climbing means the new rank is below the
        // starting one.
        Assert.True(rank < start, $"a first clear climbs from {start}");
        Assert.True(score > 0);

        // The values compared below come from the controls of the newly booted game, so they can
        // match only if rank and score were stored.
        _world = _world.Restart();

        Assert.Equal((rank, score), (ControlBase<RankControl>.I.CurPlayerRank, ControlBase<RankControl>.I.CurPlayerScore));
    }
}
