/*
 * Reports a skin being used, with the mode, duration and combat values; unset ones are left out.
 */
namespace Zavire.Sdk.Report.Records.Item;

/// <summary>Analytics event "skin_use".</summary>
public class skin_use : NewReportJsonPropertiesBase
{
    public string mode_name { get; set; } = "";

    public int? _duration { get; set; }

    public int? comat_effectiveness { get; set; }

    public string combat_attribute { get; set; } = "";
}
