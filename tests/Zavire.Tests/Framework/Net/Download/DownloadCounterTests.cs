/*
 * Checks the sliding-window speed of DownloadCounter by feeding it byte counts and simulated frame
 * times, so no real time passes. The shared counter updates every second and looks back over ten.
 */
using Zavire.Framework.Kernel;
using Zavire.Framework.Net.Download;

namespace Zavire.Tests.Framework.Net.Download;

public sealed class DownloadCounterTests
{
    private readonly DownloadCounter _counter = new(1f, 10f);

    [Fact]
    public void The_speed_is_0_before_any_bytes_the_window_average_while_they_arrive_and_0_ten_seconds_after_the_last()
    {
        _counter.Update(0.5f, 0.5f);
        Assert.Equal(0f, _counter.CurrentSpeed);

        // 300 frames of 0.1 seconds at 100 bytes each make 30 seconds at 1000 bytes per second,
        // long enough to fill the window.
        for (var frame = 0; frame < 300; frame++)
        {
            _counter.RecordDownloadedLength(100);
            _counter.Update(0f, 0.1f);
        }
        // The newest node is still filling, so the window holds nine to ten seconds of bytes.
        Assert.InRange(_counter.CurrentSpeed, 850f, 1050f);

        // 8.5 seconds after the last bytes some are still inside the window; 15 more frames bring
        // the silence to 10 seconds and empty it.
        for (var frame = 0; frame < 85; frame++)
            _counter.Update(0f, 0.1f);
        Assert.True(_counter.CurrentSpeed > 0f);
        for (var frame = 0; frame < 15; frame++)
            _counter.Update(0f, 0.1f);
        Assert.Equal(0f, _counter.CurrentSpeed);
    }

    [Fact]
    public void Lengths_below_one_are_ignored()
    {
        _counter.RecordDownloadedLength(0);
        _counter.RecordDownloadedLength(-5);
        _counter.Update(0f, 1f);
        Assert.Equal(0f, _counter.CurrentSpeed);
    }

    [Theory]
    [InlineData(0f, 10f, "Update interval is invalid.")]
    [InlineData(-1f, 10f, "Update interval is invalid.")]
    [InlineData(1f, 0f, "Record interval is invalid.")]
    public void Intervals_of_zero_or_below_are_refused(float update, float record, string message)
    {
        Assert.Equal(message, Assert.Throws<GameFrameworkException>(() => new DownloadCounter(update, record)).Message);
        // The setters run in order, so in the last row the update interval is accepted before the
        // record interval throws.
        var error = Assert.Throws<GameFrameworkException>(() =>
        {
            _counter.UpdateInterval = update;
            _counter.RecordInterval = record;
        });
        Assert.Equal(message, error.Message);
        // A refused value leaves the earlier one in place.
        Assert.Equal((update > 0f ? update : 1f, 10f), (_counter.UpdateInterval, _counter.RecordInterval));
    }
}
