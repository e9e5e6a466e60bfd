/*
 * Resolves the asset names in templates when no other resolver has been set on Template.Assets.
 * Sprites go through SpriteAtlasManager and may arrive later, while textures and materials are
 * found only if they were added here beforehand. Fonts are created on first request and kept.
 */
namespace Zavire.Engine;

/// <summary>Sprites from registered atlases ("atlas/sprite"), fonts by family name; no textures or materials.</summary>
public sealed class DefaultTemplateAssets : ITemplateAssets
{
    private readonly Dictionary<string, Material> _materials = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture2D> _textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Font> _fonts = new(StringComparer.Ordinal);

    public void AddMaterial(Material material) => _materials[material.Name] = material;

    public void AddTexture(Texture2D texture) => _textures[texture.Name] = texture;

    public void ResolveSprite(string key, Action<Sprite?> assign)
    {
        // The last slash splits the key, so "ui/icons/star" is sprite "star" of atlas "ui/icons".
        // A key without a slash, "/star" and "icons/" are all refused.
        var slash = key.LastIndexOf('/');
        if (slash <= 0 || slash == key.Length - 1)
        {
            EngineLog.Warning($"Template sprite '{key}' is not of the form atlas/sprite.");
            assign(null);
            return;
        }
        var atlas = key[..slash];
        var sprite = key[(slash + 1)..];
        SpriteAtlasManager.Request(atlas, a =>
        {
            var found = a.GetSprite(sprite);
            if (found is null)
                EngineLog.Warning($"Atlas '{atlas}' has no sprite '{sprite}'.");
            // A missing sprite is still reported, as null, so the caller's callback runs either
            // way.
            assign(found);
        });
    }

    public Texture2D? ResolveTexture(string key) => _textures.GetValueOrDefault(key);

    public Material? ResolveMaterial(string key) => _materials.GetValueOrDefault(key);

    /// <summary>One font per name ("Family" or "Family, Fallback"), shared by every text that names it so their draws batch.</summary>
    public Font? ResolveFont(string key)
    {
        if (!_fonts.TryGetValue(key, out var font))
        {
            // The whole text is the cache key, so "A,B" and "A, B" make two fonts with the same
            // families.
            font = new Font(key, key.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries));
            _fonts[key] = font;
        }
        return font;
    }
}
