/*
 * Plays the tutorial for pouring from a cup's bottom, a looping demo on cups of its own, and
 * checks that the level beneath stays as it was. Start puts the demo into the settings and has
 * PropUseGuideUICtrl read them; Open shows the window and steps until the demo runs; the wait
 * helpers follow a cycle of pour, take-back and pause. The controller's state is static, and the
 * demo borrows the level's board object and pooled cups, so closing has to give everything back.
 * The last class checks the rule for sound demo data without a world.
 */
using Zavire.Engine;
using Zavire.Game.Board;
using Zavire.Game.Common;
using Zavire.Game.Features.Guides;
using Zavire.Game.Flow;
using Zavire.Game.Screens.Popups;
using Zavire.Game.Tables;

namespace Zavire.Tests.Game.Features.Guides;

public sealed class PropUseGuideTests : IDisposable
{
    /// <summary>
    /// Written bottom first. The bottom 1 of cup 0 fits on cup 1, giving 2/2/2 and 1/1/1/1, while
    /// its top 2 does not.
    /// </summary>
    public static readonly string[] Demo = ["1/2/2/2", "1/1/1", "2/3/3"];

    /// <summary>
    /// Set by Start, which each test calls with its own options; Dispose therefore allows for null.
    /// </summary>
    private GuideWorld _world = null!;

    private void Start(bool wholeRun = true, string[]? demo = null, int[]? step = null)
    {
        _world = new GuideWorld(GuideWorld.LevelOneRows, wholeRun, s =>
        {
            s.tapGuideLvData = demo ?? Demo;
            s.tapGuideStep = step ?? [0, 1];
            s.tapGuideAnimGapT = 600;
            s.tapGuideOpeNum = 2;
        });
        // Comes after the world is built, since the tuning above is applied by the board's
        // constructor.
        PropUseGuideUICtrl.ReadSettings(ConfigMgr.Instance.settingConfig);
        _world.Board.Load("1/2", "2/1", "#");
    }

    public void Dispose() => _world?.Dispose();

    /// <param name="poppedIn">Also waits for the panel's fifth of a second of pop-in, so its buttons stay put under a click.</param>
    private PropUseGuideUI Open(bool poppedIn = false)
    {
        // Counted before showing, so that a reopening waits for its own log line and not an
        // earlier one.
        var opened = _world.UI.Log.Count(l => l == "OpenUI PropUseGuideUI");
        _world.UI.UI.Show<PropUseGuideUI>();
        _world.UI.StepUntil(() => _world.UI.Log.Count(l => l == "OpenUI PropUseGuideUI") > opened, 60, "the tutorial opens");
        // The demo board's pieces come from the pool a frame or two later; the demo starts once they are in.
        for (var i = 0; i < 5 && !PropUseGuideUICtrl.isGuideAniming; i++)
            _world.UI.Step();
        if (poppedIn)
            _world.UI.Step(15);
        // The wait for the demo gives up after five frames without failing, so Open also works
        // with a faulty demo that never starts.
        return _world.UI.UI.GetUI<PropUseGuideUI>()!;
    }

    /// <summary>
    /// m_BallItems runs from top to bottom while the text runs from bottom to top, hence the
    /// reversal.
    /// </summary>
    private static string Contents(CupItemCtrl cup) =>
        WaterString.Format(Enumerable.Range(0, cup.m_BallItems!.Count).Reverse().Select(i => cup.m_BallItems[i].ColorId).ToArray());

    private static string[] DemoContents() => PropUseGuideUICtrl.cupItemCtrls.Select(c => Contents(c!)).ToArray();

    /// <summary>
    /// Cup 1 reads 1/1/1/1 only once the poured ball has joined it.
    /// </summary>
    private void WaitForPour(string because) =>
        _world.UI.StepUntil(() => Contents(PropUseGuideUICtrl.cupItemCtrls[1]!) == "1/1/1/1", 600, because);

