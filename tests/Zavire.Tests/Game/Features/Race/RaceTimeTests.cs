/*
 * Follows race time from the clock to the racers' progress. Time reaches a racer in three ways:
 * frames counted by its state machine, a pause and resume sent through MsgDispatcher, and a stored
 * stamp charged when StartActivity runs. Run time is held in seconds and LastTimeSpan in
 * milliseconds, with 0 meaning that no stamp is waiting. The tests share one RaceWorld fixture and
 * mostly call StartRace first, since time gives progress only while a race is on. Slots 0 to 3
 * hold computer racers and the last slot the player.
 */
using Zavire.Framework.Kernel;
using Zavire.Game.Features.Race;
using static Zavire.Tests.Game.Features.Race.RaceWorld;

namespace Zavire.Tests.Game.Features.Race;

public sealed class RaceTimeTests : IDisposable
{
    private readonly RaceWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Levels gained are the minutes divided by the speed, rounded down: 5 minutes at speed 2 give
    /// 2 levels. If the division gives none, as with 2 minutes at speed 3, the run time stays and
    /// goes on collecting. A gain that would pass the race length of 6, such as 5 + 2, stops at 6
    /// and returns true.
    /// </summary>
    [Theory]
    // speed, progress, run time, minutes given → progress, run time, finished
    [InlineData(2, 0, 300, 5, 2, 0, false)] // the odd minute is lost
    [InlineData(2, 0, 120, 2, 1, 0, false)]
    [InlineData(2, 0, 59, 0, 0, 59, false)]
    [InlineData(3, 1, 120, 2, 1, 120, false)] // below one level: nothing consumed
    [InlineData(1, 5, 120, 2, 6, 0, true)] // clamped to the race length
    [InlineData(0, 2, 600, 10, 2, 600, false)] // the player's slot
    public void Minutes_turn_into_levels_at_the_racers_speed(int sp, int pro, int run, int minutes, int newPro, int newRun, bool finished)
    {
        StartRace();
        var slot = Racer(0);
        (slot.raceSp, slot.racePro, slot.raceRunTime) = (sp, pro, run);

        var done = slot.UpdateProByTime(minutes);

        Assert.Equal(finished, done);
        // The racer is looked up again by name, because a ranking can move racers between slots.
        var after = Ctl.raceJointDatas.First(p => p.infoName == slot.infoName || p == slot);
        Assert.Equal((newPro, newRun), (after.racePro, after.raceRunTime));
    }

    [Fact]
    public void Between_races_time_is_consumed_without_progress()
    {
        // Three minutes at speed 1 would be three levels in a running race. Without StartRace the
        // 180 seconds are still used up, so they cannot count towards a later race.
        var slot = Racer(0);
        (slot.raceSp, slot.raceRunTime) = (1, 180);

        Assert.False(slot.UpdateProByTime(3));

        Assert.Equal((0, 0), (slot.racePro, slot.raceRunTime));
    }

    [Fact]
    public void Ten_minutes_away_during_a_race_add_600_seconds_to_every_computer_racer_once()
    {
        StartRace();
        // The pause stores the current time in LastTimeSpan, and the resume charges the difference
        // and sets the stamp back to 0.
        MsgDispatcher.SendMessage(GlobalEventType.GamePause, [true]);
        _world.Rank.Clock.Advance(TimeSpan.FromMinutes(10));
        var before = Ctl.raceJointDatas.Select(p => p.raceRunTime).ToArray();

        MsgDispatcher.SendMessage(GlobalEventType.GamePause, [false]);
        // The second resume finds no stamp, so the gain stays at 600 and does not become 1200.
        MsgDispatcher.SendMessage(GlobalEventType.GamePause, [false]);

        var gained = Ctl.raceJointDatas.Select((p, i) => p.raceRunTime - before[i]).ToArray();
        Assert.Equal([600, 600, 600, 600, 0], gained);
        Assert.Equal(0, Ctl.LastTimeSpan);
    }

    /// <summary>
    /// The difference is cut to whole seconds, so 90.9 gives 90, and anything below zero gives 0,
    /// so a clock set back cannot take run time away.
    /// </summary>
    [Theory]
    // clock moved during the pause in seconds → seconds given to each computer racer
    [InlineData(90.9, 90)]
    [InlineData(0, 0)]
    [InlineData(-86_400, 0)] // set back a day
    [InlineData(-0.5, 0)]
    public void A_resume_gives_the_whole_seconds_away_and_a_clock_set_back_gives_none(double moved, int given)
    {
        StartRace();
        MsgDispatcher.SendMessage(GlobalEventType.GamePause, [true]);
        _world.Rank.Clock.Advance(TimeSpan.FromSeconds(moved));
        var before = Ctl.raceJointDatas.Select(p => p.raceRunTime).ToArray();

        MsgDispatcher.SendMessage(GlobalEventType.GamePause, [false]);

        Assert.Equal([given, given, given, given, 0], Ctl.raceJointDatas.Select((p, i) => p.raceRunTime - before[i]));
    }

