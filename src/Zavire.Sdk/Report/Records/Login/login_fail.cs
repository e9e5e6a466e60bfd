/*
 * Reports a failed login with the uid and an error text.
 */
namespace Zavire.Sdk.Report.Records.Login;

/// <summary>Analytics event "login_fail".</summary>
public class login_fail : NewReportJsonPropertiesBase
{
    public string login_uid { get; set; } = "";

    public string login_errormsg { get; set; } = "";
}
