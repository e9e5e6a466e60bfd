using System.Collections;
using System.Globalization;
using Zavire.Engine;
using Zavire.Framework.Logging;
using Zavire.Sdk.Bridge;

namespace Zavire.Sdk.Ads;

/// <summary>
/// A rewarded-video button of the UI toolkit: its row of "VideoBtnConfig" (<see cref="videoID"/>) sets the video's
/// reason, the click sound and the report texts. A click while a video is ready asks the ads facade for one; the owner
/// hears the click (<see cref="AddVideoBtnEvent"/>) and the result (<see cref="AddVideoPlayCallBack"/>). Clicks are
/// refused for 1 s after this button's accepted click and for 5 s after any button's video start. The button hides
/// itself whenever it finds the AdsVideo switch closed or its row missing. A second activation within 0.5 s of game time
/// is refused (no reports): a window template that carries one has its root authored inactive ("active": false), since
/// the window manager's load would otherwise activate, deactivate and activate it again. Main thread.
/// </summary>
public sealed partial class UIVideoBtn : Button, IZVKVideoBtn
{
    public const int PlayCD = VideoBtnCore.PlayCD;
    public const int ClickCD = VideoBtnCore.ClickCD;

    private static VideoBtnCore.PlayCooldown s_playCD = new();

    private readonly VideoBtnCore _core = new();
    private float reEnableTime;
    private bool isDestroyed;

    static UIVideoBtn() => StaticResets.Register(() => s_playCD = new VideoBtnCore.PlayCooldown());

    /// <summary>The table row, set in the window template or by <see cref="ResetVideoBtnData"/>.</summary>
    public int videoID;

    /// <summary>Report the showing at each activation.</summary>
    public bool AutoCallBtnShow = true;

    public BtnState CurBtnState { get; private set; }

    /// <summary>The row; null when it is missing.</summary>
    public VideoBtnData? videoBtnData => _core.videoBtnData;

    public BtnReportState btnReportState => _core.btnReportState;

    /// <summary>The AdsVideo switch as last read.</summary>
    public bool isAdsVideoOpen => _core.isAdsVideoOpen;

    /// <summary>Set by <see cref="SetVideoBtnData"/>; the row no longer overwrites the report texts.</summary>
    public bool isCustomReport => _core.isCustomReport;

    /// <summary>The video name sent with the video events.</summary>
    public string reportLabel => _core.reportLabel;

    public string videoParam1 => _core.videoParam1;

    public string videoParam2 => _core.videoParam2;

    /// <summary>This button's click cooldown is running (an accepted click less than <see cref="ClickCD"/> s ago).</summary>
    public bool isClickCD => _core.isClickCD;

    public float clickCDEndTime => _core.clickCDEndTime;

    /// <summary>The shared play cooldown is running (a video started less than <see cref="PlayCD"/> s ago).</summary>
    public static bool isPlayCD => s_playCD.isPlayCD;

    public static float playCDEndTime => s_playCD.playCDEndTime;

    public void AddVideoBtnEvent(Action<bool> listener) => _core.AddVideoBtnEvent(listener);

    public void AddVideoPlayCallBack(Action<bool> listener) => _core.AddVideoPlayCallBack(listener);

    public void RemoveVideoBtnListeners() => _core.RemoveVideoBtnListeners();

    /// <summary>Switches to another row; it may hide the button but never shows it again (its owner does).</summary>
    public void ResetVideoBtnData(int id)
    {
        if (IsSameRow(id, videoID))
            return;
        videoID = id;
        _core.RefreshVideoBtnData(videoID);
        if (!_core.isAdsVideoOpen || _core.videoBtnData is null)
            SceneObject.SetActive(false);
    }

    /// <summary>Report texts of the owner's choosing; the row no longer overwrites them.</summary>
    public void SetVideoBtnData(string reportLabel, string videoParam1, string videoParam2) =>
        _core.SetVideoBtnData(reportLabel, videoParam1, videoParam2);

