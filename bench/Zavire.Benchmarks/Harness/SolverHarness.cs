/*
 * Times the hint searches in thread CPU time, through three entry points that each print their own
 * report. All of them drive a search the same way: Start sets the request, then Advance is called
 * until it returns true. FirstHints times each Advance call, Reuse times whole passes over the
 * random boards, and Floor compares median solves with a plain search.
 */
using Zavire.Game.Solver;

namespace Zavire.Benchmarks;

/// <summary>The hint searches in a fresh process: their first requests slice by slice, and a reused search against fresh ones.</summary>
public static class SolverHarness
{
    public static void FirstHints(string[] args)
    {
        // Both ids must be present exactly once: ToDictionary throws on a duplicate, and the
        // lookup below throws on a missing id.
        var levels = SolverBoards.ShippedLevels().Where(l => l.id is 1 or 380).ToDictionary(l => l.id);
        // As the game does at start-up: the searches compiled on a worker thread before the first hint.
        if (args.Contains("warm"))
            SolverWarmUp.Start().GetAwaiter().GetResult();
        // As the game keeps them: one search object of each kind for every request.
        var search = new SortArithmeticSearch();
        var ballSearch = new SortArithmetic_BallSearch();
        var ballLevels = SolverBoards.ShippedLevelTexts(5).ToDictionary(l => l.id, l => l.cups);
        foreach (var id in new[] { 1, 380 })
        {
            var (_, cups, capacity) = levels[id];
            for (var request = 1; request <= 5; request++)
            {
                search.Start(cups, capacity, allowTap: false);
                Report($"level {id} request {request}", search.Advance);
            }
        }
        for (var request = 1; request <= 5; request++)
        {
            ballSearch.Start(ballLevels[380], 5, tap: false, wanted: 1, avoided: (0, 0));
            Report($"single-ball level 380 request {request}", ballSearch.Advance);
        }
    }

    /// <summary>
    /// The caller must have called Start on the search behind the delegate. The loop body runs at
    /// least once, so there is a first slice to print even when the search finishes at once.
    /// </summary>
    private static void Report(string name, Func<bool> advance)
    {
        var slices = new List<double>();
        bool done;
        do
        {
            var start = ThreadClock.Milliseconds();
            done = advance();
            slices.Add(ThreadClock.Milliseconds() - start);
        }
        while (!done);
        Console.WriteLine($"{name}: {slices.Count} slices, first {slices[0]:F3} ms, longest {slices.Max():F3} ms, all {slices.Sum():F3} ms");
    }

    public static void Reuse(string[] args)
    {
        // Only "fresh" as the first argument selects a new search per board; any other value, or
        // none, reuses one object.
        var fresh = args.FirstOrDefault() == "fresh";
        var passes = args.Length > 1 ? int.Parse(args[1]) : 300;
        var boards = SolverBoards.Names.Where(n => n.StartsWith("random", StringComparison.Ordinal)).Select(SolverBoards.Get).ToArray();
        var nodes = 0;
        var reused = new SortArithmeticSearch();
        var perPass = new List<double>();
        for (var pass = 0; pass < passes; pass++)
        {
            // Reset in every pass, so the count printed at the end is that of the last pass, not a
            // total.
            nodes = 0;
            var start = ThreadClock.Milliseconds();
            foreach (var (cups, capacity) in boards)
            {
                // Inside the timed region, so a fresh search also pays for its construction.
                var search = fresh ? new SortArithmeticSearch() : reused;
                search.Start(cups, capacity, allowTap: false);
                while (!search.Advance())
                {
                }
                nodes += search.NodeCount;
            }
            perPass.Add(ThreadClock.Milliseconds() - start);
        }
        if (args.Contains("trace"))
            Console.WriteLine("passes by 50: " + string.Join(" ", perPass.Chunk(50).Select(c => c.Average().ToString("F2"))));
        // Drops the first half as warm-up: of 300 passes, the last 150 are sorted and the element
        // at index 75 is taken.
        var last = perPass.Skip(passes / 2).Order().ToList();
        var median = last[last.Count / 2];
        // A pass takes milliseconds, hence the factor 1e6 for nanoseconds: 2 ms over 10,000 boards
        // entered gives 200 ns each.
        Console.WriteLine($"{(fresh ? "fresh" : "reused")}: {boards.Length} boards, {nodes} boards entered a pass; median pass of the last {last.Count}: {median:F3} ms, {median * 1e6 / nodes:F0} ns a board entered; first pass {perPass[0]:F3} ms");
    }

