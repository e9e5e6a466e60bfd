/*
 * Checks the sizes and positions that layout groups and fitters give to rectangles under one
 * canvas. Each test builds its rectangles, sets the layout component and calls Layout, which runs
 * the host's layout pass directly without stepping a frame. Results are then read from the
 * rectangles, with Center turning a child's position into its parent's space.
 */
using System.Numerics;
using Zavire.Testing;

namespace Zavire.Engine.Tests.UI;

public sealed class LayoutTests : IDisposable
{
    private readonly TestHost _host = new();
    /// <summary>
    /// Field initializers run from top to bottom, so the host exists before the canvas is made.
    /// </summary>
    private readonly Canvas _canvas = UiScene.Canvas();

    public void Dispose() => _host.Dispose();

    private void Layout() => UISystem.Of(_host.Host).UpdateLayout();

    [Fact]
    public void A_grid_fills_rows_from_the_upper_left_and_wraps_at_its_width_or_column_count()
    {
        var grid = UiScene.Rect(_canvas.Transform, "Grid", Vector2.Zero, new Vector2(340, 400));
        var layout = grid.SceneObject.AddComponent<GridLayoutGroup>();
        // Three columns need 3 * 100 + 2 * 10 = 320 of the 330 left after padding; a fourth would
        // need 430. Seven cells therefore fill rows of 3, 3 and 1.
        layout.CellSize = new Vector2(100, 50);
        layout.Spacing = new Vector2(10, 5);
        layout.Padding = new Padding(10, 0, 20, 0);
        var cells = Enumerable.Range(0, 7).Select(i => RectTransform.Create($"Cell{i}", grid)).ToArray();

        Layout();
        // 340 wide less 10 padding fits three 100-wide cells with 10 between.
        Assert.Equal(new Vector2(-170 + 10 + 50, 200 - 20 - 25), Center(cells[0]));
        Assert.Equal(new Vector2(-170 + 10 + 220 + 50, 200 - 20 - 25), Center(cells[2]));
        Assert.Equal(new Vector2(-170 + 10 + 50, 200 - 20 - 55 - 25), Center(cells[3]));
        Assert.Equal(new Vector2(100, 50), cells[6].Size);

        layout.ConstraintKind = GridLayoutGroup.Constraint.FixedColumnCount;
        layout.ConstraintCount = 2;
        Layout();
        // With two columns the third cell starts the second row, under the first. Seven cells make
        // four rows, so the preferred height is 20 + 200 + 15 = 235.
        Assert.Equal(Center(cells[0]).X, Center(cells[2]).X);
        Assert.Equal(20 + 4 * 50 + 3 * 5, layout.PreferredHeight);
    }

    /// <summary>
    /// The child starts at 200 x 80 in a 400 x 300 parent. Width control gives 200 / 2 = 100 high,
    /// height control 80 * 2 = 160 wide. Fitting at ratio 4 is bound by the width, 400 / 4 = 100;
    /// enveloping at ratio 1 needs 400 high to cover the width.
    /// </summary>
    [Theory]
    [InlineData(AspectRatioFitter.Mode.WidthControlsHeight, 2f, 200f, 100f)]
    [InlineData(AspectRatioFitter.Mode.HeightControlsWidth, 2f, 160f, 80f)]
    [InlineData(AspectRatioFitter.Mode.FitInParent, 4f, 400f, 100f)]
    [InlineData(AspectRatioFitter.Mode.EnvelopeParent, 1f, 400f, 400f)]
    public void The_aspect_fitter_keeps_the_ratio_the_way_its_mode_says(AspectRatioFitter.Mode mode, float ratio, float width, float height)
    {
        var parent = UiScene.Rect(_canvas.Transform, "Parent", Vector2.Zero, new Vector2(400, 300));
        var child = UiScene.Rect(parent, "Child", Vector2.Zero, new Vector2(200, 80));
        var fitter = child.SceneObject.AddComponent<AspectRatioFitter>();
        fitter.AspectMode = mode;
        fitter.AspectRatio = ratio;

        Layout();

        Assert.Equal(new Vector2(width, height), child.Size);
    }

    [Fact]
    public void A_horizontal_group_spreads_spare_room_by_flexible_size_and_a_fitter_fits_a_text()
    {
        var row = UiScene.Rect(_canvas.Transform, "Row", Vector2.Zero, new Vector2(420, 60));
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.ChildControlWidth = layout.ChildControlHeight = true;
        layout.ChildForceExpandWidth = false;
        layout.Spacing = 10;
        var fixedCell = RectTransform.Create("Fixed", row);
        fixedCell.SceneObject.AddComponent<LayoutElement>().PreferredWidth = 100;
        var grow = RectTransform.Create("Grow", row);
        var element = grow.SceneObject.AddComponent<LayoutElement>();
        element.PreferredWidth = 50;
        element.FlexibleWidth = 1;

        Layout();
        Assert.Equal(100f, fixedCell.Size.X);
        // Preferred widths and spacing take 100 + 50 + 10 = 160 of 420. The spare 260 goes to the
        // one flexible cell, making it 310.
        Assert.Equal(420f - 100f - 10f, grow.Size.X);
        Assert.Equal(60f, grow.Size.Y);

        var label = UiScene.Rect(_canvas.Transform, "Label", Vector2.Zero, new Vector2(10, 10)).SceneObject.AddComponent<Text>();
        label.Value = "A label that sizes itself";
        label.FontSize = 30;
        label.SceneObject.AddComponent<ContentSizeFitter>().HorizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        Layout();
        Assert.Equal(label.PreferredWidth, label.RectTransform!.Size.X, 2);
        // The label started 10 wide, so this rules out a match of two widths that are both near
        // nothing.
        Assert.True(label.RectTransform.Size.X > 200f);
    }

    /// <summary>
    /// Measures the middle of the rectangle through world space, so the result does not depend on
    /// the child's pivot. The parent must be a RectTransform.
    /// </summary>
    private static Vector2 Center(RectTransform rt)
    {
        var c = rt.TransformPoint(new Vector3(rt.Rect.Center, 0));
        var p = ((RectTransform)rt.Parent!).InverseTransformPoint(c);
        return new Vector2(p.X, p.Y);
    }
}
