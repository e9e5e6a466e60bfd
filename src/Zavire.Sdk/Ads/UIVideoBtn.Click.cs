/*
 * Carries an accepted click through to a video's result: cooldowns and click reports come first,
 * then only an Active button requests a video, and OnVideoResult receives the outcome from the ads
 * facade or, without one, a failure queued for the next frame.
 */
using System.Globalization;
using Zavire.Engine;
using Zavire.Framework.Logging;

namespace Zavire.Sdk.Ads;

// The click and the video's result.
public sealed partial class UIVideoBtn
{
    public override void OnPointerClick(PointerEventData eventData)
    {
        if (_core.videoBtnData is not { } row || !IsActiveAndEnabled || !IsInteractable())
            return;
        var now = (float)SceneObject.Host.Clock.UnscaledTime;
        if (!_core.BeginClick(now, s_playCD, CurBtnState, out var active))
            return;
        // The plain click runs the AdsVideo switch's action, which tells the player when no video is ready.
        Press();
        if (!active)
            return;
        // The shared cooldown starts before the request, so even a video that fails blocks these
        // buttons for 5 s.
        _core.StartPlay(now, s_playCD);
        if (AdsManager.Instance is { } ads)
        {
            ads.ShowVide(row.VideFlag, OnVideoResult);
            return;
        }
        CLog.Error("UIVideoBtn: 广告模块不存在，视频无法播放");
        var flag = ((int)row.VideFlag).ToString(CultureInfo.InvariantCulture);
        SceneObject.Host.RunNextFrame(() => OnVideoResult(flag, false));
    }

    private void OnVideoResult(string flagText, bool success)
    {
        if (_core.videoBtnData?.showType == BtnShowType.MultipleShow)
        {
            // While this is None, SetButtonState(Active) reports nothing; the routine below sets
            // Create after 1 s.
            _core.btnReportState = BtnReportState.None;
            if (!isDestroyed && SceneObject.IsActiveInHierarchy)
                StartRoutine(WaitAndReportReady(_core, 1f));
        }
        _core.ReportVideoResult(success, OnVideoSuccessNoLabel);
        _core.RaisePlayed(success);
    }
}
