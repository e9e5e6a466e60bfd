/*
 * Adds login_uid to the base payload, with empty text as its default.
 */
namespace Zavire.Sdk.Report.Records.Sync;

/// <summary>Analytics event "login_upload_fail".</summary>
public class login_upload_fail : NewReportJsonPropertiesBase
{
    public string login_uid { get; set; } = "";
}
