/*
 * Turns asset, prefab and scene paths into bundle keys and keeps one loader per key in
 * _loaderCache. The load methods put that loader into _pendingLoaders and set _isBusy; the next
 * Update moves it to _runningLoaders and starts it, and loaders handed to EnqueueLoader wait in
 * _loadQueue until PumpLoaders has a free slot for them. OnLoaderFinished gives the slot back and
 * clears _isBusy once nothing is pending or running. Records registered on the way stay in
 * _loadedAssetBundle until their last release. Init needs the bundle manager's object to exist,
 * and bundleServices must be set before download or local-file questions.
 */
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;
using Zavire.Framework.Net.Download;
using Zavire.Framework.Resources.AssetBundles;
using Zavire.Framework.Resources.Classic;
using Zavire.Framework.SceneHelpers;
using Zavire.Framework.Settings;

namespace Zavire.Framework.Resources;

/// <summary>
/// The classic stack's bundle loads: one loader per bundle key, started from the frame update within a budget of load
/// slots, each finished load handed to its callbacks as a <see cref="ResourcesInfo"/> that stays registered until released.
/// Does nothing while <see cref="AppSetting.UseNewRes"/> is set. Main thread only.
/// </summary>
public sealed class ResourcesModule : GameFrameModule
{
    public const int MaxLoadCount = 100;

    private AssetBundleManager? _bundleManager;
    private ResourcesMono? _routineHost;
    private SceneObject? _routineHostObject;
    /// <summary>
    /// Lowered by PumpLoaders, raised by OnLoaderFinished for each loader that reports, and set
    /// back to the maximum by ResetQueues.
    /// </summary>
    private int _freeLoadSlots = MaxLoadCount;
    /// <summary>
    /// Gate for Update: while false, neither pending nor queued loaders move, so a method that adds
    /// pending work must set it.
    /// </summary>
    private bool _isBusy;
    /// <summary>
    /// First in, first out: loaders waiting for a slot before their LoadBundle call.
    /// </summary>
    private readonly List<ResLoader> _loadQueue = new();
    /// <summary>
    /// Requested since the last Update and not yet started; as a set it holds a loader requested
    /// twice in one frame only once.
    /// </summary>
    private readonly HashSet<ResLoader> _pendingLoaders = new();
    /// <summary>
    /// Started by Update and not yet reported finished or failed.
    /// </summary>
    private readonly HashSet<ResLoader> _runningLoaders = new();
    /// <summary>
    /// Loaders stay here after finishing, so a later request for the same key gets the same object;
    /// UnloadAllAssetBundle and Shutdown remove them.
    /// </summary>
    private readonly Dictionary<string, ResLoader> _loaderCache = new(StringComparer.Ordinal);
    /// <summary>
    /// Keyed by the record's own bundleName, compared case by case.
    /// </summary>
    private readonly Dictionary<string, ResourcesInfo> _loadedAssetBundle = new(StringComparer.Ordinal);

    /// <summary>Where bundles lie and how they are stored; set by the version module before the first load.</summary>
    public IBundleServices? bundleServices;

    public override int Priority => ModulePriority.AssetbundleModule - 1;

    public bool IsBusy => _isBusy;

    /// <summary>Free load slots; may rise above <see cref="MaxLoadCount"/> until the next reset.</summary>
    public int FreeLoadSlots => _freeLoadSlots;

    /// <summary>
    /// Throws before Init and again after Shutdown, when the host is gone.
    /// </summary>
    internal Component RoutineHost => _routineHost ?? throw new GameFrameworkException("ResourcesModule is not initialised.");

    internal Component BundleManager => _bundleManager ?? throw new GameFrameworkException("ResourcesModule is not initialised.");

    public override void Init(object?[]? args)
    {
        // A repeated Init only reports back; going on would make a second routine host object.
        if (initialized)
        {
            initCallback?.Invoke();
            return;
        }
        // Looked up before the routine host is created, so a missing manager throws without
        // leaving a host object behind.
        _bundleManager = SceneObject.Find(AssetBundleManager.ObjectName)?.GetComponent<AssetBundleManager>()
            ?? throw new GameFrameworkException("The bundle manager is not initialised: initialise AssetbundleModule first.");
        _routineHostObject = new SceneObject("ResourcesMono");
        _routineHost = _routineHostObject.AddComponent<ResourcesMono>();
        CompleteInit();
    }

