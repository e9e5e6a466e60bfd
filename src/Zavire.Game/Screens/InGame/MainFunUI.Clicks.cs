using Zavire.Engine;
using Zavire.Framework.Logging;
using Zavire.Framework.UI;
using Zavire.Game.Screens.Race;
using Zavire.Game.Screens.Skins;
using Zavire.Sdk.Ads;

namespace Zavire.Game.Screens.InGame;

public sealed partial class MainFunUI
{
    /// <summary>(Re)binds the buttons: earlier listeners go first, so repeated binding leaves one per button.</summary>
    public void ClickEventRegister()
    {
        if (!isInstance || m_isDispose)
            return;
        Bind("btnRestart", OnRestart);
        Bind("btnSetting", () => OpenOther("SettingUI"));
        BindSkipVideo();
        Bind("btnSkin", () => Module.Show<NewSkinUI>());
        Bind("Btn_SpecialGift", () => OpenOther("SpecialGiftUI"));
        Bind("Btn_Race", () => Module.Show<RaceProShowUI>());
    }

    private void Bind(string outlet, Action action)
    {
        if (Get<Button>(outlet) is not { } button)
            return;
        button.OnClick.RemoveAllListeners();
        UIExtension.AddClick(button, action);
    }

    private void OnRestart()
    {
        Hud.RestartLevel();
        _objSkipAD?.SetActive(Hud.IsShowBtnSkipLv);
        _objStateTip?.SetActive(false);
    }

    // The video button starts its own video on a click; its result skips the level.
    private void BindSkipVideo()
    {
        if (Get<UIVideoBtn>("btnSkipAD") is not { } skip)
            return;
        skip.RemoveVideoBtnListeners();
        skip.AddVideoBtnEvent(static _ => { });
        skip.AddVideoPlayCallBack(OnSkipVideo);
    }

    private void OnSkipVideo(bool watched)
    {
        if (!watched || m_isDispose)
            return;
        Level.CurLevelIndex += 1;
        LoadLevelShow();
    }

    // The windows behind these buttons belong to their own screens: opened by name through the registry.
    private static void OpenOther(string className)
    {
        foreach (var registration in WindowRegistry.All)
        {
            if (registration.Type.Name != className)
                continue;
            var full = registration.FullName;
            Module.Open(full[..full.LastIndexOf('.')], className);
            return;
        }
        CLog.Error("MainFunUI: " + className + " is not registered");
    }
}
