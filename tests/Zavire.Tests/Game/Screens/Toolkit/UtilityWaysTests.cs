/*
 * Checks the shared UtilityWays helpers: choice of clock, date windows, time gaps, pop-in
 * animation, tween killing and cached waits. Each test gets a new SDK world whose wall clock and
 * platform are test doubles, so a test sets the time or server time and then asks the helper.
 * Animations advance only through Host.Step, which makes the frame counts part of what is checked.
 */
using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.Settings;
using Zavire.Framework.Timers;
using Zavire.Game.Screens.Toolkit;
using Zavire.Sdk.Bridge;
using Zavire.Testing;
using Zavire.Tests.Sdk.Bridge;
using Zavire.Tests.Sdk.Services;

namespace Zavire.Tests.Game.Screens.Toolkit;

public sealed class UtilityWaysTests : IDisposable
{
    /// <summary>
    /// Timestamps are compared to the millisecond across separate reads, so the time must hold
    /// still between them.
    /// </summary>
    private readonly ManualWallClock _clock = new(new DateTime(2024, 1, 1, 12, 0, 0), followsFrames: false);
    private readonly SdkWorld _world;
    private readonly ScriptedPlatform _platform = new();

    public UtilityWaysTests()
    {
        // The clock has to go in through the host's options, before the world is built on that
        // host.
        _world = new SdkWorld(test: new TestHost(new EngineOptions { WallClock = _clock }));
        ZVKSDKManager.InitSDK();
        // Assigned after InitSDK, so the scripted platform is the one in place whatever the
        // initialisation set up.
        _world.Root.OtherPlatformSdk = _platform;
        AppSetting.EPlatformType = EReleasePlatform.RPWebGL_DY;
    }

    public void Dispose() => _world.Dispose();

    private static UtilityWays Ways => UtilityWays.Instance;

    private TestHost Host => _world.Test;

    [Fact]
    public void Without_a_server_time_the_device_clock_is_used_and_with_one_the_server_time()
    {
        var device = TimeHelper.ToTimestampLong(_clock.Now);
        Assert.Equal(device, Ways.GetCurTimeSpan(true));

        // 28800000 ms is 8 hours, and the expected result lacks it: the helper takes 8 hours off
        // the server's value, leaving device time plus 5 seconds. Passing false skips the server
        // time even when there is one.
        _platform.ServerTime = device + 28800000L + 5000;
        Assert.Equal(device + 5000, Ways.GetCurTimeSpan(true));
        Assert.Equal(device, Ways.GetCurTimeSpan(false));
    }

    /// <summary>
    /// First and last day are the same here, so the window runs from midnight to 23:59:59. Before
    /// it both results are false; isEnded turns true only from the next midnight.
    /// </summary>
    [Theory]
    [InlineData("2023-12-31 23:59:59", false, false)]
    [InlineData("2024-01-01 00:00:00", true, false)]
    [InlineData("2024-01-01 12:00:00", true, false)]
    [InlineData("2024-01-01 23:59:59", true, false)]
    [InlineData("2024-01-02 00:00:00", false, true)]
    public void The_new_year_window_covers_the_whole_last_day(string now, bool inside, bool ended)
    {
        _clock.Set(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture));

