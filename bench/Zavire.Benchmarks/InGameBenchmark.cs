/*
 * Boots the whole game without a window on freshly built content, drives it from the start scene
 * through the home window into level 12, and times that live game. Boot does this before the
 * measured iterations and leaves the host and the state-machine module in fields. The benchmarks
 * advance that state without resetting it, one through a whole host frame and the other through
 * the module alone. Waiting means running frames until a condition holds, because loading needs
 * frames to finish.
 */
using BenchmarkDotNet.Attributes;
using Zavire.Content;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Settings;
using Zavire.Framework.StateMachines;
using Zavire.Framework.UI;
using Zavire.Game.Board;
using Zavire.Game.Common;
using Zavire.Game.Flow;
using Zavire.Game.Levels;
using Zavire.Game.Screens.Home;
using Zavire.Game.Screens.InGame;
using Zavire.Game.Start;
using Zavire.NativeDesktop;

namespace Zavire.Benchmarks;

/// <summary>
/// The in-level screen of the whole game, headless, on level 12 with its four prop buttons: one frame at rest, and the
/// state-machine module's update alone (the four prop machines with their masks and the full-screen mask, and the
/// board's cup machines).
/// </summary>
[MemoryDiagnoser]
public class InGameBenchmark
{
    /// <summary>
    /// Limit for each wait, not for the whole boot: at 1/60 s a frame, 3000 frames are 50 s of game
    /// time.
    /// </summary>
    private const int MaxFrames = 3000;

    private string _builtIn = string.Empty;
    private string _dataDir = string.Empty;
    private EngineHost _host = null!;
    private FsmManager _fsm = null!;

    [GlobalSetup]
    public void Boot()
    {
        _builtIn = Temp();
        _dataDir = Temp();
        new ContentBuilder(FindContent(), _builtIn, "Zavire").Build();
        _host = new EngineHost(new EngineOptions { DataDir = _dataDir, BuiltInAssetDir = _builtIn });
        AppSetting.IsReleaseAB = false;
        DesktopNativePlatform.Install(_host);
        GameRegistrations.EnsureRegistered();
        BuiltInResources.OpenBundle();
        _host.Scenes.Load("MineGameMain");
        RunUntil(() => GameFrameEntry.HaveModule<UIModule>()?.GetUI<HomeUI>() is { sceneling: not null }, "the home window opens");
        // Chosen before the in-level window is shown, so that the window opens on level 12.
        ControlBase<LevelControl>.I.CurLevelIndex = 12;
        var ui = GameFrameEntry.GetModule<UIModule>();
        ui.Close<HomeUI>();
        ui.Show<MainFunUI>();
        var hud = SingleClass<MainFunUICtrl>.Instance;
        // The checks run left to right, so the prop item is looked at only once the level has
        // loaded; idle cups mean no opening move is still running.
        RunUntil(() => ControlBase<LevelControl>.I.levelLoadCom && hud.tapItemControl.mainFunPropItem is not null
            && SingleClass<CupCtrl>.Instance.CheckAllCupIsIdel(), "level 12 is ready with its four props");
        // Past the opening and the first count and face writes.
        for (var i = 0; i < 120; i++)
            _host.RunFrame(1f / 60f);
        // Looked up once here, so the benchmark times the update without the lookup.
        _fsm = GameFrameEntry.GetModule<FsmManager>();
    }

    [Benchmark]
    public long RestingFrame()
    {
        _host.RunFrame(1f / 60f);
        return _host.Clock.FrameCount;
    }

    [Benchmark]
    public int MachinesAndMasks()
    {
        // Called without a host frame, so the rest of the frame's work stays out of the figure;
        // the count is returned to give the benchmark a result.
        _fsm.Update(1f / 60f, 1f / 60f);
        return _fsm.Count;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        StaticResets.ResetAll();
        Directory.Delete(_builtIn, recursive: true);
        Directory.Delete(_dataDir, recursive: true);
    }

    private void RunUntil(Func<bool> done, string what)
    {
        // The condition is tested before each frame, so one that already holds runs no frame.
        for (var frames = 0; frames < MaxFrames; frames++)
        {
            if (done())
                return;
            _host.RunFrame(1f / 60f);
            // Bundle reads finish on worker threads; give them the processor between frames.
            Thread.Yield();
        }
        throw new InvalidOperationException(what + " did not happen within " + MaxFrames + " frames");
    }

    private static string Temp() => Path.Combine(Path.GetTempPath(), "zavire-bench", Guid.NewGuid().ToString("N"));

    private static string FindContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Zavire.slnx")))
                return Path.Combine(dir.FullName, "content");
        throw new DirectoryNotFoundException("the repository's content folder is not above " + AppContext.BaseDirectory);
    }
}
