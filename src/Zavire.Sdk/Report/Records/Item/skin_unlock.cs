/*
 * Reports a skin unlock with the item's number, count and id plus the combat values; unset ones
 * stay out of the JSON that the inherited ToJson builds.
 */
namespace Zavire.Sdk.Report.Records.Item;

/// <summary>Analytics event "skin_unlock".</summary>
public class skin_unlock : NewReportJsonPropertiesBase
{
    public string mode_name { get; set; } = "";

    public int? item_number { get; set; }

    public int? item_count { get; set; }

    public int? item_id { get; set; }

    public string item_system { get; set; } = "";

    public string develop_type2 { get; set; } = "";

    public int? _duration { get; set; }

    public int? comat_effectiveness { get; set; }

    public string combat_attribute { get; set; } = "";
}
