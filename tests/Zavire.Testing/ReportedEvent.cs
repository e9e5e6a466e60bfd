using System.Text.Json;
using Zavire.Engine;

namespace Zavire.Testing;

/// <summary>One new-scheme analytics event as it reached the native side: the method, the event key and its properties.</summary>
public sealed record ReportedEvent(string Method, string Key, string Json)
{
    /// <summary>The properties by name; empty for an event sent with no properties.</summary>
    public IReadOnlyDictionary<string, JsonElement> Properties { get; } =
        Json.Length == 0 ? new Dictionary<string, JsonElement>() : JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(Json)!;

    public bool Has(string name) => Properties.ContainsKey(name);

    public int? Int(string name) => Properties.TryGetValue(name, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetInt32() : null;

    public string? Text(string name) => Properties.TryGetValue(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    /// <summary>The event of a native call of "onNewEvent" or "onNewEventOnlyOnce"; null for any other call.</summary>
    public static ReportedEvent? From(NativeCall call) =>
        call.MethodName is "onNewEvent" or "onNewEventOnlyOnce" && call.Args.Count > 0
            ? new ReportedEvent(call.MethodName, call.Args[0] as string ?? "", call.Args.Count > 1 ? call.Args[1] as string ?? "" : "")
            : null;
}
