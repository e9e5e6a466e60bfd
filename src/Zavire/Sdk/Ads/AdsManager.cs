using System.Globalization;
using Zavire.Engine;
using Zavire.Framework.Logging;

namespace Zavire.Sdk.Ads;

/// <summary>The ads facade: a component on the SDK layer's persistent object; <see cref="Instance"/> is null until one exists.</summary>
// Incomplete: filled in when the ads layer lands. Until then no ad is shown: every request is kept in Calls, and a
// rewarded video is answered "not watched" on the next frame unless AnswerVideo answers it first.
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
    });

    public static AdsManager? Instance => s_instance.IsAlive() ? s_instance : null;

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
