/*
 * Payload of the start event that NewReportGameStartEvents sends through OnNewEventOnlyOnce.
 */
namespace Zavire.Sdk.Report.Records.Start;

/// <summary>Analytics event "start_first".</summary>
public class start_first : NewReportJsonPropertiesBase
{
    public int? mode_level { get; set; }

    public string activity_name { get; set; } = "";

    public string activity_mode { get; set; } = "";

    /// <summary>
    /// Size of GameIsplayed after the current game is added if missing, so at least 1; restarting a
    /// listed game does not raise it.
    /// </summary>
    public int? game_total { get; set; }

    public int? _duration { get; set; }

    public int? comat_effectiveness { get; set; }

    public string combat_attribute { get; set; } = "";
}
