/*
 * Checks how taps drive the cups of a pouring board: which cup lifts, which receives, and what is
 * left when movement stops. A test loads cups written bottom ball first, with "#" for an empty
 * one, settles the board, then taps directly or plays a script through `BoardWorld`. It then
 * compares cup states, the selection and the contents. The first class covers one plain pour, the
 * second runs tables of scripts and restarts, and the third covers targets tapped when no source
 * can pour into them. The last two slow the movement down, so that taps and resets land in the
 * middle of it.
 */
using Zavire.Game.Pour;
using Zavire.Game.Tables;
using Zavire.Tests.Game.Board;

namespace Zavire.Tests.Game.Pour;

public sealed class CupStateMachineTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so a test starts with its own board,
    /// and `Dispose` ends it afterwards.
    /// </summary>
    private readonly BoardWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Lifting_a_cup_and_tapping_an_empty_one_pours_the_top_run_into_it()
    {
        _world.Load("1/2/2", "#", "3");
        _world.Settle();

        _world.Tap(0);
        _world.Settle("the run rises");
        // Settling does not mean idle: a lifted cup comes to rest in `WaitPush` and stays selected
        // until the next tap.
        Assert.Equal(CupState.WaitPush, _world.Cup(0).CurCupState);
        Assert.Same(_world.Cup(0), _world.Board.CurSelectCupItem);
        _world.AssertBallsPlaced();

        _world.Tap(1);
        _world.Settle("the run lands");

        Assert.Equal(["1", "2/2", "3"], _world.AllContents());
        Assert.All(_world.States(), state => Assert.Equal(CupState.CupIdel, state));
        Assert.Null(_world.Board.CurSelectCupItem);
        _world.AssertBallsPlaced();
        // The record reads source, target, ball count, colour and pour type: cup 0 gave cup 1 two
        // balls of colour 2 by an ordinary top pour, type 0.
        Assert.Equal("0_1_2_2_0", _world.Undo.cupStepRecoder.Peek());
    }
}

public sealed class CupTapScriptTests
{
    // Slow moves, so that a tap can land while a cup still rises or goes down.
    private static void Slow(SettingConfig s) => s.BallupSpParam = s.BallDownSpParam = s.CupUpSpParam = s.CupDownSpParam = 400;

    /// <summary>
    /// Rows share the board "1/2", "#", "3/1". Cup 0 offers a 2, so empty cup 1 takes it, while cup
    /// 2 shows a 1 on top and refuses. In "0 2 ~" the second tap comes with no settle between, so
    /// the refusal happens while cup 0 is still rising; the selection still moves to cup 2. A
    /// selected index of -1 means no cup is selected.
    /// </summary>
    public static TheoryData<string, string, CupState[], int, string[]> Scripts => new()
    {
        // case, script (cup number = tap, ~ = settle, n=State = wait), states after settling, selected cup, contents
        { "a tap on a rising cup does nothing", "0 0=CupUp 0 ~", [CupState.WaitPush, CupState.CupIdel, CupState.CupIdel], 0, ["1/2", "#", "3/1"] },
        { "tapping the lifted cup puts it down", "0 ~ 0 ~", [CupState.CupIdel, CupState.CupIdel, CupState.CupIdel], -1, ["1/2", "#", "3/1"] },
        { "a tap while it goes down lifts it again", "0 ~ 0 0=CupDown 0 ~", [CupState.WaitPush, CupState.CupIdel, CupState.CupIdel], 0, ["1/2", "#", "3/1"] },
        { "an empty cup takes the lifted run", "0 ~ 1 ~", [CupState.CupIdel, CupState.CupIdel, CupState.CupIdel], -1, ["1", "2", "3/1"] },
        { "a cup refused while the first still rises is lifted instead", "0 2 ~", [CupState.CupIdel, CupState.CupIdel, CupState.WaitPush], 2, ["1/2", "#", "3/1"] },
        { "a refused cup is lifted instead", "0 ~ 2 ~", [CupState.CupIdel, CupState.CupIdel, CupState.WaitPush], 2, ["1/2", "#", "3/1"] },
        { "a tap on an empty cup with nothing lifted does nothing", "1 ~", [CupState.CupIdel, CupState.CupIdel, CupState.CupIdel], -1, ["1/2", "#", "3/1"] },
    };

    [Theory]
    [MemberData(nameof(Scripts))]
    public void Taps_drive_the_cup_machines(string because, string script, CupState[] states, int selected, string[] contents)
    {
        using var world = new BoardWorld(tune: Slow);
        world.Load("1/2", "#", "3/1");
        world.Settle();

        world.Play(script);

        // Compared by hand rather than with `Assert.Equal`, so that a failure names the case and
        // prints the states reached.
        Assert.True(states.SequenceEqual(world.States()), because + ": " + string.Join(",", world.States()));
        Assert.Equal(selected, world.SelectedIndex);
        Assert.Equal(contents, world.AllContents());
        world.AssertBallsPlaced();
    }

