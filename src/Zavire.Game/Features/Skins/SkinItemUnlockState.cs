using Zavire.Framework.StateMachines;

namespace Zavire.Game.Features.Skins;

/// <summary>An unlocked cell: a click puts its skin in use at once; it turns selected when the skin is put in use elsewhere.</summary>
public sealed class SkinItemUnlockState : SkinItemStateBase
{
    public SkinItemUnlockState(SkinItemCtrl cell) : base(cell, NewSkinConst.SkinItemState.Unlock)
    {
    }

    protected override void OnEnter(IFsm<IFsmManagerBase<SkinItemStateBase>> fsm)
    {
        base.OnEnter(fsm);
        itemCtrl.UnlockSkin();
        SetClick(UseThisSkin);
    }

    protected override void OnUpdate(IFsm<IFsmManagerBase<SkinItemStateBase>> fsm, float elapse, float realElapse)
    {
        base.OnUpdate(fsm, elapse, realElapse);
        if (itemCtrl.IsCurSelectSkinId())
            ChangeTo<SkinItemSelectState>();
    }

    private void UseThisSkin(int id)
    {
        itemCtrl.Kind?.UseSkin(id);
        ChangeTo<SkinItemSelectState>();
    }
}
