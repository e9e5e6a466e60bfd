/*
 * Drives the level-select page with clicks, taps and drags and checks its grid, locks, slide and
 * level choice. Each test goes through OpenPage, which starts a level from the home screen, opens
 * the settings and then the page, and waits for each stage before the next click. Cells are then
 * found by the level they show, and results are read from the page, the level control, the log and
 * the reported events.
 */
using System.Numerics;
using Zavire.Engine;
using Zavire.Game.Flow;
using Zavire.Game.Screens.InGame;
using Zavire.Game.Screens.LevelSelect;
using Zavire.Game.Screens.Settings;

namespace Zavire.EndToEnd;

/// <summary>The level-select page reached as a player reaches it: start, the in-level settings, "select level".</summary>
public sealed class LevelSelectTests : IDisposable
{
    private const string Page = "UIStory/LevelSelectUI/";

    private readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    private static LevelSelectUICtrl Select => LevelSelectUICtrl.Instance;

    /// <summary>Plays <paramref name="highest"/> (the home screen's level), then opens the page from the in-level settings.</summary>
    private LevelSelectUI OpenPage(int highest, bool waitSlide = true, int? current = null)
    {
        GameWorld.Level.CurLevelIndex = highest;
        _world.Click(GameWorld.Root + "UIMain/HomeUI/Mid/btnStart");
        _world.WaitOpen<MainFunUI>();
        _world.Test.StepUntilSettled(() => GameWorld.Level.levelLoadCom, "the level is ready");
        // Changed only after the highest level has loaded, so the page opens with a current level
        // below the highest one reached.
        if (current is { } playing)
            GameWorld.Level.CurLevelIndex = playing;
        _world.Click(GameWorld.Root + "UIWindow/MainFunUI/objTop/btnSetting");
        _world.WaitOpen<SettingUI>();
        _world.Click(GameWorld.Root + "UIStory/SettingUI/Panel/btnSelectLevel");
        var page = _world.WaitOpen<LevelSelectUI>();
        _world.Test.StepUntilSettled(() => page.Grid is { isStartRun: true }, "the grid runs");
        // Tests of the slide itself pass false and get the page while it is still moving.
        if (waitSlide)
            _world.Test.StepUntil(() => !page.IsSliding, 60, "the slide-in ends");
        return page;
    }

    /// <summary>
    /// Single throws when the level has no cell in the grid, so this serves only levels that have
    /// one at that moment.
    /// </summary>
    private NewLevelItem Cell(int level) => Select.levelItems.Single(c => c.ShowIndex == level);

    private static float PageX(LevelSelectUI page) => page.rectTransform!.AnchoredPosition.X;

    /// <summary>
    /// Taps the screen point at the cell's centre, so the cell must be on screen; without a point,
    /// Value throws.
    /// </summary>
    private void Tap(NewLevelItem cell) => _world.Pointer.ClickAt(ScreenPoints.CenterOf(cell.cell, out _)!.Value);

    /// <summary>
    /// Needs the child and its parents to be active; a child that does not exist counts as
    /// inactive.
    /// </summary>
    private static bool Active(SceneObject cell, string child) => cell.Transform.Find(child) is { SceneObject.IsActiveInHierarchy: true };

    [Theory]
    [InlineData(23, 16, true)]
    [InlineData(1, 1, false)]
    public void The_grid_starts_at_the_row_above_the_current_level(int level, int first, bool topMask)
    {
        // Level 1 is played after level 6 is reached: a first level would open its guide over the settings.
        OpenPage(Math.Max(level, 6), current: level);

        // With five cells to a row, level 23 is in the row 21 to 25, so the grid starts at 16.
        // Level 1 has no row above it and starts at 1, with no top mask.
        Assert.Equal(first, Select.initStartIndex);
        Assert.Equal(5, Select.itemPosXs.Length);
        Assert.Equal(0f, Cell(first).RectTrans!.AnchoredPosition.Y, 2);
        Assert.Equal(topMask, GameWorld.UI!.GetUI<LevelSelectUI>()!.transform!.Find("imgTopMask")!.SceneObject.IsActiveSelf);
    }

