using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;
using Zavire.Framework.Storage;
using Zavire.Framework.Timers;
using Zavire.Game.Common;
using Zavire.Game.Screens.Toolkit;
using Zavire.Game.Tables;

namespace Zavire.Game.Features.Ranking;

/// <summary>The saved data model of the rank list: the player's place, score and day window.</summary>
[ModelRegister(GameInfo.AppName)]
public class RankManager : DataManagerBase
{
    private static readonly JsonSerializerOptions s_json = new() { IncludeFields = true };

    public RankData rankData = new();

    public override void OnInit() => UpdataData(true);

    public override void OnRelease()
    {
    }

    /// <summary>Loads the record; a missing or unreadable one gives the default (the starting place, no score, today's window).</summary>
    public override void UpdateDataCallBack(string json)
    {
        rankData = ParseSaved<RankData>(json, s_json, "使用默认排名") ?? new RankData();
        if (rankData.playerCurRank <= 0)
            rankData.playerCurRank = ConfigMgr.Instance.PlayerInitRank;
        ControlBase<RankControl>.I.CurPlayerScore = ReadScore(rankData.curPlayerScore);
        if (rankData.getDayLimitTimeSpam_Max == 0 || rankData.getDayLimitTimeSpam_Min == 0)
            UpdateLimTimeSpan();
    }

    /// <summary>Saves the score as its exact digits: the short display text would drop what lies below its four digits at every save.</summary>
    public override void OnSave()
    {
        rankData.curPlayerScore = ControlBase<RankControl>.I.CurPlayerScore.ToString(CultureInfo.InvariantCulture);
        CLog.Log("存档的玩家分数：" + rankData.curPlayerScore);
        SaveLocalData(JsonSerializer.Serialize(rankData, s_json));
    }

    /// <summary>Sets the day window to today, from 00:00:00 to 23:59:59 (server date when known).</summary>
    public void UpdateLimTimeSpan()
    {
        var today = UtilityWays.Instance.GetCurDataTime(true).Date;
        rankData.getDayLimitTimeSpam_Min = TimeHelper.ToTimestampLong(today);
        rankData.getDayLimitTimeSpam_Max = TimeHelper.ToTimestampLong(today.AddDays(1).AddSeconds(-1));
    }

    /// <summary>A saved score: plain digits, or an older save's short text with a unit symbol; anything else reads as 0.</summary>
    public static BigInteger ReadScore(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return BigInteger.Zero;
        if (TryDigits(text, out var value))
            return value;
        if (TryDigits(BigNumExtension_M.GetLargeNumStr(text.Trim()), out value))
            return value;
        CLog.Error("排名分数存档无法读取，按0处理：" + text);
        return BigInteger.Zero;
    }

    private static bool TryDigits(string text, out BigInteger value) =>
        BigInteger.TryParse(text.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out value);
}
