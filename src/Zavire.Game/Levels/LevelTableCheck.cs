using Zavire.Framework.Logging;
using Zavire.Game.Board;

namespace Zavire.Game.Levels;

/// <summary>Checks the level rows at load so that a broken row is reported once and played as a missing one.</summary>
public static class LevelTableCheck
{
    /// <summary>Reports every unsound row of the table with its id and adds the id to <paramref name="refused"/>.</summary>
    public static void Check<T>(string table, Dictionary<int, T> rows, HashSet<int> refused) where T : ILv
    {
        refused.Clear();
        foreach (var (id, row) in rows)
        {
            var fault = Fault(row);
            if (fault is null)
                continue;
            refused.Add(id);
            CLog.Error($"关卡表[{table}]中关卡{id}的数据有误：{fault}");
        }
    }

    /// <summary>What is wrong with the row, or null when it can be played.</summary>
    public static string? Fault(ILv row)
    {
        var cups = row.Interface_cups;
        var waters = row.Interface_waters;
        if (cups is null || cups.Length == 0)
            return "没有管子行";
        if (waters is null)
            return "没有水串";
        if (cups.Sum() != waters.Length)
            return $"管子数{cups.Sum()}与水串数{waters.Length}不符";
        foreach (var water in waters)
        {
            if (!WaterString.TryParse(water, out var balls))
                return $"水串[{water}]格式错误";
            if (balls.Length > row.Interface_cupWaterNum)
                return $"水串[{water}]的球数超过容量{row.Interface_cupWaterNum}";
        }
        return null;
    }
}
