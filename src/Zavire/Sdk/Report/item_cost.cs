namespace Zavire.Sdk.Report;

/// <summary>Analytics event "item_cost": an item spent, with the balance after the cost.</summary>
public class item_cost : NewReportJsonPropertiesBase
{
    /// <summary>The amount spent.</summary>
    public int? item_number { get; set; }

    /// <summary>The balance after the change.</summary>
    public int? item_count { get; set; }

    public int? item_id { get; set; }

    /// <summary>The item kind.</summary>
    public int? item_type1 { get; set; }
}
