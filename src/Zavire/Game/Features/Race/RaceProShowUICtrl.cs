namespace Zavire.Game.Features.Race;

/// <summary>The logic of the race's progress window: one cell per participant, placed by rank and kept up to date.</summary>
// Incomplete: the progress window and its cells are not built yet; the refresh has nothing to move until they are.
public class RaceProShowUICtrl
{
    /// <summary>Row pitch of the progress cells.</summary>
    public int proItemGap = 142;

    public ActivityLevelType activityLevelType = ActivityLevelType.RaceLevel;

    /// <summary>Moves the open window's cells to their places and updates their bars.</summary>
    public void RefreshRankInfo()
    {
    }

    /// <summary>The first slot whose display name is <paramref name="name"/>; the first slot when none is.</summary>
    public static RaceJointData? FindRacerByName(RaceJointData[] slots, string name) =>
        slots.FirstOrDefault(slot => slot.DisplayName == name) ?? slots.FirstOrDefault();
}
