/*
 * Extends the base payload with login_uid, empty until a caller sets it.
 */
namespace Zavire.Sdk.Report.Records.Sync;

/// <summary>Analytics event "login_download_request".</summary>
public class login_download_request : NewReportJsonPropertiesBase
{
    public string login_uid { get; set; } = "";
}
