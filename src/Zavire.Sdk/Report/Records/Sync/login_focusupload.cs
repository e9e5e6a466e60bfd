/*
 * Carries login_uid on top of the base payload, never null by default.
 */
namespace Zavire.Sdk.Report.Records.Sync;

/// <summary>Analytics event "login_focusupload".</summary>
public class login_focusupload : NewReportJsonPropertiesBase
{
    public string login_uid { get; set; } = "";
}
