using System.Numerics;

namespace Zavire.Tests.Game.Board;

public sealed class ShippedLayoutTests : IDisposable
{
    private readonly BoardWorld _world = new(shippedTables: true);

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_shipped_settings_draw_cups_of_every_row_count_at_a_playable_height(int rows)
    {
        _world.BoardRect.SizeDelta = new Vector2(1080, 1600);
        var waters = new[] { "1/2", "2/1" }.Concat(Enumerable.Repeat("#", 2 * rows - 2)).ToArray();

        _world.Load(Enumerable.Repeat(2, rows).ToArray(), waters);

        // A top gap that eats most of the row leaves cups too small to tap.
        Assert.InRange(_world.Board.cupHcupW_value.CurValue01, 200f, 424f);
    }
}
