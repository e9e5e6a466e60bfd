using Zavire.Engine;
using Zavire.Framework.Logging;
using Zavire.Framework.Settings;

namespace Zavire.Framework.Resources.AssetBundles;

/// <summary>
/// The classic stack's bundle back end: opens bundles where the bundle services say they lie (a file from byte 0 or,
/// encrypted, from byte 512; an encrypted "data/" bundle fetched whole and decrypted; a checked download in the web
/// resource mode), loads the dependencies the bundle manifest names, counts references per bundle and unloads a bundle
/// 60 s of scaled time after its last reference was given back. Loads are handed out as operations that the
/// component on the persistent object "AssetBundleManager" updates each frame.
/// All state is static (one manager per process) and reset with the engine's static resets. Main thread only.
/// </summary>
/// <remarks>
/// Order of use: <see cref="Initialize"/>, then <see cref="LoadManifest"/> with the game's name, waiting for that
/// operation before any other load. Every load takes one reference on the bundle (and on each dependency); give it back
/// with <see cref="UnloadAssetBundle"/>. A load that can never finish (no file, no manifest, a failed dependency)
/// records an error, so its operation ends done with no result instead of waiting for ever.
/// </remarks>
public sealed partial class AssetBundleManager : Component
{
    public const string ObjectName = "AssetBundleManager";
    public const string NoManifestError = "Please initialize AssetBundleManifest by calling AssetBundleManager.Initialize()";
    public const string InvalidBundleError = "{0} is not a valid asset bundle.";
    public const string NotFoundWarning = "[{0}]本地资源未找到 offset={1}";

    /// <summary>Bundles under this prefix are configuration bundles, encrypted whole.</summary>
    public const string ConfigBundlePrefix = "data/";

    private static readonly Dictionary<string, LoadedAssetBundle> m_LoadedAssetBundles = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, BundleLoadRequest> m_LoadingRequests = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, string> m_LoadErrors = new(StringComparer.Ordinal);
    private static readonly List<AssetBundleLoadOperation> m_RunningOperations = new();
    private static readonly Dictionary<string, string[]> m_DependencyCache = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, int> m_InFlightExtraRefs = new(StringComparer.Ordinal);
    private static readonly List<LoadedAssetBundle> m_DelayedUnloadBundles = new();

    private readonly List<LoadedAssetBundle> m_DueUnloadBundles = new();

    static AssetBundleManager() => StaticResets.Register(ResetState);

    /// <summary>
    /// Raised with the bundle's name when a listed bundle was found but could not be opened (damaged, or not the file
    /// the manifest lists); the game decides what a player sees then.
    /// </summary>
    public static event Action<string>? BundleLoadFailed;

    /// <summary>Stored only; the asset-bundle module sets <see cref="LogMode.JustErrors"/>.</summary>
    public static LogMode logMode { get; set; }

    /// <summary>Set by the source-address operations; not used for loading.</summary>
    public static string BaseDownloadingURL { get; set; } = "";

    /// <summary>Variant preference order for <see cref="RemapVariantName"/>.</summary>
    public static string[] ActiveVariants { get; set; } = [];

    /// <summary>The game's bundle manifest; null until the manifest operation has finished.</summary>
    public static AssetBundleManifest? AssetBundleManifestObject { get; set; }

    /// <summary>While set, releases do nothing.</summary>
    public static bool CloseAutoUnLoadAssetBundle { get; set; }

    /// <summary>The persistent object that carries the component; null before <see cref="Initialize"/> and after <see cref="Shutdown"/>.</summary>
    public static SceneObject? ManagerObject { get; private set; }

    /// <summary>The byte offset found by the last bundle lookup: 512 for an encrypted bundle, else 0.</summary>
    public static ulong ReadOffset { get; private set; }

    public static IReadOnlyDictionary<string, LoadedAssetBundle> LoadedAssetBundles => m_LoadedAssetBundles;

    public static IReadOnlyDictionary<string, string> LoadErrors => m_LoadErrors;

