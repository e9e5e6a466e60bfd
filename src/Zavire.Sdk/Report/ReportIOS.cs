namespace Zavire.Sdk.Report;

/// <summary>The iOS bridge of the analytics facade; this game reports nothing through it.</summary>
public static class ReportIOS
{
}
