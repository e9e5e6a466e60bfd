/*
 * Turns asset paths into bundle keys and loads the assets through AssetBundleManager, with
 * LoadBundleAsset as the common last step. Init must come first: it creates the sprite and texture
 * stores and starts LoadManifestRoutine, which sets initialized and calls initCallback when the
 * manifest operation has ended. The callback forms and both template forms look in objectCache
 * before loading, whereas LoadAsset and the task forms built on it go to the manager on each call.
 * Shutdown empties the caches, shuts the manager down and clears initialized.
 */
using System.Collections;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;
using Zavire.Framework.Resources.AssetBundles;
using Zavire.Framework.Resources.Classic;
using Zavire.Framework.SceneHelpers;
using Zavire.Framework.Settings;

namespace Zavire.Framework.Resources;

/// <summary>
/// Single assets out of bundles, as tasks or callbacks, through the bundle manager: loads the game's bundle manifest at
/// start-up, caches templates (every request gets a new copy) and the callback forms' assets, and keeps the sprite and
/// texture stores of <see cref="LoadHelper"/>. Holds its bundle references until shut down. Main thread only.
/// </summary>
public sealed partial class AssetbundleModule : GameFrameModule
{
    /// <summary>
    /// Both stores are null until Init; Shutdown empties them but keeps the dictionaries.
    /// </summary>
    private Dictionary<string, Sprite>? spriteCache;
    private Dictionary<string, Texture2D>? textureCache;
    /// <summary>
    /// Keyed by complete bundle key plus asset name. A failed load leaves a null value, which
    /// GetCacheObject treats as absent, so the next request loads again.
    /// </summary>
    private readonly Dictionary<string, EngineObject?> objectCache = new(StringComparer.Ordinal);
    private readonly WaitEndOfFrame endOfFrame = WaitEndOfFrame.Instance;

    public override int Priority => ModulePriority.AssetbundleModule;

    public override void Init(object?[]? args)
    {
        // Once initialized is true, a repeated call just answers the callback and leaves the
        // manager, stores and caches as they are.
        if (initialized)
        {
            initCallback?.Invoke();
            return;
        }
        FrameworkComponentTypes.EnsureRegistered();
        Template.Assets = new BundleTemplateAssets();
        AssetBundleManager.logMode = LogMode.JustErrors;
        AssetBundleManager.Initialize();
        spriteCache = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        textureCache = new Dictionary<string, Texture2D>(StringComparer.Ordinal);
        // Started last, so the manager is initialised and both stores exist before the routine can
        // reach initCallback.
        UpdateManager.Instance.StartRoutine(LoadManifestRoutine());
    }

    public override void Start()
    {
    }

    public override void Update(float elapse, float realElapse)
    {
    }

    public override void Shutdown()
    {
        // The caches let go of their assets before the manager that supplied the bundles shuts
        // down.
        spriteCache?.Clear();
        textureCache?.Clear();
        objectCache.Clear();
        AssetBundleManager.Shutdown();
        // Lets a later Init run the whole setup again instead of taking its early return.
        initialized = false;
    }

    private IEnumerator LoadManifestRoutine()
    {
        var operation = AssetBundleManager.LoadManifest(AppSetting.MineGameName);
        // Without an operation there is nothing to wait for, so start-up ends through CompleteInit
        // in the routine's first step.
        if (operation is null)
        {
            CLog.AssetBundleLog(AppSetting.MineGameName + "的Manifest文件加载失败");
            CompleteInit();
            yield break;
        }
        yield return operation;
        // Set two WaitFrames.One waits ahead of initCallback, so code that reads the flag can see
        // true before the callback has run.
        initialized = true;
        yield return WaitFrames.One;
        yield return WaitFrames.One;
        CLog.AssetBundleLog("AssetbundleModule初始化完成");
        initCallback?.Invoke();
    }

