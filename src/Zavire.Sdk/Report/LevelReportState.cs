namespace Zavire.Sdk.Report;

/// <summary>The state of the level being reported. Values of 100 and more mean a level is under way.</summary>
public enum LevelReportState
{
    LvNoStart = 0,
    LvCanRevive = 1,
    LvQuit = 2,
    TempNone = 100,
    LvRunning = 101,
    LvPause = 102,
}
