/*
 * Reports an error as a numeric id together with its message text.
 */
namespace Zavire.Sdk.Report.Records.Login;

/// <summary>Analytics event "orbet_error".</summary>
public class orbet_error : NewReportJsonPropertiesBase
{
    public int? orbet_errorid { get; set; }

    public string orbet_errormsg { get; set; } = "";
}
