/*
 * Holds the values of one activity_reward event for the inherited ToJson, which reflects over the
 * properties and writes those that hold a value. Property names become the JSON keys and member
 * order sets their order, so renaming or moving one changes the reported text. ClearProperties
 * resets the record but keeps game_name.
 */
namespace Zavire.Sdk.Report.Records.Activity;

/// <summary>Analytics event "activity_reward".</summary>
public class activity_reward : NewReportJsonPropertiesBase
{
    public int? mode_level { get; set; }

    public string mode_name { get; set; } = "";

    public string activity_name { get; set; } = "";

    public string activity_mode { get; set; } = "";

    public string activity_mode1 { get; set; } = "";

    public string activity_param { get; set; } = "";

    public string economy_type { get; set; } = "";

    /// <summary>
    /// Starts as null, so a step that is not set stays out of the JSON instead of being sent as 0.
    /// </summary>
    public int? activity_step_new { get; set; }

    public int? activity_step_old { get; set; }

    public string activity_param1 { get; set; } = "";

    public int? activity_step_old2 { get; set; }

    public int? activity_step_old3 { get; set; }

    public string activity_param2 { get; set; } = "";

    public string activity_mode3 { get; set; } = "";

    public string activity_mode2 { get; set; } = "";

    public string activity_param3 { get; set; } = "";

    public int? activity_step_new2 { get; set; }

    public int? activity_step_new3 { get; set; }

    public int? _duration { get; set; }

    /// <summary>
    /// The base uses the property name as the key, so this exact spelling is what gets reported.
    /// </summary>
    public int? comat_effectiveness { get; set; }

    public string combat_attribute { get; set; } = "";

    public string activity_father_name { get; set; } = "";
}
