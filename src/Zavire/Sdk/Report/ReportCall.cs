namespace Zavire.Sdk.Report;

/// <summary>One call the analytics facade was asked to send: its operation, the event and the record's values at that moment.</summary>
public sealed record ReportCall(string Operation, string EventKey, IReadOnlyDictionary<string, object?> Properties);
