using BenchmarkDotNet.Attributes;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;
using Zavire.Framework.Timers;

namespace Zavire.Benchmarks;

/// <summary>One time-module update with many pending timers of each kind: loop, frame, and wall-clock countdowns with a per-second handler.</summary>
[MemoryDiagnoser]
public class TimerBenchmark
{
    private readonly ManualWallClock _clock = new(new DateTime(2026, 1, 1, 9, 0, 0), followsFrames: false);
    private string _dataDir = string.Empty;
    private EngineHost _host = null!;
    private TimeModule _time = null!;

    [Params(1000)]
    public int TimersPerKind { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _dataDir = Path.Combine(Path.GetTempPath(), "zavire-bench", Guid.NewGuid().ToString("N"));
        _host = new EngineHost(new EngineOptions { DataDir = _dataDir, WallClock = _clock });
        CLog.SetIsShowLog(false);
        _time = GameFrameEntry.GetModule<TimeModule>();
        GameFrameEntry.Initialize(_time, null, null);
        _time.Start();
        for (var i = 0; i < TimersPerKind; i++)
        {
            _time.AddLoopTimer(3600, static _ => { }, true, false);
            _time.AddOrbetTimer(3600f, false, static () => { }, static _ => { }, static () => { });
            _time.SetCountDown(1_000_000, static _ => { }, static (_, _) => { });
        }
        Update(); // applies the pending additions
    }

    /// <summary>A 60 fps frame: the wall clock moves with it, so a second tick walks the countdowns every 60th call.</summary>
    [Benchmark]
    public void Update()
    {
        _clock.Advance(TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60));
        _time.Update(1f / 60f, 1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _time.Shutdown();
        _host.Dispose();
        Directory.Delete(_dataDir, recursive: true);
    }
}
