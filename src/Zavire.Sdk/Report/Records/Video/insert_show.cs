/*
 * Payload with level, mode, level progress and video details.
 */
namespace Zavire.Sdk.Report.Records.Video;

/// <summary>Analytics event "insert_show".</summary>
public class insert_show : NewReportJsonPropertiesBase
{
    public int? mode_level { get; set; }

    public string mode_name { get; set; } = "";

    public string video_name { get; set; } = "";

    public int? mode_level_progress { get; set; }

    public int? _duration { get; set; }

    /// <summary>
    /// There is no video_param2 beside it, so the class does not meet IVideoEvent and the generic
    /// Video sender would not compile with it.
    /// </summary>
    public string video_param1 { get; set; } = "";

    public int? comat_effectiveness { get; set; }

    public string combat_attribute { get; set; } = "";
}
