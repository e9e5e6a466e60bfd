using System.Text.Json;
using Zavire.Engine;

namespace Zavire.Content;

/// <summary>
/// Packs one atlas folder of the art tool, "UIAtlas/&lt;Name&gt;/" with its sheet "&lt;Name&gt;.json" (which lists its page
/// pictures under "pages") and those pages, into the bundle "uiatlas/&lt;name&gt;.spriteatlas.orbet3d" holding the asset
/// "UIAtlas/&lt;Name&gt;.spriteatlas" in the stored atlas form. A broken folder stops the build with its reason.
/// </summary>
public static class AtlasPacker
{
    public const string Folder = "UIAtlas/";

    /// <summary>The atlas folder a content file belongs to ("UIAtlas/Name"), or null when it is not in one.</summary>
    public static string? AtlasFolderOf(string relative)
    {
        if (!relative.StartsWith(Folder, StringComparison.Ordinal))
            return null;
        var rest = relative[Folder.Length..];
        var slash = rest.IndexOf('/');
        return slash <= 0 ? null : Folder + rest[..slash];
    }

    public static (string BundleName, byte[] Bytes) Pack(string contentDir, string atlasFolder)
    {
        var name = atlasFolder[Folder.Length..];
        var dir = Path.Combine(contentDir, atlasFolder);
        var sheetPath = Path.Combine(dir, name + ".json");
        if (!File.Exists(sheetPath))
            throw new ArgumentException($"Atlas '{name}' has no sheet {name}.json in {atlasFolder}.");
        var sheet = File.ReadAllText(sheetPath);
        var pages = new List<byte[]>();
        try
        {
            using var doc = JsonDocument.Parse(sheet);
            if (!doc.RootElement.TryGetProperty("pages", out var list) || list.ValueKind != JsonValueKind.Array || list.GetArrayLength() == 0)
                throw new ArgumentException($"Atlas '{name}': the sheet lists no pages.");
            foreach (var page in list.EnumerateArray())
            {
                var file = page.GetString() ?? "";
                if (file.Length == 0 || Path.GetFileName(file) != file)
                    throw new ArgumentException($"Atlas '{name}': page '{file}' is not a file name of its folder.");
                var pagePath = Path.Combine(dir, file);
                if (!File.Exists(pagePath))
                    throw new ArgumentException($"Atlas '{name}': page {file} is missing.");
                pages.Add(File.ReadAllBytes(pagePath));
            }
        }
        catch (JsonException ex)
        {
            throw new ArgumentException($"Atlas '{name}': the sheet is not valid JSON ({ex.Message}).", ex);
        }
        var asset = Folder + name + ".spriteatlas";
        var bundleName = asset.ToLowerInvariant() + ContentBuilder.BundleExtension;
        return (bundleName, new BundleWriter(bundleName).Add(asset, BundleAssetKind.SpriteAtlas, SpriteAtlasFormat.Encode(sheet, pages)).ToArray());
    }
}
