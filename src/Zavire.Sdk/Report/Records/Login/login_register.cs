/*
 * Reports a registration with the uid and a numeric result code.
 */
namespace Zavire.Sdk.Report.Records.Login;

/// <summary>Analytics event "login_register".</summary>
public class login_register : NewReportJsonPropertiesBase
{
    public string login_uid { get; set; } = "";

    public int? login_result { get; set; }
}
