/*
 * Reports an element being shown, with the level and screen name as its own values.
 */
namespace Zavire.Sdk.Report.Records.Item;

/// <summary>Analytics event "element_show".</summary>
public class element_show : NewReportJsonPropertiesBase
{
    public int? mode_level { get; set; }

    public string ui_name { get; set; } = "";
}
