using System.Text.Json;

namespace Zavire.Testing;

/// <summary>Reads the desktop native side's analytics file of a data folder, one JSON object per line.</summary>
public static class AnalyticsLines
{
    public static IReadOnlyList<JsonElement> Read(string dataDir, string fileName = "analytics.jsonl")
    {
        var path = Path.Combine(dataDir, fileName);
        if (!File.Exists(path))
            return [];
        return File.ReadAllLines(path).Where(l => l.Length > 0).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();
    }

    /// <summary>The event ids or keys of the lines, oldest first.</summary>
    public static IReadOnlyList<string> Events(string dataDir, string? method = null) =>
        Read(dataDir).Where(l => method is null || l.GetProperty("method").GetString() == method)
            .Select(l => l.TryGetProperty("event", out var e) ? e.GetString() ?? "" : "").ToList();
}
