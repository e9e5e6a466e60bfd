using System.Text;
using System.Text.Json;

namespace Zavire.Engine;

/// <summary>
/// Builds a scene from its stored form: {"roots":[node, ...]}, each node a template (see <see cref="Template"/>) that becomes
/// one root object of the scene; a single node object is a scene of one root. Bad data is logged and builds what it can.
/// </summary>
public static class TemplateScenes
{
    public static void Build(SceneAsset asset, Scene scene)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(Encoding.UTF8.GetString(asset.Bytes).TrimStart('\uFEFF'),
                new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException ex)
        {
            EngineLog.Warning($"Scene '{asset.Name}' of bundle '{asset.BundleName}' is not valid JSON: {ex.Message}");
            return;
        }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind == JsonValueKind.Object && root.TryGetProperty("roots", out var roots) && roots.ValueKind == JsonValueKind.Array)
            {
                var index = 0;
                foreach (var node in roots.EnumerateArray())
                    Instantiate(node, $"{asset.Name}/{index++}");
            }
            else if (root.ValueKind == JsonValueKind.Object)
                Instantiate(root, asset.Name);
            else
                EngineLog.Warning($"Scene '{asset.Name}' of bundle '{asset.BundleName}' holds neither a root list nor a node.");
        }
    }

    // A node builds as a template under the scene, which the loader made active for the build.
    private static void Instantiate(JsonElement node, string where)
    {
        var name = node.ValueKind == JsonValueKind.Object && node.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String
            ? n.GetString()!
            : where;
        TemplateLoader.FromJson(node.GetRawText(), name)?.Instantiate();
    }
}
