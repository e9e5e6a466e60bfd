/*
 * Reports an HTTP error during login with a numeric code, written unquoted.
 */
namespace Zavire.Sdk.Report.Records.Login;

/// <summary>Analytics event "login_nethttperror".</summary>
public class login_nethttperror : NewReportJsonPropertiesBase
{
    public string login_uid { get; set; } = "";

    public int? login_errorcode { get; set; }
}
