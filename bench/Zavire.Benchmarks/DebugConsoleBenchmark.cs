using BenchmarkDotNet.Attributes;
using Zavire.Debug;
using Zavire.Engine;

namespace Zavire.Benchmarks;

/// <summary>The debug console's floating icon in steady frames: its own text changes twice a second at most.</summary>
[MemoryDiagnoser]
public class DebugConsoleBenchmark
{
    private string _dataDir = string.Empty;
    private EngineHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _dataDir = Path.Combine(Path.GetTempPath(), "zavire-bench", Guid.NewGuid().ToString("N"));
        _host = new EngineHost(new EngineOptions { DataDir = _dataDir });
        var frame = new SceneObject("console").AddComponent<DebuggerSystem>();
        _host.Step(1);
        // A Release build of the benchmarks starts the console off, as a release game does; the icon is what is measured.
        frame.ActiveWindow = true;
        _host.Step(2);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        Directory.Delete(_dataDir, recursive: true);
    }

    /// <summary>A whole headless frame with the console on its icon.</summary>
    [Benchmark]
    public void IconFrame() => _host.RunFrame(1f / 60f);
}
