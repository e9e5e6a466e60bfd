/*
 * Payload with login_uid and login_keys, the same two fields as login_synData_needUpdateData.
 */
namespace Zavire.Sdk.Report.Records.Sync;

/// <summary>Analytics event "login_syndata_needuploaddata".</summary>
public class login_syndata_needuploaddata : NewReportJsonPropertiesBase
{
    public string login_uid { get; set; } = "";

    public string login_keys { get; set; } = "";
}
