using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.StateMachines;
using Zavire.Game.Screens.Skins;
using Zavire.Game.Tables;

namespace Zavire.Game.Features.Skins;

/// <summary>
/// One cell of the skins screen: wraps the cell view and drives it with a state machine of three states (locked,
/// unlocked, in use). A click on an unlocked cell puts its skin in use; everything else the cell learns by asking its
/// kind every frame. Lives from the pooled object's arrival to <see cref="Recycle"/>. Main thread.
/// </summary>
public class SkinItemCtrl
{
    public const string FsmNamePrefix = "SkinItemFsm_";

    // Names the machines by a counter of the process: hash codes of live objects may repeat.
    private static int s_fsmSerial;

    public ComFsmManager<SkinItemStateBase>? itemFsm;

    public NewSkinItem? skinItem;

    public NewSkinConfig? skinConfig;

    public readonly NewSkinConst.SkinType skinType;

    /// <summary>1-based: the cell shows the kind's row of this rawIndex.</summary>
    public int ShowIndex { get; set; }

    public readonly float itemH, itemW;

    static SkinItemCtrl() => StaticResets.Register(() => s_fsmSerial = 0);

    public SkinItemCtrl(SceneObject item, NewSkinConst.SkinType type, int index, float height, float width)
    {
        skinType = type;
        itemH = height;
        itemW = width;
        skinItem = new NewSkinItem();
        skinItem.InstantiateNoNewItem(item);
        if (skinItem.rectTransform is { } rect)
        {
            rect.AnchorMin = new Vector2(0.5f, 1f);
            rect.AnchorMax = new Vector2(0.5f, 1f);
            rect.Pivot = new Vector2(0.5f, 1f);
        }
        ShowIndex = index;
        skinConfig = ConfigHelper.GetNewSkinConfig(type, index);
        RefreshIcon();
        skinItem.SetData(skinConfig?.id ?? 0, type);
        skinItem.rectTransform?.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, width);
        skinItem.rectTransform?.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, height);
        CreateFsm();
    }

    /// <summary>The state the cell shows; Lock once recycled.</summary>
    public NewSkinConst.SkinItemState CurState =>
        (itemFsm?.GetCurState() as SkinItemStateBase)?.itemState ?? NewSkinConst.SkinItemState.Lock;

    /// <summary>The cell's kind, or null for a value that is no kind.</summary>
    public ISkinKind? Kind
    {
        get
        {
            var control = ControlBase<NewSkinUIControl>.I;
            return skinType switch
            {
                NewSkinConst.SkinType.ballSkin => control.ballSkinControl,
                NewSkinConst.SkinType.cupSkin => control.cupSkinControl,
                NewSkinConst.SkinType.bgSkin => control.bgSkinControl,
                NewSkinConst.SkinType.headSkin => control.headSkinControl,
                NewSkinConst.SkinType.headFramSkin => control.headFrameSkinControl,
                _ => null,
            };
        }
    }

    public bool CheckIsUnlock() => skinConfig is { } row && Kind?.CheckIsUnlock(row.id) == true;

    public bool IsCurSelectSkinId() => skinConfig is { } row && Kind is { } kind && kind.CurUseSkinId == row.id;

    public void UnlockSkin()
    {
        if (skinConfig is { } row)
            Kind?.AddUnlockSkinId(row.id);
    }

    public void RefreshStateShow(NewSkinConst.SkinItemState state) => skinItem?.RefreshStateShow(state);

    /// <summary>Shows the row of rawIndex <paramref name="index"/> and reloads its icon.</summary>
    public void RefreshShowIndex(int index)
    {
        ShowIndex = index;
        skinConfig = ConfigHelper.GetNewSkinConfig(skinType, index);
        RefreshIcon();
    }

    /// <summary>Ends the state machine and gives the object back to the pool; a second call does nothing.</summary>
    public void Recycle()
    {
        itemFsm?.DestoryFsm();
        itemFsm = null;
        skinItem?.Recycle();
        skinItem = null;
    }

    private void RefreshIcon()
    {
        if (skinConfig is not { } row || skinItem is null)
            return;
        var names = NewSkinConst.Instance;
        switch (skinType)
        {
            case NewSkinConst.SkinType.headSkin:
                skinItem.SetIconSprite(names.GetHeadName(row.resIndex), NewSkinConst.headAtlasName);
                break;
            case NewSkinConst.SkinType.headFramSkin:
                skinItem.SetIconSprite(names.GetHeadFrameName(row.resIndex), NewSkinConst.headAtlasName);
                break;
            default:
                Kind?.LoadIconSprite(row.resIndex, OnIconLoaded);
                break;
        }
    }

    private void OnIconLoaded(Sprite sprite) => skinItem?.SetIconSprite(sprite);

    private void CreateFsm()
    {
        itemFsm?.DestoryFsm();
        itemFsm = new ComFsmManager<SkinItemStateBase>();
        itemFsm.Regist(FsmNamePrefix + ++s_fsmSerial,
            [new SkinItemLockState(this), new SkinItemUnlockState(this), new SkinItemSelectState(this)]);
        if (IsCurSelectSkinId())
            itemFsm.StartState<SkinItemSelectState>();
        else if (CheckIsUnlock())
            itemFsm.StartState<SkinItemUnlockState>();
        else
            itemFsm.StartState<SkinItemLockState>();
    }
}
