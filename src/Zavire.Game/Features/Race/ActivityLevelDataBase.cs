namespace Zavire.Game.Features.Race;

/// <summary>The saved range and running flag of a level-range activity.</summary>
public class ActivityLevelDataBase
{
    /// <summary>First level number of the range.</summary>
    public int startLevelIndex;

    /// <summary>Last level number of the range (included).</summary>
    public int endLevelIndex;

    public bool isInActivity;
}
