/*
 * Carries login_uid on top of the base payload, empty by default.
 */
namespace Zavire.Sdk.Report.Records.Sync;

/// <summary>Analytics event "login_focusupdate".</summary>
public class login_focusupdate : NewReportJsonPropertiesBase
{
    public string login_uid { get; set; } = "";
}
