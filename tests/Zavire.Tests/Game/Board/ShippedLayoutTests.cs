/*
 * Loads boards at two phone sizes and measures the rectangles that are really drawn. Both theories
 * choose a canvas with UsePhone, set LevelControl.I.CurLevelIndex and call LoadAndCheck once
 * without and once with the extra cup; it loads the board, checks the cup width and hands each row
 * to CheckRow. Problems are gathered as text in _faults, and a theory asserts only after its last
 * board that the list is empty, so one run reports all bad boards instead of stopping at the
 * first. Canvas size, level index and the extra-cup mark must be set before the load, because the
 * layout is measured straight after it.
 */
using System.Numerics;
using Zavire.Engine;
using Zavire.Game.Board;
using Zavire.Game.Common;
using Zavire.Game.Flow;
using Zavire.Game.Levels;
using Zavire.Game.Tables;

namespace Zavire.Tests.Game.Board;

/// <summary>
/// The committed layout settings and cup sizes against every board the level tables hold or may hold: cups wide
/// enough to tap, every ball inside its cup, the cups of a row apart and on their platform.
/// </summary>
public sealed class ShippedLayoutTests : IDisposable
{
    /// <summary>The narrowest cup a finger still picks out, in units of a 1080-unit-wide canvas.</summary>
    private const float MinCupWidth = 120f;

    private readonly BoardWorld _world = new(shippedTables: true);
    /// <summary>
    /// xUnit builds a new instance for each theory case, so the list starts empty for each phone
    /// size or shape.
    /// </summary>
    private readonly List<string> _faults = [];

    public ShippedLayoutTests() => UsePhone(540, 960);

    public void Dispose() => _world.Dispose();

