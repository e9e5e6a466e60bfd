/*
 * Puts a lifted cup back down and then passes it to CupIdelState. Entry starts the drop through
 * the pour strategy and gives up the selection if this cup holds it; each update then waits for
 * the movement to end. A tap does not have to wait: depending on the selected cup, it lifts this
 * cup again, makes it a pour target or does nothing.
 */
using Zavire.Framework.StateMachines;
using Zavire.Game.Board;
using Zavire.Game.Common;

namespace Zavire.Game.Pour;

/// <summary>The lifted run (or, in tap mode, the cup) goes back to rest; a tap lifts it again.</summary>
public sealed class CupDownState : CupStateBase
{
    public CupDownState(CupItemCtrl cup) : base(cup)
    {
    }

    protected override void OnEnter(IFsm<IFsmManagerBase<CupStateBase>> fsm)
    {
        base.OnEnter(fsm);
        GameLog.LogGreen("试管{0}进入放下状态", Index);
        cupState = CupState.CupDown;
        cupItemCtrl.OnClick = Clicked;
        cupItemCtrl.pushWaterStrategy.CupDown();
        if (Board.CurSelectCupItem == cupItemCtrl)
        {
            GameLog.LogGreen("试管开始放下置空");
            Board.CurSelectCupItem = null;
        }
    }

    protected override void OnUpdate(IFsm<IFsmManagerBase<CupStateBase>> fsm, float elapse, float realElapse)
    {
        base.OnUpdate(fsm, elapse, realElapse);
        // A restart skips the wait for the movement; CupIdelState clears the flag on entry.
        if (!cupItemCtrl.isRestartResetCup)
        {
            if (!CupAndBallsAtRest)
                return;
            if (Board.CurSelectCupItem == cupItemCtrl)
            {
                GameLog.LogGreen("试管放下完成置空");
                Board.CurSelectCupItem = null;
            }
        }
        ChangeStateTo(CupState.CupIdel);
    }

    protected override void OnLeave(IFsm<IFsmManagerBase<CupStateBase>> fsm, bool isShutdown)
    {
        // Also runs when a tap cuts the drop short. A BallMoveReader ignores a new start during a
        // run, so the old moves must go first.
        cupItemCtrl.ClearBllsMoveDatas();
        base.OnLeave(fsm, isShutdown);
    }

    public override void OnCupClicked()
    {
        LogClick();
        if (cupItemCtrl.cupItemData.isFillCom)
            return;
        var selected = Board.CurSelectCupItem;
        if (selected is null)
        {
            if (!cupItemCtrl.IsEmptyCup)
                ChangeStateTo(CupState.CupUp);
            return;
        }
        if (selected == cupItemCtrl)
            return;
        if (!selected.CurCupIsUpState)
        {
            // A selection that is not lifted pours nowhere: this cup is lifted instead of waiting for it.
            Board.CurSelectCupItem = cupItemCtrl;
            ChangeStateTo(CupState.CupUp);
            return;
        }
        if (SelectedMayPourHere(selected))
        {
            Board.CurSelectCupItem = cupItemCtrl;
            ChangeStateTo(CupState.WaitReceive);
            return;
        }
        GameLog.LogGreen("不可倒水置空");
        // The refused cup sees on its next update that the selection has moved, and
        // FollowSelection settles it.
        Board.CurSelectCupItem = cupItemCtrl;
        ChangeStateTo(CupState.CupUp);
    }
}
