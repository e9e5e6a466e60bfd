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

    private bool _clickCD;
    private float _clickCDEnd;
    private VideoBtnEvent? _clickEvent;
    private VideoBtnEvent? _playEvent;

    public VideoBtnData? Row { get; private set; }

    public BtnReportState ReportState { get; set; }

    /// <summary>The AdsVideo switch as last read.</summary>
    public bool IsAdsVideoOpen { get; set; } = true;

    /// <summary>Set by custom report texts; the row no longer overwrites them.</summary>
    public bool IsCustomReport { get; private set; }

    public string Label { get; private set; } = "";

    public string Param1 { get; private set; } = "";

    public string Param2 { get; private set; } = "";

    /// <summary>Raised on each accepted click, with whether the button was Active.</summary>
    public void AddClickListener(Action<bool> listener) => (_clickEvent ??= new VideoBtnEvent()).AddListener(listener);

    /// <summary>Raised with the result of the video.</summary>
    public void AddPlayListener(Action<bool> listener) => (_playEvent ??= new VideoBtnEvent()).AddListener(listener);

    public void RemoveListeners()
    {
        _clickEvent?.RemoveAllListeners();
        _playEvent?.RemoveAllListeners();
    }

    public void DropEvents() => _clickEvent = _playEvent = null;

    public void RaisePlayed(bool success) => _playEvent?.Invoke(success);

    /// <summary>
    /// The click steps before the video: the sound (also when a cooldown then stops the click), the cooldowns, the click
    /// reports and the click event. False when the click stops here; <paramref name="active"/> tells whether a video follows.
    /// </summary>
    public bool BeginClick(float now, PlayCooldown play, BtnState state, out bool active)
    {
        active = state == BtnState.Active;
        PlaySound();
        if (!TryClick(now, play))
            return false;
        _clickEvent?.Invoke(active);
        return true;
    }

    /// <summary>Reads the switch, and the row with its report texts unless custom texts were set.</summary>
    public void Refresh(int videoID)
    {
        IsAdsVideoOpen = SDKExtension.IsOpen(SDKOpenFunction.AdsVideo, false);
        if (!IsCustomReport)
            ReadRow(videoID, copyTexts: true);
    }

    public void ReadRow(int videoID, bool copyTexts)
    {
        Row = VideoBtnManager.GetVideoBtnData(videoID);
        if (Row is null || !copyTexts)
            return;
        Label = Row.ReportLable;
        Param1 = Row.Video_param1;
        Param2 = Row.Video_param2;
    }

    public void SetCustomTexts(string label, string param1, string param2)
    {
        (Label, Param1, Param2) = (label, param1, param2);
        IsCustomReport = true;
    }

    /// <summary>The row's click sound; none for an id of −1.</summary>
    public void PlaySound()
    {
        if (Row is { AudioId: not -1 } row)
            UIAudioManager.Instance.Play(AudioCompositeType.Parallel, [row.AudioId]);
    }

    public void Tick(float now, PlayCooldown play)
    {
        if (_clickCD && now > _clickCDEnd)
            _clickCD = false;
        if (play.IsOn && now > play.EndTime)
            play.IsOn = false;
    }

    /// <summary>False, with one log line, while a cooldown runs; otherwise starts the click cooldown.</summary>
    public bool TryClick(float now, PlayCooldown play)
    {
        if (play.IsOn)
        {
            CLog.Log(string.Format(CultureInfo.InvariantCulture, "目前正处于视频播放CD中:{0}", play.EndTime - now));
            return false;
        }
        if (_clickCD)
        {
            CLog.Log(string.Format(CultureInfo.InvariantCulture, "目前正处于视频点击CD中{0}", _clickCDEnd - now));
            return false;
        }
        _clickCD = true;
        _clickCDEnd = now + ClickCD;
        ReportManager.Instance.TrackVideo(3);
        ReportManager.Instance.NewReportVideoClick(Label, Param1, Param2);
        return true;
    }

    public void StartPlay(float now, PlayCooldown play)
    {
        play.IsOn = true;
        play.EndTime = now + PlayCD;
        ReportManager.Instance.NewReportVideoPlay(Label, Param1, Param2);
    }

    public void ReportShow(bool show)
    {
        var report = ReportManager.Instance;
        if (!show)
            report.NewReportVideoUnable(Label);
        else if (AdsManager.isVideoReady())
            report.NewReportVideoShow(Label, Param1, Param2);
        else
            report.NewReportVideoNoAds(Label);
    }

    public void ReportCreate()
    {
        ReportManager.Instance.TrackVideo(1);
        ReportState = BtnReportState.Create;
    }

    public void ReportReady()
    {
        ReportManager.Instance.TrackVideo(2);
        ReportState = BtnReportState.Ready;
    }

    /// <summary>The success or fail reports; a watched video also gets its two old-scheme events, or <paramref name="noLabel"/>
    /// in place of the second when the row has no report label.</summary>
    public void ReportResult(bool success, Action noLabel)
    {
        var report = ReportManager.Instance;
        if (!success)
        {
            report.NewReportVideoFail(Label, Param1, Param2);
            return;
        }
        report.NewReportVideoSuccess(Label, Param1, Param2);
        if (Row is not { } row)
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
        public bool IsOn { get; set; }

        public float EndTime { get; set; }
    }
}
