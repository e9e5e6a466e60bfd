using Zavire.Engine;
using Zavire.Framework.UI;
using Zavire.Game.Board;
using Zavire.Game.Common;
using Zavire.Game.Features.Guides;
using Zavire.Game.Features.Skins;
using Zavire.Game.Flow;
using Zavire.Game.Screens.Toolkit;

namespace Zavire.Game.Screens.Popups;

/// <summary>
/// The bottom-pour tutorial: a demo board in "ObjGif" that plays a bottom pour again and again, and three buttons:
/// "Btn_UseItem" closes it and uses the prop once, "Btn_Cancel" and "btnClose" only close it. The level's board is
/// as it was once the window closes. Main thread.
/// </summary>
public class PropUseGuideUI : BaseUI
{
    private readonly List<SkinColorControl> _skinColors = new();
    private readonly Action _refreshTop;
    private readonly Action _refreshColors;
    private Image? _topImg;
    private RectTransform? _gif;
    private Button? _cancel;
    private Button? _use;
    private Button? _close;

    public PropUseGuideUI()
    {
        UINode = EUINode.UITip;
        _refreshTop = RefreshTopImg;
        _refreshColors = RefreshSkinColors;
    }

    protected override void InitializeComponent()
    {
        _gif = Get<RectTransform>("ObjGif");
        _cancel = Get<Button>("Btn_Cancel");
        _use = Get<Button>("Btn_UseItem");
        _close = Get<Button>("btnClose");
        _ = Get<Canvas>("imgMask");
        _ = Get("ObjGifBG");
        _topImg = Get<Image>("imgTopImg");
        FindSkinColorControls();
    }

    protected override void Initialize()
    {
        base.Initialize();
        if (Get<Canvas>("imgMask") is { } mask)
            mask.SortingLayerName = GuideControl.GuideLayer;
    }

    /// <summary>Finds the skin-colour controls of the demo area and the two buttons.</summary>
    protected virtual void FindSkinColorControls()
    {
        _skinColors.Clear();
        foreach (var outlet in new[] { "ObjGifBG", "Btn_UseItem", "Btn_Cancel" })
        {
            if (Get(outlet)?.GetComponent<SkinColorControl>() is { } control)
                _skinColors.Add(control);
        }
    }

    /// <summary>Colours the demo area and the buttons in the background skin's colours.</summary>
    protected virtual void RefreshSkinColors()
    {
        if (BoardArt.BgSkin is not { } bg)
            return;
        foreach (var control in _skinColors)
        {
            if (control.IsAlive())
                control.RefreshSkin(bg.curResId);
        }
    }

    public override void Refresh()
    {
        base.Refresh();
        RefreshTopImg();
        RefreshSkinColors();
        BoardArt.BgSkin?.AddRefreshSkinAction(_refreshTop);
        BoardArt.BgSkin?.AddRefreshSkinAction(_refreshColors);
    }

    // The header band in the background skin's colours.
    private void RefreshTopImg() => BoardArt.BgSkin?.SetPopUIbgSp(sprite =>
    {
        if (_topImg.IsAlive())
            _topImg!.Sprite = sprite;
    });

    protected override void OpenLater()
    {
        base.OpenLater();
        if (sceneling is not null)
            UtilityWays.Instance.UI_scaleShow(sceneling.Transform.Find("Panel") ?? sceneling.Transform, null, false);
        PropUseGuideUICtrl.originCupH = SingleClass<CupCtrl>.Instance.cupHcupW_value.CurValue01;
        if (_gif is not null)
            PropUseGuideUICtrl.LoadGuideDataCups(_gif, BindButtons);
        else
            BindButtons();
    }

    private void BindButtons()
    {
        if (_cancel is not null)
            UIExtension.AddClick(_cancel, CloseSelf);
        if (_close is not null)
            UIExtension.AddClick(_close, CloseSelf);
        if (_use is not null)
            UIExtension.AddClick(_use, () =>
            {
                CloseSelf();
                SingleClass<MainFunUICtrl>.Instance.tapItemControl.Use(1, false);
            });
    }

    protected override void CloseBefore()
    {
        base.CloseBefore();
        BoardArt.BgSkin?.RemoveRefreshSkinAction(_refreshTop);
        BoardArt.BgSkin?.RemoveRefreshSkinAction(_refreshColors);
        PropUseGuideUICtrl.ClosePropGuideUI();
    }
}
