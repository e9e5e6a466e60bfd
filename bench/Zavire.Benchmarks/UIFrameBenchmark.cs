/*
 * Measures the UI on a host with no window, with a CountingBackend in place of a drawing one.
 * Setup builds the atlas, which MakeScreen reads, then one standing screen, and steps a few frames
 * before anything is timed. Frame runs whole host frames over that screen, while MakeAndDrawScreen
 * builds a second one beside it and removes it within the same call, so both benchmarks start from
 * the same scene.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zavire.Engine;

namespace Zavire.Benchmarks;

/// <summary>
/// A list screen of 50 rows, each a sliced background, an icon, four stars (300 images from one atlas texture) and a label
/// (50 texts): one headless frame with layout and the render list, and the making of the whole screen.
/// </summary>
[MemoryDiagnoser]
public class UIFrameBenchmark
{
    private string _dataDir = string.Empty;
    private EngineHost _host = null!;
    private CountingBackend _backend = null!;
    private SpriteAtlas _atlas = null!;

    [GlobalSetup]
    public void Setup()
    {
        // The GUID gives each setup its own folder, so Cleanup can delete it whole without
        // touching another run's data.
        _dataDir = Path.Combine(Path.GetTempPath(), "zavire-bench", Guid.NewGuid().ToString("N"));
        _host = new EngineHost(new EngineOptions { DataDir = _dataDir, ScreenWidth = 1080, ScreenHeight = 1920 });
        _backend = new CountingBackend();
        UISystem.Of(_host).Backend = _backend;
        var texture = new Texture2D(256, 256, "atlas");
        _atlas = new SpriteAtlas("bench");
        // The three sprites occupy separate areas of one texture (x from 0, 64 and 128), and only
        // the row sprite has 16-wide borders, for the sliced background.
        _atlas.Add(Sprite.Create(texture, new Rect(0, 0, 64, 64), new Vector2(0.5f, 0.5f), 100f, new Vector4(16, 16, 16, 16), "row"));
        _atlas.Add(Sprite.Create(texture, new Rect(64, 0, 64, 64), new Vector2(0.5f, 0.5f), 100f, default, "icon"));
        _atlas.Add(Sprite.Create(texture, new Rect(128, 0, 32, 32), new Vector2(0.5f, 0.5f), 100f, default, "star"));
        MakeScreen("Screen");
        _host.Step(3);
        var list = UISystem.Of(_host).RenderList;
        // BenchmarkDotNet marks its own remarks with leading slashes too, so this line does not
        // pass for a measurement.
        Console.WriteLine($"// {UISystem.Of(_host).DrawnGraphics.Count} graphics, {list.Count} draw commands, {list.BatchCount} batches");
    }

    /// <summary>
    /// Needs a filled atlas. Each row makes 7 objects (row, icon, four stars, label), so 50 rows
    /// make 350, besides the canvas and Content.
    /// </summary>
    private SceneObject MakeScreen(string name)
    {
        var canvasRt = RectTransform.Create(name);
        canvasRt.SceneObject.AddComponent<Canvas>();
        canvasRt.SceneObject.AddComponent<CanvasScaler>();
        canvasRt.SceneObject.AddComponent<GraphicRaycaster>();
        var content = RectTransform.Create("Content", canvasRt);
        content.Stretch();
        var layout = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        // With 50 heights of 34 and 49 gaps of 4 the column takes 1896 units, just within a height
        // of 1920.
        layout.ChildControlWidth = layout.ChildControlHeight = true;
        layout.Spacing = 4;
        for (var i = 0; i < 50; i++)
        {
            var row = RectTransform.Create("Row" + i, content);
            var bg = row.SceneObject.AddComponent<Image>();
            bg.Sprite = _atlas.GetSprite("row");
            bg.Type = ImageType.Sliced;
            row.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 34;
            Child(row, "Icon", new Vector2(-480, 0), new Vector2(30, 30)).Sprite = _atlas.GetSprite("icon");
            for (var s = 0; s < 4; s++)
                Child(row, "Star" + s, new Vector2(300 + s * 40, 0), new Vector2(28, 28)).Sprite = _atlas.GetSprite("star");
            var label = RectTransform.Create("Label", row);
            label.SizeDelta = new Vector2(500, 34);
            var text = label.SceneObject.AddComponent<Text>();
            // The number differs by row, from 50 * 137 = 6850 in the first to 137 in the last.
            text.Value = $"Player {i + 1}  <color=#FFD040>{(50 - i) * 137}</color>";
            text.FontSize = 24;
        }
        return canvasRt.SceneObject;
    }

    private static Image Child(RectTransform parent, string name, Vector2 position, Vector2 size)
    {
        var rt = RectTransform.Create(name, parent);
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return rt.SceneObject.AddComponent<Image>();
    }

    /// <summary>One frame: event system, layout of the 50 rows, render list of the screen.</summary>
    [Benchmark]
    public int Frame()
    {
        _host.RunFrame(1f / 60f);
        // Returned so that BenchmarkDotNet consumes a result of the work.
        return _backend.Batches;
    }

    /// <summary>Making the 350 objects of the screen, laying it out and listing its draws once, then destroying it.</summary>
    [Benchmark]
    public int MakeAndDrawScreen()
    {
        var screen = MakeScreen("Extra");
        screen.SetActive(true);
        UISystem.Of(_host).UpdateLayout();
        var count = UISystem.Of(_host).BuildRenderList().Count;
        // Left standing, each call's screen would make the scene larger for the next call.
        SceneObject.DestroyImmediate(screen);
        return count;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The host goes first, as its data folder is deleted next.
        _host.Dispose();
        Directory.Delete(_dataDir, recursive: true);
    }
}
