using Zavire.Framework.StateMachines;
using Zavire.Game.Board;
using Zavire.Game.Common;

namespace Zavire.Game.Pour;

/// <summary>
/// Base of the seven states of a cup's machine. The machines meet only through the board's selected cup: a click
/// changes the selection or the clicked cup's state, and each machine reacts on its next update. Main thread.
/// </summary>
public abstract class CupStateBase : FsmState<IFsmManagerBase<CupStateBase>>
{
    protected readonly CupItemCtrl cupItemCtrl;

    protected IFsm<IFsmManagerBase<CupStateBase>>? cupStateOwner;

    /// <summary>The state this object reports; written on entry.</summary>
    public CupState cupState;

    private Action? _clicked;

    protected CupStateBase(CupItemCtrl cup) => cupItemCtrl = cup;

    protected static CupCtrl Board => SingleClass<CupCtrl>.Instance;

    protected int Index => cupItemCtrl.cupItemData.index;

    protected bool IsCurrent => cupItemCtrl.cupFsm?.GetCurState() == this;

    protected override void OnInit(IFsm<IFsmManagerBase<CupStateBase>> fsm)
    {
        base.OnInit(fsm);
        cupStateOwner = fsm;
    }

    /// <summary>Changes the machine to the state class of <paramref name="state"/>; values without a class do nothing.</summary>
    public void ChangeStateTo(CupState state)
    {
        var type = state switch
        {
            CupState.CupDown => typeof(CupDownState),
            CupState.CupUp => typeof(CupUpState),
            CupState.CupIdel => typeof(CupIdelState),
            CupState.WaitPush => typeof(CupWaitPushState),
            CupState.ParePushWater => typeof(CupParePushWaterState),
            CupState.WaitReceive => typeof(CupWaitReceiState),
            CupState.ReceiveWater => typeof(CupReceiveWaterState),
            _ => null,
        };
        if (type is not null && cupStateOwner is not null)
            ChangeState(cupStateOwner, type);
    }

    /// <summary>The state's click action.</summary>
    public virtual void OnCupClicked()
    {
    }

    /// <summary><see cref="OnCupClicked"/> as the cup's click action, made once per state rather than at every entry.</summary>
    protected Action Clicked => _clicked ??= OnCupClicked;

    /// <summary>The cup's standing balls and the cup view itself have finished their paths.</summary>
    protected bool CupAndBallsAtRest => cupItemCtrl.ballsMoveCom && !cupItemCtrl.moveReader.isStartRead;

    /// <summary>
    /// After the selection moved away from a lifted cup: pour into it when allowed, else put the cup down. A selection
    /// that is not lifted (a target this cup refuses) is cleared with it, for no other cup would ever pour there.
    /// </summary>
    protected void FollowSelection()
    {
        var selected = Board.CurSelectCupItem;
        GameLog.LogGreen("点击了其他管子：{0}", selected?.cupItemData.index);
        if (selected is not null && cupItemCtrl.pushWaterStrategy.CheckIsCanPushTo(selected))
        {
            GameLog.LogGreen("点击了其他管子：{0}", selected.cupItemData.index);
            ChangeStateTo(CupState.ParePushWater);
            return;
        }
        GameLog.LogGreen("不可倒水放下");
        if (selected is { CurCupIsUpState: false })
            Board.CurSelectCupItem = null;
        ChangeStateTo(CupState.CupDown);
    }

    protected void LogClick() =>
        GameLog.LogGreen("点击管子:{0}:{1}", cupItemCtrl.cupItemData.isFillCom, cupItemCtrl.IsEmptyCup);

    /// <summary>The selected cup when it is lifted; a selection left on a cup that is not lifted is cleared.</summary>
    protected static CupItemCtrl? LiftedSelection()
    {
        var selected = Board.CurSelectCupItem;
        if (selected is null or { CurCupIsUpState: true })
            return selected;
        Board.CurSelectCupItem = null;
        return null;
    }

    protected bool SelectedMayPourHere(CupItemCtrl selected)
    {
        var can = selected.pushWaterStrategy.CheckIsCanPushTo(cupItemCtrl);
        GameLog.LogGreen("检查是否可：{0}", can);
        return can;
    }
}
