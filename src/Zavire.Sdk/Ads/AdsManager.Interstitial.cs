using System.Collections;
using System.Globalization;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;
using Zavire.Sdk.Bridge;
using Zavire.Sdk.Services;

namespace Zavire.Sdk.Ads;

// Interstitials: the run-time gate, the short pause after one is shown, and the native answers.
public sealed partial class AdsManager
{
    private Action<bool>? m_InterstPlayCallBack;
    private Action? m_InterstCloseCallBack;

    // The short pause: how many are running, and the time scale and input state the first one found.
    private int _pauseDepth;
    private float _scaleBeforePause = 1f;
    private bool _inputBeforePause = true;

    public event Action<bool>? InterstPlayCallBack
    {
        add => m_InterstPlayCallBack += value;
        remove => m_InterstPlayCallBack -= value;
    }

    public event Action? InterstCloseCallBack
    {
        add => m_InterstCloseCallBack += value;
        remove => m_InterstCloseCallBack -= value;
    }

    /// <summary>True while the short pause after an interstitial holds the game.</summary>
    public bool IsShortPauseRunning => _pauseDepth > 0;

    /// <summary>Shows an interstitial once the app has run <see cref="FirstInterstTimes"/>; with <paramref name="IsPauseGame"/>
    /// the game then pauses for half a second of real time.</summary>
    public void ShowInterst(bool IsPauseGame)
    {
        if (!CheckCanShowInterst())
            return;
        ShowInterstitialStatic(GameName);
        if (IsPauseGame)
            StartRoutine(Wait05());
    }

    /// <summary>A named normal interstitial (mtype "0"); the pause follows only when one was ready.</summary>
    public void ShowInterstNew(string interName, bool IsPauseGame) => ShowNamedInterst(interName, "0", IsPauseGame);

    /// <summary>A named timer interstitial (mtype "1").</summary>
    public void ShowTimerInterst(string interName, bool IsPauseGame) => ShowNamedInterst(interName, "1", IsPauseGame);

    public bool IsCanShowInters() => CheckCanShowInterst() && IsInterstitialReadyStatic(GameName, "0");

    public bool IsCanShowTimerInters() => CheckCanShowInterst() && IsInterstitialReadyStatic(GameName, "1");

    public void showInterstitialResult(string? data)
    {
        CLog.AdsLog("Ads:收到插屏打开结果回调：" + data);
        var dic = Util.DataParse(data);
        m_InterstPlayCallBack?.Invoke(Util.GetString(dic, "result") == "1");
    }

    public void showInterstitialClose(string? data = null)
    {
        CLog.AdsLog("Ads:收到插屏关闭回调");
        m_InterstCloseCallBack?.Invoke();
    }

    private void ShowNamedInterst(string interName, string mtype, bool pause)
    {
        if (!CheckCanShowInterst())
            return;
        ShowInterstitialResult(GameName, interName, mtype);
        if (pause && IsInterstitialReadyStatic(GameName, mtype))
            StartRoutine(Wait05());
    }

    // Passing sends "GF_ShowInterst", also for the readiness queries, which show nothing.
    private bool CheckCanShowInterst()
    {
        float runTime = SDKToolManager.GetDurationTimeStatic();
        if (FirstInterstTimes <= runTime)
        {
            MsgDispatcher.SendMessage(GlobalEventType.ShowInterst, []);
            return true;
        }
        CLog.AdsLog(string.Format(CultureInfo.InvariantCulture, "Ads:App运行时长为[{0}],设置的插屏第一次显示时间为[{1}] 是否显示插屏[{2}]", runTime, FirstInterstTimes, "False"));
        return false;
    }

    // Overlapping pauses share one: the last to end puts back what the first found, so a pause never ends another
    // pause's hold early nor leaves the game stopped.
    private IEnumerator Wait05()
    {
        EngineLog.Info("暂停游戏---开始");
        var host = SceneObject.Host;
        var events = UISystem.Of(host).Events;
        if (_pauseDepth++ == 0)
        {
            _scaleBeforePause = host.Clock.TimeScale;
            _inputBeforePause = events.Enabled;
        }
        events.Enabled = false;
        host.Clock.TimeScale = 0f;
        yield return new WaitRealSeconds(0.5f);
        if (--_pauseDepth == 0)
            RestoreAfterPause();
        EngineLog.Info("激活游戏---开始 ");
    }

    private void EndShortPause()
    {
        if (_pauseDepth == 0)
            return;
        _pauseDepth = 0;
        RestoreAfterPause();
    }

    private void RestoreAfterPause()
    {
        var host = SceneObject.Host;
        host.Clock.TimeScale = _scaleBeforePause;
        UISystem.Of(host).Events.Enabled = _inputBeforePause;
    }
}
