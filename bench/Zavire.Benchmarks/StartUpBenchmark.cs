using BenchmarkDotNet.Attributes;
using Zavire.Engine;

namespace Zavire.Benchmarks;

/// <summary>
/// The game's start on the content tool's built-in folder, headless: from loading the start scene to the home window
/// bound on its layer, and then one frame at rest on that window.
/// </summary>
[MemoryDiagnoser]
public class StartUpBenchmark
{
    private string _builtIn = string.Empty;
    private string _dataDir = string.Empty;
    private EngineHost? _host;

    [GlobalSetup]
    public void BuildContent() => _builtIn = HeadlessGame.BuildContent();

    [GlobalSetup(Target = nameof(RestingFrame))]
    public void BootForRest()
    {
        BuildContent();
        _host = HeadlessGame.Boot(_builtIn, out _dataDir, out _);
    }

    [IterationSetup(Target = nameof(StartToHomeWindow))]
    public void FreshHost()
    {
        _host?.Dispose();
        StaticResets.ResetAll();
        _host = null;
    }

    /// <summary>Frames run until the home window is bound; the time includes the chain's bundle reads.</summary>
    [Benchmark]
    public int StartToHomeWindow()
    {
        _host = HeadlessGame.Boot(_builtIn, out _dataDir, out var frames);
        return frames;
    }

    [Benchmark]
    public long RestingFrame()
    {
        _host!.RunFrame(1f / 60f);
        return _host.Clock.FrameCount;
    }

    [GlobalCleanup]
    public void Cleanup() => HeadlessGame.Cleanup(_host, _builtIn, _dataDir);
}
