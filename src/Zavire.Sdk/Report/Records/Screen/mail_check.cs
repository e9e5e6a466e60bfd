/*
 * Reports a mail being checked, identified by its mail_id text.
 */
namespace Zavire.Sdk.Report.Records.Screen;

/// <summary>Analytics event "mail_check".</summary>
public class mail_check : NewReportJsonPropertiesBase
{
    public string mail_id { get; set; } = "";
}