    public override void Start()
    {
    }

    public override void Update(float elapse, float realElapse)
    {
        // Pending loaders start first, so that one which queues itself during its start can take a
        // slot in this same frame.
        if (AppSetting.UseNewRes || !_isBusy)
            return;
        StartPendingLoaders();
        PumpLoaders();
    }

    public override void Shutdown()
    {
        _bundleManager = null;
        initialized = false;
        // Has to run while _routineHost is still set, because ResetQueues stops the running
        // routines through it.
        ClearAll();
        _routineHost = null;
        if (_routineHostObject is not null)
            GlobalOrbetEngineAPI.Destroy(_routineHostObject);
        _routineHostObject = null;
    }

    /// <summary>
    /// Zero makes a scene loader and any other number an asset loader.
    /// </summary>
    public ResLoader CreateLoader(int kind) => kind == 0 ? new SceneLoader() : new AssetResLoader();

    public ResLoader LoadAsset(string path, LoadAssetCompleteHandler? onComplete, object?[]? args = null) =>
        QueueAssetLoad(ResourceKeys.Asset(path), onComplete, args);

    public ResLoader LoadPrefab(string path, LoadAssetCompleteHandler? onComplete, object?[]? args = null) =>
        QueueAssetLoad(ResourceKeys.Template(path), onComplete, args);

    /// <summary>
    /// The path is only lower-cased here, without the key building of ResourceKeys, so the caller
    /// passes it in bundle key form.
    /// </summary>
    public ResLoader LoadAssetNoExtName(string path, LoadAssetCompleteHandler? onComplete, object?[]? args = null) =>
        QueueAssetLoad(path.ToLowerInvariant(), onComplete, args);

    /// <summary>Starts at once, outside the queue and the slots.</summary>
    public ResLoader LoadAssetImmediate(string path, LoadAssetCompleteHandler? onComplete, object?[]? args = null)
    {
        var loader = GetOrCreateLoader(ResourceKeys.Asset(path), 1);
        loader.onComplete += onComplete;
        loader.args = args;
        // When the start leaves the loader in the loading state, its bundle load is called
        // directly here instead of waiting for PumpLoaders.
        loader.Start(true);
        if (loader.state == LoadState.State_Loading)
            loader.LoadBundle();
        return loader;
    }

    public ResLoader LoadScene(string path, LoadAssetCompleteHandler? onComplete, bool isAdditive, LoadProgressHandler? onProgress)
    {
        // The cast relies on scene keys differing from asset keys: a key first cached with kind 1
        // would return an asset loader and throw here.
        var loader = (SceneLoader)GetOrCreateLoader(ResourceKeys.Scene(path), 0);
        loader.onComplete += onComplete;
        loader.onProgress += onProgress;
        loader.sceneName = ResourceKeys.FileName(path);
        loader.isAdditive = isAdditive;
        _isBusy = true;
        _pendingLoaders.Add(loader);
        return loader;
    }

    /// <summary>
    /// Compares exactly, case included, and gives null when nothing matches. Records made by
    /// RegisterResourcesInfo have lower-case names, so the key must be lower case to find them.
    /// </summary>
    public ResourcesInfo? GetBundleInfo(string key)
    {
        foreach (var info in _loadedAssetBundle.Values)
            if (info.bundleName == key)
                return info;
        return null;
    }

    public void UnloadUnusedBundle(ResourcesInfo? info)
    {
        if (info is null)
            return;
        CLog.AssetBundleLog("准备卸载资源：[" + info.bundleName + "]");
        ReleaseResourcesInfo(info);
    }

    public void UnloadUnusedBundle(string path)
    {
        var key = ResourceKeys.Asset(path);
        var info = GetBundleInfo(key);
        if (info is null)
            CLog.Warning("卸载资源失败，未找到资源：[" + key + "]");
        // A null info is passed on as it is; the other overload returns at once for it.
        UnloadUnusedBundle(info);
    }

    /// <summary>
    /// The registered record gives back one delivery if there is one, and the bundle is then forced
    /// out of the manager in either case, so an atlas loaded by other means is unloaded too.
    /// </summary>
    public void UnloadAtlasForce(string atlasName)
    {
        var key = ResourceKeys.AtlasBundle(atlasName);
        var info = GetBundleInfo(key);
        if (info is null)
            CLog.Warning("图集资源未通过ResourcesModule加载，跳过此步骤");
        UnloadUnusedBundle(info);
        AssetBundleManager.ForceUnloadBundle(key);
    }

