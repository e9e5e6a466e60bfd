/*
 * Gathers the level, development and combat values of an unlock for the inherited ToJson, which
 * leaves out those still null or "". The class name is returned as the event key, so renaming the
 * class renames the event.
 */
namespace Zavire.Sdk.Report.Records.Item;

/// <summary>Analytics event "develop_unlock".</summary>
public class develop_unlock : NewReportJsonPropertiesBase
{
    public int? mode_level { get; set; }

    public int? mode_maxscore { get; set; }

    public int? mode_difficulty { get; set; }

    public string economy_type { get; set; } = "";

    public int? mode_level_progress { get; set; }

    public string develop_type { get; set; } = "";

    /// <summary>
    /// Written as a bare number, while the develop_type texts around it are written as quoted
    /// strings.
    /// </summary>
    public int? develop_lv { get; set; }

    public string develop_type2 { get; set; } = "";

    public string develop_type3 { get; set; } = "";

    public string develop_name { get; set; } = "";

    public int? _duration { get; set; }

    public int? comat_effectiveness { get; set; }

    public string combat_attribute { get; set; } = "";

    public int? model_level_param1 { get; set; }

    public int? model_level_param2 { get; set; }

    public int? model_level_param3 { get; set; }
}
