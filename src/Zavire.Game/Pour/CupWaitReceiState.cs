using Zavire.Framework.StateMachines;
using Zavire.Game.Board;
using Zavire.Game.Common;

namespace Zavire.Game.Pour;

/// <summary>The target before any ball has arrived.</summary>
public sealed class CupWaitReceiState : CupStateBase
{
    public CupWaitReceiState(CupItemCtrl cup) : base(cup)
    {
    }

    protected override void OnEnter(IFsm<IFsmManagerBase<CupStateBase>> fsm)
    {
        base.OnEnter(fsm);
        GameLog.LogGreen("试管{0}进入等待收水状态(倒水管子未开始倒水时)", Index);
        cupState = CupState.WaitReceive;
        cupItemCtrl.OnClick = Clicked;
        cupItemCtrl.pushWaterStrategy.PareReceiveWater();
    }

    protected override void OnUpdate(IFsm<IFsmManagerBase<CupStateBase>> fsm, float elapse, float realElapse)
    {
        base.OnUpdate(fsm, elapse, realElapse);
        if (cupItemCtrl.isRestartResetCup)
        {
            ChangeStateTo(CupState.CupIdel);
        }
        else if (cupItemCtrl.curOperaBalls.Count > 0)
        {
            ChangeStateTo(CupState.ReceiveWater);
        }
        else if (cupItemCtrl.pushCupItemCtrl.Count == 0 && !AwaitedByLiftedCup())
        {
            // No cup pours here and none is lifted to do so: waiting longer would block the board for ever.
            if (Board.CurSelectCupItem == cupItemCtrl)
                Board.CurSelectCupItem = null;
            ChangeStateTo(CupState.CupIdel);
        }
    }

    // Chosen as the target: the lifted cup pours on its next update (a cup that pours registers as a source first).
    private bool AwaitedByLiftedCup() => Board.CurSelectCupItem == cupItemCtrl && Board.HasLiftedCup();

    /// <summary>With a cup selected, this cup becomes the selection: a lifted cup pours here too when allowed.</summary>
    public override void OnCupClicked() => SelectAsTarget(cupItemCtrl);

    internal static void SelectAsTarget(CupItemCtrl cup)
    {
        if (Board.CurSelectCupItem is not null)
            Board.CurSelectCupItem = cup;
    }
}
