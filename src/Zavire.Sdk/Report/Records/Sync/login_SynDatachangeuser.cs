/*
 * Pairs two user ids, login_uid and login_lastuid, both empty until set.
 */
namespace Zavire.Sdk.Report.Records.Sync;

/// <summary>Analytics event "login_SynDatachangeuser".</summary>
public class login_SynDatachangeuser : NewReportJsonPropertiesBase
{
    public string login_uid { get; set; } = "";

    public string login_lastuid { get; set; } = "";
}
