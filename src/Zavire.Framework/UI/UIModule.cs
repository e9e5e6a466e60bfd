using System.Collections;
using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;
using Zavire.Framework.Resources.Packages;
using Zavire.Framework.Settings;

namespace Zavire.Framework.UI;

/// <summary>
/// The window manager: finds the UI canvas, loads the UI root under it, and keeps at most one live window per class
/// name, opening and closing them by class. Windows are known by their class name alone. Main thread only.
/// </summary>
public sealed partial class UIModule : GameFrameModule
{
    /// <summary>The default window animation time in seconds.</summary>
    public const float UIScaleInTime = 0.5f;

    public const string CanvasTag = "GFUICanvas";
    public const string CameraName = "UICamera";
    public const string RootTemplate = "UI/UIRoot";
    public const string LoadingName = "Loading";

    /// <summary>The width of the centred column that the root of a wide portrait canvas is limited to.</summary>
    public const float FixedDesignWidth = 720f;

    private static readonly List<BaseUI> s_openUIStack = new();

    /// <summary>
    /// The project's sorting layers, back to front: the layers of the windows in their drawing order between the
    /// engine's own, so a window of a later layer draws over every window of an earlier one.
    /// </summary>
    public static readonly IReadOnlyList<string> SortingLayerNames =
        [SortingLayers.DefaultName, .. Enum.GetNames<EUINode>(), "Effect", "Top"];

    private readonly Dictionary<string, Transform> layerNodes = new(StringComparer.Ordinal);
    private readonly OrderedDictionary<string, BaseUI> windows = new(StringComparer.Ordinal);
    private Canvas? _canvasComponent;
    private SceneObject? _loading;
    private int _loadingHolders;

    static UIModule() => StaticResets.Register(() => s_openUIStack.Clear());

    /// <summary>The scene object tagged <see cref="CanvasTag"/>; kept across scene loads.</summary>
    public SceneObject? canvas;

    /// <summary>The copy of <see cref="RootTemplate"/> under <see cref="canvas"/>, once it has loaded.</summary>
    public RectTransform? UIRoot;

    /// <summary>The camera of the child <see cref="CameraName"/> of <see cref="canvas"/>.</summary>
    public UICamera? UICamera;

    /// <summary>Window-layer sorting orders 100, 300, 500, … instead of 10, 13, 16, …; the game's preload turns it on.</summary>
    public bool UIWindowCanvasSortingOrderBy300;

    /// <summary>Raised with the template path ("UI/" + folder + "/" + class) of a window whose template did not load.</summary>
    public event Action<string>? WindowLoadFailed;

    internal void ReportWindowLoadFailed(string templatePath) => WindowLoadFailed?.Invoke(templatePath);

    /// <summary>Nothing adds to it; the close-all operations clear it.</summary>
    public static List<BaseUI> OpenUIStack => s_openUIStack;

    public override int Priority => ModulePriority.UIModule;

    /// <summary>The live windows by class name, in the order they were opened.</summary>
    public OrderedDictionary<string, BaseUI> UIList => windows;

    /// <summary>The canvas component of <see cref="canvas"/>, looked up once.</summary>
    public Canvas? Canvas
    {
        get
        {
            if (!_canvasComponent.IsAlive())
                _canvasComponent = canvas.IsAlive() ? canvas.GetComponent<Canvas>() : null;
            return _canvasComponent;
        }
    }

    /// <summary>The child <see cref="LoadingName"/> of <see cref="UIRoot"/>, looked up once.</summary>
    public SceneObject? Loading
    {
        get
        {
            if (!_loading.IsAlive())
                _loading = UIRoot.IsAlive() ? UIRoot.Find(LoadingName)?.SceneObject : null;
            return _loading;
        }
    }

    /// <summary>Finds the canvas and its camera, then loads the UI root; the module is ready once the root has loaded.</summary>
    /// <exception cref="GameFrameworkException">No object is tagged <see cref="CanvasTag"/>, or it has no <see cref="CameraName"/> child.</exception>
    public override void Init(object?[]? args)
    {
        UIComponentTypes.Register();
        SortingLayers.Configure(SortingLayerNames);
        if (initialized)
        {
            initCallback?.Invoke();
            return;
        }
        EngineLog.Info("开始加载UIModule");
        canvas = SceneObject.FindWithTag(CanvasTag);
        if (canvas is null)
            EngineLog.Error("UIcanvas未找到");
        var cameraObject = canvas?.Transform.Find(CameraName);
        if (cameraObject is null)
            EngineLog.Error("UI相机未找到");
        UICamera = cameraObject?.SceneObject.GetComponent<UICamera>();
        // Without them no window can be placed or hit; stopping here beats a start-up that waits for ever.
        if (canvas is null || cameraObject is null)
            throw new GameFrameworkException($"The UI canvas tagged \"{CanvasTag}\" with its \"{CameraName}\" child is missing from the scene.");
        SceneObject.KeepAcrossLoads(canvas);
        if (AppSetting.UseNewRes)
        {
            GameFrameEntry.GetModule<YOResourcesModule>().LoadPrefab(RootTemplate, OnUIRootLoaded);
            return;
        }
        var resources = GameFrameEntry.GetModule<Resources.ResourcesModule>();
        resources.LoadPrefab(RootTemplate, info => OnUIRootLoaded(info));
        // At this point of the start-up the resources module is not yet updated every frame.
        resources.Update(0f, 0f);
    }

