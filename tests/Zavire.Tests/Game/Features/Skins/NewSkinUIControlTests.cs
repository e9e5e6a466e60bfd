/*
 * Tests the control behind the skins screen: counting videos towards an unlock, choosing the kind
 * to unlock and running a cooldown that also counts time away. curShowSkinType decides which kind
 * the video and random unlock calls act on, so tests set it first. The cooldown depends on a
 * hand-moved wall clock and on the timer module, which the constructor connects to the host's
 * frames. A pause or a closed screen stamps the time, and a resume or a start-up subtracts what
 * has passed since.
 */
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Storage;
using Zavire.Framework.Timers;
using Zavire.Game.Common;
using Zavire.Game.Features.Skins;
using Zavire.Game.Levels;
using Zavire.Game.Screens.Toolkit;
using Zavire.Testing;

namespace Zavire.Tests.Game.Features.Skins;

public sealed class NewSkinUIControlTests : IDisposable
{
    /// <summary>
    /// With followsFrames off, stepping frames does not move this clock. Only Advance does, which
    /// keeps the seconds away exact.
    /// </summary>
    private readonly ManualWallClock _clock = new(new DateTime(2026, 5, 1, 12, 0, 0), followsFrames: false);
    private SkinWorld _world;

    public NewSkinUIControlTests()
    {
        _world = new SkinWorld(host: new TestHost(new EngineOptions { WallClock = _clock }));
        StartTimers();
    }

    public void Dispose() => _world.Dispose();

    private NewSkinUIControl Skins => _world.Skins;

    /// <summary>
    /// Without this the countdown never ticks, as nothing else here updates the timer module. The
    /// callback belongs to the constructor's host, so a world built later on another host is not
    /// driven by it.
    /// </summary>
    private void StartTimers()
    {
        var time = GameFrameEntry.GetModule<TimeModule>();
        GameFrameEntry.Initialize(time, null, null);
        GameFrameEntry.Start();
        _world.Host.Host.AddFrameCallback(FramePhase.Update, () => GameFrameEntry.Update(1f / 60f, 1f / 60f));
    }

    private static void VideosPerUnlock(int n) => SingleClass<ProcessControl>.Instance.curProcrssConfig!.SkinUnlockVideoCount = n;

    // Whole seconds of wall-clock time pass, a frame after each, until the once-a-second timer has ticked n times.
    private void Ticks(int n)
    {
        // The loop stops as soon as the target is reached and gives up after 3n + 3 seconds, which
        // is 93 for 30 ticks. The closing assert then fails instead of the loop running forever.
        var target = Skins.CurTimeCount - n;
        for (var i = 0; i < 3 * n + 3 && Skins.CurTimeCount > target; i++)
        {
            _clock.Advance(TimeSpan.FromSeconds(1));
            _world.Host.Step(1);
        }
        Assert.Equal(target, Skins.CurTimeCount);
    }

