/*
 * Forwards each query to AndroidBridge as a native class, a method name and the SDK log tag, and
 * returns the bridge's answer unchanged. The class holds no state, so a repeated call goes through
 * the bridge again. The quoted names are looked up at run time, so the compiler won't catch a
 * mismatch when one side is renamed.
 */
using Zavire.Framework.Logging;
using Zavire.Sdk.Bridge;

namespace Zavire.Sdk.Services;

/// <summary>The Android bridge of the app and device information facade: one native static call each, with its "调用安卓" line.</summary>
// Incomplete: holds the operations the SDK root and today's callers use; the rest of the table lands with the facade.
public static class AppInfoAndroid
{
    /// <summary>
    /// The type argument must fit the native method's return type; text answers are declared
    /// nullable, so callers have to handle null.
    /// </summary>
    public static string? GetPackageName() => AndroidBridge.Get<string?>(AndroidClass.GameActHelper, "getPackageName", LogTAG.SDK);

    public static string? GetVersionName() => AndroidBridge.Get<string?>(AndroidClass.GameActHelper, "getVersionName", LogTAG.SDK);

    public static string? GetDeviceId() => AndroidBridge.Get<string?>(AndroidClass.GameActHelper, "getDeviceId", LogTAG.SDK);

    public static bool IsInstallVersion() => AndroidBridge.Get<bool>(AndroidClass.GameActHelper, "isInstallVersion", LogTAG.SDK);

    public static bool IsFirstStartVer() => AndroidBridge.Get<bool>(AndroidClass.GameActHelper, "isFirstStartVer", LogTAG.SDK);

    public static bool IsWifi() => AndroidBridge.Get<bool>(AndroidClass.GameActHelper, "isWifi", LogTAG.SDK);

    public static bool IsRootSystem() => AndroidBridge.Get<bool>(AndroidClass.GameActHelper, "isRootSystem", LogTAG.SDK);

    public static int GetSystemLanguage() => AndroidBridge.Get<int>(AndroidClass.GameActHelper, "getSystemLanguage", LogTAG.SDK);

    public static int GetLocaleLanguageCode() => AndroidBridge.Get<int>(AndroidClass.GameActHelper, "getLocaleLanguageCode", LogTAG.SDK);

    /// <summary>
    /// Returned as a raw int, unlike the bool queries around it, so the caller does the comparison.
    /// </summary>
    public static int GetDesignModeStatic() => AndroidBridge.Get<int>(AndroidClass.GameActHelper, "getDesignModeStatic", LogTAG.SDK);

    public static bool ShowMoreGameStatic() => AndroidBridge.Get<bool>(AndroidClass.GameActHelper, "showMoreGameStatic", LogTAG.SDK);

    public static bool ShowPrivacyRecallStatic() => AndroidBridge.Get<bool>(AndroidClass.GameActHelper, "showPrivacyRecallStatic", LogTAG.SDK);

    /// <summary>
    /// Goes through Run, not Get, because no result is handed back.
    /// </summary>
    public static void OpenPrivacyRecallActStatic() => AndroidBridge.Run(AndroidClass.GameActHelper, "openPrivacyRecallActStatic", LogTAG.SDK);

    /// <summary>
    /// Asks UserAppHelper, while the other calls go to GameActHelper.
    /// </summary>
    public static string? GetUmengAppKey() => AndroidBridge.Get<string?>(AndroidClass.UserAppHelper, "getUmengAppKey", LogTAG.SDK);
}
