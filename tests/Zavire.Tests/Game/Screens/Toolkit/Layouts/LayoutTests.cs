/*
 * Checks the child layouts by building a parent with equal-sized children, setting gaps and cell
 * sizes, and calling the refresh method directly. No frame is stepped: positions and the parent's
 * size must be right as soon as the call returns. The grid and the vertical layout are driven
 * through RefreshChildsLayout or RefreshOneChildLayout, the bar through ResetLayOut. Expected
 * values follow from cell size, gaps and margins, with y running downwards as negative numbers.
 */
using System.Numerics;
using Zavire.Engine;
using Zavire.Game.Screens.Toolkit.Layouts;
using Zavire.Testing;

namespace Zavire.Tests.Game.Screens.Toolkit.Layouts;

public sealed class LayoutTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly RectTransform _canvas;

    public LayoutTests()
    {
        _canvas = RectTransform.Create("Canvas");
        _canvas.SceneObject.AddComponent<Canvas>();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Makes the layout parent under the shared canvas and adds its children in order, so the list
    /// index equals the sibling index. The component is added before the children exist, so callers
    /// must refresh explicitly once the settings are in.
    /// </summary>
    private (T Layout, List<RectTransform> Children) Make<T>(int children, Vector2 childSize) where T : Component, new()
    {
        var rt = RectTransform.Create("Layout", _canvas);
        var layout = rt.SceneObject.AddComponent<T>();
        var list = new List<RectTransform>();
        for (var i = 0; i < children; i++)
        {
            var c = RectTransform.Create("Item" + i, rt);
            c.SizeDelta = childSize;
            list.Add(c);
        }
        return (layout, list);
    }

    /// <summary>
    /// Gives cells of 100 by 100 with gaps of 20, so columns and rows repeat every 120 units.
    /// Returning the grid lets a caller set one more field in the same statement.
    /// </summary>
    private static GridLayout_M Grid(GridLayout_M g, int perRow)
    {
        g.itemRowNum = perRow;
        g.perItemW = 100;
        g.perItemH = 100;
        g.itemGapW = 20;
        g.itemGapH = 20;
        return g;
    }

    /// <summary>
    /// Three columns are 3 * 100 + 2 * 20 = 340 wide, with centres at 50, 170 and 290. The fourth
    /// item opens the second row at (50, -120), and a top gap of 10 makes that -130. With two
    /// columns it is the second cell of that row, at x = 170.
    /// </summary>
    [Theory]
    [InlineData(3, false, 340f, new[] { 50f, 170f, 290f }, 50f, -120f)]
    [InlineData(3, true, 340f, new[] { 50f, 170f, 290f }, 50f, -130f)]
    [InlineData(2, false, 220f, new[] { 50f, 170f }, 170f, -120f)]
    public void Grid_cells_sit_in_centred_columns(int perRow, bool topGap, float width, float[] centres, float x4, float y4)
    {
        var (grid, items) = Make<GridLayout_M>(4, new Vector2(100, 100));
        Grid(grid, perRow).topHaveGap = topGap;
        // Set in all three rows, so the rows with topGap false show that the value counts for
        // nothing until topHaveGap is on.
        grid.topGap = 10;

        grid.RefreshChildsLayout();

        Assert.Equal(width, grid.RectTrans.Rect.Width, 3);
        Assert.Equal(centres, grid.colPosXs);
        Assert.Equal(new Vector2(x4, y4), items[3].AnchoredPosition);
    }

    [Theory]
    [InlineData(false, false, 340f)]
    [InlineData(true, true, 355f)]
    public void Grid_height_counts_every_row_and_the_margins_switched_on(bool top, bool down, float height)
    {
        var (grid, items) = Make<GridLayout_M>(7, new Vector2(100, 100));
        Grid(grid, 3);
        (grid.topHaveGap, grid.topGap, grid.downHaveGap, grid.downGap) = (top, 10, down, 5);
        // The inactive seventh child still counts towards the height: seven items in threes need 3
        // rows, 3 * 100 + 2 * 20 = 340, while six would give 220. The margins add 10 + 5.
        items[6].SceneObject.SetActive(false);

        // Refreshing a single child must also bring the grid's own height up to date.
        grid.RefreshOneChildLayout(items[0]);

        Assert.Equal(height, grid.RectTrans.Rect.Height, 3);
    }

    [Fact]
    public void A_grid_with_no_columns_and_an_excluded_child_are_refused_with_a_line()
    {
        var (grid, items) = Make<GridLayout_M>(2, new Vector2(100, 100));
        Grid(grid, 0);
        grid.RefreshOneChildLayout(items[0]);
        // Restores a valid column count first, so the second refusal can come just from the
        // excluded child.
        Grid(grid, 2).noLayoutChilds = [items[1]];
        grid.RefreshOneChildLayout(items[1]);

        Assert.True(_host.Lines.Contains("Error[GridLayout_M]:Layout has no cells per row"));
        Assert.True(_host.Lines.Contains("Error[GridLayout_M]:Layout不能够刷新不受布局控制的节点"));
    }

    [Fact]
    public void Layout_indices_skip_excluded_and_inactive_children()
    {
        var (layout, items) = Make<VerticalLayout_M>(5, new Vector2(50, 30));
        layout.noLayoutChilds = [items[1]];
        items[2].SceneObject.SetActive(false);

        // Children 0, 3 and 4 remain after the exclusion and the deactivation, so sibling index 4
        // maps to layout index 2 and layout index 1 maps back to child 3.
        Assert.Equal(2, layout.GetLayoutIndex(4));
        Assert.Same(items[3], layout.GetLayoutChild(1));
        Assert.Equal(3, layout.GetLayoutChildCount());
    }

    [Fact]
    public void The_vertical_layout_stacks_down_and_grows_to_the_last_child()
    {
        var (layout, items) = Make<VerticalLayout_M>(3, new Vector2(50, 30));
        layout.itemGapH = 10;
        layout.topHaveGap = true;
        layout.topGap = 5;

        layout.RefreshChildsLayout();

        // Children are 30 high with a gap of 10, so the tops step by 40 from the top gap: -5, -45,
        // -85. The height is 5 + 3 * 30 + 2 * 10 = 115.
        Assert.Equal([-5f, -45f, -85f], items.Select(i => i.AnchoredPosition.Y));
        Assert.Equal(115f, layout.RectTrans.Rect.Height, 3);
        // The layout moves the pivot to the top centre, which is why the y values above are top
        // edges rather than centres.
        Assert.Equal(new Vector2(0.5f, 1f), items[0].Pivot);
    }

    /// <summary>
    /// In a bar 500 high, three children of 100 leave 200 to share between two gaps, so verGap is
    /// 100 and the step is 200. A single child has no gap to widen and sits at (500 - 100) / 2 =
    /// 200 below the top.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 0f, -200f, -400f })]
    [InlineData(1, new[] { -200f })]
    public void A_fixed_vertical_bar_spreads_its_children_and_centres_a_single_one(int n, float[] ys)
    {
        var (mid, items) = Make<MidLayoutMono>(n, new Vector2(100, 100));
        ((RectTransform)mid.Transform).SizeDelta = new Vector2(100, 500);
        mid.layDir = MidLayoutMono.LayDir.Ver;
        mid.perItemH = 100;

        mid.ResetLayOut();

        Assert.Equal(ys, items.Select(i => i.AnchoredPosition.Y));
        Assert.Equal(n == 1 ? 0f : 100f, mid.verGap);
    }

    [Fact]
    public void A_fitting_horizontal_bar_sizes_itself_to_its_children()
    {
        var (mid, items) = Make<MidLayoutMono>(4, new Vector2(80, 80));
        mid.IsContentFix = false;
        (mid.perItemW, mid.horGap, mid.leftGap, mid.rightGap) = (80, 10, 20, 20);

        mid.ResetLayOut();

        // With the size left to the content, the width is 20 + 4 * 80 + 3 * 10 + 20 = 390, and the
        // left edges step by 90 from the left gap.
        Assert.Equal(390f, ((RectTransform)mid.Transform).Rect.Width, 3);
        Assert.Equal([20f, 110f, 200f, 290f], items.Select(i => i.AnchoredPosition.X));
    }
}
