/*
 * Reports the start of the server login with two separate identifier texts.
 */
namespace Zavire.Sdk.Report.Records.Login;

/// <summary>Analytics event "login_startserver".</summary>
public class login_startserver : NewReportJsonPropertiesBase
{
    public string login_uid { get; set; } = "";

    public string login_usreid { get; set; } = "";
}
