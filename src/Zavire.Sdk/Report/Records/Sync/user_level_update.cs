namespace Zavire.Sdk.Report.Records.Sync;

/// <summary>Analytics event "user_level_update".</summary>
public class user_level_update : NewReportJsonPropertiesBase
{
}
