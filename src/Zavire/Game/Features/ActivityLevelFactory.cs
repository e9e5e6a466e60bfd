namespace Zavire.Game.Features;

/// <summary>The factory of the level activities.</summary>
// Incomplete: makes no race until the race feature lands.
public class ActivityLevelFactory
{
    public RaceLevelCtrl? raceLevelCtrl;
}
