/*
 * Loads each distinct row layout of the shipped table onto a real board and checks that the board
 * has a cup gap for its widest row.
 */
using Zavire.Tests.Game.Board;

namespace Zavire.Tests.Game.Levels;

public sealed class ShippedLevelRowsTests(ShippedLevelTable table) : IClassFixture<ShippedLevelTable>, IDisposable
{
    private readonly BoardWorld _world = new(shippedTables: true);

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Every_row_split_of_the_table_is_one_the_board_s_gap_table_serves_with_the_add_cup_cup_counted()
    {
        // Arrays compare by reference, so the layouts are joined into text to find the distinct
        // ones.
        var splits = table.Levels.Select(l => l.cups).DistinctBy(rows => string.Join(",", rows)).ToList();
        Assert.True(splits.Count > 5);
        foreach (var rows in splits)
        {
            // Only the layout matters here, so all cups are empty.
            _world.Load(rows, Enumerable.Repeat("#", rows.Sum()).ToArray());

            // Past the gap table the board falls back to the widest gap and squeezes the cups.
            var widest = _world.Board.GetMaxCupsInRow();
            // The gap table starts at two cups a row: width w uses index w - 2, so n entries serve
            // widths up to n + 1.
            Assert.True(widest - 2 < _world.Board.CupGapParam.Length,
                $"rows {string.Join(",", rows)}: {widest} cups a row, gaps for {_world.Board.CupGapParam.Length + 1}");
        }
    }
}
