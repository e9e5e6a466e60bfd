/*
 * Checks which balls a pour moves, what it writes to the undo stack, and that replaying the record
 * backwards restores the cups. Tests lift a source, tap a target and compare contents and records,
 * first for ordinary top pours and then in tap mode, where a cup can pour from its bottom.
 * `SetTapMode` switches the board over once it is loaded, and `UndoLast` consumes the newest
 * record. A completed bottom pour returns the cups to `NormalPushStrategy`, which the tests also
 * use as the sign that it has ended.
 */
using Zavire.Game.Features.Guides;
using Zavire.Game.Flow;
using Zavire.Game.Pour;
using Zavire.Tests.Game.Board;

namespace Zavire.Tests.Game.Pour;

public sealed class PushWaterStrategyTests
{
    /// <summary>
    /// A pour needs an empty target or a matching top ball, and room for it. In the first row the
    /// run is three 1s, but a cup holds four and the target has two, so two balls move and the
    /// record is "0_1_2_1_0". In the last row the target's 1 lies under a 2, so the top ball
    /// decides and nothing moves. A null record means the stack stays empty.
    /// </summary>
    public static TheoryData<string, bool, string[], string[], string?> PourRules => new()
    {
        // case, whole-run moves, cups (bottom first), contents after lifting cup 0 and tapping cup 1, last undo record
        { "whole run: as much of the top run as fits", true, ["2/1/1/1", "3/1"], ["2/1", "3/1/1/1"], "0_1_2_1_0" },
        { "single ball: exactly one ball", false, ["2/1/1/1", "3/1"], ["2/1/1", "3/1/1"], "0_1_1_1_0" },
        { "empty target takes any colour", true, ["4/2/2", "#"], ["4", "2/2"], "0_1_2_2_0" },
        { "full target refuses the same colour", true, ["1/1", "2/1/1/1"], ["1/1", "2/1/1/1"], null },
        { "a lower ball of the pour colour does not count", true, ["1", "1/2"], ["1", "1/2"], null },
    };

    [Theory]
    [MemberData(nameof(PourRules))]
    public void A_pour_follows_the_rule_table(string because, bool wholeRun, string[] cups, string[] after, string? record)
    {
        using var world = new BoardWorld(wholeRun);
        world.Load(cups);
        world.Settle();

        world.Tap(0);
        world.Settle();
        world.Tap(1);
        // In the refusing rows the tap lifts cup 1 instead, so the board settles with a cup still
        // raised; contents are unchanged either way.
        world.Settle(because);

        Assert.Equal(after, world.AllContents());
        Assert.Equal(record, world.Undo.cupStepRecoder.TryPeek(out var top) ? top : null);
        world.AssertBallsPlaced();
    }

    [Fact]
    public void A_refused_target_is_lifted_and_the_first_cup_goes_down()
    {
        using var world = new BoardWorld();
        world.Load("1/1", "2/1/1/1", "#");
        world.Settle();

        world.Tap(0);
        world.Settle();
        world.Tap(1);
        world.Settle();

        // The refused target takes over the selection, so the player's next tap pours from cup 1,
        // not cup 0.
        Assert.Equal([CupState.CupIdel, CupState.WaitPush, CupState.CupIdel], world.States());
        Assert.Same(world.Cup(1), world.Board.CurSelectCupItem);
        world.AssertBallsPlaced();
    }

    [Fact]
    public void Two_colour_four_balls_from_cup_3_to_cup_5_are_recorded_as_3_5_2_4_0_and_undo_restores_both_cups()
    {
        using var world = new BoardWorld();
        // Cup 3 is "1/4/4" and cup 5 is empty, so the whole run of two 4s moves.
        world.Load([3, 3], "1/2", "2/1", "3", "1/4/4", "3", "#");
        world.Settle();
        var before = world.AllContents();

        world.Tap(3);
        world.Settle();
        world.Tap(5);
        world.Settle();

        Assert.Equal("3_5_2_4_0", world.Undo.cupStepRecoder.Peek());
        Assert.Equal(["1", "4/4"], new[] { world.Contents(3), world.Contents(5) });
        UndoLast(world);
        Assert.Equal(before, world.AllContents());
        world.AssertBallsPlaced();
    }

    /// <summary>
    /// Cup 0 has a 2 on top, which cup 1 refuses, but a 1 at the bottom, which matches. One ball
    /// therefore leaves from below, and the record ends in 1, the type that makes undo put it back
    /// at the bottom.
    /// </summary>
    [Fact]
    public void The_bottom_pour_moves_the_bottom_run_ends_tap_mode_and_undo_puts_the_balls_back_under_the_bottom()
    {
        using var world = new BoardWorld();
        world.Load("1/2/2", "1", "3");
        world.Settle();
        var before = world.AllContents();
        SetTapMode(world);

        world.Tap(0);
        world.Settle("the cup rises");
        world.Tap(1);
        // The strategy check is needed besides settling: the cup must also have left tap mode,
        // which shows that the bottom pour has finished.
        world.Host.StepUntil(() => world.Cup(0).pushWaterStrategy is NormalPushStrategy && world.Settled, 900, "the tap closes");

        Assert.Equal(["2/2", "1/1", "3"], world.AllContents());
        Assert.Equal("0_1_1_1_1", world.Undo.cupStepRecoder.Peek());
        Assert.All(Enumerable.Range(0, 3), i => Assert.IsType<NormalPushStrategy>(world.Cup(i).pushWaterStrategy));
        Assert.False(SingleClassOfHud().tapItemControl.isStartUse);
        Assert.Equal(world.Cup(0).cupItemData.initPos, world.Cup(0).cupAnchoredPosition);

        UndoLast(world);
        Assert.Equal(before, world.AllContents());
        world.AssertBallsPlaced();
    }

