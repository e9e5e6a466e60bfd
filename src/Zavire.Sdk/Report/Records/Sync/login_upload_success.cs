/*
 * The base payload plus login_uid, empty until it is set.
 */
namespace Zavire.Sdk.Report.Records.Sync;

/// <summary>Analytics event "login_upload_success".</summary>
public class login_upload_success : NewReportJsonPropertiesBase
{
    public string login_uid { get; set; } = "";
}
