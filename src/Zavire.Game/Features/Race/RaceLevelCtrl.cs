using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;
using Zavire.Framework.Storage;
using Zavire.Game.Common;
using Zavire.Game.Features.Ranking;
using Zavire.Game.Levels;
using Zavire.Game.Screens.Toolkit;
using Zavire.Game.Tables;
using Zavire.Sdk.Report;

namespace Zavire.Game.Features.Race;

/// <summary>
/// The race against computer racers over a range of levels: the player's progress is the levels of the range won,
/// each computer racer's grows with play time and time away at its own minutes per level. Participants live in fixed
/// slots that the ranking fills in place order. Main thread.
/// </summary>
public partial class RaceLevelCtrl : ActivityLevelCtrl<RaceLevelData>
{
    public const char Separator = ';';

    /// <summary>One slot per computer racer and one for the player; a slot with no <c>infoName</c> is empty.</summary>
    public RaceJointData[] raceJointDatas = [];

    /// <summary>The slot holding the player after the last ranking.</summary>
    public RaceJointData playerData = new();

    public RaceJointData rankTemp = new();

    public bool isInRanking;

    public RankInfoData_Name rankInfoData = new();

    public RaceLevelCtrl()
    {
        activityLevelType = ActivityLevelType.RaceLevel;
        var saved = DataManagerPool.Instance.GetModel<RaceLevelManager>();
        manager = saved ?? new RaceLevelManager();
        // Without its saved model or with settings it cannot run on, the race stays off rather than fail mid-race.
        isOpenAcitivityFunc = saved is not null && ConfigMgr.Instance.raceSettingsOk;
        raceJointDatas = new RaceJointData[aiPassLvSp.Length + 1];
        for (var i = 0; i < raceJointDatas.Length; i++)
            raceJointDatas[i] = new RaceJointData();
        if (!isOpenAcitivityFunc)
            return;
        if (raceAiInfos.Count > 0)
            LoadRaceData();
        else
            UpdateRaceInfo();
        MsgDispatcher.RemoveEventListener(GlobalEventType.GamePause, OnGamePause);
        MsgDispatcher.AddEventListener(GlobalEventType.GamePause, OnGamePause);
    }

    public int curRaceLen => endLevelIndex - startLevelIndex + 1;

    public long LastTimeSpan { get => manager.data.lastTimeSpan; set => manager.data.lastTimeSpan = value; }

    public List<string> raceAiInfos => manager.data.raceAiInfos ??= new List<string>();

    /// <summary>Minutes per level of each computer racer.</summary>
    public int[] aiPassLvSp => ConfigMgr.Instance.settingConfig?.PlayerRaceProSp ?? [];

    private static int[] Rewards => ConfigMgr.Instance.settingConfig?.raceReward ?? [];

    public override void OnActivityLevelStart() => ReportManager.Instance.StartGameModel(MineGameModel.LevelModel);

    public override void ScheduleNextActivity()
    {
        if (!isOpenAcitivityFunc)
            return;
        var settings = ConfigMgr.Instance.settingConfig!;
        startLevelIndex = endLevelIndex + settings.NextCompete;
        endLevelIndex = startLevelIndex + settings.CompeteCount;
    }

    public override void CheckStartActivityLevel()
    {
        if (!isOpenAcitivityFunc)
            return;
        NormalRaceShowPro();
        base.CheckStartActivityLevel();
    }

    /// <summary>Without a running race, moves a range the furthest level has passed to the next period boundary.</summary>
    public void NormalRaceShowPro()
    {
        if (!isOpenAcitivityFunc || IsInActivity)
            return;
        var max = Level.MaxUnlockLevelIndex;
        if (max <= startLevelIndex && max < endLevelIndex)
            return;
        var settings = ConfigMgr.Instance.settingConfig!;
        var period = settings.CompeteCount + settings.NextCompete;
        var d = max - settings.CompeteStart;
        var q = d / period;
        var r = d - q * period;
        startLevelIndex = r == 0 ? max : settings.CompeteStart + (q + 1) * period;
        endLevelIndex = startLevelIndex + settings.CompeteCount;
    }

    public override void PreStartActivity()
    {
        if (!isOpenAcitivityFunc)
            return;
        CLog.Log("RaceActivity PreStart");
        Level.AddPopUI(LevelControl.PopUIType.RaceStartUI);
    }

