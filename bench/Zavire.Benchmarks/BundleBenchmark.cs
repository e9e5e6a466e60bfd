/*
 * Compares two ways of opening the same bundle: straight from a byte array, counting its entries,
 * and from a file that holds it behind a 512-byte prefix, loading every asset. Setup builds the
 * bundle once, and both benchmarks return a count so that the work has a used result.
 */
using System.Text;
using BenchmarkDotNet.Attributes;
using Zavire.Engine;

namespace Zavire.Benchmarks;

/// <summary>Opening a bundle of many small assets and loading all of them, from memory and from a file at a byte offset.</summary>
[MemoryDiagnoser]
public class BundleBenchmark
{
    private string _dataDir = string.Empty;
    private string _file = string.Empty;
    private EngineHost _host = null!;
    private byte[] _bytes = [];

    [Params(200)]
    public int Assets { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _dataDir = Path.Combine(Path.GetTempPath(), "zavire-bench", Guid.NewGuid().ToString("N"));
        _host = new EngineHost(new EngineOptions { DataDir = _dataDir });
        var writer = new BundleWriter("bench");
        for (var i = 0; i < Assets; i++)
            writer.Add($"config/Table{i}.json", BundleAssetKind.Text, Encoding.UTF8.GetBytes(new string('x', 1024)));
        _bytes = writer.ToArray();
        _file = Path.Combine(_dataDir, "bench.bundle");
        // The prefix length must equal the offset passed to LoadFromFile. WriteAllBytes creates no
        // folder and neither does this method directly, so the write stays after the host's
        // construction.
        File.WriteAllBytes(_file, [.. new byte[512], .. _bytes]);
    }

    [Benchmark]
    public int OpenFromMemory()
    {
        var bundle = AssetBundle.LoadFromMemory(_bytes)!;
        var count = bundle.Entries.Count;
        // Unloading is part of the measured time, and each invocation starts by opening the bundle
        // anew.
        bundle.Unload(true);
        return count;
    }

    [Benchmark]
    public int OpenFileAtOffsetAndLoadAll()
    {
        var bundle = AssetBundle.LoadFromFile(_file, 512)!;
        var count = bundle.LoadAllAssets().Length;
        bundle.Unload(true);
        return count;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        Directory.Delete(_dataDir, recursive: true);
    }
}
