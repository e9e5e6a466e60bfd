/*
 * Checks when a race is offered, re-entered, ended and moved to its next range of levels. At sets
 * the furthest level, CheckStartActivityLevel or a won level then drives the control, and the
 * outcome is read from the range and the windows queued in WaitPopUINames. Queuing a result window
 * does not end the race by itself, so the running flag is checked separately.
 */
using Zavire.Game.Levels;
using static Zavire.Tests.Game.Features.Race.RaceWorld;

namespace Zavire.Tests.Game.Features.Race;

public sealed class RaceScheduleTests : IDisposable
{
    private readonly RaceWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_new_player_waits_for_the_first_range_and_the_field_is_drawn_with_the_player_first()
    {
        Assert.True(Ctl.isOpenAcitivityFunc);
        // Both ends count, so levels 10 to 15 make a race of 6.
        Assert.Equal((10, 15, 6), (Ctl.startLevelIndex, Ctl.endLevelIndex, Ctl.curRaceLen));
        Assert.False(Ctl.IsInActivity);
        Assert.Equal(5, Ctl.raceJointDatas.Length);
        // The slots start in reverse order of place, which puts the player, in the last slot,
        // first. Computer speeds are 1 to 4, and the player's 0 means no speed of its own.
        Assert.Equal([5, 4, 3, 2, 1], Ctl.raceJointDatas.Select(p => p.raceRank));
        Assert.Equal([1, 2, 3, 4, 0], Ctl.raceJointDatas.Select(p => p.raceSp));
        Assert.Same(Racer(4), Ctl.playerData);
        Assert.True(Ctl.playerData.isPlayer);
    }

    /// <summary>
    /// Starts lie 15 levels apart: 10, 25, 40. When no race is running, the range moves to the
    /// first start not yet passed, so 11 gives 25 and 26 gives 40.
    /// </summary>
    [Theory]
    // furthest level, running, the range after the check, offered, ended
    [InlineData(9, false, 10, 15, false, false)]
    [InlineData(10, false, 10, 15, true, false)]
    [InlineData(11, false, 25, 30, false, false)] // passed the start without starting: moved to the next period
    [InlineData(26, false, 40, 45, false, false)]
    [InlineData(25, false, 25, 30, true, false)]
    [InlineData(15, true, 10, 15, false, false)] // running inside: entered again
    [InlineData(16, true, 10, 15, false, true)]
    public void The_start_check_offers_only_at_a_range_start_reenters_a_running_race_and_ends_one_that_has_passed(
        int max, bool running, int start, int end, bool offered, bool ended)
    {
        At(max);
        Ctl.IsInActivity = running;

        Ctl.CheckStartActivityLevel();

        Assert.Equal((start, end), (Ctl.startLevelIndex, Ctl.endLevelIndex));
        Assert.Equal(offered, Level.WaitPopUINames.Contains((int)LevelControl.PopUIType.RaceStartUI));
        // Either result window counts as ended, since these rows do not set up who is winning.
        var result = Level.WaitPopUINames.Contains((int)LevelControl.PopUIType.RaceSucUI)
            || Level.WaitPopUINames.Contains((int)LevelControl.PopUIType.RaceFailUI);
        Assert.Equal(ended, result);
        Assert.Equal(running, Ctl.IsInActivity); // only the result windows clear the flag
    }

    [Fact]
    public void A_level_won_below_the_range_counts_nothing_and_winning_the_end_level_keeps_the_race_until_the_next_check()
    {
        StartRace();
        Level.CurLevelIndex = 9; // replaying an earlier level
        WinLevel();
        Assert.Equal(0, Ctl.playerData.racePro);

        // Back at the start level, six wins cover 10 to 15 and bring progress to the full race
        // length.
        At(10);
        for (var i = 0; i < 6; i++)
            WinLevel();

        Assert.Equal(6, Ctl.playerData.racePro);
        Assert.Equal(1, Ctl.playerData.raceRank);
        Assert.True(Ctl.IsInActivity);
        // Winning level 15 queues nothing; the result window waits for the next start check, which
        // sees level 16.
        Assert.Empty(Level.WaitPopUINames);

        Ctl.CheckStartActivityLevel(); // level 16 is shown
        Assert.Equal([(int)LevelControl.PopUIType.RaceSucUI], Level.WaitPopUINames);
        Assert.Equal((10, 15), (Ctl.startLevelIndex, Ctl.endLevelIndex));
    }

    [Fact]
    public void A_level_settled_past_the_end_while_the_race_still_runs_ends_it_and_schedules_the_next_range()
    {
        StartRace();
        At(16);
        // The player is put behind three racers, one of them at the finish, so the result has to
        // be the losing window.
        Ctl.playerData.racePro = 0;
        Racer(0).racePro = 6;
        Racer(1).racePro = 5;
        Racer(2).racePro = 4;
        Ctl.UpdateRaceRank(false);
        // With 17 as the furthest level the win on 16 adds no progress, yet it must still notice
        // that the range ended at 15.
        Level.MaxUnlockLevelIndex = 17; // a replay of 16 is not the furthest level

        WinLevel();

        Assert.Equal([(int)LevelControl.PopUIType.RaceFailUI], Level.WaitPopUINames);
        Assert.Equal((25, 30), (Ctl.startLevelIndex, Ctl.endLevelIndex));
    }

    [Fact]
    public void With_the_switch_off_every_check_is_silent_and_the_race_reads_as_not_running()
    {
        // The flag is set while the switch is still on, so the false read below comes from the
        // switch and not from a flag that was never set.
        Ctl.IsInActivity = true;
        Ctl.isOpenAcitivityFunc = false;
        At(10);

        Ctl.CheckStartActivityLevel();
        WinLevel();

        Assert.False(Ctl.IsInActivity);
        Assert.False(Ctl.StartActivityLevel());
        Assert.Empty(Level.WaitPopUINames);
    }
}
