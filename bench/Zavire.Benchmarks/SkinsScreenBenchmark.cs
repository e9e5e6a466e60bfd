using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.UI;
using Zavire.Game.Features.Skins;
using Zavire.Game.Screens.Skins;

namespace Zavire.Benchmarks;

/// <summary>
/// The skins window of the started game with every cell of the five kinds loaded: one frame per operation while its
/// pager eases from page to page without a pause, while an eased change runs without ending, and at rest.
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
        _builtIn = HeadlessGame.BuildContent();
        _host = HeadlessGame.Boot(_builtIn, out _dataDir, out _);
        var ui = GameFrameEntry.GetModule<UIModule>();
        ui.Show<NewSkinUI>();
        var skins = ControlBase<NewSkinUIControl>.I;
        HeadlessGame.RunUntil(_host, () => skins.headFrameSkinControl!.skinItemCtrls.Count == skins.headFrameSkinControl.skinConfigs.Count
            && skins.ballSkinControl!.skinItemCtrls.Count == skins.ballSkinControl.skinConfigs.Count, "every cell arrives");
        _screen = ui.GetUI<NewSkinUI>();
        // A first lap, so every page has been shown once before measuring.
        for (var i = 0; i < 600; i++)
            SwipeFrame();
    }

    /// <summary>A new eased page change (1, 2, 3, 4, 1, ...) starts whenever the last one has ended.</summary>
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

    /// <summary>Only the easing: the content moves every frame toward an end it is turned back from before it arrives.</summary>
    [Benchmark]
    public float EasingFrame()
    {
        var pager = _screen!.Pager!;
        pager.isPageGoto = true;
        pager.targetContentPos = pager.Content!.AnchoredPosition.X < -1000f ? Vector2.Zero : new Vector2(-3060f, 0f);
        _host!.RunFrame(1f / 60f);
        return pager.Content.AnchoredPosition.X;
    }

    [Benchmark]
    public long RestingFrame()
    {
        _host!.RunFrame(1f / 60f);
        return _host.Clock.FrameCount;
    }

    [GlobalCleanup]
    public void Cleanup() => HeadlessGame.Cleanup(_host, _builtIn, _dataDir);
}
