namespace Zavire.Game.Features.Ranking;

/// <summary>A rank row's record, read from a row text.</summary>
public class RankItemData
{
    /// <summary>The place.</summary>
    public int rankIndex;

    /// <summary>The picture's sprite name (a head, or a flag).</summary>
    public string countryN = "";

    public string name = "";

    /// <summary>The score's short text.</summary>
    public string score = "";
}
