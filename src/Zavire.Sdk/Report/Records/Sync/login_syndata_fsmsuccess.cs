/*
 * Adds login_uid to the base payload, empty until a caller sets it.
 */
namespace Zavire.Sdk.Report.Records.Sync;

/// <summary>Analytics event "login_syndata_fsmsuccess".</summary>
public class login_syndata_fsmsuccess : NewReportJsonPropertiesBase
{
    public string login_uid { get; set; } = "";
}
