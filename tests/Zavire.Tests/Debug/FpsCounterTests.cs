/*
 * Tests the frame-rate counter and the byte-size text of the debugger pages. The counter is driven
 * by hand with fixed frame times, so no real time is involved; the host serves to record the log
 * line of a refused interval.
 */
using Zavire.Debug;
using Zavire.Testing;

namespace Zavire.Tests.Debug;

public sealed class FpsCounterTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The unit is chosen before rounding: one byte below 1 MB is 1023.999 KB, which prints as
    /// "1024.00 KB" and not as "1.00 MB".
    /// </summary>
    [Theory]
    [InlineData(1023L, "1023 Bytes")]
    [InlineData(1024L, "1.00 KB")]
    [InlineData(1536L, "1.50 KB")]
    [InlineData((1L << 20) - 1, "1024.00 KB")]
    [InlineData(1L << 20, "1.00 MB")]
    [InlineData((1L << 30) - 1, "1024.00 MB")]
    [InlineData(1L << 30, "1.00 GB")]
    [InlineData(1L << 60, "1.00 EB")]
    [InlineData(-5L, "-5 Bytes")]
    public void Byte_sizes_keep_their_unit_and_two_decimals(long bytes, string text) =>
        Assert.Equal(text, ScrollableDebuggerWindowBase.FormatByteSize(bytes));

    [Fact]
    public void A_new_counter_publishes_on_its_first_frame_and_then_each_interval()
    {
        var counter = new FpsCounter(0.5f);

        // One frame in 0.02 s gives 1 / 0.02 = 50, published at once without waiting for the half
        // second.
        counter.Update(0.02f, 0.02f);
        Assert.Equal(50f, counter.CurrentFps, 3);

        for (var i = 0; i < 24; i++)
            counter.Update(0.02f, 0.02f);
        Assert.Equal(50f, counter.CurrentFps, 3);
    }

    [Fact]
    public void Zero_frame_times_publish_zero()
    {
        var counter = new FpsCounter(0.5f);

        // No time has passed, so a plain division would give infinity or NaN; the counter must
        // show 0.
        counter.Update(0f, 0f);

        Assert.Equal(0f, counter.CurrentFps);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void An_invalid_interval_is_logged_and_changes_nothing(float interval)
    {
        var counter = new FpsCounter(0.5f);
        counter.Update(0.02f, 0.02f);

        counter.UpdateInterval = interval;

        Assert.True(_host.Lines.Contains("FpsCounter:Update interval is invalid."));
        Assert.Equal(0.5f, counter.UpdateInterval);
        Assert.Equal(50f, counter.CurrentFps, 3);
    }
}
