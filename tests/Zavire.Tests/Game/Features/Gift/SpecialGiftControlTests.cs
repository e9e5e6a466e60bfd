/*
 * Drives the special-gift control from the roll that opens an offer through its countdown, pauses,
 * restarts and claim. Start loads in-memory tables, then brings up the frame modules, the saved
 * models and the level and gift controls in that order. Tests reach an offer through AtLevel,
 * which fixes the roll, and move time either by stepping frames, which also runs the timer, or by
 * advancing the manual clock, which does not. Tables, models and controls are reached through
 * static instances, so a test that needs other tables replaces the host and calls Start again.
 */
using Zavire.Engine;
using Zavire.Framework.Config;
using Zavire.Framework.Kernel;
using Zavire.Framework.Settings;
using Zavire.Framework.Storage;
using Zavire.Framework.Timers;
using Zavire.Game.Common;
using Zavire.Game.Features.Gift;
using Zavire.Game.Levels;
using Zavire.Game.Screens.Toolkit;
using Zavire.Game.Tables;
using Zavire.Testing;

namespace Zavire.Tests.Game.Features.Gift;

/// <summary>
/// The special-gift offer over real tables, the saved record and the time module's every-second timer, on the test
/// host's wall clock: start level 5, interval 10, a 100-s limit, rows 1 and 2.
/// </summary>
public sealed class SpecialGiftControlTests : IDisposable
{
    /// <summary>
    /// Each gift is a pair of item type and count. Row 1 has an empty gift2 and row 2 has no gift3,
    /// so both shapes of a missing reward are covered.
    /// </summary>
    private const string Rows = """
        {"Datas":[{"id":1,"gift1":[4,2],"gift2":[],"gift3":[0,1],"GiftPrice":300},{"id":2,"gift1":[1,50],"gift2":[5,1],"GiftPrice":200}]}
        """;

    private TestHost _host = new();

    public SpecialGiftControlTests() => Start(replayTime: 600, probability: 30);

    public void Dispose() => _host.Dispose();

    private static SpecialGiftUIControl Gift => ControlBase<SpecialGiftUIControl>.I;

    private static LevelControl Level => ControlBase<LevelControl>.I;

    /// <summary>
    /// Looked up through _host on each use, because several tests replace the host and its clock
    /// with it.
    /// </summary>
    private ManualWallClock Clock => (ManualWallClock)_host.Host.WallClock;

    /// <summary>
    /// The table source is set before ConfigMgr initialises from it, and the tables are loaded
    /// before the controls' OnInit.
    /// </summary>
    private void Start(int replayTime, int probability, string rows = Rows)
    {
        var tables = new MemoryTextAssetSource()
            .Add("SpecialGiftConfig", rows)
            .Add("SettingConfig", $$"""
                {"SpecialGiftStartLevel":5,"SpecialGiftIntervalLevel":10,"SpecialGiftReplayTime":{{replayTime}},"SpecialGiftLimitTime":100,"SpecialGiftProbability":{{probability}}}
                """);
        AppSetting.MineGameName = GameInfo.AppName;
        ConfigMgr.Instance.SetConfigABRes(tables);
        ConfigMgr.Instance.Initialize();
        GameFrameEntry.Initialize(GameFrameEntry.GetModule<TimeModule>(), null, null);
        GameFrameEntry.Start();
        // Ties the framework's update to the host's frames at 1/60 s each, so 60 steps are one
        // second; the countdown's timer is driven from here.
        _host.Host.AddFrameCallback(FramePhase.Update, () => GameFrameEntry.Update(1f / 60f, 1f / 60f));
        DataManagerPool.Instance.OnInit();
        Level.OnInit();
        Gift.OnInit();
    }

    /// <summary>
    /// The roll is replaced before CheckActivity, which draws it, so the outcome is fixed by the
    /// arguments.
    /// </summary>
    private void AtLevel(int level, int roll)
    {
        Level.CurLevelIndex = level;
        Gift.Roll = () => roll;
        Gift.CheckActivity();
    }

    /// <summary>
    /// Goes through the global message rather than a method of the control, so the control's own
    /// subscription is tested too.
    /// </summary>
    private void Pause(bool paused) => MsgDispatcher.SendMessage(GlobalEventType.GamePause, [paused]);

