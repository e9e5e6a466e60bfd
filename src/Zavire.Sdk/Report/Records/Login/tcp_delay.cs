/*
 * Reports a connection delay with the uid and address it belongs to.
 */
namespace Zavire.Sdk.Report.Records.Login;

/// <summary>Analytics event "tcp_delay".</summary>
public class tcp_delay : NewReportJsonPropertiesBase
{
    public string login_uid { get; set; } = "";

    public int? login_delaytime { get; set; }

    public string login_ip { get; set; } = "";
}