    /// <summary>Sets the race running and makes the slots' machines once, charging the time away to them.</summary>
    public override void StartActivity()
    {
        if (!isOpenAcitivityFunc)
            return;
        base.StartActivity();
        var slots = raceJointDatas.Where(slot => slot.infoName.Length > 0).ToList();
        if (slots.All(slot => slot.raceFsm is not null))
            return;
        var away = GetInitTime();
        // The stamp is charged here once; the resume must not charge it again.
        LastTimeSpan = 0;
        foreach (var slot in slots)
            slot.CreateFsm(away);
    }

    /// <summary>A won furthest level inside the running race is one level of the player's progress.</summary>
    public override void UpdateActivityProgress()
    {
        if (!isOpenAcitivityFunc)
            return;
        if (Level.CurLevelIndex >= Level.MaxUnlockLevelIndex)
            playerData.racePro = Level.MaxUnlockLevelIndex - startLevelIndex + 1;
        CLog.LogFormat("当前玩家进度：{0}：{1}", playerData.racePro, playerData.DataToStr());
        UpdateRaceRank(true);
    }

    /// <summary>Queues the won window for places 1 to 3, else the lost one; the windows clear the running flag.</summary>
    public override void EndActivity(bool scheduleNext)
    {
        if (!isOpenAcitivityFunc)
            return;
        base.EndActivity(scheduleNext);
        Level.AddPopUI(playerData.raceRank <= 3 ? LevelControl.PopUIType.RaceSucUI : LevelControl.PopUIType.RaceFailUI);
        if (scheduleNext)
            ScheduleNextActivity();
    }

    public override void Disable()
    {
        MsgDispatcher.RemoveEventListener(GlobalEventType.GamePause, OnGamePause);
        foreach (var slot in raceJointDatas)
            slot.DestoryFsm();
    }

    /// <summary>The coins the won window pays for the player's place (clamped to 1 … 3).</summary>
    public int RewardCoins() => Rewards.Length >= 3 ? Rewards[Math.Clamp(playerData.raceRank, 1, 3) - 1] : 0;

    /// <summary>Whole seconds since the last pause stamp; 0 without one, and 0 for a clock set back since.</summary>
    public int GetInitTime() =>
        LastTimeSpan == 0 ? 0 : (int)Math.Clamp((UtilityWays.Instance.GetCurTimeSpan(true) - LastTimeSpan) / 1000, 0L, int.MaxValue);

    /// <summary>
    /// Sorts the slots by progress, highest first. The player goes ahead of computer racers with the same progress,
    /// except at the finish, where the order of arrival holds.
    /// </summary>
    public void UpdateRaceRank(bool refresh)
    {
        if (!isOpenAcitivityFunc || raceJointDatas.Length == 0 || isInRanking)
            return;
        isInRanking = true;
        try
        {
            if (!Sort())
                return;
            for (var i = 0; i < raceJointDatas.Length; i++)
            {
                raceJointDatas[i].raceRank = i + 1;
                if (raceJointDatas[i].isPlayer)
                    playerData = raceJointDatas[i];
            }
            if (refresh)
            {
                SingleClass<RaceProShowUICtrl>.Instance.RefreshRankInfo();
                Level.RefreshRaceItem();
            }
        }
        finally
        {
            isInRanking = false;
        }
    }

    /// <summary>Insertion sort in place; false when it met an empty slot and stopped early.</summary>
    private bool Sort()
    {
        var slots = raceJointDatas;
        if (slots[0].infoName.Length == 0)
            return false;
        for (var i = 1; i < slots.Length; i++)
        {
            if (slots[i].infoName.Length == 0)
                return false;
            rankTemp.CloneV(slots[i]);
            var j = i - 1;
            while (j >= 0 && GoesAhead(rankTemp, slots[j]))
            {
                slots[j + 1].CloneV(slots[j]);
                j--;
            }
            slots[j + 1].CloneV(rankTemp);
        }
        return true;
    }

    private bool GoesAhead(RaceJointData key, RaceJointData other) =>
        key.racePro > other.racePro || (key.racePro == other.racePro && key.isPlayer && key.racePro != curRaceLen);
}
