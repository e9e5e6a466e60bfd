/*
 * Constant names from which the old scheme's events are built. Values without a trailing
 * underscore are used whole, while those ending in one are prefixes to which the caller appends a
 * further part.
 */
namespace Zavire.Sdk.Report;

/// <summary>The event ids and label prefixes of the old analytics scheme.</summary>
public static class ReportDefine
{
    public const string playtime = "playtime";
    /// <summary>
    /// NewReportGameModelPlayTime appends Game, so a game named "abc" gives "playtime_abc", with
    /// the mode passed separately.
    /// </summary>
    public const string playtimeGameModel = "playtime_";
    public const string starttimes = "starttimes";
    public const string starttimesGameModel = "starttimes_";
    public const string overtimes = "overtimes";
    public const string overtimesGameModel = "overtimes_";
    public const string levelstarttimes = "levelstarttimes_";
    public const string levelovertimes = "levelovertimes_";
    /// <summary>
    /// The value is what gets reported, and its spelling differs from the constant's name; changing
    /// the value would start a different event name.
    /// </summary>
    public const string levelFirsstarttimes = "levelFirststarttimes_";
    public const string levelFirstovertimes = "levelFirstovertimes_";
    public const string playpeople = "playpeople";
    /// <summary>
    /// StartGameModel appends Game and passes the mode name as the second argument to
    /// OnEvenToOnlyOnce.
    /// </summary>
    public const string playpeopleGameModel = "playpeople_";
    public const string Videoalive = "videoalive";
    public const string VideoaliveGameModel = "videoalive_";
    public const string VideoUnlock = "videounlock";
    public const string VideoUnlockGameModel = "videounlock_";
    public const string Videoreward = "videoreward";
    public const string VideorewardGameModel = "videoreward_";
    public const string FirsStartGametimes = "firstOpentimes_";
    public const string StartGametimes = "Opentimes_";
}