    /// <summary>
    /// Cup 0's top 2 matches cup 1, so an ordinary pour is made and recorded as type 0. The prop is
    /// not used up by it: the flag stays on and cup 2 keeps its `TapPushStrategy`.
    /// </summary>
    [Fact]
    public void In_tap_mode_a_possible_top_pour_wins_and_the_tap_stays_on_for_the_other_cups()
    {
        using var world = new BoardWorld();
        world.Load("1/2", "2", "3");
        world.Settle();
        SetTapMode(world);

        world.Tap(0);
        world.Settle();
        world.Tap(1);
        world.Settle();

        Assert.Equal(["1", "2/2", "3"], world.AllContents());
        Assert.Equal("0_1_1_2_0", world.Undo.cupStepRecoder.Peek());
        Assert.IsType<TapPushStrategy>(world.Cup(2).pushWaterStrategy);
        Assert.True(SingleClassOfHud().tapItemControl.isStartUse);
    }

    [Fact]
    public void While_the_prop_demo_replays_no_undo_step_is_recorded()
    {
        using var world = new BoardWorld();
        world.Load("1/2", "#");
        world.Settle();
        PropUseGuideUICtrl.isGuideAniming = true;

        world.Tap(0);
        world.Settle();
        world.Tap(1);
        world.Settle();

        // The balls do move; only the recording is suppressed, so the demo leaves nothing for an
        // undo to take back.
        Assert.Equal(["1", "2"], world.AllContents());
        Assert.Empty(world.Undo.cupStepRecoder);
    }

    /// <summary>
    /// Cup 1 holds one ball and has room for three. Cup 0 promises its bottom run of two, which
    /// leaves room for one, so cup 2 may give only one of its two 1s. Counting just the balls
    /// already landed would let both through and make five.
    /// </summary>
    [Fact]
    public void Two_cups_pouring_into_one_target_at_once_never_fill_it_past_its_capacity()
    {
        // The bottom pour's cup flies slowly, so a second cup pours into the same target while its balls are promised.
        using var world = new BoardWorld(tune: setting => setting.CupMoveSpParam = 60);
        world.Load("1/1/3", "1", "2/1/1", "#");
        world.Settle();
        SetTapMode(world);

        world.Tap(0);
        world.Settle("the tap cup rises");
        world.Tap(1);
        // Cup 2 is tapped only after cup 0 has begun its pour, so that the two balls from cup 0
        // are already promised when cup 2 chooses how many to give.
        world.Host.StepUntil(() => world.Cup(0).CurCupState == CupState.ParePushWater, 30, "the bottom pour starts");
        world.Tap(2);
        world.Host.StepUntil(() => world.Cup(2).CurCupState == CupState.WaitPush, 120, "the second cup is lifted");
        world.Tap(1);
        world.Host.StepUntil(() => world.Cup(0).pushWaterStrategy is NormalPushStrategy && world.Settled, 3000, "both pours end");

        Assert.Equal(["3", "1/1/1/1", "2/1", "#"], world.AllContents());
        // A stack lists its newest record first; reversing it gives the order in which the pours
        // were recorded.
        Assert.Equal(["0_1_2_1_1", "2_1_1_1_0"], world.Undo.cupStepRecoder.Reverse());
    }

    /// <summary>
    /// Tap mode lives in two places, the prop's flag on the HUD and the strategy of each cup, and
    /// both are set here. Call it after loading, since it walks the cups present at that moment.
    /// </summary>
    private static void SetTapMode(BoardWorld world)
    {
        SingleClassOfHud().tapItemControl.isStartUse = true;
        for (var i = 0; i < world.CupCount; i++)
            world.Cup(i).SetTapState();
    }

    private static MainFunUICtrl SingleClassOfHud() => Zavire.Game.Common.SingleClass<MainFunUICtrl>.Instance;

    // Reads the last record back as the undo prop does and moves the balls home.
    private static void UndoLast(BoardWorld world)
    {
        // Popping removes the record, so a second call would undo the step before it. The stack
        // must not be empty. Balls travel from the recorded target, field 1, back to the source,
        // field 0; the colour in field 3 is not needed.
        var fields = world.Undo.cupStepRecoder.Pop().Split('_').Select(int.Parse).ToArray();
        world.Cup(fields[1]).CupTopRevocaTo(world.Cup(fields[0]), fields[2], fields[4] == (int)PushWaterType.TapPush);
    }
}
