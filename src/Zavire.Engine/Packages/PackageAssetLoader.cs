/*
 * Loads assets, whole bundles and scenes for one package, with use counted on two levels: asset
 * handles count on a shared provider, while providers and the handles of LoadAll and LoadScene
 * count on open bundles. A load resolves its location through the active manifest to a chain of
 * bundles, finds each file with LocalPath, opens it with TryOpen and asks the last bundle of the
 * chain for the content. Asynchronous loads start on the next frame under Guard and may download;
 * synchronous ones finish inside the call and never download. Releasing a handle only lowers a
 * count; UnloadUnused does the freeing. The dictionaries have no lock, so calls belong on the main
 * thread.
 */
namespace Zavire.Engine;

/// <summary>
/// The loading side of a package: finds and opens bundle files in their stored forms, counts who uses each bundle and
/// asset, and completes the handles. Bundles are opened (and downloaded) once and shared; an asset loads once per location.
/// </summary>
internal sealed class PackageAssetLoader(AssetPackage package, EngineHost host)
{
    private readonly Dictionary<string, OpenBundle> _bundles = new(StringComparer.Ordinal);
    /// <summary>
    /// Ignoring case lets locations that differ only in case share one load. Failed providers stay
    /// here too, so the same key keeps answering the same error until its handles are released and
    /// UnloadUnused runs.
    /// </summary>
    private readonly Dictionary<string, Provider> _providers = new(StringComparer.OrdinalIgnoreCase);

    private sealed class OpenBundle(AssetBundle bundle, Stream? stream, string fileName)
    {
        public AssetBundle Bundle { get; } = bundle;
        public Stream? Stream { get; } = stream;
        /// <summary>
        /// The stored file this bundle came from; TryOpen compares it to notice that a newer
        /// manifest names another file for the same bundle.
        /// </summary>
        public string FileName { get; } = fileName;
        /// <summary>
        /// Holds by providers and by LoadAll or LoadScene handles, not by asset handles: three
        /// asset handles on one provider add 1 here, not 3. It starts at 0, so whoever opens the
        /// bundle must raise it or the next UnloadUnused closes it.
        /// </summary>
        public int Users { get; set; }
    }

    /// <summary>One location's load, shared by every handle of it.</summary>
    private sealed class Provider
    {
        public List<OpenBundle> Bundles { get; } = new();
        public EngineObject? Asset { get; set; }
        public string Error { get; set; } = "";
        public bool IsDone { get; set; }
        /// <summary>
        /// Unreleased asset handles. At 0 the provider still keeps its bundles until UnloadUnused
        /// removes it.
        /// </summary>
        public int Handles { get; set; }
        public event Action? Done;
        public void Finish(string error)
        {
            // The first result wins, so Guard may report a fault after the load has already
            // finished without changing the outcome.
            if (IsDone)
                return;
            Error = error;
            // Set before Done is raised, so a load of the same key requested from inside a
            // callback sees a finished provider and completes at once instead of subscribing to an
            // event about to be cleared.
            IsDone = true;
            Done?.Invoke();
            Done = null;
        }
    }

    public AssetHandle LoadAsset(string location, Type? type, bool sync)
    {
        // Keyed by the stored file too: after a manifest update the same location may live in a new file.
        var key = location + "|" + (Resolve(location, out _, out var chain, out _) ? chain[^1].FileName : "");
        if (!_providers.TryGetValue(key, out var provider))
        {
            provider = new Provider();
            _providers[key] = provider;
            if (sync)
                LoadSync(location, provider);
            else
                host.RunNextFrame(() => Guard(() => LoadAsync(location, provider), provider.Finish));
        }
        // Counted for failed loads as well. The release callback runs at most once, because
        // HandleBase clears it before the call, so the count cannot drop twice for one handle.
        provider.Handles++;
        var handle = new AssetHandle(() => provider.Handles--);
        void Complete()
        {
            var asset = provider.Asset;
            var error = provider.Error;
            // The type is checked per handle, not per provider: a request with the wrong type
            // fails alone, while other handles of the same asset still succeed.
            if (error.Length == 0 && type is not null && !type.IsInstanceOfType(asset))
                (asset, error) = (null, $"'{location}' is a {asset?.GetType().Name}, not a {type.Name}");
            handle.Finish(asset, error);
        }
        if (provider.IsDone)
            Complete();
        else if (sync)
            handle.Finish(null, $"'{location}' is still loading asynchronously");
        else
            provider.Done += Complete;
        return handle;
    }

