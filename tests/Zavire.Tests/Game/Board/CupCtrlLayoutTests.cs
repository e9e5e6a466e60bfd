/*
 * Pins down the arithmetic that turns a board area and a level's rows into row heights, cup sizes,
 * gaps and rest positions, and the order in which cups are loaded into rows. Most tests set the
 * size of BoardRect, load a level through BoardWorld and read the results from CupCtrl. The size
 * must be set before loading, as the layout is worked out during the load. A few tests set the
 * board's fields and call one sizing method directly, without building cups.
 */
using System.Numerics;
using Zavire.Engine;
using Zavire.Game.Board;
using Zavire.Game.Common;
using Zavire.Game.Flow;
using Zavire.Game.Levels;

namespace Zavire.Tests.Game.Board;

public sealed class CupCtrlLayoutTests : IDisposable
{
    /// <summary>
    /// Sets the two settings the expected numbers rest on, so these limits hold even if
    /// ShippedSettings changes.
    /// </summary>
    private readonly BoardWorld _world = new(tune: s => { s.CupMaxHeight = 700; s.CupTopGaps = [100, 100, 60, 40]; });

    public void Dispose() => _world.Dispose();

    private CupCtrl Board => _world.Board;

    [Fact]
    public void Two_rows_in_1600_units_fit_cups_534_high_and_a_bound_cup_is_capped_at_424()
    {
        // Half of 1600 is 800, above the 700 limit, so rows are 700 high. The 200 left over holds
        // the full gap of 100 and two margins of 50.
        _world.BoardRect.SizeDelta = new Vector2(1080, 1600);
        _world.Load([2, 2], "1/2", "2/1", "#", "#");

        Assert.Equal(700, Board.rowHeight);
        // The rest positions were computed at the fitted size: 534 high, 241.8 wide, with the 3-cup gap (one cup reserved).
        var fittedWidth = 534f * 192 / 424;
        // The fitted width is about 241.8, so three cups and two side gaps of 40 leave 238.6 of
        // 1044. Half of that, 119.3, is just under the table's 120 and becomes the gap.
        var gap = Math.Min(120f, (1044 - 3 * fittedWidth - 2 * 40) / 2);
        var step = fittedWidth + gap;
        Assert.Equal(gap, Board.cupHorGap, 2);
        var row = Board.targetInitPos![0]!;
        // 482 + 40 is 522, the middle of the 1044 wide platform. With a step of about 361.1 the
        // two cups rest at 341.5 and 702.5, centred without the reserved place.
        Assert.Equal(482 - step / 2 + 40, row[0].X, 2);
        Assert.Equal(482 + step / 2 + 40, row[1].X, 2);
        Assert.Equal(-534 / 2f, row[0].Y, 2);
        Assert.Equal(row[1], _world.Cup(1).cupItemData.initPos);
        // Drawn at the capped size.
        Assert.Equal(424, Board.cupHcupW_value.CurValue01, 3);
        Assert.Equal(192, Board.cupRealW, 3);
        Assert.Equal(88, Board.ballRealH, 3);
        // SizeDelta has the width first, while cupHcupW_value has the height first.
        Assert.Equal(new Vector2(192, 424), ((RectTransform)((NewCupItem)_world.Cup(0).cupView!).Transform).SizeDelta);
        // Rows of 700 and the 100 between them leave 100 of the area: 50 above and below.
        Assert.Equal(-(50 + 700 / 2f + (700 + 100) * 1), Board.cupPlatformItems[1].RectTransform.AnchoredPosition.Y, 3);
    }

    // Row heights take the area's share up to 700; the space between rows is the top gap (100 for two rows, 60 for
    // three) while the area has room for it, less when it has not, so the last platform never leaves the area; the
    // rows stand centred in the area.
    [Theory]
    [InlineData(990, 2, 495, 0, 0)]
    [InlineData(1450, 2, 700, 50, 0)]
    [InlineData(1600, 2, 700, 100, 50)]
    [InlineData(1800, 2, 700, 100, 150)]
    [InlineData(990, 3, 330, 0, 0)]
    [InlineData(2200, 3, 700, 50, 0)]
    public void Rows_keep_inside_the_board_area_with_the_top_gap_between_them_where_it_fits(int height, int rows, float rowHeight, float spacing, float margin)
    {
        // At 1800 with two rows, 1400 goes to the rows and 100 to the gap, so 300 is left and each
        // margin is 150. At 2200 with three rows just 100 is left for two gaps, so each gets 50,
        // not 60.
        _world.BoardRect.SizeDelta = new Vector2(1080, height);
        string[] waters = ["1/2", "2/1", "#", "1/2", "2/1", "#", "1/2", "2/1", "#"];

        _world.Load(Enumerable.Repeat(3, rows).ToArray(), waters[..(3 * rows)]);

        Assert.Equal(rowHeight, Board.rowHeight, 3);
        // Platforms are placed by their centre, with y falling from the area's top edge; adding
        // half a row gives the top edge, so a margin of 50 reads as -50.
        var tops = Board.cupPlatformItems.Take(rows).Select(p => p.RectTransform.AnchoredPosition.Y + rowHeight / 2f).ToArray();
        Assert.Equal(-margin, tops[0], 3);
        for (var r = 1; r < rows; r++)
            Assert.Equal(-(rowHeight + spacing), tops[r] - tops[r - 1], 3);
        Assert.Equal(-height + margin, tops[^1] - rowHeight, 3);
    }

