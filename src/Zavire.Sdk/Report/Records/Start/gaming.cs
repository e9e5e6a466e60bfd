namespace Zavire.Sdk.Report.Records.Start;

// The class name is the event key the dashboards read.
#pragma warning disable CS8981
/// <summary>Analytics event "gaming".</summary>
public class gaming : NewReportJsonPropertiesBase
{
    public int? mode_level { get; set; }

    public string mode_name { get; set; } = "";

    public int? _duration { get; set; }

    public int? comat_effectiveness { get; set; }

    public string combat_attribute { get; set; } = "";
}
#pragma warning restore CS8981
