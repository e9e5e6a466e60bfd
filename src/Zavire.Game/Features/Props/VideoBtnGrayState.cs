using Zavire.Framework.StateMachines;

namespace Zavire.Game.Features.Props;

/// <summary>The grey video face: the count is 0 and a use runs.</summary>
public sealed class VideoBtnGrayState<T>(MainFunPropControl<T> control) : PropStateBase<T>(control, ItemState.VideoBtnGray)
    where T : MainFunPropData, new()
{
    protected override void Next(IFsm<IFsmManagerBase<PropStateBase<T>>> fsm)
    {
        if (!propControl.isStartUse)
            ChangeState<VideoBtnState<T>>(fsm);
        else if (propControl.curHaveNum > 0)
            ChangeState<NormalBtnGrayState<T>>(fsm);
    }
}
