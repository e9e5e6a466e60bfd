using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Resources;
using Zavire.Framework.Resources.Classic;
using Zavire.Framework.UI;
using Zavire.Testing;
using Zavire.Tests.Framework.Resources.Classic;

namespace Zavire.Tests.Framework.UI;

/// <summary>
/// The window manager over the classic stack: the canvas tagged "GFUICanvas" with its "UICamera", the UI root from the
/// content folder and window templates written as bundles under "UI/Test/", the window messages recorded in order.
/// </summary>
internal sealed class UIWorld : IDisposable
{
    public const string Folder = "Test";

    public static readonly string[] Messages = [GlobalEventType.GF_VisibleUI, GlobalEventType.OpenUI, GlobalEventType.CloseUI, GlobalEventType.GF_LoadUIOver];

    public UIWorld(int screenWidth = 540, int screenHeight = 960, bool withRoot = true, string? builtInAssetDir = null)
    {
        Classic = new ClassicWorld(new EngineOptions { ScreenWidth = screenWidth, ScreenHeight = screenHeight, BuiltInAssetDir = builtInAssetDir });
        if (withRoot)
            Classic.WithTemplate(ResourceKeys.Template(UIModule.RootTemplate), "UIRoot", File.ReadAllText(RepoFolder.Combine("content", "UI", "UIRoot.prefab")));
    }

    public ClassicWorld Classic { get; }

    public UIModule UI => GameFrameEntry.GetModule<UIModule>();

    public SceneObject Canvas { get; private set; } = null!;

    /// <summary>Every window message in order, as "name window-class" or "name window-class visible".</summary>
    public List<string> Log { get; } = new();

    public PointerDriver Pointer => new(Classic.Test.Host);

    /// <summary>The template of <typeparamref name="T"/> under "UI/Test/": the given JSON, or a panel with a "BtnClose" outlet.</summary>
    public UIWorld WithWindow<T>(string? json = null) where T : BaseUI, new()
    {
        WindowRegistry.Register<T>(Folder);
        Classic.WithTemplate(KeyOf<T>(), typeof(T).Name, json ?? PanelTemplate(typeof(T).Name));
        return this;
    }

    public static string KeyOf<T>() => ResourceKeys.Template("UI/" + Folder + "/" + typeof(T).Name);

    public static string PanelTemplate(string name) => $$$"""
        {"name":"{{{name}}}","components":[{"type":"Image","fields":{"Color":"#203040"}},
          {"type":"UIOutlet","fields":{"OutletInfos":[{"Name":"BtnClose","ComponentType":"Button","Object":{"ref":"BtnClose"}}]}}],
         "children":[{"name":"BtnClose","transform":{"AnchorMin":[0.5,0.5],"AnchorMax":[0.5,0.5],"SizeDelta":[200,100]},
           "components":[{"type":"Image","fields":{"Color":"#E08020"}},{"type":"Button"}]}]}
        """;

    /// <summary>Starts the classic stack, makes the canvas (changed by <paramref name="canvasSetup"/>) and initialises the window manager.</summary>
    public UIWorld Start(bool sortBy300 = true, Action<SceneObject>? canvasSetup = null)
    {
        FrameworkComponentTypes.EnsureRegistered();
        Classic.Start();
        Canvas = TaggedCanvas.Make(UIModule.CanvasTag, UIModule.CameraName);
        canvasSetup?.Invoke(Canvas);
        foreach (var name in Messages)
            MsgDispatcher.AddEventListener(name, args => Log.Add(Describe(name, args)));
        var ready = false;
        GameFrameEntry.Initialize(UI, () => ready = true, null);
        Classic.StepUntil(() => ready, 30, "the UI root loads");
        UI.UIWindowCanvasSortingOrderBy300 = sortBy300;
        RecordingUI.Hooks.Clear();
        return this;
    }

    private static string Describe(string name, object?[]? args)
    {
        var window = args?[0]?.GetType().Name;
        return args is { Length: > 1 } ? $"{name} {window} {args[1]}" : $"{name} {window}";
    }

    public void Step(int frames = 1, float dt = 1f / 60f) => Classic.Step(frames, dt);

    public void StepUntil(Func<bool> condition, int maxFrames, string because) => Classic.StepUntil(condition, maxFrames, because);

    /// <summary>Shows the window and steps until its open routine has sent "OpenUI".</summary>
    public T Open<T>(params object?[] args) where T : BaseUI, new()
    {
        var window = UI.Show<T>(args)!;
        StepUntil(() => Log.Contains($"{GlobalEventType.OpenUI} {typeof(T).Name}"), 120, typeof(T).Name + " opens");
        return window;
    }

    public ResourcesInfo? Record(string key) => GameFrameEntry.GetModule<ResourcesModule>().GetBundleInfo(key);

    public void Dispose() => Classic.Dispose();
}
