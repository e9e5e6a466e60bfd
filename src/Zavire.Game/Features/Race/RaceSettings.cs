using Zavire.Framework.Logging;
using Zavire.Game.Tables;

namespace Zavire.Game.Features.Race;

/// <summary>Checks the race's settings when the tables load: a set the race cannot run on switches the race off.</summary>
public static class RaceSettings
{
    /// <summary>The layout of the start window has four computer places.</summary>
    public const int MaxRacers = 4;

    /// <summary>The least number of looks a computer card rolls through before it settles.</summary>
    public const int MinRolls = 3;

    /// <summary>Null when the race can run on <paramref name="settings"/>, else why not.</summary>
    public static string? Problem(SettingConfig? settings)
    {
        if (settings is null)
            return "no settings";
        if (settings.raceReward is not { Length: >= 3 })
            return "raceReward needs 3 entries";
        if (settings.PlayerRaceProSp is not { Length: > 0 and <= MaxRacers } speeds)
            return $"PlayerRaceProSp needs 1 to {MaxRacers} entries";
        if (settings.AIRandomNums is not { } rolls || rolls.Length != speeds.Length)
            return "AIRandomNums and PlayerRaceProSp differ in length";
        if (rolls.Any(n => n < MinRolls))
            return $"AIRandomNums entries must be at least {MinRolls}";
        if (settings.CompeteCount < 0 || settings.CompeteCount + settings.NextCompete <= 0)
            return "CompeteCount + NextCompete must be positive";
        return null;
    }

    /// <summary>Whether the race can run; logs one error line when it cannot.</summary>
    public static bool Check(SettingConfig? settings)
    {
        var problem = Problem(settings);
        if (problem is null)
            return true;
        CLog.Error("竞赛配置错误，竞赛关闭：" + problem);
        return false;
    }
}
