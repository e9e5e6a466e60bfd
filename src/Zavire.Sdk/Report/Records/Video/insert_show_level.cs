/*
 * Payload of three fields; the numbers start as null, which keeps unset apart from 0.
 */
namespace Zavire.Sdk.Report.Records.Video;

/// <summary>Analytics event "insert_show_level".</summary>
public class insert_show_level : NewReportJsonPropertiesBase
{
    public int? _duration { get; set; }

    public int? comat_effectiveness { get; set; }

    public string combat_attribute { get; set; } = "";
}
