/*
 * Brings arriving balls down into the target cup and keeps it in this state until the pour is
 * over. Balls wait in curOperaBalls; entry, each update and a normal exit take them from there and
 * start their movement. Several sources can be served, since the state ends only when no source is
 * registered, no ball waits and the movement has finished.
 */
using Zavire.Framework.StateMachines;
using Zavire.Game.Board;
using Zavire.Game.Common;
using Zavire.Game.Features.Guides;

namespace Zavire.Game.Pour;

/// <summary>The target takes arriving balls down into its free slots until all have settled and no source is left.</summary>
public sealed class CupReceiveWaterState : CupStateBase
{
    public CupReceiveWaterState(CupItemCtrl cup) : base(cup)
    {
    }

    protected override void OnEnter(IFsm<IFsmManagerBase<CupStateBase>> fsm)
    {
        base.OnEnter(fsm);
        GameLog.LogGreen("试管{0}进入收水状态:{1}", Index, cupItemCtrl.cupItemData.operateWaterNum);
        cupState = CupState.ReceiveWater;
        cupItemCtrl.OnClick = Clicked;
        TakeArrivingBalls();
    }

    protected override void OnUpdate(IFsm<IFsmManagerBase<CupStateBase>> fsm, float elapse, float realElapse)
    {
        base.OnUpdate(fsm, elapse, realElapse);
        if (cupItemCtrl.isRestartResetCup)
        {
            ChangeStateTo(CupState.CupIdel);
            return;
        }
        if (cupItemCtrl.ballsMoveCom && cupItemCtrl.pushCupItemCtrl.Count == 0 && cupItemCtrl.curOperaBalls.Count == 0)
        {
            ChangeStateTo(CupState.CupIdel);
            return;
        }
        // Repeated because another source may deliver while earlier balls are still falling.
        TakeArrivingBalls();
    }

    protected override void OnLeave(IFsm<IFsmManagerBase<CupStateBase>> fsm, bool isShutdown)
    {
        if (Board.CurSelectCupItem == cupItemCtrl)
            Board.CurSelectCupItem = null;
        if (!isShutdown)
        {
            // A restart can leave with balls still waiting. They are taken in before the
            // completion check; a shutdown skips both.
            TakeArrivingBalls();
            cupItemCtrl.CheckCupIsCom(!PropUseGuideUICtrl.isGuideAniming);
        }
        cupItemCtrl.ResetSortingOrder();
        base.OnLeave(fsm, isShutdown);
    }

    public override void OnCupClicked() => CupWaitReceiState.SelectAsTarget(cupItemCtrl);

    private void TakeArrivingBalls()
    {
        if (cupItemCtrl.curOperaBalls.Count == 0)
            return;
        cupItemCtrl.GetBallDown();
        cupItemCtrl.StartBallsMove(SingleClass<CupCtrl>.Instance.BallMoveSpParam);
    }
}
