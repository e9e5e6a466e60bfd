/*
 * Checks the report timer without a host, feeding it frame lengths through Update and collecting
 * each callback as the seconds of the step and the running total. A step comes out after 30
 * seconds, or shorter when a pause or stop cuts it off.
 */
using ReportTimer = Zavire.Sdk.Report.Timer;

namespace Zavire.Tests.Sdk.Report;

public sealed class TimerTests
{
    private readonly List<(int Step, int Total)> _steps = [];
    private readonly ReportTimer _timer;

    public TimerTests() => _timer = new ReportTimer((step, total) => _steps.Add((step, total)));

    private void Run(double seconds, float dt = 1f / 60f)
    {
        for (var i = 0; i < (int)Math.Round(seconds / dt); i++)
            _timer.Update(dt);
    }

    [Fact]
    public void Seventy_five_seconds_of_frames_then_a_pause_give_steps_of_30_30_and_15()
    {
        _timer.Start();
        Run(75);
        _timer.Pause();
        // The 15 seconds are already flushed, so a second pause must add no step.
        _timer.Pause();

        Assert.Equal([(30, 30), (30, 60), (15, 75)], _steps);
        Assert.Equal(75, _timer.TotalTime);
    }

    [Fact]
    public void A_frame_over_a_second_and_a_paused_timer_count_nothing()
    {
        _timer.Start();
        // A frame longer than a second is dropped whole, not cut down to a limit.
        _timer.Update(1.5f);
        Assert.Equal((0, 0), (_timer.TotalTime, _timer.StepTime));

        _timer.Update(0.5f);
        _timer.Pause();
        Run(40);
        _timer.Continue();
        Run(2);

        Assert.Empty(_steps); // the half second was dropped as a step under 1 s
        Assert.Equal(2, _timer.StepTime);
    }

    [Fact]
    public void A_timer_that_never_started_calls_nothing_and_a_start_after_a_stop_counts_from_zero()
    {
        _timer.Stop();
        _timer.Pause();
        Run(40);
        Assert.Empty(_steps);

        _timer.Start();
        Run(5);
        _timer.Stop();
        _timer.Start();
        Run(3);
        _timer.Stop();

        // The second total is 3 and not 8, because Start clears what the earlier run had counted.
        Assert.Equal([(5, 5), (3, 3)], _steps);
        Assert.False(_timer.IsStart);
    }
}
