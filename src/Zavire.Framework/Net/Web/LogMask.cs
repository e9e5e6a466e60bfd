using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zavire.Framework.Net.Web;

/// <summary>Hides secrets in what is logged of requests: the "token" header and any "token" member of a JSON body.</summary>
internal static class LogMask
{
    public const string Hidden = "***";
    private const string SecretName = "token";

    public static string HeaderValue(string key, string? value) =>
        string.Equals(key, SecretName, StringComparison.OrdinalIgnoreCase) ? Hidden : value ?? "";

    /// <summary>The JSON text with the value of every "token" member, at any depth, written as "***".</summary>
    public static string Json(string json)
    {
        if (!json.Contains(SecretName, StringComparison.OrdinalIgnoreCase))
            return json;
        try
        {
            var root = JsonNode.Parse(json);
            if (root is null)
                return json;
            Hide(root);
            return root.ToJsonString(WebRequestManager.JsonOptions);
        }
        catch (JsonException)
        {
            return Hidden;
        }
    }

    private static void Hide(JsonNode node)
    {
        switch (node)
        {
            case JsonObject members:
                foreach (var name in members.Select(m => m.Key).ToArray())
                {
                    if (string.Equals(name, SecretName, StringComparison.OrdinalIgnoreCase))
                        members[name] = Hidden;
                    else if (members[name] is { } child)
                        Hide(child);
                }
                break;
            case JsonArray items:
                foreach (var item in items)
                {
                    if (item is not null)
                        Hide(item);
                }
                break;
        }
    }
}