    [Fact]
    public void A_restart_after_a_kill_charges_the_time_since_the_count_last_saved()
    {
        Gift.specialGiftProbability = 100;
        AtLevel(7, 1);
        // Ten seconds of ticks bring the count from 100 to about 90.
        _host.Step(60 * 10);
        // A save point with no pause (a level's end), then the process is killed.
        DataManagerPool.Instance.SaveData();
        // The count is read rather than assumed, because the first tick may come early and shift
        // it by one.
        var saved = Gift.CurTimeCount;
        var savedAt = Clock.Now;
        Gift.OnDispose();
        // The new process starts 40 s after the save, so a saved count of 90 must come back as 50.
        _host = _host.Restart(new EngineOptions { StartTime = savedAt.AddSeconds(40) });
        Start(replayTime: 600, probability: 30);

        Assert.Equal((saved - 40, true, true), (Gift.CurTimeCount, Gift.isStart, Gift.IsTicking));
    }

    /// <summary>
    /// A roll of 100 wins even at chance 0. Any other roll wins when it is at most the chance, so
    /// at chance 30 a roll of 30 wins and 31 fails.
    /// </summary>
    [Theory]
    [InlineData(0, 100, true)]
    [InlineData(0, 99, false)]
    [InlineData(30, 30, true)]
    [InlineData(30, 31, false)]
    [InlineData(100, 1, true)]
    public void A_roll_starts_an_offer_when_it_is_100_or_not_above_the_chance(int chance, int roll, bool starts)
    {
        Gift.specialGiftProbability = chance;
        AtLevel(7, roll);

        Assert.Equal(starts, Gift.isStart);
        // After a success the next roll waits the interval from the old start level; after a failure, the next level.
        Assert.Equal(starts ? 5 + 10 : 8, Gift.StartLevel);
        // A won roll queues the gift's pop-up for the level to show; a lost one leaves the queue
        // empty.
        Assert.Equal(starts ? [(int)LevelControl.PopUIType.SpecialGiftUI] : [], Level.WaitPopUINames);
        if (starts)
            Assert.Equal((100, true), (Gift.CurTimeCount, Gift.IsTicking));
    }

    [Fact]
    public void A_success_while_a_pop_up_waits_starts_nothing_and_rolls_again_at_the_next_level()
    {
        // Fills the waiting queue first. The roll of 100 below would win otherwise, so only this
        // pop-up can hold the offer back.
        Level.AddPopUI(LevelControl.PopUIType.UnlockSavePort);

        AtLevel(7, 100);

        Assert.False(Gift.isStart);
        // Treated like a failed roll: the next try is at level 7 + 1, not after the interval.
        Assert.Equal(8, Gift.StartLevel);
        Assert.True(_host.Lines.Contains("SpecialGift Delay"));
    }

    [Fact]
    public void An_offer_draws_every_row_of_the_table_and_only_those()
    {
        var drawn = new HashSet<int>();
        for (var i = 0; i < 200 && drawn.Count < 3; i++)
        {
            // The last draw's offer and its queued pop-up are cleared, since a waiting pop-up
            // keeps a new offer from starting. The loop ends early only if a third id turns up,
            // which the final check would reject.
            Gift.isStart = false;
            Level.WaitPopUINames.Clear();
            Assert.True(Gift.StartSpecialGift());
            drawn.Add(Gift.GiftConfig!.id);
        }
        Assert.Equal([1, 2], drawn.Order());
    }

    [Fact]
    public void Without_rows_no_offer_starts()
    {
        // The constructor has already started a world with two rows, so it is replaced by one
        // whose table is empty. The roll of 100 then leaves the missing rows as the only obstacle.
        _host.Dispose();
        _host = new TestHost();
        Start(replayTime: 600, probability: 100, rows: """{"Datas":[]}""");

        AtLevel(7, 100);

        Assert.False(Gift.isStart);
        Assert.Empty(Level.WaitPopUINames);
    }

    [Fact]
    public void The_countdown_ticks_each_second_and_ends_the_offer_at_zero()
    {
        Gift.specialGiftProbability = 100;
        AtLevel(7, 1);

        // Ticks follow the wall clock's seconds, so the first may come at once.
        _host.Step(60 * 3 + 5);
        // Three seconds and five frames hold three or four ticks, hence 97 or 96.
        Assert.InRange(Gift.CurTimeCount, 96, 97);

        // At most 97 s are left, so 98 more seconds pass zero; the count stops there and the timer
        // stops with it.
        _host.Step(60 * 98);
        Assert.Equal((0, false, false), (Gift.CurTimeCount, Gift.isStart, Gift.IsTicking));
    }

