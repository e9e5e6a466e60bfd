namespace Zavire.Engine;

/// <summary>
/// Finds the assets a template names. The default looks sprites up as "atlas/sprite" in <see cref="SpriteAtlasManager"/>
/// (asking for the atlas when it is not loaded); the bundle layer supplies its own.
/// </summary>
public interface ITemplateAssets
{
    /// <summary>Calls <paramref name="assign"/> with the sprite now or when its atlas arrives; null when it cannot be found.</summary>
    void ResolveSprite(string key, Action<Sprite?> assign);

    Texture2D? ResolveTexture(string key);

    Material? ResolveMaterial(string key);

    Font? ResolveFont(string key);
}
