using Zavire.Framework.Audio;

namespace Zavire.Benchmarks;

/// <summary>
/// Bytes the main thread allocates in each frame of the game's pour loop (<see cref="PourLoop"/>), after a warm-up of
/// pours that plays every sound of a pour once: how many frames allocate and how much, counted apart for the frames in
/// which a sound starts or ends (the UI sounds' node gains or loses one) and for the others.
/// </summary>
public static class PourLoopHarness
{
    public static void Run(string[] args)
    {
        var (warmPours, pours) = (args.Length > 0 ? int.Parse(args[0]) : 10, args.Length > 1 ? int.Parse(args[1]) : 100);
        using var loop = new PourLoop();
        while (loop.Pours < warmPours)
            loop.Frame();
        var (soundFrames, otherFrames) = (new List<long>(), new List<long>());
        while (loop.Pours < warmPours + pours)
        {
            var sounds = Sounds();
            var start = GC.GetAllocatedBytesForCurrentThread();
            loop.Frame();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - start;
            (Sounds() != sounds ? soundFrames : otherFrames).Add(bytes);
        }
        var frames = soundFrames.Count + otherFrames.Count;
        Console.WriteLine($"pour loop: {pours} pours, {frames} frames, {(soundFrames.Sum() + otherFrames.Sum()) / (double)frames:F1} B a frame on average");
        Console.WriteLine("  frames where a sound starts or ends: " + Summary(soundFrames));
        Console.WriteLine("  other frames: " + Summary(otherFrames));
    }

    // The UI sounds playing now, as their count and the sum of their guids: a start or an end changes it.
    private static (int, long) Sounds() =>
        (UIAudioManager.Instance.ParallelNode as AudioParallel)?.Actions is { } actions ? (actions.Count, actions.Keys.Sum(k => (long)k)) : (0, 0);

    private static string Summary(List<long> frames)
    {
        var allocating = frames.Where(b => b > 0).ToList();
        return $"{frames.Count} frames, {allocating.Count} allocate" + (allocating.Count == 0 ? "" :
            $" (median {allocating.Order().ElementAt(allocating.Count / 2)} B, most {allocating.Max()} B; by size: " +
            string.Join(" ", allocating.GroupBy(b => b).OrderBy(g => g.Key).Select(g => $"{g.Key} B x{g.Count()}")) + ")");
    }
}
