namespace Zavire.Sdk.Report;

/// <summary>Analytics event "game_start" of a level.</summary>
public class game_start : NewReportJsonPropertiesBase
{
    public int? mode_level { get; set; }
}