    public override void Start()
    {
    }

    public override void Update(float elapse, float realElapse)
    {
    }

    /// <summary>Disposes every window without closing it and destroys the canvas with everything under it.</summary>
    public override void Shutdown()
    {
        foreach (var window in windows.Values.ToList())
            window.Dispose();
        windows.Clear();
        initialized = false;
        if (canvas.IsAlive())
            SceneObject.Destroy(canvas);
    }

    private void OnUIRootLoaded(IResCallBackInfo? loaded)
    {
        var copy = loaded?.Instantiate(true);
        if (copy?.Transform is not RectTransform root || !canvas.IsAlive())
        {
            CLog.Error("UI根节点加载失败：" + RootTemplate);
            return;
        }
        UIRoot = root;
        root.SetParent(canvas.Transform, worldPositionStays: false);
        root.LocalScale = Vector3.One;
        Stretch(root);
        LimitToDesignWidth(root);
        CompleteInit();
    }

    // A wide portrait screen that matches height shows the game in a centred column of the design width.
    private void LimitToDesignWidth(RectTransform root)
    {
        if (!AppSetting.IsPortrait || !AppSetting.isHeightCtrWidthFixedWidth || canvas?.GetComponent<CanvasScaler>() is not { MatchWidthOrHeight: 1f } scaler)
            return;
        var width = CanvasWidth(scaler);
        if (width <= FixedDesignWidth)
            return;
        var inset = (width - FixedDesignWidth) / 2f;
        root.OffsetMax = new Vector2(-inset, 0f);
        root.OffsetMin = new Vector2(inset, 0f);
    }

    // The scaler may not have fitted a canvas made this frame yet, so the width comes from the screen and its scale.
    private float CanvasWidth(CanvasScaler scaler)
    {
        var screen = EngineHost.RequireCurrent().Screen;
        return Canvas is { IsRootCanvas: true } ? screen.Width / scaler.ComputeScale(screen.Width, screen.Height)
            : (canvas!.Transform as RectTransform)?.Rect.Width ?? 0f;
    }

    /// <summary>Anchors (0, 0) and (1, 1) with both offsets zero: the rectangle covers its parent.</summary>
    internal static void Stretch(RectTransform rect)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
    }

    /// <summary>The node of a layer under the root, looked up once; a missing one is logged and stands for the canvas from then on.</summary>
    public Transform _GetUINode(string name)
    {
        if (layerNodes.TryGetValue(name, out var cached))
            return cached;
        var node = UIRoot?.Find(name);
        if (node is null)
        {
            CLog.Error("未找到UI节点:" + name);
            node = canvas!.Transform;
        }
        layerNodes[name] = node;
        return node;
    }

    /// <summary>Shows the loading indicator for one more holder.</summary>
    internal void HoldLoading()
    {
        _loadingHolders++;
        if (Loading is { } loading)
            SceneHelpers.ExtensionMethods.SetVisible(loading, true);
    }

    /// <summary>One holder lets the loading indicator go; the last one hides it.</summary>
    internal void ReleaseLoading()
    {
        if (_loadingHolders == 0)
            return;
        _loadingHolders--;
        if (_loadingHolders == 0 && Loading is { } loading)
            SceneHelpers.ExtensionMethods.SetVisible(loading, false);
    }

    /// <summary>The window animation routine: fade-out 0.35 s, scale-out 0.2 s, anything else <see cref="UIScaleInTime"/>.</summary>
    public IEnumerator UIAnim(SceneObject? target, EUIAnim anim)
    {
        var time = anim switch
        {
            EUIAnim.FadeOut => 0.35f,
            EUIAnim.ScaleOut => 0.2f,
            _ => UIScaleInTime,
        };
        yield return UpdateManager.Instance.StartRoutine(UIUtils.ObjectAnim(target, anim, time));
    }
}
