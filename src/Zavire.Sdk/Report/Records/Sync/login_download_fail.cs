/*
 * Adds one field to the base payload, login_uid, empty until set.
 */
namespace Zavire.Sdk.Report.Records.Sync;

/// <summary>Analytics event "login_download_fail".</summary>
public class login_download_fail : NewReportJsonPropertiesBase
{
    public string login_uid { get; set; } = "";
}
