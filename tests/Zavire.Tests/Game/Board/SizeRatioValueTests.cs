/*
 * Checks that a pair designed as 424 to 192 keeps its ratio whichever side is set: 96 as the first
 * gives 96 * 192 / 424 = 43.4717 as the second, while the design values stay untouched.
 */
using Zavire.Game.Board;

namespace Zavire.Tests.Game.Board;

public sealed class SizeRatioValueTests
{
    [Theory]
    [InlineData(96f, true, 96f, 43.4717f)]
    [InlineData(96f, false, 212f, 96f)]
    [InlineData(424f, true, 424f, 192f)]
    public void Setting_one_value_keeps_the_design_ratio(float value, bool isFirst, float first, float second)
    {
        var pair = new SizeRatioValue(424, 192);

        pair.SetCurValue(value, isFirst);

        Assert.Equal(first, pair.CurValue01, 3);
        Assert.Equal(second, pair.CurValue02, 3);
        Assert.Equal((424f, 192f), (pair.OriValue01, pair.OriValue02));
    }
}
