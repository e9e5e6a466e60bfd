namespace Zavire.Engine;

/// <summary>
/// Turns an asset's stored bytes into a loaded object, one loader per kind; a host service, main thread only.
/// Every kind has a decoder: texts, scenes (built from their template form by <see cref="TemplateScenes"/>), manifests,
/// audio (WAV or OGG, as <see cref="Audio.AudioClip"/>), textures (PNG), sprite atlases (<see cref="SpriteAtlasFormat"/>),
/// templates and fonts (TrueType or OpenType, registered under the asset's name). <see cref="Register"/> replaces one.
/// </summary>
public sealed class BundleAssetLoaders
{
    private readonly Dictionary<BundleAssetKind, Func<BundleAssetData, EngineObject?>> _loaders = new()
    {
        [BundleAssetKind.Text] = data => new TextAsset(data.ShortName, data.Bytes),
        [BundleAssetKind.Scene] = data => new SceneAsset(data.ShortName, data.BundleName, data.Bytes),
        [BundleAssetKind.Manifest] = data => AssetBundleManifest.Parse(data.ShortName, data.Text),
        [BundleAssetKind.AudioClip] = data => Audio.AudioClip.Decode(data.ShortName, data.Bytes),
        [BundleAssetKind.Texture] = data => Texture2D.Decode(data.Bytes, data.ShortName),
        [BundleAssetKind.SpriteAtlas] = data => SpriteAtlasFormat.Decode(data.ShortName, data.Bytes),
        [BundleAssetKind.Template] = data => TemplateLoader.FromBytes(data.Bytes, data.ShortName),
        [BundleAssetKind.Font] = DecodeFont,
        [BundleAssetKind.Material] = data => Material.Decode(data.ShortName, data.Bytes),
    };

    // Kinds whose decoding is pure CPU work (bytes to pixels) that a worker thread may do ahead; the main thread then
    // only makes the objects. A decode that gives null leaves the asset to its loader, which says why.
    private readonly Dictionary<BundleAssetKind, (Func<byte[], object?> Decode, Func<BundleAssetData, object, EngineObject> Make)> _aheadDecoders = new()
    {
        [BundleAssetKind.Texture] = (bytes => Texture2D.DecodePixels(bytes, out _), (data, decoded) => Texture2D.FromDecoded((DecodedPicture)decoded, data.ShortName)),
        [BundleAssetKind.SpriteAtlas] = (bytes => SpriteAtlasFormat.DecodePixels(bytes, out _, out _), (data, decoded) => SpriteAtlasFormat.FromDecoded(data.ShortName, (DecodedAtlas)decoded)),
    };

    /// <summary>The host's loaders, made on first use.</summary>
    public static BundleAssetLoaders For(EngineHost host) => host.Services.GetOrAdd(() => new BundleAssetLoaders());

    /// <summary>Fills a scene loaded from a bundle with the objects its asset describes; set by the template system.</summary>
    public Action<SceneAsset, Scene>? SceneContentBuilder { get; set; } = TemplateScenes.Build;

    /// <summary>Sets (or replaces) the loader of a kind. A loader returns null or throws for bytes it cannot decode.</summary>
    public void Register(BundleAssetKind kind, Func<BundleAssetData, EngineObject?> loader)
    {
        _loaders[kind] = loader;
        _aheadDecoders.Remove(kind);
    }

    /// <summary>The decoding of a kind that may run off the main thread; null when the kind has none.</summary>
    internal Func<byte[], object?>? AheadDecoder(BundleAssetKind kind) => _aheadDecoders.TryGetValue(kind, out var pair) ? pair.Decode : null;

    /// <summary>Makes the object of an asset whose <see cref="AheadDecoder"/> gave <paramref name="decoded"/>.</summary>
    internal EngineObject? LoadDecoded(BundleAssetData data, object decoded, LogSink log) =>
        _aheadDecoders.TryGetValue(data.Kind, out var pair) ? Loaded(data, log, () => pair.Make(data, decoded)) : Load(data, log);

    /// <summary>Decodes one asset; a failing loader is logged and gives null.</summary>
    public EngineObject? Load(BundleAssetData data, LogSink log) => Loaded(data, log, () => _loaders.TryGetValue(data.Kind, out var loader)
        ? loader(data)
        : new RawAsset(data.ShortName, data.Kind, data.Bytes));

    private static EngineObject? Loaded(BundleAssetData data, LogSink log, Func<EngineObject?> load)
    {
        try
        {
            var loaded = load();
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

    /// <summary>
    /// A font asset: its face joins the font library under the asset's name, ahead of the default fallbacks. A JSON
    /// object {"families":[...]} instead names faces already in the library (font files never begin with '{').
    /// </summary>
    private static EngineObject? DecodeFont(BundleAssetData data)
    {
        // A shipped face under the asset's name: the name becomes an alias of the face's family, as if the face were here.
        if (Font.FaceReferenceOf(data.Bytes) is { } family)
        {
            FontLibrary.SetAlias(data.ShortName, family);
            return new Font(data.ShortName, [data.ShortName, .. FontLibrary.DefaultFamilies]);
        }
        if (Font.IsFamilyList(data.Bytes))
            return Font.FromFamilyList(data.ShortName, data.Bytes);
        if (FontFace.FromData(data.Bytes, data.ShortName, path: $"{data.BundleName}/{data.Name}") is not { } face)
            return null;
        FontLibrary.Register(face);
        return new Font(data.ShortName, [data.ShortName, .. FontLibrary.DefaultFamilies]);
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
