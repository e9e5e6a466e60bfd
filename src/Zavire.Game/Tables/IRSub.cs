namespace Zavire.Game.Tables;

/// <summary>A rank band as its readers see it.</summary>
public interface IRSub
{
    int Interface_id { get; set; }

    /// <summary>The band's rank bound.</summary>
    int Interface_areaValue { get; set; }

    /// <summary>[min, max] of the random rank drop in this band.</summary>
    int[] Interface_randValue { get; set; }

    int[] Interface_randDownValue { get; set; }
}
