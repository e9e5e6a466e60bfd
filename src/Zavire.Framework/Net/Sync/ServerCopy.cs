using System.Text.Json;

namespace Zavire.Framework.Net.Sync;

/// <summary>Whether a model text from the server is a copy of the model at all, or as good as none.</summary>
public static class ServerCopy
{
    /// <summary>
    /// True when the server text holds nothing of the model: not a JSON object, an object without members, or one that
    /// shares no member with the local text (when that is an object with members). Such a text must not replace local data.
    /// </summary>
    public static bool IsEmptyFor(string serverText, string localText)
    {
        if (MemberNames(serverText) is not { Count: > 0 } server)
            return true;
        return MemberNames(localText) is { Count: > 0 } local && !server.Overlaps(local);
    }

    private static HashSet<string>? MemberNames(string text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return null;
            return document.RootElement.EnumerateObject().Select(p => p.Name).ToHashSet(StringComparer.Ordinal);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
