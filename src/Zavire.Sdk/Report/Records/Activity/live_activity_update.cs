/*
 * Reports a live activity update with the same four texts as live_activity_complete; the class
 * name alone tells the events apart.
 */
namespace Zavire.Sdk.Report.Records.Activity;

/// <summary>Analytics event "live_activity_update".</summary>
public class live_activity_update : NewReportJsonPropertiesBase
{
    public string activity_name { get; set; } = "";

    public string activity_mode1 { get; set; } = "";

    public string activity_mode2 { get; set; } = "";

    public string game_id { get; set; } = "";
}
