/*
 * Pins the level generator's arithmetic on small inputs: how cups split into rows, how playouts
 * and the search measure a board, and where cycled play begins. The boards are small enough to
 * solve by hand.
 */
using Zavire.LevelGen;

namespace Zavire.Tests.Game.Levels;

public sealed class LevelGeneratorTests
{
    [Theory]
    [InlineData(3, new[] { 3 })]
    [InlineData(4, new[] { 4 })]
    [InlineData(5, new[] { 3, 2 })]
    [InlineData(9, new[] { 5, 4 })]
    [InlineData(10, new[] { 4, 3, 3 })]
    [InlineData(14, new[] { 5, 5, 4 })]
    public void Rows_are_as_even_as_they_can_be_and_the_last_keeps_room_for_the_add_cup(int cups, int[] rows)
    {
        // Colours plus empty cups make the cup count. Five cups give 3 and 2, and ten give 4, 3
        // and 3, because full rows of five would leave the last no room.
        Assert.Equal(rows, new LevelShape(cups - 2, 2, 4).Rows());
    }

    [Theory]
    [InlineData(new[] { "1/1/1/1", "#" }, 1.0, 0)]
    [InlineData(new[] { "1/1/2/2", "2/2/1/1", "#" }, 1.0, 3)]
    public void A_board_every_playout_wins_measures_a_full_share_and_the_search_s_length(string[] waters, double share, int length)
    {
        var d = Difficulty.Measure(waters, 4);

        Assert.NotNull(d);
        Assert.Equal(share, d.Value.WinShare);
        Assert.Equal(length, d.Value.SolutionLength);
    }

    [Fact]
    public void A_board_without_a_way_measures_nothing_and_a_trap_is_lost_by_part_of_the_playouts()
    {
        // Both cups are full, so no pour is legal; the next board fails because "x" is not a
        // number.
        Assert.Null(Difficulty.Measure(["1/2/1/2", "2/1/2/1"], 4));
        Assert.Null(Difficulty.Measure(["1/x", "#"], 4));

        // One empty cup: pouring the wrong run first fills it for good.
        var trap = Difficulty.Measure(["1/2/1/2", "1/2/2/1", "#"], 4)!.Value;
        Assert.InRange(trap.WinShare, 0.05, 0.6);
        // Measuring the same board again must give the same result, so the playouts have to be
        // repeatable.
        Assert.Equal(trap, Difficulty.Measure(["1/2/1/2", "1/2/2/1", "#"], 4));
    }

    [Theory]
    [InlineData(400, 271)]
    [InlineData(300, 201)]
    [InlineData(30, 21)]
    [InlineData(5, 5)]
    public void Cycling_starts_at_the_first_band_of_the_last_third(int count, int start)
    {
        // For 400 levels two thirds is 266, and the next band starts at 271. Five levels hold no
        // such start, so the last level is used.
        Assert.Equal(start, LevelGenerator.CycleStart(count));
    }
}
