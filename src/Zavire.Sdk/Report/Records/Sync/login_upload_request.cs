/*
 * Extends the base payload with login_uid, empty text by default.
 */
namespace Zavire.Sdk.Report.Records.Sync;

/// <summary>Analytics event "login_upload_request".</summary>
public class login_upload_request : NewReportJsonPropertiesBase
{
    public string login_uid { get; set; } = "";
}