        Assert.Equal(inside, Ways.CheckCurDayInDuring_newYear(2024, 1, 1, 2024, 1, 1, out var isEnded));
        Assert.Equal(ended, isEnded);
    }

    /// <summary>
    /// The sign is dropped and part seconds are cut, so 1999 ms gives 1. Thirty days are
    /// 2,592,000,000 ms, above the int maximum of 2,147,483,647, so the gap is held at that maximum
    /// and gives 2,147,483 seconds.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1999, 1)]
    [InlineData(-90_000, 90)]
    [InlineData(30L * 24 * 3600 * 1000, 2_147_483)]
    public void Gaps_are_whole_seconds_either_way_and_stop_at_the_int_range(long gapMs, int expected)
    {
        var a = new DateTime(2024, 3, 1, 0, 0, 0);
        Assert.Equal(expected, Ways.GetGapTimeSec(a, a.AddMilliseconds(gapMs)));
    }

    [Fact]
    public void The_pop_in_starts_at_half_size_ends_exactly_at_one_in_0_2_s_and_calls_back_once()
    {
        var popup = new SceneObject("Popup").Transform;
        popup.SceneObject.SetActive(false);
        var calls = 0;

        Ways.UI_scaleShow(popup, () => calls++, true);
        // The half size is set within the call, before a frame runs, so the popup cannot flash at
        // full size.
        Assert.Equal(new Vector3(0.5f), popup.LocalScale);
        Host.Step();
        Assert.True(popup.SceneObject.IsActiveSelf);
        Host.Step(12);
        Assert.Equal(Vector3.One, popup.LocalScale);
        // Stepping well past the end would expose a callback that fires again.
        Host.Step(30);
        Assert.Equal(1, calls);
    }

    /// <summary>
    /// Pop-ins on different targets must not replace each other, whereas a repeat on the same
    /// target does.
    /// </summary>
    [Fact]
    public void Two_popups_popped_in_on_one_frame_both_finish_and_call_back()
    {
        var first = new SceneObject("First").Transform;
        var second = new SceneObject("Second").Transform;
        var done = new List<string>();

        Ways.UI_scaleShow(first, () => done.Add("first"), true);
        Ways.UI_scaleShow(second, () => done.Add("second"), true);
        Host.Step(20);

        Assert.Equal(["first", "second"], done);
        Assert.Equal(Vector3.One, first.LocalScale);
        Assert.Equal(Vector3.One, second.LocalScale);
    }

    [Fact]
    public void Popping_the_same_popup_in_again_restarts_it_without_the_first_callback()
    {
        var popup = new SceneObject("Popup").Transform;
        var done = new List<string>();
        Ways.UI_scaleShow(popup, () => done.Add("first"), true);
        // Six steps are about half of the 0.2 s, so the first pop-in is still running when the
        // second call resets the scale.
        Host.Step(6);

        Ways.UI_scaleShow(popup, () => done.Add("second"), true);
        Assert.Equal(new Vector3(0.5f), popup.LocalScale);
        Host.Step(20);

        Assert.Equal(["second"], done);
    }

    [Fact]
    public void The_pop_in_follows_the_time_scale_only_when_asked()
    {
        var scaled = new SceneObject("Scaled").Transform;
        var unscaled = new SceneObject("Unscaled").Transform;
        Time.TimeScale = 0f;

        Ways.UI_scaleShow(scaled, null, true);
        Ways.UI_scaleShow(unscaled, null, false);
        Host.Step(20);

        // With time stopped, the scaled pop-in never leaves its starting size while the other one
        // finishes.
        Assert.Equal(new Vector3(0.5f), scaled.LocalScale);
        Assert.Equal(Vector3.One, unscaled.LocalScale);
    }

    [Fact]
    public void KillTween_stops_a_running_tween_and_leaves_an_ended_one_referenced()
    {
        var value = 0f;
        var completed = 0;
        Tween? running = Tweens.To(() => value, v => value = v, 1f, 1f).WhenCompleted(() => completed++);
        Host.Step(3);
        // Passing true completes the tween on the way out: the value jumps to its target 1, the
        // completion callback runs and the reference is cleared.
        Ways.KillTween(ref running, true);
        Assert.Null(running);
        Assert.Equal(1f, value);
        Assert.Equal(1, completed);

        Tween? ended = Tweens.To(() => value, v => value = v, 2f, 0.05f);
        var held = ended;
        // Ten steps outlast the 0.05 s tween, so KillTween meets one that has already ended and
        // leaves the caller's reference alone.
        Host.Step(10);
        Ways.KillTween(ref ended, false);
        Assert.Same(held, ended);
    }

    [Fact]
    public void The_shared_waits_are_made_once()
    {
        Assert.Same(Ways.WaitForSeconds_obj, Ways.WaitForSeconds_obj);
        Assert.Equal(0.1f, Ways.WaitForSeconds_obj.Seconds);
        Assert.Same(Ways.WaitForEndOfFrame_obj, Ways.WaitForEndOfFrame_obj);
    }
}
