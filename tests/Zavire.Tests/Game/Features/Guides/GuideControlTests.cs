/*
 * Runs the level guide on a live board and window: which cup the hand points at, which cup is
 * raised into the guide's layer, and what goes back when a step or the guide ends. The first class
 * uses the default rows, cup 0 then cup 2, on a board loaded in its constructor; the second passes
 * rows of its own to see how one is chosen, skipped or ignored. The board is loaded before the
 * guide starts, because rows name cups by index. Tests enter through CheckGuide, mostly by way of
 * StartLevelGuide, then tap cups and step frames.
 */
using System.Numerics;
using Zavire.Engine;
using Zavire.Game.Common;
using Zavire.Game.Features.Guides;
using Zavire.Game.Flow;
using Zavire.Game.Pour;
using Zavire.Game.Screens.Popups;

namespace Zavire.Tests.Game.Features.Guides;

public sealed class GuideControlTests : IDisposable
{
    private readonly GuideWorld _world;

    public GuideControlTests()
    {
        _world = new GuideWorld();
        // Cups are written bottom first, so cup 0 has a 2 on top, which the empty cup 2 can take.
        _world.Board.Load("1/2", "2/1", "#");
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// A lifted cup sorts on its own in the guide window's layer, so it draws with the guide and
    /// not with the board.
    /// </summary>
    private void AssertLifted(int cup)
    {
        var canvas = _world.CupCanvas(cup);
        Assert.Equal(("UITip", 11), (canvas.SortingLayerName, canvas.SortingOrder));
        Assert.True(canvas.OverrideSorting);
    }

    private void AssertAtRest(int cup)
    {
        var canvas = _world.CupCanvas(cup);
        Assert.Equal(("UIWindow", 112), (canvas.SortingLayerName, canvas.SortingOrder));
    }

    // The hand's pivot (its fingertip) stands 0.72 cup heights over the cup's bottom centre.
    private void AssertHandOver(int cup)
    {
        // Cup and hand hang under different parents, so both points are taken into the guide
        // window's local space before they are compared. The lift is added there, in the same
        // units as the cup height, with half a unit allowed for rounding.
        var root = _world.Window!.transform!;
        var target = root.InverseTransformPoint(_world.Board.Cup(cup).itemRect!.Position);
        var hand = root.InverseTransformPoint(_world.Hand.Position);
        var lift = GuideUI.HandLift * _world.Board.Board.cupHcupW_value.CurValue01;
        Assert.True(Vector2.Distance(new Vector2(target.X, target.Y + lift), new Vector2(hand.X, hand.Y)) < 0.5f, $"hand at {hand}, cup {cup} at {target}");
        Assert.True(_world.Hand.SceneObject.IsActiveSelf);
    }

    [Fact]
    public void Level_one_points_at_cup_zero_then_cup_two_and_the_tap_on_cup_two_ends_the_guide()
    {
        _world.StartLevelGuide();
        AssertHandOver(0);
        AssertLifted(0);
        AssertAtRest(2);
        Assert.Equal("UITip", _world.Window!.sceneling!.GetComponent<Canvas>()!.SortingLayerName);

        _world.Board.Tap(0);
        // The tap both lifts cup 0 and moves the guide on. Step two opens the window again, and
        // that second opening is what is waited for.
        _world.WaitForWindow();
        AssertHandOver(2);
        AssertAtRest(0);
        AssertLifted(2);
        Assert.Equal(2, _world.Guide.curGuideStep);
        Assert.True(_world.Board.Cup(0).CurCupIsUpState);

        _world.Board.Tap(2);
        _world.Board.Settle();
        // No third row exists, so the tap on cup 2 clears the step and its target; the window is
        // checked a few frames later.
        Assert.Null(_world.Guide.curGuideConfig);
        Assert.Null(_world.Guide.guideTarget);
        _world.UI.Step(3);
        Assert.Null(_world.Window);
        AssertAtRest(2);
        // The guided taps are real moves: the 2 from cup 0 has been poured into cup 2.
        Assert.Equal("2", _world.Board.Contents(2));
    }

    [Fact]
    public void While_a_step_shows_only_its_cup_takes_taps()
    {
        _world.StartLevelGuide();

        _world.Board.Tap(1);
        _world.UI.Step(10);

        // The refused tap leaves the cup idle and the guide on step one.
        Assert.Equal(CupState.CupIdel, _world.Board.Cup(1).CurCupState);
        Assert.Equal(1, _world.Guide.curGuideStep);
        Assert.NotNull(_world.Window);
    }

    [Fact]
    public void The_hand_pulses_to_four_fifths_and_back_every_second_also_after_it_is_placed_again()
    {
        _world.StartLevelGuide();
        var hand = _world.Hand;
        _world.UI.Step(1, 0.2f);
        // Placing the hand again must restart the pulse from full size. Had the first 0.2 s
        // carried over, the next check would fall at 0.45 s, near 0.82 instead of 0.9.
        _world.Window!.RefreshGuideShow();

        // The scale runs evenly from 1 to 0.8 in half a second and back in the next: 0.9 at 0.25
        // s, 0.8 at 0.5 s, 1 at 1 s.
        _world.UI.Step(1, 0.25f);
        Assert.Equal(0.9f, hand.LocalScale.X, 2);
        _world.UI.Step(1, 0.25f);
        Assert.Equal(GuideUI.PulseScale, hand.LocalScale.X, 2);
        _world.UI.Step(2, 0.25f);
        Assert.Equal(1f, hand.LocalScale.X, 2);
    }

    [Fact]
    public void A_restart_during_step_two_starts_again_at_step_one_and_the_opening_does_not_restart_a_running_guide()
    {
        _world.StartLevelGuide();
        // While a guide runs, a second request returns false and leaves the step alone.
        Assert.False(_world.Guide.CheckGuide(GuideConst.GuideStartType.Level, 1, 0));
        _world.Board.Tap(0);
        _world.WaitForWindow();

        SingleClass<MainFunUICtrl>.Instance.RestartLevel();
        // Waits for one opening more than before, so the restart must really show the window again
        // rather than leave the old one up.
        _world.WaitForWindow();

        Assert.Equal(1, _world.Guide.curGuideStep);
        AssertHandOver(0);
        AssertLifted(0);
        AssertAtRest(2);
        Assert.False(_world.Guide.CheckGuide(GuideConst.GuideStartType.Level, 1, 0));
        Assert.Equal(1, _world.Guide.curGuideStep);
    }

    [Fact]
    public void A_cup_the_guide_gave_a_canvas_loses_it_when_the_step_ends()
    {
        var cup = _world.Board.Cup(0).itemRect!.SceneObject;
        // Strips the cup of its canvas and raycaster, so the guide has to add both to lift it.
        SceneObject.DestroyImmediate(cup.GetComponent<GraphicRaycaster>());
        SceneObject.DestroyImmediate(cup.GetComponent<Canvas>());

        _world.StartLevelGuide();
        // This flag records that the canvas came from the guide, so the end of the step removes it
        // instead of restoring its layer.
        Assert.True(_world.Guide.isAddCanvas);
        Assert.Equal("UITip", cup.GetComponent<Canvas>()!.SortingLayerName);
        Assert.NotNull(cup.GetComponent<GraphicRaycaster>());

        _world.Guide.GuideOver(false);

        Assert.Null(cup.GetComponent<Canvas>());
        Assert.Null(cup.GetComponent<GraphicRaycaster>());
        Assert.False(_world.Guide.isAddCanvas);
    }

    [Fact]
    public void A_cup_with_a_canvas_of_its_own_gets_its_layer_and_order_back()
    {
        var canvas = _world.CupCanvas(0);
        // Layer and order differ from a cup's usual UIWindow and 112, so a reset to fixed values
        // would be caught.
        canvas.SortingLayerName = "UIPopup";
        canvas.SortingOrder = 7;

        _world.StartLevelGuide();
        _world.Guide.GuideOver(false);

        Assert.Equal(("UIPopup", 7), (canvas.SortingLayerName, canvas.SortingOrder));
        Assert.Same(canvas, _world.CupCanvas(0));
    }

    [Fact]
    public void Leaving_the_level_ends_the_guide_without_a_next_step()
    {
        _world.StartLevelGuide();

        // Row two is still in the table, yet no window may come back in the frames that follow.
        _world.Guide.GuideOver(false);
        _world.UI.Step(3);

        Assert.Null(_world.Guide.curGuideConfig);
        Assert.Null(_world.Window);
        AssertAtRest(0);
        // Cup 1 was refused while the step showed; reaching WaitPush shows that taps are open
        // again.
        _world.Board.Tap(1);
        _world.Board.Play("1=WaitPush");
    }
}

public sealed class GuideRowTests
{
    /// <summary>
    /// Builds one table row. Start type and target type stay 0, the level is the start parameter
    /// and the cup is a board index.
    /// </summary>
    private static string Row(int id, int step, int level, int cup, int force = 1) =>
        $$"""{"GuideID":{{id}},"GuideStep":{{step}},"GuideStartType":0,"GuideStartParam":{{level}},"GuideTargetType":0,"GuideTargetParam":{{cup}},"IsForceGuide":{{force}}}""";

