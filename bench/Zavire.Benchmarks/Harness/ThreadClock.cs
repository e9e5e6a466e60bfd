using System.Runtime.InteropServices;

namespace Zavire.Benchmarks;

/// <summary>The calling thread's CPU time, so that a loaded machine's preemption stays out of a harness's figures (Linux).</summary>
public static class ThreadClock
{
    private const int ProcessCpuTimeId = 2;
    private const int ThreadCpuTimeId = 3;

    /// <summary>CPU time of the calling thread, in milliseconds.</summary>
    public static double Milliseconds() => Read(ThreadCpuTimeId);

    /// <summary>CPU time of the whole process (every thread, the graphics driver's included), in milliseconds.</summary>
    public static double ProcessMilliseconds() => Read(ProcessCpuTimeId);

    private static double Read(int clock)
    {
        if (clock_gettime(clock, out var time) != 0)
            throw new InvalidOperationException("clock_gettime failed");
        return time.Seconds * 1e3 + time.Nanoseconds / 1e6;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc")]
    private static extern int clock_gettime(int clock, out TimeSpec time);
}
