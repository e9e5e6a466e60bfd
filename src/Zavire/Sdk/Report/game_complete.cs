namespace Zavire.Sdk.Report;

/// <summary>Analytics event "game_complete" of a level.</summary>
public class game_complete : NewReportJsonPropertiesBase
{
    public int? mode_level { get; set; }
}
