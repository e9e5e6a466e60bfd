/*
 * Drives a BallMoveReader frame by frame through a test host and watches the view's position,
 * scale and callback. Steps are queued with AddMoveDatas, whose flags mark a screen position and a
 * landing bounce, and StartReadMove then plays the queue at the given speed. The callback belongs
 * to the whole run, not to a step. Expected positions come from speed times frame time, so they
 * rely on the host's frame of 1/60 second.
 */
using System.Numerics;
using Zavire.Engine;
using Zavire.Game.Board;
using Zavire.Game.Common;
using Zavire.Game.Pour;
using Zavire.Testing;
using Zavire.Tests.Game.Board;

namespace Zavire.Tests.Game.Pour;

public sealed class BallMoveReaderTests : IDisposable
{
    private const float Dt = 1f / 60f;
    private readonly TestHost _host = new();
    private readonly RectTransform _view;
    private readonly BallMoveReader _reader;

    public BallMoveReaderTests()
    {
        // The settings are set directly, without loading any table, and before the reader is
        // created.
        Zavire.Game.Tables.ConfigMgr.Instance.settingConfig = BoardWorld.ShippedSettings();
        var parent = RectTransform.Create("Parent");
        parent.SizeDelta = new Vector2(1000, 1000);
        _view = RectTransform.Create("Ball", parent);
        _reader = _view.SceneObject.AddComponent<BallMoveReader>();
    }

    public void Dispose() => _host.Dispose();

    private static CupCtrl Board => SingleClass<CupCtrl>.Instance;

    [Fact]
    public void A_plain_then_a_bouncing_step_run_at_their_speeds_and_call_back_once_after_the_bounce()
    {
        var calls = 0;
        _reader.AddMoveDatas(new Vector2(0, 200), false, false);
        _reader.AddMoveDatas(new Vector2(0, 0), false, true);
        var started = _host.Host.Clock.Time;
        _reader.StartReadMove(2000, () => calls++);

        _host.Step(); // 2000 × 1/60 = 33.3 units a frame
        Assert.Equal(2000 * Dt, _view.AnchoredPosition.Y, 2);
        // At 33.3 units a frame the rise takes about six frames. The drop then covers 50 units a
        // frame, so two more steps leave the ball at 100.
        _host.Host.StepUntil(() => _view.AnchoredPosition.Y >= 200, 10);
        _host.Step(2); // the drop runs at the ball-drop speed (3000 units/s)
        Assert.Equal(200 - 2 * 3000 * Dt, _view.AnchoredPosition.Y, 1);

        _host.Host.StepUntil(() => calls > 0, 120);

        // 200 units at 2000/s, 200 at 3000/s, then the bounce of 3T; a segment ends on the frame its rest is under one frame's travel.
        var expected = 0.1f + 200f / 3000f + 3 * Board.BalldownBoundT;
        // The lower bound is looser because segments can end up to a frame early; travel alone
        // comes to 0.1 + 0.067 seconds.
        Assert.InRange(_host.Host.Clock.Time - started, expected - 4 * Dt, expected + Dt);
        // Further frames after the end would reveal a second callback.
        _host.Step(30);
        Assert.Equal(1, calls);
        Assert.False(_reader.isStartRead);
        Assert.Equal(Vector2.Zero, _view.AnchoredPosition);
        Assert.Equal(Vector3.One, _view.LocalScale);
    }

    [Fact]
    public void The_landing_bounce_hops_up_and_squashes_before_it_ends()
    {
        // The target is where the ball already is, so there is no travel and the run consists of
        // the bounce alone.
        _reader.AddMoveDatas(Vector2.Zero, false, true);
        _reader.StartReadMove(0);
        var highest = 0f;
        var scales = new List<float>();
        // The condition is evaluated as the frames go by, so it doubles as the sampler for height
        // and scale.
        _host.Host.StepUntil(() =>
        {
            highest = Math.Max(highest, _view.AnchoredPosition.Y);
            scales.Add(_view.LocalScale.Y);
            return !_reader.isStartRead;
        }, 120);

        // Samples fall on whole frames and can miss the exact peak, hence the lower limit of 80
        // percent.
        Assert.InRange(highest, Board.BallBoundUpParam * 0.8f, Board.BallBoundUpParam + 0.01f);
        Assert.True(scales.Min() < 0.95f && scales.Max() > 1.05f);
    }

