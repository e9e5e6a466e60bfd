/*
 * Measures the state-machine module alone by calling its Update directly, with no host frame
 * around it. Setup fetches and initializes the module, then creates the machines and starts each
 * in its counting state.
 */
using BenchmarkDotNet.Attributes;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.StateMachines;

namespace Zavire.Benchmarks;

/// <summary>One state-machine module update over many running machines, each of whose states counts its frames.</summary>
[MemoryDiagnoser]
public class FsmBenchmark
{
    private string _dataDir = string.Empty;
    private EngineHost _host = null!;
    private FsmManager _fsms = null!;

    [Params(1000)]
    public int Machines { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _dataDir = Path.Combine(Path.GetTempPath(), "zavire-bench", Guid.NewGuid().ToString("N"));
        _host = new EngineHost(new EngineOptions { DataDir = _dataDir });
        _fsms = GameFrameEntry.GetModule<FsmManager>();
        GameFrameEntry.Initialize(_fsms, null, null);
        // One owner serves all machines, so only the names "m0", "m1" and so on tell them apart;
        // the state objects are new for each machine.
        var owner = new object();
        for (var i = 0; i < Machines; i++)
            _fsms.CreateFsm("m" + i, owner, new Counting(), new Idle()).Start<Counting>();
    }

    [Benchmark]
    public void Update() => _fsms.Update(1f / 60f, 1f / 60f);

    [GlobalCleanup]
    public void Cleanup()
    {
        // Shuts the module down while the host still exists, then removes the host's folder.
        _fsms.Shutdown();
        _host.Dispose();
        Directory.Delete(_dataDir, recursive: true);
    }

    private sealed class Counting : FsmState<object>
    {
        private int _frames;

        protected override void OnUpdate(IFsm<object> fsm, float elapse, float realElapse)
        {
            // The change needs 2,147,483,647 updates of one machine, so measured updates stay in
            // this state.
            if (++_frames == int.MaxValue)
                ChangeState<Idle>(fsm);
        }
    }

    private sealed class Idle : FsmState<object>;
}
