using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using Zavire.Game.Solver;

namespace Zavire.Benchmarks;

/// <summary>
/// The longest share of one frame that a hint search takes: the stretch between two of its end-of-frame waits
/// that runs longest over all benchmark boards, found once and then measured alone. The whole-run search runs on
/// the solver boards; the single-ball search on every shipped level of 5 balls a cup, the game's single-ball levels.
/// </summary>
[MemoryDiagnoser]
public class SolverFrameBenchmark
{
    private List<List<int>> _cups = null!;
    private int _capacity;
    private int _slice;
    // One search serves every run, as the game's solver keeps it, so its memo and path have their grown size.
    private readonly SortArithmeticSearch _search = new();
    private string[] _ballCups = [];
    private int _ballSlice;
    private readonly SortArithmetic_BallSearch _ballSearch = new();

    [GlobalSetup(Target = nameof(LongestFrame))]
    public void Setup()
    {
        // Until the search is fully compiled, so that the stretch picked is the steady game's longest.
        var warmUp = Stopwatch.StartNew();
        while (warmUp.Elapsed < TimeSpan.FromSeconds(2))
        {
            foreach (var name in SolverBoards.Names)
                SolverBoards.Solve(_search, name);
        }
        Thread.Sleep(500);
        var longest = 0L;
        foreach (var name in SolverBoards.Names)
        {
            var (cups, capacity) = SolverBoards.Get(name);
            var (time, slice) = LongestSlice(() =>
            {
                _search.Start(cups, capacity, allowTap: false);
                return _search.Advance;
            }, runs: 5);
            if (time > longest)
                (longest, _cups, _capacity, _slice) = (time, cups, capacity, slice);
        }
        var board = SolverBoards.Names.First(n => ReferenceEquals(SolverBoards.Get(n).cups, _cups));
        Console.Out.WriteLine($"// longest stretch: slice {_slice} of {board}");
    }

    [GlobalSetup(Target = nameof(LongestSingleBallFrame))]
    public void SetupSingleBall()
    {
        var warmUp = Stopwatch.StartNew();
        while (warmUp.Elapsed < TimeSpan.FromSeconds(2))
        {
            foreach (var (_, cups) in SolverBoards.ShippedLevelTexts(5))
                LongestSlice(() => StartBallSearch(cups), runs: 1);
        }
        var longest = 0L;
        foreach (var (_, cups) in SolverBoards.ShippedLevelTexts(5))
        {
            var (time, slice) = LongestSlice(() => StartBallSearch(cups), runs: 3);
            if (time > longest)
                (longest, _ballCups, _ballSlice) = (time, cups, slice);
        }
        Console.Out.WriteLine($"// longest single-ball stretch: slice {_ballSlice}");
    }

    [IterationSetup(Target = nameof(LongestFrame))]
    public void Position()
    {
        _search.Start(_cups, _capacity, allowTap: false);
        for (var i = 0; i < _slice; i++)
            _search.Advance();
    }

    [IterationSetup(Target = nameof(LongestSingleBallFrame))]
    public void PositionSingleBall()
    {
        StartBallSearch(_ballCups);
        for (var i = 0; i < _ballSlice; i++)
            _ballSearch.Advance();
    }

    [Benchmark]
    public bool LongestFrame() => _search.Advance();

    [Benchmark]
    public bool LongestSingleBallFrame() => _ballSearch.Advance();

    [IterationCleanup(Target = nameof(LongestSingleBallFrame))]
    public void StopSingleBall() => _ballSearch.Stop();

    // As a single-ball level's hint asks it, on the one search object the game's solver keeps.
    private Func<bool> StartBallSearch(string[] cups)
    {
        _ballSearch.Start(cups, 5, tap: false, wanted: 1, avoided: (0, 0));
        return _ballSearch.Advance;
    }

    // Per stretch between waits, the fastest of a few runs, so that one hiccup of the machine does not pick the stretch;
    // then the longest of them. A run is a fresh search's advance, called until it reports the end.
    private static (long time, int slice) LongestSlice(Func<Func<bool>> newRun, int runs)
    {
        long[] best = [];
        for (var run = 0; run < runs; run++)
        {
            var advance = newRun();
            var times = new List<long>();
            var done = false;
            while (!done)
            {
                var start = Stopwatch.GetTimestamp();
                done = advance();
                times.Add(Stopwatch.GetTimestamp() - start);
            }
            best = run == 0 ? times.ToArray() : best.Zip(times, Math.Min).ToArray();
        }
        var slice = Array.IndexOf(best, best.Max());
        return (best[slice], slice);
    }
}
