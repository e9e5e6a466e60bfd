/*
 * Computes the same row or column layout without holding state: the caller passes in the children,
 * padding, direction and options. Calculate measures the totals for one axis, and Set places the
 * children on one axis, so a full layout takes a call for each. Set calls Calculate only on the
 * axis the children follow one another on, and hands alignment and the actual placing to the two
 * delegates.
 */
using System.Numerics;

namespace Zavire.Engine;

/// <summary>The arithmetic shared by the horizontal and vertical layout groups: children in a row or column.</summary>
internal static class LinearLayout
{
    public readonly record struct Options(float Spacing, bool ControlWidth, bool ControlHeight, bool ExpandWidth, bool ExpandHeight)
    {
        public bool Controls(int axis) => axis == 0 ? ControlWidth : ControlHeight;
        public bool Expands(int axis) => axis == 0 ? ExpandWidth : ExpandHeight;
    }

    /// <summary>
    /// Kind 0 is min, 1 preferred and anything else flexible. An uncontrolled child yields its
    /// current size whatever the kind, so callers must not ask for flexibility without control: a
    /// width of 80 would come back as a weight of 80.
    /// </summary>
    private static float ChildSize(RectTransform c, int axis, bool controlled, int kind)
    {
        if (!controlled)
            return axis == 0 ? c.Size.X : c.Size.Y;
        return kind switch
        {
            0 => LayoutUtility.GetMinSize(c, axis),
            1 => LayoutUtility.GetPreferredSize(c, axis),
            _ => LayoutUtility.GetFlexibleSize(c, axis),
        };
    }

    public static Vector3 Calculate(List<RectTransform> children, Padding padding, int axis, bool vertical, Options o)
    {
        var along = (axis == 1) == vertical;
        var pad = axis == 0 ? padding.Horizontal : padding.Vertical;
        float min = 0f, pref = 0f, flex = 0f;
        foreach (var c in children)
        {
            var cMin = ChildSize(c, axis, o.Controls(axis), 0);
            // Keeps preferred at or above min for each child, hence also in the totals, which the
            // shrink step in Set relies on.
            var cPref = MathF.Max(cMin, ChildSize(c, axis, o.Controls(axis), 1));
            var cFlex = o.Controls(axis) ? ChildSize(c, axis, true, 2) : 0f;
            if (o.Expands(axis))
                cFlex = MathF.Max(cFlex, 1f);
            if (along)
            {
                min += cMin;
                pref += cPref;
                flex += cFlex;
            }
            else
            {
                min = MathF.Max(min, cMin);
                pref = MathF.Max(pref, cPref);
                flex = MathF.Max(flex, cFlex);
            }
        }
        if (along && children.Count > 1)
        {
            min += o.Spacing * (children.Count - 1);
            pref += o.Spacing * (children.Count - 1);
        }
        return new Vector3(min + pad, pref + pad, flex);
    }

    /// <summary>
    /// Needs a group whose RectTransform is not null. The alignment delegate receives axis,
    /// available size and content size, both without padding; the placing delegate receives child,
    /// axis, position and size.
    /// </summary>
    public static void Set(LayoutGroup group, List<RectTransform> children, Padding padding, int axis, bool vertical, Options o,
        Func<int, float, float, float> alignmentOffset, Action<RectTransform, int, float, float> setChild)
    {
        var rect = group.RectTransform!.Size;
        var size = axis == 0 ? rect.X : rect.Y;
        var start = axis == 0 ? padding.Left : padding.Top;
        var inner = size - (axis == 0 ? padding.Horizontal : padding.Vertical);
        var along = (axis == 1) == vertical;
        var controls = o.Controls(axis);
        if (!along)
        {
            foreach (var c in children)
            {
                var min = ChildSize(c, axis, controls, 0);
                var pref = MathF.Max(min, ChildSize(c, axis, controls, 1));
                var flex = controls ? ChildSize(c, axis, true, 2) : 0f;
                if (o.Expands(axis))
                    flex = MathF.Max(flex, 1f);
                // A flexible child fills the inner size but never drops below min, so it may
                // overflow. Otherwise preferred is the upper limit: min 30, preferred 50 and inner
                // 45 give 45.
                var childSize = flex > 0f && controls ? MathF.Max(min, inner) : MathF.Min(pref, MathF.Max(min, inner));
                if (!controls)
                    childSize = axis == 0 ? c.Size.X : c.Size.Y;
                setChild(c, axis, start + alignmentOffset(axis, inner, childSize), childSize);
            }
            return;
        }
        var total = Calculate(children, padding, axis, vertical, o);
        var preferredTotal = total.Y;
        var surplus = size - preferredTotal;
        var pos = start;
        // Moves the whole block once, before the loop. This is skipped when the children fit and
        // have flexibility, because the surplus then goes into their sizes.
        if (total.Z <= 0f || surplus < 0f)
            pos += alignmentOffset(axis, size - (axis == 0 ? padding.Horizontal : padding.Vertical), preferredTotal - (axis == 0 ? padding.Horizontal : padding.Vertical));
        // Below the preferred size, shrink from preferred towards min.
        var shrink = 0f;
        // Spacing and padding are in both totals and cancel out in the divisor, so only child
        // sizes shrink. Below the total min the clamp gives 0 and children stay at min, running
        // past the end.
        if (surplus < 0f && total.Y > total.X)
            shrink = Math.Clamp((size - total.X) / (total.Y - total.X), 0f, 1f);
        foreach (var c in children)
        {
            var min = ChildSize(c, axis, controls, 0);
            var pref = MathF.Max(min, ChildSize(c, axis, controls, 1));
            var flex = controls ? ChildSize(c, axis, true, 2) : 0f;
            if (o.Expands(axis))
                flex = MathF.Max(flex, 1f);
            var childSize = surplus < 0f ? min + (pref - min) * shrink : pref;
            // Shares the surplus by weight: with 90 to spare and a total flexibility of 3, a child
            // of weight 2 gains 60.
            if (surplus > 0f && total.Z > 0f)
                childSize += surplus * flex / total.Z;
            // An uncontrolled child keeps its current size, and the position advances by that size
            // rather than the computed one.
            if (!controls)
                childSize = axis == 0 ? c.Size.X : c.Size.Y;
            setChild(c, axis, pos, childSize);
            pos += childSize + o.Spacing;
        }
    }
}
