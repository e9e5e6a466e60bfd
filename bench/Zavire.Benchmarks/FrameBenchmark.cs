/*
 * Measures a steady headless frame over many objects, each with one component that turns an angle
 * in Update and keeps one routine running. Setup creates the objects and steps the host past their
 * start-up, and the benchmark then only runs frames.
 */
using System.Collections;
using BenchmarkDotNet.Attributes;
using Zavire.Engine;

namespace Zavire.Benchmarks;

/// <summary>One headless frame of a scene whose objects each run an update and a routine that waits a frame.</summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    private string _dataDir = string.Empty;
    private EngineHost _host = null!;

    [Params(1000)]
    public int Objects { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _dataDir = Path.Combine(Path.GetTempPath(), "zavire-bench", Guid.NewGuid().ToString("N"));
        _host = new EngineHost(new EngineOptions { DataDir = _dataDir });
        for (var i = 0; i < Objects; i++)
            new SceneObject("Spinner" + i).AddComponent<Spinner>();
        _host.Step(2); // past Awake and Start, so every frame measured is a steady one
        // Each object must contribute exactly one component and one routine: with 1000 objects
        // both counts have to be 1000, or the figures would describe a different load.
        if (_host.Routines.Count != Objects || _host.ComponentCount != Objects)
            throw new InvalidOperationException($"Expected {Objects} running routines and components, found {_host.Routines.Count} and {_host.ComponentCount}.");
    }

    [Benchmark]
    public void Frame() => _host.RunFrame(1f / 60f);

    [GlobalCleanup]
    public void Cleanup()
    {
        // The host goes first, since it was opened on the folder deleted next.
        _host.Dispose();
        Directory.Delete(_dataDir, recursive: true);
    }

    private sealed class Spinner : Component
    {
        private float _angle;
        private int _ticks;

        protected override void Start() => StartRoutine(Tick());

        protected override void Update() => _angle += 90f * Time.DeltaTime;

        private IEnumerator Tick()
        {
            // Never ends, which keeps the routine count constant from frame to frame.
            while (true)
            {
                _ticks++;
                yield return null;
            }
        }
    }
}
