using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zavire.Engine;
using Zavire.Engine.Effects;

namespace Zavire.Benchmarks;

/// <summary>
/// Listing the draws of two screens that are hard on the batcher: 1,000 particles piled on one spot over a panel, and an
/// inventory grid of 600 icons, each with a count label over it, where regrouping turns 1,201 batches into 3.
/// </summary>
[MemoryDiagnoser]
public class BatchingBenchmark
{
    private string _dataDir = string.Empty;
    private EngineHost _host = null!;
    private UISystem _ui = null!;
    private Sprite _icon = null!;

    /// <summary>Off: the draws keep their plain order (what the batcher's work is measured against).</summary>
    [Params(true, false)]
    public bool Regroup { get; set; }

    [GlobalSetup(Target = nameof(PiledParticles))]
    public void SetupParticles()
    {
        Start();
        var panel = Panel();
        for (var i = 0; i < 8; i++)
            Label(panel, "Line" + i, new Vector2(0, 300 - i * 80), new Vector2(400, 40), "Line " + i);
        var emitter = new ParticleEmitter
        {
            PlayOnAwake = false, RandomSeed = 1, MaxParticles = 1000, StartLifetime = 1e9f, StartSpeed = 0f, Shape = EmitterShape.Box,
            ShapeSize = new Vector2(16, 16), StartSize = 24f, SortingOrder = 1, Sprite = _icon,
        };
        new SceneObject("Burst").AddComponent(emitter);
        emitter.Transform.Position = new Vector3(540, 960, 0);
        emitter.Emit(1000);
        Report();
    }

    [GlobalSetup(Target = nameof(Inventory))]
    public void SetupInventory()
    {
        Start();
        var grid = RectTransform.Create("Grid", Panel());
        grid.Stretch();
        var layout = grid.SceneObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(40, 40);
        layout.Spacing = new Vector2(4, 4);
        for (var i = 0; i < 600; i++)
        {
            var slot = RectTransform.Create("Slot" + i, grid);
            slot.SceneObject.AddComponent<Image>().Sprite = _icon;
            Label(slot, "Count", new Vector2(8, -10), new Vector2(30, 20), (i % 99 + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        Report();
    }

    /// <summary>The render list of the panel and the 1,000 piled particles.</summary>
    [Benchmark]
    public int PiledParticles() => _ui.BuildRenderList().Count;

    /// <summary>The render list of the inventory grid.</summary>
    [Benchmark]
    public int Inventory() => _ui.BuildRenderList().Count;

    private void Start()
    {
        _dataDir = Path.Combine(Path.GetTempPath(), "zavire-bench", Guid.NewGuid().ToString("N"));
        _host = new EngineHost(new EngineOptions { DataDir = _dataDir, ScreenWidth = 1080, ScreenHeight = 1920 });
        _ui = UISystem.Of(_host);
        _ui.RegroupBatches = Regroup;
        _icon = Sprite.FromTexture(new Texture2D(64, 64, "icons"), "icon");
    }

    private static RectTransform Panel()
    {
        var canvas = RectTransform.Create("Canvas");
        canvas.SceneObject.AddComponent<Canvas>();
        var panel = RectTransform.Create("Panel", canvas);
        panel.Stretch();
        panel.SceneObject.AddComponent<Image>();
        return panel;
    }

    private static void Label(RectTransform parent, string name, Vector2 position, Vector2 size, string value)
    {
        var rt = RectTransform.Create(name, parent);
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        var text = rt.SceneObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = 20;
    }

    private void Report()
    {
        _host.Step(2);
        var list = _ui.BuildRenderList();
        Console.WriteLine($"// {list.Count} draw commands, {list.BatchCount} batches");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        Directory.Delete(_dataDir, recursive: true);
    }
}
