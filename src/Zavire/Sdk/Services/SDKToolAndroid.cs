/*
 * Forwards each tool operation to a static method of the native class AndroidClass.GameActHelper
 * through AndroidBridge, under the SDK log tag. Run carries the calls without an answer and Get<T>
 * those that return a bool or an int. SDKToolManager hands these methods to SdkRoute as the second
 * of two routes, the first being a call on the object its lambdas receive. The native names are
 * plain strings, so the compiler does not notice when one stops matching its counterpart.
 */
using Zavire.Framework.Logging;
using Zavire.Sdk.Bridge;

namespace Zavire.Sdk.Services;

/// <summary>The Android bridge of the tool services facade: one native static call each, with its "调用安卓" line.</summary>
// Incomplete: holds the operations the SDK root and today's callers use; the rest of the table lands with the facade.
public static class SDKToolAndroid
{
    /// <summary>
    /// The argument's name comes from nameof, so renaming the parameter also changes the name that
    /// NativeArg carries.
    /// </summary>
    public static void ShowToast(string? msg) => AndroidBridge.Run(AndroidClass.GameActHelper, "showToast", LogTAG.SDK, new NativeArg(nameof(msg), msg));

    public static void ShowExitDialog() => AndroidBridge.Run(AndroidClass.GameActHelper, "showExitDialog", LogTAG.SDK);

    public static bool IsShowPolicy() => AndroidBridge.Get<bool>(AndroidClass.GameActHelper, "isShowPolicy", LogTAG.SDK);

    public static void GotoTermsServiceStatic() => AndroidBridge.Run(AndroidClass.GameActHelper, "gotoTermsServiceStatic", LogTAG.SDK);

    public static void GotoPrivacyPolicyStatic() => AndroidBridge.Run(AndroidClass.GameActHelper, "gotoPrivacyPolicyStatic", LogTAG.SDK);

    public static bool IsShowRealNameRegistration() => AndroidBridge.Get<bool>(AndroidClass.GameActHelper, "isShowRealNameRegistration", LogTAG.SDK);

    public static bool IsShowContactInformation() => AndroidBridge.Get<bool>(AndroidClass.GameActHelper, "isShowContactInformation", LogTAG.SDK);

    public static int GetGameBanHaoType() => AndroidBridge.Get<int>(AndroidClass.GameActHelper, "getGameBanHaoType", LogTAG.SDK);

    public static void ShowGameBanHao() => AndroidBridge.Run(AndroidClass.GameActHelper, "showGameBanHao", LogTAG.SDK);

    public static bool CanShowOppoGameCenterStatic() => AndroidBridge.Get<bool>(AndroidClass.GameActHelper, "canShowOppoGameCenterStatic", LogTAG.SDK);

    public static void OpenOppoGameCenterStatic() => AndroidBridge.Run(AndroidClass.GameActHelper, "openOppoGameCenterStatic", LogTAG.SDK);

    public static int GetDaysByFirstLaunch() => AndroidBridge.Get<int>(AndroidClass.GameActHelper, "getDaysByFirstLaunch", LogTAG.SDK);

    public static bool IsSupportLogStatic() => AndroidBridge.Get<bool>(AndroidClass.GameActHelper, "isSupportLogStatic", LogTAG.SDK);

    /// <summary>
    /// SDKToolManager.IsGameHomeOwnEngine compares this int with 1, so 0 and every other value read
    /// as false there.
    /// </summary>
    public static int GetGameHomePageEngineStatic() => AndroidBridge.Get<int>(AndroidClass.GameActHelper, "getGameHomePageEngineStatic", LogTAG.SDK);
}
