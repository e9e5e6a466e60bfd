using Zavire.Framework.StateMachines;
using Zavire.Game.Board;
using Zavire.Game.Common;

namespace Zavire.Game.Pour;

/// <summary>The cup is being lifted: it becomes the selection and its run (or, in tap mode, the cup) rises.</summary>
public sealed class CupUpState : CupStateBase
{
    public CupUpState(CupItemCtrl cup) : base(cup)
    {
    }

    protected override void OnEnter(IFsm<IFsmManagerBase<CupStateBase>> fsm)
    {
        base.OnEnter(fsm);
        GameLog.LogGreen("试管{0}进入拿起状态", Index);
        Board.CurSelectCupItem = cupItemCtrl;
        cupState = CupState.CupUp;
        cupItemCtrl.OnClick = Clicked;
        GameLog.LogGreen("cupItemCtrl.pushWaterStrategy:{0}", cupItemCtrl.pushWaterStrategy.GetType().Name);
        cupItemCtrl.pushWaterStrategy.CupUp();
    }

    protected override void OnUpdate(IFsm<IFsmManagerBase<CupStateBase>> fsm, float elapse, float realElapse)
    {
        base.OnUpdate(fsm, elapse, realElapse);
        if (cupItemCtrl.isRestartResetCup)
        {
            ChangeStateTo(CupState.CupIdel);
            return;
        }
        if (Board.CurSelectCupItem == cupItemCtrl)
        {
            if (CupAndBallsAtRest)
                ChangeStateTo(CupState.WaitPush);
            return;
        }
        // The selection is left alone: it may be a cup the player has just lifted instead.
        FollowSelection();
    }

    protected override void OnLeave(IFsm<IFsmManagerBase<CupStateBase>> fsm, bool isShutdown)
    {
        cupItemCtrl.ClearBllsMoveDatas();
        base.OnLeave(fsm, isShutdown);
    }
}
