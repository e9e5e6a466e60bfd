/*
 * Reports a tool failure with its level, mode and combat values.
 */
namespace Zavire.Sdk.Report.Records.Item;

/// <summary>Analytics event "tools_fail".</summary>
public class tools_fail : NewReportJsonPropertiesBase
{
    public int? mode_level { get; set; }

    public string mode_name { get; set; } = "";

    /// <summary>
    /// The underscore is part of the JSON key; a bare case is a C# keyword.
    /// </summary>
    public string _case { get; set; } = "";

    public int? _duration { get; set; }

    public int? comat_effectiveness { get; set; }

    public string combat_attribute { get; set; } = "";
}
