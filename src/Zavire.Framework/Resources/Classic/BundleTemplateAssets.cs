using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Resources.AssetBundles;

namespace Zavire.Framework.Resources.Classic;

/// <summary>
/// What templates name, found through the classic stack: "atlas/sprite" through the atlas requests (which
/// <see cref="AtlasLoader"/> answers from bundles), textures from the asset-bundle module's store or a loaded
/// "Textures/" bundle, materials and fonts as the engine's defaults find them.
/// </summary>
public sealed class BundleTemplateAssets : ITemplateAssets
{
    /// <summary>The shader the stroked text outline names; the renderer draws it as one of its own looks.</summary>
    public const string FontOutlineShader = "UI/TextEffect/FontOutline";

    private readonly DefaultTemplateAssets _defaults = new();

    public BundleTemplateAssets() => _defaults.AddMaterial(new Material(FontOutlineShader, MaterialLook.FontOutline));

    public void ResolveSprite(string key, Action<Sprite?> assign) => _defaults.ResolveSprite(key, assign);

    public Texture2D? ResolveTexture(string key)
    {
        var module = GameFrameEntry.HaveModule<AssetbundleModule>();
        if (module is { initialized: true } && module.GetTexture2D(key) is { } stored)
            return stored;
        var bundle = AssetBundleManager.GetLoadedAssetBundle(ResourceKeys.Asset("Textures/" + key + ".png"), out _, out _);
        return bundle?.m_AssetBundle?.LoadAsset<Texture2D>(ResourceKeys.FileName(key)) ?? _defaults.ResolveTexture(key);
    }

    public Material? ResolveMaterial(string key) => _defaults.ResolveMaterial(key);

    public Font? ResolveFont(string key) => _defaults.ResolveFont(key);

    public void AddMaterial(Material material) => _defaults.AddMaterial(material);
}
