using System.Text.Json;
using Zavire.Framework.Storage;

namespace Zavire.Framework.Net.Sync;

/// <summary>The text of the per-user version list "GameDataVer": a JSON array of {"dataKey", "versionNumber"} objects.</summary>
public static class DataVersionFile
{
    private static readonly JsonSerializerOptions s_options = new() { IncludeFields = true };

    public static string Write(IEnumerable<DataVersionRecord> records) => JsonSerializer.Serialize(records.ToList(), s_options);

    /// <summary>The records of a version text; null when it is not such an array, a record lacks its key or a key repeats.</summary>
    public static List<DataVersionRecord>? Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        List<DataVersionRecord?>? records;
        try
        {
            records = JsonSerializer.Deserialize<List<DataVersionRecord?>>(text, s_options);
        }
        catch (JsonException)
        {
            return null;
        }
        if (records is null)
            return null;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var result = new List<DataVersionRecord>(records.Count);
        foreach (var record in records)
        {
            if (record is null || string.IsNullOrEmpty(record.dataKey) || !seen.Add(record.dataKey))
                return null;
            result.Add(record);
        }
        return result;
    }
}
