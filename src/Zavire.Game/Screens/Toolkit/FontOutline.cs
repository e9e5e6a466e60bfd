using System.Numerics;
using Zavire.Engine;
using Zavire.Engine.Animation;
using Zavire.Framework.Logging;

namespace Zavire.Game.Screens.Toolkit;

/// <summary>
/// The full text outline: a private copy of a material of the outline look, outline colour and width scaled to the
/// screen, optional letter spacing, a vertical gradient, a shadow copy drawn behind with its own colour and outline,
/// and a baseline curve. The text hands it its glyph quads each time its mesh is built.
/// </summary>
public sealed class FontOutline : BaseMeshEffect
{
    public const string OutlineShaderName = "UI/TextEffect/FontOutline";

    public Color OutlineColor = Color.Black;
    public float OutlineWidth = 3f;
    public bool UseSpacing;
    public float TextSpacing;
    public bool UseTextGradient;
    public Gradient TextGradient = new();
    public bool UseShadow;
    public bool ShadowAlphaStand;
    public bool UseShadowGradient;
    public Gradient ShadowGradient = new();
    public Color ShadowOutlineColor = Color.White;
    public Vector2 ShadowOutlineOffset;
    public float ShadowOutlineWidth;
    public bool UseCurve;
    public AnimationCurve curve = AnimationCurve.Linear(0f, 0f, 1f, 200f);
    public float curveMultiplier = 1f;
    public Material? template_material;

    // Kept between builds (cleared after each) so a resting screen builds its frames without allocating.
    private readonly List<UIVertex> _main = new();
    private readonly List<UIVertex> _shadow = new();
    private float _screenScale = 1f;
    private Text? _text;
    private RectTransform? _rectTrans;
    private bool _isChannelsSet;
    private float _curveWidth = float.NaN;

    public override bool UsesGlyphQuads => true;

    /// <summary>Screen scale: min(width / 1080, height / 1920), set when the effect starts.</summary>
    public float ScreenScale => _screenScale;

    private Text? TextComponent => _text ??= SceneObject.GetComponent<Text>();

    /// <summary>Writes the material's properties; the text's mesh is built afresh every frame, so the change shows next frame.</summary>
    public void Refresh()
    {
        if (TextComponent?.Material is not { } material)
            return;
        material.SetColor("_OutlineColor", OutlineColor);
        material.SetFloat("_OutlineWidth", MathF.Max(0f, OutlineWidth * _screenScale));
        material.SetVector("_OutlineOffset", new Vector4(ShadowOutlineOffset.X, ShadowOutlineOffset.Y, 0f, 0f));
        material.SetColor("_ShadowOutlineColor", ShadowOutlineColor);
        material.SetFloat("_ShadowOutlineWidth", ShadowOutlineWidth);
    }

    protected override void OnEnable()
    {
        _rectTrans = SceneObject.Transform as RectTransform;
        FitCurveToWidth();
    }

    protected override void Start()
    {
        var screen = EngineHost.RequireCurrent().Screen;
        _screenScale = MathF.Min(screen.Width / 1080f, screen.Height / 1920f);
        if (template_material is null || template_material.ShaderName != OutlineShaderName)
        {
            CLog.Error("template_material 为空或不为目标shader材质" + SceneObject.Name);
            return;
        }
        if (TextComponent is { } text)
            text.Material = new Material(template_material);
        EnableShaderChannels();
        Refresh();
    }

    protected override void Update()
    {
        if (!_isChannelsSet)
            EnableShaderChannels();
    }

    protected override void OnDestroy()
    {
        if (TextComponent is { } text)
            text.Material = null;
    }

    public override bool AddMeshKey(MeshKey key)
    {
        key.Add(OutlineWidth * _screenScale);
        key.Add(UseSpacing);
        key.Add(TextSpacing);
        key.Add((long)(TextComponent?.Alignment ?? TextAnchor.UpperLeft));
        key.Add(UseTextGradient);
        key.Add(TextGradient);
        key.Add(UseShadow);
        key.Add(ShadowAlphaStand);
        key.Add(UseShadowGradient);
        key.Add(ShadowGradient);
        key.Add(ShadowOutlineOffset);
        key.Add(ShadowOutlineWidth);
        key.Add(UseCurve);
        key.Add(curve);
        key.Add(curveMultiplier);
        key.Add(_rectTrans?.Size ?? default);
        key.Add(_rectTrans?.Pivot ?? default);
        return true;
    }

    public override void ModifyMesh(UIMesh mesh)
    {
        if (!IsActiveAndEnabled)
            return;
        FitCurveToWidth();
        mesh.GetUIVertexStream(_main);
        OutlineVertices.ApplyOutlineExpand(_main, OutlineWidth * _screenScale);
        if (UseSpacing && TextSpacing > 0f)
            OutlineVertices.ApplySpacing(_main, TextComponent?.Alignment ?? TextAnchor.UpperLeft, TextSpacing);
        if (UseCurve && _rectTrans is { } rect)
            OutlineVertices.ApplyCurve(_main, curve, curveMultiplier, rect.Size.X, rect.Pivot.X);
        _shadow.Clear();
        if (UseShadow)
        {
            mesh.GetUIVertexStream(_shadow);
            OutlineVertices.ApplyOutlineExpand(_shadow, ShadowOutlineWidth);
            var keys = ShadowGradient.ColorKeys;
            var key = keys.Count > 0 ? keys[0].Color : Color.White;
            OutlineVertices.ApplyShadowStyle(_shadow, ShadowOutlineOffset, Color32.From(key), ShadowAlphaStand);
            if (UseShadowGradient)
                OutlineVertices.ApplyGradient(_shadow, ShadowGradient);
        }
        if (UseTextGradient)
            OutlineVertices.ApplyGradient(_main, TextGradient);
        mesh.Vertices.Clear();
        mesh.Indices.Clear();
        mesh.AddUIVertexTriangleStream(_shadow);
        mesh.AddUIVertexTriangleStream(_main);
        _main.Clear();
        _shadow.Clear();
    }

    /// <summary>Passes uv1 to uv3 on the text's canvas, keeping what other effects asked of it.</summary>
    private void EnableShaderChannels()
    {
        if (SceneObject.GetComponentInParent<Canvas>() is not { } canvas)
            return;
        _isChannelsSet = true;
        canvas.AdditionalShaderChannels |= AdditionalCanvasShaderChannels.TexCoord1 | AdditionalCanvasShaderChannels.TexCoord2
            | AdditionalCanvasShaderChannels.TexCoord3;
    }

    /// <summary>The curve's last key moves to the rectangle's width (its value kept), so the curve spans the text.</summary>
    private void FitCurveToWidth()
    {
        if (!UseCurve || _rectTrans is not { } rect || curve.Length == 0 || rect.Size.X == _curveWidth)
            return;
        _curveWidth = rect.Size.X;
        var last = curve.Length - 1;
        curve.MoveKey(last, curve[last] with { Time = rect.Size.X });
    }
}
