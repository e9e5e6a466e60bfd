/*
 * Collects the result of a completed round: level identity, score, stars, answer, durations and
 * six numeric parameters. The inherited ToJson reflects over these properties, so adding one here
 * is enough to have it reported once it is set.
 */
namespace Zavire.Sdk.Report.Records.Level;

/// <summary>Analytics event "game_round_complete".</summary>
public class game_round_complete : NewReportJsonPropertiesBase
{
    /// <summary>
    /// A separate key from mode_level, underscore included; setting one does not fill the other.
    /// </summary>
    public int? _vr_mode_level { get; set; }

    public int? mode_level { get; set; }

    public string mode_name { get; set; } = "";

    public int? mode_level_error { get; set; }

    public int? mode_difficulty { get; set; }

    public int? mode_level_progress { get; set; }

    public int? mode_level_score { get; set; }

    public int? _duration { get; set; }

    public string mode_level_answer { get; set; } = "";

    public string mode_level_name { get; set; } = "";

    public int? model_level_param1 { get; set; }

    public int? model_level_param2 { get; set; }

    public int? model_level_param3 { get; set; }

    public int? model_level_param4 { get; set; }

    public int? model_level_param5 { get; set; }

    public int? model_level_param6 { get; set; }

    public int? mode_level_maxscore { get; set; }

    public int? mode_level_maxstar { get; set; }

    public int? mode_level_star { get; set; }

    public int? mode_level_difficulty { get; set; }

    public int? mode_level_round { get; set; }

    /// <summary>
    /// Independent of _duration: both are written when both are set.
    /// </summary>
    public int? mode_level_round_duration { get; set; }
}
