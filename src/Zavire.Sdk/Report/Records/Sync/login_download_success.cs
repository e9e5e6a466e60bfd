/*
 * The base payload plus login_uid, which starts as empty text.
 */
namespace Zavire.Sdk.Report.Records.Sync;

/// <summary>Analytics event "login_download_success".</summary>
public class login_download_success : NewReportJsonPropertiesBase
{
    public string login_uid { get; set; } = "";
}
