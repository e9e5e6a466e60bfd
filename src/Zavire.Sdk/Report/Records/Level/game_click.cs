/*
 * Reports a click in the game with its level, mode name and difficulty.
 */
namespace Zavire.Sdk.Report.Records.Level;

/// <summary>Analytics event "game_click".</summary>
public class game_click : NewReportJsonPropertiesBase
{
    public int? mode_level { get; set; }

    public string mode_name { get; set; } = "";

    public int? mode_difficulty { get; set; }
}
