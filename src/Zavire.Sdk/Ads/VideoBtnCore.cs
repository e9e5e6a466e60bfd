using System.Globalization;
using Zavire.Framework.Audio;
using Zavire.Framework.Logging;
using Zavire.Framework.Settings;
using Zavire.Sdk.Bridge;
using Zavire.Sdk.Report;

namespace Zavire.Sdk.Ads;

/// <summary>
/// What the UI and the scene-object video buttons share: the table row and report texts, the click cooldown, the
/// availability, click and result reports. The play cooldown is passed in, since each kind of button shares its own.
/// </summary>
internal sealed class VideoBtnCore
{
    public const int PlayCD = 5;
    public const int ClickCD = 1;

    private VideoBtnEvent? btnClickEvent;
    private VideoBtnEvent? videoPlayEvent;

    /// <summary>The click cooldown of this button is running.</summary>
    public bool isClickCD { get; private set; }

    /// <summary>End of the click cooldown, unscaled seconds.</summary>
    public float clickCDEndTime { get; private set; }

    /// <summary>The row; null when it is missing.</summary>
    public VideoBtnData? videoBtnData { get; private set; }

    public BtnReportState btnReportState { get; set; }

    /// <summary>The AdsVideo switch as last read.</summary>
    public bool isAdsVideoOpen { get; set; } = true;

    /// <summary>Set by custom report texts; the row no longer overwrites them.</summary>
    public bool isCustomReport { get; private set; }

    public string reportLabel { get; private set; } = "";

    public string videoParam1 { get; private set; } = "";

    public string videoParam2 { get; private set; } = "";

    /// <summary>Raised on each accepted click, with whether the button was Active.</summary>
    public void AddVideoBtnEvent(Action<bool> listener) => (btnClickEvent ??= new VideoBtnEvent()).AddListener(listener);

    /// <summary>Raised with the result of the video.</summary>
    public void AddVideoPlayCallBack(Action<bool> listener) => (videoPlayEvent ??= new VideoBtnEvent()).AddListener(listener);

    public void RemoveVideoBtnListeners()
    {
        btnClickEvent?.RemoveAllListeners();
        videoPlayEvent?.RemoveAllListeners();
    }

    public void DropEvents() => btnClickEvent = videoPlayEvent = null;

    public void RaisePlayed(bool success) => videoPlayEvent?.Invoke(success);

    /// <summary>
    /// The click steps before the video: the sound (also when a cooldown then stops the click), the cooldowns, the click
    /// reports and the click event. False when the click stops here; <paramref name="active"/> tells whether a video follows.
    /// </summary>
    public bool BeginClick(float now, PlayCooldown play, BtnState state, out bool active)
    {
        active = state == BtnState.Active;
        PlayClickAudio();
        if (!TryClick(now, play))
            return false;
        ReportClick();
        btnClickEvent?.Invoke(active);
        return true;
    }

    /// <summary>Reads the switch, and the row with its report texts unless custom texts were set.</summary>
    public void RefreshVideoBtnData(int videoID)
    {
        isAdsVideoOpen = SDKExtension.IsOpen(SDKOpenFunction.AdsVideo, false);
        if (!isCustomReport)
            ReadRow(videoID, copyTexts: true);
    }

    public void ReadRow(int videoID, bool copyTexts)
    {
        videoBtnData = VideoBtnManager.GetVideoBtnData(videoID);
        if (videoBtnData is null || !copyTexts)
            return;
        reportLabel = videoBtnData.ReportLable;
        videoParam1 = videoBtnData.Video_param1;
        videoParam2 = videoBtnData.Video_param2;
    }

    public void SetVideoBtnData(string label, string param1, string param2)
    {
        (reportLabel, videoParam1, videoParam2) = (label, param1, param2);
        isCustomReport = true;
    }

