/*
 * Reports entry into a login state, named by login_fsmname, with result and timing numbers that
 * stay out of the JSON while null.
 */
namespace Zavire.Sdk.Report.Records.Login;

/// <summary>Analytics event "login_enterfsm".</summary>
public class login_enterfsm : NewReportJsonPropertiesBase
{
    public string login_fsmname { get; set; } = "";

    public string login_uid { get; set; } = "";

    public int? login_result { get; set; }

    public int? login_delaytime { get; set; }

    public string login_verify { get; set; } = "";

    /// <summary>
    /// Held as an int, so a current Unix time in milliseconds would not fit.
    /// </summary>
    public int? login_sendtime { get; set; }

    public int? login_receivetime { get; set; }

    public int? login_interval1 { get; set; }

    public int? login_interval2 { get; set; }
}
