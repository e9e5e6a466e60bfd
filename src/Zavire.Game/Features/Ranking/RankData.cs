namespace Zavire.Game.Features.Ranking;

/// <summary>The player's saved place in the rank list, the rank score and the current day window.</summary>
public class RankData
{
    /// <summary>The player's place, 1 at the top.</summary>
    public int playerCurRank;

    /// <summary>The rank score's exact decimal digits, in hundredths of a point; empty for none.</summary>
    public string curPlayerScore = "";

    /// <summary>End of the day window (that day at 23:59:59), milliseconds on the framework clock.</summary>
    public long getDayLimitTimeSpam_Max;

    /// <summary>Start of the day window (that day at 00:00:00), milliseconds on the framework clock.</summary>
    public long getDayLimitTimeSpam_Min;
}
