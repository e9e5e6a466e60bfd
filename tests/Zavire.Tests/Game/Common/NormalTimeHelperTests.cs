/*
 * Checks the life of a countdown through timeId, which is -1 whenever no timer is running. Time
 * passes only when the test host steps frames: the constructor starts the frame entry with the
 * time module and hooks its Update to the host's update phase.
 */
using Zavire.Framework.Kernel;
using Zavire.Framework.Timers;
using Zavire.Game.Common;
using Zavire.Testing;

namespace Zavire.Tests.Game.Common;

public sealed class NormalTimeHelperTests : IDisposable
{
    private readonly TestHost _host = new();

    public NormalTimeHelperTests()
    {
        var time = GameFrameEntry.GetModule<TimeModule>();
        GameFrameEntry.Initialize(time, null, null);
        GameFrameEntry.Start();
        // Each frame counts as 1/60 s, so the two-second countdown below needs about 120 frames,
        // well within its limit of 400.
        _host.Host.AddFrameCallback(Zavire.Engine.FramePhase.Update, () => GameFrameEntry.Update(1f / 60f, 1f / 60f));
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_countdown_of_zero_starts_nothing()
    {
        var helper = new NormalTimeHelper(NormalTimeHelper.TimeType.SecTimeCount, 0);

        helper.AddTimeCount(null, null);

        Assert.Equal(-1, helper.timeId);
    }

    [Fact]
    public void A_running_timer_is_not_started_twice_and_a_finished_one_can_start_again()
    {
        var helper = new NormalTimeHelper(NormalTimeHelper.TimeType.SecTimeCount, 2);
        var completed = 0;

        helper.AddTimeCount(_ => completed++, null);
        var first = helper.timeId;
        // Adding 10 instead of 1 would expose this callback if the second start were accepted.
        helper.AddTimeCount(_ => completed += 10, null);
        Assert.Equal(first, helper.timeId);
        Assert.NotEqual(-1, first);

        _host.StepUntil(() => completed > 0, 400, "the countdown ends");

        Assert.Equal(1, completed);
        Assert.Equal(-1, helper.timeId);
        // The helper reset timeId itself when the countdown ended, which is what allows this new
        // start; removing the timer by hand resets it as well.
        helper.AddTimeCount(null, null);
        Assert.NotEqual(-1, helper.timeId);
        helper.RemoveTimeCount();
        Assert.Equal(-1, helper.timeId);
    }
}
