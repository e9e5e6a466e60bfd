/*
 * Reports a login request with its type, result and delay; numbers left null are skipped.
 */
namespace Zavire.Sdk.Report.Records.Login;

/// <summary>Analytics event "login_request".</summary>
public class login_request : NewReportJsonPropertiesBase
{
    public string login_uid { get; set; } = "";

    public int? login_result { get; set; }

    public int? login_delaytime { get; set; }

    public int? login_type { get; set; }
}
