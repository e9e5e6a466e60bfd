using System.Text.Json;

namespace Zavire.Sdk.AI;

/// <summary>The answer of the chat service; member names are the JSON names.</summary>
public sealed class AIRespondData
{
    private static readonly JsonSerializerOptions s_json = new() { IncludeFields = true };

    public string? id;
    public string? @object;
    public long created;
    public string? model;
    public List<CompletionChoice?>? choices;
    public Usage? usage;

    /// <summary>Reads an answer.</summary>
    /// <exception cref="JsonException">The text is no such object.</exception>
    public static AIRespondData Parse(string? text) =>
        JsonSerializer.Deserialize<AIRespondData>(text ?? "", s_json) ?? throw new JsonException("the answer is null");
}
