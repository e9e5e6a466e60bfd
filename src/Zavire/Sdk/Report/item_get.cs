namespace Zavire.Sdk.Report;

/// <summary>Analytics event "item_get": an item gained, with the balance after the gain.</summary>
public class item_get : NewReportJsonPropertiesBase
{
    /// <summary>The amount gained.</summary>
    public int? item_number { get; set; }

    /// <summary>The balance after the change.</summary>
    public int? item_count { get; set; }

    public int? item_id { get; set; }

    /// <summary>The item kind.</summary>
    public int? item_type1 { get; set; }

    /// <summary>The skin id of a skin gained.</summary>
    public int? item_type2 { get; set; }
}
