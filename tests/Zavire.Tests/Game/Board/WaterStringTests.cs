/*
 * Pins the text form of a cup's contents: positive colour ids split by slashes, or a lone number
 * sign for an empty cup. Valid texts must survive parsing and formatting unchanged.
 */
using Zavire.Game.Board;

namespace Zavire.Tests.Game.Board;

public sealed class WaterStringTests
{
    [Theory]
    [InlineData("#", new int[0])]
    [InlineData("3/3/1", new[] { 3, 3, 1 })]
    [InlineData("12", new[] { 12 })]
    public void A_valid_string_reads_bottom_first(string text, int[] expected)
    {
        Assert.True(WaterString.TryParse(text, out var colours));
        Assert.Equal(expected, colours);
        Assert.Equal(text, WaterString.Format(colours));
    }

    /// <summary>
    /// Refused are missing text, empty segments, ids below 1, non-numbers, a number sign mixed with
    /// ids, and stray spaces.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("3//1")]
    [InlineData("3/0")]
    [InlineData("3/-1")]
    [InlineData("a/1")]
    [InlineData("1/")]
    [InlineData("#/1")]
    [InlineData(" 1")]
    public void A_bad_string_is_refused(string? text) => Assert.False(WaterString.TryParse(text, out _));

    [Fact]
    public void An_empty_cup_is_written_as_the_number_sign_never_an_empty_text() =>
        Assert.Equal("#", WaterString.Format([]));

    [Fact]
    public void A_colour_shift_wraps_within_the_colour_count()
    {
        Assert.True(WaterString.TryParse("5/6/7/8", out var colours));

        // Ids start at 1, so the wrap never yields 0: 5 + 3 stays 8, while 6 + 3 = 9 becomes 1.
        Assert.Equal([8, 1, 2, 3], colours.Select(id => WaterString.ShiftColour(id, 3, 8)));
        Assert.Equal(5, WaterString.ShiftColour(5, 0, 8));
        // 16 is two full turns of 8, so the colour comes back unchanged.
        Assert.Equal(5, WaterString.ShiftColour(5, 16, 8));
    }

    [Fact]
    public void The_solvers_read_cups_joined_by_semicolons() =>
        Assert.Equal("1/2;#;2/1", WaterString.JoinCups(["1/2", "#", "2/1"]));
}