    [Fact]
    public void A_pause_charges_the_whole_seconds_away_once_and_a_long_one_ends_the_offer()
    {
        Gift.specialGiftProbability = 100;
        AtLevel(7, 1);

        Pause(true);
        // No frame runs while the clock moves, so the timer charges nothing. The resume drops the
        // fraction: 30.9 s count as 30, and 100 - 30 = 70.
        Clock.Advance(TimeSpan.FromSeconds(30.9));
        Pause(false);
        Assert.Equal((70, true), (Gift.CurTimeCount, Gift.IsTicking));
        // The resume moves the stamp to the present, so the same absence cannot be charged twice.
        Assert.Equal(UtilityWays.Instance.GetCurTimeSpan(true), Gift.LastTimeSpan);

        // A resume with no pause before it, and a clock moved back, charge nothing.
        Pause(false);
        Pause(true);
        Clock.Advance(TimeSpan.FromSeconds(-500));
        Pause(false);
        Assert.Equal(70, Gift.CurTimeCount);

        // A second pause before the resume (a closed window after a lost focus) keeps the first stamp.
        Pause(true);
        Clock.Advance(TimeSpan.FromSeconds(20));
        Pause(true);
        Clock.Advance(TimeSpan.FromSeconds(5));
        Pause(false);
        // The two stretches of 20 s and 5 s are charged together from the first stamp: 70 - 25 =
        // 45.
        Assert.Equal(45, Gift.CurTimeCount);

        Pause(true);
        // 200 s are more than the 45 left; the count stops at 0 instead of going negative, and the
        // offer ends.
        Clock.Advance(TimeSpan.FromSeconds(200));
        Pause(false);
        Assert.Equal((0, false), (Gift.CurTimeCount, Gift.isStart));
    }

    [Fact]
    public void A_restart_mid_offer_keeps_the_time_left_less_the_time_away()
    {
        Gift.specialGiftProbability = 100;
        AtLevel(7, 1);
        var row = Gift.GiftConfig!.id;
        // The pause stamps the time before the save, so the 40 s until the new start are charged:
        // 100 - 40 = 60.
        Pause(true);
        var pausedAt = Clock.Now;
        DataManagerPool.Instance.SaveData();
        Gift.OnDispose();
        _host = _host.Restart(new EngineOptions { StartTime = pausedAt.AddSeconds(40) });
        Start(replayTime: 600, probability: 30);

        Assert.Equal((60, true, true), (Gift.CurTimeCount, Gift.isStart, Gift.IsTicking));
        // The row is compared because a fresh draw on restart could give the other gift.
        Assert.Equal(row, Gift.GiftConfig!.id);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(600, 0)]
    public void Below_the_start_level_the_second_rule_starts_one_offer_in_the_record_s_life_only_while_the_replay_time_is_not_above_0(
        int replayTime, int offers)
    {
        _host.Dispose();
        _host = new TestHost();
        Start(replayTime, probability: 0);
        // Puts levels 5 to 8 below the first rule's start level, so an offer can come only from
        // the second rule.
        Gift.StartLevel = 50;
        var started = 0;

        for (var level = 5; level < 9; level++)
        {
            AtLevel(level, 1);
            started += Gift.isStart ? 1 : 0;
            // Each offer is cleared away so that nothing but the record itself can stop a second
            // one at the next level.
            Gift.isStart = false;
            Level.WaitPopUINames.Clear();
        }

        Assert.Equal(offers, started);
        Assert.Equal(offers == 1, Gift.isActiveLevel);
    }

    [Fact]
    public void A_claim_ends_the_offer_while_the_countdown_runs_on()
    {
        Gift.specialGiftProbability = 100;
        AtLevel(7, 1);

        Gift.GiftComplete();

        Assert.False(Gift.isStart);
        Assert.True(Gift.IsTicking);
        _host.Step(60 * 2 + 5);
        // Two seconds and five frames after the claim the count has dropped by two or three, so
        // the timer was left running.
        Assert.InRange(Gift.CurTimeCount, 97, 98);
    }

    [Fact]
    public void Only_prop_rewards_of_a_row_are_offered_and_the_others_are_logged()
    {
        // Row 1 gives types 4 and 0 as hint and undo and skips its empty slot. Row 2 keeps only
        // the extra cup, and its [1,50] goes to the log.
        var rows = ConfigMgr.Instance.dicSpecialGift;

        Assert.Equal([new SpecialGiftItem(UtilityConst.ItemType.TipItem, 2), new SpecialGiftItem(UtilityConst.ItemType.Revoca, 1)],
            SpecialGiftRewards.Of(rows[1]));
        Assert.Equal([new SpecialGiftItem(UtilityConst.ItemType.AddCup, 1)], SpecialGiftRewards.Of(rows[2]));
        Assert.True(_host.Lines.Contains("SpecialGiftConfig 2: reward [1,50]"));
    }
}
