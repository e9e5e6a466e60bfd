/*
 * Checks the settlement control from the end of a level to the next one: reporting, advancing,
 * coins, bank, rank and the multiplier wheel. PlayLevel sets the current and highest level; equal
 * numbers make a first clear, which pays, and a lower current level makes a replay, which does
 * not. GameSettleInit must run first, as it reports and advances; AddSettleCoins then pays, and
 * GetRatioAdd or ClaimNextLevel ends the choice about the video. Wheel tests build the labels with
 * StartWheel and pause the sweep at a known frame before reading it.
 */
using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Game.Board;
using Zavire.Game.Common;
using Zavire.Game.Features.Ranking;
using Zavire.Game.Flow;
using Zavire.Game.Levels;
using Zavire.Game.Screens.Settlement;
using Zavire.Game.Tables;
using Zavire.Testing;

namespace Zavire.Tests.Game.Flow;

public sealed class NewGameSettleUICtrlTests : IDisposable
{
    /// <summary>
    /// These settings carry the numbers used below: the bank opens at level 10, the wheel has five
    /// multipliers, and 1000 makes one sweep last a second.
    /// </summary>
    private readonly LevelFlowWorld _world = new("\"SavePortUnlockLevel\":10,\"ratioAnimV_f\":[2,3,5,3,2],\"GSRatioAnimT\":1000");

    public void Dispose() => _world.Dispose();

    private static NewGameSettleUICtrl Settle => NewGameSettleUICtrl.Instance;

    private static LevelControl Level => LevelFlowWorld.Level;

    private List<ReportedEvent> CoinGains() => _world.ReportsOf("item_get").ToList();

    /// <summary>
    /// Level 3 is below the highest level of 9, so the current level moves on to 4 while the
    /// highest stays. Coins remain at the starting 100, and both the pass coins and the video are
    /// refused.
    /// </summary>
    [Fact]
    public void A_replay_reports_the_level_and_advances_without_coins_bank_or_rank_score()
    {
        LevelFlowWorld.PlayLevel(3, 9);
        var score = ControlBase<RankControl>.I.CurPlayerScore;
        AdControl.Instance.ReportStartLeve(3);

        Settle.GameSettleInit();

        var complete = Assert.Single(_world.ReportsOf("game_complete"));
        Assert.Equal(3, complete.Int("mode_level"));
        Assert.False(Settle.IsLevelUp);
        Assert.Equal((4, 9), (Level.CurLevelIndex, Level.MaxUnlockLevelIndex));
        Assert.Null(Settle.AddSettleCoins());
        Assert.False(Settle.GetRatioAdd());
        Assert.Equal(100, Level.CoinNum);
        Assert.Equal(0, Level.SavePortCoinNum);
        Assert.Equal(score, ControlBase<RankControl>.I.CurPlayerScore);
        Assert.Empty(CoinGains());
    }

    [Fact]
    public void A_first_clear_pays_the_pass_coins_and_the_bank_and_tests_the_bank_unlock_for_both_levels()
    {
        LevelFlowWorld.PlayLevel(9, 9);
        // The entries are null because their number alone matters here: it is the 3 in the
        // expected score of 3 * 2 * 100 = 600.
        SingleClass<CupCtrl>.Instance.cupItemCtrls.AddRange(new CupItemCtrl?[3]); // three cups on the board

        Settle.GameSettleInit();
        var show = Settle.AddSettleCoins();

        Assert.True(Settle.IsLevelUp);
        Assert.Equal((10, 10), (Level.CurLevelIndex, Level.MaxUnlockLevelIndex));
        Assert.True(Level.IsUnlockSavePort); // locked for 9, unlocked by the second test for 10
        Assert.Equal(new SettleCoinShow("+20", "+5"), show);
        Assert.Equal((100, 120, 5), (Settle.initCoinNum, Level.CoinNum, Level.SavePortCoinNum));
        Assert.Equal(new BigInteger(3 * 2 * 100), ControlBase<RankControl>.I.CurPlayerScore);
        var gain = Assert.Single(CoinGains());
        Assert.Equal(LevelFlowWorld.CoinItem, gain.Int("item_id"));
        Assert.Equal(20, gain.Int("item_number"));
        Assert.Equal(120, gain.Int("item_count"));
        // The pass coins are paid once per settlement; a repeated call returns null and leaves the
        // 120 coins alone.
        Assert.Null(Settle.AddSettleCoins());
        Assert.Equal(120, Level.CoinNum);
    }

