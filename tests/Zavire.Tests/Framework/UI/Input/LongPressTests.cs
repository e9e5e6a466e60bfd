/*
 * Checks when a held pointer counts as a long press, when it counts as a click, and what cancels
 * it. Make builds a trigger whose two events append "long" or "click" to a list; the tests call
 * the pointer handlers by hand and advance the clock in steps of Dt. The hold must last longer
 * than 0.7 s of scaled time, and one press raises at most one of the two events in the cases
 * shown.
 */
using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.UI.Input;
using Zavire.Testing;

namespace Zavire.Tests.Framework.UI.Input;

public sealed class LongPressTests : IDisposable
{
    private const float Dt = 0.05f;

    private readonly TestHost _test = new();
    private readonly PointerEventData _event = new(EventSystem.Current);

    public void Dispose() => _test.Dispose();

    private (LongPressOrClickEventTrigger Trigger, List<string> Raised) Make()
    {
        var trigger = new SceneObject("Press").AddComponent<LongPressOrClickEventTrigger>();
        var raised = new List<string>();
        trigger.onLongPress.AddListener(() => raised.Add("long"));
        trigger.onClick.AddListener(() => raised.Add("click"));
        return (trigger, raised);
    }

    /// <summary>
    /// The threshold is exclusive: 14 × 0.05 = 0.70 s does not fire yet, 15 × 0.05 = 0.75 s does.
    /// </summary>
    [Theory]
    [InlineData(14, false)]
    [InlineData(15, true)]
    public void A_hold_fires_only_past_the_threshold(int frames, bool fired)
    {
        var (trigger, raised) = Make();

        trigger.OnPointerDown(_event);
        _test.Step(frames, Dt); // 14 frames of 0.05 s is exactly 0.7 s

        Assert.Equal(fired, raised.Contains("long"));
        // Holding on for another second brings the first case past the threshold and shows that
        // the second case does not fire again.
        _test.Step(20, Dt);
        Assert.Single(raised, "long");
    }

    [Fact]
    public void With_the_clock_stopped_a_hold_never_fires()
    {
        var (trigger, raised) = Make();
        // The hold is timed by the scaled clock, so 100 frames add no time to it.
        Time.TimeScale = 0f;

        trigger.OnPointerDown(_event);
        _test.Step(100, Dt);

        Assert.Empty(raised);
    }

    [Fact]
    public void Leaving_before_the_threshold_fires_nothing()
    {
        var (trigger, raised) = Make();

        trigger.OnPointerDown(_event);
        _test.Step(5, Dt);
        trigger.OnPointerExit(_event);
        _test.Step(30, Dt);

        Assert.Empty(raised);
    }

    /// <summary>
    /// The limit of 10 is inclusive: a movement of exactly 10 keeps the press, 10.5 ends it.
    /// </summary>
    [Theory]
    [InlineData(10f, true)]
    [InlineData(10.5f, false)]
    public void A_release_cancels_only_when_it_moved_more_than_the_limit(float moved, bool stillPressed)
    {
        var (trigger, _) = Make();

        trigger.OnPointerDown(_event);
        trigger.OnPointerUp(new PointerEventData(EventSystem.Current) { Delta = new Vector2(moved, 0f) });

        Assert.Equal(stillPressed, trigger.isPressed);
    }

    [Fact]
    public void A_tap_clicks_and_a_long_hold_raises_only_the_long_press()
    {
        var (trigger, raised) = Make();

        trigger.OnPointerDown(_event);
        _test.Step(2, Dt);
        // This event carries no movement, so the release alone leaves the press on, and it is the
        // click that ends it.
        trigger.OnPointerUp(_event);
        trigger.OnPointerClick(_event);
        Assert.Equal(["click"], raised);
        Assert.False(trigger.isPressed);

        trigger.OnPointerDown(_event);
        // 20 × 0.05 = 1 s is past the threshold, so the click that follows the release must be
        // swallowed.
        _test.Step(20, Dt);
        trigger.OnPointerUp(_event);
        trigger.OnPointerClick(_event);
        Assert.Equal(["click", "long"], raised);
    }

    [Fact]
    public void The_plain_trigger_ends_a_press_on_a_click_that_came_before_the_long_press()
    {
        var trigger = new SceneObject("Plain").AddComponent<LongPressEventTrigger>();
        var fired = 0;
        trigger.onLongPress.AddListener(() => fired++);

        trigger.OnPointerDown(_event);
        trigger.OnPointerClick(_event);
        _test.Step(30, Dt);

        Assert.Equal(0, fired);
    }
}
