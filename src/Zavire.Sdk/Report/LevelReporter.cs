using Zavire.Framework.Logging;
using Zavire.Framework.Settings;
using Zavire.Sdk.Report.Records.Level;
using Zavire.Sdk.Report.Records.Login;

namespace Zavire.Sdk.Report;

/// <summary>
/// The state behind the new-scheme level events: times the level on real time, stamps each event with the mode name
/// and the level's duration, sends "level_gaming" for every 30 s of running time, and reports calls in the wrong order
/// as violations instead of sending them. Owned by <see cref="ReportManager"/>. Main thread.
/// </summary>
public sealed class LevelReporter
{
    private const string NotStarted = "上报不合规：关卡未开始";

    private readonly ReportManager _reports;

    public LevelReporter(ReportManager reports)
    {
        _reports = reports;
        levelTimer = new Timer(LevelTimeStep);
    }

    /// <summary>The game itself paused the level; while set, the general pause message leaves the level alone.</summary>
    public bool gamePausedLevel { get; set; }

    public LevelReportState state { get; private set; } = LevelReportState.LvNoStart;

    /// <summary>The level id of the last level start.</summary>
    public int levelId { get; private set; }

    public Timer levelTimer { get; }

    private static string Mode => AppSetting.mineGameModelName;

    private int Duration => levelTimer.TotalTime;

    public void Start(game_start record)
    {
        CLog.ReportLog("上报关卡开始");
        gamePausedLevel = false;
        if (state == LevelReportState.LvRunning)
            levelTimer.Pause();
        levelTimer.Start();
        state = LevelReportState.LvRunning;
        levelId = record.mode_level ?? 0;
        record.mode_name = Mode;
        _reports.OnNewEvent(record);
    }

    public void Progress(game_progress record)
    {
        CLog.ReportLog("上报关卡进度");
        if (!IsRunning())
            return;
        Send(record);
    }

    public void Foul(game_foul record)
    {
        CLog.ReportLog("上报关卡Foul");
        if (!IsRunning())
            return;
        Send(record);
    }

    public void Fail(game_fail record)
    {
        CLog.ReportLog("上报关卡失败");
        if (!IsRunning())
            return;
        levelTimer.Pause();
        state = LevelReportState.LvCanRevive;
        Send(record);
    }

    public void Revive(game_revive record)
    {
        CLog.ReportLog("上报关卡复活");
        if (state != LevelReportState.LvCanRevive)
        {
            Violation("上报不合规：复活必须在失败上报后面");
            return;
        }
        gamePausedLevel = false;
        state = LevelReportState.LvRunning;
        levelTimer.Continue();
        Send(record);
    }

    public void Complete(game_complete record)
    {
        CLog.ReportLog("上报关卡完成");
        if (!IsRunning())
            return;
        levelTimer.Pause();
        state = LevelReportState.LvNoStart;
        Send(record);
    }

    public void Draw(game_draw record)
    {
        CLog.ReportLog("上报关卡平局");
        if (!IsRunning())
            return;
        levelTimer.Pause();
        state = LevelReportState.LvNoStart;
        Send(record);
    }

    public void Pause(game_pause record)
    {
        CLog.ReportLog("上报关卡暂停");
        if (!IsRunning())
        {
            gamePausedLevel = false;
            return;
        }
        state = LevelReportState.LvPause;
        levelTimer.Pause();
        Send(record);
    }

    public void Continue(game_continue record)
    {
        CLog.ReportLog("上报关卡继续");
        if (state is not (LevelReportState.LvQuit or LevelReportState.LvPause))
        {
            Violation(string.Format("上报不合规：继续上报 状态不对[{0}]", state));
            return;
        }
        state = LevelReportState.LvRunning;
        levelTimer.Continue();
        Send(record);
    }

    public void Skip(game_skip record)
    {
        if (state == LevelReportState.LvRunning)
        {
            levelTimer.Pause();
            gamePausedLevel = false;
            state = LevelReportState.LvNoStart;
            Send(record);
            return;
        }
        record._duration = 0;
        _reports.OnNewEvent(record);
    }

    /// <summary>The player left the level: a pause when it was running, then <see cref="LevelReportState.LvQuit"/>.</summary>
    public void Quit()
    {
        if (state is not (LevelReportState.LvRunning or LevelReportState.LvPause))
            return;
        CLog.ReportLog("上报关卡离开");
        if (state == LevelReportState.LvRunning)
            InternalPause();
        state = LevelReportState.LvQuit;
    }

    public void LevelTime(level_gaming record)
    {
        record.mode_name = Mode;
        _reports.OnNewEvent(record);
    }

    /// <summary>The exit logic: the last step is reported and no level is under way.</summary>
    public void Stop()
    {
        levelTimer.Stop();
        state = LevelReportState.LvNoStart;
    }

    /// <summary>The general pause message (the game has not paused the level itself).</summary>
    public void GeneralPause(bool pause)
    {
        if (state < LevelReportState.TempNone)
            return;
        if (pause)
            InternalPause();
        else
            InternalContinue();
    }

    public void Focus(bool focus)
    {
        if (state < LevelReportState.TempNone)
            return;
        if (focus)
        {
            CLog.ReportLog("m_LvReportState=" + state);
            CLog.ReportLog("上报关卡前台");
            Send(WithLevel(_reports.GetNewReportJsonData<game_foreground>(false, false)));
        }
        else
        {
            CLog.ReportLog("上报关卡后台");
            Send(WithLevel(_reports.GetNewReportJsonData<game_background>(false, false)));
        }
    }

    /// <summary>Sets the state without checks or events; nothing in the game calls it.</summary>
    public void PauseLv(bool IsPause)
    {
        if (IsPause)
        {
            state = LevelReportState.LvPause;
            levelTimer.Pause();
        }
        else
        {
            state = LevelReportState.LvRunning;
            levelTimer.Continue();
        }
    }

    /// <summary>Pauses a running level without an event; nothing in the game calls it.</summary>
    public void Draw()
    {
        if (state != LevelReportState.LvRunning)
            return;
        state = LevelReportState.LvPause;
        levelTimer.Pause();
    }

    public void Update(float unscaledDeltaTime)
    {
        if (state == LevelReportState.LvRunning)
            levelTimer.Update(unscaledDeltaTime);
    }

    private void InternalPause() => Pause(WithLevel(_reports.GetNewReportJsonData<game_pause>(false, false)));

    private void InternalContinue() => Continue(WithLevel(_reports.GetNewReportJsonData<game_continue>(false, false)));

    private T WithLevel<T>(T record) where T : ILevelEvent
    {
        record.mode_level = levelId;
        return record;
    }

    // Every level event carries the mode and the level's running time.
    private void Send<T>(T record) where T : NewReportJsonPropertiesBase, ILevelEvent
    {
        record.mode_name = Mode;
        record._duration = Duration;
        _reports.OnNewEvent(record);
    }

    private bool IsRunning()
    {
        if (state == LevelReportState.LvRunning)
            return true;
        Violation(NotStarted + state);
        return false;
    }

    private void Violation(string text)
    {
        var record = _reports.GetNewReportJsonData<login_nethttperror>(true, false);
        record.login_uid = text;
        _reports.NewReport_login_nethttperror(record);
    }

    private void LevelTimeStep(int seconds, int total)
    {
        var record = WithLevel(_reports.GetNewReportJsonData<level_gaming>(false, false));
        record._duration = seconds;
        LevelTime(record);
    }
}