    /// <summary>
    /// The replay timer is set when the take-back is done; -1 means that no pause is running.
    /// </summary>
    private void WaitForTakeBack(string because) =>
        _world.UI.StepUntil(() => PropUseGuideUICtrl.replayTimerId != -1, 600, because);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_demo_pours_from_the_bottom_takes_back_what_it_moved_and_replays_leaving_the_level_untouched(bool wholeRun)
    {
        Start(wholeRun);
        var board = _world.Board.Board;
        var height = board.cupHcupW_value.CurValue01;
        // Position row and platform list are copied, because comparing a live collection with
        // itself would pass whatever the demo did to it.
        var rest = board.targetInitPos![0]!.ToArray();
        var boardRect = board.boardRect;
        var platforms = board.cupPlatformItems.ToList();
        var level = _world.Board.AllContents();

        Open();
        Assert.Equal(3, PropUseGuideUICtrl.cupItemCtrls.Count);
        Assert.Equal(Demo, DemoContents());
        Assert.True(PropUseGuideUICtrl.isGuideAniming);
        // Three rounds, so that a take-back that leaves something behind shows up in the next one.
        for (var replay = 0; replay < 3; replay++)
        {
            WaitForPour("the demo pours the bottom ball");
            Assert.Equal("2/2/2", Contents(PropUseGuideUICtrl.cupItemCtrls[0]!));
            WaitForTakeBack("the demo takes its pour back");
            Assert.Equal(Demo, DemoContents());
            // The demo's pour must not enter the level's undo record, or the player could undo a
            // move never made there.
            Assert.Empty(SingleClass<MainFunUICtrl>.Instance.revoItemControl.cupStepRecoder);
            Assert.Empty(board.comCupComingIndexs);
            // The timer id goes back to -1 when the pause ends and the next round begins.
            _world.UI.StepUntil(() => PropUseGuideUICtrl.replayTimerId == -1, 120, "the pause ends");
        }

        _world.UI.UI.Close<PropUseGuideUI>();
        _world.UI.Step(3);
        Assert.Empty(PropUseGuideUICtrl.cupItemCtrls);
        Assert.False(PropUseGuideUICtrl.isGuideAniming);
        Assert.Null(board.CurSelectCupItem);
        Assert.Equal(height, board.cupHcupW_value.CurValue01);
        Assert.Equal(rest, board.targetInitPos![0]);
        Assert.Same(boardRect, board.boardRect);
        Assert.Equal(platforms, board.cupPlatformItems);
        Assert.Equal(level, _world.Board.AllContents());
        // A real pour in the level shows that the board still accepts moves after the tutorial.
        _world.Board.Play("0 2 ~");
        Assert.Equal("2", _world.Board.Contents(2));
    }

    [Fact]
    public void The_demo_cups_draw_in_the_tutorial_without_a_canvas_or_click_receiver_of_their_own()
    {
        Start();
        var window = Open();

        foreach (var cup in PropUseGuideUICtrl.cupItemCtrls)
        {
            var view = cup!.itemRect!.SceneObject;
            // With no canvas the cup sorts with the window it sits in, and with no raycaster or
            // listener it takes no taps.
            Assert.Null(view.GetComponent<Canvas>());
            Assert.Null(view.GetComponent<GraphicRaycaster>());
            Assert.Null(view.GetComponent<Zavire.Framework.UI.Input.EventListener>());
            Assert.True(view.Transform.IsChildOf(window.Get<RectTransform>("ObjGif")!));
        }
        Assert.Equal("UITip", window.Get<Canvas>("imgMask")!.SortingLayerName);
    }

