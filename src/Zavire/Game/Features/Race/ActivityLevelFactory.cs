namespace Zavire.Game.Features.Race;

/// <summary>The factory of the level activities.</summary>
// Incomplete: makes no race until the race feature lands.
public class ActivityLevelFactory
{
    public RaceLevelCtrl? raceLevelCtrl;

    /// <summary>Ends the level activities whose last level has passed; none runs until the race feature lands.</summary>
    public void CheckEndActivityLevel()
    {
    }
}
