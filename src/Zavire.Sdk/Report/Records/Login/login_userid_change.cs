/*
 * Reports a change of user id, carrying both login_uid and login_lastuid.
 */
namespace Zavire.Sdk.Report.Records.Login;

/// <summary>Analytics event "login_userid_change".</summary>
public class login_userid_change : NewReportJsonPropertiesBase
{
    public string login_uid { get; set; } = "";

    public string login_lastuid { get; set; } = "";
}
