/*
 * Leaves the video face for its grey twin once a use starts, or for the normal face once the count
 * is positive.
 */
using Zavire.Framework.StateMachines;

namespace Zavire.Game.Features.Props;

/// <summary>The video face: the count is 0 and no use runs.</summary>
public sealed class VideoBtnState<T>(MainFunPropControl<T> control) : PropStateBase<T>(control, ItemState.VideoBtn)
    where T : MainFunPropData, new()
{
    protected override void Next(IFsm<IFsmManagerBase<PropStateBase<T>>> fsm)
    {
        // A running use wins over a positive count; the grey state's own check then goes on to
        // NormalBtnGrayState.
        if (propControl.isStartUse)
            ChangeState<VideoBtnGrayState<T>>(fsm);
        else if (propControl.curHaveNum > 0)
            ChangeState<NormalBtnState<T>>(fsm);
    }
}
