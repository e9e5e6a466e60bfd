using BenchmarkDotNet.Attributes;

namespace Zavire.Benchmarks;

/// <summary>CPU time from a hint request to its answer, with every frame wait over at once, board by board.</summary>
[MemoryDiagnoser]
public class SolverBenchmark
{
    private List<List<int>> _cups = null!;
    private int _capacity;

    public static IEnumerable<string> Boards => SolverBoards.Names;

    [ParamsSource(nameof(Boards))]
    public string Board { get; set; } = string.Empty;

    [GlobalSetup]
    public void Setup() => (_cups, _capacity) = SolverBoards.Get(Board);

    [Benchmark]
    public bool TimeToHint() => SolverBoards.Solve(_cups, _capacity).Solved;
}
