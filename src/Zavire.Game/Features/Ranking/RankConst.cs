namespace Zavire.Game.Features.Ranking;

/// <summary>The rank list's constants.</summary>
public static class RankConst
{
    /// <summary>The same values as the top-level <see cref="Ranking.AINameLangeType"/>.</summary>
    public enum AINameLangeType
    {
        ZH_CN = 0,
        ZH_TW = 1,
        EN = 2,
        JA = 3,
        KO = 4,
        RU = 5,
        SP = 6,
        FR = 7,
        PO = 8,
        GE = 9,
        VI = 10,
        IN = 11,
        IT = 12,
        MA = 13,
    }
}
