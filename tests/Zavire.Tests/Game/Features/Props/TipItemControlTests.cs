/*
 * Follows a hint from its use through the solver to the played move, and through the ways it can
 * end without one. Start builds the board and puts a recording screen under Hud; Tip.Use then
 * starts a search that may need many frames, so tests step the host until isStartUse drops. Its
 * wholeRun argument is run both ways in the tests that must hold for both kinds of hint.
 * AssertReleased checks at the end that neither the hint nor the screen mask is left on.
 */
using Zavire.Game.Board;
using Zavire.Game.Common;
using Zavire.Game.Features.Props;
using Zavire.Game.Flow;
using Zavire.Game.Solver;
using Zavire.Game.Tables;
using Zavire.Tests.Game.Board;
using Zavire.Tests.Game.Solver;

namespace Zavire.Tests.Game.Features.Props;

public sealed class TipItemControlTests : IDisposable
{
    /// <summary>
    /// Built by Start because the tests need different modes and boards; a test has to call Start
    /// before it ends, as Dispose uses this field.
    /// </summary>
    private BoardWorld _world = null!;
    private readonly List<(bool Show, string Text, bool Countdown)> _tips = [];

    public void Dispose() => _world.Dispose();

    private static MainFunUICtrl Hud => SingleClass<MainFunUICtrl>.Instance;

    private static TipItemControl Tip => Hud.tipItemControl;

    /// <summary>
    /// Stands in for the real screen: tips are recorded in order and the other calls do nothing.
    /// </summary>
    private sealed class Screen(List<(bool, string, bool)> tips) : IMainFunUI
    {
        public void LoadLevelShow()
        {
        }

        public void SetFullMask(bool on)
        {
        }

        public void RefreshLvStateTip(bool show, string text, bool withCountdown) => tips.Add((show, text, withCountdown));
    }

    private void Start(bool wholeRun, params string[] waters)
    {
        _world = new BoardWorld(wholeRun, s => (s.tipShowCondition, s.PreLevelFreeTipsNum) = (1, 2));
        Hud.mainFunUI = new Screen(_tips);
        // The slow boards need colours up to 12, so ids 9 to 12 get table rows here, with greys
        // from #909090 to #C0C0C0.
        for (var id = 9; id <= 12; id++)
            ConfigMgr.Instance.dicWaterColor[id] = new WaterColorConfig { id = id, colorName = "#" + (id * 0x101010).ToString("X6") };
        // More than six cups are split over two rows with the odd one in the first: 7 cups give 4
        // and 3.
        var half = (waters.Length + 1) / 2;
        _world.Load(waters.Length > 6 ? [half, waters.Length - half] : [waters.Length], waters);
        _world.Settle();
        Tip.CheckUnlockItem();
    }

