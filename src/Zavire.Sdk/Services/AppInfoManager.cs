using Zavire.Engine;
using Zavire.Sdk.Bridge;

namespace Zavire.Sdk.Services;

/// <summary>
/// The app and device information facade: a component on the SDK root's object (<see cref="Instance"/> is null until the
/// SDK start adds it). Every operation follows the routing rule; with the SDK ignored texts are null, flags false, numbers 0.
/// </summary>
// The pass-through operations; those with logic of their own are in AppInfoManager.Logic.cs.
public sealed partial class AppInfoManager : Component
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

    public static string? GetPackageName() => SdkRoute.Call(static s => s.GetPackageName(), AppInfoAndroid.GetPackageName);

    public static string? GetVersionName() => SdkRoute.Call(static s => s.GetVersionName(), AppInfoAndroid.GetVersionName);

    /// <summary>The version first installed on the device.</summary>
    public static string? GetInstallVersion() => SdkRoute.Call(static s => s.GetInstallVersion(), AppInfoAndroid.GetInstallVersion);

    /// <summary>The running version is the first-installed one.</summary>
    public static bool IsInstallVersion() => SdkRoute.Call(static s => s.IsInstallVersion(), AppInfoAndroid.IsInstallVersion);

    public static string? GetAppChannel() => SdkRoute.Call(static s => s.GetAppChannel(), AppInfoAndroid.GetAppChannel);

    public static int GetAppChannelId() => SdkRoute.Call(static s => s.GetAppChannelId(), AppInfoAndroid.GetAppChannelId);

    public static void SetAppChannelId(int channelId) => SdkRoute.Run(s => s.SetAppChannelId(channelId), () => AppInfoAndroid.SetAppChannelId(channelId));

    public static bool IsFirstStartVer() => SdkRoute.Call(static s => s.IsFirstStartVer(), AppInfoAndroid.IsFirstStartVer);

    public static int GetStartNum() => SdkRoute.Call(static s => s.GetStartNum(), AppInfoAndroid.GetStartNum);

    /// <summary>Milliseconds since 1970 (UTC) of the first install.</summary>
    public static long GetFirstInstallTime() => SdkRoute.Call(static s => s.GetFirstInstallTime(), AppInfoAndroid.GetFirstInstallTime);

    public static int GetScreenWidth() => SdkRoute.Call(static s => s.GetScreenWidth(), AppInfoAndroid.GetScreenWidth);

    public static int GetScreenHeight() => SdkRoute.Call(static s => s.GetScreenHeight(), AppInfoAndroid.GetScreenHeight);

    /// <summary>The device's system language code; 1 is the Simplified-Chinese region.</summary>
    public static int GetSystemLanguage() => SdkRoute.Call(static s => s.GetSystemLanguage(), AppInfoAndroid.GetSystemLanguage);

    /// <summary>The device id; may be empty before the SDK has one.</summary>
    public static string? GetDeviceId() => SdkRoute.Call(static s => s.GetDeviceId(), AppInfoAndroid.GetDeviceId);

    public static string? GetUUID() => SdkRoute.Call(static s => s.GetUUID(), AppInfoAndroid.GetUUID);

    public static bool IsWifi() => SdkRoute.Call(static s => s.IsWifi(), AppInfoAndroid.IsWifi);

    public static bool IsRootSystem() => SdkRoute.Call(static s => s.IsRootSystem(), AppInfoAndroid.IsRootSystem);

    /// <summary>The OS region as a two-letter code ("US").</summary>
    public static string? GetOsCountryCode() => SdkRoute.Call(static s => s.GetOsCountryCode(), AppInfoAndroid.GetOsCountryCode);

    public static int GetPublishCountryCode() => SdkRoute.Call(static s => s.GetPublishCountryCode(), AppInfoAndroid.GetPublishCountryCode);

    public static string? GetPhoneInfo() => SdkRoute.Call(static s => s.GetPhoneInfo(), AppInfoAndroid.GetPhoneInfo);

    public static string? GetLocalMacAddress() => SdkRoute.Call(static s => s.GetLocalMacAddress(), AppInfoAndroid.GetLocalMacAddress);

    public static long GetAppBuildTime() => SdkRoute.Call(static s => s.GetAppBuildTime(), AppInfoAndroid.GetAppBuildTime);

    public static void ShowPreferences() => SdkRoute.Run(static s => s.ShowPreferences(), AppInfoAndroid.ShowPreferences);

    /// <summary>Free storage in MB.</summary>
    public static int GetSDAvailableSizeStatic() => SdkRoute.Call(static s => s.GetSDAvailableSizeStatic(), AppInfoAndroid.GetSDAvailableSizeStatic);

    /// <summary>The review-mode value; 0 is normal play.</summary>
    public static int GetDesignModeStatic() => SdkRoute.Call(static s => s.GetDesignModeStatic(), AppInfoAndroid.GetDesignModeStatic);

    public static bool ShowMoreGameStatic() => SdkRoute.Call(static s => s.ShowMoreGameStatic(), AppInfoAndroid.ShowMoreGameStatic);

    /// <summary>An online configuration parameter by key.</summary>
    public static string? GetOnlineConfigParams(string? param) =>
        SdkRoute.Call(s => s.GetOnlineConfigParams(param), () => AppInfoAndroid.GetOnlineConfigParams(param));

    public static string? GetOnlineConfigParamsByAppVer(string? param) =>
        SdkRoute.Call(s => s.GetOnlineConfigParamsByAppVer(param), () => AppInfoAndroid.GetOnlineConfigParamsByAppVer(param));

    public static int GetDeviceLocalStatic() => SdkRoute.Call(static s => s.GetDeviceLocalStatic(), AppInfoAndroid.GetDeviceLocalStatic);

    public static void JumpToAppSetting() => SdkRoute.Run(static s => s.JumpToAppSetting(), AppInfoAndroid.JumpToAppSetting);

    /// <summary>Asks for the online country code; the answer comes by <c>OnlineIsoCountryCodeCallback</c>.</summary>
    public static void GetOnlineOsCountryCode() => SdkRoute.Run(static s => s.GetOnlineOsCountryCode(), AppInfoAndroid.GetOnlineOsCountryCode);

    /// <summary>The device's locale language code (0 English, 1 Simplified Chinese, ...).</summary>
    public static int GetLocaleLanguageCode() => SdkRoute.Call(static s => s.GetLocaleLanguageCode(), AppInfoAndroid.GetLocaleLanguageCode);

    /// <summary>Milliseconds since 1970 (UTC) of the launch before this one.</summary>
    public static long GetAppLastLaunchTimeStatic() => SdkRoute.Call(static s => s.GetAppLastLaunchTimeStatic(), AppInfoAndroid.GetAppLastLaunchTimeStatic);

    public static string? GetUmengAppKey() => SdkRoute.Call(static s => s.GetUmengAppKey(), AppInfoAndroid.GetUmengAppKey);

    public static string? GetAllOnlineConfigParamsStatic() =>
        SdkRoute.Call(static s => s.GetAllOnlineConfigParamsStatic(), AppInfoAndroid.GetAllOnlineConfigParamsStatic);

    public static void OpenPrivacyRecallActStatic() => SdkRoute.Run(static s => s.OpenPrivacyRecallActStatic(), AppInfoAndroid.OpenPrivacyRecallActStatic);

    public static void JumpToPermissionSettingStatic() =>
        SdkRoute.Run(static s => s.JumpToPermissionSettingStatic(), AppInfoAndroid.JumpToPermissionSettingStatic);

    public static bool ShowPrivacyRecallStatic() => SdkRoute.Call(static s => s.ShowPrivacyRecallStatic(), AppInfoAndroid.ShowPrivacyRecallStatic);

    /// <summary>The locale's country code; 100 is China.</summary>
    public static int GetLocaleCountryCode() => SdkRoute.Call(static s => s.GetLocaleCountryCode(), AppInfoAndroid.GetLocaleCountryCode);

    public static string? GetChannelInfoStatic() => SdkRoute.Call(static s => s.GetChannelInfoStatic(), AppInfoAndroid.GetChannelInfoStatic);
}
