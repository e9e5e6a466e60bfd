using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;
using Zavire.Framework.Timers;

namespace Zavire.Sdk.Report;

// Play time on the time module's loop timers: kept beside the Timer objects; nothing in this game starts them.
public sealed partial class ReportManager
{
    private const int LoopStepSeconds = 30;

    private int levelLoopTimer = -1;

    /// <summary>Whole seconds of the level loop timer.</summary>
    public int GetGameLevelTime() => TimeModuleOrNull()?.GetLoopTimerValue(levelLoopTimer) ?? 0;

    public void StopGameLoopTimer(bool IsReportLastTimes)
    {
        if (levelLoopTimer < 0 || TimeModuleOrNull() is not { } time)
            return;
        time.RemoveLoopTimer(levelLoopTimer, IsReportLastTimes ? ReportGameTimes : null);
        levelLoopTimer = -1;
    }

    public void PauseGameLoopTimer()
    {
        if (levelLoopTimer < 0 || TimeModuleOrNull() is not { } time)
            return;
        time.PauseLoopTimer(levelLoopTimer, null);
        time.ResetLoopTimer(levelLoopTimer, false);
    }

    public void PlayGameLoopTimer()
    {
        if (levelLoopTimer >= 0)
            TimeModuleOrNull()?.PlayLoopTimer(levelLoopTimer);
    }

    /// <summary>A 30-s loop timer for the mode; one mode at a time.</summary>
    public void AddGmaeModeTimer(MineGameModel mineGameModel)
    {
        var name = mineGameModel.ToString();
        if (dicGameModelLoopTimer.ContainsKey(name))
        {
            CLog.Error("已存在当前模式[" + name + "]的计时器");
            return;
        }
        if (dicGameModelLoopTimer.Count > 0)
        {
            CLog.Error("模式计时器必须唯一，请先停掉之前的模式计时器");
            return;
        }
        dicGameModelLoopTimer[name] = GameFrameEntry.GetModule<TimeModule>().AddLoopTimer(LoopStepSeconds, ReportGameModelPlayTime, true, false);
    }

    public void StopGameModeTimer(MineGameModel mineGameModel)
    {
        if (!dicGameModelLoopTimer.Remove(mineGameModel.ToString(), out var id))
            return;
        TimeModuleOrNull()?.RemoveLoopTimer(id, ReportGameModelPlayTime);
    }

    /// <summary>A step of a mode loop timer: the same two events as a step of the mode timer.</summary>
    public void ReportGameModelPlayTime(int times)
    {
        EngineLog.Info("Old---ReportGameModelPlayTime");
        NewReportGameModelPlayTime(times, 0);
    }

    public void ReportGamePlayTime()
    {
    }

    public void ReportGameTimes(int time)
    {
    }

    public void LoopTimerRemove()
    {
    }

    private static TimeModule? TimeModuleOrNull() => GameFrameEntry.HaveModule<TimeModule>();
}
