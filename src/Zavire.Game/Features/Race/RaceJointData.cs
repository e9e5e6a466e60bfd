using System.Globalization;
using System.Runtime.CompilerServices;
using Zavire.Framework.Logging;
using Zavire.Framework.StateMachines;
using Zavire.Game.Common;

namespace Zavire.Game.Features.Race;

/// <summary>
/// One participant slot of the race. The ranking moves participants between slots by copying their values
/// (<see cref="CloneV"/>); the slot's state machine stays and always works on the values the slot holds.
/// </summary>
public class RaceJointData
{
    /// <summary>Head sprite name and display name, joined with ';'.</summary>
    public string infoName = "";

    /// <summary>Head-frame sprite name.</summary>
    public string imgFramName = "";

    /// <summary>Levels of the range covered.</summary>
    public int racePro;

    /// <summary>Minutes per level; 0 for the player.</summary>
    public int raceSp;

    /// <summary>Seconds of run time not yet turned into progress.</summary>
    public int raceRunTime;

    /// <summary>Place, 1 = first.</summary>
    public int raceRank;

    public bool isPlayer;

    public ComFsmManager<RacePlayerStateBase>? raceFsm;

    private static RaceLevelCtrl Race => SingleClass<ActivityLevelFactory>.Instance.raceLevelCtrl;

    /// <summary>The display name: the second ';' field of <see cref="infoName"/>.</summary>
    public string DisplayName => Field(infoName, 1);

    /// <summary>The head sprite name: the first ';' field of <see cref="infoName"/>.</summary>
    public string HeadName => Field(infoName, 0);

    public FsmState<IFsmManagerBase<RacePlayerStateBase>>? curState => raceFsm?.GetCurState();

    /// <summary>Copies the seven values of <paramref name="other"/>; the state machine stays.</summary>
    public void CloneV(RaceJointData other)
    {
        infoName = other.infoName;
        racePro = other.racePro;
        raceSp = other.raceSp;
        raceRank = other.raceRank;
        raceRunTime = other.raceRunTime;
        isPlayer = other.isPlayer;
        imgFramName = other.imgFramName;
    }

    /// <summary>The saved text: head;name;progress;speed;run time;frame; "" for an empty slot.</summary>
    public string DataToStr()
    {
        if (string.IsNullOrEmpty(infoName))
            return "";
        var text = string.Join(RaceLevelCtrl.Separator, infoName, Num(racePro), Num(raceSp), Num(raceRunTime), imgFramName);
        CLog.LogFormat("DataToStr:{0}", text);
        return text;
    }

    /// <summary>
    /// Turns <paramref name="minutes"/> of run time into progress at this racer's speed; all given minutes are consumed
    /// once at least one level is due. True when the race runs and the racer has finished.
    /// </summary>
    public bool UpdateProByTime(int minutes)
    {
        if (minutes == 0 || raceSp == 0)
            return false;
        var race = Race;
        var levels = minutes / raceSp;
        if (levels >= 1)
        {
            raceRunTime -= minutes * 60;
            if (race.IsInActivity)
            {
                racePro = Math.Clamp(racePro + levels, 0, race.curRaceLen);
                race.UpdateRaceRank(true);
            }
        }
        return race.IsInActivity && racePro >= race.curRaceLen;
    }

    /// <summary>Makes the slot's state machine once; <paramref name="initTime"/> is the time away in seconds.</summary>
    public void CreateFsm(int initTime)
    {
        if (raceFsm is not null)
            return;
        var fsm = new ComFsmManager<RacePlayerStateBase>();
        fsm.Regist(RuntimeHelpers.GetHashCode(this).ToString(CultureInfo.InvariantCulture),
            [new RaceStartState(this, initTime), new RaceRunState(this), new RaceComState(this)]);
        raceFsm = fsm;
        var race = Race;
        if (race.IsInActivity && racePro >= race.curRaceLen)
            fsm.StartState<RaceComState>();
        else
            fsm.StartState<RaceStartState>();
    }

    public void DestoryFsm()
    {
        raceFsm?.DestoryFsm();
        raceFsm = null;
    }

    private static string Num(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Field(string text, int index)
    {
        var parts = text.Split(RaceLevelCtrl.Separator);
        return index < parts.Length ? parts[index] : "";
    }
}
