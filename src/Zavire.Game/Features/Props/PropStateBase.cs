using Zavire.Framework.StateMachines;
using Zavire.Game.Board;
using Zavire.Game.Common;
using Zavire.Game.Flow;

namespace Zavire.Game.Features.Props;

/// <summary>
/// A face of a prop button. Every frame the board's full-screen mask and the button's mask are refreshed, then the
/// state's own test may move the machine to the face the count and the use flags call for.
/// </summary>
public abstract class PropStateBase<T> : FsmState<IFsmManagerBase<PropStateBase<T>>> where T : MainFunPropData, new()
{
    /// <summary>The machine that entered the state.</summary>
    public IFsm<IFsmManagerBase<PropStateBase<T>>>? m_fsm;

    public readonly MainFunPropControl<T> propControl;

    /// <summary>The face this state shows.</summary>
    public readonly ItemState itemState;

    protected PropStateBase(MainFunPropControl<T> control, ItemState state)
    {
        propControl = control;
        itemState = state;
    }

    protected override void OnEnter(IFsm<IFsmManagerBase<PropStateBase<T>>> fsm)
    {
        base.OnEnter(fsm);
        m_fsm = fsm;
        GameLog.LogGreen("{0}进入{1}按钮状态", propControl.propType, itemState);
        propControl.mainFunPropItem?.RefreshCurItemState(itemState);
    }

    protected override void OnUpdate(IFsm<IFsmManagerBase<PropStateBase<T>>> fsm, float elapse, float realElapse)
    {
        base.OnUpdate(fsm, elapse, realElapse);
        SingleClass<MainFunUICtrl>.Instance.CheckFullMask();
        propControl.mainFunPropItem?.SetMask(IsMasked());
        Next(fsm);
    }

    /// <summary>Masked while the prop cannot be used now or the screen's buttons are not placed yet; an empty prop whose
    /// video adds a count is masked only while balls move.</summary>
    private bool IsMasked()
    {
        var control = propControl;
        if (control.addNumByAD != 0 && control.curHaveNum == 0)
            return !SingleClass<CupCtrl>.Instance.CheckWaterOperateIsOver();
        return !control.IsCanUseItem() || !SingleClass<MainFunUICtrl>.Instance.mainfunUIAnimIsCom;
    }

    /// <summary>The state's own test, after the common refresh.</summary>
    protected abstract void Next(IFsm<IFsmManagerBase<PropStateBase<T>>> fsm);
}