    public static IReadOnlyList<LoadedAssetBundle> DelayedUnloadBundles => m_DelayedUnloadBundles;

    public static IReadOnlyList<AssetBundleLoadOperation> RunningOperations => m_RunningOperations;

    /// <summary>Makes the persistent object "AssetBundleManager" with the component (once; a live one is kept).</summary>
    public static void Initialize()
    {
        if (ManagerObject is { IsDestroyed: false })
            return;
        ManagerObject = new SceneObject(ObjectName);
        ManagerObject.AddComponent<AssetBundleManager>();
        SceneObject.KeepAcrossLoads(ManagerObject);
    }

    /// <summary>Loads the manifest bundle (the game's name, no extension) and its asset "AssetBundleManifest"; a loaded one is unloaded first.</summary>
    public static AssetBundleLoadManifestOperation LoadManifest(string manifestBundleName)
    {
        if (m_LoadedAssetBundles.Remove(manifestBundleName, out var old))
        {
            m_DelayedUnloadBundles.Remove(old);
            old.m_AssetBundle.Unload(true);
        }
        LoadAssetBundle(manifestBundleName, true);
        var operation = new AssetBundleLoadManifestOperation(manifestBundleName);
        m_RunningOperations.Add(operation);
        return operation;
    }

    /// <summary>Loads a bundle with its dependencies; one reference each.</summary>
    public static AssetBundleLoadBundleOperation LoadAssetBundleAsync(string name)
    {
        Detail("Loading " + name + " bundle");
        name = RemapVariantName(name);
        LoadAssetBundle(name, false);
        var operation = new AssetBundleLoadOperationFull(name);
        m_RunningOperations.Add(operation);
        return operation;
    }

    /// <summary>Loads a bundle with its dependencies (one reference each), then one asset of it.</summary>
    public static AssetBundleLoadAssetOperation LoadAssetAsync(string bundleName, string assetName, Type type)
    {
        var name = RemapVariantName(bundleName);
        LoadAssetBundle(name, false);
        var operation = new AssetBundleLoadAssetOperationFull(name, assetName, type);
        m_RunningOperations.Add(operation);
        return operation;
    }

    /// <summary>Loads a scene bundle with its dependencies (one reference each), then the scene.</summary>
    public static AssetBundleLoadOperation LoadLevelAsync(string bundleName, string levelName, bool isAdditive)
    {
        CLog.Log("Loading " + levelName + " from " + bundleName + " bundle");
        var name = RemapVariantName(bundleName);
        LoadAssetBundle(name, false);
        var operation = new AssetBundleLoadLevelOperation(name, levelName, isAdditive);
        m_RunningOperations.Add(operation);
        return operation;
    }

    /// <summary>Gives back one reference of the bundle and one of each of its dependencies.</summary>
    public static void UnloadAssetBundle(string name)
    {
        UnloadAssetBundleInternal(name);
        UnloadDependencies(name);
    }

    /// <summary>Gives back one reference of the bundle; at zero it starts the 60 s countdown. A bundle not loaded (or failed) is left alone.</summary>
    public static void UnloadAssetBundleInternal(string name)
    {
        if (CloseAutoUnLoadAssetBundle || m_LoadErrors.ContainsKey(name) || !m_LoadedAssetBundles.TryGetValue(name, out var record))
            return;
        if (record.m_ReferencedCount <= 0)
        {
            CLog.Warning("资源包[" + name + "]的引用已经为0，忽略这次释放");
            return;
        }
        record.m_ReferencedCount--;
        if (record.m_ReferencedCount > 0)
            return;
        record.m_retrieveStartTime = Utility.AssetUnloadinterval;
        m_DelayedUnloadBundles.Add(record);
    }

    /// <summary>Gives back one reference of each cached dependency; dependencies of dependencies only through their own entries.</summary>
    public static void UnloadDependencies(string name)
    {
        if (!m_DependencyCache.TryGetValue(name, out var dependencies))
            return;
        foreach (var dependency in dependencies)
            UnloadAssetBundleInternal(dependency);
    }

