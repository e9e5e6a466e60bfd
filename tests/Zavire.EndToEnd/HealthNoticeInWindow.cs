using Zavire.Engine;
using Zavire.Framework.Localization;
using Zavire.Sdk.User;
using Zavire.Testing;

namespace Zavire.EndToEnd;

/// <summary>
/// The health-notice banner from the built-in template, shown as a mainland build's start shows it, so that the one real
/// window of this process draws it too (this game's own build is a Google build and never shows it).
/// </summary>
internal static class HealthNoticeInWindow
{
    /// <summary>A Simplified-Chinese phone without the native information page; the banner placed and scrolling for
    /// <paramref name="seconds"/> so that its advice is on the strip.</summary>
    public static AntiAddiction Show(TestHost test, float seconds)
    {
        NativeSide.Install(test, NativeSide.WithSwitches(("getAppInfoPageVersion", 1), ("getSystemLanguage", 1), ("getUnderAgeLimitLevelStatic", 0)));
        test.Host.Preferences.SetInt("ELangType", (int)ELangType.ZH_CN);
        LangModule.GetAPPLangType(LocalELangLibrary.ZH_CN | LocalELangLibrary.EN, ELangType.EN);
        var users = new SceneObject("ZVKSDKManager").AddComponent<AppUserManager>();
        test.Step();
        AppUserManager.ShowAntiAddiction(false, -26f, "#ffffff", AppUserManager.StartNotice(AppUserManager.GetUnderAgeLimitLevelStatic()));
        test.Step((int)(seconds * 60));
        return (AntiAddiction)users.antiAddiction!;
    }
}
