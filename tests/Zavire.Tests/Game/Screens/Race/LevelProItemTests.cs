using Zavire.Game.Screens.Race;

namespace Zavire.Tests.Game.Screens.Race;

public sealed class LevelProItemTests
{
    [Theory]
    [InlineData(1, "rankFlag_01")]
    [InlineData(9, "rankFlag_09")]
    [InlineData(12, "rankFlag_12")]
    [InlineData(100, "rankFlag_100")]
    public void A_place_badge_names_the_place_with_at_least_two_digits(int rank, string sprite) =>
        Assert.Equal(sprite, LevelProItem.RankSprite(rank));

    // A bar whose marker travels 400 units and is 40 wide: from 2 units before the bar's start to its end, and once the
    // racer has finished, past the finish line where the reward tag was.
    [Theory]
    [InlineData(0f, -2f)]
    [InlineData(0.5f, 199f)]
    [InlineData(0.999f, 399.598f)]
    [InlineData(1f, 478f)]
    [InlineData(1.5f, 478f)]
    public void The_marker_rides_the_bar_by_the_share_covered_and_stands_past_its_end_at_the_finish(float ratio, float x) =>
        Assert.Equal(x, LevelProItem.MarkerX(ratio, 400f, 40f), 3);
}
