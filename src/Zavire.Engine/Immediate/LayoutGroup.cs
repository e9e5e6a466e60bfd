/*
 * Lays out a tree of entries by running each axis in two steps: the Calc methods gather sizes from
 * the children upwards, and the Set methods hand positions and sizes back down. `MeasureChildren`
 * and `PlaceChildren` serve both axes, adding up or sharing out along the run and treating each
 * child by itself across it. A scroll view skips both and gives its single content group a space
 * of its own starting at 0. Its bar sizes must be set before the Calc step of the same axis, which
 * counts them in.
 */
namespace Zavire.Engine.Immediate;

/// <summary>A horizontal or vertical run of entries, or a scroll view around one vertical content group.</summary>
internal sealed class LayoutGroup : LayoutEntry
{
    public enum Kind
    {
        Vertical,
        Horizontal,
        ScrollView,
    }

    /// <summary>
    /// Scratch space for `PlaceChildren`, kept to avoid allocating on each layout. Every group has
    /// its own, so placing a nested group cannot overwrite the sizes its parent is still reading.
    /// </summary>
    private readonly List<(float Min, float Natural, float Max, bool Stretch)> _wishes = new();
    private float[] _sizes = new float[8];

    public LayoutGroup(Kind kind, GuiStyle style, IReadOnlyList<GuiLayoutOption>? options) : base(style, GuiContent.None, options) => Begin(kind);

    public Kind GroupKind { get; private set; }

    /// <summary>Makes a used group new again for another frame's layout, keeping its lists' room.</summary>
    public void Reuse(Kind kind, GuiStyle style, IReadOnlyList<GuiLayoutOption>? options)
    {
        // Calls the base overload, which must come before `Begin`: that reads the new style and
        // options and replaces the `StretchWidth` set here.
        Reuse(style, GuiContent.None, options);
        Children.Clear();
        Cursor = 0;
        VerticalBarWidth = 0;
        HorizontalBarHeight = 0;
        Begin(kind);
    }

    private void Begin(Kind kind)
    {
        GroupKind = kind;
        var fixedWidth = false;
        // A group stretches in width unless an option or its style fixes the width; the style's
        // own stretch flag is not consulted. An ExpandWidth option can still change this in
        // `CalcWidth`.
        for (var i = 0; i < Options.Count; i++)
            fixedWidth |= Options[i].Type == GuiLayoutOption.Kind.Width;
        StretchWidth = !fixedWidth && Style.FixedWidth <= 0;
    }

    public List<LayoutEntry> Children { get; } = new();

    /// <summary>Where the next entry of the repaint pass is taken from.</summary>
    public int Cursor { get; set; }

    /// <summary>Scroll views: bar sizes in use this frame (0 when hidden or not needed).</summary>
    public float VerticalBarWidth { get; set; }

    public float HorizontalBarHeight { get; set; }

    public LayoutGroup? ScrollContent => GroupKind == Kind.ScrollView && Children.Count > 0 ? Children[0] as LayoutGroup : null;

    private bool IsHorizontal => GroupKind == Kind.Horizontal;

    public override void CalcWidth(IGuiTextMeasurer measurer)
    {
        foreach (var c in Children)
            c.CalcWidth(measurer);
        if (GroupKind == Kind.ScrollView)
        {
            var pad = Style.Padding.Horizontal;
            // The content's minimum is left out, so the view can become narrower than what it
            // holds.
            MinWidth = pad + VerticalBarWidth;
            NaturalWidth = pad + VerticalBarWidth + (ScrollContent?.NaturalWidth ?? 0);
            StretchHeight = true;
        }
        else
        {
            (MinWidth, NaturalWidth) = MeasureChildren(horizontal: true);
        }
        // A stretching child makes the group stretch too, or spare height would stop at the group
        // and never reach the child.
        foreach (var c in Children)
            StretchHeight |= c.StretchHeight;
        ApplyOptions(width: true);
    }

