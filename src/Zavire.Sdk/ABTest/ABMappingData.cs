using System.Text.Json;

namespace Zavire.Sdk.ABTest;

/// <summary>
/// The channel mapping from the previous version to the current one and the current version's channels, read from a
/// JSON text asset: {"mappingItemDatas":[{"from":{"channelID":2},"to":{"channelID":5}}],"currentABelements":[{"channelID":5}]}.
/// </summary>
public sealed class ABMappingData
{
    private static readonly JsonSerializerOptions s_json = new() { IncludeFields = true };

    public List<MappingItemData> mappingItemDatas = [];
    public List<AbElement> currentABelements = [];

    /// <summary>Reads the asset; entries that are null or lack a channel are dropped.</summary>
    /// <exception cref="JsonException">The text is no such object.</exception>
    public static ABMappingData Parse(string text)
    {
        var data = JsonSerializer.Deserialize<ABMappingData>(text, s_json) ?? throw new JsonException("the mapping is null");
        data.mappingItemDatas = (data.mappingItemDatas ?? []).Where(m => m is { from: not null, to: not null }).ToList();
        data.currentABelements = (data.currentABelements ?? []).Where(e => e is not null).ToList();
        return data;
    }
}
