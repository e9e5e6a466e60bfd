/*
 * Reports a tool being used, along with the level's score and progress values at hand; null
 * numbers are skipped, so partly filled records are valid.
 */
namespace Zavire.Sdk.Report.Records.Item;

/// <summary>Analytics event "tools_use".</summary>
public class tools_use : NewReportJsonPropertiesBase
{
    public int? mode_level { get; set; }

    public string mode_name { get; set; } = "";

    public int? mode_maxscore { get; set; }

    public int? mode_level_progress { get; set; }

    public int? mode_progress { get; set; }

    public int? _duration { get; set; }

    public int? comat_effectiveness { get; set; }

    public string combat_attribute { get; set; } = "";
}
