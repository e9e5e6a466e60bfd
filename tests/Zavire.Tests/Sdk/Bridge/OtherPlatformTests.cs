/*
 * Checks who answers an SDK call, the platform object set on the root or the native side, and how
 * a once-only event is kept. Three tests vary AppSetting.EPlatformType and Root.OtherPlatformSdk,
 * call the static managers, and tell the route from PackageNameOnly.Calls and the recorded native
 * calls. The last one gives WXSdkManager the same event before and after its saved data and its
 * handler exist, so the order of its calls is the point.
 */
using Zavire.Framework.Settings;
using Zavire.Sdk.Bridge;
using Zavire.Sdk.Report;
using Zavire.Sdk.Services;
using Zavire.Sdk.User;

namespace Zavire.Tests.Sdk.Bridge;

public sealed class OtherPlatformTests : IDisposable
{
    private readonly SdkWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void In_the_mini_game_mode_a_platform_answers_what_it_overrides_and_the_defaults_the_rest()
    {
        // Overrides just GetPackageName, so the other answers are defaults: null, false, 0, and
        // for WebGlGetStringSync the default passed in. The empty native list shows that no
        // question fell through to the native side.
        var platform = new PackageNameOnly();
        _world.Root.OtherPlatformSdk = platform;
        AppSetting.EPlatformType = EReleasePlatform.RPWebGL_DY;

        Assert.Equal("mini.cups", AppInfoManager.GetPackageName());
        Assert.Null(AppInfoManager.GetDeviceId());
        Assert.False(AppUserManager.IsShowFeedback());
        Assert.Equal(0, SDKToolManager.GetGameBanHaoType());
        Assert.Equal("d", platform.WebGlGetStringSync("k", "d"));
        Assert.Null(platform.GetZvkId());
        Assert.Equal(1, platform.Calls);
        Assert.Empty(_world.Native.Calls);
    }

    [Fact]
    public void Without_a_platform_object_the_mini_game_mode_takes_the_android_path()
    {
        // The mode alone does not pick the route: with no platform object the question goes to the
        // native side.
        AppSetting.EPlatformType = EReleasePlatform.RPWebGL_DY;

        Assert.True(AppUserManager.IsShowFeedback());
        Assert.Equal(1, _world.Native.Count("isShowFeedback"));
    }

    [Fact]
    public void Outside_the_mini_game_mode_a_set_platform_object_is_not_consulted()
    {
        var platform = new PackageNameOnly();
        _world.Root.OtherPlatformSdk = platform;
        AppSetting.EPlatformType = EReleasePlatform.RPGoogle;

        AppInfoManager.GetPackageName();

        Assert.Equal(0, platform.Calls);
        Assert.Equal(1, _world.Native.Count("getPackageName"));
    }

    /// <summary>
    /// Joins id and properties into one string, so first_open with {} is recorded as first_open{}.
    /// AdsIsReady answers true to differ from the manager's false without a handler; the remaining
    /// overrides are inert and just meet the base class.
    /// </summary>
    private sealed class Handler : WXSdkHandler
    {
        public List<string> Events { get; } = [];

        public override void OnNewEvent(string eventId, string jsonProperties) => Events.Add(eventId + jsonProperties);

        public override bool AdsIsReady() => true;

        public override void Update() { }
        public override void CreateBanner(WXCreateBannerAdParam[] param) { }
        public override void CreateInterstitial(WXCreateInterstitialAdParam[] param) { }
        public override void CreateVideo(WXCreateRewardedVideoAdParam[] param) { }
        public override void ShowBanner() { }
        public override void HideBanner() { }
        public override void ShowInterstitial() { }
        public override void ShowVideo(Action<string, bool> callback) { }
        public override void ReportEventNow(string eventStr, string labelStr) { }
        public override void ReportEventCount(string eventStr, string labelStr, WxReportType type) { }
        public override void ShareAppMessage(string title, string imgURL) { }
        public override string? GetOnlineConfigParams(string paramKey) => null;
        public override void ShowToast(string msg) { }
        public override WXAccountInfo? GetAccountInfoSync() => null;
    }

    [Fact]
    public void A_once_only_event_reaches_a_handler_once_even_one_set_after_it_was_first_asked_for()
    {
        var manager = new WXSdkManager();
        manager.OnNewEventOnlyOnce("first_open", "{}");
        Assert.True(_world.Test.Lines.Contains("SDK未初始化完成"));
        CashDataUtility.LoadCashData();

        // The saved data is loaded now, but there is no handler. The event must not be marked as
        // reported here, or the handler set later would miss it.
        manager.OnNewEventOnlyOnce("first_open", "{}");
        Assert.False(manager.AdsIsReady());
        var handler = new Handler();
        manager.Init(handler);
        manager.OnNewEventOnlyOnce("first_open", "{}");
        manager.OnNewEventOnlyOnce("first_open", "{}");

        Assert.Equal(["first_open{}"], handler.Events);
        Assert.True(manager.AdsIsReady());
        Assert.True(_world.Test.Lines.Contains("微信广告实例未初始化"));
        Assert.True(_world.Test.Lines.Contains("WX：单次上报事件[first_open]已经上报过"));
        // Loads the data again, so the key has to have been saved when the event was sent.
        CashDataUtility.LoadCashData();
        Assert.Equal(["first_open"], CashDataUtility.SDKCashData!.OnceReportKeys);
    }
}
