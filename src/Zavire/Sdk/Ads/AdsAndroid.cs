using Zavire.Framework.Logging;
using Zavire.Sdk.Bridge;

namespace Zavire.Sdk.Ads;

/// <summary>The Android bridge of the ads facade: one native static call each, with its "调用安卓" line under the tag Ads.</summary>
// Incomplete: holds the operations the SDK root and today's callers use; the rest of the table lands with the facade.
public static class AdsAndroid
{
    public static bool IsShowVideoStatic() => AndroidBridge.Get<bool>(AndroidClass.AdsManagerTemplate, "isShowVideoStatic", LogTAG.Ads);

    public static bool IsVideoReadyStatic() => AndroidBridge.Get<bool>(AndroidClass.AdsManagerTemplate, "isVideoReadyStatic", LogTAG.Ads);

    public static bool IsCustomVideoReadyStatic(int flag) => AndroidBridge.Get<bool>(AndroidClass.AdsManagerTemplate, "isCustomVideoReadyStatic", LogTAG.Ads, new NativeArg(nameof(flag), flag));

    public static int GetDrawVideoButtonStatusStatic() => AndroidBridge.Get<int>(AndroidClass.AdsManager, "getDrawVideoButtonStatusStatic", LogTAG.Ads);

    public static void ShowDrawVideoStatic() => AndroidBridge.Run(AndroidClass.AdsManager, "showDrawVideoStatic", LogTAG.Ads);
}
