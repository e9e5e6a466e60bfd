namespace Zavire.Sdk.Report;

/// <summary>Which analytics schemes are on: the old (id, label, count), the new (key, JSON properties) or both.</summary>
public enum UseReportType
{
    OldReport = 0,
    NewReport = 1,
    ALL = 2,
}
