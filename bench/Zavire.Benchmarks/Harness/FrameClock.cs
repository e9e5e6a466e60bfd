using System.Diagnostics;
using System.Runtime;

namespace Zavire.Benchmarks;

/// <summary>
/// The wall clock and the CPU clocks (whole process and main thread) at every drawn frame of a window, and the figures
/// both window harnesses print from them: when the first frame came after the process started, the peak memory, and
/// the CPU share of the last frames, and what the JIT compiled in the process so far.
/// </summary>
public sealed class FrameClock
{
    private readonly List<(long Wall, double Process, double Thread)> _frames = new(2048);
    private readonly long _processStart;

    public FrameClock()
    {
        using var self = Process.GetCurrentProcess();
        var age = DateTime.Now - self.StartTime;
        _processStart = Stopwatch.GetTimestamp() - (long)(age.TotalSeconds * Stopwatch.Frequency);
    }

    public int Count => _frames.Count;

    /// <summary>Notes a drawn frame; call it from the main thread.</summary>
    public void Note() => _frames.Add((Stopwatch.GetTimestamp(), ThreadClock.ProcessMilliseconds(), ThreadClock.Milliseconds()));

    /// <summary>Milliseconds from the process's start (10 ms resolution, as the system keeps it) to a drawn frame.</summary>
    public double SinceProcessStart(int frame) => Stopwatch.GetElapsedTime(_processStart, _frames[frame].Wall).TotalMilliseconds;

    /// <summary>Milliseconds from a timestamp to a drawn frame.</summary>
    public double Since(long start, int frame) => Stopwatch.GetElapsedTime(start, _frames[frame].Wall).TotalMilliseconds;

    /// <summary>The intervals between drawn frames up to <paramref name="last"/>.</summary>
    public List<double> Intervals(int last) =>
        Enumerable.Range(1, Math.Max(0, last)).Select(i => Stopwatch.GetElapsedTime(_frames[i - 1].Wall, _frames[i].Wall).TotalMilliseconds).ToList();

    /// <summary>
    /// A line with the CPU share of the last <paramref name="frames"/> drawn frames, the process's peak memory and the
    /// methods the JIT compiled so far (ReadyToRun code that is used as it is counts none; a hot method recompiled counts again).
    /// </summary>
    public string Resting(int frames)
    {
        var first = _frames[^Math.Min(frames, _frames.Count)];
        var last = _frames[^1];
        var wall = Stopwatch.GetElapsedTime(first.Wall, last.Wall).TotalMilliseconds;
        using var self = Process.GetCurrentProcess();
        return $"last {frames} frames: {frames * 1000 / wall:F1} frames a second, process CPU {100 * (last.Process - first.Process) / wall:F0} % of a core, " +
            $"main thread {100 * (last.Thread - first.Thread) / wall:F1} %; peak memory {Mib(self.PeakWorkingSet64):F0} MiB, now {Mib(self.WorkingSet64):F0} MiB " +
            $"(managed heap {Mib(GC.GetGCMemoryInfo().HeapSizeBytes):F0} MiB, {Mib(GC.GetGCMemoryInfo().TotalCommittedBytes):F0} MiB committed); " +
            $"JIT: {JitInfo.GetCompiledMethodCount()} methods, {JitInfo.GetCompiledILBytes() / 1024} KiB of IL, {JitInfo.GetCompilationTime().TotalMilliseconds:F0} ms";
    }

    private static double Mib(long bytes) => bytes / (1024.0 * 1024);
}
