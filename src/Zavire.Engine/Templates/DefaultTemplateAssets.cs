namespace Zavire.Engine;

/// <summary>Sprites from registered atlases ("atlas/sprite"), fonts by family name; no textures or materials.</summary>
public sealed class DefaultTemplateAssets : ITemplateAssets
{
    private readonly Dictionary<string, Material> _materials = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture2D> _textures = new(StringComparer.Ordinal);

    public void AddMaterial(Material material) => _materials[material.Name] = material;

    public void AddTexture(Texture2D texture) => _textures[texture.Name] = texture;

    public void ResolveSprite(string key, Action<Sprite?> assign)
    {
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
            assign(found);
        });
    }

    public Texture2D? ResolveTexture(string key) => _textures.GetValueOrDefault(key);

    public Material? ResolveMaterial(string key) => _materials.GetValueOrDefault(key);

    public Font? ResolveFont(string key) => new(key, key.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries));
}
