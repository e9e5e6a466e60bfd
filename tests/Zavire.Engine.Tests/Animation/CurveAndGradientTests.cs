/*
 * Pins the arithmetic of AnimationCurve and Gradient by evaluating them at chosen points, with no
 * host or scene. The curve tests cover values between keys, behaviour outside the key range and
 * edits to the key list; the gradient tests cover blending, fixed steps and the case without keys.
 */
using Zavire.Engine.Animation;

namespace Zavire.Engine.Tests.Animation;

public sealed class CurveAndGradientTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 100f)]
    [InlineData(1f, 200f)]
    [InlineData(-1f, 0f)]  // clamped before
    [InlineData(3f, 200f)] // clamped after
    public void A_linear_curve_is_a_straight_line_and_holds_outside(float t, float expected) =>
        Assert.Equal(expected, AnimationCurve.Linear(0, 0, 1, 200).Evaluate(t), 3);

    /// <summary>
    /// With flat tangents and values 0 to 1 the segment is 3t² - 2t³, so t = 0.2 gives 0.12 - 0.016
    /// = 0.104. An infinite tangent holds the left key's value right up to the next key, whose own
    /// value counts from its exact time on.
    /// </summary>
    [Fact]
    public void Hermite_tangents_shape_the_segment_and_an_infinite_tangent_steps()
    {
        var eased = AnimationCurve.EaseInOut(0, 0, 1, 1);
        Assert.Equal(0.5f, eased.Evaluate(0.5f), 4);
        Assert.Equal(0.104f, eased.Evaluate(0.2f), 3); // flat start: below the line

        var stepped = new AnimationCurve(new Keyframe(0, 1, 0, float.PositiveInfinity), new Keyframe(1, 5));
        Assert.Equal(1f, stepped.Evaluate(0.99f));
        Assert.Equal(5f, stepped.Evaluate(1f));
    }

    /// <summary>
    /// Loop keeps the fraction of the time: 2.25 becomes 0.25. PingPong runs every second pass
    /// backwards: 1.25 reads at 0.75, and -0.25 mirrors to 0.25.
    /// </summary>
    [Theory]
    [InlineData(CurveWrapMode.Loop, 2.25f, 25f)]
    [InlineData(CurveWrapMode.PingPong, 1.25f, 75f)]
    [InlineData(CurveWrapMode.PingPong, -0.25f, 25f)]
    public void Wrap_modes_repeat_the_curve(CurveWrapMode mode, float t, float expected)
    {
        var curve = AnimationCurve.Linear(0, 0, 1, 100);
        curve.PreWrapMode = mode;
        curve.PostWrapMode = mode;
        Assert.Equal(expected, curve.Evaluate(t), 3);
    }

    /// <summary>
    /// Keys given out of order are sorted by time, and a second key at a taken time is refused with
    /// -1. Moving the last key from 1 to 4 keeps its value 10 and its index, so time 2 is now the
    /// middle and gives 5. A curve without keys evaluates to 0.
    /// </summary>
    [Fact]
    public void Keys_stay_sorted_and_moving_the_last_key_stretches_the_curve()
    {
        var curve = new AnimationCurve(new Keyframe(1, 10), new Keyframe(0, 0));
        Assert.Equal([0f, 1f], curve.Keys.Select(k => k.Time));
        Assert.Equal(-1, curve.AddKey(new Keyframe(1, 99)));

        var moved = curve.MoveKey(1, curve[1] with { Time = 4 });

        Assert.Equal(1, moved);
        Assert.Equal(5f, curve.Evaluate(2f), 1);
        Assert.Equal(0f, new AnimationCurve().Evaluate(3f));
    }

    /// <summary>
    /// Alpha has its own key times: it is already 0 at 0.5, where the colour is only halfway from
    /// red to blue. At 0.25 the colour is a quarter of the way and alpha is half gone. Past the
    /// last keys, as at 7, the end values hold.
    /// </summary>
    [Fact]
    public void Gradient_blends_colour_and_alpha_keys_separately()
    {
        var g = new Gradient();
        g.SetKeys([new(Color.Red, 0f), new(Color.Blue, 1f)], [new(1f, 0f), new(0f, 0.5f)]);

        Assert.Equal(new Color(0.5f, 0, 0.5f, 0f), g.Evaluate(0.5f));
        Assert.Equal(new Color(0.75f, 0, 0.25f, 0.5f), g.Evaluate(0.25f));
        Assert.Equal(new Color(0, 0, 1, 0), g.Evaluate(7f));
    }

    /// <summary>
    /// In fixed mode a time between two keys takes the colour of the later key, so 0.1 is already
    /// green and only time 0 itself gives red.
    /// </summary>
    [Fact]
    public void A_fixed_gradient_jumps_at_each_key_and_an_empty_one_is_white()
    {
        var g = Gradient.Between(Color.Red, Color.Green);
        g.Mode = GradientMode.Fixed;
        Assert.Equal(Color.Green, g.Evaluate(0.1f));
        Assert.Equal(Color.Red, g.Evaluate(0f));

        var empty = new Gradient();
        empty.SetKeys([], []);
        Assert.Equal(Color.White, empty.Evaluate(0.3f));
    }
}
