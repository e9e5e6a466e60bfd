using System.Text.Json;

namespace Zavire.Framework.Resources;

/// <summary>The remote domain table: server domains per game and business key for test set-ups.</summary>
public sealed class DomainData
{
    private static readonly JsonSerializerOptions s_json = new() { IncludeFields = true };

    public List<DomainConfig> Datas = new();

    /// <summary>Parses the table's JSON form, an object with the member "Datas".</summary>
    /// <exception cref="JsonException">The text is not such an object.</exception>
    public static DomainData Parse(string json)
    {
        var table = JsonSerializer.Deserialize<DomainData>(json, s_json) ?? throw new JsonException("The domain table is empty.");
        table.Datas ??= new();
        table.Datas.RemoveAll(row => row is null);
        return table;
    }

    /// <summary>The domain of the last row for the game and key: its test domain for <see cref="DType.TD"/>, its <c>RD</c> for <see cref="DType.RTD"/>; "" otherwise.</summary>
    public string GetValue(string gameName, DType type, string key)
    {
        var result = "";
        foreach (var row in Datas)
        {
            if (row.GN != gameName || row.BN != key)
                continue;
            if (type == DType.RTD)
                result = row.RD ?? "";
            else if (type == DType.TD)
                result = row.TD ?? "";
        }
        return result;
    }
}
