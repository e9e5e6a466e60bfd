/*
 * Plays whole levels through clicks and checks when the board reports a win and when the
 * settlement follows. Each test creates its own BoardWorld, since they need different tables and
 * timings, and steps its host to let animations and timers run. Contents are written from the
 * bottom ball to the top, with "#" for an empty cup.
 */
using Zavire.Framework.Kernel;
using Zavire.Framework.Timers;

namespace Zavire.Tests.Game.Board;

public sealed class BoardPlayTests
{
    [Fact]
    public void The_first_shipped_level_is_won_by_clicks_and_reported_once()
    {
        using var world = new BoardWorld(shippedTables: true);
        var wins = 0;
        world.Board.LevelCompleted += () => wins++;
        world.LoadCurrentLevel();
        world.Settle();
        Assert.Equal(["1/1/2/2", "2/2/1/1", "#"], world.AllContents());

        // Cup 0 first gives its two 2s to the empty cup 2, then takes the 1s of cup 1 and is full.
        // The last pour, from cup 1 to cup 2, completes the level.
        foreach (var (from, to) in new[] { (0, 2), (1, 0) })
        {
            world.Play($"{from} ~ {to} ~");
            Assert.Equal(0, wins);
        }
        world.Play("1 ~ 2");
        world.Host.StepUntil(() => wins > 0, 120, "the level test");
        // Steps on after the win so that a second report would still be caught.
        world.Host.Step(120);

        Assert.Equal(1, wins);
        Assert.Equal(["1/1/1/1", "#", "2/2/2/2"], world.AllContents());
        Assert.True(world.Host.Lines.Contains("1未完成"));
        Assert.Empty(world.Board.comCupComingIndexs);
        Assert.Equal(3, world.Undo.cupStepRecoder.Count);
    }

    [Fact]
    public void A_win_waits_for_the_last_running_completion_animation()
    {
        // A long cap drop keeps the first completion running while the second cup completes.
        using var world = new BoardWorld(tune: s => s.CapDownT = 3000);
        var wins = 0;
        world.Board.LevelCompleted += () => wins++;
        world.Load("1/1/1", "2/2/2", "1", "2");
        world.Settle();

        // Cup 2 fills cup 0 with 1s and cup 3 fills cup 1 with 2s, so both completions run at
        // once. The win may come only when comCupComingIndexs has lost both entries.
        world.Play("2 ~ 0 0=CupIdel 3 3=WaitPush 1 1=CupIdel");
        Assert.Equal([0, 1], world.Board.comCupComingIndexs);
        world.Host.StepUntil(() => world.Board.comCupComingIndexs.Count == 1, 400, "the first cap lands");
        Assert.Equal(0, wins);
        world.Host.StepUntil(() => wins > 0, 400, "the second cap lands");

        Assert.Equal(1, wins);
        Assert.False(world.Host.Lines.Contains("未完成"));
    }

    [Fact]
    public void The_settlement_follows_half_a_second_after_the_complete_tip_closes()
    {
        using var world = new BoardWorld();
        // The settlement waits on a timer, so the timer module has to be in place before the tip
        // closes.
        GameFrameEntry.Initialize(GameFrameEntry.GetModule<TimeModule>(), null, null);

        world.Board.OnLevelCompleteTipClosed();
        Assert.NotEqual(-1, world.Board.settleTimerId);
        // An id of -1 means no settlement is pending: the timer must still run after 27 steps and
        // be gone after 33.
        world.Host.Step(27);
        Assert.NotEqual(-1, world.Board.settleTimerId);
        world.Host.Step(6);

        Assert.Equal(-1, world.Board.settleTimerId);
    }
}
