using System.Numerics;
using Zavire.Engine;
using Zavire.Game.Screens.Toolkit.Scroll;
using Zavire.Testing;

namespace Zavire.Tests.Game.Screens.Toolkit.Scroll;

public sealed class UScrollRectGridTests : IDisposable
{
    private static readonly float[] s_columns = [-420f, -210f, 0f, 210f, 420f];

    private readonly TestHost _host = new();
    private readonly RectTransform _view = RectTransform.Create("Grid");

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(1, 1, -420f)]
    [InlineData(5, 1, 420f)]
    [InlineData(6, 2, -420f)]
    [InlineData(10, 2, 420f)]
    [InlineData(11, 3, -420f)]
    public void An_index_falls_in_its_row_and_column(int index, int row, float x)
    {
        var grid = _view.SceneObject.AddComponent<UScrollRectGrid>();
        grid.SetItemPosXs(s_columns);

        Assert.Equal((row, x), (grid.Row(index), grid.ColumnX(index)));
    }

    [Fact]
    public void Moving_up_recycles_the_top_row_into_a_new_row_below_the_lowest_in_column_order()
    {
        var grid = _view.SceneObject.AddComponent<UScrollRectGrid>();
        (grid.perItemH, grid.itemGapH, grid.indexSortType) = (204, 6, IndexSortType.SmallToBig);
        grid.SetItemPosXs(s_columns);
        var cells = Enumerable.Range(1, 10).Select(i => new ScrollCell(_view, i)).ToList();
        grid.InitData(cells, 1, 0f, 1, 100, null);
        grid.SetShowContent(150, -1000);
        grid.SetBoundComPos(0, -10000);
        grid.StartRun();
        Assert.Equal(new Vector2(210, -210), cells[8].RectTrans.AnchoredPosition);

        // Up by 160 puts the first row at y 160, above the line at 150; the recycle pass runs on the positions before
        // a move, so the second step (up by 10) recycles that row.
        grid.OnBeginDrag(new PointerEventData(EventSystem.Current) { Position = new Vector2(0, 0) });
        grid.OnDrag(new PointerEventData(EventSystem.Current) { Position = new Vector2(0, 160) });
        grid.OnDrag(new PointerEventData(EventSystem.Current) { Position = new Vector2(0, 170) });

        var recycled = cells.Where(c => c.Refreshes > 0).OrderBy(c => c.ShowIndex).ToList();
        Assert.Equal([11, 12, 13, 14, 15], recycled.Select(c => c.ShowIndex));
        // The new row sits one pitch under row 2 (at -50 before the step), then moves with it: 11 in the first
        // column, 12 beside it in the same row.
        Assert.Equal(new Vector2(-420, -260 + 10), recycled[0].RectTrans.AnchoredPosition);
        Assert.Equal(new Vector2(-210, -260 + 10), recycled[1].RectTrans.AnchoredPosition);
        Assert.Equal(recycled[0].Y, recycled[4].Y);
    }
}
