/*
 * Plays one full move on a small board: the first tap lifts the run of equal balls on top of a
 * cup, the second pours it into an empty one. Settle follows each tap, so the states are read when
 * the animation is over.
 */
using Zavire.Game.Core;

namespace Zavire.Tests.Game.Core;

public sealed class CupStateMachineTests : IDisposable
{
    private readonly BoardWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Lifting_a_cup_and_tapping_an_empty_one_pours_the_top_run_into_it()
    {
        _world.Load("1/2/2", "#", "3");
        _world.Settle();

        _world.Tap(0);
        _world.Settle("the run rises");
        Assert.Equal(CupState.WaitPush, _world.Cup(0).CurCupState);
        Assert.Same(_world.Cup(0), _world.Board.CurSelectCupItem);
        _world.AssertBallsPlaced();

        _world.Tap(1);
        _world.Settle("the run lands");

        // Only the two equal balls at the top move; the 1 below them stays.
        Assert.Equal(["1", "2/2", "3"], _world.AllContents());
        Assert.All(_world.States(), state => Assert.Equal(CupState.CupIdel, state));
        Assert.Null(_world.Board.CurSelectCupItem);
        _world.AssertBallsPlaced();
        Assert.Equal("0_1_2_2_0", _world.Undo.cupStepRecoder.Peek());
    }
}
