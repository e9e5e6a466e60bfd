/*
 * Covers what props and hints need from the board: when a prop may start, how a lifted cup is put
 * back, how a hinted move plays itself, what solvers are given, and which cups show the put flag.
 * Each test loads a level into its own BoardWorld, lets it settle and plays taps as a script,
 * where "~" waits for rest. A cup waiting with its balls lifted counts as settled.
 */
using Zavire.Game.Common;
using Zavire.Game.Flow;
using Zavire.Game.Pour;

namespace Zavire.Tests.Game.Board;

public sealed class CupPropTests : IDisposable
{
    private readonly BoardWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_prop_used_while_a_cup_waits_lifted_puts_its_balls_back_first()
    {
        _world.Load("1/2/2", "#", "3");
        _world.Settle();
        _world.Play("0 ~");
        // A lifted cup at rest does not block props, which is why the reset below is needed.
        Assert.True(_world.Board.CheckWaterOperateIsOver());

        _world.Board.ResetSelectedCup();
        // Settled is true for a waiting cup too, so a frame must pass for the reset to begin;
        // otherwise the wait could end with the balls still lifted.
        _world.Host.Step();
        _world.Settle();

        Assert.Equal([CupState.CupIdel, CupState.CupIdel, CupState.CupIdel], _world.States());
        Assert.Equal(-1, _world.SelectedIndex);
        Assert.False(_world.Cup(0).isResetCup);
        _world.AssertBallsPlaced();
    }

    [Fact]
    public void Hint_marks_play_the_move_once_every_cup_is_idle()
    {
        _world.Load("1/2", "#", "3");
        _world.Settle();
        var tip = SingleClass<MainFunUICtrl>.Instance.tipItemControl;
        tip.IsUnlock = true;
        tip.isStartUse = true;
        _world.Cup(0).isOpenTipStep_push = true;
        _world.Cup(1).isOpenTipStep_recei = true;

        // No cup is tapped. The board is settled from the start, so the condition also asks for
        // the ball to have reached cup 1.
        _world.Host.StepUntil(() => _world.Contents(1) == "2" && _world.Settled, 600, "the hinted move plays");

        Assert.Equal(["1", "2", "3"], _world.AllContents());
        Assert.False(tip.isStartUse);
        Assert.False(_world.Cup(0).isOpenTipStep_push || _world.Cup(1).isOpenTipStep_recei);
    }

    [Fact]
    public void The_board_lists_each_cup_for_the_solvers_and_counts_the_colours()
    {
        _world.Load("1/2/2", "#", "3/1");
        var counts = new Dictionary<int, int>();

        // The query is lazy: counts fills up while the next assertion walks texts, so that
        // assertion must come first. The cups add to the same dictionary, which is how colour 1
        // from cups 0 and 2 reaches 2.
        var texts = Enumerable.Range(0, 3).Select(i => { _world.Cup(i).GetWaterInfoList(counts, out var text); return text; });

        Assert.Equal(["1/2/2", "#", "3/1"], texts);
        Assert.Equal(new Dictionary<int, int> { [1] = 2, [2] = 2, [3] = 1 }, counts);
        Assert.Equal([1, 2, 2], _world.Cup(0).GetWaterInfoList(new Dictionary<int, int>(), out _));
    }

    [Fact]
    public void Props_stay_off_while_a_cup_moves_or_completes()
    {
        _world.Load("1/1/1", "1", "#");
        _world.Settle();
        Assert.True(_world.Board.CheckWaterOperateIsOver());

        _world.Play("1 1=CupUp");
        Assert.False(_world.Board.CheckWaterOperateIsOver());
        _world.Play("~ 0 0=ReceiveWater");
        Assert.False(_world.Board.CheckWaterOperateIsOver());
        // The receiving cup is idle again as soon as the ball lands, but its four equal balls
        // still have a completion to play, and isCheckComing keeps props off until that ends.
        _world.Host.StepUntil(() => _world.Cup(0).CurCupIsIdelState, 300, "the pour lands");
        Assert.True(_world.Cup(0).isCheckComing);
        Assert.False(_world.Board.CheckWaterOperateIsOver());
        _world.Settle();
        Assert.True(_world.Board.CheckWaterOperateIsOver());
    }
}

public sealed class CupPutFlagTests : IDisposable
{
    /// <summary>
    /// The range covers level 1, the level BoardWorld plays, so the flags are switched on.
    /// </summary>
    private readonly BoardWorld _world = new(tune: s => s.OpTipShowLvRange = [1, 1]);

    public void Dispose() => _world.Dispose();

    private (bool Shown, bool Can) Flag(int cup)
    {
        var flag = _world.Cup(cup).itemRect!.Find("objFlag")!.SceneObject;
        return (flag.IsActiveSelf, flag.Transform.Find("imgFlgCan")!.SceneObject.IsActiveSelf);
    }

    [Fact]
    public void The_put_flag_shows_where_the_lifted_cup_may_pour()
    {
        _world.Load("1/2", "#", "3", "2");
        _world.Settle();

        _world.Play("0 ~");
        _world.Host.Step();

        // Cup 0 lifts a 2. The empty cup and the one topped by 2 may take it, the one topped by 3
        // may not, and the source shows no flag.
        Assert.Equal([(false, false), (true, true), (true, false), (true, true)], Enumerable.Range(0, 4).Select(Flag));
        _world.Play("0 ~");
        Assert.All(Enumerable.Range(0, 4), i => Assert.False(Flag(i).Shown));
    }

    [Fact]
    public void The_put_flag_of_a_bottom_pour_changes_no_cup_and_keeps_tap_mode_on()
    {
        _world.Load("1/2", "1", "3");
        _world.Settle();
        _world.SetTapMode();

        _world.Play("0 ~");
        // The flag stays up for several frames, so working out where the cup may pour must not
        // alter strategies or end the prop.
        _world.Host.Step(5);

        // A bottom pour offers the 1 of "1/2", so the cup holding 1 accepts; the top ball 2 would
        // have been refused there.
        Assert.Equal((true, true), Flag(1));
        Assert.Equal((true, false), Flag(2));
        Assert.All(Enumerable.Range(0, 3), i => Assert.IsType<TapPushStrategy>(_world.Cup(i).pushWaterStrategy));
        Assert.True(Zavire.Game.Common.SingleClass<MainFunUICtrl>.Instance.tapItemControl.isStartUse);
    }
}
