/*
 * Reports a screen being closed, with its name, mode and duration and the level and activity
 * around it; the inherited ToJson skips what was left null or "".
 */
namespace Zavire.Sdk.Report.Records.Screen;

/// <summary>Analytics event "ui_close".</summary>
public class ui_close : NewReportJsonPropertiesBase
{
    public int? mode_level { get; set; }

    public string mode_name { get; set; } = "";

    public string activity_name { get; set; } = "";

    public string activity_mode { get; set; } = "";

    public string activity_param { get; set; } = "";

    public string ui_name { get; set; } = "";

    public string ui_mode { get; set; } = "";

    public int? _duration { get; set; }
}
