namespace Zavire.Game.Features.Race;

/// <summary>The race against computer players.</summary>
// Incomplete: the race is off (isOpenAcitivityFunc false) until the race feature lands.
public class RaceLevelCtrl
{
    public bool isOpenAcitivityFunc;

    public bool IsInActivity;

    public RaceJointData[] raceJointDatas = [];

    /// <summary>Race length in levels.</summary>
    public int curRaceLen;

    /// <summary>Starts a race when one is due.</summary>
    public void CheckStartActivityLevel()
    {
    }
}