    [Fact]
    public void A_demo_cup_back_from_the_pool_stands_on_the_board_with_its_own_canvas_and_takes_taps()
    {
        Start();
        Open();
        // The scene objects are noted before the close, which empties the controller's list.
        var demo = PropUseGuideUICtrl.cupItemCtrls.Select(c => c!.itemRect!.SceneObject).ToList();
        _world.UI.UI.Close<PropUseGuideUI>();
        _world.UI.Step(3);

        // Six cups are enough to draw all three demo views from the pool again; the count below
        // confirms it.
        _world.Board.Load([3, 3], "1", "2", "1", "2", "3", "3");

        var board = _world.Board;
        var reused = Enumerable.Range(0, board.CupCount).Where(i => demo.Contains(board.Cup(i).itemRect!.SceneObject)).ToList();
        Assert.Equal(demo.Count, reused.Count);
        foreach (var i in reused)
        {
            var view = board.Cup(i).itemRect!.SceneObject;
            var canvas = view.GetComponent<Canvas>()!;
            // The demo ran without these components, so a reused view must have its board layer,
            // order and raycaster again.
            Assert.Equal((true, NewCupItem.BoardLayer, 112), (canvas.OverrideSorting, canvas.SortingLayerName, canvas.SortingOrder));
            Assert.True(view.GetComponent<GraphicRaycaster>()!.Enabled);
            board.Tap(i);
            board.Host.StepUntil(() => board.Board.CurSelectCupItem == board.Cup(i), 120, $"former demo cup {i} is lifted by a tap");
            // The cup has to come to rest before the second tap, which is meant to put it back.
            board.Settle($"cup {i} is up");
            board.Tap(i);
            board.Host.StepUntil(() => board.Board.CurSelectCupItem is null, 120, $"former demo cup {i} is put back by a tap");
            board.Settle($"cup {i} is back");
        }
    }

    [Fact]
    public void Closing_during_the_pause_stops_the_replay_and_reopening_builds_a_fresh_board_that_plays_at_once()
    {
        Start();
        Open();
        WaitForPour("the demo pours");
        WaitForTakeBack("the pause starts");

        // A copy, since closing clears the list and these cups are compared with the new ones
        // later.
        var old = PropUseGuideUICtrl.cupItemCtrls.ToList();
        _world.UI.UI.Close<PropUseGuideUI>();
        Assert.Equal(-1, PropUseGuideUICtrl.replayTimerId);
        // Sixty frames give a timer that was not cancelled the chance to start the demo again.
        _world.UI.Step(60);
        Assert.False(PropUseGuideUICtrl.isGuideAniming, "no replay after the close");
        // The old cups have let go of their state machines, so none of them can go on moving.
        Assert.All(old, cup => Assert.Null(cup!.cupFsm));

        Open();
        Assert.Equal(Demo, DemoContents());
        Assert.DoesNotContain(PropUseGuideUICtrl.cupItemCtrls, old.Contains);
        Assert.True(PropUseGuideUICtrl.isGuideAniming);
        // Either state will do: the first cup may still be rising or already be up after the
        // frames that Open has stepped.
        Assert.True(PropUseGuideUICtrl.cupItemCtrls[0]!.isOpenTipStep_push || PropUseGuideUICtrl.cupItemCtrls[0]!.CurCupIsUpState);
        WaitForPour("the fresh board plays");
    }

    [Theory]
    [InlineData("Btn_UseItem", 1)]
    [InlineData("Btn_Cancel", 0)]
    [InlineData("btnClose", 0)]
    public void Only_the_use_button_uses_the_prop_and_every_button_closes_the_tutorial(string button, int used)
    {
        Start();
        var tap = SingleClass<MainFunUICtrl>.Instance.tapItemControl;
        tap.IsUnlock = true;
        tap.curHaveNum = 3;
        // Waits for the pop-in as well, because the click below lands at the button's position on
        // screen.
        var window = Open(poppedIn: true);

        _world.UI.Pointer.Click(window.Get(button)!.Path);
        _world.UI.Step(3);

        Assert.Null(_world.UI.UI.GetUI<PropUseGuideUI>());
        // From three, the use button leaves two; cancel and close leave all three.
        Assert.Equal(3 - used, tap.curHaveNum);
        Assert.Empty(PropUseGuideUICtrl.cupItemCtrls);
    }

    [Fact]
    public void A_demo_view_that_arrives_after_the_window_closed_goes_back()
    {
        Start();
        ICupView? spawned = null;
        // Spawned with no tutorial open and passed to the callback by hand, which reproduces a
        // pool answer that comes too late.
        _world.Board.Board.pieces.SpawnCup(v => spawned = v);
        _world.UI.Step();
        var view = (NewCupItem)spawned!;

        PropUseGuideUICtrl.OnGuideCupSpawned(view);
        _world.UI.Step();

        // The view is switched off and parked with the pooled pieces, and it does not enter the
        // demo's list.
        Assert.False(view.SceneObject.IsActiveSelf);
        Assert.Same(BoardPieces.ParkRoot, view.Transform.Parent);
        Assert.Empty(PropUseGuideUICtrl.cupItemCtrls);
    }

