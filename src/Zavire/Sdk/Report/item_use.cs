namespace Zavire.Sdk.Report;

/// <summary>Analytics event "item_use": a skin put on.</summary>
public class item_use : NewReportJsonPropertiesBase
{
    public int? item_id { get; set; }

    /// <summary>The item kind.</summary>
    public int? item_type1 { get; set; }

    /// <summary>The skin type.</summary>
    public int? item_type2 { get; set; }
}