    /// <summary>The row's click sound; none for an id of −1.</summary>
    public void PlayClickAudio()
    {
        if (videoBtnData is { AudioId: not -1 } row)
            UIAudioManager.Instance.Play(AudioCompositeType.Parallel, [row.AudioId]);
    }

    public void UpdateCooldowns(float now, PlayCooldown play)
    {
        if (isClickCD && now > clickCDEndTime)
            isClickCD = false;
        if (play.isPlayCD && now > play.playCDEndTime)
            play.isPlayCD = false;
    }

    /// <summary>False, with one log line, while a cooldown runs; otherwise starts the click cooldown.</summary>
    public bool TryClick(float now, PlayCooldown play)
    {
        if (play.isPlayCD)
        {
            CLog.Log(string.Format(CultureInfo.InvariantCulture, "目前正处于视频播放CD中:{0}", play.playCDEndTime - now));
            return false;
        }
        if (isClickCD)
        {
            CLog.Log(string.Format(CultureInfo.InvariantCulture, "目前正处于视频点击CD中{0}", clickCDEndTime - now));
            return false;
        }
        isClickCD = true;
        clickCDEndTime = now + ClickCD;
        return true;
    }

    public void ReportClick()
    {
        ReportManager.Instance.TrackVideo(3);
        ReportManager.Instance.NewReportVideoClick(reportLabel, videoParam1, videoParam2);
    }

    public void StartPlay(float now, PlayCooldown play)
    {
        play.isPlayCD = true;
        play.playCDEndTime = now + PlayCD;
        ReportManager.Instance.NewReportVideoPlay(reportLabel, videoParam1, videoParam2);
    }

    public void VideoBtnShow(bool show)
    {
        var report = ReportManager.Instance;
        if (!show)
            report.NewReportVideoUnable(reportLabel);
        else if (AdsManager.isVideoReady())
            report.NewReportVideoShow(reportLabel, videoParam1, videoParam2);
        else
            report.NewReportVideoNoAds(reportLabel);
    }

    public void ReportCreate()
    {
        ReportManager.Instance.TrackVideo(1);
        btnReportState = BtnReportState.Create;
    }

    public void ReportReady()
    {
        ReportManager.Instance.TrackVideo(2);
        btnReportState = BtnReportState.Ready;
    }

    /// <summary>The success or fail reports of a video's result.</summary>
    public void ReportVideoResult(bool success, Action noLabel)
    {
        if (success)
            ReportVideoSuccess(noLabel);
        else
            ReportManager.Instance.NewReportVideoFail(reportLabel, videoParam1, videoParam2);
    }

    /// <summary>A watched video's reports: its two old-scheme events, or <paramref name="noLabel"/> in place of the second
    /// when the row has no report label.</summary>
    public void ReportVideoSuccess(Action noLabel)
    {
        var report = ReportManager.Instance;
        report.NewReportVideoSuccess(reportLabel, videoParam1, videoParam2);
        if (videoBtnData is not { } row)
            return;
        var game = AppSetting.MineGameName;
        var (first, second) = VideoEventIds(row.VideFlag, game);
        report.ReportEvent(first, game, 1);
        if (string.IsNullOrEmpty(row.ReportLable))
            noLabel();
        else
            report.ReportEvent(second, row.ReportLable, 1);
    }

    /// <summary>The old-scheme event ids of a watched video by its reason.</summary>
    public static (string First, string Second) VideoEventIds(VideFlag flag, string game) => flag switch
    {
        VideFlag.Flag1 => ("videoreward", "videoreward_" + game),
        VideFlag.Flag2 => ("videoalive", "videoalive_" + game),
        VideFlag.Flag3 => ("videounlock", "videounlock_" + game),
        _ => ("", ""),
    };

    /// <summary>A play cooldown shared by one kind of video button.</summary>
    public sealed class PlayCooldown
    {
        public bool isPlayCD { get; set; }

        /// <summary>Unscaled seconds.</summary>
        public float playCDEndTime { get; set; }
    }
}