    public AllAssetsHandle LoadAll(string location)
    {
        // Filled only once the bundles are open, but captured by the release callback now: a
        // release before that finds it empty and lowers no count.
        var held = new List<OpenBundle>();
        var handle = new AllAssetsHandle(() => held.ForEach(b => b.Users--));
        host.RunNextFrame(() => Guard(async () =>
        {
            var (bundles, error) = await OpenChainAsync(location);
            Hold(handle, held, bundles);
            handle.Finish(bundles.Count > 0 ? bundles[^1].Bundle.LoadAllAssets() : [], error);
        }, error => handle.Finish([], error)));
        return handle;
    }

    public SceneHandle LoadScene(string location, LoadSceneMode mode)
    {
        var held = new List<OpenBundle>();
        var handle = new SceneHandle(() => held.ForEach(b => b.Users--));
        host.RunNextFrame(() => Guard(async () =>
        {
            var (bundles, error) = await OpenChainAsync(location);
            Hold(handle, held, bundles);
            if (error.Length > 0)
            {
                handle.Finish(error);
                return;
            }
            // The scene is loaded by the short form of the asset's path within the bundle, not by
            // the requested location.
            var sceneName = BundleNames.ShortName(package.ActiveManifest!.FindAsset(location)!.AssetPath);
            var load = host.Scenes.LoadAsync(sceneName, mode);
            await load.AsTask();
            handle.SceneObject = load.Succeeded ? host.Scenes.GetLoaded(sceneName) : null;
            handle.Finish(load.Succeeded ? "" : $"scene '{sceneName}' of '{location}' did not load");
        }, handle.Finish));
        return handle;
    }

    public void UnloadUnused()
    {
        // Providers go before bundles, because dropping them lowers the Users that the second loop
        // tests; in the reverse order their bundles would stay open until the next call. A
        // provider still loading is kept even with no handles. Both loops walk copies, since they
        // remove entries.
        foreach (var (location, provider) in _providers.Where(p => p.Value.Handles <= 0 && p.Value.IsDone).ToArray())
        {
            _providers.Remove(location);
            provider.Bundles.ForEach(b => b.Users--);
        }
        foreach (var (name, open) in _bundles.Where(b => b.Value.Users <= 0).ToArray())
            Close(name, open);
    }

    private void Close(string bundleName, OpenBundle open)
    {
        _bundles.Remove(bundleName);
        open.Bundle.Unload(unloadAllLoadedObjects: true);
        // Disposed only after the unload, since a stream-form bundle was opened on this stream.
        open.Stream?.Dispose();
    }

    /// <summary>Runs a load on the main thread; a fault (a disk error while caching a download) ends it failed with its message.</summary>
    private async void Guard(Func<Task> load, Action<string> fail)
    {
        // Nothing awaits this async void method, so an exception has to be caught here to reach
        // the handle or provider.
        try
        {
            await load();
        }
        catch (Exception ex)
        {
            host.Log.Exception(ex, $"Package '{package.PackageName}' load");
            fail(ex.Message);
        }
    }