    /// <summary>The one load through the manager that every asset load ends in; <paramref name="assetBundleName"/> is a complete key.</summary>
    public async Task<T?> LoadBundleAsset<T>(string assetBundleName, string assetName) where T : EngineObject
    {
        // A null operation returns null without a log line here; an operation that finishes
        // without an asset of type T is logged below and also gives null.
        var operation = AssetBundleManager.LoadAssetAsync(assetBundleName, assetName, typeof(T));
        if (operation is null)
            return null;
        // Runs the manager's operation as a routine on UpdateManager and resumes when it ends;
        // GetAsset is read after that.
        await RoutineTask.Run(UpdateManager.Instance, operation);
        var asset = operation.GetAsset<T>();
        if (asset is null)
            CLog.Error("加载资源失败:" + assetBundleName + "  AssName:" + assetName);
        return asset;
    }

    /// <summary>
    /// Bypasses objectCache: the result is neither looked up there nor stored. SynLoadAsset is the
    /// cached counterpart.
    /// </summary>
    public Task<T?> LoadAsset<T>(string assetBundleName, string assetName) where T : EngineObject =>
        LoadBundleAsset<T>(ResourceKeys.Asset(assetBundleName), assetName);

    /// <summary>The callback form, through the object cache: a cached asset is answered before the call returns.</summary>
    public void SynLoadAsset<T>(string assetBundleName, string assetName, Action<T?>? result) where T : EngineObject
    {
        var key = ResourceKeys.Asset(assetBundleName);
        var cacheKey = key + assetName;
        if (GetCacheObject(cacheKey) is { } cached)
        {
            // The cache key carries no type, so a cached object that is not a T reaches the
            // callback as null.
            result?.Invoke(cached as T);
            return;
        }
        // The task is not awaited, so this call returns before a pending load ends and the answer
        // comes through the callback.
        _ = LoadIntoCache(key, assetName, cacheKey, result);
    }

    private async Task LoadIntoCache<T>(string key, string assetName, string cacheKey, Action<T?>? result) where T : EngineObject
    {
        var asset = await LoadBundleAsset<T>(key, assetName);
        // Stored before the callback runs, so a callback that asks for the same asset again is
        // answered from the cache.
        AddCacheObject(cacheKey, asset);
        result?.Invoke(asset);
    }

    /// <summary>A new copy of the template at <paramref name="assetBundleName"/> (".prefab" added); null when it is missing.</summary>
    public async Task<SceneObject?> LoadPrefab(string assetBundleName, string? assetName = null)
    {
        var (key, name, cacheKey) = TemplateKeys(assetBundleName, assetName);
        var template = GetCacheObject(cacheKey) as Template;
        // Loads when nothing live is cached under the key. A live object that is not a Template is
        // left in place, and the answer is then null.
        if (template is null && GetCacheObject(cacheKey) is null)
        {
            template = await LoadBundleAsset<Template>(key, name);
            // The template itself is cached, not a copy, so callers can change or destroy their
            // copies without touching the cached entry.
            AddCacheObject(cacheKey, template);
        }
        return Copy(template);
    }

    public void SynLoadPrefab(string assetBundleName, Action<SceneObject?>? result, string? assetName = null)
    {
        var (key, name, cacheKey) = TemplateKeys(assetBundleName, assetName);
        if (GetCacheObject(cacheKey) is { } cached)
        {
            result?.Invoke(Copy(cached as Template));
            return;
        }
        // Reached when no live object is cached; the callback then gets its copy after the load,
        // or null if that fails.
        _ = LoadTemplateCopy(key, name, cacheKey, result);
    }

    private async Task LoadTemplateCopy(string key, string name, string cacheKey, Action<SceneObject?>? result)
    {
        var template = await LoadBundleAsset<Template>(key, name);
        AddCacheObject(cacheKey, template);
        result?.Invoke(Copy(template));
    }

