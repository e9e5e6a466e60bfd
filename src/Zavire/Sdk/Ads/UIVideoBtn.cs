using System.Collections;
using System.Globalization;
using Zavire.Engine;
using Zavire.Framework.Audio;
using Zavire.Framework.Logging;
using Zavire.Sdk.Bridge;
using Zavire.Sdk.Report;

namespace Zavire.Sdk.Ads;

/// <summary>
/// A rewarded-video button of the UI toolkit: its row of "VideoBtnConfig" (<see cref="videoID"/>) sets the video's
/// reason, the click sound and the report texts. A click while a video is ready asks the ads facade for one; the owner
/// hears the click (<see cref="AddVideoBtnEvent"/>) and the result (<see cref="AddVideoPlayCallBack"/>). Clicks are
/// refused for 1 s after this button's accepted click and for 5 s after any button's video start. The button hides
/// itself whenever it finds the AdsVideo switch closed or its row missing. Main thread.
/// </summary>
public sealed partial class UIVideoBtn : Button, IZVKVideoBtn
{
    public const int PlayCD = 5;
    public const int ClickCD = 1;

    private static bool isPlayCD;
    private static float playCDEndTime;

    private VideoBtnEvent? btnClickEvent;
    private VideoBtnEvent? videoPlayEvent;
    private VideoBtnData? videoBtnData;
    private BtnReportState btnReportState;
    private bool isAdsVideoOpen = true;
    private string reportLabel = "";
    private string videoParam1 = "";
    private string videoParam2 = "";
    private bool isCustomReport;
    private float reEnableTime;
    private bool isDestroyed;
    private bool isClickCD;
    private float clickCDEndTime;

    static UIVideoBtn() => StaticResets.Register(() =>
    {
        isPlayCD = false;
        playCDEndTime = 0f;
    });

    /// <summary>The table row, set in the window template or by <see cref="ResetVideoBtnData"/>.</summary>
    public int videoID;

    /// <summary>Report the showing at each activation.</summary>
    public bool AutoCallBtnShow = true;

    public BtnState CurBtnState { get; private set; }

    /// <summary>The row; null when it is missing.</summary>
    public VideoBtnData? VideoBtnData => videoBtnData;

    public BtnReportState BtnReportState => btnReportState;

    /// <summary>The video name and extra values sent with the video events.</summary>
    public (string Label, string Param1, string Param2) ReportTexts => (reportLabel, videoParam1, videoParam2);

    /// <summary>The shared play cooldown is running (a video started less than <see cref="PlayCD"/> s ago).</summary>
    public static bool IsPlayCooldown => isPlayCD;

    public void AddVideoBtnEvent(Action<bool> listener) => (btnClickEvent ??= new VideoBtnEvent()).AddListener(listener);

    public void AddVideoPlayCallBack(Action<bool> listener) => (videoPlayEvent ??= new VideoBtnEvent()).AddListener(listener);

    public void RemoveVideoBtnListeners()
    {
        btnClickEvent?.RemoveAllListeners();
        videoPlayEvent?.RemoveAllListeners();
    }

    /// <summary>Switches to another row; it may hide the button but never shows it again (its owner does).</summary>
    public void ResetVideoBtnData(int id)
    {
        if (id == videoID)
        {
            CLog.Log(string.Format(CultureInfo.InvariantCulture, "设置的ID与已有的ID是一样的=[{0}]", videoID));
            return;
        }
        videoID = id;
        RefreshVideoBtnData();
        if (!isAdsVideoOpen || videoBtnData is null)
            SceneObject.SetActive(false);
    }

    /// <summary>Report texts of the owner's choosing; the row no longer overwrites them.</summary>
    public void SetVideoBtnData(string reportLabel, string videoParam1, string videoParam2)
    {
        this.reportLabel = reportLabel;
        this.videoParam1 = videoParam1;
        this.videoParam2 = videoParam2;
        isCustomReport = true;
    }

