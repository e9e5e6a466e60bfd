using System.Globalization;
using Zavire.Framework.Logging;
using Zavire.Game.Screens.Toolkit;
using Zavire.Game.Tables;

namespace Zavire.Game.Features.Race;

/// <summary>The race's field: drawing a new one, its saved texts, and time away.</summary>
public partial class RaceLevelCtrl
{
    /// <summary>Draws a new field: computer racers in slot order with places n+1 down to 2, the player last in place 1.</summary>
    public void UpdateRaceInfo()
    {
        if (!isOpenAcitivityFunc)
            return;
        raceAiInfos.Clear();
        LastTimeSpan = 0;
        var speeds = aiPassLvSp;
        var names = rankInfoData.RandAIInfo(speeds.Length, false);
        for (var i = 0; i < speeds.Length; i++)
        {
            var slot = raceJointDatas[i];
            slot.infoName = i < names.Count ? names[i] : "";
            slot.racePro = 0;
            slot.raceRank = raceJointDatas.Length - i;
            slot.raceSp = speeds[i];
            slot.raceRunTime = 0;
            slot.isPlayer = false;
            slot.imgFramName = ConfigMgr.Instance.GetAIRandomHeadFrameName();
        }
        var player = raceJointDatas[^1];
        player.infoName = ConfigHelper.GetPlayerInfo();
        player.racePro = 0;
        player.raceRank = 1;
        player.raceSp = 0;
        player.raceRunTime = 0;
        player.isPlayer = true;
        playerData = player;
        CLog.Log("UpdateRaceInfo!!!!");
    }

    /// <summary>Fills the computer slots from the saved texts and the player's slot from the furthest level, then ranks.</summary>
    public void LoadRaceData()
    {
        var texts = raceAiInfos;
        CLog.LogFormat("读取竞赛数据：{0}", texts.Count);
        var next = 1;
        foreach (var text in texts)
        {
            var fields = text.Split(Separator);
            CLog.Log("读取竞赛数据：" + text);
            if (texts.Count == raceJointDatas.Length && (fields.Length < 2 || fields[1].Length == 0 || ConfigHelper.IsPlayerName(fields[1])))
                continue;
            if (next >= raceJointDatas.Length)
                break;
            if (fields.Length < 4)
            {
                CLog.Error("Error:竞赛存档错误：读取竞赛进度失败：" + text);
                continue;
            }
            FillSlot(raceJointDatas[next], next, fields, text);
            next++;
        }
        var player = raceJointDatas[0];
        player.infoName = ConfigHelper.GetPlayerInfo();
        player.racePro = Level.MaxUnlockLevelIndex - startLevelIndex;
        player.raceSp = 0;
        player.raceRunTime = 0;
        player.isPlayer = true;
        playerData = player;
        UpdateRaceRank(false);
    }

    private void FillSlot(RaceJointData slot, int index, string[] fields, string text)
    {
        slot.infoName = fields[0] + Separator + fields[1];
        slot.isPlayer = false;
        slot.racePro = 0;
        if (TryNumber(fields[2], out var pro))
            slot.racePro = pro;
        else
            CLog.Error("Error:竞赛存档错误：读取竞赛进度失败：" + text);
        if (TryNumber(fields[3], out var sp))
            slot.raceSp = sp;
        else
        {
            // The fallback speed is the one of the slot being filled, so it is never out of the settings' range.
            var speeds = aiPassLvSp;
            slot.raceSp = speeds.Length == 0 ? 0 : speeds[Math.Clamp(index - 1, 0, speeds.Length - 1)];
            CLog.Error("Error:竞赛存档错误：读取竞赛速度失败：" + text);
        }
        slot.raceRunTime = 0;
        if (fields.Length > 4)
        {
            if (TryNumber(fields[4], out var run))
                slot.raceRunTime = run;
            else
                CLog.Error("Error:竞赛存档错误：读取竞赛时长失败：" + text);
        }
        // Only a sprite name: a path or anything with separators in it is not one.
        slot.imgFramName = fields.Length > 5 && IsSpriteName(fields[5]) ? fields[5] : ConfigMgr.Instance.GetAIRandomHeadFrameName();
        if (!IsSpriteName(fields[0]))
            slot.infoName = Separator + fields[1];
    }

    /// <summary>Rewrites the saved texts from the computer racers, in slot order.</summary>
    public void RaceDataToStr()
    {
        var texts = raceAiInfos;
        if (raceJointDatas.Length == 0)
            return;
        texts.Clear();
        foreach (var slot in raceJointDatas)
        {
            if (slot.isPlayer || slot.infoName.Length == 0)
                continue;
            var text = slot.DataToStr();
            CLog.Log("RaceDataToStr:" + text);
            if (text.Length > 0)
                texts.Add(text);
        }
    }

    /// <summary>"GamePause": a pause while a race runs stamps the time; the resume charges the time away to every computer racer once.</summary>
    public void OnGamePause(object?[]? args)
    {
        if (!isOpenAcitivityFunc)
            return;
        if (args is { Length: > 0 } && args[0] is true)
        {
            LastTimeSpan = IsInActivity ? UtilityWays.Instance.GetCurTimeSpan(true) : 0;
            return;
        }
        if (!IsInActivity || LastTimeSpan == 0 || raceJointDatas.Length == 0)
            return;
        var away = GetInitTime();
        LastTimeSpan = 0;
        foreach (var slot in raceJointDatas)
        {
            if (!slot.isPlayer && slot.infoName.Length > 0)
                slot.raceRunTime += away;
        }
    }

    /// <summary>Nothing to migrate.</summary>
    public void UpdateOldData()
    {
    }

    private static bool TryNumber(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    private static bool IsSpriteName(string name) =>
        name.Length > 0 && name.All(c => char.IsLetterOrDigit(c) || c is '_' or '-');
}
