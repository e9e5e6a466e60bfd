using System.Text.Json;

namespace Zavire.Framework.Net.Http;

/// <summary>Reads the account server's answers into their records: keys by exact name, unknown keys skipped.</summary>
public static class HttpAnswer
{
    private static readonly JsonSerializerOptions s_options = new() { IncludeFields = true, MaxDepth = 64 };

    /// <summary>The record of an answer text, or null when the text is not a JSON object of that form (wrong types included).</summary>
    public static T? Read<T>(string? text) where T : IResponseData
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return null;
            return document.RootElement.Deserialize<T>(s_options);
        }
        catch (JsonException)
        {
            return null;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>Whether a text is one JSON value of any kind (a saved model's text must be).</summary>
    public static bool IsJson(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return false;
        try
        {
            using var document = JsonDocument.Parse(text);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