    [Fact]
    public void Cells_up_to_the_highest_level_are_open_and_the_rest_locked()
    {
        OpenPage(10);

        // Levels 10 and 11 sit on either side of the boundary, so an error of one in the lock rule
        // fails here or in the next loop.
        foreach (var level in new[] { 1, 9, 10 })
            Assert.True(Active(Cell(level).cell, "imgUnlock") && Active(Cell(level).cell, "texNum") && !Active(Cell(level).cell, "imgLock"), "level " + level);
        foreach (var level in new[] { 11, 12, 20 })
            Assert.True(Active(Cell(level).cell, "imgLock") && !Active(Cell(level).cell, "texNum") && !Active(Cell(level).cell, "imgUnlock"), "level " + level);
        // Comparing the whole filtered list also proves that no second cell is marked as selected.
        Assert.Equal([10], Select.levelItems.Where(c => Active(c.cell, "imgSelect")).Select(c => c.ShowIndex));
        Assert.Equal("9", Cell(9).cell.Transform.Find("texNum")!.SceneObject.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void The_page_slides_in_from_the_right_in_half_a_second()
    {
        var page = OpenPage(3, waitSlide: false);
        var width = page.rectTransform!.Rect.Width;
        Assert.True(page.IsSliding);
        // Taken before any further step, while the page is still on its way in.
        var start = PageX(page);

        _world.Test.StepUntil(() => !page.IsSliding, 40, "the slide ends");

        // The page has already moved for some frames while the grid was starting, so the start may
        // be anywhere from 0.3 of the width to the full width.
        Assert.InRange(start, 0.3f * width, width);
        Assert.Equal(0f, PageX(page), 2);
    }

    [Fact]
    public void Back_during_the_slide_in_slides_out_from_where_the_page_is_and_closes()
    {
        var page = OpenPage(3, waitSlide: false);
        var width = page.rectTransform!.Rect.Width;

        _world.Click(GameWorld.Root + Page + "objTop/btnBack");
        // The rest position is 0 and the page comes from the right, so a positive x means the
        // slide-in has not finished; a larger x one step later means it has turned back.
        var from = PageX(page);
        _world.Step(1);

        Assert.True(from > 0f, "still sliding in when back was tapped");
        Assert.True(PageX(page) > from, "moving out from where it stood");
        _world.Test.StepUntil(() => _world.Count("CloseUI LevelSelectUI") == 1, 60, "the page closes at the end of the slide");
        // One full page width to the right is the closed position.
        Assert.Equal(width, PageX(page), 1);
        Assert.Empty(Select.levelItems);
    }

    [Fact]
    public void A_reached_level_other_than_the_current_one_starts_once_and_reloads_the_board()
    {
        OpenPage(12);
        // Starting the level for the page has its own reports, so they are counted here and
        // skipped below.
        var starts = _world.Native.ReportsOf("game_start").Count;

        Tap(Cell(7));
        _world.Test.StepUntil(() => _world.Count("CloseUI LevelSelectUI") == 1, 90, "the page slides out and closes");

        // Going back to level 7 moves the current level but leaves the highest at 12.
        Assert.Equal((7, 12), (GameWorld.Level.CurLevelIndex, GameWorld.Level.MaxUnlockLevelIndex));
        var reports = _world.Native.ReportsOf("game_start").Skip(starts).ToList();
        // Comparing with a one-item list fails on a second start as well as on a wrong level.
        Assert.Equal([7], reports.Select(r => r.Int("mode_level")));
        Assert.NotNull(GameWorld.UI!.GetUI<MainFunUI>());
    }

    [Fact]
    public void The_current_level_pulses_and_closes_the_page_without_a_reload()
    {
        OpenPage(12);
        var starts = _world.Native.ReportsOf("game_start").Count;
        var cell = Cell(12).cell;

        Tap(Cell(12));
        _world.Step(2);
        // Read two steps after the tap, while the pulse is running; the upper bound of 0.999
        // excludes a cell still at its full scale of 1.
        var pulsed = cell.Transform.LocalScale.X;
        _world.Test.StepUntil(() => _world.Count("CloseUI LevelSelectUI") == 1, 90, "the page closes");

        Assert.InRange(pulsed, 0.85f, 0.999f);
        Assert.Equal(12, GameWorld.Level.CurLevelIndex);
        // An unchanged report count shows that the level was not started again.
        Assert.Equal(starts, _world.Native.ReportsOf("game_start").Count);
    }

    [Fact]
    public void A_locked_level_changes_nothing()
    {
        var page = OpenPage(5);

        Tap(Cell(8));
        // Gives a wrongly accepted tap 30 steps to start a slide, a pulse or a level change before
        // the checks.
        _world.Step(30);

        Assert.Equal((5, 5), (GameWorld.Level.CurLevelIndex, GameWorld.Level.MaxUnlockLevelIndex));
        Assert.Same(page, GameWorld.UI!.GetUI<LevelSelectUI>());
        Assert.False(page.IsSliding);
        Assert.Equal(5, Select.curSelectIndex);
        Assert.Equal(Vector3.One, Cell(8).cell.Transform.LocalScale);
    }

    [Fact]
    public void A_drag_scrolls_the_grid_overscrolls_with_a_spring_back_and_glides()
    {
        // Fifty levels make ten rows, enough to scroll, and current level 3 puts the grid at its
        // top.
        var page = OpenPage(50, current: 3);
        var grid = page.Grid!;
        var centre = _world.Pointer.ScreenPointOf(GameWorld.Root + Page + "LevelItemScrollView");
        var first = Cell(1).RectTrans!;
        Assert.Equal(0f, first.AnchoredPosition.Y, 1);

        // Down at the top: level 1 follows less than the pointer and springs back to the top on release.
        _world.Pointer.Drag(centre, centre - new Vector2(0, 150), steps: 10, release: false);
        // The pointer is still held, so this is the stretched position: the 150 drag must move the
        // cell down by at least 20 but less than the full distance.
        Assert.InRange(first.AnchoredPosition.Y, -149f, -20f);
        _world.Pointer.Release();
        Assert.True(grid.isStartBoundBack);
        _world.Test.StepUntil(() => !grid.isMoving, 120, "the spring back ends");
        Assert.Equal(0f, first.AnchoredPosition.Y, 1);

        // Up: the cells follow the pointer, and after the release they glide on.
        var eleven = Cell(11).RectTrans!;
        _world.Pointer.Drag(centre, centre + new Vector2(0, 150), steps: 10, release: false);
        var held = eleven.AnchoredPosition.Y;
        // Level 11 is in the third row and rests at -420. Dragging up by 150 should bring it to
        // between -320 and -270, which allows up to 50 to be lost before the grid follows.
        Assert.InRange(held, -420f + 100f, -420f + 150f);
        _world.Pointer.Release();
        Assert.True(grid.isMoving && !grid.isStartBoundBack, "gliding");
        _world.Test.StepUntil(() => !grid.isMoving, 600, "the glide ends");
        // Measured from the held position, so only movement after the release counts.
        Assert.True(eleven.AnchoredPosition.Y > held + 100f, "the glide carried the grid on");
    }
}
