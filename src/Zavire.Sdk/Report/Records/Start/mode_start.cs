/*
 * Reports the start of a mode with its level, activity, count and combat values, which the
 * inherited ToJson writes when set.
 */
namespace Zavire.Sdk.Report.Records.Start;

/// <summary>Analytics event "mode_start".</summary>
public class mode_start : NewReportJsonPropertiesBase
{
    public int? mode_level { get; set; }

    public string mode_name { get; set; } = "";

    public string activity_name { get; set; } = "";

    public string activity_mode { get; set; } = "";

    public int? mode_maxscore { get; set; }

    public int? mode_difficulty { get; set; }

    /// <summary>
    /// Cleared by ClearProperties along with the rest, because the base spares the exact name
    /// game_name and not names that begin with it.
    /// </summary>
    public string game_name_last { get; set; } = "";

    public int? activity_step_old2 { get; set; }

    public int? activity_step_old3 { get; set; }

    public int? mode_level_score { get; set; }

    public int? mode_startnum { get; set; }

    public int? mode_currentnum { get; set; }

    public int? mode_maxnum { get; set; }

    public int? _duration { get; set; }

    public int? comat_effectiveness { get; set; }

    public string combat_attribute { get; set; } = "";
}
