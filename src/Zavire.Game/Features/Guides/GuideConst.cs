namespace Zavire.Game.Features.Guides;

/// <summary>The enumerations of the guides.</summary>
public static class GuideConst
{
    public enum GuideStartType
    {
        /// <summary>A guide row that belongs to a level number.</summary>
        Level = 0,
    }

    public enum GuideTargetType
    {
        /// <summary>The target is a cup of the board.</summary>
        cup = 0,
    }
}
