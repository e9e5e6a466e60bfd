/*
 * Covers the logic behind the race's start and progress windows without drawing them. The start
 * window controller prepares the racers in OnInit and only its StartRace sets the machines going,
 * so the two calls come in that order. The progress window's helpers work out row position, bar
 * fill and racer lookup from the controller's shared raceJointDatas.
 */
using Zavire.Game.Common;
using Zavire.Game.Features.Race;
using static Zavire.Tests.Game.Features.Race.RaceWorld;

namespace Zavire.Tests.Game.Features.Race;

public sealed class RaceWindowLogicTests : IDisposable
{
    private readonly RaceWorld _world = new(maxLevel: 10);

    public void Dispose() => _world.Dispose();

    private static RaceStartUICtrl Start => SingleClass<RaceStartUICtrl>.Instance;

    private static RaceProShowUICtrl Progress => SingleClass<RaceProShowUICtrl>.Instance;

    [Fact]
    public void Making_the_start_window_draws_a_new_field_and_its_button_starts_the_race()
    {
        Ctl.raceJointDatas[0].racePro = 3;
        Ctl.raceAiInfos.Add("old;text;1;1;0;f");

        Start.OnInit();
        Assert.All(Ctl.raceJointDatas, p => Assert.Equal(0, p.racePro));
        Assert.Empty(Ctl.raceAiInfos);

        Start.StartRace();
        Assert.True(Ctl.IsInActivity);
        Assert.All(Ctl.raceJointDatas, p => Assert.NotNull(p.curState));
    }

    /// <summary>
    /// A row's height is -142 times the places below the first: rank 5 gives -142 * 4 = -568.
    /// </summary>
    [Theory]
    [InlineData(1, 0f)]
    [InlineData(2, -142f)]
    [InlineData(5, -568f)]
    public void Progress_rows_sit_one_pitch_per_place_below_the_first(int rank, float y) =>
        Assert.Equal(y, Progress.RowY(rank));

    [Fact]
    public void A_racer_at_three_of_six_levels_fills_half_its_bar()
    {
        Ctl.raceJointDatas[0].racePro = 3;

        Assert.Equal(0.5f, RaceProShowUICtrl.ProRatio(Ctl.raceJointDatas[0], Ctl.curRaceLen));
    }

    [Fact]
    public void Racers_are_found_by_display_name_the_first_of_two_with_one_name_and_the_first_slot_when_none_matches()
    {
        var slots = Ctl.raceJointDatas;
        // infoName holds head and name joined by a semicolon. The two twins have different heads,
        // which shows that only the name part is compared. A name without a match gives slot 0,
        // not null.
        slots[1].infoName = "head_01;Twin";
        slots[3].infoName = "head_02;Twin";

        Assert.Same(slots[1], RaceProShowUICtrl.FindRacerByName(slots, "Twin"));
        Assert.Same(slots[0], RaceProShowUICtrl.FindRacerByName(slots, "nobody"));
    }
}
