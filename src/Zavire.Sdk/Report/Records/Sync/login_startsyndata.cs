/*
 * Payload with the user id and sync details; the nullable numbers start as null, so an unset flag
 * or delay differs from 0.
 */
namespace Zavire.Sdk.Report.Records.Sync;

/// <summary>Analytics event "login_startsyndata".</summary>
public class login_startsyndata : NewReportJsonPropertiesBase
{
    public string login_uid { get; set; } = "";

    public int? login_isnewplayer { get; set; }

    public int? login_isfocusupdate { get; set; }

    public int? login_delaytime { get; set; }

    public string login_verify { get; set; } = "";
}
