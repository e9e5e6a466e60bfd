/*
 * Describes one use of an element with its level, activity and screen context; values left null or
 * "" are skipped by the inherited ToJson.
 */
namespace Zavire.Sdk.Report.Records.Item;

/// <summary>Analytics event "element_use".</summary>
public class element_use : NewReportJsonPropertiesBase
{
    public int? mode_level { get; set; }

    public string mode_name { get; set; } = "";

    public string activity_name { get; set; } = "";

    public string activity_param { get; set; } = "";

    public int? mode_maxscore { get; set; }

    public string ui_name { get; set; } = "";

    public string element_type { get; set; } = "";

    public string element_name { get; set; } = "";

    public int? mode_level_progress { get; set; }

    /// <summary>
    /// Null means not reported, which keeps an unset count distinct from a count of 0.
    /// </summary>
    public int? element_usetimes { get; set; }

    public string element_event { get; set; } = "";

    public int? _duration { get; set; }
}
