using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.UI.Input;
using Zavire.Sdk.Bridge;

namespace Zavire.Sdk.Ads;

/// <summary>
/// The rewarded-video button of a scene object that is no UI control: clicked when the pointer is pressed and released
/// over the object's <see cref="ClickShape2D"/> (a point test; there is no physics). It follows the "VideoButtonStatus"
/// message instead of binding to the AdsVideo switch, has no base click (so no toast), and its play cooldown is shared
/// only among these buttons. Main thread.
/// </summary>
public sealed class ModelVideoBtn : Component, IZVKVideoBtn
{
    public const int PlayCD = VideoBtnCore.PlayCD;
    public const int ClickCD = VideoBtnCore.ClickCD;

    private static VideoBtnCore.PlayCooldown s_playCD = new();

    private readonly VideoBtnCore _core = new();
    private bool _pressedOver;
    private MsgDispatcher.EventHandler? _statusListener;

    static ModelVideoBtn() => StaticResets.Register(() => s_playCD = new VideoBtnCore.PlayCooldown());

    /// <summary>Clicks come from the pointer over the object's shape.</summary>
    public bool UseThisMousDwon = true;

    public int videoID;

    public bool AutoCallBtnShow = true;

    /// <summary>The camera that shows the object; none means screen pixels are world units.</summary>
    public UICamera? viewCamera;

    public BtnState CurBtnState { get; private set; }

    public VideoBtnData? videoBtnData => _core.videoBtnData;

    public BtnReportState btnReportState => _core.btnReportState;

    public void AddVideoBtnEvent(Action<bool> listener) => _core.AddVideoBtnEvent(listener);

    public void AddVideoPlayCallBack(Action<bool> listener) => _core.AddVideoPlayCallBack(listener);

    public void RemoveVideoBtnListeners() => _core.RemoveVideoBtnListeners();

    /// <summary>Reads the new row (also after custom report texts, whose texts it keeps) and hides the object when the row is
    /// missing or videos are off.</summary>
    public void ResetVideoBtnData(int id)
    {
        if (UIVideoBtn.IsSameRow(id, videoID))
            return;
        videoID = id;
        _core.ReadRow(id, copyTexts: false);
        _core.isAdsVideoOpen = SDKExtension.IsOpen(SDKOpenFunction.AdsVideo, false);
        if (!_core.isAdsVideoOpen || _core.videoBtnData is null)
            SceneObject.SetActive(false);
    }

    public void SetVideoBtnData(string reportLabel, string videoParam1, string videoParam2) =>
        _core.SetVideoBtnData(reportLabel, videoParam1, videoParam2);

    public bool CheckCanShowVideo() => UIVideoBtn.CheckCondition(_core, SceneObject, state => CurBtnState = state);

    public void SetButtonState(BtnState state)
    {
        CurBtnState = state;
        UIVideoBtn.ApplyState(_core, state, this, SetNotClickLook);
    }

    public void VideoBtnShow(bool show) => _core.VideoBtnShow(show);

    /// <summary>A look for a button whose video is not ready; none here.</summary>
    public void SetNotClickLook(bool notClick)
    {
    }

    /// <summary>Called after a watched video's reports when the row has no report label; nothing here.</summary>
    public void OnVideoSuccessNoLabel()
    {
    }

    /// <summary>The row's click sound; none for an id of −1, as on the UI button.</summary>
    public void PlayClickAudio() => _core.PlayClickAudio();

    /// <summary>The click steps of the UI button, without its base click.</summary>
    public void ClickVideoBtn()
    {
        if (_core.videoBtnData is not { } row)
            return;
        var now = (float)SceneObject.Host.Clock.UnscaledTime;
        if (!_core.BeginClick(now, s_playCD, CurBtnState, out var active) || !active)
            return;
        _core.StartPlay(now, s_playCD);
        AdsManager.Instance?.ShowVide(row.VideFlag, OnVideoResult);
    }

    protected override void Awake()
    {
        _core.RefreshVideoBtnData(videoID);
        if (_core.videoBtnData is null || _core.videoBtnData.showType == BtnShowType.Condition)
            SceneObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        if (_core.isAdsVideoOpen && _core.videoBtnData is { } row)
        {
            if (AutoCallBtnShow)
                VideoBtnShow(true);
            if (row.showType != BtnShowType.Condition)
                StartRoutine(UIVideoBtn.WaitAndReportReady(_core, 1f));
        }
        else
        {
            SceneObject.SetActive(false);
        }
    }

    protected override void Start()
    {
        if (!_core.isAdsVideoOpen || _core.videoBtnData is not { } row)
        {
            SceneObject.SetActive(false);
            return;
        }
        if (row.showType == BtnShowType.Condition)
            return;
        _statusListener = OnVideoButtonStatus;
        MsgDispatcher.AddEventListener(GlobalEventType.VideoButtonStatus, _statusListener);
        SetButtonState(SDKExtension.IsOpen(SDKOpenFunction.VideoIsReady, true) ? BtnState.Active : BtnState.ActiveNotClick);
    }

    protected override void Update()
    {
        var host = SceneObject.Host;
        _core.UpdateCooldowns((float)host.Clock.UnscaledTime, s_playCD);
        if (!UseThisMousDwon)
            return;
        var input = host.Input;
        if (input.PointerPressedThisFrame)
            _pressedOver = IsOver(input.PointerPosition);
        if (!input.PointerReleasedThisFrame)
            return;
        var click = _pressedOver && IsOver(input.PointerPosition);
        _pressedOver = false;
        if (!click)
            return;
        EngineLog.Info("点击OnMouseDown");
        ClickVideoBtn();
    }

    protected override void OnDestroy()
    {
        StopListening();
        _core.DropEvents();
    }

    private bool IsOver(Vector2 screen) => SceneObject.GetComponent<ClickShape2D>() is { } shape && shape.ContainsScreen(screen, viewCamera);

    private void OnVideoButtonStatus(object?[]? args)
    {
        if (!SceneObject.IsAlive() || SceneObject.IsDestroyed)
        {
            StopListening();
            return;
        }
        var status = args is { Length: > 0 } ? args[0] as string : null;
        if (status is "0" or "1" or "2")
            SetButtonState(status == "0" ? BtnState.Hide : status == "1" ? BtnState.ActiveNotClick : BtnState.Active);
    }

    private void StopListening()
    {
        if (_statusListener is null)
            return;
        MsgDispatcher.RemoveEventListener(GlobalEventType.VideoButtonStatus, _statusListener);
        _statusListener = null;
    }

    // No destroyed flag here: the re-arm after a result always starts its routine.
    private void OnVideoResult(string flagText, bool success)
    {
        if (_core.videoBtnData?.showType == BtnShowType.MultipleShow)
        {
            _core.btnReportState = BtnReportState.None;
            StartRoutine(UIVideoBtn.WaitAndReportReady(_core, 1f));
        }
        _core.ReportVideoResult(success, OnVideoSuccessNoLabel);
        _core.RaisePlayed(success);
    }
}