    /// <summary>
    /// The asset name falls back to the file name in the path when none is given. The cache key
    /// joins bundle key and name, so two assets of one bundle get separate entries.
    /// </summary>
    private static (string Key, string Name, string CacheKey) TemplateKeys(string path, string? assetName)
    {
        var name = string.IsNullOrEmpty(assetName) ? DerivedName(path) : assetName;
        var key = ResourceKeys.Template(path);
        return (key, name, key + name);
    }

    // A missing template gives no copy (and no error): the load already logged it.
    private static SceneObject? Copy(Template? template)
    {
        if (template is null)
            return null;
        var copy = template.Instantiate();
        // Applied to the new copy on each request, cached template or not.
        Utils.ResetShader(copy);
        return copy;
    }

    /// <summary>
    /// The path is mapped twice, by AtlasPath here and by ResourceKeys.Asset inside LoadAsset,
    /// while the asset name is derived from the path as the caller gave it.
    /// </summary>
    public Task<SpriteAtlas?> LoadSpriteAtlas(string assetBundleName) =>
        LoadAsset<SpriteAtlas>(ResourceKeys.AtlasPath(assetBundleName), DerivedName(assetBundleName));

    /// <summary>
    /// Uses the same path and name as LoadSpriteAtlas but goes through objectCache, so a repeat can
    /// be answered before the call returns.
    /// </summary>
    public void SynLoadSpriteAtlas(string assetBundleName, Action<SpriteAtlas?>? result) =>
        SynLoadAsset(ResourceKeys.AtlasPath(assetBundleName), DerivedName(assetBundleName), result);

    public Task<Material?> LoadMaterial(string assetBundleName) =>
        LoadAsset<Material>(ResourceKeys.MaterialPath(assetBundleName), DerivedName(assetBundleName));

    public void SynLoadMaterial(string assetBundleName, Action<Material?>? result) =>
        SynLoadAsset(ResourceKeys.MaterialPath(assetBundleName), DerivedName(assetBundleName), result);

    /// <summary>
    /// Null for an unknown key, but an exception before Init has created the stores.
    /// </summary>
    public Sprite? GetSprite(string key) => Stores().Sprites.GetValueOrDefault(key);

    /// <summary>
    /// A second sprite under the same key replaces the first; the replaced sprite is not destroyed
    /// here.
    /// </summary>
    public void AddSprite(string key, Sprite sprite) => Stores().Sprites[key] = sprite;

    public Texture2D? GetTexture2D(string key) => Stores().Textures.GetValueOrDefault(key);

    public void AddGetTexture2D(string key, Texture2D texture) => Stores().Textures[key] = texture;

    /// <summary>
    /// Gives both stores or throws. After Shutdown the dictionaries still exist, so lookups find
    /// them empty rather than throwing.
    /// </summary>
    private (Dictionary<string, Sprite> Sprites, Dictionary<string, Texture2D> Textures) Stores() =>
        spriteCache is not null && textureCache is not null
            ? (spriteCache, textureCache)
            : throw new GameFrameworkException("AssetbundleModule is not initialised: its sprite and texture stores do not exist yet.");

    /// <summary>A live cached object, or null; a destroyed one counts as absent.</summary>
    internal EngineObject? GetCacheObject(string key) =>
        objectCache.TryGetValue(key, out var cached) && cached is not null && !cached.IsDestroyed ? cached : null;

    /// <summary>
    /// Overwrites whatever the key held, including a null or destroyed entry from earlier.
    /// </summary>
    internal void AddCacheObject(string key, EngineObject? asset) => objectCache[key] = asset;

    /// <summary>The file name without its extension, case kept.</summary>
    private static string DerivedName(string path)
    {
        var file = ResourceKeys.FileName(path);
        var dot = file.LastIndexOf('.');
        // Cuts at the last dot: "Hero.v2.prefab" gives "Hero.v2". A name with no dot (-1) or with
        // its sole dot in front (0) is kept whole, so the result is not cut to nothing.
        return dot <= 0 ? file : file[..dot];
    }
}
