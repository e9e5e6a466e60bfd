/*
 * Payload sent by ReportManager.ReportSaveUserData, which copies its Info argument into
 * orbet_data_info.
 */
namespace Zavire.Sdk.Report.Records.Sync;

/// <summary>Analytics event "orbet_save_userdata".</summary>
public class orbet_save_userdata : NewReportJsonPropertiesBase
{
    public string orbet_data_info { get; set; } = "";
}
