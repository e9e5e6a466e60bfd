/*
 * Stores the machine in OnInit so that ChangeTo also works from a click handler, which is passed
 * no machine, and reaches the view only through the owning cell.
 */
using Zavire.Framework.StateMachines;

namespace Zavire.Game.Features.Skins;

/// <summary>Base of a skin cell's three states: each shows its look on entry and watches its kind every frame.</summary>
public abstract class SkinItemStateBase : FsmState<IFsmManagerBase<SkinItemStateBase>>
{
    protected readonly SkinItemCtrl itemCtrl;

    protected IFsm<IFsmManagerBase<SkinItemStateBase>>? ownFsm;

    public NewSkinConst.SkinItemState itemState;

    protected SkinItemStateBase(SkinItemCtrl cell, NewSkinConst.SkinItemState state)
    {
        itemCtrl = cell;
        itemState = state;
    }

    protected override void OnInit(IFsm<IFsmManagerBase<SkinItemStateBase>> fsm)
    {
        base.OnInit(fsm);
        ownFsm = fsm;
    }

    protected override void OnEnter(IFsm<IFsmManagerBase<SkinItemStateBase>> fsm)
    {
        base.OnEnter(fsm);
        itemCtrl.RefreshStateShow(itemState);
    }

    /// <summary>
    /// Each state calls this on entry, with null to refuse clicks, since the previous state's
    /// handler would otherwise stay on the view; a recycled cell has no view and is skipped.
    /// </summary>
    protected void SetClick(Action<int>? click)
    {
        if (itemCtrl.skinItem is { } view)
            view.onClick = click;
    }

    /// <summary>
    /// Does nothing until OnInit has stored the machine.
    /// </summary>
    protected void ChangeTo<TState>() where TState : SkinItemStateBase
    {
        if (ownFsm is not null)
            ChangeState<TState>(ownFsm);
    }
}
