/*
 * The base payload plus login_uid, which is empty text until set.
 */
namespace Zavire.Sdk.Report.Records.Sync;

/// <summary>Analytics event "login_syndata_actionsuccess".</summary>
public class login_syndata_actionsuccess : NewReportJsonPropertiesBase
{
    public string login_uid { get; set; } = "";
}
