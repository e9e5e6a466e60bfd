/*
 * Lays out children in equal cells and reports the room they need. Columns decides the column
 * count for both CalculateSize and SetLayout, and rows follow from it. With the Flexible
 * constraint the count comes from the current width, so the width must be set before the height is
 * asked for.
 */
using System.Numerics;

namespace Zavire.Engine;

/// <summary>Places the children in cells of one size, row by row from the upper left, wrapping at the width or at a fixed column count.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public enum Constraint
    {
        Flexible,
        FixedColumnCount,
        FixedRowCount,
    }

    public Vector2 CellSize { get; set; } = new(100f, 100f);

    public Vector2 Spacing { get; set; }

    public Constraint ConstraintKind { get; set; }

    public int ConstraintCount { get; set; } = 2;

    private int Columns(int count)
    {
        switch (ConstraintKind)
        {
            case Constraint.FixedColumnCount:
                return Math.Max(1, ConstraintCount);
            case Constraint.FixedRowCount:
                // The row count acts as an upper limit, since cells still fill row by row: 4
                // children with 3 rows give 2 columns and so only 2 rows.
                return Math.Max(1, (int)MathF.Ceiling(count / (float)Math.Max(1, ConstraintCount)));
            default:
                var width = (RectTransform?.Size.X ?? 0f) - Padding.Horizontal;
                // n columns need only n - 1 gaps, so one spacing is added before dividing: width
                // 320, cells 100, spacing 10 gives 330 / 110 = 3. The 0.001 keeps rounding from
                // losing a column that just fits.
                return Math.Max(1, (int)MathF.Floor((width + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)));
        }
    }

    public override Vector3 CalculateSize(int axis)
    {
        var count = LayoutChildren().Count;
        if (axis == 0)
        {
            var cols = ConstraintKind == Constraint.Flexible ? 1 : Columns(count);
            // Flexible prefers a roughly square grid: 7 children ask for 3 columns, with one
            // column as the minimum.
            var pref = ConstraintKind == Constraint.Flexible ? MathF.Sqrt(count) : cols;
            var w = Padding.Horizontal + (CellSize.X + Spacing.X) * MathF.Ceiling(pref) - Spacing.X;
            return new Vector3(Padding.Horizontal + (CellSize.X + Spacing.X) * cols - Spacing.X, w, -1f);
        }
        var rows = count == 0 ? 0 : (int)MathF.Ceiling(count / (float)Columns(count));
        var h = Padding.Vertical + (CellSize.Y + Spacing.Y) * rows - (rows > 0 ? Spacing.Y : 0f);
        return new Vector3(h, h, -1f);
    }

    public override void SetLayout()
    {
        if (RectTransform is not { } rt)
            return;
        var children = LayoutChildren();
        // Capped at the child count so that empty columns do not widen the used block and shift
        // its alignment.
        var cols = Math.Min(Columns(children.Count), Math.Max(1, children.Count));
        var rows = children.Count == 0 ? 0 : (int)MathF.Ceiling(children.Count / (float)cols);
        var used = new Vector2(cols * CellSize.X + (cols - 1) * Spacing.X, rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y);
        var inner = rt.Size - new Vector2(Padding.Horizontal, Padding.Vertical);
        var start = new Vector2(Padding.Left + AlignmentOffset(0, inner.X, used.X), Padding.Top + AlignmentOffset(1, inner.Y, used.Y));
        for (var i = 0; i < children.Count; i++)
        {
            var col = i % cols;
            var row = i / cols;
            SetChildAlongAxis(children[i], 0, start.X + col * (CellSize.X + Spacing.X), CellSize.X);
            SetChildAlongAxis(children[i], 1, start.Y + row * (CellSize.Y + Spacing.Y), CellSize.Y);
        }
    }
}
