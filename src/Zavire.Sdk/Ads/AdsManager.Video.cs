using System.Collections;
using System.Globalization;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Settings;
using Zavire.Sdk.Bridge;
using Zavire.Sdk.Report;

namespace Zavire.Sdk.Ads;

// Rewarded videos: the request with its 4-s guard, the native answer, and the "video ready" signal of the buttons.
public sealed partial class AdsManager
{
    /// <summary>Seconds of unscaled time after an accepted request during which further requests are ignored.</summary>
    public const float VideoGuardSeconds = 4f;

    private static readonly WaitRealSeconds wait2 = new(0.2f);

    private Action<string, bool>? videoPlayAction;

    /// <summary>Unscaled seconds since start before which a rewarded-video request is ignored.</summary>
    public float ShowVideoInterval { get; private set; }

    /// <summary>
    /// Asks for a rewarded video; <paramref name="CallBack"/> gets the flag as decimal text and whether it was watched to
    /// the end, always on a later frame. A request within <see cref="VideoGuardSeconds"/> of the last accepted one is
    /// refused: its own caller hears (flag, false) and the waiting callback stays in place.
    /// </summary>
    public void ShowVide(VideFlag videFlag, Action<string, bool> CallBack) => StartRoutine(ShowVideRoutine(videFlag, CallBack));

    /// <summary>The native video answer: {"videoFlag", "result"}, "0" meaning watched to the end.</summary>
    public void afterVideo(string? data)
    {
        GlobalData.IsLookVideo = false;
        var dic = Util.DataParse(data);
        var videoFlag = Util.GetString(dic, "videoFlag");
        var result = Util.GetString(dic, "result");
        EngineLog.Info("Ads:解析视频回调：videoFlag[" + videoFlag + "] result[" + result + "] ");
        var watched = result == "0";
        if (watched && IsOpenAdsRepory && int.TryParse(videoFlag, NumberStyles.Integer, CultureInfo.InvariantCulture, out var flag))
            ReportManager.Instance.ReportVideo((VideFlag)flag);
        MsgDispatcher.SendMessage(GlobalEventType.AdsPlayCallBack, [watched]);
        videoPlayAction?.Invoke(videoFlag, watched);
    }

    /// <summary>The native video-button status: {"status"}, "2" meaning a video is ready.</summary>
    public void setVideoButtonStatus(string? data)
    {
        var status = Util.GetString(Util.DataParse(data), "status");
        EngineLog.Info("Ads:收到插件视频按钮状态：status[" + status + "]");
        if (!ZVKSDKManager.IsInstance)
            return;
        var ready = status == "2";
        if (AppSetting.IsVersionPackage || !SDKExtension.IsOpen(SDKOpenFunction.DesignMode, false))
            return;
        EngineLog.Info("发送按钮状态到业务层：status[" + status + "]");
        ZVKSDKManager.Instance.ChangeVideoBtnState(ready);
        MsgDispatcher.SendMessage(GlobalEventType.VideoButtonStatus, [status]);
    }

    private IEnumerator ShowVideRoutine(VideFlag videFlag, Action<string, bool> callBack)
    {
        var flag = (int)videFlag;
        var flagText = flag.ToString(CultureInfo.InvariantCulture);
        var clock = SceneObject.Host.Clock;
        if (clock.UnscaledTime < ShowVideoInterval)
        {
            // Replacing the stored callback here would hand the running video's reward to this caller.
            yield return null;
            callBack(flagText, false);
            yield break;
        }
        videoPlayAction = callBack;
        ShowVideoInterval = (float)clock.UnscaledTime + VideoGuardSeconds;
        yield return wait2;
        MsgDispatcher.SendMessage(GlobalEventType.ShowAdsVideo, []);
        if (AppSetting.IsVersionPackage)
        {
            ShowVideoInterval = (float)clock.UnscaledTime;
            callBack(flagText, true);
            yield break;
        }
        if (GlobalData.IsReleaseVersion || !GlobalData.JumpVideo)
        {
            GlobalData.IsLookVideo = true;
            ShowVideoStatic(flag);
            if (AppSetting.IsIgnoreSDK)
            {
                // No native side will ever answer: say "not watched" rather than leave the caller and the pause rule waiting.
                yield return null;
                GlobalData.IsLookVideo = false;
                callBack(flagText, false);
            }
            yield break;
        }
        callBack(flagText, true);
    }
}
