/*
 * Checks how the race control orders its five racers and how level wins feed the player's
 * progress. Field writes names, progress and the player flag straight into the slots,
 * UpdateRaceRank sorts them, and Order reads the resulting array back as names. The win test goes
 * through StartRace and WinLevel instead.
 */
using static Zavire.Tests.Game.Features.Race.RaceWorld;

namespace Zavire.Tests.Game.Features.Race;

public sealed class RaceRankTests : IDisposable
{
    private readonly RaceWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The name follows the semicolon in infoName, which is the part DisplayName gives back. Player
    /// and computer racers differ in speed too: 0 against 1.
    /// </summary>
    private static void Field(params (string Name, int Pro, bool Player)[] racers)
    {
        for (var i = 0; i < racers.Length; i++)
        {
            var slot = Racer(i);
            slot.infoName = "head;" + racers[i].Name;
            slot.racePro = racers[i].Pro;
            slot.isPlayer = racers[i].Player;
            slot.raceSp = racers[i].Player ? 0 : 1;
        }
    }

    private static string Order() => string.Join(" ", Ctl.raceJointDatas.Select(p => p.DisplayName));

    [Theory]
    // slots in order (name:progress, "me" is the player) → places after ranking
    [InlineData("a:3 b:1 c:0 d:0 me:3", "me a b c d")] // a tie below the finish: the player ahead
    [InlineData("a:6 b:1 c:0 d:0 me:6", "a me b c d")] // both finished, the computer first: it stays ahead
    [InlineData("me:6 a:6 b:1 c:0 d:0", "me a b c d")] // the player finished first
    [InlineData("a:2 b:4 c:4 d:5 me:0", "d b c a me")] // equal computers keep their order
    [InlineData("a:0 b:0 c:0 d:0 me:0", "me a b c d")]
    public void The_ranking_sorts_by_progress_with_the_tie_rule(string field, string order)
    {
        Field(field.Split(' ').Select(Parse).ToArray());

        Ctl.UpdateRaceRank(false);

        Assert.Equal(order, Order());
        // Places must match positions in the sorted array, so ties still get different numbers:
        // two racers at 4 behind one at 5 take places 2 and 3.
        Assert.Equal([1, 2, 3, 4, 5], Ctl.raceJointDatas.Select(p => p.raceRank));
        Assert.Equal("me", Ctl.playerData.DisplayName);
        Assert.Equal(order.Split(' ').ToList().IndexOf("me") + 1, Ctl.playerData.raceRank);
        Assert.False(Ctl.isInRanking);
    }

    [Fact]
    public void An_empty_slot_ends_the_pass_early_without_leaving_the_guard_set()
    {
        Field(("a", 1, false), ("b", 2, false), ("c", 3, false), ("d", 4, false), ("me", 0, true));
        // An empty infoName marks the slot as unfilled. The guard has to be cleared on this early
        // way out as well, or it would still be set for the next ranking.
        Racer(2).infoName = "";

        Ctl.UpdateRaceRank(false);

        Assert.False(Ctl.isInRanking);
        Ctl.UpdateRaceRank(false); // and a later ranking still runs
        Assert.False(Ctl.isInRanking);
    }

    [Fact]
    public void The_player_counts_each_won_furthest_level_from_the_start()
    {
        StartRace();
        WinLevel();
        WinLevel();
        Assert.Equal(2, Ctl.playerData.racePro);

        // Two wins from level 10 moved the furthest level on to 12, so winning 10 again is below
        // it.
        Level.CurLevelIndex = 10; // a replay changes nothing
        WinLevel();
        Assert.Equal(2, Ctl.playerData.racePro);
    }

    /// <summary>
    /// Turns "a:3" into ("a", 3, false); the name "me" alone makes an entry the player.
    /// </summary>
    private static (string, int, bool) Parse(string entry)
    {
        var parts = entry.Split(':');
        return (parts[0], int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture), parts[0] == "me");
    }
}
