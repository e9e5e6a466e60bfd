/*
 * Holds the grey face until an update finds isStartUse cleared.
 */
using Zavire.Framework.StateMachines;

namespace Zavire.Game.Features.Props;

/// <summary>The grey use face: a use runs.</summary>
public sealed class NormalBtnGrayState<T>(MainFunPropControl<T> control) : PropStateBase<T>(control, ItemState.NormalBtnGray)
    where T : MainFunPropData, new()
{
    protected override void Next(IFsm<IFsmManagerBase<PropStateBase<T>>> fsm)
    {
        // The count is not tested here; at 0, NormalBtnState moves on to the video side.
        if (!propControl.isStartUse)
            ChangeState<NormalBtnState<T>>(fsm);
    }
}