    [Fact]
    public void A_full_one_colour_cup_ignores_taps()
    {
        using var world = new BoardWorld(tune: Slow);
        world.Load("1/1/1", "1", "#");
        world.Settle();

        // Cup 1's single ball brings cup 0 from three to four of colour 1, which fills it.
        world.Play("1 ~ 0 ~");
        // Confirms the cup counts as complete before the tap under test; otherwise an ignored tap
        // would prove nothing about full cups.
        Assert.True(world.Cup(0).cupItemData.isFillCom);
        world.Play("0 ~");

        Assert.Equal([CupState.CupIdel, CupState.CupIdel, CupState.CupIdel], world.States());
        Assert.Equal(-1, world.SelectedIndex);
        Assert.Equal(["1/1/1/1", "#", "#"], world.AllContents());
    }

    /// <summary>
    /// Apart from "0 ~", the scripts end on a state wait instead of a settle, so the reset comes
    /// while a cup is in that state. The last two rows differ only in their final wait: one stops
    /// with the target in `WaitReceive`, the other once it has reached `ReceiveWater`.
    /// </summary>
    public static TheoryData<string, bool, string> RestartPoints => new()
    {
        // where the restart hits, bottom-pour mode, the script that gets there
        { "rising", false, "0 0=CupUp" },
        { "lifted and waiting", false, "0 ~" },
        { "going down", false, "0 ~ 0 0=CupDown" },
        { "receiving", false, "0 ~ 1 1=ReceiveWater" },
        { "tap cup rising", true, "0 0=CupUp" },
        { "tap cup flying and target waiting", true, "0 ~ 1 0=ParePushWater 1=WaitReceive" },
        { "tap opening", true, "0 ~ 1 0=ParePushWater 1=ReceiveWater" },
    };

    [Theory]
    [MemberData(nameof(RestartPoints))]
    public void A_restart_leaves_every_cup_idle_with_its_first_contents(string because, bool tapMode, string script)
    {
        using var world = new BoardWorld(tune: Slow);
        world.Load("1/2", "#", "3/1");
        world.Settle();
        if (tapMode)
            world.SetTapMode();

        world.Play(script);
        world.Board.ResetAllCups();
        // Idle is awaited as well as settled, because a cup resting in `WaitPush` also counts as
        // settled.
        world.Host.StepUntil(() => world.Settled && world.States().All(s => s == CupState.CupIdel), 900, because);

        Assert.Equal(["1/2", "#", "3/1"], world.AllContents());
        Assert.Equal(-1, world.SelectedIndex);
        // A cup may have been raised or flying when the reset came, so its position must return to
        // the start along with its state.
        Assert.All(Enumerable.Range(0, 3), i => Assert.Equal(world.Cup(i).cupItemData.initPos, world.Cup(i).cupAnchoredPosition));
        world.AssertBallsPlaced();
    }
}

public sealed class StrandedTargetTests : IDisposable
{
    // Slow balls, so that the receiving cup is still receiving while the later taps land.
    private readonly BoardWorld _world = new(tune: s =>
        s.BallupSpParam = s.BallDownSpParam = s.CupUpSpParam = s.CupDownSpParam = s.BallMoveSpParam = 300);

    public StrandedTargetTests()
    {
        _world.Load("1/1", "#", "3/2", "#");
        _world.Settle();
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_target_chosen_while_no_cup_is_lifted_does_not_wait_for_ever()
    {
        // Cup 0 pours into 1; cup 2 is lifted and 1 tapped while it receives: 2 cannot pour there and goes down.
        _world.Play("0 ~ 1 1=ReceiveWater 2 2=CupUp 1 2=CupDown");
        Assert.True(_world.Cup(1).CurCupIsReceivingState, "the pour into cup 1 still runs");
        Assert.Null(_world.Board.CurSelectCupItem);

        // Nothing is lifted now: a tap on the empty cup 3 does nothing.
        _world.Tap(3);
        AssertAllIdle(["#", "1/1", "3/2", "#"]);
    }

    [Fact]
    public void A_stale_selection_that_is_not_lifted_never_makes_a_target()
    {
        _world.Play("0 ~ 1 1=ReceiveWater");

        // Forces a selection that tapping would not leave here: cup 1 is receiving, not lifted.
        // Cup 3 must not start waiting for it, and the selection must be cleared by the end.
        _world.Board.CurSelectCupItem = _world.Cup(1);
        _world.Tap(3);
        AssertAllIdle(["#", "1/1", "3/2", "#"]);
    }

    [Fact]
    public void A_waiting_target_whose_source_is_put_down_returns_to_idle()
    {
        _world.Play("0 ~");

        // The target is tapped and, in the same frame, a prop puts the selection back before the source has poured.
        ((CupStateBase)_world.Cup(3).cupFsm!.GetCurState()!).OnCupClicked();
        Assert.Equal(CupState.WaitReceive, _world.Cup(3).CurCupState);
        _world.Board.ResetSelectedCup();
        AssertAllIdle(["1/1", "#", "3/2", "#"]);
    }

    /// <summary>
    /// A target left in `WaitReceive` would never let the board report idle, so the wait would run
    /// out at 900 steps and fail the test.
    /// </summary>
    private void AssertAllIdle(string[] contents)
    {
        _world.Host.StepUntil(() => _world.Board.CheckAllCupIsIdel(), 900, "every cup comes to rest");
        Assert.Equal(-1, _world.SelectedIndex);
        Assert.Equal(contents, _world.AllContents());
    }
}
