/*
 * Carries the mode, activity and combat values of a warm-up event; texts start as "" and numbers
 * as null, and the inherited ToJson skips both until they are set.
 */
namespace Zavire.Sdk.Report.Records.Activity;

/// <summary>Analytics event "activity_warmup".</summary>
public class activity_warmup : NewReportJsonPropertiesBase
{
    public int? mode_level { get; set; }

    public string mode_name { get; set; } = "";

    public string activity_name { get; set; } = "";

    public string activity_mode { get; set; } = "";

    public string activity_mode1 { get; set; } = "";

    public string activity_param { get; set; } = "";

    public string activity_param1 { get; set; } = "";

    public string activity_param2 { get; set; } = "";

    /// <summary>
    /// Declared ahead of activity_mode2, and the JSON follows that member order.
    /// </summary>
    public string activity_mode3 { get; set; } = "";

    public string activity_mode2 { get; set; } = "";

    public string activity_param3 { get; set; } = "";

    public int? comat_effectiveness { get; set; }

    public string combat_attribute { get; set; } = "";

    public string activity_father_name { get; set; } = "";
}