    [Fact]
    public void A_second_start_of_the_same_settlement_neither_reports_nor_advances_again()
    {
        LevelFlowWorld.PlayLevel(9, 9);
        AdControl.Instance.ReportStartLeve(9);

        Settle.GameSettleInit();
        Settle.GameSettleInit();

        Assert.Equal(10, Level.CurLevelIndex);
        Assert.Single(_world.ReportsOf("game_complete"));
        Assert.Empty(_world.ReportsOf("login_nethttperror")); // a second complete would be reported as out of order

        // Closing the window or claiming the next level ends the settlement and lets the next init
        // advance again. The level goes from 9 to 10 on the first init, stays there on the second,
        // then reaches 11 after the close and 12 after the claim.
        Settle.CloseUIBefore();
        Settle.GameSettleInit();
        Assert.Equal(11, Level.CurLevelIndex);
        Assert.True(Settle.ClaimNextLevel()); // the window moved on without closing: the next level settles anew
        Settle.GameSettleInit();
        Assert.Equal(12, Level.CurLevelIndex);
    }

    [Fact]
    public void A_level_of_table_A_settles_without_a_bank_credit()
    {
        LevelFlowWorld.PlayLevel(9, 9);
        Level.curLevelConfig = new LevelAConfig { id = 9, passCoinNum = 30, waters = ["1/1", "#"] };

        Settle.GameSettleInit();
        var show = Settle.AddSettleCoins();

        Assert.Equal(new SettleCoinShow("+30", ""), show);
        Assert.Equal((130, 0), (Level.CoinNum, Level.SavePortCoinNum));
        Settle.CloseUIBefore();
    }

    /// <summary>
    /// Builds five labels centred on zero and starts the sweep. With the defaults the centres lie
    /// at -400, -200, 0, 200 and 400, so the outer edges and the sweep's ends are at -450 and 450.
    /// The init must also fill in the captions and switch on the labels, which start inactive.
    /// </summary>
    private (RectTransform Pointer, List<int> Shown) StartWheel(float width = 100, float pitch = 200)
    {
        // As in the window, the bar is set up while its panel is still hidden (it pops in afterwards).
        var panel = RectTransform.Create("panel");
        panel.SceneObject.SetActive(false);
        var labels = RectTransform.Create("ratios", panel);
        for (var i = 0; i < 5; i++)
        {
            var label = RectTransform.Create("ratio" + i, labels);
            label.SizeDelta = new Vector2(width, 60);
            label.AnchoredPosition = new Vector2((i - 2) * pitch, 0);
            label.SceneObject.AddComponent<Text>();
            label.SceneObject.SetActive(false);
        }
        var pointer = RectTransform.Create("pointer");
        pointer.AnchoredPosition = new Vector2(0, 75);
        var shown = new List<int>();
        Settle.RatioAnimVInit(labels, pointer, shown.Add);
        Assert.Equal(["×2", "×3", "×5", "×3", "×2"], labels.Children.Select(c => c.SceneObject.GetComponent<Text>()!.Value));
        Assert.All(labels.Children, c => Assert.True(c.SceneObject.IsActiveSelf));
        return (pointer, shown);
    }

    [Fact]
    public void The_wheel_sweeps_from_the_first_label_edge_and_the_video_on_the_third_label_pays_eighty_extra_once()
    {
        LevelFlowWorld.PlayLevel(9, 9);
        Settle.GameSettleInit();
        Settle.AddSettleCoins();
        var (pointer, shown) = StartWheel();
        Assert.Equal((-450f, 75f), (pointer.AnchoredPosition.X, pointer.AnchoredPosition.Y));
        Assert.Equal(2, shown[0]);

        _world.Host.Step(30); // half of the one-second sweep: the pointer is over the middle label
        // Pausing freezes the pointer, so position, multiplier and caption are read for the same
        // moment.
        Settle.ratioAnimTw!.Pause();

        Assert.InRange(pointer.AnchoredPosition.X, -50f, 50f);
        Assert.Equal(5, Settle.currentRatio);
        Assert.Equal(5, shown[^1]);
        // The video tops the 20 pass coins up to five times their value: 20 * 5 - 20 = 80 extra,
        // from 120 to 200. After that a second video and the next button's claim are both refused.
        Assert.True(Settle.GetRatioAdd());
        Assert.False(Settle.GetRatioAdd());
        Assert.False(Settle.ClaimNextLevel());
        Assert.Equal(200, Level.CoinNum);
        Assert.Equal([20, 80], CoinGains().Select(c => c.Int("item_number")));
        Assert.Equal(1, _world.Host.Lines.Count("curRatio : 5"));
    }

    [Fact]
    public void The_video_pays_nothing_after_the_next_button_or_after_the_window_closed()
    {
        LevelFlowWorld.PlayLevel(9, 9);
        Settle.GameSettleInit();
        Settle.AddSettleCoins();
        StartWheel();

        // Claiming the next level uses up the choice, so the video is refused before the window
        // closes as well as after it, and the coins stay at 120.
        Assert.True(Settle.ClaimNextLevel());
        Assert.False(Settle.GetRatioAdd());
        Settle.CloseUIBefore();
        Assert.False(Settle.GetRatioAdd());

        Assert.Equal(120, Level.CoinNum);
        Assert.Null(Settle.ratioAnimTw);
    }

