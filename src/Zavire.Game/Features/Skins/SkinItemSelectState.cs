using Zavire.Framework.StateMachines;

namespace Zavire.Game.Features.Skins;

/// <summary>The cell of the skin in use: takes no click and turns unlocked when another skin is put in use.</summary>
public sealed class SkinItemSelectState : SkinItemStateBase
{
    public SkinItemSelectState(SkinItemCtrl cell) : base(cell, NewSkinConst.SkinItemState.Select)
    {
    }

    protected override void OnEnter(IFsm<IFsmManagerBase<SkinItemStateBase>> fsm)
    {
        base.OnEnter(fsm);
        itemCtrl.UnlockSkin();
        SetClick(null);
    }

    protected override void OnUpdate(IFsm<IFsmManagerBase<SkinItemStateBase>> fsm, float elapse, float realElapse)
    {
        base.OnUpdate(fsm, elapse, realElapse);
        if (!itemCtrl.IsCurSelectSkinId())
            ChangeTo<SkinItemUnlockState>();
    }
}
