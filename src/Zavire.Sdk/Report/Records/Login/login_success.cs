/*
 * Reports a successful login, with login_uid as its own value.
 */
namespace Zavire.Sdk.Report.Records.Login;

/// <summary>Analytics event "login_success".</summary>
public class login_success : NewReportJsonPropertiesBase
{
    public string login_uid { get; set; } = "";
}
