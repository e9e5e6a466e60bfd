using System.Globalization;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.UI;
using Zavire.Game.Common;
using Zavire.Game.Features.Props;
using Zavire.Game.Features.Skins;
using Zavire.Game.Levels;
using Zavire.Game.Screens.Shared;
using Zavire.Game.Screens.Toolkit;
using Zavire.Game.Tables;
using Zavire.Sdk.Ads;

namespace Zavire.Game.Screens.InGame;

/// <summary>
/// One button of the prop bar, on a pooled template copy: the prop's icon and count, its use face, its video face when
/// it has run out, their grey looks while a use runs and a mask while it cannot be used. The prop's control decides
/// which face shows. Main thread.
/// </summary>
public sealed class MainFunPropItem<T> : BaseItem, IMainFunProp where T : MainFunPropData, new()
{
    /// <summary>The button picture when no background skin says otherwise.</summary>
    public const string ButtonSprite = "qpx_ty_b1";

    /// <summary>The bound button's object is named this plus the prop type ("MainFunPropItem_Revoca").</summary>
    public const string NamePrefix = "MainFunPropItem_";

    private static readonly string[] s_icons = ["imgIcon01", "imgIcon02", "imgIcon03", "imgIcon04", "imgIcon05", "imgIcon06"];

    private readonly SkinColorSet _skinColors = new();
    private MainFunPropControl<T>? _control;
    private SceneObject? _useFace;
    private SceneObject? _useGray;
    private SceneObject? _videoFace;
    private SceneObject? _videoGray;
    private Text? _num;
    private Text? _numGray;
    private Image? _mask;
    private int _shownNum = int.MinValue;

    /// <summary>The bound control, or null.</summary>
    public MainFunPropControl<T>? Control => _control;

    public bool Masked => _mask is { } mask && mask.SceneObject.IsActiveSelf;

    protected override void InitializeComponent()
    {
        _useFace = Get("btnDirecUseItem");
        _useGray = Get("DirecUseItemGray");
        _videoFace = Get("objADItem");
        _videoGray = Get("ADItemGray");
        _num = Get<Text>("texItemNum");
        _numGray = Get<Text>("texItemNumGray");
        _mask = Get<Image>("imgMask");
        FindSkinColorControls();
    }

    /// <summary>Binds button and control both ways, shows the prop and starts the control's button machine.</summary>
    public void SetData(MainFunPropControl<T> control)
    {
        _control = control;
        control.mainFunPropItem = this;
        // One name per prop, so a path (a script's or a test's) reaches each button of the bar.
        if (sceneling is { } obj)
            obj.Name = NamePrefix + control.propType;
        _shownNum = int.MinValue;
        Get<UIVideoBtn>("btnItemAD")?.ResetVideoBtnData(control.videoID);
        Get<Shower>("ADItemGray")?.SetGrayType(control.isNeedGray);
        Get<Shower>("DirecUseItemGray")?.SetGrayType(control.isNeedGray);
        foreach (var icon in s_icons)
        {
            if (Get<Image>(icon) is { } image)
                UIExtension.SetSprite(image, control.iconName, control.iconAtlasName, true);
        }
        var n = control.addNumByAD;
        var plus = "+" + n.ToString(CultureInfo.InvariantCulture);
        SetText("texItemADNumGray", plus);
        SetText("texItemADNum", plus);
        Get("objAddUseItem")?.SetActive(n == 0);
        Get("objAddUseItemGray")?.SetActive(n == 0);
        Get("objAddItemNum")?.SetActive(n > 0);
        Get("objAddItemNumGray")?.SetActive(n > 0);
        BindClicks(control);
        control.CreateFsm();
        RefreshSkinColors();
        RefreshButtonSprites();
        RemoveSkinRefreshActions();
        AddSkinRefreshActions();
    }

    private void BindClicks(MainFunPropControl<T> control)
    {
        if (Get<Button>("btnDirecUseItem") is { } use)
        {
            use.OnClick.RemoveAllListeners();
            UIExtension.AddClick(use, () => control.Use(1, true));
        }
        if (Get<UIVideoBtn>("btnItemAD") is { } video)
        {
            video.RemoveVideoBtnListeners();
            video.AddVideoBtnEvent(static _ => { });
            video.AddVideoPlayCallBack(watched =>
            {
                if (watched)
                    control.UseItemByAD();
            });
        }
        if (Get("DirecUseItemGray") is { } useGray)
            UIExtension.AddClick(useGray, () => GrayToast(control.propType));
        if (Get("ADItemGray") is { } videoGray)
            UIExtension.AddClick(videoGray, () => GrayToast(control.propType));
    }

