/*
 * Moves a source cup's balls over to its target once the cup's own movement has ended. A
 * NormalPush hands over and returns to idle in one update. Other pour types first play the tap
 * opening, hand over in its callback, wait until the target is idle again, then play the closing,
 * whose callback ends the state. The two flags keep each animation from starting twice and are
 * reset on entry.
 */
using Zavire.Framework.StateMachines;
using Zavire.Game.Board;
using Zavire.Game.Common;
using Zavire.Game.Features.Guides;

namespace Zavire.Game.Pour;

/// <summary>The source hands its balls to the target; a bottom pour opens and later closes the tap around the handover.</summary>
public sealed class CupParePushWaterState : CupStateBase
{
    private bool tapOpening;
    private bool ballsHandedOver;

    public CupParePushWaterState(CupItemCtrl cup) : base(cup)
    {
    }

    protected override void OnEnter(IFsm<IFsmManagerBase<CupStateBase>> fsm)
    {
        base.OnEnter(fsm);
        GameLog.LogGreen("试管{0}进入准备倒水状态", Index);
        cupState = CupState.ParePushWater;
        // Taps do nothing during a pour, so the handover cannot be interrupted by a click.
        cupItemCtrl.OnClick = null;
        cupItemCtrl.pushWaterStrategy.ParePushWater();
        GameLog.LogGreen("管子{0}向管子{1}开始倒水", Index, cupItemCtrl.toCupItemCtrl?.cupItemData.index);
        tapOpening = false;
        ballsHandedOver = false;
    }

    protected override void OnUpdate(IFsm<IFsmManagerBase<CupStateBase>> fsm, float elapse, float realElapse)
    {
        base.OnUpdate(fsm, elapse, realElapse);
        if (cupItemCtrl.isRestartResetCup)
        {
            ChangeStateTo(CupState.CupIdel);
            return;
        }
        // The strategy may have sent the cup on a path; nothing is handed over until it ends.
        if (cupItemCtrl.moveReader.isStartRead)
            return;
        if (cupItemCtrl.pushWaterStrategy.CurPushWaterType == PushWaterType.NormalPush)
        {
            // No tap is animated here, so the handover step is called directly; it also changes to
            // idle.
            OnTapOpened();
            return;
        }
        if (!tapOpening)
        {
            tapOpening = true;
            cupItemCtrl.PlayTapAnim(true, OnTapOpened);
            GameLog.LogGreen("开盖子！！！");
        }
        else if (ballsHandedOver && cupItemCtrl.toCupItemCtrl is { CurCupIsIdelState: true })
        {
            // Cleared so that later updates, which run while the tap closes, do not start the
            // closing again.
            ballsHandedOver = false;
            cupItemCtrl.PlayTapAnim(false, OnTapClosed);
        }
    }

    protected override void OnLeave(IFsm<IFsmManagerBase<CupStateBase>> fsm, bool isShutdown)
    {
        cupItemCtrl.ResetSortingOrder();
        base.OnLeave(fsm, isShutdown);
    }

    private void OnTapOpened()
    {
        // A tap animation may end after a restart has already left this state.
        if (!IsCurrent)
            return;
        cupItemCtrl.OperaBallsToCup();
        ballsHandedOver = true;
        GameLog.LogGreen("开盖子完成！！！");
        if (cupItemCtrl.pushWaterStrategy.CurPushWaterType == PushWaterType.NormalPush)
            ChangeStateTo(CupState.CupIdel);
    }

    private void OnTapClosed()
    {
        // As with opening, a late callback must not change the state or remove the tap state after
        // a restart.
        if (!IsCurrent)
            return;
        if (PropUseGuideUICtrl.isGuideAniming)
            PropUseGuideUICtrl.RemoveTapState(null);
        else
            CupCtrl.Flow.RemoveTapState(null);
        ChangeStateTo(CupState.CupIdel);
    }
}
