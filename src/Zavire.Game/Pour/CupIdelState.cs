/*
 * Holds a cup at rest and decides where a tap or a hint takes it. With no lifted selection, a tap
 * lifts a cup that has balls; with one, it makes this cup the target if the pour is allowed, or
 * lifts it instead. Updates first let DriveHint play a marked move through the same click method,
 * then refresh the put-flag. The cups share the board's selection, so the source and target of a
 * hint each act from their own machine.
 */
using Zavire.Framework.StateMachines;
using Zavire.Game.Board;
using Zavire.Game.Common;
using Zavire.Game.Features.Guides;
using Zavire.Game.Levels;

namespace Zavire.Game.Pour;

/// <summary>The cup at rest: takes clicks, plays hint moves and shows the put-flag.</summary>
public sealed class CupIdelState : CupStateBase
{
    /// <summary>
    /// Both fields mirror the last ShowFlag call, so the view is touched only when the result
    /// changes.
    /// </summary>
    private bool flagCanReceive;
    private bool flagShown;

    public CupIdelState(CupItemCtrl cup) : base(cup)
    {
    }

    /// <summary>A selected cup exists and carries the hint's pick-up mark.</summary>
    public bool CheckTipPushIsAlreadyCom() => Board.CurSelectCupItem is { isOpenTipStep_push: true };

    protected override void OnEnter(IFsm<IFsmManagerBase<CupStateBase>> fsm)
    {
        base.OnEnter(fsm);
        GameLog.LogGreen("试管{0}进入空闲状态", Index);
        cupItemCtrl.isResetCup = false;
        cupItemCtrl.ResetCupPos();
        cupState = CupState.CupIdel;
        cupItemCtrl.pushWaterStrategy.RefreshParePushColorID(0);
        cupItemCtrl.CheckCupIsCom(!PropUseGuideUICtrl.isGuideAniming);
        cupItemCtrl.OnClick = Clicked;
        // Cleared last: the reset and completion check above still run with the restart flag set.
        cupItemCtrl.isRestartResetCup = false;
    }

    protected override void OnUpdate(IFsm<IFsmManagerBase<CupStateBase>> fsm, float elapse, float realElapse)
    {
        base.OnUpdate(fsm, elapse, realElapse);
        if (!LevelControl.I.levelLoadCom)
            return;
        if (DriveHint() || !IsCurrent)
            return;
        if (!CupCtrl.Flow.IsShowPutFlagTip)
            return;
        var selected = Board.CurSelectCupItem;
        var shown = selected is not null && selected != cupItemCtrl && Board.CheckWaterOperateIsOver();
        var canReceive = shown && selected!.CurCupIsUpState && selected.pushWaterStrategy.WouldPushTo(cupItemCtrl);
        if (shown == flagShown && canReceive == flagCanReceive)
            return;
        flagShown = shown;
        flagCanReceive = canReceive;
        cupItemCtrl.ShowFlag(shown, canReceive);
    }

    // Plays a move the hint marked: the source lifts itself once all cups are idle, then the target clicks itself.
    private bool DriveHint()
    {
        if (!(CupCtrl.Flow.IsHintPlaying || PropUseGuideUICtrl.isGuideAniming))
            return false;
        // The source needs a board at rest. Once lifted, it is the selection and still carries its
        // mark, which lets the target through although not all cups are idle.
        if (!(Board.CheckAllCupIsIdel() || CheckTipPushIsAlreadyCom()))
            return false;
        if (cupItemCtrl.isOpenTipStep_push)
        {
            GameLog.LogGreen("提示强制置空");
            // Without a selection the click takes the lifting branch instead of trying a pour into
            // this cup.
            Board.CurSelectCupItem = null;
            OnCupClicked();
            return true;
        }
        if (cupItemCtrl.isOpenTipStep_recei && Board.CurSelectCupItem is { } selected)
        {
            // Left set, the mark would make the source lift itself again on returning to idle
            // while the hint plays.
            selected.isOpenTipStep_push = false;
            OnCupClicked();
            cupItemCtrl.isOpenTipStep_recei = false;
            CupCtrl.Flow.HintPlayed();
            return true;
        }
        return false;
    }

    protected override void OnLeave(IFsm<IFsmManagerBase<CupStateBase>> fsm, bool isShutdown)
    {
        // Must match the hidden flag below, or the first update after re-entry would compare with
        // an outdated result.
        flagShown = false;
        flagCanReceive = false;
        cupItemCtrl.ShowFlag(false, false);
        base.OnLeave(fsm, isShutdown);
    }

    public override void OnCupClicked()
    {
        LogClick();
        if (cupItemCtrl.cupItemData.isFillCom)
            return;
        GuideControl.I.CupTapped(Index);
        var selected = LiftedSelection();
        if (selected is null)
        {
            if (!cupItemCtrl.IsEmptyCup)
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
        // CupUpState makes this cup the selection on entry, and the refused cup reacts to that on
        // its next update.
        Board.CurSelectCupItem = null;
        ChangeStateTo(CupState.CupUp);
    }
}
