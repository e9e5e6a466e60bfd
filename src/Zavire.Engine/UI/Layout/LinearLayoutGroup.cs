/*
 * Sizes and places children one axis at a time, where axis 0 is horizontal and axis 1 vertical.
 * The flag given to the constructor decides on which axis the children follow one another; on the
 * other, each is sized and aligned by itself within the padding. CalculateSize reports the group's
 * own totals and SetLayout places the children. Both read children through ChildSizes, so measured
 * totals and placed sizes come from the same numbers.
 */
using System.Numerics;

namespace Zavire.Engine;

/// <summary>Places the children in a row or a column with spacing; optionally sets their sizes and spreads spare room.</summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    private readonly bool _vertical;

    private protected LinearLayoutGroup(bool vertical) => _vertical = vertical;

    public float Spacing { get; set; }

    public bool ChildControlWidth { get; set; }

    public bool ChildControlHeight { get; set; }

    public bool ChildForceExpandWidth { get; set; } = true;

    public bool ChildForceExpandHeight { get; set; } = true;

    private bool Controls(int axis) => axis == 0 ? ChildControlWidth : ChildControlHeight;

    private bool Expands(int axis) => axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;

    /// <summary>True for the axis the children follow one another on.</summary>
    private bool IsAlong(int axis) => (axis == 1) == _vertical;

    private static float CurrentSize(RectTransform c, int axis) => axis == 0 ? c.Size.X : c.Size.Y;

    /// <summary>
    /// Preferred is raised to at least min, so shrinking from preferred towards min cannot run
    /// backwards. An uncontrolled child reports its current size as both, and force expand lifts
    /// flexible to at least 1 even then.
    /// </summary>
    private (float Min, float Preferred, float Flexible) ChildSizes(RectTransform c, int axis)
    {
        var controls = Controls(axis);
        var min = controls ? LayoutUtility.GetMinSize(c, axis) : CurrentSize(c, axis);
        var preferred = MathF.Max(min, controls ? LayoutUtility.GetPreferredSize(c, axis) : CurrentSize(c, axis));
        var flexible = controls ? LayoutUtility.GetFlexibleSize(c, axis) : 0f;
        if (Expands(axis))
            flexible = MathF.Max(flexible, 1f);
        return (min, preferred, flexible);
    }

    public override Vector3 CalculateSize(int axis) => Calculate(LayoutChildren(), axis);

    /// <summary>
    /// Returns min in X, preferred in Y and flexible in Z. Padding is in the first two, so an empty
    /// group still measures its padding.
    /// </summary>
    private Vector3 Calculate(List<RectTransform> children, int axis)
    {
        var along = IsAlong(axis);
        float min = 0f, pref = 0f, flex = 0f;
        foreach (var c in children)
        {
            var (cMin, cPref, cFlex) = ChildSizes(c, axis);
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
        // Gaps lie only between children: three of 50 with spacing 10 and padding 20 prefer 150 +
        // 20 + 20 = 190.
        if (along && children.Count > 1)
        {
            min += Spacing * (children.Count - 1);
            pref += Spacing * (children.Count - 1);
        }
        var pad = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        return new Vector3(min + pad, pref + pad, flex);
    }

    public override void SetLayout()
    {
        if (RectTransform is null)
            return;
        var children = LayoutChildren();
        // Axis 0 is finished first, so child sizes on axis 1 are read after the widths have been
        // set.
        for (var axis = 0; axis < 2; axis++)
            SetAlongAxis(children, axis);
    }

    private void SetAlongAxis(List<RectTransform> children, int axis)
    {
        var size = axis == 0 ? RectTransform!.Size.X : RectTransform!.Size.Y;
        var start = axis == 0 ? Padding.Left : Padding.Top;
        var pad = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        var inner = size - pad;
        var controls = Controls(axis);
        if (!IsAlong(axis))
        {
            foreach (var c in children)
            {
                var (min, pref, flex) = ChildSizes(c, axis);
                // With min 20 and preferred 60, a controlled child without flexibility gets 40
                // from an inner size of 40, 60 from 80 and 20 from 10. With flexibility it takes
                // all 80.
                var childSize = !controls ? CurrentSize(c, axis)
                    : flex > 0f ? MathF.Max(min, inner)
                    : MathF.Min(pref, MathF.Max(min, inner));
                SetChildAlongAxis(c, axis, start + AlignmentOffset(axis, inner, childSize), childSize);
            }
            return;
        }
        var total = Calculate(children, axis);
        var surplus = size - total.Y;
        var pos = start;
        if (total.Z <= 0f || surplus < 0f)
            pos += AlignmentOffset(axis, inner, total.Y - pad);
        // Below the preferred size, shrink from preferred towards min.
        var shrink = 0f;
        // Size 150 between a total min of 100 and preferred of 200 gives 0.5, so a child of min 20
        // and preferred 60 gets 40. Equal totals would divide by zero and leave nothing to shrink.
        if (surplus < 0f && total.Y > total.X)
            shrink = Math.Clamp((size - total.X) / (total.Y - total.X), 0f, 1f);
        foreach (var c in children)
        {
            var (min, pref, flex) = ChildSizes(c, axis);
            var childSize = surplus < 0f ? min + (pref - min) * shrink : pref;
            if (surplus > 0f && total.Z > 0f)
                childSize += surplus * flex / total.Z;
            if (!controls)
                childSize = CurrentSize(c, axis);
            SetChildAlongAxis(c, axis, pos, childSize);
            pos += childSize + Spacing;
        }
    }
}
