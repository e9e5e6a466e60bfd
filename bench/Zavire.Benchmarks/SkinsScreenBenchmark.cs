using BenchmarkDotNet.Attributes;
using Zavire.Content;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Settings;
using Zavire.Framework.UI;
using Zavire.Game.Features.Skins;
using Zavire.Game.Screens.Home;
using Zavire.Game.Screens.Skins;
using Zavire.Game.Start;
using Zavire.NativeDesktop;

namespace Zavire.Benchmarks;

/// <summary>
/// The skins window of the started game with every cell of the five kinds loaded, its pager easing from page to page
/// without a pause: one frame per operation, a new eased page change started whenever the last one ended.
/// </summary>
[MemoryDiagnoser]
public class SkinsScreenBenchmark
{
    private string _builtIn = string.Empty;
    private string _dataDir = string.Empty;
    private EngineHost? _host;
    private NewSkinUI? _screen;
    private int _page = 1;

    [GlobalSetup]
    public void Boot()
    {
        _builtIn = Path.Combine(Path.GetTempPath(), "zavire-bench", Guid.NewGuid().ToString("N"));
        _dataDir = Path.Combine(Path.GetTempPath(), "zavire-bench", Guid.NewGuid().ToString("N"));
        new ContentBuilder(FindContent(), _builtIn, "Zavire").Build();
        _host = new EngineHost(new EngineOptions { DataDir = _dataDir, BuiltInAssetDir = _builtIn });
        AppSetting.IsReleaseAB = false;
        DesktopNativePlatform.Install(_host);
        GameRegistrations.EnsureRegistered();
        BuiltInResources.OpenBundle();
        _host.Scenes.Load("MineGameMain");
        RunUntil(() => UI?.GetUI<HomeUI>() is { sceneling: not null }, "the home window opens");
        UI!.Show<NewSkinUI>();
        var skins = ControlBase<NewSkinUIControl>.I;
        RunUntil(() => skins.headFrameSkinControl!.skinItemCtrls.Count == skins.headFrameSkinControl.skinConfigs.Count
            && skins.ballSkinControl!.skinItemCtrls.Count == skins.ballSkinControl.skinConfigs.Count, "every cell arrives");
        _screen = UI.GetUI<NewSkinUI>();
        // A first lap, so every page has been shown once before measuring.
        for (var i = 0; i < 600; i++)
            SwipeFrame();
    }

    [Benchmark]
    public int SwipeFrame()
    {
        var pager = _screen!.Pager!;
        if (!pager.isPageGoto)
        {
            _page = _page % 4 + 1;
            pager.ShowPage(_page, true);
        }
        _host!.RunFrame(1f / 60f);
        return pager.curPage;
    }

    /// <summary>The same window at rest, for comparison.</summary>
    [Benchmark]
    public long RestingFrame()
    {
        _host!.RunFrame(1f / 60f);
        return _host.Clock.FrameCount;
    }

    /// <summary>Only the easing: a frame of a page change that never ends, the content moving a little every frame.</summary>
    [Benchmark]
    public float EasingFrame()
    {
        var pager = _screen!.Pager!;
        pager.isPageGoto = true;
        pager.targetContentPos = pager.Content!.AnchoredPosition.X < -1000f ? new System.Numerics.Vector2(0f, 0f) : new System.Numerics.Vector2(-3060f, 0f);
        _host!.RunFrame(1f / 60f);
        return pager.Content.AnchoredPosition.X;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host?.Dispose();
        StaticResets.ResetAll();
        Directory.Delete(_builtIn, recursive: true);
        if (Directory.Exists(_dataDir))
            Directory.Delete(_dataDir, recursive: true);
    }

    private static UIModule? UI => GameFrameEntry.HaveModule<UIModule>();

    private void RunUntil(Func<bool> done, string what)
    {
        for (var frames = 0; frames < 3000; frames++)
        {
            if (done())
                return;
            _host!.RunFrame(1f / 60f);
            Thread.Yield();
        }
        throw new InvalidOperationException(what + " did not happen within 3000 frames");
    }

    private static string FindContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Zavire.slnx")))
                return Path.Combine(dir.FullName, "content");
        throw new DirectoryNotFoundException("the repository's content folder is not above " + AppContext.BaseDirectory);
    }
}
