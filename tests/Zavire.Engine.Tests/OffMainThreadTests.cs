/*
 * Checks that background work counts as in flight on the host until it returns or throws, using
 * one job held open and one that fails.
 */
using Zavire.Testing;

namespace Zavire.Engine.Tests;

public sealed class OffMainThreadTests : IDisposable
{
    private readonly TestHost _test = new();

    public void Dispose() => _test.Dispose();

    [Fact]
    public async Task Work_run_off_the_main_thread_is_in_flight_until_it_returns_or_throws()
    {
        var release = new TaskCompletionSource<bool>();
        var answered = _test.Host.RunOffMainThread(() => release.Task.GetAwaiter().GetResult());
        var failed = _test.Host.RunOffMainThread<int>(() => throw new InvalidOperationException("damaged"));
        await Assert.ThrowsAsync<InvalidOperationException>(() => failed);
        // The failed job is already off both counts; the 1 in each is the job still blocked on
        // release.
        Assert.Equal((1, 1), (_test.Host.WorkInFlight, _test.Host.LocalWorkInFlight));

        release.SetResult(true);

        Assert.True(await answered);
        Assert.Equal((0, 0), (_test.Host.WorkInFlight, _test.Host.LocalWorkInFlight));
    }
}