    /// <summary>For buttons whose row shows on condition: shows the button when a video is ready (a fresh answer).
    /// Other buttons answer whether rewarded videos are on and the row exists.</summary>
    public bool CheckCanShowVideo()
    {
        _core.RefreshVideoBtnData(videoID);
        return CheckCondition(_core, SceneObject, state => CurBtnState = state);
    }

    public void SetButtonState(BtnState state)
    {
        if (_core.videoBtnData is null)
            return;
        CurBtnState = state;
        ApplyState(_core, state, this, SetNotClickLook);
    }

    /// <summary>Reports the button shown (with or without a video ready) or not; changes nothing on screen.</summary>
    public void VideoBtnShow(bool show) => _core.VideoBtnShow(show);

    /// <summary>A look for a button whose video is not ready; none here.</summary>
    public void SetNotClickLook(bool notClick)
    {
    }

    /// <summary>The row's click sound; none for an id of −1.</summary>
    public void PlayClickAudio() => _core.PlayClickAudio();

    /// <summary>Called after a watched video's reports when the row has no report label; nothing here.</summary>
    public void OnVideoSuccessNoLabel()
    {
    }

    protected override void Awake()
    {
        base.Awake();
        _core.RefreshVideoBtnData(videoID);
        if (_core.videoBtnData is null || _core.videoBtnData.showType == BtnShowType.Condition)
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
        if (_core.isAdsVideoOpen && _core.videoBtnData is { } row)
        {
            if (AutoCallBtnShow)
                VideoBtnShow(true);
            if (row.showType != BtnShowType.Condition)
                StartRoutine(WaitAndReportReady(_core, 1f));
        }
        else
        {
            SceneObject.SetActive(false);
        }
    }

    protected override void Start()
    {
        base.Start();
        if (_core.isAdsVideoOpen && _core.videoBtnData is { } row)
        {
            if (row.showType == BtnShowType.Condition)
                return;
            SDKExtension.BindFunctionBtn(SDKOpenFunction.AdsVideo, this, (object?)null);
            ZVKSDKManager.Instance.CheckVideoIsReady();
        }
        else
        {
            SceneObject.SetActive(false);
        }
    }

    protected override void Update() => _core.UpdateCooldowns((float)SceneObject.Host.Clock.UnscaledTime, s_playCD);

    protected override void OnDestroy()
    {
        isDestroyed = true;
        base.OnDestroy();
        _core.DropEvents();
    }

    internal static bool IsSameRow(int id, int videoID)
    {
        if (id != videoID)
            return false;
        CLog.Log(string.Format(CultureInfo.InvariantCulture, "设置的ID与已有的ID是一样的=[{0}]", videoID));
        return true;
    }

    /// <summary>The owner's check of a button whose row shows on condition; shared with the scene-object button.</summary>
    internal static bool CheckCondition(VideoBtnCore core, SceneObject obj, Action<BtnState> setState)
    {
        if (!core.isAdsVideoOpen || core.videoBtnData is null)
            return false;
        if (core.videoBtnData.showType != BtnShowType.Condition)
            return true;
        core.ReportCreate();
        var ready = SDKExtension.IsOpen(SDKOpenFunction.VideoIsReady, true);
        obj.SetActive(ready);
        setState(ready ? BtnState.Active : BtnState.ActiveNotClick);
        if (ready)
            core.ReportReady();
        return ready;
    }

    internal static void ApplyState(VideoBtnCore core, BtnState state, Component button, Action<bool> notClickLook)
    {
        switch (state)
        {
            case BtnState.Active:
                notClickLook(false);
                if (core.btnReportState == BtnReportState.Create)
                    core.ReportReady();
                break;
            case BtnState.ActiveNotClick:
                notClickLook(true);
                break;
            case BtnState.Hide:
                button.SceneObject.SetActive(false);
                break;
        }
    }

    internal static IEnumerator WaitAndReportReady(VideoBtnCore core, float seconds)
    {
        yield return new WaitSeconds(seconds);
        core.ReportCreate();
        if (SDKExtension.IsOpen(SDKOpenFunction.VideoIsReady, false))
            core.ReportReady();
    }
}
