/*
 * Checks that very long countdowns keep the right remaining time around the point where their
 * milliseconds outgrow a signed 32-bit integer.
 */
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Timers;
using Zavire.Testing;

namespace Zavire.Tests.Framework.Timers;

public sealed class LongCountdownTests : IDisposable
{
    private readonly ManualWallClock _clock = new(new DateTime(2026, 1, 1, 9, 0, 0, DateTimeKind.Local), followsFrames: false);
    private readonly TestHost _host;
    private readonly TimeModule _time;

    public LongCountdownTests()
    {
        _host = new TestHost(new EngineOptions { WallClock = _clock });
        _time = GameFrameEntry.GetModule<TimeModule>();
        GameFrameEntry.Initialize(_time, null, null);
        _time.Start();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// 25 days are 2,160,000,000 ms, above the 32-bit limit of 2,147,483,647; the second case is
    /// the largest whole number of seconds whose milliseconds still fit.
    /// </summary>
    [Theory]
    [InlineData(25 * 86400)]
    [InlineData(int.MaxValue / 1000)]
    public void A_countdown_longer_than_24_8_days_reports_the_seconds_left(int seconds)
    {
        var left = new List<int>();
        _time.Update(0.1f, 0.1f);
        _time.SetCountDown(seconds, _ => { }, (_, value) => left.Add(value));

        _clock.Advance(TimeSpan.FromSeconds(1.5));
        _time.Update(1.5f, 1.5f);

        // After 1.5 s the 25-day case has 2,159,998.5 s left, reported as 2,159,998 because the
        // fraction is dropped.
        Assert.Equal([seconds - 2], left);
    }
}
