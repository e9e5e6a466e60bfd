namespace Zavire.Benchmarks;

/// <summary>
/// Bytes the main thread allocates in each frame of the game's pour loop (<see cref="PourLoop"/>), after a warm-up of
/// pours that plays every sound of a pour once: how many frames allocate, and the bytes of the worst.
/// </summary>
public static class PourLoopHarness
{
    public static void Run(string[] args)
    {
        var (warmPours, pours) = (args.Length > 0 ? int.Parse(args[0]) : 10, args.Length > 1 ? int.Parse(args[1]) : 100);
        using var loop = new PourLoop();
        while (loop.Pours < warmPours)
            loop.Frame();
        var perFrame = new List<long>();
        while (loop.Pours < warmPours + pours)
        {
            var start = GC.GetAllocatedBytesForCurrentThread();
            loop.Frame();
            perFrame.Add(GC.GetAllocatedBytesForCurrentThread() - start);
        }
        var allocating = perFrame.Where(b => b > 0).ToList();
        Console.WriteLine($"pour loop: {pours} pours, {perFrame.Count} frames, {perFrame.Sum() / (double)perFrame.Count:F1} B a frame on average; " +
            $"{allocating.Count} frames allocate" + (allocating.Count > 0
                ? $" (median {allocating.Order().ElementAt(allocating.Count / 2)} B, most {allocating.Max()} B; by size: {string.Join(" ", allocating.GroupBy(b => b).OrderBy(g => g.Key).Select(g => $"{g.Key}x{g.Count()}"))})"
                : ""));
    }
}