    public override void SetHorizontal(float x, float width)
    {
        base.SetHorizontal(x, width);
        var inner = Math.Max(0, width - Style.Padding.Horizontal);
        if (GroupKind == Kind.ScrollView)
        {
            // The content is squeezed to its minimum width but no further: with 200 inside, a bar
            // of 15 and a minimum of 250 it gets 250 and overflows the view.
            if (ScrollContent is { } content)
                content.SetHorizontal(0, Math.Max(inner - VerticalBarWidth, content.MinWidth));
            return;
        }
        PlaceChildren(horizontal: true, x + Style.Padding.Left, inner);
    }

    public override void CalcHeight(IGuiTextMeasurer measurer)
    {
        foreach (var c in Children)
            c.CalcHeight(measurer);
        if (GroupKind == Kind.ScrollView)
        {
            var pad = Style.Padding.Vertical;
            MinHeight = pad + HorizontalBarHeight;
            NaturalHeight = pad + HorizontalBarHeight + (ScrollContent?.NaturalHeight ?? 0);
        }
        else
        {
            (MinHeight, NaturalHeight) = MeasureChildren(horizontal: false);
        }
        ApplyOptions(width: false);
    }

    public override void SetVertical(float y, float height)
    {
        base.SetVertical(y, height);
        var inner = Math.Max(0, height - Style.Padding.Vertical);
        if (GroupKind == Kind.ScrollView)
        {
            // Unlike the width, the height never drops below the natural size, so content that is
            // too tall overflows instead of shrinking.
            if (ScrollContent is { } content)
                content.SetVertical(0, Math.Max(inner - HorizontalBarHeight, content.NaturalHeight));
            return;
        }
        PlaceChildren(horizontal: false, y + Style.Padding.Top, inner);
    }

    /// <summary>Minimum and natural size on one axis, padding included: the sum along the run, the largest across it.</summary>
    private (float Min, float Natural) MeasureChildren(bool horizontal)
    {
        var pad = horizontal ? Style.Padding.Horizontal : Style.Padding.Vertical;
        if (horizontal == IsHorizontal)
        {
            // Example with padding 10, children of minimum/natural 50/80 and 30/30, and margins of
            // 4 and 6 on all sides: the gaps are 4 + 6 + 6 = 16, giving a minimum of 106 and a
            // natural size of 136.
            var gaps = Gaps(horizontal);
            var (minSum, naturalSum) = (0f, 0f);
            foreach (var c in Children)
            {
                var wish = Wish(c, horizontal);
                minSum += wish.Min;
                naturalSum += wish.Natural;
            }
            return (pad + gaps + minSum, pad + gaps + naturalSum);
        }
        var min = 0f;
        var natural = 0f;
        foreach (var c in Children)
        {
            var margins = Lead(c, horizontal) + Trail(c, horizontal);
            var (cMin, cNatural, _, _) = Wish(c, horizontal);
            min = Math.Max(min, cMin + margins);
            natural = Math.Max(natural, cNatural + margins);
        }
        return (pad + min, pad + natural);
    }

    /// <summary>Sets the children's positions and sizes on one axis: shared out along the run, or each within the group across it.</summary>
    private void PlaceChildren(bool horizontal, float start, float inner)
    {
        if (horizontal == IsHorizontal)
        {
            _wishes.Clear();
            foreach (var c in Children)
                _wishes.Add(Wish(c, horizontal));
            // The array only grows, so it may be longer than the child list and hold old values
            // past its end; loops must go by the child count.
            if (_sizes.Length < _wishes.Count)
                _sizes = new float[Math.Max(_wishes.Count, _sizes.Length * 2)];
            var sizes = _sizes;
            Distribute(inner - Gaps(horizontal), _wishes, sizes);
            var cursor = start;
            for (var i = 0; i < Children.Count; i++)
            {
                // Must follow the same margin rule as `Gaps`, or the last child would miss the
                // inner edge.
                cursor += i == 0 ? Lead(Children[i], horizontal) : Math.Max(Trail(Children[i - 1], horizontal), Lead(Children[i], horizontal));
                Set(Children[i], horizontal, cursor, sizes[i]);
                cursor += sizes[i];
            }
            return;
        }
        foreach (var c in Children)
        {
            var (min, natural, max, stretch) = Wish(c, horizontal);
            var room = inner - Lead(c, horizontal) - Trail(c, horizontal);
            // A stretching child fills the room within its limits; another keeps its natural size
            // if it fits. With natural 80, minimum 60 and room 50 it gets 60 and sticks out, as
            // the minimum wins over the room.
            Set(c, horizontal, start + Lead(c, horizontal), stretch ? Math.Clamp(room, min, max) : Math.Min(natural, Math.Max(room, min)));
        }
    }

