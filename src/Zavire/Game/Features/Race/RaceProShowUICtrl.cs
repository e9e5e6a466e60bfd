namespace Zavire.Game.Features.Race;

/// <summary>The logic of the race's progress window: one cell per participant, placed by rank and kept up to date.</summary>
// Incomplete: the progress window and its cells are not built yet; the refresh has nothing to move until they are.
public class RaceProShowUICtrl
{
    /// <summary>Row pitch of the progress cells.</summary>
    public int proItemGap = 142;

    public ActivityLevelType activityLevelType = ActivityLevelType.RaceLevel;

    /// <summary>The row of place <paramref name="rank"/>: place 1 at the top, each next place one pitch below.</summary>
    public float RowY(int rank) => -(rank - 1) * proItemGap;

    /// <summary>A bar's fill for <paramref name="racer"/> in a race of <paramref name="raceLen"/> levels.</summary>
    public static float ProRatio(RaceJointData racer, int raceLen) => raceLen <= 0 ? 0 : (float)racer.racePro / raceLen;

    /// <summary>Moves the open window's cells to their places and updates their bars.</summary>
    public void RefreshRankInfo()
    {
    }

    /// <summary>The first slot whose display name is <paramref name="name"/>; the first slot when none is.</summary>
    public static RaceJointData? FindRacerByName(RaceJointData[] slots, string name) =>
        slots.FirstOrDefault(slot => slot.DisplayName == name) ?? slots.FirstOrDefault();
}