    [Fact]
    public void An_unsound_demo_is_reported_at_load_and_the_tutorial_shows_no_board_but_its_buttons_work()
    {
        // An empty target takes any ball, so this pour would work from the top as well and teaches
        // nothing about the bottom.
        Start(demo: ["1/2/2/2", "1/1/1", "#"], step: [0, 2]);
        Assert.False(PropUseGuideUICtrl.HasGuideData);
        Assert.Contains(_world.UI.Classic.Test.Lines.Entries, e => e.Message.Contains("底部倒水教程的演示数据有误"));
        // Taken before opening, to show that a refused demo does not resize the level's cups.
        var height = _world.Board.Board.cupHcupW_value.CurValue01;

        var window = Open(poppedIn: true);
        Assert.Empty(PropUseGuideUICtrl.cupItemCtrls);
        _world.UI.Pointer.Click(window.Get("Btn_Cancel")!.Path);
        _world.UI.Step(3);

        Assert.Null(_world.UI.UI.GetUI<PropUseGuideUI>());
        Assert.Equal(height, _world.Board.Board.cupHcupW_value.CurValue01);
    }
}

public sealed class TapGuideCheckTests
{
    /// <summary>
    /// A step names source and target. The source's bottom ball must match the target's top while
    /// its top ball must not: 1/2/2/2 onto 1/1/1 passes, but 1/2 onto 3/2 already pours from the
    /// top. That target is as full as 2/1, yet the top pour is what gets reported, so the fit is
    /// judged before the room. Bad steps, unreadable cups and too few cups have messages of their
    /// own.
    /// </summary>
    [Theory]
    [InlineData(new[] { "1/2/2/2", "1/1/1", "2/3/3" }, new[] { 0, 1 }, null)]
    [InlineData(new[] { "1/2/2/2", "1/1/1", "#" }, new[] { 0, 2 }, "从杯顶就能倒")]
    [InlineData(new[] { "1/2", "3/2" }, new[] { 0, 1 }, "从杯顶就能倒")]
    [InlineData(new[] { "1/2", "3/3" }, new[] { 0, 1 }, "接不上")]
    [InlineData(new[] { "1/2", "2/1" }, new[] { 0, 1 }, "目标杯已满")]
    [InlineData(new[] { "#", "1" }, new[] { 0, 1 }, "是空的")]
    [InlineData(new[] { "1/2/2", "1/1" }, new[] { 0, 2 }, "不是两个不同的演示杯子")]
    [InlineData(new[] { "1/2/2", "1/1" }, new[] { 1, 1 }, "不是两个不同的演示杯子")]
    [InlineData(new[] { "1/2/2", "1/1" }, new[] { -1, 1 }, "不是两个不同的演示杯子")]
    [InlineData(new[] { "1/2/2", "1/1" }, new[] { 0 }, "步骤少于两项")]
    [InlineData(new[] { "1/x", "1/1" }, new[] { 0, 1 }, "格式错误")]
    [InlineData(new[] { "1/2" }, new[] { 0, 1 }, "少于两个")]
    public void The_demo_must_be_a_pour_only_the_bottom_can_make(string[] cups, int[] step, string? fault)
    {
        var found = TapGuideCheck.Fault(cups, step, out _);

        if (fault is null)
            Assert.Null(found);
        else
            Assert.Contains(fault, found);
    }

    [Fact]
    public void The_shipped_demo_is_sound()
    {
        // IncludeFields makes the serializer fill public fields, which it skips by default.
        var settings = System.Text.Json.JsonSerializer.Deserialize<SettingConfig>(
            File.ReadAllText(Zavire.Testing.RepoFolder.Combine("content", "config", "SettingConfig.json")), new System.Text.Json.JsonSerializerOptions { IncludeFields = true })!;

        Assert.Null(TapGuideCheck.Fault(settings.tapGuideLvData, settings.tapGuideStep, out var capacity));
        // The capacity comes out of the check along with the verdict; the shipped cups hold four.
        Assert.Equal(4, capacity);
    }
}
