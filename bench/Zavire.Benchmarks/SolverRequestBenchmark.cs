using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Zavire.Engine;
using Zavire.Game.Solver;

namespace Zavire.Benchmarks;

/// <summary>
/// One hint request through the game's solver on a headless host, from the request to its answer, frame after frame:
/// what a request allocates once the solver has served one before (its board, path and dead-board memo are kept).
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 5, iterationCount: 15, invocationCount: 1)]
public class SolverRequestBenchmark
{
    private readonly Action<IStep?, bool, int> _answer;
    private string _dataDir = string.Empty;
    private EngineHost _host = null!;
    private List<List<int>> _cups = null!;
    private int _capacity;
    private bool _answered;

    public SolverRequestBenchmark() => _answer = (_, _, _) => _answered = true;

    public static IEnumerable<string> Boards => SolverBoards.Names;

    [ParamsSource(nameof(Boards))]
    public string Board { get; set; } = string.Empty;

    [GlobalSetup]
    public void Setup()
    {
        _dataDir = Path.Combine(Path.GetTempPath(), "zavire-bench", Guid.NewGuid().ToString("N"));
        _host = new EngineHost(new EngineOptions { DataDir = _dataDir });
        (_cups, _capacity) = SolverBoards.Get(Board);
        for (var i = 0; i < 20; i++)
            HintRequest();
    }

    [Benchmark]
    public int HintRequest()
    {
        _answered = false;
        SortArithmetic.Instance.GetSolution(_cups, _capacity, _answer, allowTap: false);
        var frames = 0;
        for (; !_answered; frames++)
            _host.RunFrame(1f / 60f);
        return frames;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        Directory.Delete(_dataDir, recursive: true);
    }
}
