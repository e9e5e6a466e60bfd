using Zavire.Framework.Logging;
using Zavire.Sdk.Bridge;

namespace Zavire.Sdk.User;

/// <summary>The Android bridge of the user facade: one native static call each, with its "调用安卓" line.</summary>
// Incomplete: holds the operations the SDK root and today's callers use; the rest of the table lands with the facade.
public static class AppUserAndroid
{
    public static bool IsShowShare() => AndroidBridge.Get<bool>(AndroidClass.GameActHelper, "isShowShare", LogTAG.SDK);

    public static bool ShowLogin() => AndroidBridge.Get<bool>(AndroidClass.GameActHelper, "showLogin", LogTAG.SDK);

    public static void LoginComStatic(int inOrOut) => AndroidBridge.Run(AndroidClass.GameActHelper, "loginComStatic", LogTAG.SDK, new NativeArg(nameof(inOrOut), inOrOut));

    public static bool IsShowFeedback() => AndroidBridge.Get<bool>(AndroidClass.GameActHelper, "isShowFeedback", LogTAG.SDK);

    public static void ShowFeedback() => AndroidBridge.Run(AndroidClass.GameActHelper, "showFeedback", LogTAG.SDK);

    public static void ShowUpdateDalogStatic() => AndroidBridge.Run(AndroidClass.GameActHelper, "showUpdateDalogStatic", LogTAG.SDK);

    public static bool IsRequestLocationInEeaOrUnknownStatic() => AndroidBridge.Get<bool>(AndroidClass.GameActHelper, "isRequestLocationInEeaOrUnknownStatic", LogTAG.SDK);

    public static void ShowGDPRDialogStatic() => AndroidBridge.Run(AndroidClass.GameActHelper, "showGDPRDialogStatic", LogTAG.SDK);

    public static bool IsShowEvaluate() => AndroidBridge.Get<bool>(AndroidClass.GameActHelper, "isShowEvaluate", LogTAG.SDK);
}
