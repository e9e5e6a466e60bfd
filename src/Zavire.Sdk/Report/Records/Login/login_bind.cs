/*
 * Reports an account binding, with login_uid as its own value.
 */
namespace Zavire.Sdk.Report.Records.Login;

/// <summary>Analytics event "login_bind".</summary>
public class login_bind : NewReportJsonPropertiesBase
{
    public string login_uid { get; set; } = "";
}
