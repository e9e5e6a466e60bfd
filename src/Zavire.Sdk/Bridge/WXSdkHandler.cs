namespace Zavire.Sdk.Bridge;

/// <summary>What a mini-game host offers <see cref="WXSdkManager"/>: ads, reports, sharing, parameters and the account.</summary>
public abstract class WXSdkHandler
{
    public abstract void Update();

    public abstract void CreateBanner(WXCreateBannerAdParam[] param);

    public abstract void CreateInterstitial(WXCreateInterstitialAdParam[] param);

    public abstract void CreateVideo(WXCreateRewardedVideoAdParam[] param);

    public abstract void ShowBanner();

    public abstract void HideBanner();

    public abstract void ShowInterstitial();

    /// <summary>Shows a rewarded video; <paramref name="callback"/> gets a text and whether it was watched.</summary>
    public abstract void ShowVideo(Action<string, bool> callback);

    public abstract bool AdsIsReady();

    public abstract void ReportEventNow(string eventStr, string labelStr);

    public abstract void ReportEventCount(string eventStr, string labelStr, WxReportType type);

    public abstract void OnNewEvent(string eventId, string jsonProperties);

    public abstract void ShareAppMessage(string title, string imgURL);

    public abstract string? GetOnlineConfigParams(string paramKey);

    public abstract void ShowToast(string msg);

    public abstract WXAccountInfo? GetAccountInfoSync();

    /// <summary>Logs in (1) or out; <paramref name="callback"/> gets a code and a text. Does nothing unless overridden.</summary>
    public virtual void Login(int inOrOut, Action<int, string> callback)
    {
    }
}
