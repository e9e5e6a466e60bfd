namespace Zavire.Sdk.Report;

/// <summary>Analytics event "game_pause" of a level.</summary>
public class game_pause : NewReportJsonPropertiesBase
{
    public int? mode_level { get; set; }
}
