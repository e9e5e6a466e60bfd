using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using Zavire.Game.Solver;

namespace Zavire.Benchmarks;

/// <summary>
/// The longest share of one frame that the hint search takes: the stretch between two of its end-of-frame waits
/// that runs longest over all benchmark boards, found once and then measured alone.
/// </summary>
[MemoryDiagnoser]
public class SolverFrameBenchmark
{
    private List<List<int>> _cups = null!;
    private int _capacity;
    private int _slice;
    private SortArithmeticSearch _search = null!;

    [GlobalSetup]
    public void Setup()
    {
        var longest = 0L;
        foreach (var name in SolverBoards.Names)
        {
            var (cups, capacity) = SolverBoards.Get(name);
            var times = SliceTimes(cups, capacity);
            for (var i = 0; i < times.Length; i++)
            {
                if (times[i] <= longest)
                    continue;
                (longest, _cups, _capacity, _slice) = (times[i], cups, capacity, i);
            }
        }
        Console.Out.WriteLine($"// longest stretch: slice {_slice} of a board of {_cups.Count} cups");
    }

    [IterationSetup]
    public void Position()
    {
        _search = new SortArithmeticSearch(_cups, _capacity, allowTap: false);
        for (var i = 0; i < _slice; i++)
            _search.Advance();
    }

    [Benchmark]
    public bool LongestFrame() => _search.Advance();

    // Per stretch between waits, the fastest of a few runs, so that one hiccup of the machine does not pick the stretch.
    private static long[] SliceTimes(List<List<int>> cups, int capacity)
    {
        long[]? best = null;
        for (var run = 0; run < 5; run++)
        {
            var search = new SortArithmeticSearch(cups, capacity, allowTap: false);
            var times = new List<long>();
            var done = false;
            while (!done)
            {
                var start = Stopwatch.GetTimestamp();
                done = search.Advance();
                times.Add(Stopwatch.GetTimestamp() - start);
            }
            best = best is null ? times.ToArray() : best.Zip(times, Math.Min).ToArray();
        }
        return best!;
    }
}