    // A grey face catches taps only where its prop greys it (add cup, bottom pour); it says why the prop is not at hand.
    private static void GrayToast(UtilityConst.ItemType type)
    {
        var texts = SingleClass<LangConfigHelper>.Instance;
        var text = type switch
        {
            UtilityConst.ItemType.AddCup => texts.MainFunUI_AddTip,
            UtilityConst.ItemType.AddTap => texts.ItemAlreadyUse_Tip,
            UtilityConst.ItemType.Revoca => texts.MainFunUI_RevocationAll,
            _ => null,
        };
        if (text is not null)
            UtilityHelper.ShowToastTip(text, null);
    }

    /// <summary>Writes the count, then shows exactly the face of <paramref name="state"/> when it changed.</summary>
    public void RefreshCurItemState(ItemState state)
    {
        RefreshItemNumShow();
        if (_control is null || state == _control.curItemState)
            return;
        _control.curItemState = state;
        _useFace?.SetActive(state == ItemState.NormalBtn);
        _useGray?.SetActive(state == ItemState.NormalBtnGray);
        _videoFace?.SetActive(state == ItemState.VideoBtn);
        _videoGray?.SetActive(state == ItemState.VideoBtnGray);
    }

    /// <summary>The count on both looks; written only when it changed, so a resting frame makes no text.</summary>
    public void RefreshItemNumShow()
    {
        if (_control is null || _control.curHaveNum == _shownNum)
            return;
        _shownNum = _control.curHaveNum;
        var text = _shownNum.ToString(CultureInfo.InvariantCulture);
        if (_num is not null)
            _num.Value = text;
        if (_numGray is not null)
            _numGray.Value = text;
    }

    public void SetMask(bool on)
    {
        if (_mask is { } mask && mask.SceneObject.IsActiveSelf != on)
            mask.SceneObject.SetActive(on);
    }

    /// <summary>Back to the level's pool; the button's object is reused for the next screen.</summary>
    public void Recycle()
    {
        RemoveSkinRefreshActions();
        if (_control?.mainFunPropItem == this)
            _control.mainFunPropItem = null;
        _control = null;
        if (sceneling is { } obj)
            ControlBase<LevelControl>.I.normalPool?.UnSpawn(obj);
    }

    // The four faces, three of the icons and the two count texts follow the background skin in use.
    private void FindSkinColorControls() =>
        _skinColors.Find(Get("btnItemAD"), Get("imgIcon04"), Get("imgIcon03"), Get("imgIcon01"), Get("texItemADNum"),
            Get("texItemNum"), Get("ADItemGray"), Get("DirecUseItemGray"), Get("btnDirecUseItem"));

    /// <summary>Colours the button's skin-coloured parts for the background skin in use.</summary>
    public void RefreshSkinColors() => _skinColors.Refresh();

    private static BgSkinControl? BgSkin => ControlBase<NewSkinUIControl>.I.bgSkinControl;

    // A new background skin re-colours the button and gives it its button picture at once.
    private void AddSkinRefreshActions()
    {
        if (BgSkin is not { } bg)
            return;
        bg.AddRefreshSkinAction(RefreshSkinColors);
        bg.AddRefreshSkinAction(RefreshButtonSprites);
    }

    private void RemoveSkinRefreshActions()
    {
        if (BgSkin is not { } bg)
            return;
        bg.RemoveRefreshSkinAction(RefreshSkinColors);
        bg.RemoveRefreshSkinAction(RefreshButtonSprites);
    }

    /// <summary>The button picture of the background skin in use on the four faces.</summary>
    public void RefreshButtonSprites()
    {
        var name = BgSkin?.GetMainFunPropBtnImgName() ?? ButtonSprite;
        foreach (var face in (ReadOnlySpan<string>)["btnDirecUseItem", "btnItemAD", "DirecUseItemGray", "ADItemGray"])
        {
            if (Get<Image>(face) is { } image)
                UIExtension.SetSprite(image, name, UIAtlas.PublickIcon);
        }
    }

    private void SetText(string outlet, string value)
    {
        if (Get<Text>(outlet) is { } text)
            text.Value = value;
    }
}