    [Fact]
    public void A_step_closer_than_one_frame_of_travel_snaps_to_its_target_that_frame()
    {
        var done = false;
        // One frame at 2000 covers 33.3 units, more than the 10 to go, so without the snap the
        // view would overshoot.
        _reader.AddMoveDatas(new Vector2(10, 0), false, false);
        _reader.StartReadMove(2000, () => done = true);

        _host.Step();

        Assert.Equal(new Vector2(10, 0), _view.AnchoredPosition);
        Assert.True(done);
    }

    [Fact]
    public void A_second_start_during_a_run_is_ignored_and_its_callback_never_runs()
    {
        var first = 0;
        var second = 0;
        _reader.AddMoveDatas(new Vector2(0, 300), false, false);
        _reader.StartReadMove(1000, () => first++);
        _host.Step();
        // Adding during a run is allowed and extends it; only the second start, with its speed and
        // callback, is dropped. The first callback therefore waits for the appended step.
        _reader.AddMoveDatas(new Vector2(0, 0), false, false);
        _reader.StartReadMove(5000, () => second++);

        _host.Host.StepUntil(() => !_reader.isStartRead, 120);

        Assert.Equal((1, 0), (first, second));
        Assert.Equal(Vector2.Zero, _view.AnchoredPosition); // the appended step joined the first run
    }

    [Fact]
    public void Clearing_mid_move_snaps_to_the_current_target_and_drops_the_callback()
    {
        var calls = 0;
        _reader.AddMoveDatas(new Vector2(0, 500), false, false);
        _reader.AddMoveDatas(new Vector2(0, 900), false, false);
        _reader.StartReadMove(600, () => calls++);
        // Three frames at 600 cover 30 units, far short of 500, so the position checked below can
        // only come from the snap. It is the first target, not the last one queued.
        _host.Step(3);

        _reader.ClearAllMoveDatas();
        _host.Step(60);

        Assert.Equal(new Vector2(0, 500), _view.AnchoredPosition);
        Assert.False(_reader.isStartRead);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void An_empty_queue_calls_back_at_once_and_a_zero_speed_step_cannot_stall()
    {
        var calls = 0;
        _reader.StartReadMove(1000, () => calls++);
        // No frame has been stepped yet, so the callback ran inside StartReadMove itself.
        Assert.Equal(1, calls);

        _reader.AddMoveDatas(new Vector2(40, 0), false, false);
        // A speed of 0 would never cover the 40 units, so the step has to finish by jumping to its
        // target.
        _reader.StartReadMove(0, () => calls++);
        _host.Step();

        Assert.Equal(2, calls);
        Assert.Equal(new Vector2(40, 0), _view.AnchoredPosition);
    }

    [Fact]
    public void A_screen_step_is_converted_with_the_parent_the_view_has_when_the_step_starts()
    {
        var other = RectTransform.Create("Other");
        other.LocalPosition = new Vector3(300, 100, 0);
        _reader.AddMoveDatas(new Vector2(350, 150), true, false);
        // The parent changes after the step is queued but before it starts. The new parent lies at
        // (300, 100), so the screen point (350, 150) becomes (50, 50).
        _view.SetParent(other, false);
        // The speed covers over 1600 units a frame, so a single step is enough to arrive.
        _reader.StartReadMove(100000);
        _host.Step();

        Assert.Equal(new Vector2(50, 50), _view.AnchoredPosition);
    }
}
