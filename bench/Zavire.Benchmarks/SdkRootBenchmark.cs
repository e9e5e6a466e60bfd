using BenchmarkDotNet.Attributes;
using Zavire.Engine;
using Zavire.Sdk.Bridge;

namespace Zavire.Benchmarks;

/// <summary>A resting screen with the SDK root started: one headless frame in which the root checks the back key and the
/// test-mode gesture and nothing is pressed.</summary>
[MemoryDiagnoser]
public class SdkRootBenchmark
{
    private string _dataDir = string.Empty;
    private EngineHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        StaticResets.ResetAll();
        _dataDir = Path.Combine(Path.GetTempPath(), "zavire-bench", Guid.NewGuid().ToString("N"));
        _host = new EngineHost(new EngineOptions { DataDir = _dataDir });
        ZVKSDKManager.InitSDK();
        _host.Step(3);
    }

    [Benchmark]
    public long RestingFrame()
    {
        _host.RunFrame(1f / 60f);
        return _host.Clock.FrameCount;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        StaticResets.ResetAll();
        Directory.Delete(_dataDir, recursive: true);
    }
}