    /// <summary>The in-flight request of the name, or null.</summary>
    public static BundleLoadRequest? GetLoadingRequest(string name) => m_LoadingRequests.GetValueOrDefault(name);

    /// <summary>Unloads at once every loaded bundle but those kept, the manifest bundle and their dependencies; empties the queues and errors.</summary>
    public static void UnloadAllExcept(List<string> keep)
    {
        keep.Add(AppSetting.MineGameName);
        var kept = new HashSet<string>(keep, StringComparer.Ordinal);
        foreach (var name in keep)
            if (m_DependencyCache.TryGetValue(name, out var dependencies))
                kept.UnionWith(dependencies);
        foreach (var name in m_LoadedAssetBundles.Keys.ToArray())
        {
            if (kept.Contains(name))
                continue;
            m_LoadedAssetBundles[name].m_AssetBundle.Unload(true);
            m_LoadedAssetBundles.Remove(name);
        }
        m_DelayedUnloadBundles.Clear();
        ManagerObject?.GetComponent<AssetBundleManager>()?.m_DueUnloadBundles.Clear();
        m_LoadErrors.Clear();
        m_RunningOperations.Clear();
        GC.Collect();
    }

    /// <summary>Unloads a loaded bundle now, references or not.</summary>
    public static void ForceUnloadBundle(string name)
    {
        if (!m_LoadedAssetBundles.Remove(name, out var record))
            return;
        record.m_AssetBundle.Unload(true);
        m_DelayedUnloadBundles.Remove(record);
    }

    /// <summary>Unloads everything, empties every table and destroys the manager object; the manifest and variants stay.</summary>
    public static void Shutdown()
    {
        foreach (var record in m_LoadedAssetBundles.Values)
            record.m_AssetBundle.Unload(true);
        m_InFlightExtraRefs.Clear();
        m_DelayedUnloadBundles.Clear();
        m_LoadedAssetBundles.Clear();
        m_LoadingRequests.Clear();
        m_LoadErrors.Clear();
        m_RunningOperations.Clear();
        m_DependencyCache.Clear();
        CloseAutoUnLoadAssetBundle = false;
        AssetBundle.UnloadAllAssetBundles(true);
        if (ManagerObject is not null)
            SceneObject.Destroy(ManagerObject);
        ManagerObject = null;
    }

    public static void SetSourceAssetBundleDirectory(string relativePath) => BaseDownloadingURL = GetSourceDirectoryURL() + relativePath;

    public static void SetSourceAssetBundleURL(string url) => BaseDownloadingURL = url + AppSetting.PlatformName + "/";

    /// <summary>Takes the base address from the built-in text asset "AssetBundleServerURL".</summary>
    public static void SetDevelopmentAssetBundleServer()
    {
        var text = BuiltInResources.LoadText("AssetBundleServerURL")?.Text.Trim();
        if (string.IsNullOrEmpty(text))
        {
            EngineLog.Error("Development Server URL could not be found.");
            return;
        }
        SetSourceAssetBundleURL(text);
    }

    /// <summary>The built-in asset folder as a "file://" address (the desktop player's form).</summary>
    public static string GetSourceDirectoryURL() => "file://" + EngineHost.RequireCurrent().Paths.BuiltInAssetPath.Replace('\\', '/');

    private static void Detail(string line)
    {
        if (CLog.IsShowLog)
            CLog.Log(LogTAG.AssetBundlesDetailed, line);
    }

    private static void ResetState()
    {
        logMode = LogMode.All;
        BundleLoadFailed = null;
        BaseDownloadingURL = "";
        ActiveVariants = [];
        AssetBundleManifestObject = null;
        CloseAutoUnLoadAssetBundle = false;
        ManagerObject = null;
        ReadOffset = 0;
        m_LoadedAssetBundles.Clear();
        m_LoadingRequests.Clear();
        m_LoadErrors.Clear();
        m_RunningOperations.Clear();
        m_DependencyCache.Clear();
        m_InFlightExtraRefs.Clear();
        m_DelayedUnloadBundles.Clear();
    }
}
