using Zavire.Engine;
using Zavire.Framework.UI;
using Zavire.Game.Board;
using Zavire.Game.Screens.Shared;
using Zavire.Game.Screens.Toolkit;
using Zavire.Sdk.Bridge;
using Zavire.Sdk.User;

namespace Zavire.Game.Screens.Settings;

/// <summary>
/// The settings of the home screen: share, feedback, data-protection consent, privacy policy and user agreement, each
/// shown only while its SDK switch is open, and close. The two legal buttons' group hides when both are closed.
/// </summary>
public class HomeSettingUI : BaseUI
{
    private Button? btnShare, btnFeedBack, btnGDPR, texBtnPrivacy, texBtnUseP, btnClose;
    private SceneObject? objSdk;
    private Image? imgTopBg;
    private readonly SkinColorSet _skinColors = new();

    public HomeSettingUI()
    {
        UINode = EUINode.UIStory;
        OpenAnim = EUIAnim.None;
        CloseAnim = EUIAnim.None;
    }

    protected override void InitializeComponent()
    {
        btnShare = Get<Button>(nameof(btnShare));
        btnFeedBack = Get<Button>(nameof(btnFeedBack));
        btnGDPR = Get<Button>(nameof(btnGDPR));
        texBtnPrivacy = Get<Button>(nameof(texBtnPrivacy));
        texBtnUseP = Get<Button>(nameof(texBtnUseP));
        btnClose = Get<Button>(nameof(btnClose));
        objSdk = Get(nameof(objSdk));
        imgTopBg = Get<Image>(nameof(imgTopBg));
        FindSkinColorControls();
    }

    protected override void Initialize()
    {
        base.Initialize();
        BindSwitch(SDKOpenFunction.ShowShare, btnShare);
        BindSwitch(SDKOpenFunction.ShowFeedback, btnFeedBack);
        BindSwitch(SDKOpenFunction.GDPRUser, btnGDPR);
        BindSwitch(SDKOpenFunction.ShowPolicy, texBtnPrivacy);
        BindSwitch(SDKOpenFunction.ShowUserProtocol, texBtnUseP);
    }

    public override void Refresh()
    {
        if (sceneling is null)
            return;
        objSdk?.SetActive(texBtnPrivacy is { SceneObject.IsActiveInHierarchy: true } || texBtnUseP is { SceneObject.IsActiveInHierarchy: true });
        RefreshPopBg();
        RefreshSkinColors();
        BoardArt.BgSkin?.AddRefreshSkinAction(RefreshPopBg);
        BoardArt.BgSkin?.AddRefreshSkinAction(RefreshSkinColors);
    }

    protected override void OpenLater()
    {
        base.OpenLater();
        ScreenButtons.Bind(btnShare, ShareApp);
        ScreenButtons.Bind(btnClose, CloseSelf);
    }

    protected override void CloseBefore()
    {
        BoardArt.BgSkin?.RemoveRefreshSkinAction(RefreshPopBg);
        BoardArt.BgSkin?.RemoveRefreshSkinAction(RefreshSkinColors);
        base.CloseBefore();
    }

    /// <summary>The skin-coloured controls of the three service buttons (those their template gives one).</summary>
    protected virtual void FindSkinColorControls() =>
        _skinColors.Find(btnGDPR?.SceneObject, btnFeedBack?.SceneObject, btnShare?.SceneObject);

    /// <summary>Colours them for the background skin in use.</summary>
    protected virtual void RefreshSkinColors() => _skinColors.Refresh();

    // The pop-up top of the background skin in use behind the title.
    private void RefreshPopBg() => BoardArt.BgSkin?.SetPopUIbgSp(sprite =>
    {
        if (imgTopBg.IsAlive())
            imgTopBg.Sprite = sprite;
    });

    private static void ShareApp() => AppUserManager.ShowShareApp(0, "", "");

    private static void BindSwitch(SDKOpenFunction function, Button? button)
    {
        if (button is not null)
            SDKExtension.BindFunctionBtn(function, button);
    }
}
