namespace Zavire.Sdk.Report;

/// <summary>Analytics event "game_continue" of a level.</summary>
public class game_continue : NewReportJsonPropertiesBase
{
    public int? mode_level { get; set; }
}
