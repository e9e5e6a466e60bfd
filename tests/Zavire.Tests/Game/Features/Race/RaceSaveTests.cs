/*
 * Checks how the race control rebuilds its racers from saved texts, including short, bad and
 * surplus ones, and how time away is charged after a restart. The control reads the texts when it
 * is first made, so Saved fills the manager's data before a test touches Ctl. The restart test
 * instead plays a race, sends the pause message and replaces the world.
 */
using Zavire.Framework.Storage;
using Zavire.Game.Features.Race;
using static Zavire.Tests.Game.Features.Race.RaceWorld;

namespace Zavire.Tests.Game.Features.Race;

public sealed class RaceSaveTests : IDisposable
{
    private RaceWorld _world = new(maxLevel: 12);

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Must run before the first use of Ctl; texts set later would miss the load.
    /// </summary>
    private static void Saved(params string[] texts)
    {
        var manager = DataManagerPool.Instance.GetModel<RaceLevelManager>()!;
        manager.data.raceAiInfos = texts.ToList();
        manager.data.isInActivity = true;
    }

    /// <summary>
    /// Single throws on a missing or doubled name, so a lookup also proves the racer was loaded
    /// exactly once.
    /// </summary>
    private static RaceJointData Named(string name) => Ctl.raceJointDatas.Single(p => p.DisplayName == name);

    [Fact]
    public void Saved_texts_fill_the_computer_slots_and_the_player_is_recomputed_from_the_furthest_level()
    {
        // Fields run head, name, progress, speed, run time, frame. Bo's text stops after the
        // speed, and Extra is a fifth text for four computer slots.
        Saved("head_01;Ann;4;2;30;frame_02", "head_02;Bo;1;3", "head_03;Cy;0;4;0;frame_01", "head_04;Di;2;1;59;frame_03", "head_05;Extra;6;1;0;f");

        Assert.Equal((4, 2, 30, "frame_02"), (Named("Ann").racePro, Named("Ann").raceSp, Named("Ann").raceRunTime, Named("Ann").imgFramName));
        Assert.Equal((1, 3, 0), (Named("Bo").racePro, Named("Bo").raceSp, Named("Bo").raceRunTime)); // four fields: no run time
        Assert.DoesNotContain(Ctl.raceJointDatas, p => p.DisplayName == "Extra"); // more texts than slots
        Assert.Equal(2, Ctl.playerData.racePro); // 12 − 10, ahead of the computer racer also at 2
        Assert.Equal("Ann me Di Bo Cy", string.Join(" ", Ctl.raceJointDatas.Select(p => p.isPlayer ? "me" : p.DisplayName)));
    }

    [Fact]
    public void Bad_numbers_are_reported_and_replaced_and_the_speed_falls_back_to_the_slots_own()
    {
        // Ann has a bad progress, Bo a bad speed and a bad run time, and Cy a path where the head
        // belongs; the rest of each text must still be used.
        Saved("head_01;Ann;x;2;1", "head_02;Bo;1;fast;zz;frame_02", "../../etc;Cy;0;4");

        _ = Ctl; // the race control loads the texts when it is made
        var lines = _world.Host.Lines.Messages.ToList();
        Assert.Contains(lines, l => l.Contains("Error:竞赛存档错误：读取竞赛进度失败：head_01;Ann;x;2;1", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains("Error:竞赛存档错误：读取竞赛速度失败：head_02;Bo;1;fast;zz;frame_02", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains("Error:竞赛存档错误：读取竞赛时长失败：head_02;Bo;1;fast;zz;frame_02", StringComparison.Ordinal));
        Assert.Equal(0, Named("Ann").racePro);
        Assert.Equal((2, 0), (Named("Bo").raceSp, Named("Bo").raceRunTime)); // slot 2 races at the second speed
        Assert.Equal("", Named("Cy").HeadName); // a head is a sprite name, never a path
    }

    [Fact]
    public void A_saved_list_that_holds_the_player_skips_its_text()
    {
        // The player's own text comes first. If it took a slot, Di would be left out and the
        // player would appear twice.
        Saved("head_09;YOU;3;0;0;f", "head_01;Ann;1;2;0;f", "head_02;Bo;1;2;0;f", "head_03;Cy;1;2;0;f", "head_04;Di;1;2;0;f");

        Assert.Equal(["Ann", "Bo", "Cy", "Di"], Ctl.raceJointDatas.Where(p => !p.isPlayer).Select(p => p.DisplayName).Order());
        Assert.Single(Ctl.raceJointDatas, p => p.isPlayer);
    }

    [Fact]
    public void A_restart_mid_race_keeps_every_racers_progress_and_ten_minutes_away_are_charged_once()
    {
        StartRace();
        WinLevel();
        WinLevel();
        // Keyed by speed, which differs between the four computer racers, because ranking can
        // change their order. The + 1 allows for the step added to each racer just below.
        var progress = Ctl.raceJointDatas.Where(p => !p.isPlayer).ToDictionary(p => p.raceSp, p => p.racePro + 1);
        foreach (var racer in Ctl.raceJointDatas.Where(p => !p.isPlayer))
            racer.racePro += 1;
        // The pause is the save point, and it comes before the clock moves so that the ten minutes
        // count as time away.
        Zavire.Framework.Kernel.MsgDispatcher.SendMessage(Zavire.Framework.Kernel.GlobalEventType.GamePause, [true]);
        _world.Rank.Clock.Advance(TimeSpan.FromMinutes(10));

        _world = _world.Restart(maxLevel: 12);
        Assert.True(Ctl.IsInActivity);
        Assert.Equal(2, Ctl.playerData.racePro);
        Assert.Equal(progress, Ctl.raceJointDatas.Where(p => !p.isPlayer).ToDictionary(p => p.raceSp, p => p.racePro));

        Ctl.CheckStartActivityLevel(); // the screen's check makes the machines with the time away
        // A second check must add nothing, since the first has used up the time away.
        Ctl.CheckStartActivityLevel();

        Assert.Equal(0, Ctl.LastTimeSpan);
        var slowest = Ctl.raceJointDatas.Single(p => p.raceSp == 4);
        // 10 / 4 gives 2 whole levels; the 2 minutes left over do not appear in raceRunTime, which
        // reads 0.
        Assert.Equal(progress[4] + 2, slowest.racePro); // 10 minutes at 4 per level
        Assert.Equal(0, slowest.raceRunTime); // all ten minutes consumed
        // At one minute per level the time is worth ten levels, but the race is 6 long and
        // progress stops there.
        Assert.Equal(6, Ctl.raceJointDatas.Single(p => p.raceSp == 1).racePro); // ten levels' worth, held at the finish
    }
}
