/*
 * Turns typed C# calls into static calls on several native Android classes. AdsManager hands these
 * methods to SdkRoute as one of two routes, so game code normally enters there. Each method passes
 * a native class, the native method's name and its named arguments to AndroidBridge: Run where no
 * result is wanted, Get where one comes back. The class keeps no state of its own; widget ids and
 * callbacks live in AdsManager.
 */
using Zavire.Framework.Logging;
using Zavire.Sdk.Bridge;

namespace Zavire.Sdk.Ads;

/// <summary>The Android bridge of the ads facade: one native static call each, with its "调用安卓" line under the tag Ads.</summary>
public static class AdsAndroid
{
    /// <summary>
    /// Looked up anew on each call rather than cached here.
    /// </summary>
    private static Engine.NativeClass Template => AndroidClass.AdsManagerTemplate;

    private static Engine.NativeClass Feed => AndroidClass.Cocos2dxAdsViewHelper;

    /// <summary>
    /// The native method name is plain text the compiler can't check, and nameof ties the
    /// argument's name to the C# parameter, so renaming pos also changes the name handed over.
    /// </summary>
    public static void ShowBannerStatic(int pos) => AndroidBridge.Run(Template, "showBannerStatic", LogTAG.Ads, new NativeArg(nameof(pos), pos));

    /// <summary>
    /// Uses the same native name as the one-argument form; only the argument list tells the two
    /// apart.
    /// </summary>
    public static void ShowBannerStatic(int pos, bool filterHighMemorySDK) =>
        AndroidBridge.Run(Template, "showBannerStatic", LogTAG.Ads, new NativeArg(nameof(pos), pos), new NativeArg(nameof(filterHighMemorySDK), filterHighMemorySDK));

    public static void HideBannerStatic() => AndroidBridge.Run(Template, "hideBannerStatic", LogTAG.Ads);

    public static void ShowInterstitialStatic(string game) => AndroidBridge.Run(Template, "showInterstitialStatic", LogTAG.Ads, new NativeArg(nameof(game), game));

    public static bool IsShowVideoStatic() => AndroidBridge.Get<bool>(Template, "isShowVideoStatic", LogTAG.Ads);

    public static bool IsVideoReadyStatic() => AndroidBridge.Get<bool>(Template, "isVideoReadyStatic", LogTAG.Ads);

    /// <summary>
    /// Returns before the outcome is known. AdsManager passes the VideFlag number here and learns
    /// in afterVideo whether the video was watched.
    /// </summary>
    public static void ShowVideoStatic(int flag) => AndroidBridge.Run(Template, "showVideoStatic", LogTAG.Ads, new NativeArg(nameof(flag), flag));

    /// <summary>
    /// AdsManager.ShowFeed asks this first and, on 0, gives up without calling ShowAdsStatic.
    /// </summary>
    public static int GetAdsStatusStatic(int scene, int id) =>
        AndroidBridge.Get<int>(Feed, "getAdsStatusStatic", LogTAG.Ads, new NativeArg(nameof(scene), scene), new NativeArg(nameof(id), id));

    /// <summary>
    /// Rectangles are [left, top, width, height] in whole pixels, top measured downward. AdsManager
    /// gives the picture and footer relative to the root: a root at left 100 and a picture at 130
    /// send 30. Colours are three numbers in red, green, blue order. The result is the widget id,
    /// which AdsManager keeps for removal and treats as no ad when negative.
    /// </summary>
    public static int ShowAdsStatic(int scene, int id, int[] rootRect, int[] pictureRect, int[] footerRect, int[] titleColor, int[] actionBackgroundColor, int[] actionColor) =>
        AndroidBridge.Get<int>(Feed, "showAdsStatic", LogTAG.Ads, new NativeArg(nameof(scene), scene), new NativeArg(nameof(id), id),
            new NativeArg(nameof(rootRect), rootRect), new NativeArg(nameof(pictureRect), pictureRect), new NativeArg(nameof(footerRect), footerRect),
            new NativeArg(nameof(titleColor), titleColor), new NativeArg(nameof(actionBackgroundColor), actionBackgroundColor), new NativeArg(nameof(actionColor), actionColor));

    /// <summary>
    /// Expects the id that ShowAdsStatic returned, not the slot id passed into it.
    /// </summary>
    public static void RemoveAdsWidgetStatic(int index) => AndroidBridge.Run(Feed, "removeAdsWidgetStatic", LogTAG.Ads, new NativeArg(nameof(index), index));

    public static void SetAdsVisibleStatic(int index, bool visible) =>
        AndroidBridge.Run(Feed, "setAdsVisibleStatic", LogTAG.Ads, new NativeArg(nameof(index), index), new NativeArg(nameof(visible), visible));

    public static int GetVideoStatus() => AndroidBridge.Get<int>(Template, "getVideoStatus", LogTAG.Ads);

    public static float GetBannerSizeScale(int pos) => AndroidBridge.Get<float>(Template, "getBannerSizeScale", LogTAG.Ads, new NativeArg(nameof(pos), pos));

    public static bool DelayShowBigAdsStatic() => AndroidBridge.Get<bool>(AndroidClass.GameActHelper, "delayShowBigAdsStatic", LogTAG.Ads);

    public static void RequestGameOverBigAdsStatic() => AndroidBridge.Run(AndroidClass.FeedAdsGameHelper, "requestGameOverBigAdsStatic", LogTAG.Ads);

    public static int GetDrawVideoButtonStatusStatic() => AndroidBridge.Get<int>(AndroidClass.AdsManager, "getDrawVideoButtonStatusStatic", LogTAG.Ads);

    public static void ShowDrawVideoStatic() => AndroidBridge.Run(AndroidClass.AdsManager, "showDrawVideoStatic", LogTAG.Ads);

    /// <summary>
    /// AdsManager sends mtype "0" for normal and "1" for timer interstitials. It ignores this
    /// result when deciding on the pause and asks IsInterstitialReadyStatic instead.
    /// </summary>
    public static bool ShowInterstitialResult(string game, string interName, string mtype) =>
        AndroidBridge.Get<bool>(AndroidClass.AdsManager, "showInterstitialResult", LogTAG.Ads,
            new NativeArg(nameof(game), game), new NativeArg(nameof(interName), interName), new NativeArg(nameof(mtype), mtype));

    public static bool IsInterstitialReadyStatic(string game, string mtype) =>
        AndroidBridge.Get<bool>(AndroidClass.AdsManager, "isInterstitialReadyStatic", LogTAG.Ads, new NativeArg(nameof(game), game), new NativeArg(nameof(mtype), mtype));

    public static void RequestVideoStatic(int flag) => AndroidBridge.Run(Template, "requestVideoStatic", LogTAG.Ads, new NativeArg(nameof(flag), flag));

    public static bool IsCustomVideoReadyStatic(int flag) => AndroidBridge.Get<bool>(Template, "isCustomVideoReadyStatic", LogTAG.Ads, new NativeArg(nameof(flag), flag));
}
