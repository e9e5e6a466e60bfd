/*
 * Reports the SDK step of a login with a result number and error text.
 */
namespace Zavire.Sdk.Report.Records.Login;

/// <summary>Analytics event "login_sdk".</summary>
public class login_sdk : NewReportJsonPropertiesBase
{
    public string login_uid { get; set; } = "";

    public string login_errormsg { get; set; } = "";

    public int? login_result { get; set; }
}
