using System.Diagnostics;
using Zavire.Game.Solver;

namespace Zavire.Benchmarks;

/// <summary>
/// The single-ball hint search, slice by slice, on every shipped level of 5 balls a cup (as a single-ball level's hint
/// asks it: no bottom move, one complete board wanted): each slice's CPU time and bytes allocated, in a fresh process
/// (the first pass over the levels, after the game's start-up warm-up unless "cold") and after 2 s of passes.
/// </summary>
public static class SingleBallHarness
{
    private static readonly SortArithmetic_BallSearch s_search = new();

    public static void Run(string[] args)
    {
        // As the game does at start-up, unless the compiling itself is to be seen.
        if (!args.Contains("cold"))
            SolverWarmUp.Start().GetAwaiter().GetResult();
        var levels = SolverBoards.ShippedLevelTexts(5);
        var answers = new List<string>();
        Pass("first pass", levels, answers);
        var warm = Stopwatch.StartNew();
        while (warm.Elapsed < TimeSpan.FromSeconds(2))
            Pass(null, levels, null);
        Pass("warm", levels, null);
        if (args is [.., "answers", var file])
            File.WriteAllLines(file, answers);
    }

    private static void Pass(string? name, List<(int id, string[] cups)> levels, List<string>? answers)
    {
        var slices = new List<double>();
        var bytes = new List<long>();
        var gcs = GC.CollectionCount(0);
        var worst = (time: 0.0, level: 0);
        foreach (var (id, cups) in levels)
        {
            // As the game's solver keeps it: one search object for every request.
            var search = s_search;
            search.Start(cups, 5, tap: false, wanted: 1, avoided: (0, 0));
            var count = 0;
            bool done;
            do
            {
                var allocated = GC.GetAllocatedBytesForCurrentThread();
                var start = ThreadClock.Milliseconds();
                done = search.Advance();
                var time = ThreadClock.Milliseconds() - start;
                bytes.Add(GC.GetAllocatedBytesForCurrentThread() - allocated);
                slices.Add(time);
                if (time > worst.time)
                    worst = (time, id);
                count++;
            }
            while (!done);
            answers?.Add($"level {id}: answer {search.Answer}, items {search.ItemCount}, slices {count}, complete {search.Complete}");
        }
        if (name is null)
            return;
        var sorted = slices.Order().ToList();
        Console.WriteLine($"{name}: {levels.Count} levels, {slices.Count} slices; slice median {sorted[sorted.Count / 2]:F3} ms, " +
            $"99th {sorted[sorted.Count * 99 / 100]:F3} ms, longest {worst.time:F3} ms (level {worst.level}); " +
            $"bytes a slice: median {bytes.Order().ElementAt(bytes.Count / 2)}, most {bytes.Max()}, slices allocating {bytes.Count(b => b > 0)}; " +
            $"gen-0 collections {GC.CollectionCount(0) - gcs}");
    }
}
