/*
 * Reports the start of a resource download with its names and a duration.
 */
namespace Zavire.Sdk.Report.Records.Screen;

/// <summary>Analytics event "res_downloadstart".</summary>
public class res_downloadstart : NewReportJsonPropertiesBase
{
    public string gameres_name { get; set; } = "";

    public int? _duration { get; set; }

    public string res_name { get; set; } = "";
}
