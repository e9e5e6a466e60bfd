using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zavire.Content;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Settings;
using Zavire.Framework.UI;
using Zavire.Game.Flow;
using Zavire.Game.Levels;
using Zavire.Game.Screens.Home;
using Zavire.Game.Screens.LevelSelect;
using Zavire.Game.Start;
using Zavire.NativeDesktop;

namespace Zavire.Benchmarks;

/// <summary>
/// The level-select page of the real game (started headless on the content tool's built-in folder) at level 200 of
/// 220, its cells from the shared pool: one frame of a drag that scrolls the grid up and down by 30 units a frame, so
/// that a row of cells is renumbered and moved to the other end every seven frames, with the frame's UI pass.
/// </summary>
[MemoryDiagnoser]
public class LevelGridBenchmark
{
    private const int MaxFrames = 3000;

    private string _builtIn = string.Empty;
    private string _dataDir = string.Empty;
    private EngineHost _host = null!;
    private Game.Screens.Toolkit.Scroll.UScrollRectGrid _grid = null!;
    private PointerEventData _pointer = null!;
    private int _step;

    [GlobalSetup]
    public void Setup()
    {
        _builtIn = Path.Combine(Path.GetTempPath(), "zavire-bench", Guid.NewGuid().ToString("N"));
        _dataDir = Path.Combine(Path.GetTempPath(), "zavire-bench", Guid.NewGuid().ToString("N"));
        new ContentBuilder(FindContent(), _builtIn, "Zavire").Build();
        _host = new EngineHost(new EngineOptions { DataDir = _dataDir, BuiltInAssetDir = _builtIn, ScreenWidth = 1080, ScreenHeight = 1920 });
        AppSetting.IsReleaseAB = false;
        DesktopNativePlatform.Install(_host);
        GameRegistrations.EnsureRegistered();
        BuiltInResources.OpenBundle();
        _host.Scenes.Load("MineGameMain");
        RunUntil(() => GameFrameEntry.HaveModule<UIModule>()?.GetUI<HomeUI>() is { sceneling: not null }, "the home window");
        ControlBase<LevelControl>.I.CurLevelIndex = 200;
        var page = GameFrameEntry.GetModule<UIModule>().Show<LevelSelectUI>()!;
        RunUntil(() => page.Grid is { isStartRun: true } && !page.IsSliding, "the level grid");
        _grid = page.Grid!;
        _pointer = new PointerEventData(EventSystem.Current) { Position = new Vector2(540, 900) };
        _grid.OnBeginDrag(_pointer);
        // Long enough with frames that every badge picture the drag reaches has loaded, as in the game, where a frame
        // follows every drag step: after only 200 frames some loads were still pending, and DragOnly, which runs no
        // frame, asked the loader again for them at each renumbering (about 90 B an operation).
        for (var i = 0; i < 2000; i++)
            ScrollFrame();
        Console.WriteLine($"// {LevelSelectUICtrl.Instance.levelItems.Count} cells in {LevelSelectUICtrl.Instance.itemPosXs.Length} columns");
    }

    [Benchmark]
    public float ScrollFrame()
    {
        // 40 frames up, 40 down: the grid keeps inside its levels, recycling rows at both ends.
        _step++;
        var up = _step / 40 % 2 == 0;
        _pointer.Position += new Vector2(0f, up ? 30f : -30f);
        _grid.OnDrag(_pointer);
        _host.RunFrame(1f / 60f);
        return _pointer.Position.Y;
    }

    [Benchmark]
    public float DragOnly()
    {
        _step++;
        var up = _step / 40 % 2 == 0;
        _pointer.Position += new Vector2(0f, up ? 30f : -30f);
        _grid.OnDrag(_pointer);
        return _pointer.Position.Y;
    }

    [Benchmark]
    public long StillFrame()
    {
        _host.RunFrame(1f / 60f);
        return _host.Clock.FrameCount;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        StaticResets.ResetAll();
        Directory.Delete(_builtIn, recursive: true);
        if (Directory.Exists(_dataDir))
            Directory.Delete(_dataDir, recursive: true);
    }

    private void RunUntil(Func<bool> done, string what)
    {
        for (var frames = 0; frames < MaxFrames; frames++)
        {
            if (done())
                return;
            _host.RunFrame(1f / 60f);
            Thread.Yield();
        }
        throw new InvalidOperationException(what + " did not open within " + MaxFrames + " frames");
    }

    private static string FindContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Zavire.slnx")))
                return Path.Combine(dir.FullName, "content");
        throw new DirectoryNotFoundException("the repository's content folder is not above " + AppContext.BaseDirectory);
    }
}
