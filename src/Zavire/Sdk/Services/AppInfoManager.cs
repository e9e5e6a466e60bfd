using Zavire.Engine;
using Zavire.Framework.Logging;
using Zavire.Sdk.Bridge;

namespace Zavire.Sdk.Services;

/// <summary>
/// The app and device information facade: a component on the SDK root's object (<see cref="Instance"/> is null until the
/// SDK start adds it). Every operation follows the routing rule; with the SDK ignored texts are null, flags false, codes 0.
/// </summary>
// Incomplete: carries the operations the SDK root and today's callers use; the rest of the facade lands with its own work.
public sealed class AppInfoManager : Component
{
    private static AppInfoManager? s_instance;

    static AppInfoManager() => StaticResets.Register(() => s_instance = null);

    public static AppInfoManager? Instance => s_instance.IsAlive() ? s_instance : null;

    protected override void Awake() => s_instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(s_instance, this))
            s_instance = null;
    }

    /// <summary>The device's locale language code (0 English, 1 Simplified Chinese, ...).</summary>
    public static int GetLocaleLanguageCode() => SdkRoute.Call(static s => s.GetLocaleLanguageCode(), AppInfoAndroid.GetLocaleLanguageCode);

    /// <summary>The device's system language code; 1 is the Simplified-Chinese region.</summary>
    public static int GetSystemLanguage() => SdkRoute.Call(static s => s.GetSystemLanguage(), AppInfoAndroid.GetSystemLanguage);

    /// <summary>The device id; may be empty before the SDK has one.</summary>
    public static string? GetDeviceId() => SdkRoute.Call(static s => s.GetDeviceId(), AppInfoAndroid.GetDeviceId);

    public static string? GetPackageName() => SdkRoute.Call(static s => s.GetPackageName(), AppInfoAndroid.GetPackageName);

    public static string? GetVersionName() => SdkRoute.Call(static s => s.GetVersionName(), AppInfoAndroid.GetVersionName);

    /// <summary>The maker's analytics id of the device.</summary>
    public static string? GetZvkId()
    {
        CLog.SDKLog("获取设备ID：");
        return SdkRoute.Call(static s => s.GetZvkId(), AppInfoAndroid.GetUmengAppKey);
    }

    public static bool IsInstallVersion() => SdkRoute.Call(static s => s.IsInstallVersion(), AppInfoAndroid.IsInstallVersion);

    public static bool IsFirstStartVer() => SdkRoute.Call(static s => s.IsFirstStartVer(), AppInfoAndroid.IsFirstStartVer);

    public static bool IsWifi() => SdkRoute.Call(static s => s.IsWifi(), AppInfoAndroid.IsWifi);

    public static bool IsRootSystem() => SdkRoute.Call(static s => s.IsRootSystem(), AppInfoAndroid.IsRootSystem);

    public static bool ShowMoreGameStatic() => SdkRoute.Call(static s => s.ShowMoreGameStatic(), AppInfoAndroid.ShowMoreGameStatic);

    /// <summary>The review-mode value; 0 is normal play.</summary>
    public static int GetDesignModeStatic() => SdkRoute.Call(static s => s.GetDesignModeStatic(), AppInfoAndroid.GetDesignModeStatic);

    public static bool ShowPrivacyRecallStatic() => SdkRoute.Call(static s => s.ShowPrivacyRecallStatic(), AppInfoAndroid.ShowPrivacyRecallStatic);

    public static void OpenPrivacyRecallActStatic() => SdkRoute.Run(static s => s.OpenPrivacyRecallActStatic(), AppInfoAndroid.OpenPrivacyRecallActStatic);
}
