/*
 * Reports the result of a network information report at login; the mixed-case class name is used
 * unchanged as the event key.
 */
namespace Zavire.Sdk.Report.Records.Login;

/// <summary>Analytics event "login_ReportGameNetInfo".</summary>
public class login_ReportGameNetInfo : NewReportJsonPropertiesBase
{
    public string result { get; set; } = "";

    public string login_errormsg { get; set; } = "";

    public int? login_errorcode { get; set; }

    public int? login_time { get; set; }

    public int? login_nettype { get; set; }

    public string login_url { get; set; } = "";
}
