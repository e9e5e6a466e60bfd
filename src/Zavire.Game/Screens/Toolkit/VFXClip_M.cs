using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.UI;

namespace Zavire.Game.Screens.Toolkit;

/// <summary>
/// Clips the draws of its materials (particles, masked heads) to its own rectangle: the materials get "_IsClip" 1 and
/// "_Area" (x min, y min, x max, y max in world units), which the engine turns into a clip on every draw that uses them.
/// A clip nested in another is clipped by it too. Refreshed at start and whenever it moves. Main thread.
/// </summary>
public sealed class VFXClip_M : Component
{
    // Moves smaller than this (world units) leave the area as it is.
    private const float MoveTolerance = 0.01f;

    /// <summary>The materials clipped to the area; a card puts its mask material in the first entry.</summary>
    public Material?[] needMaskMaterials = [];

    /// <summary>The clip components among its active descendants when it was created, itself included.</summary>
    public VFXClip_M[] vFXClip_Ms = [];

    private float _halfW;
    private float _halfH;
    private Transform? _canvasTransform;
    private float _canvasScale = 1f;
    private RectTransform? _rect;
    private Vector3 _lastPosition;
    private readonly float[] _area = new float[4];
    private readonly float[] _outerArea = new float[4];

    /// <summary>The area last handed to the materials: x min, y min, x max, y max (world units).</summary>
    public Vector4 CurrentArea => new(_area[0], _area[1], _area[2], _area[3]);

    /// <summary>The area of the clip around this one; zero when none.</summary>
    public Vector4 OuterArea => new(_outerArea[0], _outerArea[1], _outerArea[2], _outerArea[3]);

    protected override void Awake()
    {
        Array.Clear(_area);
        Array.Clear(_outerArea);
        vFXClip_Ms = SceneObject.GetComponentsInChildren<VFXClip_M>(false).ToArray();
    }

    protected override void Start()
    {
        var canvas = GameFrameEntry.HaveModule<UIModule>()?.Canvas ?? SceneObject.GetComponentInParent<Canvas>()?.RootCanvas;
        _canvasTransform = canvas?.Transform;
        _canvasScale = _canvasTransform?.LocalScale.X ?? 1f;
        Refresh();
    }

    protected override void LateUpdate()
    {
        if (Vector3.Distance(Transform.Position, _lastPosition) > MoveTolerance)
            Refresh();
    }

    /// <summary>The area enclosing this clip, applied at its next refresh; all zero for none.</summary>
    public void SetOuterArea(Vector4 area)
    {
        _outerArea[0] = area.X;
        _outerArea[1] = area.Y;
        _outerArea[2] = area.Z;
        _outerArea[3] = area.W;
    }

    /// <summary>Works the area out from the rectangle (within the outer area) and hands it to the materials and the nested clips.</summary>
    public void Refresh()
    {
        _rect ??= Transform as RectTransform;
        if (_rect is null || needMaskMaterials.Length == 0)
            return;
        if (_canvasTransform.IsAlive())
            _canvasScale = _canvasTransform!.LocalScale.X;
        var size = _rect.Rect.Size;
        _halfW = size.X * 0.5f * _canvasScale;
        _halfH = size.Y * 0.5f * _canvasScale;
        var p = Transform.Position;
        _lastPosition = p;
        _area[0] = p.X - _halfW;
        _area[1] = p.Y - _halfH;
        _area[2] = p.X + _halfW;
        _area[3] = p.Y + _halfH;
        if (_outerArea[0] != 0f || _outerArea[1] != 0f || _outerArea[2] != 0f || _outerArea[3] != 0f)
            ClipToOuter();
        var area = CurrentArea;
        var parent = Transform.Parent;
        foreach (var clip in vFXClip_Ms)
            if (clip != this && clip.IsAlive() && clip.Transform.Parent != parent)
                clip.SetOuterArea(area);
        foreach (var material in needMaskMaterials)
        {
            if (material is null)
                continue;
            material.SetInt(Material.ClipSwitchProperty, 1);
            material.SetVector(Material.ClipAreaProperty, area);
        }
    }

    // Both areas cut to two decimals, then their overlap; with none, the outer area as it is.
    private void ClipToOuter()
    {
        for (var i = 0; i < 4; i++)
        {
            _area[i] = Truncate(_area[i]);
            _outerArea[i] = Truncate(_outerArea[i]);
        }
        var own = Rect.MinMax(_area[0], _area[1], _area[2], _area[3]);
        var outer = Rect.MinMax(_outerArea[0], _outerArea[1], _outerArea[2], _outerArea[3]);
        var result = own.Overlaps(outer) ? Rect.Intersect(own, outer) : outer;
        _area[0] = result.XMin;
        _area[1] = result.YMin;
        _area[2] = result.XMax;
        _area[3] = result.YMax;
    }

    private static float Truncate(float v) => MathF.Truncate(v * 100f) / 100f;
}
