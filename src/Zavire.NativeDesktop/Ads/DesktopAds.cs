using System.Globalization;
using Zavire.Engine;

namespace Zavire.NativeDesktop.Ads;

/// <summary>
/// The ad methods of the desktop native side. No ad network can be reached from a PC, so the simulator stands in:
/// banners, interstitials, rewarded and draw videos and feed ads are labelled cards drawn by <see cref="AdSimulator"/>, and the
/// answers go back through the same callbacks a phone's ad SDK uses, always on a later frame. A rewarded video is ready
/// <see cref="AdSimulatorSettings.VideoReadySeconds"/> after start and after each video, announced by
/// "setVideoButtonStatus" {"status":"2"}; while one plays the status is "1". Main thread.
/// </summary>
internal sealed class DesktopAds
{
    private readonly DesktopNativePlatform _native;
    private readonly EngineHost _host;
    private AdSimulator? _view;
    private double _readyAt;
    private bool _ready;

    public DesktopAds(DesktopNativePlatform native)
    {
        _native = native;
        _host = native.Host;
        _readyAt = _host.Clock.UnscaledTime + Settings.VideoReadySeconds;
        _host.AddFrameCallback(FramePhase.EarlyUpdate, Tick);
    }

    private AdSimulatorSettings Settings => _native.Settings.Ads;

    // Made on the first ad shown, so a game that shows none has no simulator canvas.
    private AdSimulator View => _view.IsAlive() && !_view.SceneObject.IsDestroyed ? _view : _view = AdSimulator.For(_host);

    private bool VideoShowing => _view.IsAlive() && !_view.SceneObject.IsDestroyed && _view.IsVideoShowing;

    private bool CardShowing => _view.IsAlive() && !_view.SceneObject.IsDestroyed && _view.IsCardShowing;

    /// <summary>A rewarded video can be shown now.</summary>
    public bool IsVideoReady => Settings.Fill && _ready && !VideoShowing;

    public void Register(Dictionary<string, Func<NativeCall, object?>> methods)
    {
        methods["showBannerStatic"] = call =>
        {
            if (Settings.Fill)
                View.ShowBanner(Settings.BannerScale);
            return null;
        };
        methods["hideBannerStatic"] = _ =>
        {
            if (_view.IsAlive())
                _view.HideBanner();
            return null;
        };
        methods["getBannerSizeScale"] = _ => Settings.BannerScale;
        methods["showInterstitialStatic"] = _ =>
        {
            ShowInterstitial();
            return null;
        };
        methods["showInterstitialResult"] = _ => ShowInterstitial();
        methods["isInterstitialReadyStatic"] = _ => Settings.Fill && !CardShowing;
        methods["delayShowBigAdsStatic"] = _ => false;
        methods["requestGameOverBigAdsStatic"] = _ =>
        {
            // A phone may follow a level with a full-screen ad over the feed ad; the simulator has none to show.
            _native.Answer("requestGameOverBigAdsCallback", "{\"result\":\"0\"}");
            return null;
        };
        methods["isVideoReadyStatic"] = call => _native.Switch(call, () => IsVideoReady);
        methods["isCustomVideoReadyStatic"] = call => _native.Switch(call, () => IsVideoReady);
        methods["getVideoStatus"] = _ => !Settings.Fill ? 0 : IsVideoReady ? 2 : 1;
        methods["requestVideoStatic"] = call => _native.Logged($"video request for flag {CallArgs.Int(call, 0)} (the simulator keeps one ready)");
        methods["showVideoStatic"] = call =>
        {
            ShowVideo(CallArgs.Int(call, 0));
            return null;
        };
        methods["showDrawVideoStatic"] = _ =>
        {
            ShowDrawVideo();
            return null;
        };
        methods["getAdsStatusStatic"] = _ => Settings.Fill ? Settings.FeedStatus : 0;
        methods["showAdsStatic"] = call => Settings.Fill
            ? View.ShowFeed(Ints(call, 2), Ints(call, 3), Ints(call, 4), Ints(call, 5), Ints(call, 6), Ints(call, 7))
            : 0;
        methods["removeAdsWidgetStatic"] = call =>
        {
            if (_view.IsAlive())
                _view.RemoveFeed(CallArgs.Int(call, 0));
            return null;
        };
        methods["setAdsVisibleStatic"] = call =>
        {
            if (_view.IsAlive())
                _view.SetFeedVisible(CallArgs.Int(call, 0), CallArgs.Bool(call, 1));
            return null;
        };
    }

    private bool ShowInterstitial()
    {
        if (!Settings.Fill || CardShowing)
        {
            _native.Answer("showInterstitialResult", "{\"result\":\"0\"}");
            return false;
        }
        View.ShowInterstitial(Settings.InterstitialSeconds, () => _native.Answer("showInterstitialClose", null));
        _native.Answer("showInterstitialResult", "{\"result\":\"1\"}");
        return true;
    }

    private void ShowVideo(int flag)
    {
        var flagText = flag.ToString(CultureInfo.InvariantCulture);
        if (!IsVideoReady || Settings.VideosFail)
        {
            _native.Logged(Settings.VideosFail ? "rewarded video failed to play (settings)" : "rewarded video asked for while none is ready");
            AnswerVideo(flagText, AdSimulatorSettings.FailedResult);
            return;
        }
        _ready = false;
        AnnounceStatus("1");
        View.ShowVideo(Settings.VideoSeconds, result =>
        {
            _readyAt = _host.Clock.UnscaledTime + Settings.VideoReadySeconds;
            AnswerVideo(flagText, result);
        });
    }

    // A draw video has no answer: the player watches and closes it, and the game hears nothing.
    private void ShowDrawVideo()
    {
        if (!Settings.Fill || VideoShowing)
        {
            _native.Logged(Settings.Fill ? "draw video asked for while a video plays" : "draw video asked for with no fill (settings)");
            return;
        }
        View.ShowDrawVideo(Settings.VideoSeconds, () => _native.Logged("draw video closed"));
    }

    private void AnswerVideo(string flag, string result) =>
        _native.Answer("afterVideo", "{\"videoFlag\":\"" + flag + "\",\"result\":\"" + result + "\"}");

    private void Tick()
    {
        if (_ready || !Settings.Fill || VideoShowing || _host.Clock.UnscaledTime < _readyAt)
            return;
        _ready = true;
        AnnounceStatus("2");
    }

    // Only a running game hears the status; before the SDK root exists there is nobody to tell.
    private void AnnounceStatus(string status)
    {
        if (_host.Scenes.FindIncludingInactive(DesktopNativePlatform.SdkRootObject) is not null)
            _native.Answer("setVideoButtonStatus", "{\"status\":\"" + status + "\"}");
    }

    private static int[] Ints(NativeCall call, int index) => index < call.Args.Count && call.Args[index] is int[] values ? values : [];
}
