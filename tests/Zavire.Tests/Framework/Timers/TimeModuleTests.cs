/*
 * Drives a TimeModule by hand, one update at a time, against a wall clock that moves only when a
 * test moves it. Loop timers and the Orbet frame timers add up the elapsed seconds passed to
 * Update, scaled or unscaled as chosen, while countdowns, deadlines and periodic handlers are
 * measured on the wall clock. Focus and pause changes arrive as messages through MsgDispatcher.
 * Callbacks record values, often with the number of the running update, so that the tests can
 * check the exact moment and order. Newly added loop and frame timers become active only at the
 * next update, which several tests rely on.
 */
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Timers;
using Zavire.Testing;

namespace Zavire.Tests.Framework.Timers;

public sealed class TimeModuleTests : IDisposable
{
    private static readonly DateTime Start = new(2026, 1, 1, 9, 0, 0, DateTimeKind.Local);
    private readonly ManualWallClock _clock = new(Start, followsFrames: false);
    private readonly TestHost _host;
    private readonly TimeModule _time;
    private int _updates;

    public TimeModuleTests()
    {
        _host = new TestHost(new EngineOptions { WallClock = _clock });
        _time = GameFrameEntry.GetModule<TimeModule>();
        GameFrameEntry.Initialize(_time, null, null);
        _time.Start();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>One module update: the wall clock moves by the unscaled time, timers see both.</summary>
    private void Frame(float realElapse, float? elapse = null)
    {
        // The clock must move before the update, or countdowns would be judged against the
        // previous frame's time. The counter is raised first as well, so a callback sees the
        // number of the update that is running it.
        _clock.Advance(TimeSpan.FromSeconds(realElapse));
        _updates++;
        _time.Update(elapse ?? realElapse, realElapse);
    }

    private void Frames(int count, float realElapse)
    {
        for (var i = 0; i < count; i++)
            Frame(realElapse);
    }

    private static void SendFocus(bool hasFocus) => MsgDispatcher.SendMessage(GlobalEventType.GameFocus, [hasFocus]);

    [Fact]
    public void An_unscaled_loop_timer_of_30_fires_on_the_60th_half_second_update_and_ignores_frames_over_a_second()
    {
        var fired = new List<(int Update, int Value)>();
        _time.AddLoopTimer(30, v => fired.Add((_updates, v)), true, false);

        Frames(59, 0.5f);
        Assert.Empty(fired);
        Frame(1.5f);
        Frame(0.5f);
        Frames(60, 0.5f);

        // The first 59 updates give 29.5 s, update 60 lasts 1.5 s and is ignored, and update 61
        // reaches 30. Sixty more half seconds lead to update 121.
        Assert.Equal([(61, 30), (121, 30)], fired);
    }

    [Fact]
    public void A_scaled_loop_timer_counts_scaled_time_only()
    {
        var fired = new List<int>();
        _time.AddLoopTimer(1, fired.Add, true, useTimeScale: true);

        Frame(0.5f, elapse: 0f);
        Frame(0.5f, elapse: 0f);
        Assert.Empty(fired);
        Frame(0.5f, elapse: 1.5f);

        // Real time passed during the first two updates but no scaled time, so they added nothing.
        // The 1.5 scaled seconds then pass the one-second step, and the callback gets the step, 1;
        // the total below drops its fraction.
        Assert.Equal([1], fired);
        Assert.Equal(1, _time.GetLoopTimerValue(1));
    }

    [Fact]
    public void A_float_step_loop_timer_calls_back_with_its_step()
    {
        var fired = new List<float>();
        // A step of 0.75 s takes three updates of 0.25 s, so six updates fire twice. These
        // fractions are exact in binary, so no rounding shifts the result.
        _time.AddLoopTimer(0.75f, false, false, true, fired.Add);

        Frames(6, 0.25f);

        Assert.Equal([0.75f, 0.75f], fired);
    }

    [Fact]
    public void A_game_pause_reports_the_whole_seconds_of_the_step_and_restarts_it_without_touching_the_total()
    {
        var reports = new List<int>();
        var id = _time.AddLoopTimer(30, useGamePause: true, reports.Add, true, false);
        var plain = new List<int>();
        _time.AddLoopTimer(30, plain.Add, true, false);
        // 127 updates of 0.1 s give about 12.7 s, which is reported as 12 whole seconds.
        for (var i = 0; i < 127; i++)
            Frame(0.1f);

        // The first value of the message says whether the game is paused; false must not trigger a
        // report.
        MsgDispatcher.SendMessage(GlobalEventType.NewGamePause, [false, PauseSource.AppFocus]);
        Assert.Empty(reports);
        MsgDispatcher.SendMessage(GlobalEventType.NewGamePause, [true, PauseSource.AppFocus]);

        Assert.Equal([12], reports);
        // The second timer was added without the game-pause option, so the same message leaves it
        // silent.
        Assert.Empty(plain);
        Assert.Equal(12, _time.GetLoopTimerValue(id));
        Frames(10, 1f);
        // The total carried on from 12.7 s and reads 22 after ten more seconds, so the pause
        // report did not reset it. The ten seconds themselves were counted, since this message
        // does not freeze the timer.
        Assert.Equal(22, _time.GetLoopTimerValue(id));
        Assert.Equal([12], reports);
    }

    [Fact]
    public void Pause_freezes_step_and_total_until_play()
    {
        var fired = new List<int>();
        var id = _time.AddLoopTimer(2, fired.Add, true, false);
        Frame(0.5f);
        var pausedAt = new List<int>();
        Frame(1f);

        _time.PauseLoopTimer(id, pausedAt.Add);
        Frames(10, 1f);
        // 1.5 s had been counted before the pause and are reported as 1; the ten seconds that
        // follow add to neither step nor total.
        Assert.Equal([1], pausedAt);
        Assert.Equal(1, _time.GetLoopTimerValue(id));
        Assert.Empty(fired);

        _time.PlayLoopTimer(id);
        // The step resumes at 1.5 s, so half a second completes it. Starting over would have
        // needed two full seconds.
        Frame(0.5f);
        Assert.Equal([2], fired);
        Assert.Equal(2, _time.GetLoopTimerValue(id));
    }

    [Fact]
    public void Reset_restarts_the_step_and_on_request_the_total()
    {
        var fired = new List<int>();
        var id = _time.AddLoopTimer(2, fired.Add, true, false);
        Frames(3, 0.5f);

        _time.ResetLoopTimer(id, resetTotal: false);
        Frames(3, 0.5f);
        // The step holds only the 1.5 s since the reset, below 2, while the total keeps all 3 s.
        Assert.Empty(fired);
        Assert.Equal(3, _time.GetLoopTimerValue(id));

        _time.ResetLoopTimer(id, resetTotal: true);
        Assert.Equal(0, _time.GetLoopTimerValue(id));
    }

    [Fact]
    public void Operations_on_an_unknown_loop_timer_warn_and_change_nothing()
    {
        // The callback throws, so the test fails if an unknown id ever leads to a report.
        _time.PauseLoopTimer(42, _ => throw new InvalidOperationException("must not be called"));
        _time.PlayLoopTimer(42);
        _time.ResetLoopTimer(42, true);
        Assert.Equal(0, _time.GetLoopTimerValue(42));
        _time.RemoveLoopTimer(42, null);
        Frame(0.1f);

        var warnings = _host.Lines.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message).ToList();
        // Each operation must warn exactly once with its own text; matching the ending leaves room
        // for a prefix added by the log.
        foreach (var text in new[]
                 {
                     "PauseLoopTimer，未找到对应ID[42]的数据类", "PlayLoopTimer错误，未找到对应ID[42]的数据类",
                     "ResetLoopTimer，未找到对应ID[42]的数据类", "GetLoopTimerValue，未找到对应ID[42]的数据类",
                     "RemoveLoopTimer，未找到对应ID[42]的数据类",
                 })
            Assert.Single(warnings, w => w.EndsWith(text, StringComparison.Ordinal));
    }