    private static (float Min, float Natural, float Max, bool Stretch) Wish(LayoutEntry e, bool horizontal) =>
        horizontal ? (e.MinWidth, e.NaturalWidth, e.MaxWidth, e.StretchWidth) : (e.MinHeight, e.NaturalHeight, e.MaxHeight, e.StretchHeight);

    private static void Set(LayoutEntry e, bool horizontal, float position, float size)
    {
        if (horizontal)
            e.SetHorizontal(position, size);
        else
            e.SetVertical(position, size);
    }

    private static float Lead(LayoutEntry e, bool horizontal) => horizontal ? e.Margin.Left : e.Margin.Top;

    private static float Trail(LayoutEntry e, bool horizontal) => horizontal ? e.Margin.Right : e.Margin.Bottom;

    /// <summary>Margins between and around the children along the run (neighbouring margins overlap).</summary>
    private float Gaps(bool horizontal)
    {
        if (Children.Count == 0)
            return 0;
        var sum = Lead(Children[0], horizontal) + Trail(Children[^1], horizontal);
        for (var i = 1; i < Children.Count; i++)
            sum += Math.Max(Trail(Children[i - 1], horizontal), Lead(Children[i], horizontal));
        return sum;
    }

    /// <summary>Sizes along a run: natural sizes with spare room shared by the stretching entries up to their maximum;
    /// when room is short, each shrinks from natural towards its minimum by the same share.</summary>
    internal static void Distribute(float available, List<(float Min, float Natural, float Max, bool Stretch)> items, float[] sizes)
    {
        var natural = 0f;
        var min = 0f;
        for (var i = 0; i < items.Count; i++)
        {
            sizes[i] = items[i].Natural;
            natural += items[i].Natural;
            min += items[i].Min;
        }
        if (available < natural)
        {
            // Items of 50 to 80 and 30 to 30 with 95 available give t = (95 - 80) / (110 - 80) =
            // 0.5, so sizes 65 and 30. Below the summed minimum t stays 0 and the run overflows;
            // the test also avoids dividing by zero.
            var t = natural > min ? Math.Clamp((available - min) / (natural - min), 0f, 1f) : 0f;
            for (var i = 0; i < items.Count; i++)
                sizes[i] = items[i].Min + (items[i].Natural - items[i].Min) * t;
            return;
        }
        var extra = available - natural;
        // An entry that reaches its maximum leaves part of its share for the next round. Two
        // stretching entries of 50, the first limited to 60, with 200 available: round one gives
        // 60 and 100, round two adds the remaining 40 to the second. Room left after the last
        // round stays empty.
        for (var round = 0; round < 8 && extra > 0.001f; round++)
        {
            var growable = 0;
            for (var i = 0; i < items.Count; i++)
            {
                if (items[i].Stretch && sizes[i] < items[i].Max)
                    growable++;
            }
            if (growable == 0)
                break;
            var share = extra / growable;
            for (var i = 0; i < items.Count; i++)
            {
                if (!items[i].Stretch || sizes[i] >= items[i].Max)
                    continue;
                var add = Math.Min(share, items[i].Max - sizes[i]);
                sizes[i] += add;
                extra -= add;
            }
        }
    }
}
