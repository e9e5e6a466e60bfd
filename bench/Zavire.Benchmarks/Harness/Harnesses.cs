namespace Zavire.Benchmarks;

/// <summary>
/// Measurements that BenchmarkDotNet cannot make because its warm-up hides them: what a freshly started process does
/// on its first requests, and how code compiled in one process compares with another. One harness per process:
/// <c>dotnet run -c Release --project bench/Zavire.Benchmarks -- --harness NAME [ARGS]</c>.
/// </summary>
public static class Harnesses
{
    private static readonly Dictionary<string, (string usage, Action<string[]> run)> s_harnesses = new()
    {
        ["first-hint"] = ("first-hint [warm]: slices of the first five hints of a fresh process on level 1 and level 380, with or without the start-up warm-up", SolverHarness.FirstHints),
        ["single-ball"] = ("single-ball [cold] [answers FILE]: slices of the single-ball search on every shipped 5-ball level, first requests and warm", SingleBallHarness.Run),
        ["floor"] = ("floor: each benchmark board's hint against the plain search, and the hint's fixed cost per solve", SolverHarness.Floor),
        ["window-frames"] = ("window-frames startup|home|selected|pour [BUILT_IN_DIR]: bytes allocated per drawn frame of the real window, start-up times, CPU share and peak memory (needs DISPLAY)", WindowFramesHarness.Run),
        ["pour-loop"] = ("pour-loop [WARM POURS]: bytes allocated per frame of the game pouring a run back and forth on level 3, headless", PourLoopHarness.Run),
        ["window-minimal"] = ("window-minimal: a minimal window's first frame, CPU share at rest and peak memory, the floor of window-frames (needs DISPLAY)", MinimalWindowHarness.Run),
        ["build-content"] = ("build-content DIR: the content tool's built-in folder, for window-frames to start on", args => HeadlessGame.BuildContent(args[0])),
        ["sound-play"] = ("sound-play: bytes allocated by each of 30 tap sounds of the started game, headless", SoundPlayHarness.Run),
        ["reuse"] = ("reuse reused|fresh [passes]: time per board entered over the shuffled boards, one search object or one per request", SolverHarness.Reuse),
    };

    public static void Run(string name, string[] args)
    {
        if (!s_harnesses.TryGetValue(name, out var harness))
        {
            Console.Error.WriteLine("harnesses: " + string.Join("; ", s_harnesses.Values.Select(h => h.usage)));
            Environment.Exit(2);
        }
        harness.run(args);
    }
}
