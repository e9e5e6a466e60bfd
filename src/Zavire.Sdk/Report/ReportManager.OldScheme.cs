/*
 * Turns video, level, play-time and app-open moments into old-scheme events and hands them to
 * OnEvent, OnEventOnlyOnce or OnEventDuration. The video and level reports send an event labelled
 * with the game name first, then, inside a mode, one with the game name in its id and the mode as
 * its label. Level modes add a per-level event and a once-only one. Game and mode are read from
 * AppSetting at the moment of the call, so both must be set before reporting.
 */
using System.Globalization;
using Zavire.Engine;
using Zavire.Framework.Logging;
using Zavire.Framework.Settings;
using Zavire.Framework.Storage;
using Zavire.Sdk.Ads;

namespace Zavire.Sdk.Report;

// The old scheme: each operation does nothing while that scheme is off.
public sealed partial class ReportManager
{
    private static string Game => AppSetting.MineGameName;

    private static string Mode => AppSetting.mineGameModelName;

    /// <summary>
    /// Exact, case-sensitive comparison: "None" is the setting's text for no mode, and this check
    /// keeps it from being sent as a label.
    /// </summary>
    private static bool InAMode => Mode != "None";

    public void ReportEvent(string key, string label, int count)
    {
        if (!isUseOldReport)
            return;
        // A count of 0 goes out through the overload without a count; a negative one is passed on
        // as it is.
        if (count != 0)
            OnEvent(key, label, count);
        else
            OnEvent(key, label);
    }

    public void OnEvenToOnlyOnce(string event_id, string label)
    {
        if (isUseOldReport)
            OnEventOnlyOnce(event_id, label, 1);
    }

    /// <summary>
    /// Only this overload writes the log line. The two-argument one goes straight to
    /// OnEventOnlyOnce with a count of 1.
    /// </summary>
    public void OnEvenToOnlyOnce(string event_id, string label, int n)
    {
        if (!isUseOldReport)
            return;
        CLog.ReportLog(string.Format(CultureInfo.InvariantCulture, "上报：OnEvenToOnlyOnce:key[<b>{0}</b>]--label[{1}]--count[{2}]", event_id, label, n));
        OnEventOnlyOnce(event_id, label, n);
    }

    public void ReportGameTimes(string key, int ms, string label)
    {
        if (!isUseOldReport)
            return;
        if (string.IsNullOrEmpty(label))
            OnEventDuration(key, ms);
        else
            OnEventDuration(key, label, ms);
    }

    /// <summary>A watched rewarded video, by its reason; the ads facade calls it.</summary>
    public void ReportVideo(VideFlag videFlag)
    {
        if (!isUseOldReport)
            return;
        // Any flag other than Flag2 and Flag3 is reported as a reward video, so a new flag lands
        // there until it gets its own arm.
        var id = videFlag switch
        {
            VideFlag.Flag2 => ReportDefine.Videoalive,
            VideFlag.Flag3 => ReportDefine.VideoUnlock,
            _ => ReportDefine.Videoreward,
        };
        OnEvent(id, Game);
        if (InAMode)
            OnEvent(id + "_" + Game, Mode);
    }

    /// <summary>The old level-start events alone; nothing in the game calls it.</summary>
    public void StartLevel(int LevelId) => OldLevelStart(LevelId);

    /// <summary>The old level-end events alone (the level events only on success); nothing in the game calls it.</summary>
    public void OverLevel(int LevelId, bool IsSuccess) => OldLevelEnd(LevelId, IsSuccess);

    /// <summary>The app-open event with the whole seconds since start; the first open is marked in the preferences.</summary>
    public void ReportGameStartTimes()
    {
        if (!isUseOldReport)
            return;
        var seconds = ((long)SceneObject.Host.Clock.RealtimeSinceStartup).ToString(CultureInfo.InvariantCulture);
        // The value reads opposite to its name: 0 means no open has been recorded yet, 1 that the
        // first one has.
        if (GlobalData.IsFirstStart != 0)
        {
            OnEvent("OpenTime", ReportDefine.StartGametimes + seconds);
            return;
        }
        OnEvent("OpenTime", ReportDefine.FirsStartGametimes + seconds);
        GlobalData.IsFirstStart = 1;
        UserDataPrefs.OnSave();
    }

    /// <summary>A video button's moment: 1 made, 2 ready, 3 clicked.</summary>
    public void TrackVideo(int type) => TrackVideoStatic(type);

    private void OldLevelStart(int level)
    {
        if (!isUseOldReport)
            return;
        OnEvent(ReportDefine.starttimes, Game);
        if (InAMode)
            OnEvent(ReportDefine.starttimesGameModel + Game, Mode);
        // The suffix test accepts any mode whose name ends in "LevelModel"; other modes stop after
        // the totals above.
        if (!Mode.EndsWith(nameof(Framework.Kernel.MineGameModel.LevelModel), StringComparison.Ordinal))
            return;
        var id = level.ToString(CultureInfo.InvariantCulture);
        OnEvent(ReportDefine.levelstarttimes + Game, id);
        OnEvenToOnlyOnce(ReportDefine.levelFirsstarttimes + Game, id);
    }

    private void OldLevelEnd(int level, bool success)
    {
        if (!isUseOldReport)
            return;
        OnEvent(ReportDefine.overtimes, Game);
        if (InAMode)
            OnEvent(ReportDefine.overtimesGameModel + Game, Mode);
        // A failed level still counts in the two totals above, but sends no per-level event.
        if (!success || !Mode.EndsWith(nameof(Framework.Kernel.MineGameModel.LevelModel), StringComparison.Ordinal))
            return;
        var id = level.ToString(CultureInfo.InvariantCulture);
        OnEvent(ReportDefine.levelovertimes + Game, id);
        OnEvenToOnlyOnce(ReportDefine.levelFirstovertimes + Game, id);
    }
}