    /// <summary>
    /// Copies the array into a new list, so the entry added by the other overload does not reach
    /// the caller's array.
    /// </summary>
    public void UnloadAllAssetBundle(string[] keep) => UnloadAllAssetBundle(new List<string>(keep));

    /// <summary>Forgets every loader and record but the kept ones (and "data/config", which is added to <paramref name="keep"/>).</summary>
    public void UnloadAllAssetBundle(List<string> keep)
    {
        CLog.AssetBundleLog("ResourcesModule:开始卸载所有资源");
        keep.Add("data/config");
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var keepKeys = new List<string>();
        foreach (var name in keep)
        {
            var key = ResourceKeys.Asset(name);
            // Names that give the same key are kept once: for the list a, a the second is logged
            // and skipped, and keepKeys holds one entry. A caller that already lists data/config
            // meets this branch as well.
            if (!seen.Add(key))
            {
                CLog.AssetBundleLog("ResourcesModule:资源重复[" + key + "]");
                continue;
            }
            CLog.AssetBundleLog("ResourcesModule:保留资源[" + key + "]");
            keepKeys.Add(key);
        }
        // The keys are gathered first so that the removal below walks a separate list and not the
        // dictionary it changes.
        var dropped = new List<string>();
        foreach (var key in _loaderCache.Keys)
            if (!seen.Contains(key))
                dropped.Add(key);
        CLog.AssetBundleLog(string.Format("ResourcesModule：开始卸载资源异常，_loaderCache个数[{0}]和_loadedAssetBundle个数[{1}]",
            _loaderCache.Count, _loadedAssetBundle.Count));
        // The dropped records are left unreleased: the manager below unloads their bundles outright.
        foreach (var key in dropped)
        {
            _loadedAssetBundle.Remove(key);
            _loaderCache.Remove(key);
        }
        // Empties the queues for kept loaders too and restores all 100 slots, since no load
        // counted so far remains in the running set.
        ResetQueues();
        _isBusy = false;
        AssetBundleManager.UnloadAllExcept(keepKeys);
    }

    /// <summary>Queues the download of a remote bundle; -1 when it is already on the device.</summary>
    public int DownloadAsset(string bundleName, int priority)
    {
        string message;
        int result;
        if (CheckLocalAssetHave(bundleName))
        {
            result = -1;
            message = "不进行资源下载-因为资源已经存在与本地=";
        }
        else
        {
            var info = RequireServices().GetAssetBundleInfo(bundleName);
            var downloads = DownloadManager.Instance;
            var serial = downloads.HaveDownTask(info.RemoteURL);
            // Here -1 means that no task exists for this address, unlike the method's own -1,
            // which means that no download is needed.
            if (serial == -1)
            {
                result = downloads.AddDownload(info.LocalPath, info.RemoteURL);
                message = "";
            }
            else
            {
                ChangeDownloadPriority(serial, priority);
                result = serial;
                message = "资源已经在等待下载中";
            }
        }
        CLog.AssetBundleLog(message + bundleName);
        return result;
    }

    /// <summary>
    /// A serial that has no download task is ignored.
    /// </summary>
    public void ChangeDownloadPriority(int serialId, int priority)
    {
        var downloads = DownloadManager.Instance;
        if (downloads.HaveDownTask(serialId))
            downloads.ChangeDownTaskPriority(serialId, priority);
    }

    public bool CheckLocalAssetHave(string bundleName) => RequireServices().CheckHaveLocalAsset(bundleName);

    private IBundleServices RequireServices() =>
        bundleServices ?? throw new GameFrameworkException("No bundle services are set: initialise VersionMondule first.");

    /// <summary>
    /// Queueing takes no slot; PumpLoaders charges it when it calls LoadBundle. A negative count is
    /// lifted to zero first, so the next finished load is enough to open a slot.
    /// </summary>
    internal void EnqueueLoader(ResLoader loader)
    {
        if (_freeLoadSlots < 0)
            _freeLoadSlots = 0;
        _loadQueue.Add(loader);
    }

