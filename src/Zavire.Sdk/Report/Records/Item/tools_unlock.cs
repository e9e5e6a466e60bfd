/*
 * Reports a tool unlock with a duration and combat values, serialized by the base.
 */
namespace Zavire.Sdk.Report.Records.Item;

/// <summary>Analytics event "tools_unlock".</summary>
public class tools_unlock : NewReportJsonPropertiesBase
{
    public int? _duration { get; set; }

    public int? comat_effectiveness { get; set; }

    public string combat_attribute { get; set; } = "";
}
