/*
 * Reports a finished resource download: names, duration and a _case text that res_downloadstart
 * lacks.
 */
namespace Zavire.Sdk.Report.Records.Screen;

/// <summary>Analytics event "res_downloadover".</summary>
public class res_downloadover : NewReportJsonPropertiesBase
{
    public string _case { get; set; } = "";

    public string gameres_name { get; set; } = "";

    public int? _duration { get; set; }

    public string res_name { get; set; } = "";
}
