using System.Diagnostics;
using Zavire.Testing;

namespace Zavire.Tests.Framework.Net;

/// <summary>Steps a host while a loopback server answers in real time: each frame's delta is the real time since the last one.</summary>
public static class NetPump
{
    /// <summary>Steps until the condition holds; fails after <paramref name="limitSeconds"/> of real time.</summary>
    public static void Until(TestHost host, Func<bool> condition, string because, double limitSeconds = 15)
    {
        var watch = Stopwatch.StartNew();
        var last = watch.Elapsed;
        while (!condition())
        {
            if (watch.Elapsed.TotalSeconds > limitSeconds)
                throw new TimeoutException("Not reached in " + limitSeconds + " s: " + because);
            Thread.Sleep(2);
            var now = watch.Elapsed;
            host.Step(1, (float)(now - last).TotalSeconds);
            last = now;
        }
    }

    /// <summary>Steps for <paramref name="seconds"/> of real time.</summary>
    public static void For(TestHost host, double seconds)
    {
        var watch = Stopwatch.StartNew();
        Until(host, () => watch.Elapsed.TotalSeconds >= seconds, "time passes", seconds + 10);
    }
}
