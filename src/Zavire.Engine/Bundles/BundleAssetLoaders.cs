namespace Zavire.Engine;

/// <summary>
/// Turns an asset's stored bytes into a loaded object, one loader per kind; a host service, main thread only.
/// Text, scene, manifest and audio assets (WAV or OGG, as <see cref="Audio.AudioClip"/>) are decoded here. Textures, sprite
/// atlases, templates and fonts are decoded by the UI toolkit, which plugs its loaders in with <see cref="Register"/>;
/// until then those kinds load as <see cref="RawAsset"/> with their bytes unchanged.
/// </summary>
public sealed class BundleAssetLoaders
{
    private readonly Dictionary<BundleAssetKind, Func<BundleAssetData, EngineObject?>> _loaders = new()
    {
        [BundleAssetKind.Text] = data => new TextAsset(data.ShortName, data.Bytes),
        [BundleAssetKind.Scene] = data => new SceneAsset(data.ShortName, data.BundleName, data.Bytes),
        [BundleAssetKind.Manifest] = data => AssetBundleManifest.Parse(data.ShortName, data.Text),
        [BundleAssetKind.AudioClip] = data => Audio.AudioClip.Decode(data.ShortName, data.Bytes),
    };

    /// <summary>The host's loaders, made on first use.</summary>
    public static BundleAssetLoaders For(EngineHost host) => host.Services.GetOrAdd(() => new BundleAssetLoaders());

    /// <summary>Fills a scene loaded from a bundle with the objects its asset describes; set by the template system.</summary>
    public Action<SceneAsset, Scene>? SceneContentBuilder { get; set; }

    /// <summary>Sets (or replaces) the loader of a kind. A loader returns null or throws for bytes it cannot decode.</summary>
    public void Register(BundleAssetKind kind, Func<BundleAssetData, EngineObject?> loader) => _loaders[kind] = loader;

    /// <summary>Decodes one asset; a failing loader is logged and gives null.</summary>
    public EngineObject? Load(BundleAssetData data, LogSink log)
    {
        try
        {
            var loaded = _loaders.TryGetValue(data.Kind, out var loader)
                ? loader(data)
                : new RawAsset(data.ShortName, data.Kind, data.Bytes);
            if (loaded is null)
                log.Error($"Bundle '{data.BundleName}': asset '{data.Name}' ({data.Kind}) could not be decoded.");
            return loaded;
        }
        catch (Exception ex)
        {
            log.Error($"Bundle '{data.BundleName}': asset '{data.Name}' ({data.Kind}) could not be decoded: {ex.Message}");
            return null;
        }
    }

    internal void BuildScene(SceneAsset asset, Scene scene, LogSink log)
    {
        if (SceneContentBuilder is null)
        {
            log.Warning($"Scene '{asset.Name}' of bundle '{asset.BundleName}' loaded empty: no scene content builder is set.");
            return;
        }
        SceneContentBuilder(asset, scene);
    }
}
