using Zavire.Engine;

namespace Zavire.Content;

/// <summary>The asset kind of a source file, by its extension; anything unlisted is packed as text (raw bytes).</summary>
public static class ContentKinds
{
    private static readonly Dictionary<string, BundleAssetKind> s_byExtension = new(StringComparer.OrdinalIgnoreCase)
    {
        [".png"] = BundleAssetKind.Texture,
        [".jpg"] = BundleAssetKind.Texture,
        [".spriteatlas"] = BundleAssetKind.SpriteAtlas,
        [".prefab"] = BundleAssetKind.Template,
        [".wav"] = BundleAssetKind.AudioClip,
        [".ogg"] = BundleAssetKind.AudioClip,
        [".ttf"] = BundleAssetKind.Font,
        [".otf"] = BundleAssetKind.Font,
        [".scene"] = BundleAssetKind.Scene,
        [".mat"] = BundleAssetKind.Material,
        [".font"] = BundleAssetKind.Font,
    };

    public static BundleAssetKind Of(string path) =>
        s_byExtension.TryGetValue(Path.GetExtension(path), out var kind) ? kind : BundleAssetKind.Text;
}
