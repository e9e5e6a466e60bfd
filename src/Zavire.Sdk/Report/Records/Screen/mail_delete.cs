/*
 * Reports a mail being deleted, identified by its mail_id text.
 */
namespace Zavire.Sdk.Report.Records.Screen;

/// <summary>Analytics event "mail_delete".</summary>
public class mail_delete : NewReportJsonPropertiesBase
{
    public string mail_id { get; set; } = "";
}
