using Zavire.Engine;
using Zavire.Framework.Localization;

namespace Zavire.Game.Common;

/// <summary>Shows the Chinese or the English picture by the current language when it wakes, at the sprite's own size.</summary>
public class LogoSelector : Component
{
    public Sprite? enSp;

    public Sprite? chSp;

    protected override void Awake()
    {
        if (GetComponent<Image>() is not { } image)
            return;
        image.Sprite = LangModule.LangTypeStatic is ELangType.ZH_CN or ELangType.ZH_TW ? chSp : enSp;
        image.SetNativeSize();
    }
}
