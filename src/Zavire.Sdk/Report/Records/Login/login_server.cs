/*
 * Reports the server step of a login, with its result and new-player information.
 */
namespace Zavire.Sdk.Report.Records.Login;

/// <summary>Analytics event "login_server".</summary>
public class login_server : NewReportJsonPropertiesBase
{
    public string login_uid { get; set; } = "";

    public string login_errormsg { get; set; } = "";

    public int? login_result { get; set; }

    /// <summary>
    /// An int, so it is written as a number, not as true or false.
    /// </summary>
    public int? login_isnewplayer { get; set; }

    public int? login_isnewdevice { get; set; }
}
