using System.Globalization;
using Zavire.Engine;
using Zavire.Framework.Logging;
using Zavire.Framework.Settings;
using Zavire.Sdk.Bridge;

namespace Zavire.Sdk.Ads;

/// <summary>The ads facade: a component on the SDK layer's persistent object; <see cref="Instance"/> is null until one exists.</summary>
// Incomplete: filled in when the ads layer lands. Until then no ad is shown: every request is kept in Calls, and a
// rewarded video is answered "not watched" on the next frame unless AnswerVideo answers it first. The video-state
// queries the SDK root reads already follow the routing rule.
public sealed class AdsManager : Component
{
    /// <summary>The game's name as the ads layer reports it: game name, comma, play-mode name.</summary>
    public static string GameName = "";

    private static AdsManager? s_instance;
    private readonly List<AdsCall> _calls = [];
    private Action<string, bool>? _pendingVideo;
    private string _pendingFlag = "";
    private int _videoRequest;

    static AdsManager() => StaticResets.Register(() =>
    {
        s_instance = null;
        GameName = "";
        IsOpenAdsRepory = false;
    });

    public static AdsManager? Instance => s_instance.IsAlive() ? s_instance : null;

    /// <summary>When set, a watched video is also reported in the old analytics scheme; every repeated SDK start clears it.</summary>
    public static bool IsOpenAdsRepory { get; set; }

    /// <summary>App run time before which no interstitial is shown.</summary>
    public float FirstInterstTimes;

    /// <summary>What the facade was asked to do, oldest first.</summary>
    public IReadOnlyList<AdsCall> Calls => _calls;

    /// <summary>True while a rewarded-video request waits for its answer.</summary>
    public bool IsVideoPending => _pendingVideo is not null;

    protected override void Awake() => s_instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(s_instance, this))
            s_instance = null;
    }

    /// <summary>Whether rewarded videos are offered at all: always in a version-package build. The state of the AdsVideo switch.</summary>
    public static bool IsCanShowVideo() => AppSetting.IsVersionPackage || IsShowVideoStatic();

    /// <summary>Whether a rewarded video is ready: never in review mode. The state of the VideoIsReady switch.</summary>
    public static bool isVideoReady() =>
        AppSetting.IsVersionPackage || (SDKExtension.IsOpen(SDKOpenFunction.DesignMode, false) && IsVideoReadyStatic());

    public static bool IsShowVideoStatic() => SdkRoute.Call(static s => s.IsShowVideoStatic(), AdsAndroid.IsShowVideoStatic);

    public static bool IsVideoReadyStatic() => SdkRoute.Call(static s => s.IsVideoReadyStatic(), AdsAndroid.IsVideoReadyStatic);

    public static bool IsCustomVideoReadyStatic(int flag)
    {
        var result = SdkRoute.Call(s => s.IsCustomVideoReadyStatic(flag), () => AdsAndroid.IsCustomVideoReadyStatic(flag));
        CLog.AdsLog(string.Format(CultureInfo.InvariantCulture, "调用代理层isCustomVideoReadyStatic:flag[{0}] 结果为:[{1}]", flag, result));
        return result;
    }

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

    /// <summary>The screen size changed: a feed ad on screen would be shown again in place.</summary>
    // Incomplete: feed ads land with the ads layer; none is ever on screen yet.
    public void NotifyScreenSizeChanged() =>
        CLog.AdsLog("Ads:InformationFlow====信息流还没有显示，不用处理分辨率变化导致信息流错位问题");

    /// <summary>Shows the banner at a position value, optionally without high-memory ad sources.</summary>
    public void ShowBanner(int position, bool filterHighMemorySDK) => Add(nameof(ShowBanner), position, filterHighMemorySDK);

    public void HideBanner() => Add(nameof(HideBanner));

    /// <summary>Asks for an interstitial; with <paramref name="pauseGame"/> the game pauses briefly around it.</summary>
    public void ShowInterst(bool pauseGame) => Add(nameof(ShowInterst), pauseGame);

    /// <summary>Asks for an interstitial of a named placement.</summary>
    public void ShowInterstNew(string placement, bool pauseGame) => Add(nameof(ShowInterstNew), placement, pauseGame);

    /// <summary>Asks for a rewarded video; <paramref name="callBack"/> gets the flag as decimal text and whether it was watched,
    /// always on a later frame.</summary>
    public void ShowVide(VideFlag flag, Action<string, bool> callBack)
    {
        Add(nameof(ShowVide), (int)flag);
        _pendingVideo = callBack;
        _pendingFlag = ((int)flag).ToString(CultureInfo.InvariantCulture);
        var request = ++_videoRequest;
        SceneObject.Host.RunNextFrame(() =>
        {
            if (request == _videoRequest)
                AnswerVideo(false);
        });
    }

    /// <summary>Answers the waiting rewarded-video request (the native side's answer); nothing when none waits.</summary>
    public void AnswerVideo(bool watched)
    {
        var callBack = _pendingVideo;
        if (callBack is null)
            return;
        _pendingVideo = null;
        CLog.AdsLog("Ads:解析视频回调：videoFlag[" + _pendingFlag + "] result[" + (watched ? "0" : "1") + "] ");
        callBack(_pendingFlag, watched);
    }

    private void Add(string operation, params object[] args) =>
        _calls.Add(new AdsCall(operation, string.Join(",", args.Select(a => Convert.ToString(a, CultureInfo.InvariantCulture)))));
}
