/*
 * Turns a control's style, content and options into a minimum, natural and maximum size on each
 * axis, then stores the rectangle it is handed. The calls must run in the order `CalcWidth`,
 * `SetHorizontal`, `CalcHeight`, `SetVertical`, because the height is measured at the width
 * already set. Both Calc methods end in `ApplyOptions`, so the options override what was measured.
 * `LayoutGroup` overrides these four methods to pass the same steps on to its children.
 */
namespace Zavire.Engine.Immediate;

/// <summary>One automatically laid-out control: its size wishes from the layout pass and its rectangle once laid out.</summary>
internal class LayoutEntry
{
    public LayoutEntry(GuiStyle style, GuiContent content, IReadOnlyList<GuiLayoutOption>? options) => Reuse(style, content, options);

    public GuiStyle Style { get; private set; } = null!;
    public GuiContent Content { get; private set; } = null!;
    public IReadOnlyList<GuiLayoutOption> Options { get; private set; } = [];
    public GuiOffset Margin { get; set; }

    public float MinWidth;
    public float NaturalWidth;
    public float MaxWidth = float.MaxValue;
    public float MinHeight;
    public float NaturalHeight;
    public float MaxHeight = float.MaxValue;
    public bool StretchWidth;
    public bool StretchHeight;

    /// <summary>Laid-out rectangle in the local space of its root or scroll content.</summary>
    public GuiRect Rect;

    /// <summary>Sizes set by the caller (spaces, toolbars): nothing to measure, only the options apply.</summary>
    public bool Preset { get; set; }

    /// <summary>Makes the entry new again for another control: the GUI keeps its entries from frame to frame.</summary>
    public void Reuse(GuiStyle style, GuiContent content, IReadOnlyList<GuiLayoutOption>? options)
    {
        Style = style;
        Content = content;
        Margin = style.Margin;
        // A fixed size in the style rules out stretching on that axis, even when the style's
        // stretch flag is set.
        StretchWidth = style.StretchWidth && style.FixedWidth <= 0;
        StretchHeight = style.StretchHeight && style.FixedHeight <= 0;
        // Null becomes an empty list, so `ApplyOptions` can loop without a check.
        Options = options ?? [];
        MinWidth = NaturalWidth = MinHeight = NaturalHeight = 0;
        MaxWidth = MaxHeight = float.MaxValue;
        Rect = default;
        Preset = false;
    }

    public virtual void CalcWidth(IGuiTextMeasurer measurer)
    {
        if (!Preset)
        {
            var w = Style.CalcSize(Content, measurer).X;
            NaturalWidth = w;
            // Wrapping text can give way to its neighbours: it takes more lines instead of running off its row.
            MinWidth = Style.WordWrap ? Math.Min(w, Style.Padding.Horizontal + 4 * Style.EffectiveFontSize) : w;
        }
        ApplyOptions(width: true);
    }

    public virtual void SetHorizontal(float x, float width) => Rect = Rect with { X = x, Width = width };

    public virtual void CalcHeight(IGuiTextMeasurer measurer)
    {
        if (!Preset)
        {
            // Needs the final width from `SetHorizontal`, since wrapped text gets taller as it
            // gets narrower.
            var h = Style.CalcHeight(Content, Rect.Width, measurer);
            MinHeight = NaturalHeight = h;
        }
        ApplyOptions(width: false);
    }

    public virtual void SetVertical(float y, float height) => Rect = Rect with { Y = y, Height = height };

    protected void ApplyOptions(bool width)
    {
        // Options apply in list order and later ones win: Width 100 then MaxWidth 80 gives 80,
        // while MaxWidth 80 then Width 100 gives 100.
        for (var i = 0; i < Options.Count; i++)
        {
            var o = Options[i];
            switch (o.Type)
            {
                case GuiLayoutOption.Kind.Width when width:
                    MinWidth = NaturalWidth = MaxWidth = o.Value;
                    StretchWidth = false;
                    break;
                case GuiLayoutOption.Kind.MinWidth when width:
                    MinWidth = o.Value;
                    NaturalWidth = Math.Max(NaturalWidth, o.Value);
                    break;
                case GuiLayoutOption.Kind.MaxWidth when width:
                    MaxWidth = o.Value;
                    NaturalWidth = Math.Min(NaturalWidth, o.Value);
                    MinWidth = Math.Min(MinWidth, o.Value);
                    break;
                case GuiLayoutOption.Kind.ExpandWidth when width:
                    StretchWidth = o.Value != 0;
                    break;
                case GuiLayoutOption.Kind.Height when !width:
                    MinHeight = NaturalHeight = MaxHeight = o.Value;
                    StretchHeight = false;
                    break;
                case GuiLayoutOption.Kind.MinHeight when !width:
                    MinHeight = o.Value;
                    NaturalHeight = Math.Max(NaturalHeight, o.Value);
                    break;
                case GuiLayoutOption.Kind.MaxHeight when !width:
                    MaxHeight = o.Value;
                    NaturalHeight = Math.Min(NaturalHeight, o.Value);
                    MinHeight = Math.Min(MinHeight, o.Value);
                    break;
                case GuiLayoutOption.Kind.ExpandHeight when !width:
                    StretchHeight = o.Value != 0;
                    break;
            }
        }
        // A minimum may have pushed the natural size past an earlier maximum: MaxWidth 50 then
        // MinWidth 80 leaves a maximum of 50 until this lifts it to 80. `LayoutGroup` clamps
        // between minimum and maximum, and `Math.Clamp` throws when they are reversed.
        if (width)
            MaxWidth = Math.Max(MaxWidth, NaturalWidth);
        else
            MaxHeight = Math.Max(MaxHeight, NaturalHeight);
    }
}
