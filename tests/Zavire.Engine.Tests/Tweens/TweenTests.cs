/*
 * Checks tweens and sequences by moving a host forward in frames of 0.1 seconds and comparing
 * values with what the elapsed time should give. A test creates its tweens, which read and write
 * local variables through lambdas or act on a scene object, and then calls Step; nothing advances
 * between steps. Most tests ask for a linear ease, so that the value is simply the elapsed share
 * of the duration: five frames are half of a one-second tween. Callbacks are counted or logged to
 * show how often and in what order they run.
 */
using System.Numerics;
using Zavire.Testing;

namespace Zavire.Engine.Tests.Tweens;

using Tweens = Zavire.Engine.Tweens;

public sealed class TweenTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// 0.1 has no exact binary form, so sums of frames drift slightly, and most values are compared
    /// to a few decimals.
    /// </summary>
    private const float Dt = 0.1f;

    private void Step(int frames) => _host.Step(frames, Dt);

    [Fact]
    public void A_yoyo_tween_with_two_loops_ends_where_it_started_and_completes_once()
    {
        var value = 0f;
        var completes = 0;
        var starts = 0;
        // Two loops of one second go from 0 up to 10 and back. After 5, 10 and 13 frames the value
        // is 5, 10 and 7, and the last 20 frames run past the end at 2 seconds. Start and
        // completion belong to the whole tween, not to each loop.
        Tweens.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo)
            .WhenStarted(() => starts++).WhenCompleted(() => completes++);

        Step(5);
        Assert.Equal(5f, value, 3);
        Step(5);
        Assert.Equal(10f, value, 3);
        Step(3);
        Assert.Equal(7f, value, 3);
        Step(20);

        Assert.Equal(0f, value, 3);
        Assert.Equal(1, completes);
        Assert.Equal(1, starts);
        // A finished tween must also leave the manager, or it would go on being advanced.
        Assert.Equal(0, TweenManager.Of(_host.Host).ActiveCount);
    }

    [Fact]
    public void Killing_with_complete_jumps_to_the_end_value_and_runs_the_completion_and_without_stays_put()
    {
        var t = RectTransform.Create("Dot").Transform;
        var completes = 0;
        var move = t.TweenLocalMove(new Vector3(100, 50, 0), 2f).WhenCompleted(() => completes++);
        Step(3);

        // Only 0.3 of the 2 seconds have passed, so the end position can only come from the jump.
        move.Kill(complete: true);
        Assert.Equal(new Vector3(100, 50, 0), t.LocalPosition);
        Assert.Equal(1, completes);
        Assert.False(move.IsActive);

        var fade = 1f;
        var kills = 0;
        var tween = Tweens.To(() => fade, v => fade = v, 0f, 1f).SetEase(Ease.Linear).WhenCompleted(() => completes++).WhenKilled(() => kills++);
        Step(5);
        // Without complete, the value stays at the 0.5 it had reached. The completion count stays
        // at the 1 left by the move above, while the kill callback still runs.
        tween.Kill();
        Step(10);
        Assert.Equal(0.5f, fade, 3);
        Assert.Equal(1, completes);
        Assert.Equal(1, kills);
    }

    [Fact]
    public void Delays_pause_and_resume_shift_the_tween_and_unscaled_tweens_ignore_time_scale()
    {
        var scaled = 0f;
        var unscaled = 0f;
        // The first five frames use up the delay and the next two bring the value to 0.2. It then
        // has to hold through three paused frames and three more at a time scale of zero.
        var a = Tweens.To(() => scaled, v => scaled = v, 1f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        Tweens.To(() => unscaled, v => unscaled = v, 1f, 1f).SetEase(Ease.Linear).SetUnscaledTime();

        Step(5);
        Assert.Equal(0f, scaled);
        Step(2);
        Assert.Equal(0.2f, scaled, 3);
        a.Pause();
        Step(3);
        Assert.Equal(0.2f, scaled, 3);
        a.Play();
        _host.Host.Clock.TimeScale = 0f;
        Step(3);
        Assert.Equal(0.2f, scaled, 3);
        // This tween has had all 13 frames, 1.3 seconds, and is past its one-second length.
        Assert.Equal(1f, unscaled, 3);
    }

    [Fact]
    public void A_waiting_tween_moved_into_a_sequence_by_a_callback_leaves_it_and_the_others_still_advance()
    {
        float d = 0, b = 0;
        // Walked before the callback runs, but still in its delay, so not started and free to join a sequence.
        var waiting = Tweens.To(() => d, v => d = v, 1f, 1f).SetEase(Ease.Linear).SetDelay(5f);
        // A helper that lasts one frame and changes nothing. Its completion runs while the tweens
        // are being advanced and takes one of them out of that round, which must not make the
        // tween after it miss its turn.
        Tweens.To(() => 0f, _ => { }, 1f, Dt).WhenCompleted(() => Tweens.Sequence().AppendInterval(1f).Append(waiting));
        Tweens.To(() => b, v => b = v, 1f, 1f).SetEase(Ease.Linear);

        Step(1);

        Assert.Equal(Dt, b, 3);
        // The sequence starts a frame later; 6.5 s into it, its 1 s interval and the tween's 5 s delay have passed.
        Step(65);
        Assert.Equal(0.5f, d, 3);
    }

    [Fact]
    public void A_sequence_runs_appended_tweens_in_turn_joins_them_alongside_and_inserts_at_a_time()
    {
        float x = 0, y = 0, z = 0;
        var log = new List<string>();
        var seq = Tweens.Sequence();
        // The timetable is x from 0 to 1, y alongside it from 0 to 0.5, z from 1 to 2 and the
        // callback at 1.5. Join therefore starts with the tween appended before it and does not
        // lengthen the sequence.
        seq.Append(Tweens.To(() => x, v => x = v, 1f, 1f).SetEase(Ease.Linear).WhenCompleted(() => log.Add("x")))
           .Join(Tweens.To(() => y, v => y = v, 1f, 0.5f).SetEase(Ease.Linear))
           .Append(Tweens.To(() => z, v => z = v, 1f, 1f).SetEase(Ease.Linear))
           .InsertCallback(1.5f, () => log.Add("mid"))
           .WhenCompleted(() => log.Add("done"));

        Assert.Equal(2f, seq.Duration);
        Step(5);
        Assert.Equal((0.5f, 1f, 0f), (x, y, z));
        Step(10);
        Assert.Equal(new[] { "x", "mid" }, log);
        Assert.Equal(0.5f, z, 3);
        Step(10);
        Assert.Equal((1f, 1f, 1f), (x, y, z));
        Assert.Equal(new[] { "x", "mid", "done" }, log);
    }

    [Fact]
    public void A_tween_whose_target_is_destroyed_stops_quietly()
    {
        var rt = RectTransform.Create("Gone");
        var tween = rt.TweenScale(2f, 1f);
        Step(2);
        // The target goes after 0.2 of 1 second, so the tween still has work left and meets the
        // missing object on the next step.
        SceneObject.DestroyImmediate(rt.SceneObject);
        Step(2);

        Assert.False(tween.IsActive);
        Assert.DoesNotContain(_host.Lines.Entries, e => e.Level >= LogLevel.Error);
    }

    [Fact]
    public void Tweens_without_an_ease_take_the_project_default()
    {
        var a = 0f;
        var b = 0f;
        TweenSettings.DefaultEase = Ease.Linear;
        Tweens.To(() => a, v => a = v, 1f, 1f);
        Tweens.To(() => b, v => b = v, 1f, 1f).SetEase(Ease.InQuad);
        // Halfway through, linear gives 0.5 and InQuad gives 0.5 * 0.5 = 0.25, so an ease set on
        // the tween wins over the default.
        Step(5);

        Assert.Equal(0.5f, a, 3);
        Assert.Equal(0.25f, b, 3);
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.OutCubic)]
    [InlineData(Ease.InQuart)]
    [InlineData(Ease.InOutExpo)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.InElastic)]
    [InlineData(Ease.OutBounce)]
    [InlineData(Ease.InOutBounce)]
    public void Every_ease_runs_from_zero_to_one(Ease ease)
    {
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0f));
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f));
        // A point just short of the end must already be close to 1; otherwise the curve would jump
        // in its last frame.
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 0.9999f), 1);
    }

    [Fact]
    public void A_path_tween_passes_through_its_points_by_length()
    {
        var t = RectTransform.Create("Ball").Transform;
        t.Position = Vector3.Zero;
        // The path begins at the current position, so its legs are 30 and 10 units long. If each
        // leg took equal time instead, the halfway point would be the corner at (30, 0, 0).
        t.TweenPath(new[] { new Vector3(30, 0, 0), new Vector3(30, 10, 0) }, 1f).SetEase(Ease.Linear);

        Step(5); // half of the 40 units: 20 along the first leg
        Assert.Equal(new Vector3(20, 0, 0), t.Position);
        Step(10);
        Assert.Equal(new Vector3(30, 10, 0), t.Position);
    }

    [Fact]
    public void Endless_loops_keep_running_and_complete_ends_the_current_loop()
    {
        var v = 0f;
        var done = 0;
        var t = Tweens.To(() => v, x => v = x, 1f, 1f).SetEase(Ease.Linear).SetLoops(-1).WhenCompleted(() => done++);
        Step(25);
        Assert.Equal(0.5f, v, 3);
        Assert.True(t.IsActive);

        // After 25 frames the third loop is half done. Completing moves to the end of that loop,
        // and the single callback shows that the two earlier loops did not count as completions.
        t.Kill(complete: true);
        Assert.Equal(1f, v, 2);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Colour_fade_anchored_move_and_rotation_tweens_reach_their_end_values()
    {
        var image = RectTransform.Create("Icon").SceneObject.AddComponent<Image>();
        var group = image.SceneObject.AddComponent<CanvasGroup>();
        var rt = image.RectTransform!;
        image.TweenColor(new Color(1, 0, 0, 1), 0.5f);
        group.TweenFade(0.25f, 0.5f);
        rt.TweenAnchorPos(new Vector2(30, -40), 0.5f);
        rt.TweenLocalRotate(new Vector3(0, 0, 90), 0.5f);

        Step(3);
        // At 0.3 of 0.5 seconds the fade must be strictly between its ends; no ease was chosen, so
        // only a range is checked.
        Assert.InRange(group.Alpha, 0.26f, 0.99f);
        Step(3);

        Assert.Equal(new Color(1, 0, 0, 1), image.Color);
        Assert.Equal(0.25f, group.Alpha, 3);
        Assert.Equal(new Vector2(30, -40), rt.AnchoredPosition);
        Assert.Equal(90f, rt.LocalEulerAngles.Z, 2);
        image.TweenFade(0f, 0.5f);
        Step(6);
        Assert.Equal(0f, image.Color.A, 3);
        // The image fade changes alpha alone, so the red set earlier is still there.
        Assert.Equal(1f, image.Color.R);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_punched_rotation_swings_out_fading_and_ends_where_it_started(float elasticity)
    {
        var t = new SceneObject("Tap").Transform;
        t.LocalEulerAngles = new Vector3(0, 0, 90);
        var angles = new List<float>();
        var punch = t.TweenPunchLocalRotate(new Vector3(0, 0, 90), 2f, 4, elasticity);

        // Twenty frames of 0.1 seconds cover exactly the 2 seconds of the punch, with the angle
        // sampled after each.
        for (var i = 0; i < 20; i++)
        {
            _host.Step(1, 0.1f);
            angles.Add(t.LocalEulerAngles.Z);
        }

        Assert.Equal(90f, t.LocalEulerAngles.Z, 2);
        Assert.False(punch.IsActive);
        Assert.InRange(angles.Max(), 140f, 180f);
        // With an elasticity of 1 the rotation also swings back below its start of 90; with 0 it
        // stays on the punched side.
        Assert.Equal(elasticity > 0, angles.Min() < 80f);
        // A start of 90 and a punch of 90 bound the swing to between 0 and 180, with a little room
        // for rounding.
        Assert.All(angles, a => Assert.InRange(a, 0f, 180.01f));
    }
}