    // The in-level screen's cup area on the phone: a narrower canvas on a taller phone.
    private void UsePhone(int pixelWidth, int pixelHeight)
    {
        // Only the width follows the phone's proportions; the height is the same constant for both
        // phones. The level control and the board rectangle must get the same width, since
        // LoadAndCheck scales its minimum by the rectangle.
        var width = BoardFitTests.CanvasWidth(pixelWidth, pixelHeight);
        LevelControl.I.screenW = width;
        _world.BoardRect.SizeDelta = new Vector2(width, BoardFitTests.AreaHeight);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 2400)]
    public void Every_shipped_level_is_drawn_at_a_playable_size_with_and_without_the_add_cup_prop_cup(int pixelWidth, int pixelHeight)
    {
        UsePhone(pixelWidth, pixelHeight);
        var ids = ConfigMgr.Instance.dicLevel.Keys.Order().ToArray();
        // Guards the loop below: with an empty or cut-down table it would check little or nothing
        // and still pass.
        Assert.True(ids.Length >= 400);
        foreach (var id in ids)
        {
            var row = ConfigMgr.Instance.dicLevel[id];
            // cups holds the number of cups in each row, so the maximum is the widest row. A row
            // over the limit is noted, and the board is still loaded and measured.
            if (row.cups.Max() > CupCtrl.MaxCupsPerRow)
                _faults.Add($"level {id}: a row of {row.cups.Max()} cups, wider than {CupCtrl.MaxCupsPerRow}");
            LevelControl.I.CurLevelIndex = id;
            LoadAndCheck($"level {id}", addCupUsed: false);
            LoadAndCheck($"level {id} with the extra cup", addCupUsed: true);
        }

        Assert.Empty(_faults);
    }

    public static TheoryData<int, int, int, int> Shapes()
    {
        // Three row counts, two capacities and two phones make 12 cases.
        var shapes = new TheoryData<int, int, int, int>();
        foreach (var rows in new[] { 1, 2, 3 })
        {
            foreach (var capacity in new[] { 4, 5 })
            {
                shapes.Add(rows, capacity, 540, 960);
                shapes.Add(rows, capacity, 1080, 2400);
            }
        }
        return shapes;
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_row_up_to_the_widest_a_level_may_hold_is_drawn_at_a_playable_size(int rows, int capacity, int pixelWidth, int pixelHeight)
    {
        UsePhone(pixelWidth, pixelHeight);
        for (var perRow = 1; perRow <= CupCtrl.MaxCupsPerRow; perRow++)
        {
            // Two rows of three give cups [3, 3] and six water strings. With capacity 4, cup 0
            // gets 1/2/3/1 and cup 1 gets 2/3/1/2.
            var cups = Enumerable.Repeat(perRow, rows).ToArray();
            // Mixed cups, so that none starts complete; every one is full, so that the deepest stack is checked.
            var waters = Enumerable.Range(0, cups.Sum())
                .Select(c => string.Join("/", Enumerable.Range(0, capacity).Select(b => (c + b) % 3 + 1))).ToArray();
            // Replaces level 1 on each pass, so a made-up board is loaded the same way as a
            // shipped one.
            ConfigMgr.Instance.dicLevel[1] = new LevelConfig { id = 1, cups = cups, cupWaterNum = capacity, waters = waters };
            LevelControl.I.CurLevelIndex = 1;
            LoadAndCheck($"{rows} rows of {perRow}", addCupUsed: false);
            LoadAndCheck($"{rows} rows of {perRow} with the extra cup", addCupUsed: true);
        }

        Assert.Empty(_faults);
    }

    private void LoadAndCheck(string board, bool addCupUsed)
    {
        // The marks outlive a single load, so they are cleared first; otherwise a mark from the
        // previous check would add the extra cup to a plain board.
        SingleClass<MainFunUICtrl>.Instance.addCupItemControl.UseAddCupLevels.Clear();
        if (addCupUsed)
            SingleClass<MainFunUICtrl>.Instance.addCupItemControl.UseAddCupLevels.Add(LevelControl.I.CurLevelIndex);
        _world.LoadCurrentLevel();
        var layout = _world.Board;
        // The minimum shrinks with the canvas: at a width of 900 it is 120 * 900 / 1080 = 100.
        var minWidth = MinCupWidth * _world.BoardRect.SizeDelta.X / 1080f;
        if (layout.cupRealW < minWidth)
            _faults.Add($"{board}: cups {layout.cupRealW:0.#} wide");
        // A cup's lineIndex is also the index of its platform, which is why the group key is
        // passed on as the row.
        foreach (var row in Enumerable.Range(0, _world.CupCount).GroupBy(i => _world.Cup(i).cupItemData.lineIndex))
            CheckRow(board, row.Key, row.Select(_world.Cup).ToArray());
    }

    private void CheckRow(string board, int row, CupItemCtrl[] cups)
    {
        var platform = _world.Board.cupPlatformItems[row].RectTransform.WorldBounds;
        // World units per layout unit. It only turns the heights in the fault text back into
        // layout units; the comparisons stay in world units.
        var scale = platform.Width / _world.Board.cupPlatformWH_value.CurValue01;
        // Sorted by left edge, so the first and last entries bound the row and comparing
        // neighbours is enough to find an overlap. A group has at least one cup, so bounds[0]
        // exists.
        var bounds = cups.Select(cup => Bounds((NewCupItem)cup.cupView!)).OrderBy(b => b.X).ToArray();
        if (bounds[0].XMin < platform.XMin - 0.01f || bounds[^1].XMax > platform.XMax + 0.01f)
            _faults.Add($"{board}: row {row} runs past its platform");
        for (var i = 1; i < bounds.Length; i++)
        {
            // The 0.01 tolerance absorbs float rounding, so cups that just touch pass.
            if (bounds[i].XMin < bounds[i - 1].XMax - 0.01f)
                _faults.Add($"{board}: cups of row {row} overlap");
        }
        foreach (var cup in cups)
        {
            var glass = Bounds((NewCupItem)cup.cupView!);
            var balls = cup.m_BallItems!;
            for (var i = 0; i < balls.Count; i++)
            {
                // World bounds put ball and cup in the same space, whatever parents or scales lie
                // between them.
                var ball = Bounds((BallItem)balls[i]);
                var inside = ball.XMin >= glass.XMin - 0.01f && ball.XMax <= glass.XMax + 0.01f
                    && ball.YMin >= glass.YMin - 0.01f && ball.YMax <= glass.YMax + 0.01f;
                if (!inside)
                    _faults.Add($"{board}: cup {cup.cupItemData.index} ball {i} at {ball.YMax / scale:0.#} past a rim at {glass.YMax / scale:0.#}");
            }
        }
    }

    private static Rect Bounds(Zavire.Framework.UI.BaseItem view) => view.rectTransform!.WorldBounds;
}
