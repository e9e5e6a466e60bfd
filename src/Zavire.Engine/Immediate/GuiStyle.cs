using System.Numerics;

namespace Zavire.Engine.Immediate;

/// <summary>
/// How a control looks and measures: backgrounds and text colours per state, spacing, font size, alignment, wrapping
/// and fixed or stretching sizes. Sizes are GUI units; 0 for a fixed size means "not fixed", 0 for the font size means the skin's.
/// </summary>
public sealed class GuiStyle
{
    public const int DefaultFontSize = 14;

    public GuiStyle(string name = "")
    {
        Name = name;
    }

    /// <summary>A deep copy of <paramref name="other"/>.</summary>
    public GuiStyle(GuiStyle other)
    {
        Name = other.Name;
        Normal = other.Normal.Clone();
        Hover = other.Hover.Clone();
        Active = other.Active.Clone();
        Focused = other.Focused.Clone();
        OnNormal = other.OnNormal.Clone();
        OnHover = other.OnHover.Clone();
        OnActive = other.OnActive.Clone();
        Border = other.Border;
        Margin = other.Margin;
        Padding = other.Padding;
        FontSize = other.FontSize;
        Bold = other.Bold;
        Alignment = other.Alignment;
        WordWrap = other.WordWrap;
        Clipping = other.Clipping;
        RichText = other.RichText;
        ImagePosition = other.ImagePosition;
        FixedWidth = other.FixedWidth;
        FixedHeight = other.FixedHeight;
        StretchWidth = other.StretchWidth;
        StretchHeight = other.StretchHeight;
    }

    /// <summary>A style that draws nothing and takes no spacing.</summary>
    public static GuiStyle None => new("none") { StretchWidth = false };

    /// <summary>One shared "none" style for the GUI's own groups and spaces, which never change it.</summary>
    internal static GuiStyle Unstyled { get; } = None;

    public string Name { get; set; }

    public GuiStyleState Normal { get; set; } = new();
    public GuiStyleState Hover { get; set; } = new();
    public GuiStyleState Active { get; set; } = new();
    public GuiStyleState Focused { get; set; } = new();
    /// <summary>States used while a toggle or toolbar entry is switched on.</summary>
    public GuiStyleState OnNormal { get; set; } = new();
    public GuiStyleState OnHover { get; set; } = new();
    public GuiStyleState OnActive { get; set; } = new();

    /// <summary>The unstretched edges of a sliced background.</summary>
    public GuiOffset Border { get; set; }

    /// <summary>Space kept free around the control; neighbouring margins overlap (the larger counts).</summary>
    public GuiOffset Margin { get; set; }

    /// <summary>Space between the control's edge and its content.</summary>
    public GuiOffset Padding { get; set; }

    public int FontSize { get; set; }

    public bool Bold { get; set; }

    public TextAnchor Alignment { get; set; }

    public bool WordWrap { get; set; }

    /// <summary>Cut the text and image at the control's edges; off, they may run over.</summary>
    public bool Clipping { get; set; }

    public bool RichText { get; set; } = true;

    public GuiImagePosition ImagePosition { get; set; }

    public float FixedWidth { get; set; }

    public float FixedHeight { get; set; }

    /// <summary>In automatic layout, take spare width of the group.</summary>
    public bool StretchWidth { get; set; } = true;

    public bool StretchHeight { get; set; }

    /// <summary>The font size in use: <see cref="FontSize"/>, or <see cref="DefaultFontSize"/> when 0.</summary>
    public int EffectiveFontSize => FontSize > 0 ? FontSize : DefaultFontSize;

    /// <summary>Size of the content plus padding; a fixed width or height wins.</summary>
    public Vector2 CalcSize(GuiContent content) => CalcSize(content, GuiSystem.CurrentMeasurer);

    /// <summary>Height for the content at <paramref name="width"/> (wrapping when <see cref="WordWrap"/> is on).</summary>
    public float CalcHeight(GuiContent content, float width) => CalcHeight(content, width, GuiSystem.CurrentMeasurer);

    internal Vector2 CalcSize(GuiContent content, IGuiTextMeasurer measurer)
    {
        var text = ShowsText ? measurer.Measure(content.Text, EffectiveFontSize, Bold, 0f) : Vector2.Zero;
        var image = ShowsImage(content) ? ImageSizeOf(content.Image, EffectiveFontSize) : Vector2.Zero;
        var inner = ImagePosition == GuiImagePosition.ImageAbove
            ? new Vector2(Math.Max(text.X, image.X), text.Y + image.Y)
            : new Vector2(text.X + image.X, Math.Max(text.Y, image.Y));
        if (content.Text.Length == 0 && !ShowsImage(content))
            inner = inner with { Y = EffectiveFontSize * 1.2f };
        return new Vector2(
            FixedWidth > 0 ? FixedWidth : inner.X + Padding.Horizontal,
            FixedHeight > 0 ? FixedHeight : inner.Y + Padding.Vertical);
    }

    internal float CalcHeight(GuiContent content, float width, IGuiTextMeasurer measurer)
    {
        if (FixedHeight > 0)
            return FixedHeight;
        if (!WordWrap || !ShowsText)
            return CalcSize(content, measurer).Y;
        var image = ShowsImage(content) ? ImageSizeOf(content.Image, EffectiveFontSize) : Vector2.Zero;
        var wrap = Math.Max(1f, width - Padding.Horizontal - (ImagePosition == GuiImagePosition.ImageLeft ? image.X : 0f));
        var text = measurer.Measure(content.Text, EffectiveFontSize, Bold, wrap);
        var h = ImagePosition == GuiImagePosition.ImageAbove ? text.Y + image.Y : Math.Max(text.Y, image.Y);
        return Math.Max(h, EffectiveFontSize * 1.2f) + Padding.Vertical;
    }

    /// <summary>An image's own size in GUI units: a sprite's rectangle or a texture's pixels; a square of the line height for anything else.</summary>
    internal static Vector2 ImageSizeOf(object? image, int fontSize) => image switch
    {
        Sprite s => new Vector2(s.Rect.Width, s.Rect.Height),
        Texture2D t => new Vector2(t.Width, t.Height),
        _ => new Vector2(fontSize * 1.2f, fontSize * 1.2f),
    };

    private bool ShowsText => ImagePosition != GuiImagePosition.ImageOnly;

    private bool ShowsImage(GuiContent content) => content.Image is not null && ImagePosition != GuiImagePosition.TextOnly;

    public override string ToString() => $"GuiStyle '{Name}'";
}
