/*
 * Reports a mail being received, identified by its mail_id text.
 */
namespace Zavire.Sdk.Report.Records.Screen;

/// <summary>Analytics event "mail_receive".</summary>
public class mail_receive : NewReportJsonPropertiesBase
{
    public string mail_id { get; set; } = "";
}
