/*
 * Payload with level, mode and video name; it has neither video_param1 nor video_param2, so it
 * does not implement IVideoEvent and cannot go through ReportManager.Video.
 */
namespace Zavire.Sdk.Report.Records.Video;

/// <summary>Analytics event "insert_select".</summary>
public class insert_select : NewReportJsonPropertiesBase
{
    public int? mode_level { get; set; }

    public string mode_name { get; set; } = "";

    public string video_name { get; set; } = "";

    public int? _duration { get; set; }

    public int? comat_effectiveness { get; set; }

    public string combat_attribute { get; set; } = "";
}
