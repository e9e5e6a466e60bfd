/*
 * Checks how CupItemData.InitWaterInfo turns a water string such as "3/3/1" into colour ids per
 * slot, bottom first, with 0 for an empty slot. Colour ids come from the shared table filled in
 * the constructor, and TestHost records the lines logged for bad input.
 */
using Zavire.Game.Board;
using Zavire.Game.Levels;
using Zavire.Game.Tables;
using Zavire.Testing;

namespace Zavire.Tests.Game.Board;

public sealed class CupItemDataTests : IDisposable
{
    private readonly TestHost _host = new();

    public CupItemDataTests()
    {
        for (var id = 1; id <= 8; id++)
            ConfigMgr.Instance.dicWaterColor[id] = new WaterColorConfig { id = id, colorName = "#000000" };
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A shift of 3 turns 5 into 8, and 6, 7 and 8 wrap round to 1, 2 and 3. A shift of 8 is a full
    /// turn and changes nothing.
    /// </summary>
    [Theory]
    [InlineData("#", 0, new[] { 0, 0, 0, 0 })]
    [InlineData("3/3/1", 0, new[] { 3, 3, 1, 0 })]
    [InlineData("5/6/7/8", 3, new[] { 8, 1, 2, 3 })]
    [InlineData("8/1", 8, new[] { 8, 1, 0, 0 })]
    public void The_water_string_fills_the_slots_bottom_first_with_the_colour_shift(string waters, int shift, int[] slots)
    {
        LevelControl.I.cirParam = shift;
        var data = new CupItemData { waterDates = waters, waterNum = 4 };

        data.InitWaterInfo();

        Assert.Equal(slots, data.waterInfo);
    }

    /// <summary>
    /// The bad piece keeps its place: in "2/x/1" the 1 still lands in the third slot. 0 is refused
    /// because it marks an empty slot.
    /// </summary>
    [Theory]
    [InlineData("2/x/1", new[] { 2, 0, 1, 0 }, "Error:水量数值x解析错误!!")]
    [InlineData("2/0", new[] { 2, 0, 0, 0 }, "Error:水量数值0解析错误!!")]
    public void A_piece_that_is_no_colour_id_is_logged_and_leaves_its_slot_empty(string waters, int[] slots, string line)
    {
        var data = new CupItemData { waterDates = waters, waterNum = 4 };

        data.InitWaterInfo();

        Assert.Equal(slots, data.waterInfo);
        Assert.True(_host.Lines.Contains(line));
    }

    [Fact]
    public void Pieces_beyond_the_capacity_are_reported_and_dropped()
    {
        var data = new CupItemData { waterDates = "1/2/3/4/5", waterNum = 4 };

        data.InitWaterInfo();

        // The first four pieces stay, and the log gets the whole string rather than the dropped
        // piece.
        Assert.Equal([1, 2, 3, 4], data.waterInfo);
        Assert.True(_host.Lines.Contains("1/2/3/4/5"));
    }
}
