/*
 * Reports leaving a login state; login_enterfsm shares both of its keys.
 */
namespace Zavire.Sdk.Report.Records.Login;

/// <summary>Analytics event "login_leavefsm".</summary>
public class login_leavefsm : NewReportJsonPropertiesBase
{
    public string login_fsmname { get; set; } = "";

    public string login_uid { get; set; } = "";
}
