
/*
 * Checks that a log sink loses no message under parallel writers, filters by minimum level, and
 * keeps calling later listeners after one throws.
 */
namespace Zavire.Engine.Tests;

public sealed class LogSinkTests
{
    [Fact]
    public void Listeners_receive_whole_lines_from_many_threads_and_below_minimum_is_dropped()
    {
        var sink = new LogSink();
        var lines = new List<string>();
        // List<T> is not thread-safe, so this bare Add keeps all 8 × 1000 messages only if the
        // sink runs the listener on one thread at a time.
        sink.AddListener(e => lines.Add(e.Message));
        sink.MinimumLevel = LogLevel.Info;

        Parallel.For(0, 8, t =>
        {
            for (var i = 0; i < 1000; i++)
                sink.Info($"{t}:{i}");
        });

        Assert.Equal(8000, lines.Count);
        Assert.Equal(8000, lines.Distinct().Count());
        sink.MinimumLevel = LogLevel.Error;
        sink.Warning("dropped");
        Assert.DoesNotContain("dropped", lines);
    }

    [Fact]
    public void A_throwing_listener_does_not_stop_the_others()
    {
        var sink = new LogSink();
        var got = 0;
        sink.AddListener(_ => throw new InvalidOperationException());
        sink.AddListener(_ => got++);
        sink.Error("x");
        Assert.Equal(1, got);
    }
}
