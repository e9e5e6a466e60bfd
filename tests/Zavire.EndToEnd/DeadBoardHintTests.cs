using Zavire.Engine;
using Zavire.Game.Common;
using Zavire.Game.Tables;

namespace Zavire.EndToEnd;

/// <summary>The hint on a board poured into a dead end by clicks, in the whole game on a shipped level.</summary>
public sealed class DeadBoardHintTests : IDisposable
{
    // Level 13 (rows of 4 and 3 cups, two of them empty): pouring cup 1's top ball into each empty cup leaves no move.
    private const int Level = 13;

    private readonly GameWorld _world = new GameWorld().Play(Level);

    public void Dispose() => _world.Dispose();

    private void Pour(int from, int to)
    {
        _world.Tap(from);
        _world.WaitLifted("cup " + from + " is lifted");
        _world.Tap(to);
        _world.WaitReady("the pour " + from + "->" + to + " settles");
    }

    [Fact]
    public void On_a_dead_board_the_hint_takes_back_the_last_pour_for_free_and_shows_its_tip_for_a_second()
    {
        var texts = SingleClass<LangConfigHelper>.Instance;
        var screen = GameWorld.InLevel;
        var (hint, undo) = (GameWorld.Hud.tipItemControl, GameWorld.Hud.revoItemControl);
        Pour(1, 5);
        var afterFirst = GameWorld.Contents();
        Pour(1, 6);
        _world.StepUntil(() => screen.StateTipShown, "the dead-end check finds no move");
        Assert.Equal(texts.MainFunUI_Tips, screen.StateTipText);
        var (hints, undos, costs) = (hint.curHaveNum, undo.curHaveNum, _world.Costs);
        Assert.True(hints > 0);

        _world.TapProp(hint, "btnDirecUseItem");
        _world.StepUntil(() => screen.StateTipText == texts.MainFunUI_ItemTips, "the hint finds no line");
        var shown = Time.Seconds;
        _world.WaitReady("the free undo settles");

        Assert.True(screen.StateTipShown);
        Assert.Equal(afterFirst, GameWorld.Contents());
        Assert.Single(undo.cupStepRecoder);
        Assert.Equal((hints - 1, undos), (hint.curHaveNum, undo.curHaveNum));
        // One cost report, the hint's: the undo was free.
        Assert.Equal(costs + 1, _world.Costs);
        Assert.Equal(1, _world.Test.Lines.Count("使用提示：无解——撤回一步"));
        Assert.False(hint.isStartUse || hint.isUsing);

        // The tip goes after one second, and the dead-end check that follows finds the emptied cup: no tip comes back.
        _world.StepUntil(() => !screen.StateTipShown, "the hint's tip hides");
        Assert.InRange(Time.Seconds - shown, 0.9, 1.2);
        _world.Step(30);
        Assert.False(screen.StateTipShown);
        Assert.Equal(-1, GameWorld.Hud.tempTimeId);
    }
}
