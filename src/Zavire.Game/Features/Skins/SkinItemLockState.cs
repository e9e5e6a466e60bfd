using Zavire.Framework.StateMachines;

namespace Zavire.Game.Features.Skins;

/// <summary>A locked cell: takes no click and turns unlocked once its skin is unlocked elsewhere.</summary>
public sealed class SkinItemLockState : SkinItemStateBase
{
    public SkinItemLockState(SkinItemCtrl cell) : base(cell, NewSkinConst.SkinItemState.Lock)
    {
    }

    protected override void OnEnter(IFsm<IFsmManagerBase<SkinItemStateBase>> fsm)
    {
        base.OnEnter(fsm);
        SetClick(null);
    }

    protected override void OnUpdate(IFsm<IFsmManagerBase<SkinItemStateBase>> fsm, float elapse, float realElapse)
    {
        base.OnUpdate(fsm, elapse, realElapse);
        if (itemCtrl.CheckIsUnlock())
            ChangeTo<SkinItemUnlockState>();
    }
}
