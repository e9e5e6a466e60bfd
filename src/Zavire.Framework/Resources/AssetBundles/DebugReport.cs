using System.Text.Json;

namespace Zavire.Framework.Resources.AssetBundles;

/// <summary>What the bundle manager holds at one frame; serialised as UTF-8 JSON with fields by name.</summary>
public sealed class DebugReport
{
    private static readonly JsonSerializerOptions s_json = new() { IncludeFields = true };

    public List<DebugProviderInfo> ProviderInfos = new(1000);

    public int FrameCount;

    public int BundleCount;

    /// <summary>Never filled: always 0.</summary>
    public int AssetCount;

    public static byte[] Serialize(DebugReport report) => JsonSerializer.SerializeToUtf8Bytes(report, s_json);

    /// <exception cref="JsonException">The bytes are not a report.</exception>
    public static DebugReport Deserialize(byte[] bytes) =>
        JsonSerializer.Deserialize<DebugReport>(bytes, s_json) ?? throw new JsonException("The report is empty.");
}
