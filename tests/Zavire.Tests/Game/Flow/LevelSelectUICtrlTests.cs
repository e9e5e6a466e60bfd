/*
 * Checks the level selection control: the range of levels its grid offers, the layout of its
 * cells, what a tap does and how cells return to the pool. The constructor installs a
 * memory-backed pool and two recorders on the static control before any load. Tests then set the
 * current and highest level with PlayLevel, load a grid, often through Fill, and compare the
 * control's state, the recorded calls and the host's log.
 */
using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.Pools;
using Zavire.Game.Common;
using Zavire.Game.Flow;
using Zavire.Game.Screens.LevelSelect;

namespace Zavire.Tests.Game.Flow;

public sealed class LevelSelectUICtrlTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the world already exists when its
    /// Level receives the pool there.
    /// </summary>
    private readonly LevelFlowWorld _world = new("\"showLevelNum\":30");
    private readonly List<bool> _pageAnims = [];
    private readonly RecordingMainFun _mainFun = new();

    public LevelSelectUICtrlTests()
    {
        var templates = new MemoryTemplateSource();
        templates.Add(UtilityConst.ABPATH.LevelItem, new CellTemplate());
        var pool = new NormalPool(templates); // the level control's own pool loads real resources
        pool.CreateObjectPool("LevelCells", 50, 10f, null, false);
        LevelFlowWorld.Level.normalPool = pool;
        Select.levelSelectUI = new RecordingPage(_pageAnims);
        SingleClass<MainFunUICtrl>.Instance.mainFunUI = _mainFun;
    }

    public void Dispose() => _world.Dispose();

    private static LevelSelectUICtrl Select => LevelSelectUICtrl.Instance;

    private sealed class CellTemplate : IObjectTemplate
    {
        public SceneObject Instantiate() => new("NewLevelItem");
    }

    private sealed class RecordingPage(List<bool> anims) : ILevelSelectUI
    {
        public void PlayPageAnim(bool show) => anims.Add(show);
    }

    private sealed class RecordingMainFun : IMainFunUI
    {
        public int Loads;

        public void LoadLevelShow() => Loads++;

        public void SetFullMask(bool on)
        {
        }

        public void RefreshLvStateTip(bool show, string text, bool withCountdown)
        {
        }
    }

    /// <summary>
    /// Loads a grid of the given size and steps the host until the done callback has run, because
    /// cells arrive on later frames and not inside the call. It then demands one cell callback per
    /// item and a single done, so callers can use the cells without checking delivery themselves.
    /// </summary>
    private List<NewLevelItem> Fill(float width, float height)
    {
        var content = RectTransform.Create("Content");
        content.SizeDelta = new Vector2(width, height);
        var cells = 0;
        var done = 0;
        Select.LoadLevelItem(content, _ => cells++, () => done++);
        _world.Host.StepUntil(() => done > 0, 10, "every cell delivered");
        Assert.Equal((Select.itemCount, 1), (cells, done));
        return Select.levelItems;
    }

    /// <summary>
    /// With a show range of 30, a highest level of 7 ends the grid at 30 and 101 ends it at 130,
    /// while 100, 130, 200 and 250 are end points already and stay put.
    /// </summary>
    [Theory]
    [InlineData(250, 250)]
    [InlineData(200, 200)]
    [InlineData(130, 130)]
    [InlineData(7, 30)]
    [InlineData(100, 100)]
    [InlineData(101, 130)]
    public void The_grid_scrolls_past_the_highest_level_by_the_show_range_and_never_ends_below_it(int highest, int last)
    {
        LevelFlowWorld.PlayLevel(1, highest);

        Assert.Equal(last, Select.GetCurCanShowMaxLevel());
        Assert.True(Select.GetCurCanShowMaxLevel() >= LevelFlowWorld.Level.MaxUnlockLevelIndex);
    }

    /// <summary>
    /// Rows hold levels 1 to 4, 5 to 8, 9 to 12 and so on. Level 9 is in the third row, so the grid
    /// starts at 5; level 8 is in the second, so it starts at 1; level 2 has no row above it and
    /// starts at 1 as well.
    /// </summary>
    [Theory]
    [InlineData(9, 5)]
    [InlineData(8, 1)]
    [InlineData(2, 1)]
    [InlineData(13, 9)]
    public void A_four_column_grid_starts_at_the_row_above_the_current_level(int current, int first)
    {
        LevelFlowWorld.PlayLevel(current, 20);

        var cells = Fill(900, 1300);

        Assert.Equal(48, Select.itemCount);
        Assert.Equal([-315f, -105f, 105f, 315f], Select.itemPosXs);
        Assert.Equal(first, Select.initStartIndex);
        Assert.Equal(Enumerable.Range(first, 48), cells.Select(c => c.Level));
        // The highest level, 20, lies in the row 17 to 20, whose first level is the lower limit.
        // With five columns and a highest level of 6, the same rule gives 6.
        Assert.Equal(17, Select.GetCurCanShowMinLevel());
    }

    [Fact]
    public void Five_columns_are_centred_on_zero_and_cells_above_the_highest_level_show_locked()
    {
        LevelFlowWorld.PlayLevel(3, 6);

        var cells = Fill(1050, 420);

        Assert.Equal([-420f, -210f, 0f, 210f, 420f], Select.itemPosXs);
        Assert.Equal(Enumerable.Range(1, 20).Select(n => n > 6), cells.Select(c => c.IsLocked));
        Assert.Equal(6, Select.GetCurCanShowMinLevel());
    }

    [Fact]
    public void Tapping_another_unlocked_level_plays_it_and_closes_the_screen()
    {
        LevelFlowWorld.PlayLevel(5, 9);
        var cells = Fill(900, 1300);

        cells.Single(c => c.Level == 3).Click();

        Assert.Equal((3, 9), (LevelFlowWorld.Level.CurLevelIndex, LevelFlowWorld.Level.MaxUnlockLevelIndex));
        Assert.Equal(1, _mainFun.Loads);
        Assert.Equal([false], _pageAnims);
    }

    [Fact]
    public void Tapping_the_current_level_only_closes_the_screen()
    {
        LevelFlowWorld.PlayLevel(5, 9);
        var cells = Fill(900, 1300);

        cells.Single(c => c.Level == 5).Click();

        Assert.Equal(5, LevelFlowWorld.Level.CurLevelIndex);
        Assert.Equal(0, _mainFun.Loads);
        Assert.Equal([false], _pageAnims);
    }

    [Fact]
    public void A_tap_on_a_locked_level_is_refused_and_the_screen_stays()
    {
        LevelFlowWorld.PlayLevel(5, 9);
        var cells = Fill(900, 1300);

        cells.Single(c => c.Level == 10).Click();

        Assert.Equal((5, 9), (LevelFlowWorld.Level.CurLevelIndex, LevelFlowWorld.Level.MaxUnlockLevelIndex));
        Assert.Equal(0, _mainFun.Loads);
        Assert.Empty(_pageAnims);
        Assert.Equal(1, _world.Host.Lines.Count("关卡未解锁，不能选择：10"));
    }

    [Fact]
    public void Selecting_marks_one_cell_and_recycling_returns_every_cell_to_the_pool()
    {
        LevelFlowWorld.PlayLevel(5, 9);
        // Copied before the recycle, which leaves levelItems empty: Assert.All passes on an empty
        // collection, so the last check needs its own list of the 48 cells.
        var cells = Fill(900, 1300).ToList();

        Select.RefreshItemSelectStateShow(7);
        Assert.Equal([7], cells.Where(c => c.IsSelected).Select(c => c.Level));

        Select.RecycleItems();
        Assert.Empty(Select.levelItems);
        Assert.All(cells, c => Assert.False(c.cell.IsActiveInHierarchy));
    }

    [Fact]
    public void Cells_delivered_after_the_screen_closed_or_reopened_go_back_to_the_pool()
    {
        LevelFlowWorld.PlayLevel(5, 9);
        var content = RectTransform.Create("Content");
        content.SizeDelta = new Vector2(900, 1300);
        var closedCells = 0;
        Select.LoadLevelItem(content, _ => closedCells++, null);
        Select.RecycleItems(); // closed before the cells arrived
        var cells = 0;
        var done = 0;
        Select.LoadLevelItem(content, _ => cells++, () => done++);
        Select.LoadLevelItem(content, _ => cells++, () => done++); // reopened at once

        _world.Host.Step(3);

        Assert.Equal(0, closedCells);
        // Of the two loads that follow the close, a single one may deliver: 48 cells and one done
        // callback, not 96 and two.
        Assert.Equal((48, 48, 1), (Select.levelItems.Count, cells, done));
        Assert.Equal(Enumerable.Range(1, 48), Select.levelItems.Select(c => c.Level));
        var pool = LevelFlowWorld.Level.normalPool!.ObjectPool!;
        // Count less the releasable entries gives the cells still in use, so 48 means that the
        // dropped loads hold none.
        Assert.Equal(48, pool.Count - pool.CanReleaseCount);
    }

    [Fact]
    public void A_content_area_narrower_than_one_cell_still_makes_one_column()
    {
        LevelFlowWorld.PlayLevel(5, 9);

        var cells = Fill(100, 420);

        Assert.Equal(4, cells.Count);
        Assert.Equal(1, _world.Host.Lines.Count("关卡选择区域太小"));
    }
}
