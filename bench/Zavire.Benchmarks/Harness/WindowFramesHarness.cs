using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;
using Zavire.App;
using Zavire.Engine;
using Zavire.Engine.MonoGame;
using Zavire.Engine.MonoGame.Audio;
using Zavire.Engine.MonoGame.Rendering;
using Zavire.Game.Start;
using Zavire.NativeDesktop;

namespace Zavire.Benchmarks;

/// <summary>
/// Bytes the main thread allocates per drawn frame of the real window (update, drawing and presenting), in one scene of
/// the started game: the home screen at rest, a level with a cup selected, or a pour on its way. The frames measured
/// are the last ones of the scene's script. With it, the start-up as the window shows it: when the first frame is drawn
/// and when the home screen's start button is shown (the loading screen gone), counted from the start of the game's start-up, and how long the
/// frames before it took, and the last frames' CPU share and the peak memory. Given the built-in folder that
/// <c>build-content DIR</c> made, the content build stays out of the process: the times then also count from the
/// process's start and the memory is the game's own. Needs a display (DISPLAY); one scene per process.
/// </summary>
public static class WindowFramesHarness
{
    private const string HomeStart = "GFUICanvas/UIRoot/UIMain/HomeUI/Mid/btnStart";
    private const string Row = "GFUICanvas/UIRoot/UIWindow/MainFunUI/objMid/CupPlatformItem0/";

    // Where the runs keep the methods their start-up compiled, for the next run; without it a run starts as a first start does.
    private static readonly string s_jitProfileFolder = Path.Combine(Path.GetTempPath(), "zavire-window-frames-jit");

    // Each scene's script, and how many of its last frames are measured. A click waits for the loading screen to go
    // from over the start button, as a player sees it.
    private static readonly Dictionary<string, (string[] steps, int measured)> s_scenes = new()
    {
        ["startup"] = ([$"wait {HomeStart} 2000", "frames 30"], 30),
        ["home"] = ([$"wait {HomeStart} 2000", "frames 900"], 600),
        ["selected"] = ([$"wait {HomeStart} 2000", "frames 60", $"click {HomeStart}", $"wait {Row}Cup2", "frames 60", $"click {Row}Cup0", "frames 900"], 600),
        // Level 1: cup 1's top run into the empty cup 3, then cup 2's onto cup 1; the frames of both pours.
        ["pour"] = ([$"wait {HomeStart} 2000", "frames 60", $"click {HomeStart}", $"wait {Row}Cup2", "frames 60",
            $"click {Row}Cup0", "frames 20", $"click {Row}Cup2", "frames 60", $"click {Row}Cup1", "frames 20", $"click {Row}Cup0", "frames 60"], 160),
    };

    public static void Run(string[] args)
    {
        // As the program does first thing.
        NativeHeap.ShareArenas();
        if (args is not [var name, ..] || !s_scenes.TryGetValue(name, out var scene))
        {
            Console.Error.WriteLine("window-frames " + string.Join("|", s_scenes.Keys) + " [BUILT_IN_DIR]");
            Environment.Exit(2);
            return;
        }
        var prebuilt = args is [_, var dir, ..] ? dir : null;
        var builtIn = prebuilt ?? HeadlessGame.BuildContent();
        var dataDir = HeadlessGame.NewFolder();
        var perFrame = new List<long>();
        var drawn = new FrameClock();
        var homeFrame = -1;
        var host = new EngineHost(new EngineOptions { DataDir = dataDir, BuiltInAssetDir = builtIn });
        // As the program keeps it in its data folder, which each run here makes anew.
        GameStartup.StartJitProfile(Directory.CreateDirectory(s_jitProfileFolder).FullName);
        var start = Stopwatch.GetTimestamp();
        try
        {
            var script = FrameScript.Parse(string.Join("\n", scene.steps), out var error) ?? throw new InvalidOperationException(error);
            // As the program starts: the native side's files read while the window is made.
            var nativeFiles = NativeStartFiles.ReadAhead(host);
            using (var window = new DesktopWindow(host, new DesktopWindowOptions { Script = script }, device => new CountingDrawer(device, perFrame, () =>
            {
                drawn.Note();
                // The start button counts once the loading screen has gone from over it.
                if (homeFrame < 0 && SceneObject.Find(HomeStart) is { IsActiveInHierarchy: true } && SceneObject.Find(StartLoadingScreen.ObjectName) is null)
                    homeFrame = drawn.Count - 1;
            })))
            {
                GameStartup.Prepare(host, releaseBundles: false, nativeFiles: nativeFiles);
                if (!GameStartup.LoadStartScene(host))
                    throw new InvalidOperationException("the start scene is missing from " + builtIn);
                MonoGameAudioDevice.Install(host);
                window.Run();
            }
            if (script.Failure is { } failure)
                throw new InvalidOperationException(failure);
        }
        finally
        {
            HeadlessGame.Cleanup(host, prebuilt is null ? builtIn : "", dataDir);
        }
        if (homeFrame < 0)
            throw new InvalidOperationException("no drawn frame showed the home screen's start button");
        var startUp = drawn.Intervals(homeFrame);
        Console.WriteLine($"start-up: first frame drawn at {drawn.Since(start, 0):F0} ms, the home screen's start button at {drawn.Since(start, homeFrame):F0} ms (frame {homeFrame}); " +
            $"frames before it: longest {startUp.DefaultIfEmpty().Max():F0} ms, {startUp.Count(f => f > 33)} over 33 ms");
        if (prebuilt is not null)
            Console.WriteLine($"from the process's start: first frame drawn at {drawn.SinceProcessStart(0):F0} ms, the home screen's start button at {drawn.SinceProcessStart(homeFrame):F0} ms");
        Console.WriteLine(drawn.Resting(scene.measured));
        var last = perFrame.TakeLast(scene.measured).ToList();
        var allocating = last.Where(b => b > 0).ToList();
        Console.WriteLine($"{name}: {last.Count} frames, {last.Sum() / (double)last.Count:F1} B a frame on average; {allocating.Count} frames allocate" +
            (allocating.Count > 0 ? $" (median {allocating.Order().ElementAt(allocating.Count / 2)} B, most {allocating.Max()} B)" : ""));
    }

    // The window's drawer, which notes the bytes the thread allocated since the last drawn frame.
    private sealed class CountingDrawer(GraphicsDevice device, List<long> perFrame, Action drawnFrame) : IFrameDrawer
    {
        private readonly UIFrameDrawer _drawer = new(device);
        private long _allocated = GC.GetAllocatedBytesForCurrentThread();

        public void Draw(GraphicsDevice graphics, EngineHost host, int width, int height)
        {
            _drawer.Draw(graphics, host, width, height);
            var now = GC.GetAllocatedBytesForCurrentThread();
            perFrame.Add(now - _allocated);
            drawnFrame();
            // What noting the figures allocates stays out of the next frame's.
            _allocated = GC.GetAllocatedBytesForCurrentThread();
        }

        public void Dispose() => _drawer.Dispose();
    }
}