    /// <summary>Where a bundle's file can be read now, or null when host mode must download it first.</summary>
    public string? LocalPath(PackageBundle bundle)
    {
        if (!PackageFileFetcher.IsSafeFileName(bundle.FileName))
            return null;
        var p = package.Parameters;
        switch (p.PlayMode)
        {
            // This mode and the offline one return the expected path without checking that the
            // file exists; a missing file shows up only when TryOpen fails.
            case PackagePlayMode.EditorSimulate:
                return Path.Combine(Path.GetDirectoryName(Path.GetFullPath(p.SimulateManifestFilePath!))!, bundle.FileName);
            case PackagePlayMode.Offline:
                return Path.Combine(p.BuildinRootDirectory!, bundle.FileName);
            case PackagePlayMode.Host:
                // Host mode asks in a fixed order: delivered file, built-in file, then the cache.
                if (p.DeliveryQueryServices?.Query(package.PackageName, bundle.FileName) == true)
                    return p.DeliveryQueryServices.GetFilePath(package.PackageName, bundle.FileName);
                if (p.BuildinQueryServices?.Query(package.PackageName, bundle.FileName, bundle.BundleName) == true)
                    return Path.Combine(p.BuildinRootDirectory!, bundle.FileName);
                var cached = Path.Combine(package.CacheRoot, bundle.FileName);
                // A cached file of the wrong length counts as absent: with FileSize 1000, a
                // 600-byte file gives null and is downloaded again. A FileSize of 0 or less turns
                // the length check off.
                return File.Exists(cached) && (bundle.FileSize <= 0 || new FileInfo(cached).Length == bundle.FileSize) ? cached : null;
            default:
                return null;
        }
    }

    private void LoadSync(string location, Provider provider)
    {
        if (!Resolve(location, out var asset, out var chain, out var error))
        {
            provider.Finish(error);
            return;
        }
        foreach (var bundle in chain)
        {
            var path = LocalPath(bundle);
            if (path is null)
            {
                provider.Finish($"bundle '{bundle.BundleName}' of '{location}' must be downloaded first");
                return;
            }
            if (!TryOpen(bundle, path, out var open, out error))
            {
                provider.Finish(error);
                return;
            }
            // Held one by one, so when a later bundle fails, those already opened belong to the
            // provider and are given back when UnloadUnused removes it.
            Hold(provider, open);
        }
        provider.Asset = provider.Bundles[^1].Bundle.LoadAsset(asset.AssetPath);
        provider.Finish(provider.Asset is null ? $"bundle '{asset.BundleName}' has no asset '{asset.AssetPath}'" : "");
    }

    private async Task LoadAsync(string location, Provider provider)
    {
        var (bundles, error) = await OpenChainAsync(location);
        // Done before the error check, because a failed chain still returns the bundles it managed
        // to open.
        bundles.ForEach(b => Hold(provider, b));
        if (error.Length > 0)
        {
            provider.Finish(error);
            return;
        }
        var assetPath = package.ActiveManifest!.FindAsset(location)!.AssetPath;
        var request = bundles[^1].Bundle.LoadAssetAsync(assetPath);
        await request.AsTask();
        provider.Asset = request.Asset;
        provider.Finish(request.Asset is null ? $"bundle '{bundles[^1].Bundle.Name}' has no asset '{assetPath}'" : "");
    }

    /// <summary>A handle's own hold on its bundles; one released before its load ended holds nothing.</summary>
    private static void Hold(HandleBase handle, List<OpenBundle> held, List<OpenBundle> bundles)
    {
        // The release callback has already run for such a handle, so a count raised now would
        // never be lowered.
        if (!handle.IsValid)
            return;
        bundles.ForEach(b => b.Users++);
        held.AddRange(bundles);
    }

    private void Hold(Provider provider, OpenBundle open)
    {
        open.Users++;
        provider.Bundles.Add(open);
    }

    /// <summary>Opens the bundle of a location and its dependencies (downloading what host mode lacks); the holder must count itself as a user.</summary>
    private async Task<(List<OpenBundle>, string)> OpenChainAsync(string location)
    {
        var opened = new List<OpenBundle>();
        if (!Resolve(location, out _, out var chain, out var error))
            return (opened, error);
        foreach (var bundle in chain)
        {
            var path = LocalPath(bundle);
            if (path is null && package.PlayMode == PackagePlayMode.Host && !_bundles.ContainsKey(bundle.BundleName))
            {
                error = await package.DownloadBundleAsync(bundle, retries: 2, timeout: 60);
                if (error.Length > 0)
                    return (opened, $"bundle '{bundle.BundleName}' could not be downloaded: {error}");
                // Asked again because the download has just put the file into the cache.
                path = LocalPath(bundle);
            }
            if (!TryOpen(bundle, path ?? "", out var open, out error))
                return (opened, error);
            opened.Add(open);
        }
        return (opened, "");
    }

