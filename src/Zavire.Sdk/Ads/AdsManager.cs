using System.Globalization;
using Zavire.Engine;
using Zavire.Framework.Logging;
using Zavire.Framework.Settings;
using Zavire.Sdk.Bridge;

namespace Zavire.Sdk.Ads;

/// <summary>
/// The ads facade, a component on the SDK layer's persistent object "ZVKSDKManager": banner, interstitials with their
/// run-time gate and short pause, rewarded videos with their re-request guard, the "video ready" signal of the
/// rewarded-video buttons and feed ads laid out from a window's rectangles. Every native call follows the SDK routing
/// rule. <see cref="Instance"/> is null until one exists. Main thread.
/// </summary>
public sealed partial class AdsManager : Component
{
    private static AdsManager? s_instance;

    static AdsManager() => StaticResets.Register(() =>
    {
        s_instance = null;
        IsOpenAdsRepory = false;
    });

    public static AdsManager? Instance => s_instance.IsAlive() ? s_instance : null;

    /// <summary>The game's name passed with every interstitial: game name, comma, play-mode name.</summary>
    public string GameName = "SDKTest";

    /// <summary>When set, a watched video is also reported in the old analytics scheme; every repeated SDK start clears it.</summary>
    public static bool IsOpenAdsRepory { get; set; }

    /// <summary>App run time (the native run-time counter) before which no interstitial is shown.</summary>
    public float FirstInterstTimes;

