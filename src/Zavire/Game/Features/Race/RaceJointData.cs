namespace Zavire.Game.Features.Race;

/// <summary>One participant of a race.</summary>
// Incomplete: the fields the level flow reads, until the race feature lands.
public class RaceJointData
{
    /// <summary>Fields joined with ';'; the second is the participant's shown name.</summary>
    public string infoName = "";
    public bool isPlayer;
    public int racePro;
    public int raceRank;
}
