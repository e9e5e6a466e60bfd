using Zavire.Sdk.Report.Records.Level;

namespace Zavire.Sdk.Report;

// The level events: the old scheme's start and end events, then the level report states with the record.
public sealed partial class ReportManager
{
    /// <summary>The level's duration so far, in whole seconds.</summary>
    public int lvTimes => m_levelReport.levelTimer.TotalTime;

    public void NewReportGameStart(game_start record, int LevelId) => LevelStart(record, LevelId);

    public void NewReportGameStart(game_start record, int? LevelId) => LevelStart(record, LevelId ?? 0);

    public void NewReportGameComplete(game_complete record, int LevelId) => LevelComplete(record, LevelId);

    public void NewReportGameComplete(game_complete record, int? LevelId) => LevelComplete(record, LevelId ?? 0);

    public void NewReportGameFail(game_fail record, int LevelId) => LevelFail(record, LevelId);

    public void NewReportGameFail(game_fail record, int? LevelId) => LevelFail(record, LevelId ?? 0);

    /// <summary>The player left the level; a general resume after it reports no continue.</summary>
    public void NewReportGameQuit() => m_levelReport.Quit();

    public void NewReportGameProgress(game_progress record)
    {
        if (NewScheme(record))
            m_levelReport.Progress(record);
    }

    public void NewReportGameFoul(game_foul record)
    {
        if (NewScheme(record))
            m_levelReport.Foul(record);
    }

    public void NewReportGameRevive(game_revive record)
    {
        if (NewScheme(record))
            m_levelReport.Revive(record);
    }

    public void NewReportGameDraw(game_draw record)
    {
        if (NewScheme(record))
            m_levelReport.Draw(record);
    }

    /// <summary>The game pauses the level itself; the general pause message leaves it alone until it continues.</summary>
    public void NewReportGamePause(game_pause record)
    {
        if (!NewScheme(record))
            return;
        m_levelReport.gamePausedLevel = true;
        m_levelReport.Pause(record);
    }

    public void NewReportGameContinue(game_continue record)
    {
        if (!NewScheme(record))
            return;
        m_levelReport.gamePausedLevel = false;
        m_levelReport.Continue(record);
    }

    public void NewReportGameSkip(game_skip record)
    {
        if (NewScheme(record))
            m_levelReport.Skip(record);
    }

    public void NewReportGameLevelTime(level_gaming record)
    {
        if (NewScheme(record))
            m_levelReport.LevelTime(record);
    }

    public void NewReport_game_foreground(game_foreground record)
    {
    }

    public void NewReport_game_background(game_background record)
    {
    }

    private void LevelStart(game_start record, int levelId)
    {
        OldLevelStart(LevelIdOf(record.mode_level, levelId));
        if (!NewScheme(record))
            return;
        mode_Level = record.mode_level ?? 0;
        m_levelReport.Start(record);
    }

    private void LevelComplete(game_complete record, int levelId)
    {
        OldLevelEnd(LevelIdOf(record.mode_level, levelId), success: true);
        if (NewScheme(record))
            m_levelReport.Complete(record);
    }

    private void LevelFail(game_fail record, int levelId)
    {
        OldLevelEnd(LevelIdOf(record.mode_level, levelId), success: false);
        if (NewScheme(record))
            m_levelReport.Fail(record);
    }

    // With both schemes on, the record's level is the one both report.
    private static int LevelIdOf(int? recordLevel, int argument) => isUseNewReport ? recordLevel ?? argument : argument;

    private static bool NewScheme(NewReportJsonPropertiesBase? record) => isUseNewReport && record is not null;
}