    [Fact]
    public void Adding_logs_the_active_count_and_an_add_then_remove_before_the_next_update_still_runs()
    {
        var fired = new List<int>();
        _time.AddLoopTimer(1, _ => { }, true, false);
        Frame(0.1f);
        // The new timer waits in a queue until the next update, so the removal below finds no
        // active timer, warns, and cancels nothing. To stop a timer, remove it after an update has
        // run.
        var id = _time.AddLoopTimer(1, fired.Add, true, false);
        _time.RemoveLoopTimer(id, null);

        Frames(10, 0.1f);

        // The count is logged before the new timer becomes active: 0 for the first add, and 1 for
        // the second because an update came in between.
        Assert.True(_host.Lines.Contains("当前循环计时器个数：0"));
        Assert.True(_host.Lines.Contains("当前循环计时器个数：1"));
        Assert.True(_host.Lines.Contains($"RemoveLoopTimer，未找到对应ID[{id}]的数据类"));
        Assert.Equal([1], fired);
    }

    [Fact]
    public void Removing_an_active_loop_timer_reports_its_step_at_once_and_it_never_fires_again()
    {
        var fired = new List<int>();
        var id = _time.AddLoopTimer(3, fired.Add, true, false);
        Frames(5, 0.5f);

        var reported = new List<int>();
        _time.RemoveLoopTimer(id, reported.Add);
        // Five half seconds make 2.5 s, reported as 2 within the call itself and not at the next
        // update.
        Assert.Equal([2], reported);
        Frames(10, 0.5f);

        Assert.Empty(fired);
        Assert.Equal(0, _time.GetLoopTimerValue(id));
    }