    [Fact]
    public void Three_videos_per_unlock_count_0_1_2_and_the_third_unlocks_one_skin_of_the_shown_kind()
    {
        _world.Dispose();
        _world = new SkinWorld(videoWay: true);
        // Set after the world is replaced, so that the value goes into the config in use now.
        VideosPerUnlock(3);
        Skins.curShowSkinType = NewSkinConst.SkinType.ballSkin;
        var texts = new List<string> { Skins.GetCurAdUnlockNumShow() };
        for (var i = 0; i < 3; i++)
        {
            Skins.AddAdUnlockNum();
            texts.Add(Skins.GetCurAdUnlockNumShow());
        }

        // The third video unlocks a skin and returns the count to zero, so 3/3 is never shown.
        Assert.Equal(["0/3", "1/3", "2/3", "0/3"], texts);
        Assert.Equal(2, _world.Balls.UnlockedSkinIds.Count);
        Assert.Equal(0, SkinWorld.Coins);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void With_one_video_per_unlock_or_less_every_video_unlocks(int perUnlock)
    {
        VideosPerUnlock(perUnlock);
        Skins.curShowSkinType = NewSkinConst.SkinType.bgSkin;
        // This world is not on the video way, so the unlock still costs a background's price of
        // 600.
        SkinWorld.Coins = 600;

        Skins.AddAdUnlockNum();

        // One unlock completes the kind, because the table has a single locked background. A
        // setting of 0 behaves like 1.
        Assert.True(_world.Bgs.isUnlockAll);
        Assert.Equal(0, Skins.SkinUIClickAdBtnNum);
    }

    [Fact]
    public void Videos_are_not_counted_for_a_kind_with_nothing_left_to_unlock_or_not_for_sale()
    {
        VideosPerUnlock(3);
        // Cups are priced by level and so are not for sale. The balls below are for sale, but none
        // is left to unlock.
        Skins.curShowSkinType = NewSkinConst.SkinType.cupSkin;
        Skins.AddAdUnlockNum();
        _world.Balls.UnlockAllSkin();
        Skins.curShowSkinType = NewSkinConst.SkinType.ballSkin;
        Skins.AddAdUnlockNum();

        Assert.Equal(0, Skins.SkinUIClickAdBtnNum);
        Assert.False(Skins.CanRandomUnlock(NewSkinConst.SkinType.cupSkin));
        Skins.curShowSkinType = NewSkinConst.SkinType.headSkin;
        Skins.AddAdUnlockNum();
        // Heads can still be unlocked, so this video counts, which shows that the zero above was
        // not a counter that never moves.
        Assert.Equal(1, Skins.SkinUIClickAdBtnNum);
    }

    [Fact]
    public void All_unlocked_needs_every_skin_of_the_kind_and_for_the_head_page_heads_and_frames()
    {
        var head = NewSkinConst.SkinType.headSkin;
        Assert.False(Skins.IsUnlockAllSkin(head, out _));
        Skins.headSkinControl!.UnlockAllSkin();
        // Unlocking the heads is enough in this table because its frames are unlocked from the
        // start.
        Assert.True(Skins.IsUnlockAllSkin(head, out var tip));
        Assert.NotEqual("", tip);
        Assert.True(Skins.IsUnlockAllSkin(NewSkinConst.SkinType.headFramSkin, out _));
        Assert.False(Skins.IsUnlockAllSkin(NewSkinConst.SkinType.cupSkin, out _));
        Assert.False(Skins.IsUnlockAllSkin((NewSkinConst.SkinType)0, out var none));
        Assert.Equal("", none);
        // A number that is no kind answers with a plain value: false and an empty tip above, and a
        // price of 0 here.
        Assert.Equal((400, 600, 0), (Skins.GetUnlockParam(NewSkinConst.SkinType.ballSkin), Skins.GetUnlockParam(NewSkinConst.SkinType.bgSkin), Skins.GetUnlockParam((NewSkinConst.SkinType)9)));
    }

    [Fact]
    public void The_head_page_unlocks_a_frame_once_every_head_is_unlocked_whichever_kind_the_draw_tries_first()
    {
        _world.Dispose();
        // Adds frames 403 to 410 at 200 coins each, so that there are locked frames to find once
        // the heads are done.
        var frames = string.Join(",", Enumerable.Range(3, 8).Select(i =>
            $$"""{"id":{{400 + i}},"skinType":5,"rawIndex":{{i}},"unlockType":0,"unlockParam":200,"resIndex":{{i}}}"""));
        _world = new SkinWorld(SkinWorld.Table.Replace("]}", "," + frames + "]}", StringComparison.Ordinal));
        Skins.headSkinControl!.UnlockAllSkin();
        Skins.curShowSkinType = NewSkinConst.SkinType.headSkin;
        SkinWorld.Coins = 8 * 200;

        // Eight draws for eight locked frames. Each must succeed even if it tries the finished
        // heads first, and the exact 1600 coins show that none is charged twice.
        var results = Enumerable.Range(0, 8).Select(_ => Skins.RamdomUnlockOneSkin()).ToList();

        Assert.All(results, Assert.True);
        Assert.True(Skins.headFrameSkinControl!.isUnlockAll);
        Assert.Equal(0, SkinWorld.Coins);
        Assert.False(Skins.RamdomUnlockOneSkin());
    }

    [Fact]
    public void Coins_short_on_the_head_page_toast_once_and_try_no_second_kind()
    {
        Skins.curShowSkinType = NewSkinConst.SkinType.headSkin;
        SkinWorld.Coins = 100;

        Assert.False(Skins.RamdomUnlockOneSkin());
        // A second toast would mean that the page had gone on to the other kind after the coins
        // fell short.
        Assert.Single(SkinWorld.Toasts);
        Assert.Equal(100, SkinWorld.Coins);
        Skins.curShowSkinType = NewSkinConst.SkinType.headFramSkin;
        Assert.False(Skins.RamdomUnlockOneSkin());
    }

    [Theory]
    [InlineData(100, 0, false)]
    [InlineData(50, 40, true)]
    [InlineData(90, 0, false)]
    public void A_pause_stamps_the_cooldown_and_the_resume_charges_the_time_away(int away, int left, bool ticking)
    {
        Skins.AddTimeCount(120);
        // Leaves 90 of the 120 seconds. Being away for 50 leaves 40 and keeps ticking, while 90
        // reaches exactly 0 and 100 is held at 0, both with the timer stopped.
        Ticks(30);
        Skins.PauseGame([true]);
        Assert.Equal(-1, Skins.countdownTimerId);

        _clock.Advance(TimeSpan.FromSeconds(away));
        Skins.PauseGame([false]);

        Assert.Equal(left, Skins.CurTimeCount);
        Assert.Equal(ticking, Skins.countdownTimerId != -1);
    }

    [Fact]
    public void Time_away_is_charged_once_and_a_clock_moved_back_or_a_missing_stamp_charges_nothing()
    {
        Skins.AddTimeCount(120);
        Skins.PauseGame([true]);
        _clock.Advance(TimeSpan.FromSeconds(20));
        Skins.PauseGame([false]);
        Skins.PauseGame([true]);
        // No time has passed since the second pause, so the 20 seconds already charged must not be
        // taken off again.
        Skins.ReadSaveTime();
        Assert.Equal(100, Skins.CurTimeCount);

        Skins.PauseGame([true]);
        // The clock now stands an hour before the stamp. The negative time away must neither
        // shorten nor lengthen the cooldown.
        _clock.Advance(TimeSpan.FromSeconds(-3600));
        Skins.PauseGame([false]);
        Assert.Equal(100, Skins.CurTimeCount);

        Skins.PauseGame([true]);
        // Zero stands for a missing stamp. Without a special case, the whole clock value would
        // count as time away and end the cooldown.
        Skins.LastTimeSpan = 0;
        _clock.Advance(TimeSpan.FromSeconds(50));
        Skins.ReadSaveTime();
        Assert.Equal(100, Skins.CurTimeCount);
    }

    [Fact]
    public void A_cooldown_runs_to_zero_and_stops_and_one_started_while_it_ticks_changes_nothing()
    {
        Skins.AddTimeCount(3);
        Ticks(1);
        // Ignored while the first cooldown runs: the count stays at 2 and does not become 30 or
        // 32.
        Skins.AddTimeCount(30);
        Assert.Equal(2, Skins.CurTimeCount);
        Ticks(2);
        // Five more seconds after the end show that the count does not go below zero and that the
        // timer stays off.
        _clock.Advance(TimeSpan.FromSeconds(5));
        _world.Host.Step(5);

        Assert.Equal((0, -1), (Skins.CurTimeCount, Skins.countdownTimerId));
    }

    [Fact]
    public void The_video_count_and_a_cooldown_survive_a_restart_and_the_time_spent_away_is_charged()
    {
        VideosPerUnlock(3);
        Skins.curShowSkinType = NewSkinConst.SkinType.ballSkin;
        Skins.AddAdUnlockNum();
        Skins.AddTimeCount(60);
        // Closing the screen stamps the time. It must happen before the clock moves, or the 25
        // seconds would not be counted.
        Skins.CloseNewSkinUI();
        var stamp = UtilityWays.Instance.GetCurTimeSpan(true);
        Assert.Equal(stamp, Skins.LastTimeSpan);

        _clock.Advance(TimeSpan.FromSeconds(25));
        // The start-up catches up the time away.
        DataManagerPool.Instance.SaveData();
        // The same clock is passed on, so the new world sees 25 seconds gone and leaves 60 - 25 =
        // 35.
        _world = new SkinWorld(host: _world.Host.Restart(new EngineOptions { WallClock = _clock }));

        Assert.Equal((1, 35), (Skins.SkinUIClickAdBtnNum, Skins.CurTimeCount));
    }
}
