/*
 * Payload of the game-start event; NewReportGameStartEvents fills it and sends it through
 * OnNewEvent, right after start_first has gone to OnNewEventOnlyOnce.
 */
namespace Zavire.Sdk.Report.Records.Start;

// The class name is the event key the dashboards read.
#pragma warning disable CS8981
/// <summary>Analytics event "start".</summary>
public class start : NewReportJsonPropertiesBase
{
    public string mode_name { get; set; } = "";

    public string activity_name { get; set; } = "";

    public string activity_mode { get; set; } = "";

    public string mode_level_skin { get; set; } = "";

    public int? mode_level_error { get; set; }

    public int? mode_maxscore { get; set; }

    public int? mode_difficulty { get; set; }

    public int? game_total { get; set; }

    /// <summary>
    /// Read from the global cache before lastGameName is overwritten with the current game, so it
    /// holds the game of the previous start.
    /// </summary>
    public string game_name_last { get; set; } = "";

    public int? _duration { get; set; }

    public int? comat_effectiveness { get; set; }

    public string combat_attribute { get; set; } = "";

    public string game_lang { get; set; } = "";
}
#pragma warning restore CS8981
