using System.Text.Json;
using Zavire.Engine;
using Zavire.Framework.Config;
using Zavire.Framework.Effects;
using Zavire.Framework.Kernel;
using Zavire.Framework.Resources.Classic;
using Zavire.Framework.UI;
using Zavire.Tests.Framework.Resources.Classic;

namespace Zavire.Tests.Framework.Effects;

/// <summary>
/// Effects over the classic stack on a headless host: the table "EffectConfig" in the configuration source, effect
/// templates in bundles, and the window manager's objects as it lays them out (a canvas on "UIWindow" at order 10 with
/// its "UIRoot" and "UICamera"), handed to the window manager's fields.
/// </summary>
internal sealed class EffectWorld : IDisposable
{
    /// <summary>A template whose root holds a particle emitter and whose child "Inner" has its own canvas at order 2.</summary>
    public const string Sorted = """
        {"name":"Fx","components":[{"type":"ParticleEmitter","fields":{"PlayOnAwake":false}}],
         "children":[{"name":"Inner","components":[{"type":"Canvas","fields":{"SortingOrder":2}}]}]}
        """;

    private readonly List<EffectData> _rows = new();

    public EffectWorld() => Classic = new ClassicWorld();

    public ClassicWorld Classic { get; }

    public SceneObject Canvas { get; private set; } = null!;

    public RectTransform UIRoot { get; private set; } = null!;

    public EffectModule Effects => GameFrameEntry.GetModule<EffectModule>();

    /// <summary>A row and, unless <paramref name="template"/> is null, its template at "Effect/" + folder + res.</summary>
    public EffectWorld WithRow(int id, EffectType type, string res, double duration, string? template = Sorted)
    {
        _rows.Add(new EffectData { id = id, type = (int)type, res = res, duration = duration });
        var folder = (int)type switch { 0 => "UI/", 1 => "Fly/", 2 => "Line/", 3 => "Scene/", _ => "" };
        var path = "Effect/" + folder + res;
        if (template is not null && !_rows.Take(_rows.Count - 1).Any(r => r.res == res && r.type == (int)type))
            Classic.WithTemplate(ResourceKeys.Template(path), ResourceKeys.FileName(path), template);
        return this;
    }

    public EffectWorld Start(string? tableJson = null)
    {
        var json = tableJson ?? JsonSerializer.Serialize(_rows.Select(r => new { r.id, r.type, r.res, r.duration }));
        ConfigRead.configRes = new MemoryTextAssetSource().Add("EffectConfig", json);
        Classic.Start();
        Canvas = SceneObject.Create<RectTransform>("Canvas");
        Canvas.Tag = "GFUICanvas";
        var canvas = Canvas.AddComponent<Canvas>();
        canvas.SortingLayerName = "UIWindow";
        canvas.SortingOrder = 10;
        SceneObject.KeepAcrossLoads(Canvas);
        UIRoot = (RectTransform)SceneObject.Create<RectTransform>("UIRoot").Transform;
        UIRoot.SetParent(Canvas.Transform, false);
        var camera = new SceneObject("UICamera");
        camera.Transform.SetParent(Canvas.Transform, false);
        var ui = GameFrameEntry.GetModule<UIModule>();
        (ui.canvas, ui.UIRoot, ui.UICamera) = (Canvas, UIRoot, camera.AddComponent<UICamera>());
        GameFrameEntry.Initialize(Effects, null, null);
        return this;
    }

    public void Step(int frames = 1) => Classic.Step(frames);

    public void StepSeconds(float seconds) => Classic.Step((int)MathF.Round(seconds * 60));

    public void StepUntil(Func<bool> condition, int maxFrames, string because) => Classic.StepUntil(condition, maxFrames, because);

    /// <summary>Steps until the effect's copy has been placed.</summary>
    public SceneObject Loaded(int uid)
    {
        StepUntil(() => Effects.Get(uid)?.EffectObject is not null, 60, "the effect's template loads");
        return Effects.Get(uid)!.EffectObject!;
    }

    public void Dispose() => Classic.Dispose();
}