    private bool Resolve(string location, out PackageAsset asset, out IReadOnlyList<PackageBundle> chain, out string error)
    {
        asset = null!;
        chain = [];
        var manifest = package.ActiveManifest;
        if (manifest is null)
            error = $"package '{package.PackageName}' is not initialised";
        else if (manifest.FindAsset(location) is not { } found)
            error = $"package '{package.PackageName}' has no asset at '{location}'";
        else if (manifest.FindBundle(found.BundleName) is not { } bundle)
            error = $"the manifest lists no bundle '{found.BundleName}' for '{location}'";
        else
        {
            asset = found;
            // Callers rely on the location's own bundle being last, after its dependencies: they
            // read chain[^1] for its file name and load content from the last opened bundle.
            chain = manifest.WithDependencies(bundle);
            error = "";
        }
        return error.Length == 0;
    }

    /// <summary>The open bundle, opening its file in its stored form on first use; a failure is logged by the bundle reader or here.</summary>
    private bool TryOpen(PackageBundle info, string path, out OpenBundle open, out string error)
    {
        if (_bundles.TryGetValue(info.BundleName, out open!))
        {
            if (open.FileName == info.FileName)
            {
                error = "";
                return true;
            }
            // Two bundles of one name cannot be open at once: an older file gives way only when nothing uses it.
            if (open.Users > 0)
            {
                error = $"bundle '{info.BundleName}' of an older manifest ({open.FileName}) is still in use; release its handles and unload unused assets first";
                host.Log.Error($"Package '{package.PackageName}': {error}");
                return false;
            }
            // With no users left, the older file is closed to free the bundle name, and the newer
            // one is opened below.
            Close(info.BundleName, open);
        }
        var fileInfo = new DecryptFileInfo(info.BundleName, path);
        var hooks = package.Parameters.DecryptionServices;
        Stream? stream = null;
        AssetBundle? bundle = null;
        try
        {
            // Thrown inside the try so that the catch below turns it into an ordinary open error
            // naming the bundle.
            if (info.LoadMethod != BundleLoadMethod.Normal && hooks is null)
                throw new InvalidOperationException($"it is stored as {info.LoadMethod} and the package has no decryption hooks");
            // The stream is assigned within the expression so that the failure path can dispose it
            // if the bundle does not open. Its buffer size is raised to at least 1, since
            // BufferedStream rejects 0.
            bundle = info.LoadMethod switch
            {
                BundleLoadMethod.FileOffset => AssetBundle.LoadFromFile(path, hooks!.LoadFromFileOffset(fileInfo)),
                BundleLoadMethod.Memory => AssetBundle.LoadFromMemory(hooks!.LoadFromMemory(fileInfo)),
                BundleLoadMethod.Stream => AssetBundle.LoadFromStream(stream = new BufferedStream(hooks!.LoadFromStream(fileInfo), (int)Math.Max(1, hooks.GetManagedReadBufferSize()))),
                _ => AssetBundle.LoadFromFile(path),
            };
            error = bundle is null ? $"bundle '{info.BundleName}' could not be opened from {path}" : "";
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException)
        {
            error = $"bundle '{info.BundleName}' could not be opened from {path}: {ex.Message}";
        }
        // Reached both when the reader returned null and when an exception was caught; nothing is
        // stored, so a later load tries the file afresh.
        if (bundle is null)
        {
            stream?.Dispose();
            host.Log.Error($"Package '{package.PackageName}': {error}");
            open = null!;
            return false;
        }
        open = new OpenBundle(bundle, stream, info.FileName);
        _bundles[info.BundleName] = open;
        return true;
    }
}
