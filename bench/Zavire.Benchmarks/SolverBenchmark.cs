using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Zavire.Benchmarks.Baseline;
using Zavire.Game.Solver;

namespace Zavire.Benchmarks;

/// <summary>
/// CPU time from a hint request to its answer, with every frame wait over at once, board by board: today's search
/// beside the search as it stood before (the baseline), with the boards entered and the time per board entered. Each
/// operation is one request on a fresh run, as one hint after another would be, never one board repeated in a loop.
/// <see cref="Floor"/> is a plain depth-first search with a visited set on the same board: no board should take the
/// hint longer than that.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(SolverColumns.Config))]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 5, iterationCount: 25, invocationCount: 1)]
public class SolverBenchmark
{
    // One search serves every request, as the game's solver keeps it.
    private readonly SortArithmeticSearch _search = new();
    private readonly PlainHintSearch _plain = new();
    private List<List<int>> _cups = null!;
    private int _capacity;

    public static IEnumerable<string> Boards => SolverBoards.Names;

    [ParamsSource(nameof(Boards))]
    public string Board { get; set; } = string.Empty;

    // Every board of the set, both searches, until the hot code is fully compiled: the runs measured are then
    // single requests of the steady game, not of a freshly started process.
    [GlobalSetup]
    public void Setup()
    {
        var warmUp = Stopwatch.StartNew();
        while (warmUp.Elapsed < TimeSpan.FromSeconds(2))
        {
            foreach (var name in SolverBoards.Names)
            {
                (_cups, _capacity) = SolverBoards.Get(name);
                Before();
                TimeToHint();
                Floor();
            }
        }
        Thread.Sleep(500);
        (_cups, _capacity) = SolverBoards.Get(Board);
    }

    [Benchmark(Baseline = true)]
    public bool Before()
    {
        var search = new BaselineHintSearch(_cups, _capacity, allowTap: false);
        while (!search.Advance())
        {
        }
        return search.Solved;
    }

    [Benchmark]
    public bool TimeToHint()
    {
        _search.Start(_cups, _capacity, allowTap: false);
        while (!_search.Advance())
        {
        }
        return _search.Solved;
    }

    [Benchmark]
    public bool Floor() => _plain.Solve(_cups, _capacity);
}