    [Fact]
    public void Cups_too_wide_for_the_platform_shrink_so_that_exactly_the_table_gap_separates_them()
    {
        // Fields are set by hand because SetCurCupSizeV is called without a level.
        Board.cupsPerRow = [4, 4];
        Board.cupTopGap = 100;

        Board.SetCurCupSizeV(700, 1044, false);

        // Five cups counted (one reserved for the add-cup prop): gap table entry 3 (50 units).
        Assert.Equal(50, Board.cupHorGap);
        // Four gaps of 50 and two side gaps of 40 take 280 of 1044, so five cups get 152.8 each.
        // The height follows in the skin's 424 to 192 ratio, about 337.4.
        Assert.Equal(1044f, 5 * Board.cupRealW + 4 * 50 + 2 * Board.cupSideGap, 2);
        Assert.Equal(Board.cupRealW * 424 / 192, Board.cupHcupW_value.CurValue01, 2);
    }

    /// <summary>
    /// The index is the cup count less 2, held between 0 and 5: 7 cups give 5, 9 cups still 5, and
    /// 1 cup gives 0.
    /// </summary>
    [Theory]
    [InlineData(2, 0)]
    [InlineData(7, 5)]
    [InlineData(9, 5)] // wider than the table: its narrowest gap, not its widest
    [InlineData(1, 0)]
    public void The_gap_follows_the_widest_row(int cups, int index)
    {
        Assert.Equal(index, Board.GetCurCupGap(cups));
        Assert.Equal(index, Board.cupGapIndex);
    }

    [Fact]
    public void A_single_row_platform_is_centred_in_the_board_area()
    {
        _world.BoardRect.SizeDelta = new Vector2(1080, 1400);
        _world.Load("1/2", "2/1", "#");

        var platform = Board.cupPlatformItems.Single().RectTransform;
        // A 700 high row in 1400 leaves 350 above it, so its centre lies 700 below the top anchor.
        Assert.Equal(-700, platform.AnchoredPosition.Y, 3);
        Assert.Equal(new Vector2(0.5f, 1f), platform.AnchorMin);
        var x = _world.Board.targetInitPos![0]!.Select(p => p.X).ToArray();
        Assert.Equal(1044 / 2f, x[1], 2);
        Assert.Equal(x[1] - x[0], x[2] - x[1], 2);
    }

    /// <summary>
    /// The reserved place belongs to the last row: [3, 2] counts as 3 and 3, so the widest stays 3,
    /// while [2, 3] gives 4. Once the prop is used the added cup fills that place, and the result
    /// is 4, not 5.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 2 }, false, 3)]
    [InlineData(new[] { 2, 3 }, false, 4)]
    [InlineData(new[] { 2, 3 }, true, 4)]
    public void The_widest_row_keeps_room_for_the_add_cup_prop_until_it_is_used(int[] rows, bool used, int widest)
    {
        if (used)
            SingleClass<MainFunUICtrl>.Instance.addCupItemControl.UseAddCupLevels.Add(1);
        // The level is put in place without building cups, and the order counts: the table entry,
        // the level control's current level, the board's level, then the rows read from the board.
        Zavire.Game.Tables.ConfigMgr.Instance.dicLevel[1] = new LevelConfig { id = 1, cups = rows, cupWaterNum = 4 };
        Zavire.Game.Levels.LevelControl.I.GetCurLevelConfig();
        Board.curLevelConfig = Zavire.Game.Levels.LevelControl.I.curLevelConfig;
        Board.cupsPerRow = Board.cups;

        Assert.Equal(widest, Board.GetMaxCupsInRow());
    }

    [Fact]
    public void Eleven_strings_in_rows_of_3_4_4_load_eleven_cups_row_by_row_and_call_back_once()
    {
        _world.BoardRect.SizeDelta = new Vector2(1080, 1600);
        string[] waters = ["1/2", "2/1", "3", "3", "1", "2", "#", "#", "#", "#", "#"];

        _world.Load([3, 4, 4], waters);

        Assert.Equal(11, _world.CupCount);
        Assert.Equal(1, _world.LoadedCalls);
        Assert.Equal([0, 0, 0, 1, 1, 1, 1, 2, 2, 2, 2], Enumerable.Range(0, 11).Select(i => _world.Cup(i).cupItemData.lineIndex));
        Assert.Equal(waters, _world.AllContents());
    }

    [Fact]
    public void After_the_add_cup_prop_was_used_in_the_level_an_empty_twelfth_cup_stands_in_the_last_row()
    {
        // Recorded for level 1, the level BoardWorld plays, and before the load, which decides
        // then whether to add the cup.
        SingleClass<MainFunUICtrl>.Instance.addCupItemControl.UseAddCupLevels.Add(1);
        _world.BoardRect.SizeDelta = new Vector2(1080, 1600);

        _world.Load([3, 4, 4], "1/2", "2/1", "3", "3", "1", "2", "#", "#", "#", "#", "#");

        Assert.Equal(12, _world.CupCount);
        Assert.Equal(1, _world.LoadedCalls);
        Assert.Equal(2, _world.Cup(11).cupItemData.lineIndex);
        Assert.Equal("#", _world.Contents(11));
        // The last row has five positions: its four cups from the table and the added one.
        Assert.Equal(5, _world.Board.targetInitPos![2]!.Length);
    }

    [Fact]
    public void A_level_without_rows_loads_nothing_and_never_calls_back()
    {
        // With no callback to wait for, LoadCurrentLevel gives up after a few frames, so the test
        // ends instead of hanging.
        _world.Load([], "1/2");

        Assert.Equal(0, _world.CupCount);
        Assert.Equal(0, _world.LoadedCalls);
        Assert.True(_world.Host.Lines.Contains("关卡数据错误：1关卡行数为0!!!"));
    }
}