    private void AssertReleased()
    {
        Assert.False(Tip.isStartUse || Tip.isUsing);
        // isItemStartUsing is worked out by CheckFullMask, so the check is called by hand before
        // the flag is read.
        Hud.CheckFullMask();
        Assert.False(Hud.isItemStartUsing);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_hint_marks_one_move_and_the_board_plays_it_then_the_use_ends(bool wholeRun)
    {
        Start(wholeRun, "1/1/1/2", "2/2/2", "1");

        Tip.Use(1, true);
        _world.Host.StepUntil(() => !Tip.isStartUse, 600, "the hinted move is played");
        _world.Settle();

        Assert.Equal(1, Tip.curHaveNum);
        // The single 2 on cup 0 moves onto 2/2/2 and fills it; one record on the undo stack shows
        // that just that move was played.
        Assert.Equal(["1/1/1", "2/2/2/2", "1"], _world.AllContents());
        Assert.Single(Hud.revoItemControl.cupStepRecoder);
        AssertReleased();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_hint_without_a_move_ends_its_use_and_shows_the_failed_tip_with_its_countdown(bool wholeRun)
    {
        // Both cups are full, so no pour is possible, and none has been made that could be taken
        // back.
        Start(wholeRun, "1/2/1/2", "2/1/2/1");

        Tip.Use(1, true);
        _world.Host.StepUntil(() => !Tip.isStartUse, 60, "the solver answers");

        Assert.Contains((true, "MainFunUI_ItemTips", true), _tips);
        Assert.Equal(1, _world.Host.Lines.Count("使用提示：无解——撤回一步"));
        Assert.Equal(1, Tip.curHaveNum);
        AssertReleased();
    }

    [Fact]
    public void A_new_level_forgets_the_last_single_ball_hint()
    {
        Start(false, "1/1/1/2", "2/2/2", "1");
        Tip.Use(1, true);
        _world.Host.StepUntil(() => !Tip.isStartUse, 600, "the first level's hint is played");
        _world.Settle();

        // The next level's only way on is the reverse of the hint just played.
        _world.Load([3], "2/2/2", "1/1/1/2", "1");
        _world.Settle();
        Tip.Use(1, true);
        _world.Host.StepUntil(() => !Tip.isStartUse, 600, "the second level's hint is played");
        _world.Settle();

        // This level mirrors the first, so the move goes from cup 1 to cup 0; a hint remembered
        // from the first level would make it look like a step back.
        Assert.Equal(["2/2/2/2", "1/1/1", "1"], _world.AllContents());
        Assert.Equal(0, _world.Host.Lines.Count("使用提示：无解——撤回一步"));
    }

    [Fact]
    public void A_single_ball_hint_still_searching_is_dropped_when_the_next_level_loads()
    {
        Start(false, Boards.SlowSingleBallBoard());
        Tip.Use(1, true);
        // The search must still be running here, or loading the next level would have nothing to
        // drop.
        Assert.True(SortArithmetic_Ball.Instance.IsRunning && Tip.isStartUse);

        _world.Load([3], "1/1/1/2", "2/2/2", "1");
        // Gives a late answer 30 frames to turn up and wrongly mark a cup of the new level.
        _world.Host.Step(30);

        Assert.False(SortArithmetic_Ball.Instance.IsRunning);
        Assert.False(_world.Cup(0).isOpenTipStep_push || _world.Cup(1).isOpenTipStep_recei);
        AssertReleased();
    }

    private void StartSlowBoard()
    {
        // Tries seeds 0 to 49 and takes the first board that one Advance of the search does not
        // finish; First throws if there is none.
        var slow = Enumerable.Range(0, 50).Select(seed => Boards.Shuffled(seed, 12, 2, 4))
            .First(board => !new SortArithmeticSearch(board, 4, false).Advance());
        Start(true, slow.Select(cup => WaterString.Format(cup.ToArray())).ToArray());
        Tip.Use(1, true);
        Assert.True(SortArithmetic.Instance.IsRunning && Tip.isStartUse); // the run works over later frames
    }

    [Fact]
    public void While_a_hint_starts_the_screen_is_masked_and_the_dead_end_check_leaves_its_run_alone()
    {
        StartSlowBoard();
        // A new solver start would change the run id, so an equal id later proves the dead-end
        // check started none.
        var run = SortArithmetic.Instance.RunId;

        // The prop buttons' machines refresh the mask every frame; this board has no buttons.
        Hud.CheckFullMask();
        Hud.CheckCurLevelIsHaveWay();

        Assert.True(Hud.isItemStartUsing);
        Assert.Equal(run, SortArithmetic.Instance.RunId);
        _world.Host.StepUntil(() => !Tip.isStartUse, 900, "the hinted move is played");
        Hud.CheckFullMask();
        Assert.False(Hud.isItemStartUsing);
    }

    [Fact]
    public void A_hint_run_replaced_by_a_newer_solver_start_still_releases_the_hint()
    {
        StartSlowBoard();
        SortArithmetic.Instance.GetSolution([[1, 1]], 4, (_, _, _) => { }, false);

        // No frame is stepped in between: the newer start itself has to release the interrupted
        // hint.
        AssertReleased();
        Assert.Equal(1, _world.Host.Lines.Count("使用提示：求解被中断"));
    }

    [Fact]
    public void A_board_whose_colours_do_not_fill_whole_cups_ends_the_hint_with_an_error()
    {
        // Four 1s fill a cup but three 2s do not, so the use ends within the call, before any
        // search, and still costs one hint.
        Start(true, "1/1/1/1", "2/2/2", "#");

        Tip.Use(1, true);

        Assert.Equal(1, _world.Host.Lines.Count("使用提示错误：当前关卡数据错误：1"));
        Assert.Equal(1, Tip.curHaveNum);
        AssertReleased();
    }
}
