/*
 * Payload joining login_uid with login_keys, a single text rather than a collection.
 */
namespace Zavire.Sdk.Report.Records.Sync;

/// <summary>Analytics event "login_synData_needUpdateData".</summary>
public class login_synData_needUpdateData : NewReportJsonPropertiesBase
{
    public string login_uid { get; set; } = "";

    public string login_keys { get; set; } = "";
}
