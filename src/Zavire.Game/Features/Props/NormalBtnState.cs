/*
 * Each update picks the next face from the count and isStartUse, or redraws so a changed count
 * shows.
 */
using Zavire.Framework.StateMachines;

namespace Zavire.Game.Features.Props;

/// <summary>The use face: the prop has a count and no use runs.</summary>
public sealed class NormalBtnState<T>(MainFunPropControl<T> control) : PropStateBase<T>(control, ItemState.NormalBtn)
    where T : MainFunPropData, new()
{
    protected override void Next(IFsm<IFsmManagerBase<PropStateBase<T>>> fsm)
    {
        // Count comes first: a use taking the last one, 1 to 0, goes to VideoBtnGrayState even
        // with isStartUse set.
        if (propControl.curHaveNum == 0)
            ChangeState<VideoBtnGrayState<T>>(fsm);
        else if (propControl.isStartUse)
            ChangeState<NormalBtnGrayState<T>>(fsm);
        else
            propControl.mainFunPropItem?.RefreshCurItemState(ItemState.NormalBtn);
    }
}
