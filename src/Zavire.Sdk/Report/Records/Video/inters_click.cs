/*
 * Payload with the same three fields as insert_show_level, null or empty until set.
 */
namespace Zavire.Sdk.Report.Records.Video;

/// <summary>Analytics event "inters_click".</summary>
public class inters_click : NewReportJsonPropertiesBase
{
    public int? _duration { get; set; }

    public int? comat_effectiveness { get; set; }

    public string combat_attribute { get; set; } = "";
}
