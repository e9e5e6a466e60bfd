using BenchmarkDotNet.Attributes;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Pools;

namespace Zavire.Benchmarks;

/// <summary>The pools' hot paths: a reference acquired and released, and a pooled object lent and returned.</summary>
[MemoryDiagnoser]
public class PoolBenchmark
{
    private string _dataDir = string.Empty;
    private EngineHost _host = null!;
    private IObjectPool<Cell> _pool = null!;

    [GlobalSetup]
    public void Setup()
    {
        _dataDir = Path.Combine(Path.GetTempPath(), "zavire-bench", Guid.NewGuid().ToString("N"));
        _host = new EngineHost(new EngineOptions { DataDir = _dataDir });
        ReferencePool.Release(ReferencePool.Acquire<Entry>());
        var manager = GameFrameEntry.GetModule<ObjectPoolManager>();
        GameFrameEntry.Initialize(manager, null, null);
        // As the game's scene-object pool: capacity 50, 10 s expiry, 50 objects of ten names.
        _pool = manager.CreateSingleSpawnObjectPool<Cell>("cells", 50, 10f);
        for (var i = 0; i < 50; i++)
            _pool.Register(new Cell("cell" + i % 10), false);
    }

    /// <summary>One acquire from a non-empty queue and its release.</summary>
    [Benchmark]
    public void AcquireRelease() => ReferencePool.Release(ReferencePool.Acquire<Entry>());

    /// <summary>One spawn by name out of 50 free objects and its unspawn, which runs a release pass.</summary>
    [Benchmark]
    public void SpawnUnspawn() => _pool.Unspawn(_pool.Spawn("cell9")!);

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        StaticResets.ResetAll();
        Directory.Delete(_dataDir, recursive: true);
    }

    public sealed class Entry : IReference
    {
        public void Clear()
        {
        }
    }

    public sealed class Cell(string name) : ObjectBase(name, new object())
    {
        public override void Release()
        {
        }
    }
}
