/*
 * Fills one canvas of a 1080 by 1920 headless host with 50 outlined captions and times frames in
 * which nothing on it changes. Setup gives the UI system a counting backend, builds the captions
 * and steps a few frames, then prints the graphics, draw commands and batches to show what is
 * being measured. Frame runs the same host again and returns the backend's batch figure.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zavire.Engine;
using Zavire.Engine.Animation;
using Zavire.Game.Screens.Toolkit;

namespace Zavire.Benchmarks;

/// <summary>
/// A screen of 50 captions, each with the full text outline (outline, shadow copy with its own outline, gradient), in
/// Latin, Arabic and Thai: one headless frame with the glyph quads, the outline passes and the render list.
/// </summary>
[MemoryDiagnoser]
public class OutlinedTextBenchmark
{
    private static readonly string[] s_captions = ["Level complete!", "اكتمل المستوى!", "ผ่านด่านแล้ว!", "Niveau terminé !", "Claim x3"];

    private string _dataDir = string.Empty;
    private EngineHost _host = null!;
    private CountingBackend _backend = null!;

    [GlobalSetup]
    public void Setup()
    {
        _dataDir = Path.Combine(Path.GetTempPath(), "zavire-bench", Guid.NewGuid().ToString("N"));
        _host = new EngineHost(new EngineOptions { DataDir = _dataDir, ScreenWidth = 1080, ScreenHeight = 1920 });
        _backend = new CountingBackend();
        UISystem.Of(_host).Backend = _backend;
        var canvasRt = RectTransform.Create("Screen");
        canvasRt.SceneObject.AddComponent<Canvas>();
        canvasRt.SceneObject.AddComponent<CanvasScaler>();
        // One template material is shared by the outlines of all 50 captions.
        var template = new Material("FontOutline", MaterialLook.FontOutline);
        for (var i = 0; i < 50; i++)
        {
            var rt = RectTransform.Create("Caption" + i, canvasRt);
            // Two columns centred at x -260 and 260, and 25 rows 72 apart, as i / 2 is a
            // whole-number division: caption 0 is at y 900, caption 49 at 900 - 24 * 72 = -828.
            // With a size of 500 by 64, neighbours keep gaps of 20 and 8.
            rt.AnchoredPosition = new Vector2((i % 2 - 0.5f) * 520, 900 - i / 2 * 72);
            rt.SizeDelta = new Vector2(500, 64);
            var text = rt.SceneObject.AddComponent<Text>();
            // Five texts taken in turn, so each appears on ten captions.
            text.Value = s_captions[i % s_captions.Length];
            text.FontSize = 40;
            text.Alignment = TextAnchor.MiddleCenter;
            var outline = rt.SceneObject.AddComponent<FontOutline>();
            outline.template_material = template;
            outline.UseShadow = true;
            outline.ShadowOutlineOffset = new Vector2(0, -4);
            outline.ShadowOutlineWidth = 2f;
            outline.UseTextGradient = true;
            outline.TextGradient = Gradient.Between(new Color(1f, 0.95f, 0.55f), new Color(1f, 0.55f, 0.15f));
        }
        // Runs the first frames here, so their one-time work stays out of the measurement and the
        // render list is filled before its counts are printed.
        _host.Step(3);
        var list = UISystem.Of(_host).RenderList;
        Console.WriteLine($"// {UISystem.Of(_host).DrawnGraphics.Count} graphics, {list.Count} draw commands, {list.BatchCount} batches");
    }

    /// <summary>One frame of the resting screen.</summary>
    [Benchmark]
    public int Frame()
    {
        _host.RunFrame(1f / 60f);
        return _backend.Batches;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        Directory.Delete(_dataDir, recursive: true);
    }
}
