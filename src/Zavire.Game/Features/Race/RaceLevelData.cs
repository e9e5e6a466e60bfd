namespace Zavire.Game.Features.Race;

/// <summary>The saved race: its range and flag, one text per computer racer, and the time of the last pause.</summary>
public class RaceLevelData : ActivityLevelDataBase
{
    public List<string> raceAiInfos = new();

    /// <summary>Milliseconds on the framework clock of the last pause while a race ran; 0 = none.</summary>
    public long lastTimeSpan;
}
