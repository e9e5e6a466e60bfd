/*
 * Reports a completed live activity through four texts; with just activity_name "a" and game_id
 * "7" set, ToJson gives {"activity_name":"a","game_id":"7"}.
 */
namespace Zavire.Sdk.Report.Records.Activity;

/// <summary>Analytics event "live_activity_complete".</summary>
public class live_activity_complete : NewReportJsonPropertiesBase
{
    public string activity_name { get; set; } = "";

    public string activity_mode1 { get; set; } = "";

    public string activity_mode2 { get; set; } = "";

    public string game_id { get; set; } = "";
}
