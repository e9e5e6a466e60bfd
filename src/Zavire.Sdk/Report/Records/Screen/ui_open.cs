/*
 * Reports a screen being opened, with the screen before it and the level and activity context; the
 * inherited ToJson writes the values that are set.
 */
namespace Zavire.Sdk.Report.Records.Screen;

/// <summary>Analytics event "ui_open".</summary>
public class ui_open : NewReportJsonPropertiesBase
{
    public int? mode_level { get; set; }

    public string mode_name { get; set; } = "";

    public string activity_name { get; set; } = "";

    public string activity_mode { get; set; } = "";

    public string activity_param { get; set; } = "";

    public string mode_level_skin { get; set; } = "";

    public int? mode_level_error { get; set; }

    public int? mode_maxscore { get; set; }

    public int? mode_difficulty { get; set; }

    public string ui_name { get; set; } = "";

    public string ui_name_last { get; set; } = "";

    public string ui_mode { get; set; } = "";

    public string ui_mode_last { get; set; } = "";

    /// <summary>
    /// A different JSON key from ui_name_last; setting one leaves the other empty, so both appear
    /// when both are filled.
    /// </summary>
    public string ui_last_name { get; set; } = "";

    public int? _duration { get; set; }
}
