/*
 * Holds the column's settings and leaves the arithmetic to LinearLayout, which measures in
 * CalculateSize and places in SetLayout, both with vertical set to true.
 */
using System.Numerics;

namespace Zavire.Engine;

/// <summary>Places the children in a column, top to bottom, with spacing; optionally sets their sizes and spreads spare room.</summary>
public sealed class VerticalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }

    public bool ChildControlWidth { get; set; }

    public bool ChildControlHeight { get; set; }

    public bool ChildForceExpandWidth { get; set; } = true;

    public bool ChildForceExpandHeight { get; set; } = true;

    /// <summary>
    /// Built afresh at each read, so a changed property counts from the next measure or layout
    /// call.
    /// </summary>
    private LinearLayout.Options Options => new(Spacing, ChildControlWidth, ChildControlHeight, ChildForceExpandWidth, ChildForceExpandHeight);

    public override Vector3 CalculateSize(int axis) => LinearLayout.Calculate(LayoutChildren(), Padding, axis, vertical: true, Options);

    public override void SetLayout()
    {
        if (RectTransform is null)
            return;
        var children = LayoutChildren();
        // Both axes use the same child list, axis 0 before axis 1.
        for (var axis = 0; axis < 2; axis++)
            LinearLayout.Set(this, children, Padding, axis, vertical: true, Options, AlignmentOffset, SetChildAlongAxis);
    }
}
