using System.Numerics;

namespace Zavire.Engine;

/// <summary>
/// A text in its rectangle: font with fallbacks, pixel size in canvas units, style, alignment, line spacing, best fit and
/// the colour/bold mark-up. Laid out on the CPU; the layout is cached until something changes, and laid out again into
/// the same buffers, so a label whose text changes every few frames allocates nothing for it beyond new run strings.
/// </summary>
public sealed class Text : Graphic, ILayoutElement
{
    private readonly TextLayout _layout = new();
    private bool _laidOut;
    private (TextSettings Settings, string Text, Vector2 Size, int Revision) _layoutKey;
    private (TextSettings Settings, string Text, int Revision)? _measureKey;
    private Vector2 _measured;
    private (TextSettings Settings, string Text, float Width, int Revision)? _heightKey;
    private float _height;

    public string Value { get; set; } = string.Empty;

    /// <summary>Null uses <see cref="Engine.Font.Default"/>.</summary>
    public Font? Font { get; set; }

    public int FontSize { get; set; } = 14;

    public FontStyle FontStyle { get; set; }

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    public float LineSpacing { get; set; } = 1f;

    public bool SupportRichText { get; set; } = true;

    public bool ResizeTextForBestFit { get; set; }

    public int ResizeTextMinSize { get; set; } = 10;

    public int ResizeTextMaxSize { get; set; } = 40;

    public HorizontalWrapMode HorizontalOverflow { get; set; } = HorizontalWrapMode.Wrap;

    public VerticalWrapMode VerticalOverflow { get; set; } = VerticalWrapMode.Truncate;

    public TextSettings Settings => new(Font ?? Engine.Font.Default, FontSize, FontStyle, Color, Alignment, LineSpacing, SupportRichText,
        HorizontalOverflow == HorizontalWrapMode.Wrap, VerticalOverflow == VerticalWrapMode.Truncate,
        ResizeTextForBestFit, ResizeTextMinSize, ResizeTextMaxSize);

    /// <summary>The layout for the current rectangle (cached). It is this text's own and is rewritten in place when the
    /// text, its settings or its rectangle change: copy what must outlive that.</summary>
    public TextLayout Layout
    {
        get
        {
            var size = RectTransform?.Size ?? Vector2.Zero;
            var settings = Settings;
            var key = (settings, Value, size, settings.Font.Revision);
            if (!_laidOut || _layoutKey != key)
            {
                TextGenerator.LayoutInto(_layout, Value, settings, size);
                _layoutKey = key;
                _laidOut = true;
            }
            return _layout;
        }
    }

    protected internal override void PopulateMesh(UIMesh mesh)
    {
        if (RectTransform is not { } rt || Value.Length == 0)
            return;
        var min = rt.Rect.Min;
        var runs = Layout.Runs;
        if (Layout.IsShaped || WantsGlyphQuads())
        {
            TextGlyphs.AddRuns(mesh, Font ?? Engine.Font.Default, runs, min);
            return;
        }
        for (var i = 0; i < runs.Count; i++)
            mesh.Texts.Add(new UIMeshText(runs[i].Text, min + runs[i].Origin, runs[i].Size, runs[i].Color, runs[i].Bold));
    }

    private bool WantsGlyphQuads()
    {
        var components = SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is BaseMeshEffect { UsesGlyphQuads: true } e && e.IsActiveAndEnabled)
                return true;
        return false;
    }

    private Vector2 Measured
    {
        get
        {
            var settings = Settings;
            if (_measureKey is not { } k || k != (settings, Value, settings.Font.Revision))
            {
                _measured = TextGenerator.Measure(Value, settings);
                _measureKey = (settings, Value, settings.Font.Revision);
            }
            return _measured;
        }
    }

    public float MinWidth => 0f;
    public float MinHeight => 0f;
    public float PreferredWidth => Measured.X;

    /// <summary>Height of the text wrapped at the current width.</summary>
    public float PreferredHeight
    {
        get
        {
            if (HorizontalOverflow == HorizontalWrapMode.Overflow || RectTransform is not { } rt)
                return Measured.Y;
            var s = Settings with { TruncateVertically = false, BestFit = false };
            var key = (s, Value, rt.Size.X, s.Font.Revision);
            if (_heightKey != key)
            {
                _height = TextGenerator.Extent(Value, s, new Vector2(rt.Size.X, float.MaxValue)).Y;
                _heightKey = key;
            }
            return _height;
        }
    }

    public float FlexibleWidth => -1f;
    public float FlexibleHeight => -1f;
}