    [Fact]
    public void Between_two_labels_the_multiplier_keeps_its_last_value()
    {
        LevelFlowWorld.PlayLevel(9, 9);
        Settle.GameSettleInit();
        var (pointer, shown) = StartWheel();

        _world.Host.Step(8); // 0.133 s: x ≈ -330, inside the first label
        Assert.Equal(2, Settle.currentRatio);
        // The first label ends at -350 and the second begins at -250. At -270 the pointer is
        // closer to the second label, yet the multiplier stays 2 until that label is entered.
        _world.Host.Step(4); // 0.2 s: x = -270, between the first and the second label
        Settle.ratioAnimTw!.Pause();

        Assert.InRange(pointer.AnchoredPosition.X, -349f, -251f);
        Assert.Equal(2, Settle.currentRatio);
        Assert.Equal(2, shown[^1]);
    }

    // Labels 128 wide every 224 (gaps of 96) and 1/64 s frames of the one-second sweep: the pointer moves 16 units a
    // frame from -512 and lands exactly on every label edge. Forth, then back from 512 after frame 64.
    [Theory]
    [InlineData(0, -512, 2)] // the first label's left edge, where the sweep starts
    [InlineData(8, -384, 2)] // its right edge still counts
    [InlineData(9, -368, 2)] // in the gap, nearer the ×3: the ×2 it left holds
    [InlineData(13, -304, 2)]
    [InlineData(14, -288, 3)] // the next label's left edge
    [InlineData(22, -160, 3)]
    [InlineData(23, -144, 3)]
    [InlineData(28, -64, 5)]
    [InlineData(36, 64, 5)]
    [InlineData(37, 80, 5)]
    [InlineData(41, 144, 5)] // a frame before the ×3 on the right: still ×5
    [InlineData(42, 160, 3)]
    [InlineData(64, 512, 2)] // the turn at the last label's right edge
    [InlineData(72, 384, 2)]
    [InlineData(73, 368, 2)] // back through the gap: the ×2 it left holds
    [InlineData(78, 288, 3)]
    [InlineData(87, 144, 3)]
    [InlineData(92, 64, 5)]
    public void At_the_label_edges_the_pointer_counts_inside_and_a_video_pays_what_the_caption_shows(int frames, float x, int ratio)
    {
        LevelFlowWorld.PlayLevel(9, 9);
        Settle.GameSettleInit();
        Settle.AddSettleCoins();
        var (pointer, shown) = StartWheel(128, 224);

        // Frame 42 gives -512 + 42 * 16 = 160, the left edge of the fourth label; frame 72 is
        // eight frames after the turn, so 512 - 8 * 16 = 384. A step of 1/64 has an exact binary
        // value, which helps the position compare with plain equality.
        _world.Host.Step(frames, 1f / 64f);
        Settle.ratioAnimTw!.Pause();

        Assert.Equal((x, ratio, ratio), (pointer.AnchoredPosition.X, Settle.currentRatio, shown[^1]));
        Assert.True(Settle.GetRatioAdd());
        // The 20 pass coins are part of the multiplied sum: ×5 ends at 200, ×3 at 160 and ×2 at
        // 140.
        Assert.Equal(100 + 20 * ratio, Level.CoinNum);
    }

    [Theory]
    [InlineData(3, 5, 1, 6)]
    [InlineData(10, 4, 6, 10)]
    public void A_first_clear_climbs_the_rank_list(int rank, int climb, int newRank, int lastRank)
    {
        // Equal bounds leave the random climb a single value. From rank 10 a climb of 4 leads to
        // 6. From rank 3 a climb of 5 would pass the top, so the new rank is held at 1 and the
        // starting rank shown becomes 1 + 5 = 6.
        ConfigMgr.Instance.dicRankSub[1] = new RankSubConfig { id = 1, areaValue = 1000, randValue = [climb, climb] };
        ControlBase<RankControl>.I.CurPlayerRank = rank;
        LevelFlowWorld.PlayLevel(9, 9);
        Settle.GameSettleInit();

        // A single MoveNext runs the routine up to its first pause, and the rank, the starting
        // rank and the log line must be settled by then.
        Settle.InitRankList(RectTransform.Create("List").SceneObject.AddComponent<CircleListCtrlMono>()).MoveNext();

        Assert.Equal(newRank, ControlBase<RankControl>.I.CurPlayerRank);
        Assert.Equal(lastRank, Settle.lastRank);
        Assert.Equal(1, _world.Host.Lines.Count("upRank:" + (lastRank - newRank)));
    }
}
