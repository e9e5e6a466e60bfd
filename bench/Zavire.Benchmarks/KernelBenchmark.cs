using BenchmarkDotNet.Attributes;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;

namespace Zavire.Benchmarks;

/// <summary>The framework kernel's per-frame paths: the update service's pass, a bus send and a silenced log line.</summary>
[MemoryDiagnoser]
public class KernelBenchmark
{
    private string _dataDir = string.Empty;
    private EngineHost _host = null!;
    private int _ticks;

    [Params(1000)]
    public int Handles { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _dataDir = Path.Combine(Path.GetTempPath(), "zavire-bench", Guid.NewGuid().ToString("N"));
        _host = new EngineHost(new EngineOptions { DataDir = _dataDir });
        for (var i = 0; i < Handles; i++)
            UpdateManager.AddHandle(Tick);
        for (var i = 0; i < 10; i++)
            MsgDispatcher.AddEventListener("bench", OnMessage);
        _host.Step(2);
    }

    /// <summary>One frame in which the update service calls every handle.</summary>
    [Benchmark]
    public void UpdatePass() => _host.RunFrame(1f / 60f);

    /// <summary>One send to ten listeners.</summary>
    [Benchmark]
    public void Send() => MsgDispatcher.SendMessage("bench", null);

    /// <summary>A tagged line whose category the mask leaves out.</summary>
    [Benchmark]
    public void MaskedLog() => CLog.Log(LogTAG.AssetBundlesDetailed, "never written");

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        StaticResets.ResetAll();
        Directory.Delete(_dataDir, recursive: true);
    }

    private void Tick() => _ticks++;

    private void OnMessage(object?[]? args) => _ticks++;
}
