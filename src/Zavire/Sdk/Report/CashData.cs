namespace Zavire.Sdk.Report;

/// <summary>The per-game SDK cache record.</summary>
// Incomplete: only the once-only report keys are kept; the guide counts and the report queues land with the cache data.
public sealed class CashData
{
    /// <summary>Event keys already sent once.</summary>
    public List<string> OnceReportKeys = [];
}
