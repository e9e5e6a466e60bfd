using Zavire.Engine;

namespace Zavire.Sdk.Bridge;

/// <summary>
/// The native helper classes the bridge calls, each made on first use. While <see cref="ZVKSDKManager.useCommonGameActHelper"/>
/// is set (always, in this game) every kind is the one common helper.
/// </summary>
public static class AndroidClass
{
    public const string CommonHelperName = "com.common.game.GameActHelper";

    private static NativeClass? s_common;
    private static NativeClass? s_gameActHelper;
    private static NativeClass? s_baseActivityHelper;
    private static NativeClass? s_adsManagerTemplate;
    private static NativeClass? s_adsManager;
    private static NativeClass? s_adsViewHelper;
    private static NativeClass? s_feedAdsGameHelper;
    private static NativeClass? s_userAppHelper;
    private static NativeClass? s_shareHelper;

    static AndroidClass() => StaticResets.Register(() =>
    {
        s_common = s_gameActHelper = s_baseActivityHelper = s_adsManagerTemplate = s_adsManager = null;
        s_adsViewHelper = s_feedAdsGameHelper = s_userAppHelper = s_shareHelper = null;
    });

    /// <summary>App information, user, share queries and tools.</summary>
    public static NativeClass GameActHelper => Kind(ref s_gameActHelper, "com.vembrix.game.GameActHelper");

    /// <summary>Analytics events, online parameters and the app debug level.</summary>
    public static NativeClass BaseActivityHelper => Kind(ref s_baseActivityHelper, SdkDefine.ReportClassName);

    /// <summary>Banners, interstitials and rewarded videos.</summary>
    public static NativeClass AdsManagerTemplate => Kind(ref s_adsManagerTemplate, SdkDefine.AdsClassName);

    /// <summary>Draw videos and the interstitial result and ready test.</summary>
    public static NativeClass AdsManager => Kind(ref s_adsManager, "com.vembrix.ad.AdsManager");

    /// <summary>Feed ads.</summary>
    public static NativeClass Cocos2dxAdsViewHelper => Kind(ref s_adsViewHelper, "com.vembrix.game.feed.Cocos2dxAdsViewHelper");

    public static NativeClass FeedAdsGameHelper => Kind(ref s_feedAdsGameHelper, "com.vembrix.game.feed.FeedAdsGameHelper");

    public static NativeClass UserAppHelper => Kind(ref s_userAppHelper, "com.vembrix.common.UserAppHelper");

    public static NativeClass ShareHelper => Kind(ref s_shareHelper, "com.vembrix.game.helper.ShareHelper");

    public static NativeClass GameCommonActHelper_javaClass => s_common ??= new NativeClass(CommonHelperName);

    private static NativeClass Kind(ref NativeClass? own, string className) =>
        ZVKSDKManager.useCommonGameActHelper ? GameCommonActHelper_javaClass : own ??= new NativeClass(className);
}