    [Fact]
    public void A_step_whose_cup_does_not_exist_is_skipped_to_the_next_one()
    {
        // Cup 9 does not exist on a board of three, so step one has no target and step two is
        // taken in the same start.
        using var world = new GuideWorld($"[{Row(1, 1, 1, 9)},{Row(2, 2, 1, 1)}]");
        world.Board.Load("1/2", "2/1", "#");

        world.StartLevelGuide();

        Assert.Equal(2, world.Guide.curGuideStep);
        Assert.Same(world.Board.Cup(1).itemRect, world.Guide.guideTarget);
        Assert.Equal("UITip", world.CupCanvas(1).SortingLayerName);
    }

    [Fact]
    public void Of_two_rows_for_the_same_step_and_level_the_first_in_table_order_is_shown()
    {
        // GuideID 5 stands before 3, so a choice by lowest id would pick the wrong row.
        using var world = new GuideWorld($"[{Row(5, 1, 1, 2)},{Row(3, 1, 1, 1)}]");
        world.Board.Load("1/2", "2/1", "#");

        world.StartLevelGuide();

        Assert.Equal(5, world.Guide.curGuideConfig!.GuideID);
        Assert.Same(world.Board.Cup(2).itemRect, world.Guide.guideTarget);
    }

    [Fact]
    public void A_row_that_is_not_forced_shows_nothing_and_stays_current()
    {
        using var world = new GuideWorld($"[{Row(1, 1, 1, 0, force: 0)},{Row(2, 2, 1, 2)}]");
        world.Board.Load("1/2", "2/1", "#");

        // CheckGuide is called directly, because StartLevelGuide would wait for a window that this
        // row does not open.
        Assert.True(world.Guide.CheckGuide(GuideConst.GuideStartType.Level, 1, 0));
        world.Board.Tap(0);
        world.UI.Step(10);

        Assert.Null(world.Window);
        // The tap on the row's own cup does not advance the guide either: row 1 stays current.
        Assert.Equal(1, world.Guide.curGuideConfig!.GuideID);
        Assert.Equal("UIWindow", world.CupCanvas(0).SortingLayerName);
    }

    [Fact]
    public void A_level_without_rows_finds_no_guide_and_closes_an_open_guide_window()
    {
        using var world = new GuideWorld($"[{Row(1, 1, 2, 0)}]");
        world.Board.Load("1/2", "2/1", "#");
        // The window is opened by hand, so that the failed search has one to close.
        world.UI.UI.Show<GuideUI>(0);
        world.UI.Step(5);

        Assert.False(world.Guide.CheckGuide(GuideConst.GuideStartType.Level, 1, 0));
        Assert.Null(world.Window);
        Assert.Null(world.Guide.curGuideConfig);
    }
}
