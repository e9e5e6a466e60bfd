/*
 * Keeps a lifted cup raised until the board's selection moves to another cup, a tap puts it down
 * or a reset ends the wait. It does not look for a target itself: when the selection changes,
 * FollowSelection starts the pour or lowers the cup.
 */
using Zavire.Framework.StateMachines;
using Zavire.Game.Board;
using Zavire.Game.Common;

namespace Zavire.Game.Pour;

/// <summary>The cup is lifted and waits for a target; tapping it again puts it down.</summary>
public sealed class CupWaitPushState : CupStateBase
{
    public CupWaitPushState(CupItemCtrl cup) : base(cup)
    {
    }

    protected override void OnEnter(IFsm<IFsmManagerBase<CupStateBase>> fsm)
    {
        base.OnEnter(fsm);
        GameLog.LogGreen("试管{0}进入等待倒水状态", Index);
        cupState = CupState.WaitPush;
        cupItemCtrl.OnClick = Clicked;
    }

    protected override void OnUpdate(IFsm<IFsmManagerBase<CupStateBase>> fsm, float elapse, float realElapse)
    {
        base.OnUpdate(fsm, elapse, realElapse);
        // Checked before the forced reset, so with both flags set the balls are not reset here.
        if (cupItemCtrl.isRestartResetCup)
        {
            GameLog.LogGreen("重玩放下");
            ChangeStateTo(CupState.CupIdel);
            return;
        }
        if (cupItemCtrl.isResetCup)
        {
            GameLog.LogGreen("强制放下");
            cupItemCtrl.ForceResetCupBalls(true);
            ChangeStateTo(CupState.CupIdel);
            return;
        }
        if (Board.CurSelectCupItem == cupItemCtrl)
            return;
        FollowSelection();
    }

    public override void OnCupClicked() => ChangeStateTo(CupState.CupDown);
}
