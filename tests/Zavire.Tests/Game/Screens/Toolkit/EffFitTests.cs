/*
 * Checks how many background decorations EffFit.Places puts across a canvas and where they go, as
 * plain arithmetic without a scene.
 */
using System.Numerics;
using Zavire.Game.Screens.Toolkit;

namespace Zavire.Tests.Game.Screens.Toolkit;

public sealed class EffFitTests
{
    [Fact]
    public void A_canvas_as_wide_as_one_decoration_shows_one_centred()
    {
        var places = EffFit.Places(1080, 1920, 1080, new Vector2(0, -192), new Vector2(1080, 1920));

        Assert.Equal(new Vector3(0, -192, 0), Assert.Single(places));
    }

    [Fact]
    public void One_unit_wider_needs_a_second_one_1080_on()
    {
        var places = EffFit.Places(1081, 1920, 1080, Vector2.Zero, new Vector2(1080, 1920));

        Assert.Equal(2, places.Length);
        // The first one starts half the extra unit to the left, at -(1081 - 1080) / 2.
        Assert.Equal(-0.5f, places[0].X, 3);
        Assert.Equal(1079.5f, places[1].X, 3);
    }

    [Fact]
    public void The_step_stays_1080_whatever_the_spacing()
    {
        // The spacing of 540 sets the count, 1080 / 540 = 2, but not the distance between them.
        var places = EffFit.Places(1080, 1920, 540, Vector2.Zero, new Vector2(1080, 1920));

        Assert.Equal(2, places.Length);
        Assert.Equal(1080f, places[1].X - places[0].X, 3);
    }

    [Fact]
    public void The_drop_scales_with_the_canvas_height()
    {
        var places = EffFit.Places(1080, 3840, 1080, new Vector2(0, 100), new Vector2(1080, 1920));

        // The canvas is twice the design height, so 100 becomes 200, placed downwards.
        Assert.Equal(-200f, places[0].Y, 3);
    }
}