    internal void OnLoaderFinished(ResLoader loader)
    {
        _freeLoadSlots++;
        _runningLoaders.Remove(loader);
        // Both sets must be empty: a callback may have requested new loads while the last running
        // one finished, and clearing the flag then would leave them unstarted.
        if (_runningLoaders.Count == 0 && _pendingLoaders.Count == 0)
            _isBusy = false;
    }

    /// <summary>
    /// A failure is counted like a finish, so the slot returns and the busy flag can still clear.
    /// </summary>
    internal void OnLoaderFailed(ResLoader loader)
    {
        EngineLog.Warning("Cant load AB : " + loader.bundleName);
        OnLoaderFinished(loader);
    }

    /// <summary>
    /// Uses the given record, or makes one under the lower-cased bundle name when it is null. An
    /// earlier record with the same name is replaced in the table.
    /// </summary>
    internal ResourcesInfo RegisterResourcesInfo(ResLoader loader, ResourcesInfo? info, AssetBundle? bundle)
    {
        info ??= new ResourcesInfo(loader.bundleName.ToLowerInvariant(), bundle);
        _loadedAssetBundle[info.bundleName] = info;
        return info;
    }

    /// <summary>Takes one delivery of the record back; the last one releases it and gives its bundle back.</summary>
    private void ReleaseResourcesInfo(ResourcesInfo info)
    {
        // A caller may still hold a record after its last release; it is refused here so that no
        // further delivery is taken off.
        if (info.isReleased)
        {
            CLog.Warning("卸载资源失败,资源已经被释放了[" + info.bundleName + "]");
            return;
        }
        if (info.ReleaseOne(notify: true))
            _loadedAssetBundle.Remove(info.bundleName);
    }

    /// <summary>
    /// Requests for one key share a loader: completion handlers add up, while args holds those of
    /// the latest call.
    /// </summary>
    private ResLoader QueueAssetLoad(string key, LoadAssetCompleteHandler? onComplete, object?[]? args)
    {
        var loader = GetOrCreateLoader(key, 1);
        loader.onComplete += onComplete;
        loader.args = args;
        _isBusy = true;
        _pendingLoaders.Add(loader);
        return loader;
    }

    /// <summary>
    /// The kind counts only when the key is new; a cached loader is returned whatever kind is asked
    /// for.
    /// </summary>
    private ResLoader GetOrCreateLoader(string key, int kind)
    {
        if (!_loaderCache.TryGetValue(key, out var loader))
        {
            loader = CreateLoader(kind);
            loader.module = this;
            loader.bundleName = key;
            _loaderCache[key] = loader;
        }
        return loader;
    }

    private void StartPendingLoaders()
    {
        if (_pendingLoaders.Count == 0)
            return;
        var started = ListPool<ResLoader>.Get();
        started.AddRange(_pendingLoaders);
        // Cleared before any loader starts, so requests made during a start land in the empty set
        // and wait for the next frame.
        _pendingLoaders.Clear();
        // All are marked running before the first start. If one finished inside its Start while
        // the others were not yet listed, OnLoaderFinished would see empty sets and clear the busy
        // flag too early.
        foreach (var loader in started)
            _runningLoaders.Add(loader);
        foreach (var loader in started)
            loader.Start(false);
        ListPool<ResLoader>.Release(started);
    }

    private void PumpLoaders()
    {
        while (_freeLoadSlots > 0 && _loadQueue.Count > 0)
        {
            var loader = _loadQueue[0];
            _loadQueue.RemoveAt(0);
            // A loader that completed while it waited is dropped from the queue without using a
            // slot.
            if (loader.isComplete)
                continue;
            loader.LoadBundle();
            // Taken after the call: a load that finishes inside LoadBundle has already given its
            // slot back, so 100 goes to 101 and then to 100 again.
            _freeLoadSlots--;
        }
    }

    private void ResetQueues()
    {
        // The host is null before Init, in which case there are no routines to stop.
        _routineHost?.StopAllRoutines();
        _runningLoaders.Clear();
        _pendingLoaders.Clear();
        _loadQueue.Clear();
        _freeLoadSlots = MaxLoadCount;
    }

    private void ClearAll()
    {
        ResetQueues();
        _loadedAssetBundle.Clear();
        _loaderCache.Clear();
    }
}