    [Fact]
    public void A_race_dropped_with_the_single_instances_stops_listening_and_its_machines_go()
    {
        StartRace();
        // Ctl looks the controller up anew on each use, so the old one must be held here to be
        // inspected after the single instances are dropped.
        var old = Ctl;

        Zavire.Game.Levels.LevelControl.exitGameAction?.Invoke();
        // A controller that still listened would store a stamp now, which the check for 0 on the
        // old one would reveal.
        MsgDispatcher.SendMessage(GlobalEventType.GamePause, [true]);

        Assert.Equal(0, old.LastTimeSpan);
        Assert.All(old.raceJointDatas, p => Assert.Null(p.curState));
        Assert.NotSame(old, Ctl);
    }

    [Fact]
    public void A_pause_without_a_running_race_stores_no_time_and_the_resume_adds_nothing()
    {
        MsgDispatcher.SendMessage(GlobalEventType.GamePause, [true]);
        _world.Rank.Clock.Advance(TimeSpan.FromMinutes(10));
        MsgDispatcher.SendMessage(GlobalEventType.GamePause, [false]);

        Assert.Equal(0, Ctl.LastTimeSpan);
        Assert.All(Ctl.raceJointDatas, p => Assert.Equal(0, p.raceRunTime));
    }

    [Fact]
    public void Time_away_given_to_the_machines_at_start_turns_whole_minutes_into_levels_and_keeps_the_rest()
    {
        // The race is disabled and then marked as running by hand, so StartActivity meets a race
        // already under way with a stamp 125 seconds old. At speed 1 that is 2 whole minutes,
        // giving 2 levels and 5 seconds left over. At speed 4 two minutes give no level, so all
        // 125 seconds stay.
        StartRace();
        Ctl.Disable();
        Ctl.IsInActivity = true;
        Ctl.LastTimeSpan = Zavire.Game.Screens.Toolkit.UtilityWays.Instance.GetCurTimeSpan(true) - 125_000;

        Ctl.StartActivity();

        var fast = Ctl.raceJointDatas.Single(p => p.raceSp == 1);
        Assert.Equal((2, 5), (fast.racePro, fast.raceRunTime));
        var slow = Ctl.raceJointDatas.Single(p => p.raceSp == 4);
        Assert.Equal((0, 125), (slow.racePro, slow.raceRunTime)); // 2 minutes are less than its one level in 4
        Assert.Equal(0, Ctl.LastTimeSpan); // charged once: a resume adds nothing more
    }

    [Fact]
    public void A_stamp_ahead_of_the_clock_at_start_gives_the_machines_no_time()
    {
        StartRace();
        Ctl.Disable();
        Ctl.IsInActivity = true;
        // The stamp lies one day ahead, so the time away comes out negative and must count as
        // none.
        Ctl.LastTimeSpan = Zavire.Game.Screens.Toolkit.UtilityWays.Instance.GetCurTimeSpan(true) + 86_400_000;

        Ctl.StartActivity();

        Assert.All(Ctl.raceJointDatas, p => Assert.Equal((0, 0), (p.racePro, p.raceRunTime)));
    }

    [Fact]
    public void In_steady_running_a_racer_gains_a_level_per_speed_minutes_and_a_long_frame_counts_one_second()
    {
        StartRace();
        _world.Host.Step(1); // the machines move to running
        Assert.IsType<RaceRunState>(Ctl.raceJointDatas.Single(p => p.raceSp == 2).curState);
        var fast = Ctl.raceJointDatas.Single(p => p.raceSp == 2);
        // The engine's limit on frame time is raised first, so that the 2.5 seconds reach the
        // racer uncut and the single second counted is the racer's own rule.
        _world.Host.Host.Clock.MaximumDeltaTime = 5f;

        _world.Host.Step(1, 2.5f);
        Assert.Equal(1, fast.raceRunTime);

        // 119 seconds in quarter-second frames join the 1 second from the long frame. The 120
        // seconds make 2 minutes, which at speed 2 is exactly one level with nothing left.
        _world.Host.Step(119 * 4, 0.25f);
        var racer = Ctl.raceJointDatas.Single(p => p.raceSp == 2);
        Assert.Equal((1, 0), (racer.racePro, racer.raceRunTime));
    }

    [Fact]
    public void A_finished_racer_waits_in_the_finished_state_then_in_the_start_state_when_the_race_ends()
    {
        StartRace();
        _world.Host.Step(1);
        // With 5 of 6 levels done, one more minute at speed 1 finishes the race. The ranking must
        // run before Racer(0) is read, or the slot could hold another racer.
        Ctl.raceJointDatas.Single(p => p.raceSp == 1).racePro = 5;
        Ctl.UpdateRaceRank(false);
        var leader = Racer(0); // the ranking put the fast racer first, so it stays in this slot
        Assert.Equal(1, leader.raceSp);
        leader.raceRunTime = 60;

        _world.Host.Step(1);
        Assert.Equal(6, leader.racePro);
        Assert.IsType<RaceComState>(leader.curState);
        // Ten more minutes of run time would be ten levels for a running racer; the finished state
        // leaves the progress at 6.
        leader.raceRunTime = 600;
        _world.Host.Step(5);
        Assert.IsType<RaceComState>(leader.curState);
        Assert.Equal(6, leader.racePro);

        // The finished state is left only when the race is over, on the next frame.
        Ctl.IsInActivity = false;
        _world.Host.Step(1);
        Assert.IsType<RaceStartState>(leader.curState);
        Assert.Equal((0, 0), (Ctl.playerData.racePro, Ctl.playerData.raceRunTime)); // no state touches the player
    }
}