    /// <summary>
    /// Each benchmark board's hint against the plain search's solve (median CPU time of 25 runs after a 2 s warm-up),
    /// each one's time per board entered, and the hint's fixed cost per solve.
    /// </summary>
    public static void Floor(string[] args)
    {
        var search = new SortArithmeticSearch();
        var plain = new PlainHintSearch();
        var boards = SolverBoards.Names.Select(name => (name, board: SolverBoards.Get(name))).ToList();
        var warm = ThreadClock.Milliseconds();
        // The limit is checked only between rounds, so every board gets equal warm-up in both
        // searches, and the last round may run past 2000 ms.
        while (ThreadClock.Milliseconds() - warm < 2000)
        {
            foreach (var (name, _) in boards)
            {
                SolverBoards.Solve(search, name);
                plain.Solve(SolverBoards.Get(name).cups, SolverBoards.Get(name).capacity);
            }
        }
        var (hintPerNode, plainPerNode) = (new List<double>(), new List<double>());
        var slower = 0;
        Console.WriteLine("board | nodes | ms | plain nodes | plain ms | plain/hint");
        foreach (var (name, (cups, capacity)) in boards)
        {
            var hint = Median(() => SolverBoards.Solve(search, name));
            var floor = Median(() => plain.Solve(cups, capacity));
            // NodeCount is read after the 25 runs and divides the time of a single solve, so it
            // has to be the count of one solve, not a sum.
            hintPerNode.Add(hint * 1e6 / search.NodeCount);
            plainPerNode.Add(floor * 1e6 / plain.NodeCount);
            if (hint > floor)
                slower++;
            // The last column is above 1 where the hint is faster: 0.5 ms against 1 ms for the
            // plain search prints 2.00.
            Console.WriteLine($"{name} | {search.NodeCount} | {hint:F4} | {plain.NodeCount} | {floor:F4} | {floor / hint:F2}");
        }
        // Both lists gain one entry per board, so the same middle index serves for both.
        Console.WriteLine($"boards slower than the plain search: {slower}; median ns a board entered: hint {hintPerNode.Order().ElementAt(hintPerNode.Count / 2):F0}, plain {plainPerNode.Order().ElementAt(hintPerNode.Count / 2):F0}");
        // The fixed cost alone: a 14-cup board one pour from solved (two boards entered).
        List<List<int>> nearlySolved = [.. Enumerable.Range(1, 11).Select(c => Enumerable.Repeat(c, 4).ToList()), [12, 12], [12, 12], [], []];
        var fixedCost = Median(() =>
        {
            search.Start(nearlySolved, 4, allowTap: false);
            while (!search.Advance())
            {
            }
        });
        Console.WriteLine($"14-cup board one pour from solved: {fixedCost * 1000:F2} µs, {search.NodeCount} boards entered");
        // The same with the caches emptied before each request, as a request after a frame's other work finds them.
        var other = new byte[32 << 20];
        var coldCost = Median(() =>
        {
            search.Start(nearlySolved, 4, allowTap: false);
            while (!search.Advance())
            {
            }
        }, () => Array.Fill(other, (byte)1));
        // The array fill runs as the untimed step before each solve, so this figure shows its
        // effect on the solve but not its own cost.
        Console.WriteLine($"the same after 32 MB of other work: {coldCost * 1000:F2} µs");
    }

    /// <summary>
    /// Runs the action 25 times and returns the sorted time at index 12, with twelve on either
    /// side, so a few outliers don't shift it. The optional step runs before the clock is read.
    /// </summary>
    private static double Median(Action run, Action? before = null)
    {
        var times = new double[25];
        for (var i = 0; i < times.Length; i++)
        {
            before?.Invoke();
            var start = ThreadClock.Milliseconds();
            run();
            times[i] = ThreadClock.Milliseconds() - start;
        }
        Array.Sort(times);
        return times[times.Length / 2];
    }
}
