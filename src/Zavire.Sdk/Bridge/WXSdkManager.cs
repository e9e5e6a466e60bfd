using Zavire.Engine;
using Zavire.Framework.Logging;
using Zavire.Sdk.Report;

namespace Zavire.Sdk.Bridge;

/// <summary>
/// A separate facade for a mini-game host around a replaceable handler. Each operation forwards to the handler; without
/// one, operations do nothing and answer null or false. Nothing in this game creates it.
/// </summary>
public sealed class WXSdkManager
{
    private WXSdkHandler? adsHandler;

    public void Init(WXSdkHandler handler) => adsHandler = handler;

    public void Update() => adsHandler?.Update();

    public void CreateBanner(WXCreateBannerAdParam[] param) => adsHandler?.CreateBanner(param);

    public void CreateInterstitial(WXCreateInterstitialAdParam[] param) => adsHandler?.CreateInterstitial(param);

    public void CreateVideo(WXCreateRewardedVideoAdParam[] param) => adsHandler?.CreateVideo(param);

    public void ShowBanner() => adsHandler?.ShowBanner();

    public void HideBanner() => adsHandler?.HideBanner();

    public void ShowInterstitial() => adsHandler?.ShowInterstitial();

    public void ShowVideo(Action<string, bool> callback) => adsHandler?.ShowVideo(callback);

    public bool AdsIsReady()
    {
        if (adsHandler is null)
        {
            EngineLog.Warning("微信广告实例未初始化");
            return false;
        }
        return adsHandler.AdsIsReady();
    }

    public void ReportEventNow(string eventStr, string labelStr) => adsHandler?.ReportEventNow(eventStr, labelStr);

    public void ReportEventCount(string eventStr, string labelStr, WxReportType type) => adsHandler?.ReportEventCount(eventStr, labelStr, type);

    public void OnNewEvent(string eventId, string jsonProperties) => adsHandler?.OnNewEvent(eventId, jsonProperties);

    /// <summary>
    /// Sends an event once per install. The id is recorded only once a handler received it, so that a handler set later
    /// still gets an event asked for before.
    /// </summary>
    public void OnNewEventOnlyOnce(string eventId, string jsonProperties)
    {
        if (CashDataUtility.SDKCashData is not { } cash)
        {
            CLog.Error("SDK未初始化完成");
            return;
        }
        if (cash.OnceReportKeys.Contains(eventId))
        {
            CLog.SDKLog("WX：单次上报事件[" + eventId + "]已经上报过");
            return;
        }
        if (adsHandler is null)
            return;
        adsHandler.OnNewEvent(eventId, jsonProperties);
        cash.OnceReportKeys.Add(eventId);
        CashDataUtility.SaveCashData();
    }

    public void ShareAppMessage(string title, string imgURL) => adsHandler?.ShareAppMessage(title, imgURL);

    public string? GetOnlineConfigParams(string paramKey) => adsHandler?.GetOnlineConfigParams(paramKey);

    public void ShowToast(string msg) => adsHandler?.ShowToast(msg);

    public WXAccountInfo? GetAccountInfoSync() => adsHandler?.GetAccountInfoSync();

    public void Login(int inOrOut, Action<int, string> callback) => adsHandler?.Login(inOrOut, callback);
}
