/*
 * Describes the outcome of an element's use, together with the mode, activity and screen it
 * belongs to; the inherited ToJson turns the filled properties into one JSON object.
 */
namespace Zavire.Sdk.Report.Records.Item;

/// <summary>Analytics event "element_result".</summary>
public class element_result : NewReportJsonPropertiesBase
{
    /// <summary>
    /// Free text, unlike the numeric login_result of the login records.
    /// </summary>
    public string result { get; set; } = "";

    public int? mode_level { get; set; }

    public string mode_name { get; set; } = "";

    public string activity_name { get; set; } = "";

    public string activity_mode { get; set; } = "";

    public string activity_param { get; set; } = "";

    public string ui_name { get; set; } = "";

    public string element_type { get; set; } = "";

    public string element_name { get; set; } = "";

    public int? element_usetimes { get; set; }

    public string element_event { get; set; } = "";

    public int? _duration { get; set; }
}
