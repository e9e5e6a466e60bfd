/*
 * Exercises RaceSettings.Problem, which returns null for a usable settings set and otherwise a
 * message for the rule that is broken. The first two tests turn JSON into a SettingConfig and call
 * the check directly, once with hand-written sets and once with the settings in the content
 * folder. The last test goes through a RaceWorld with a bad set, so the same check is seen through
 * the race controller and the level control.
 */
using Zavire.Game.Features.Race;
using Zavire.Game.Tables;
using static Zavire.Tests.Game.Features.Race.RaceWorld;

namespace Zavire.Tests.Game.Features.Race;

public sealed class RaceSettingsTests
{
    /// <summary>
    /// The rows sit on the limits: a roll of 3 passes, and a CompeteCount of 0 passes while
    /// NextCompete is 1, because only their sum must be positive. The five-entry row has lists of
    /// equal length, so only the count rule can reject it.
    /// </summary>
    [Theory]
    [InlineData("[8,10,12,14]", "[1,2,3,4]", "[300,200,100]", 5, 10, null)]
    [InlineData("[3]", "[1]", "[3,2,1]", 0, 1, null)]
    [InlineData("[1,2,3,4]", "[8,9,10,11]", "[300,200,100]", 5, 10, "AIRandomNums entries must be at least 3")]
    [InlineData("[8,10,12]", "[8,9,10,11]", "[300,200,100]", 5, 10, "AIRandomNums and PlayerRaceProSp differ in length")]
    [InlineData("[8,8,8,8,8]", "[1,1,1,1,1]", "[300,200,100]", 5, 10, "PlayerRaceProSp needs 1 to 4 entries")]
    [InlineData("[]", "[]", "[300,200,100]", 5, 10, "PlayerRaceProSp needs 1 to 4 entries")]
    [InlineData("[8]", "[1]", "[300,200]", 5, 10, "raceReward needs 3 entries")]
    [InlineData("[8]", "[1]", "[300,200,100]", 0, 0, "CompeteCount + NextCompete must be positive")]
    public void The_race_settings_are_checked(string rolls, string speeds, string rewards, int count, int next, string? problem)
    {
        // System.Text.Json skips public fields unless IncludeFields is set.
        var settings = System.Text.Json.JsonSerializer.Deserialize<SettingConfig>(
            $$"""{"AIRandomNums":{{rolls}},"PlayerRaceProSp":{{speeds}},"raceReward":{{rewards}},"CompeteCount":{{count}},"NextCompete":{{next}}}""",
            new System.Text.Json.JsonSerializerOptions { IncludeFields = true })!;

        Assert.Equal(problem, RaceSettings.Problem(settings));
    }

    [Fact]
    public void Shipped_settings_let_the_race_run()
    {
        var settings = System.Text.Json.JsonSerializer.Deserialize<SettingConfig>(
            File.ReadAllText(Zavire.Testing.RepoFolder.Combine("content", "config", "SettingConfig.json")),
            new System.Text.Json.JsonSerializerOptions { IncludeFields = true });

        Assert.Null(RaceSettings.Problem(settings));
    }

    [Fact]
    public void A_bad_set_switches_the_race_off_with_one_error_line_and_every_check_stays_silent()
    {
        // Both lists have two entries, so the rolls below 3 are the only broken rule. Level 10
        // equals CompeteStart, so the level itself is no reason for the race to stay closed.
        using var world = new RaceWorld("""{"CompeteStart":10,"CompeteCount":5,"NextCompete":10,"AIRandomNums":[1,2],"PlayerRaceProSp":[1,2],"raceReward":[3,2,1]}""");
        At(10);

        Ctl.CheckStartActivityLevel();

        Assert.False(Ctl.isOpenAcitivityFunc);
        Assert.Equal(1, world.Host.Lines.Count("竞赛配置错误，竞赛关闭：AIRandomNums entries must be at least 3"));
        Assert.Empty(Level.WaitPopUINames);
        Assert.False(Level.MainFunUiRaceShow());
    }
}