    [Fact]
    public void A_looping_frame_timer_fires_once_per_frame_and_carries_the_overshoot()
    {
        var fired = 0;
        _time.AddOrbetEverySecondTimer(useTimeScale: true, () => fired++);

        Frame(0.1f, elapse: 1.5f);
        Assert.Equal(1, fired);
        // The first update left 0.5 s over, so half a second more is enough to fire again. A timer
        // reset to zero at each firing would stay silent here.
        Frame(0.1f, elapse: 0.5f);
        Assert.Equal(2, fired);
        Frame(0.1f, elapse: 0.9f);
        Assert.Equal(2, fired);
    }

    [Fact]
    public void A_frame_timer_reports_progress_its_seconds_and_completion_then_leaves_with_its_companion()
    {
        var events = new List<string>();
        _time.AddOrbetTimer(3f, false, () => events.Add($"complete@{_updates}"), e => events.Add($"{e:0.0}"),
            () => events.Add($"second@{_updates}"));

        Frames(8, 0.5f);

        // In an update that completes a second, the second callback comes before the progress
        // callback, and completion comes last. Updates 7 and 8 add nothing, so the companion that
        // counts seconds has gone together with its timer.
        Assert.Equal(
            ["0.5", "second@2", "1.0", "1.5", "second@4", "2.0", "2.5", "second@6", "3.0", "complete@6"],
            events);
    }

    [Fact]
    public void A_frame_timer_removed_before_its_first_update_still_runs_and_a_later_removal_stops_it()
    {
        var minutes = 0;
        var first = _time.AddOrbetEveryMinuteTimer(false, () => minutes++);
        // The timer is still waiting for its first update, so this removal has no effect and the
        // minute callback fires once, at 60 s.
        _time.RemoveOrbetTimer(first);
        Frames(61, 1f);
        Assert.Equal(1, minutes);

        // Now the timer is active and the removal works; otherwise the 122 s reached below would
        // give a second call.
        _time.RemoveOrbetTimer(first);
        Frames(61, 1f);
        Assert.Equal(1, minutes);
    }

    [Fact]
    public void A_five_second_countdown_reports_each_second_tick_and_completes_once()
    {
        Frame(0.25f);
        // Moves the clock without an update. Completion at update 21, exactly 20 quarter seconds
        // after the add, shows that the countdown starts from the clock at that moment and not
        // from the time of the last update.
        _clock.Advance(TimeSpan.FromMilliseconds(500));
        var every = new List<int>();
        var completed = new List<(int Id, int Update)>();
        var id = _time.SetCountDown(5, i => completed.Add((i, _updates)), (i, left) => every.Add(left));

        Frames(40, 0.25f);

        Assert.Equal([4, 3, 2, 1, 0], every);
        Assert.Equal([(id, 21)], completed);
    }

