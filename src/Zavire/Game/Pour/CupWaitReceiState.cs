/*
 * Holds a pour's target cup until curOperaBalls is no longer empty: entering wires the click and
 * prepares the pour strategy, then each update polls the cup and moves it to receiving, or to idle
 * on a restart.
 */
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

    protected internal override void OnEnter(IFsm<IFsmManagerBase<CupStateBase>> fsm)
    {
        base.OnEnter(fsm);
        GameLog.LogGreen(string.Format("试管{0}进入等待收水状态(倒水管子未开始倒水时)", Index));
        cupState = CupState.WaitReceive;
        cupItemCtrl.OnClick = OnCupClicked;
        cupItemCtrl.pushWaterStrategy.PareReceiveWater();
    }

    protected internal override void OnUpdate(IFsm<IFsmManagerBase<CupStateBase>> fsm, float elapse, float realElapse)
    {
        base.OnUpdate(fsm, elapse, realElapse);
        // Restart is tested first, so a cup being reset goes idle even when curOperaBalls already
        // holds balls.
        if (cupItemCtrl.isRestartResetCup)
            ChangeStateTo(CupState.CupIdel);
        else if (cupItemCtrl.curOperaBalls.Count > 0)
            ChangeStateTo(CupState.ReceiveWater);
    }

    /// <summary>With a cup selected, this cup becomes the selection: a lifted cup pours here too when allowed.</summary>
    public override void OnCupClicked() => SelectAsTarget(cupItemCtrl);

    internal static void SelectAsTarget(CupItemCtrl cup)
    {
        // Only replaces an existing selection; with none, the click is ignored and this cup cannot
        // become the first one.
        if (Board.CurSelectCupItem is not null)
            Board.CurSelectCupItem = cup;
    }
}
