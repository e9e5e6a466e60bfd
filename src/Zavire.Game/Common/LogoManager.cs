using Zavire.Engine;
using Zavire.Framework.Localization;
using Zavire.Framework.Settings;

namespace Zavire.Game.Common;

/// <summary>Shows the logo picture of the build's platform and the current language when it wakes.</summary>
public class LogoManager : Component
{
    /// <summary>The Chinese logo.</summary>
    public Sprite? zh_sp;

    /// <summary>The logo of every other language and of the store build.</summary>
    public Sprite? cn_sp;

    public Image? image;

    protected override void Awake() => SetLogoByLang();

    public void SetLogoByLang()
    {
        image ??= GetComponent<Image>();
        if (image is null)
            return;
        var chinese = LangModule.LangTypeStatic is ELangType.ZH_CN or ELangType.ZH_TW;
        image.Sprite = GameInfo.ReleasePlatform == EReleasePlatform.RPGoogle || !chinese ? cn_sp : zh_sp;
    }
}