    [Fact]
    public void A_millisecond_countdown_reports_the_milliseconds_left()
    {
        Frame(0.1f);
        var every = new List<int>();
        var done = 0;
        _time.SetCountDownByMillisecond(350, _ => done++, (_, left) => every.Add(left));

        Frames(5, 0.1f);

        // Updates at 100, 200 and 300 ms report the rest; the one at 400 ms is past the end, so it
        // only completes and reports no negative value.
        Assert.Equal([250, 150, 50], every);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Focus_loss_freezes_loop_and_frame_timers_but_not_countdowns()
    {
        var loops = 0;
        var frameTimerDone = 0;
        var countdownDone = 0;
        var loopId = _time.AddLoopTimer(1, _ => loops++, true, false);
        _time.AddOrbetTimer(1f, false, () => frameTimerDone++, null, null);
        _time.SetCountDown(1, _ => countdownDone++, null);

        SendFocus(false);
        Frames(4, 0.5f);
        // Two seconds pass without focus: the countdown finishes because it follows the wall
        // clock, while the other two timers gain nothing.
        Assert.Equal((0, 0, 1), (loops, frameTimerDone, countdownDone));
        Assert.Equal(0, _time.GetLoopTimerValue(loopId));

        SendFocus(true);
        Frames(2, 0.5f);
        // One second with focus is enough for both, so they continue from where they were and do
        // not catch up on the time away.
        Assert.Equal((1, 1, 1), (loops, frameTimerDone, countdownDone));
    }

    [Fact]
    public void An_every_minute_handler_counts_its_first_minutes_from_the_add()
    {
        Frames(5, 30f);
        var calls = new List<(int Update, int Value)>();
        _time.SetEveryMinute((_, v) => calls.Add((_updates, v)), 5);

        Frames(20, 30f);

        // The handler is added after update 5, and five minutes are ten updates of 30 s, so it
        // fires at 15 and 25. Periods run from the add and are not aligned to whole clock minutes.
        Assert.Equal([(15, 0), (25, 0)], calls);
    }

    [Fact]
    public void Every_second_and_every_millisecond_handlers_fire_per_period_with_value_0()
    {
        Frame(0.1f);
        var seconds = new List<int>();
        var milliseconds = 0;
        _time.SetEverySecond((_, v) => seconds.Add(v), 2);
        _time.SetEveryMilliSecond((_, _) => milliseconds++, 250);

        Frames(50, 0.1f);

        Assert.Equal([0, 0], seconds);
        // Not 20: the handler can fire only at an update, so a 250 ms period ends at the third
        // one, 300 ms, and the next period starts there. 5 s hold 16 such periods.
        Assert.Equal(16, milliseconds);
    }

    [Fact]
    public void Remove_time_drops_a_countdown_and_its_periodic_handler_at_once()
    {
        Frame(0.1f);
        var calls = 0;
        var id = _time.SetCountDown(3, _ => calls++, (_, _) => calls++);

        // Unlike the removal of a loop timer, this also works before the first update has run.
        _time.RemoveTime(id);
        // An unknown id is tolerated here.
        _time.RemoveTime(999);
        Frames(40, 0.1f);

        Assert.Equal(0, calls);
    }

    [Fact]
    public void Handlers_may_add_timers_and_a_countdown_added_by_a_completion_waits_for_the_next_update()
    {
        var order = new List<string>();
        _time.SetCountDown(0, _ =>
        {
            order.Add($"first@{_updates}");
            // This countdown is due at once but must wait for the next update. If it ran in the
            // same one, a handler that keeps adding zero-length countdowns would never let the
            // update end.
            _time.SetCountDown(0, _ => order.Add($"second@{_updates}"), null);
        }, null);

        Frame(0.01f);
        Frame(0.01f);

        Assert.Equal(["first@1", "second@2"], order);
    }

    [Fact]
    public void Timer_ids_share_one_counter_from_1_and_an_add_without_handler_takes_none()
    {
        Assert.Equal(1, _time.AddLoopTimer(1, _ => { }, true, false));
        // With no handler there is nothing to run, so -1 is returned and no id is used up, as the
        // next successful add shows by getting 2.
        Assert.Equal(-1, _time.SetCountDown(1, null, null));
        Assert.Equal(-1, _time.SetEverySecond(null, 1));
        Assert.Equal(2, _time.AddOrbetEverySecondTimer(false, () => { }));
        Assert.Equal(3, _time.SetDeadLineStr("12.5", _ => { }, null));
        // The text is parsed before an id is taken, so the failed call leaves the counter alone
        // and the next add gets 4.
        Assert.Throws<FormatException>(() => _time.SetDeadLineStr("soon", _ => { }, null));
        Assert.Equal(4, _time.SetEveryMinute((_, _) => { }, 1));
    }

    [Fact]
    public void Absolute_deadlines_complete_when_the_clock_reaches_them()
    {
        var now = _time.GetNowTime();
        var done = new List<string>();
        _time.SetDeadLineMs(now + 1500, _ => done.Add("ms"), null);
        _time.SetDeadLine((int)(now / 1000) + 3, _ => done.Add("s"), null);
        // The deadline is in seconds and may hold a fraction, here half a second from now. The
        // invariant culture keeps the decimal point whatever the machine's settings are.
        _time.SetDeadLineStr(((now + 500) / 1000).ToString(System.Globalization.CultureInfo.InvariantCulture), _ => done.Add("str"), null);

        Frames(10, 0.2f);
        // After 2 s the deadlines at 0.5 and 1.5 s have passed, in order of time and not of
        // adding; the one at 3 s is still open.
        Assert.Equal(["str", "ms"], done);
        Frames(10, 0.2f);
        Assert.Equal(["str", "ms", "s"], done);
    }

    [Fact]
    public void A_countdown_longer_than_the_32_bit_millisecond_range_does_not_complete_early()
    {
        var done = 0;
        // This is 3,000,000,000 ms, above the 32-bit limit of 2,147,483,647. Wrapped into 32 bits
        // it would be negative and count as already over.
        _time.SetCountDown(3_000_000, _ => done++, null);

        Frames(3, 1f);

        Assert.Equal(0, done);
    }

    [Fact]
    public void The_clock_counts_local_time_from_the_epoch_and_follows_the_server_after_set_server_time()
    {
        var local = (Start - TimeModule.DefaultStartTime).TotalMilliseconds;
        Assert.Equal(local, _time.GetNowTime());
        Assert.Equal((int)(local / 1000), _time.GetNowTimeInt());

        _time.SetServerTime(2_000_000_000);
        // No update runs after the server time is set, so the 1250 ms show that the time is worked
        // out from the clock at each call.
        _clock.Advance(TimeSpan.FromMilliseconds(1250));

        Assert.Equal(2_000_000_000_000d + 1250, _time.GetNowTime(), 3);
        // This getter still counts local time after the server time was set, so it must not be
        // mixed with GetNowTime.
        Assert.Equal((long)(local / 1000) + 1, _time.GetNowTimeLong());
    }

    [Fact]
    public void Midnights_are_counted_from_the_module_epoch_which_set_start_time_moves()
    {
        // On 1 January at 9:00 the result is the coming midnight, 2 January, and not the start of
        // today; the other method gives the midnight after it.
        Assert.Equal(TimeHelper.ToTimestamp(new DateTime(2026, 1, 2)), TimeModule.GetToDayZeroTime());
        Assert.Equal(TimeHelper.ToTimestamp(new DateTime(2026, 1, 3)), TimeModule.GetNextDayTwoTime());

        // The epoch is static and affects both the midnights and GetNowTime. TimeHelper keeps its
        // own 1970 epoch, as the last check shows.
        TimeModule.SetStartTime(2026, 1, 1);
        Assert.Equal(86400, TimeModule.GetToDayZeroTime());
        Assert.Equal(9 * 3600 * 1000d, _time.GetNowTime());
        Assert.Equal(1500, TimeHelper.ToTimestampLong(new DateTime(1970, 1, 1, 8, 0, 1, 500)));
    }

    [Fact]
    public void Realtime_since_startup_is_read_at_the_update_in_milliseconds()
    {
        _host.Step(3, 0.25f);
        // The value is cached by the module's own Update, so it stays 0 although the host has
        // already stepped 0.75 s.
        Assert.Equal(0d, _time.RealtimeSinceStartup());

        _time.Update(0f, 0f);

        Assert.Equal(750d, _time.RealtimeSinceStartup(), 3);
    }

    [Fact]
    public void Shutdown_stops_listening_and_clears_every_timer_and_the_id_counter()
    {
        var calls = 0;
        _time.AddLoopTimer(1, useGamePause: true, _ => calls++, true, false);
        _time.SetCountDown(0, _ => calls++, null);
        _time.AddOrbetEverySecondTimer(false, () => calls++);
        // Runs one update so that the timers become active and the zero-length countdown
        // completes; the counter is then cleared so that only calls after the shutdown count.
        Frame(0.5f);
        calls = 0;

        _time.Shutdown();
        // The loop timer was added with the game-pause option and would report here if the module
        // were still listening or still held it.
        MsgDispatcher.SendMessage(GlobalEventType.NewGamePause, [true, PauseSource.AppFocus]);
        Frames(4, 1f);

        Assert.Equal(0, calls);
        Assert.False(_time.initialized);
        Assert.False(MsgDispatcher.HasEventListener(GlobalEventType.GameFocus));
        // The id counter starts again at 1, so ids handed out before a shutdown must not be kept:
        // they could match a different timer later.
        Assert.Equal(1, _time.SetEverySecond((_, _) => { }, 1));
    }
}
