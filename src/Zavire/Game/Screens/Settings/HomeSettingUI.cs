using Zavire.Engine;
using Zavire.Framework.Logging;
using Zavire.Framework.UI;
using Zavire.Game.Screens.Toolkit;
using Zavire.Sdk.Bridge;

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
    }

    protected override void OpenLater()
    {
        base.OpenLater();
        ScreenButtons.Bind(btnShare, ShareApp);
        ScreenButtons.Bind(btnClose, CloseSelf);
    }

    /// <summary>The skin-coloured controls of the three service buttons.</summary>
    // Incomplete: the buttons follow the background skin's colours once the skin kinds land.
    protected virtual void FindSkinColorControls()
    {
    }

    // Incomplete: re-colours the buttons with the background skin once the skin kinds land.
    protected virtual void RefreshSkinColors()
    {
    }

    // Incomplete: the pop-up background follows the background skin once the skin kinds land; the template's default shows.
    private void RefreshPopBg() => _ = imgTopBg;

    // Incomplete: sharing the app goes through the user services once they offer it.
    private static void ShareApp() => CLog.UILog("分享尚未接入");

    private static void BindSwitch(SDKOpenFunction function, Button? button)
    {
        if (button is not null)
            SDKExtension.BindFunctionBtn(function, button);
    }
}
