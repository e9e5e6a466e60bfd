/*
 * Answers app and device questions, and triggers a few native actions, by calling static Android
 * methods through AndroidBridge. Queries go through Get, identifiers through Id and actions
 * without a result through Run, and these three helpers supply the GameActHelper class and the SDK
 * log tag. The online-parameter lookups and the Umeng key name another native class, so they call
 * AndroidBridge directly. No results are kept here, so repeated reads ask the bridge again.
 */
using Zavire.Engine;
using Zavire.Framework.Logging;
using Zavire.Sdk.Bridge;

namespace Zavire.Sdk.Services;

/// <summary>The Android bridge of the app and device information facade: one native static call each, with its "调用安卓" line.</summary>
public static class AppInfoAndroid
{
    /// <summary>
    /// The text must match the native method's name exactly, and the type argument its return type;
    /// the C# compiler checks neither.
    /// </summary>
    public static string? GetPackageName() => Get<string?>("getPackageName");

    public static string? GetVersionName() => Get<string?>("getVersionName");

    public static string? GetInstallVersion() => Get<string?>("getInstallVersion");

    public static bool IsInstallVersion() => Get<bool>("isInstallVersion");

    public static string? GetAppChannel() => Get<string?>("getAppChannel");

    public static int GetAppChannelId() => Get<int>("getAppChannelId");

    /// <summary>
    /// nameof passes the parameter's own name along with the value, so renaming the C# parameter
    /// also changes the name the bridge receives.
    /// </summary>
    public static void SetAppChannelId(int channelId) => Run("setAppChannelId", new NativeArg(nameof(channelId), channelId));

    public static bool IsFirstStartVer() => Get<bool>("isFirstStartVer");

    public static int GetStartNum() => Get<int>("getStartNum");

    /// <summary>
    /// Read as a long, as are the build time and last launch time; the type argument has to stay in
    /// step with the declared return type.
    /// </summary>
    public static long GetFirstInstallTime() => Get<long>("getFirstInstallTime");

    public static int GetScreenWidth() => Get<int>("getScreenWidth");

    public static int GetScreenHeight() => Get<int>("getScreenHeight");

    public static int GetSystemLanguage() => Get<int>("getSystemLanguage");

    /// <summary>
    /// Identifiers take the Id path, that is AndroidBridge.GetIdentifier instead of the plain Get;
    /// a new identifier query belongs there too.
    /// </summary>
    public static string? GetDeviceId() => Id("getDeviceId");

    public static string? GetUUID() => Id("getUUID");

    public static bool IsWifi() => Get<bool>("isWifi");

    public static bool IsRootSystem() => Get<bool>("isRootSystem");

    public static string? GetOsCountryCode() => Get<string?>("getOsCountryCode");

    public static int GetPublishCountryCode() => Get<int>("getPublishCountryCode");

    public static string? GetPhoneInfo() => Get<string?>("getPhoneInfo");

    public static string? GetLocalMacAddress() => Id("getLocalMacAddress");

    public static string? GetAndroidId() => Id("getAndroidId");

    public static string? GetIMEI() => Id("getIMEI");

    public static string? GetIMSI() => Id("getIMSI");

    public static long GetAppBuildTime() => Get<long>("getAppBuildTime");

    public static void ShowPreferences() => Run("showPreferences");

    public static int GetSDAvailableSizeStatic() => Get<int>("getSDAvailableSizeStatic");

    public static int GetDesignModeStatic() => Get<int>("getDesignModeStatic");

    public static bool ShowMoreGameStatic() => Get<bool>("showMoreGameStatic");

    /// <summary>
    /// Calls the bridge directly because the method lives on BaseActivityHelper and takes an
    /// argument, while the Get helper offers neither choice.
    /// </summary>
    public static string? GetOnlineConfigParams(string? param) =>
        AndroidBridge.Get<string?>(AndroidClass.BaseActivityHelper, "getOnlineConfigParams", LogTAG.SDK, new NativeArg(nameof(param), param));

    public static string? GetOnlineConfigParamsByAppVer(string? param) =>
        AndroidBridge.Get<string?>(AndroidClass.BaseActivityHelper, "getOnlineConfigParamsByAppVer", LogTAG.SDK, new NativeArg(nameof(param), param));

    public static void SetGameId(int gameId) => Run("setGameId", new NativeArg(nameof(gameId), gameId));

    public static int GetDeviceLocalStatic() => Get<int>("getDeviceLocalStatic");

    public static void JumpToAppSetting() => Run("jumpToAppSetting");

    /// <summary>
    /// Returns nothing despite its name: it only starts the native call, and the caller gets no
    /// country code from it.
    /// </summary>
    public static void GetOnlineOsCountryCode() => Run("getOnlineOsCountryCode");

    public static int GetLocaleLanguageCode() => Get<int>("getLocaleLanguageCode");

    public static long GetAppLastLaunchTimeStatic() => Get<long>("getAppLastLaunchTimeStatic");

    /// <summary>
    /// The only call here on UserAppHelper.
    /// </summary>
    public static string? GetUmengAppKey() => AndroidBridge.Get<string?>(AndroidClass.UserAppHelper, "getUmengAppKey", LogTAG.SDK);

    /// <summary>
    /// Goes to GameActHelper, unlike the two lookups of a single online parameter, which use
    /// BaseActivityHelper.
    /// </summary>
    public static string? GetAllOnlineConfigParamsStatic() => Get<string?>("getAllOnlineConfigParamsStatic");

    public static void OpenPrivacyRecallActStatic() => Run("openPrivacyRecallActStatic");

    public static void JumpToPermissionSettingStatic() => Run("jumpToPermissionSettingStatic");

    public static bool ShowPrivacyRecallStatic() => Get<bool>("showPrivacyRecallStatic");

    public static int GetLocaleCountryCode() => Get<int>("getLocaleCountryCode");

    public static string? GetChannelInfoStatic() => Get<string?>("getChannelInfoStatic");

    /// <summary>
    /// Changing this class redirects Get, Id and Run together, but not the calls that name their
    /// class themselves.
    /// </summary>
    private static NativeClass Game => AndroidClass.GameActHelper;

    private static T Get<T>(string method) => AndroidBridge.Get<T>(Game, method, LogTAG.SDK);

    private static string? Id(string method) => AndroidBridge.GetIdentifier(Game, method, LogTAG.SDK);

    /// <summary>
    /// Without arguments, params supplies an empty array rather than null.
    /// </summary>
    private static void Run(string method, params NativeArg[] args) => AndroidBridge.Run(Game, method, LogTAG.SDK, args);
}
