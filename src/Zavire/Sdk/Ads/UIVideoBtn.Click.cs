/*
 * Turns a pointer click into a video request, and the video's outcome into reports and a callback
 * to the owner. OnPointerClick checks the row and both cooldowns, tells the click listeners, and
 * asks AdsManager for a video only in the Active state. The ads callback and the no-ads fallback
 * both end in OnVideoResult. The cooldown flags are set here but cleared by UpdateCooldowns, run
 * from Update.
 */
using System.Globalization;
using Zavire.Engine;
using Zavire.Framework.Logging;
using Zavire.Framework.Settings;
using Zavire.Sdk.Report;

namespace Zavire.Sdk.Ads;

// The click, the video's result and the reports of a watched video.
public sealed partial class UIVideoBtn
{
    public override void OnPointerClick(PointerEventData eventData)
    {
        if (videoBtnData is not { } row || !IsActiveAndEnabled || !IsInteractable())
            return;
        PlayClickAudio();
        // Same unscaled clock as UpdateCooldowns, so end times compare: an Active click at 10.0
        // sets clickCDEndTime to 11.0 and playCDEndTime to 15.0.
        var now = (float)SceneObject.Host.Clock.UnscaledTime;
        if (isPlayCD)
        {
            CLog.Log(string.Format(CultureInfo.InvariantCulture, "目前正处于视频播放CD中:{0}", playCDEndTime - now));
            return;
        }
        if (isClickCD)
        {
            CLog.Log(string.Format(CultureInfo.InvariantCulture, "目前正处于视频点击CD中{0}", clickCDEndTime - now));
            return;
        }
        isClickCD = true;
        clickCDEndTime = now + ClickCD;
        var report = ReportManager.Instance;
        report.TrackVideo(3);
        report.NewReportVideoClick(reportLabel, videoParam1, videoParam2);
        // Read before the listeners run, so one that calls SetButtonState can't change whether
        // this click starts a video.
        var active = CurBtnState == BtnState.Active;
        btnClickEvent?.Invoke(active);
        Press();
        if (!active)
            return;
        isPlayCD = true;
        playCDEndTime = now + PlayCD;
        report.NewReportVideoPlay(reportLabel, videoParam1, videoParam2);
        if (AdsManager.Instance is { } ads)
        {
            ads.ShowVide(row.VideFlag, OnVideoResult);
        }
        else
        {
            CLog.Error("UIVideoBtn: 广告模块不存在，视频无法播放");
            // Deferred, so the owner hears the failure only after this click handler has returned.
            SceneObject.Host.RunNextFrame(() => OnVideoResult(((int)row.VideFlag).ToString(CultureInfo.InvariantCulture), false));
        }
    }

    private void OnVideoResult(string flagText, bool success)
    {
        if (videoBtnData?.showType == BtnShowType.MultipleShow)
        {
            btnReportState = BtnReportState.None;
            // The result can arrive once the button is hidden or destroyed; the routine is then
            // skipped, but the reports below still go out.
            if (!isDestroyed && SceneObject.IsActiveInHierarchy)
                StartRoutine(WaitAndReportReady(1f));
        }
        if (success)
            ReportVideoSuccess();
        else
            ReportManager.Instance.NewReportVideoFail(reportLabel, videoParam1, videoParam2);
        videoPlayEvent?.Invoke(success);
    }

    private void ReportVideoSuccess()
    {
        var report = ReportManager.Instance;
        report.NewReportVideoSuccess(reportLabel, videoParam1, videoParam2);
        if (videoBtnData is not { } row)
            return;
        var game = AppSetting.MineGameName;
        // Flag2 with game "abc" gives "videoalive", sent with "abc", and "videoalive_abc", sent
        // with the row's label.
        var (first, second) = VideoEventIds(row.VideFlag, game);
        report.ReportEvent(first, game, 1);
        if (string.IsNullOrEmpty(row.ReportLable))
            OnVideoSuccessNoLabel();
        else
            report.ReportEvent(second, row.ReportLable, 1);
    }

    /// <summary>The old-scheme event ids of a watched video by its reason.</summary>
    internal static (string First, string Second) VideoEventIds(VideFlag flag, string game) => flag switch
    {
        VideFlag.Flag1 => ("videoreward", "videoreward_" + game),
        VideFlag.Flag2 => ("videoalive", "videoalive_" + game),
        VideFlag.Flag3 => ("videounlock", "videounlock_" + game),
        _ => ("", ""),
    };
}