    /// <summary>For buttons whose row shows on condition: shows the button when a video is ready (a fresh answer).
    /// Other buttons answer whether rewarded videos are on and the row exists.</summary>
    public bool CheckCanShowVideo()
    {
        RefreshVideoBtnData();
        if (!isAdsVideoOpen || videoBtnData is null)
            return false;
        if (videoBtnData.showType != BtnShowType.Condition)
            return true;
        ReportCreate();
        var ready = SDKExtension.IsOpen(SDKOpenFunction.VideoIsReady, true);
        SceneObject.SetActive(ready);
        CurBtnState = ready ? BtnState.Active : BtnState.ActiveNotClick;
        if (!ready)
            return false;
        ReportReady();
        return true;
    }

    public void SetButtonState(BtnState state)
    {
        if (videoBtnData is null)
            return;
        CurBtnState = state;
        switch (state)
        {
            case BtnState.Active:
                SetNotClickLook(false);
                if (btnReportState == BtnReportState.Create)
                    ReportReady();
                break;
            case BtnState.ActiveNotClick:
                SetNotClickLook(true);
                break;
            case BtnState.Hide:
                SceneObject.SetActive(false);
                break;
        }
    }

    /// <summary>Reports the button shown (with or without a video ready) or not; changes nothing on screen.</summary>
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

    /// <summary>A look for a button whose video is not ready; none here.</summary>
    public void SetNotClickLook(bool notClick)
    {
    }

    public void PlayClickAudio()
    {
        if (videoBtnData is { AudioId: not -1 } row)
            UIAudioManager.Instance.Play(AudioCompositeType.Parallel, [row.AudioId]);
    }

    /// <summary>Called after a watched video's reports when the row has no report label; nothing here.</summary>
    public void OnVideoSuccessNoLabel()
    {
    }

    protected override void Awake()
    {
        base.Awake();
        RefreshVideoBtnData();
        if (videoBtnData is null || videoBtnData.showType == BtnShowType.Condition)
            SceneObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        var now = (float)SceneObject.Host.Clock.Time;
        if (now < reEnableTime)
        {
            CLog.Log("激励视频多次激活，CD未好");
            return;
        }
        reEnableTime = now + 0.5f;
        if (isAdsVideoOpen && videoBtnData is not null)
        {
            if (AutoCallBtnShow)
                VideoBtnShow(true);
            if (videoBtnData.showType != BtnShowType.Condition)
                StartRoutine(WaitAndReportReady(1f));
        }
        else
        {
            SceneObject.SetActive(false);
        }
    }

    protected override void Start()
    {
        base.Start();
        if (isAdsVideoOpen && videoBtnData is not null)
        {
            if (videoBtnData.showType == BtnShowType.Condition)
                return;
            SDKExtension.BindFunctionBtn(SDKOpenFunction.AdsVideo, this, (object?)null);
            ZVKSDKManager.Instance.CheckVideoIsReady();
        }
        else
        {
            SceneObject.SetActive(false);
        }
    }

    protected override void Update() => UpdateCooldowns();

    protected override void OnDestroy()
    {
        isDestroyed = true;
        base.OnDestroy();
        btnClickEvent = null;
        videoPlayEvent = null;
    }

    private void RefreshVideoBtnData()
    {
        isAdsVideoOpen = SDKExtension.IsOpen(SDKOpenFunction.AdsVideo, false);
        if (isCustomReport)
            return;
        videoBtnData = VideoBtnManager.GetVideoBtnData(videoID);
        if (videoBtnData is null)
            return;
        reportLabel = videoBtnData.ReportLable;
        videoParam1 = videoBtnData.Video_param1;
        videoParam2 = videoBtnData.Video_param2;
    }

    private void UpdateCooldowns()
    {
        var now = (float)SceneObject.Host.Clock.UnscaledTime;
        if (isClickCD && now > clickCDEndTime)
            isClickCD = false;
        if (isPlayCD && now > playCDEndTime)
            isPlayCD = false;
    }

    private void ReportCreate()
    {
        ReportManager.Instance.TrackVideo(1);
        btnReportState = BtnReportState.Create;
    }

    private void ReportReady()
    {
        ReportManager.Instance.TrackVideo(2);
        btnReportState = BtnReportState.Ready;
    }

    private IEnumerator WaitAndReportReady(float seconds)
    {
        yield return new WaitSeconds(seconds);
        ReportCreate();
        if (SDKExtension.IsOpen(SDKOpenFunction.VideoIsReady, false))
            ReportReady();
    }
}
