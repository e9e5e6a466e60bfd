using System.Numerics;

namespace Zavire.Engine;

/// <summary>
/// The root of a drawn UI tree, or a nested canvas that may sort on its own (<see cref="OverrideSorting"/>).
/// A root canvas covers the screen: its rectangle is the screen size divided by <see cref="ScaleFactor"/>.
/// </summary>
public sealed class Canvas : Component
{
    private float _scaleFactor = 1f;

    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenSpaceOverlay;

    /// <summary>The camera of <see cref="CanvasRenderMode.ScreenSpaceCamera"/>; without one the canvas draws as an overlay.</summary>
    public UICamera? WorldCamera { get; set; }

    public string SortingLayerName { get; set; } = SortingLayers.DefaultName;

    /// <summary>The layer as an id (its position in <see cref="SortingLayers.Names"/>).</summary>
    public int SortingLayerId
    {
        get => SortingLayers.IndexOf(SortingLayerName);
        set => SortingLayerName = SortingLayers.NameOf(value);
    }

    /// <summary>Order within the sorting layer; higher draws in front.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The extra vertex channels this canvas hands its graphics' materials (outline looks read uv1 to uv3).</summary>
    public AdditionalCanvasShaderChannels AdditionalShaderChannels { get; set; }

    /// <summary>A nested canvas with this set sorts by its own layer and order instead of drawing inside its parent.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>Screen pixels per canvas unit; the canvas scaler sets it on root canvases.</summary>
    public float ScaleFactor
    {
        get => _scaleFactor;
        set => _scaleFactor = value > 0f ? value : 1f;
    }

    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>True when no enclosing canvas is active.</summary>
    public bool IsRootCanvas => FindParentCanvas() is null;

    public Canvas RootCanvas => FindParentCanvas()?.RootCanvas ?? this;

    /// <summary>True for a root canvas or a nested one that overrides sorting.</summary>
    public bool SortsOnItsOwn => OverrideSorting || IsRootCanvas;

    /// <summary>The canvas whose sorting this one draws with.</summary>
    public Canvas SortingCanvas => SortsOnItsOwn ? this : FindParentCanvas()!.SortingCanvas;

    internal int RegistrationOrder { get; set; }

    protected internal override void Awake()
    {
        if (Transform is not Zavire.Engine.RectTransform)
            EngineLog.Error($"Canvas on '{SceneObject.Path}' needs a rectangle transform; make the object with RectTransform.Create.");
    }

    protected internal override void OnEnable() => UISystem.Of(SceneObject.Host).Register(this);

    protected internal override void OnDisable() => UISystem.Of(SceneObject.Host).Unregister(this);

    /// <summary>Screen position of a world point drawn by this canvas.</summary>
    public Vector2 WorldToScreen(Vector3 world) => UICamera.WorldToScreen(ScreenCamera, world);

    /// <summary>The camera that maps this canvas's world points to the screen; null when world units are pixels (an overlay).</summary>
    internal UICamera? ScreenCamera
    {
        get
        {
            var root = RootCanvas;
            return root.RenderMode == CanvasRenderMode.ScreenSpaceCamera ? root.WorldCamera : null;
        }
    }

    /// <summary>World point on the canvas plane under a screen position.</summary>
    public Vector3 ScreenToWorld(Vector2 screen)
    {
        var root = RootCanvas;
        return root.RenderMode == CanvasRenderMode.ScreenSpaceCamera && root.WorldCamera is { } cam
            ? cam.ScreenToWorldPoint(screen)
            : new Vector3(screen, 0f);
    }

    /// <summary>Fits a root canvas to the screen: size, scale and position (called before layout each frame).</summary>
    internal void FitToScreen(ScreenInfo screen)
    {
        if (RectTransform is not { } rt || !IsRootCanvas)
            return;
        var scale = ScaleFactor;
        var size = new Vector2(screen.Width / scale, screen.Height / scale);
        if (rt.AnchorMin != Vector2.Zero || rt.AnchorMax != Vector2.Zero)
        {
            rt.AnchorMin = Vector2.Zero;
            rt.AnchorMax = Vector2.Zero;
        }
        if (rt.Pivot != new Vector2(0.5f, 0.5f))
            rt.Pivot = new Vector2(0.5f, 0.5f);
        if (rt.SizeDelta != size)
            rt.SizeDelta = size;
        var center = ScreenToWorld(new Vector2(screen.Width * 0.5f, screen.Height * 0.5f));
        var worldScale = RenderMode == CanvasRenderMode.ScreenSpaceCamera && WorldCamera is { } cam ? scale * cam.UnitsPerPixel : scale;
        if (rt.LocalScale != new Vector3(worldScale, worldScale, 1f))
            rt.LocalScale = new Vector3(worldScale, worldScale, 1f);
        if (rt.Position != center)
            rt.Position = center;
    }

    private Canvas? FindParentCanvas()
    {
        for (var t = Transform.Parent; t is not null; t = t.Parent)
        {
            var c = t.SceneObject.GetComponent<Canvas>();
            if (c is not null && c.IsActiveAndEnabled)
                return c;
        }
        return null;
    }
}
