namespace Zavire.Game.Screens.Toolkit.Scroll;

/// <summary>The direction of a recycling list's indexes.</summary>
public enum IndexSortType
{
    /// <summary>A larger index sits higher; the top end is the last index.</summary>
    BigToSmall = 0,

    /// <summary>A larger index sits lower; the top end is the first index.</summary>
    SmallToBig = 1,
}