    protected override void Awake() => s_instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(s_instance, this))
            s_instance = null;
        EndShortPause();
    }

    public void ShowBanner(int Pos, bool filterHighMemorySDK) => ShowBannerStatic(Pos, filterHighMemorySDK);

    public void HideBanner() => HideBannerStatic();

    public void SetFirstInterstTimes(float tiems) => FirstInterstTimes = tiems;

    public static void ShowBannerStatic(int pos) => SdkRoute.Run(s => s.ShowBannerStatic(pos), () => AdsAndroid.ShowBannerStatic(pos));

    public static void ShowBannerStatic(int pos, bool filterHighMemorySDK) =>
        SdkRoute.Run(s => s.ShowBannerStatic(pos, filterHighMemorySDK), () => AdsAndroid.ShowBannerStatic(pos, filterHighMemorySDK));

    public static void HideBannerStatic() => SdkRoute.Run(static s => s.HideBannerStatic(), AdsAndroid.HideBannerStatic);

    public static void ShowInterstitialStatic(string game) => SdkRoute.Run(s => s.ShowInterstitialStatic(game), () => AdsAndroid.ShowInterstitialStatic(game));

    public static bool IsShowVideoStatic() => SdkRoute.Call(static s => s.IsShowVideoStatic(), AdsAndroid.IsShowVideoStatic);

    public static bool IsVideoReadyStatic() => SdkRoute.Call(static s => s.IsVideoReadyStatic(), AdsAndroid.IsVideoReadyStatic);

    public static void ShowVideoStatic(int flag) => SdkRoute.Run(s => s.ShowVideoStatic(flag), () => AdsAndroid.ShowVideoStatic(flag));

    public static int GetAdsStatusStatic(int scene, int id) => SdkRoute.Call(s => s.GetAdsStatusStatic(scene, id), () => AdsAndroid.GetAdsStatusStatic(scene, id));

    public static int ShowAdsStatic(int scene, int id, int[] rootRect, int[] pictureRect, int[] footerRect, int[] titleColor, int[] actionBackgroundColor, int[] actionColor) =>
        SdkRoute.Call(s => s.ShowAdsStatic(scene, id, rootRect, pictureRect, footerRect, titleColor, actionBackgroundColor, actionColor),
            () => AdsAndroid.ShowAdsStatic(scene, id, rootRect, pictureRect, footerRect, titleColor, actionBackgroundColor, actionColor));

    public static void RemoveAdsWidgetStatic(int index) => SdkRoute.Run(s => s.RemoveAdsWidgetStatic(index), () => AdsAndroid.RemoveAdsWidgetStatic(index));

    public static void SetAdsVisibleStatic(int index, bool visible) =>
        SdkRoute.Run(s => s.SetAdsVisibleStatic(index, visible), () => AdsAndroid.SetAdsVisibleStatic(index, visible));

    public static int GetVideoStatus() => SdkRoute.Call(static s => s.GetVideoStatus(), AdsAndroid.GetVideoStatus);

    /// <summary>The banner's height as a share of the screen height at that position; 0 while the SDK is ignored.</summary>
    public static float GetBannerSizeScale(int pos) => SdkRoute.Call(s => s.GetBannerSizeScale(pos), () => AdsAndroid.GetBannerSizeScale(pos));

    public static bool DelayShowBigAdsStatic() => SdkRoute.Call(static s => s.DelayShowBigAdsStatic(), AdsAndroid.DelayShowBigAdsStatic);

    public static void RequestGameOverBigAdsStatic() => SdkRoute.Run(static s => s.RequestGameOverBigAdsStatic(), AdsAndroid.RequestGameOverBigAdsStatic);

    public static int GetDrawVideoButtonStatusStatic()
    {
        var result = SdkRoute.Call(static s => s.GetDrawVideoButtonStatusStatic(), AdsAndroid.GetDrawVideoButtonStatusStatic);
        CLog.AdsLog(string.Format(CultureInfo.InvariantCulture, "调用代理层getDrawVideoButtonStatusStatic: 结果为:[{0}]", result));
        return result;
    }

    public static void ShowDrawVideoStatic()
    {
        SdkRoute.Run(static s => s.ShowDrawVideoStatic(), AdsAndroid.ShowDrawVideoStatic);
        CLog.AdsLog("调用代理层showDrawVideoStatic:");
    }

    public static bool ShowInterstitialResult(string game, string interName, string mtype)
    {
        var result = SdkRoute.Call(s => s.ShowInterstitialResult(game, interName, mtype), () => AdsAndroid.ShowInterstitialResult(game, interName, mtype));
        CLog.AdsLog(string.Format(CultureInfo.InvariantCulture, "调用代理层showInterstitialResult:game[{0}]interName[{1}]mtype[{2}] 结果为:[{3}]", game, interName, mtype, result));
        return result;
    }

    public static bool IsInterstitialReadyStatic(string game, string mtype)
    {
        var result = SdkRoute.Call(s => s.IsInterstitialReadyStatic(game, mtype), () => AdsAndroid.IsInterstitialReadyStatic(game, mtype));
        CLog.AdsLog(string.Format(CultureInfo.InvariantCulture, "调用代理层isInterstitialReadyStatic:game[{0}]mtype[{1}] 结果为:[{2}]", game, mtype, result));
        return result;
    }

    public static void RequestVideoStatic(int flag)
    {
        SdkRoute.Run(s => s.RequestVideoStatic(flag), () => AdsAndroid.RequestVideoStatic(flag));
        CLog.AdsLog(string.Format(CultureInfo.InvariantCulture, "调用代理层requestVideoStatic:flag[{0}]", flag));
    }

    public static bool IsCustomVideoReadyStatic(int flag)
    {
        var result = SdkRoute.Call(s => s.IsCustomVideoReadyStatic(flag), () => AdsAndroid.IsCustomVideoReadyStatic(flag));
        CLog.AdsLog(string.Format(CultureInfo.InvariantCulture, "调用代理层isCustomVideoReadyStatic:flag[{0}] 结果为:[{1}]", flag, result));
        return result;
    }

    /// <summary>Whether rewarded videos are offered at all: always in a version-package build. The state of the AdsVideo switch.</summary>
    public static bool IsCanShowVideo() => AppSetting.IsVersionPackage || IsShowVideoStatic();

    /// <summary>Whether a rewarded video is ready: never in review mode. The state of the VideoIsReady switch.</summary>
    public static bool isVideoReady() =>
        AppSetting.IsVersionPackage || (SDKExtension.IsOpen(SDKOpenFunction.DesignMode, false) && IsVideoReadyStatic());
}
