/*
 * Checks two timed widgets: RealTimeAnimation, which plays a clip regardless of the time scale,
 * and WaitFrameShow, which activates objects after a delay in game time. The tests set
 * Time.TimeScale to zero to tell the two kinds of time apart, and count host steps of about a
 * sixtieth of a second.
 */
using Zavire.Engine;
using Zavire.Engine.Animation;
using Zavire.Game.Screens.Toolkit.Widgets;
using Zavire.Testing;

namespace Zavire.Tests.Game.Screens.Toolkit.Widgets;

public sealed class DelayedShowTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    private static (SceneObject Root, RealTimeAnimation Anim) Animated(float length)
    {
        var clip = new AnimationClip("slide");
        // The linear curve runs from 0 to 100, so x reads as the percentage of the clip played: 1
        // of 2 seconds gives 50.
        clip.SetCurve("", "localPosition.x", AnimationCurve.Linear(0, 0, length, 100));
        var root = new SceneObject("Glow");
        root.AddComponent(new AnimationPlayer { PlayAutomatically = true, Clip = clip });
        return (root, root.AddComponent<RealTimeAnimation>());
    }

    [Fact]
    public void A_clip_plays_to_its_end_on_real_time_while_the_game_is_paused()
    {
        Time.TimeScale = 0f;
        var (root, anim) = Animated(2f);
        Assert.True(anim.IsPlaying);

        _host.Step(60);
        Assert.Equal(50f, root.Transform.LocalPosition.X, 0);
        Assert.True(anim.IsPlaying);
        // 122 steps in all, just over the 120 that two seconds take.
        _host.Step(62);

        Assert.Equal(100f, root.Transform.LocalPosition.X, 3);
        Assert.False(anim.IsPlaying);
    }

    [Fact]
    public void A_clip_of_no_length_is_finished_on_its_first_frame()
    {
        var (_, anim) = Animated(0f);
        _host.Step(2);

        Assert.False(anim.IsPlaying);
    }

    private (SceneObject Shown, WaitFrameShow Wait) Waiting(int ms, bool armed)
    {
        var shown = new SceneObject("Reward");
        shown.SetActive(false);
        // The component sits on a separate active object because the reward itself starts
        // inactive.
        var holder = new SceneObject("Holder");
        var wait = new WaitFrameShow { activieCtrlMonos = [shown], isAutoShow = armed, autoShowMT = ms };
        holder.AddComponent(wait);
        return (shown, wait);
    }

    /// <summary>
    /// For 1000 ms, 59 frames fall just short and 62 are just enough. Unarmed, it never shows; a
    /// zero or negative delay shows on the first step.
    /// </summary>
    [Theory]
    [InlineData(1000, true, 59, false)]
    [InlineData(1000, true, 62, true)]
    [InlineData(1000, false, 200, false)]
    [InlineData(0, true, 1, true)]
    [InlineData(-5, true, 1, true)]
    public void Objects_show_once_the_delay_of_game_time_has_passed(int ms, bool armed, int frames, bool shown)
    {
        var (reward, _) = Waiting(ms, armed);

        _host.Step(frames);

        Assert.Equal(shown, reward.IsActiveSelf);
    }

    [Fact]
    public void The_delay_follows_the_time_scale()
    {
        var (reward, _) = Waiting(1000, true);
        Time.TimeScale = 0f;

        _host.Step(120);

        Assert.False(reward.IsActiveSelf);
    }
}
