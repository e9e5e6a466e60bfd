namespace Zavire.Engine;

/// <summary>
/// An open bundle: a directory of named assets whose bytes are read on demand. Open one from a file at a byte offset,
/// from memory or from a stream; a malformed or truncated bundle logs an error and gives null (or a failed request).
/// Assets load once and are shared until the bundle is unloaded. Main thread only; async forms finish on the next frame.
/// </summary>
public sealed class AssetBundle : EngineObject
{
    private static readonly List<AssetBundle> s_open = new();

    private readonly BundleSource _source;
    private readonly BundleDirectory _directory;
    private readonly EngineHost? _host;
    private readonly Dictionary<int, EngineObject> _loaded = new();
    private readonly List<string> _sceneNames = new();
    private readonly Dictionary<int, (byte[] Bytes, Task<object?> Decoding)> _decodingAhead = new();

    static AssetBundle() => StaticResets.Register(() =>
    {
        lock (s_open)
        {
            foreach (var bundle in s_open)
                bundle._source.Close();
            s_open.Clear();
        }
    });

    private AssetBundle(BundleSource source, BundleDirectory directory, EngineHost? host) : base(directory.BundleName)
    {
        _source = source;
        _directory = directory;
        _host = host;
    }

    public IReadOnlyList<BundleEntry> Entries => _directory.Entries;

    public bool IsUnloaded { get; private set; }

    /// <summary>True when the bundle holds scenes (they are loadable by name while it is open).</summary>
    public bool IsStreamedSceneAssetBundle => _directory.Entries.Any(e => e.Kind == BundleAssetKind.Scene);

    private LogSink Log => _host?.Log ?? EngineLog.Sink;

    public static AssetBundle? LoadFromFile(string path, ulong offset = 0) => Open(() => BundleSource.FromFile(path, offset), $"file '{path}' at offset {offset}");

    public static BundleLoadRequest LoadFromFileAsync(string path, ulong offset = 0) => OpenAsync(() => BundleSource.FromFile(path, offset), $"file '{path}' at offset {offset}");

    public static AssetBundle? LoadFromMemory(byte[] bytes) => Open(() => BundleSource.FromMemory(bytes), "memory");

    public static BundleLoadRequest LoadFromMemoryAsync(byte[] bytes) => OpenAsync(() => BundleSource.FromMemory(bytes), "memory");

    /// <summary>Opens from the stream's current position; the caller keeps a seekable stream open while the bundle is.</summary>
    public static AssetBundle? LoadFromStream(Stream stream) => Open(() => BundleSource.FromStream(stream), "stream");

    public static BundleLoadRequest LoadFromStreamAsync(Stream stream) => OpenAsync(() => BundleSource.FromStream(stream), "stream");

    public static IReadOnlyList<AssetBundle> GetAllLoadedAssetBundles()
    {
        lock (s_open)
            return s_open.ToArray();
    }

    public static void UnloadAllAssetBundles(bool unloadAllObjects)
    {
        foreach (var bundle in GetAllLoadedAssetBundles())
            bundle.Unload(unloadAllObjects);
    }

    /// <summary>The directory of stored bundle bytes without opening the bundle (build tools read it).</summary>
    /// <exception cref="InvalidDataException">Not a bundle.</exception>
    public static IReadOnlyList<BundleEntry> ReadEntries(byte[] bytes)
    {
        var source = BundleSource.FromMemory(bytes);
        try
        {
            return BundleFormat.ReadHeader(source).Entries;
        }
        finally
        {
            source.Close();
        }
    }

    public string[] GetAllAssetNames() => _directory.Entries.Where(e => e.Kind != BundleAssetKind.Scene).Select(e => e.Name).ToArray();

    public string[] GetAllScenePaths() => _directory.Entries.Where(e => e.Kind == BundleAssetKind.Scene).Select(e => e.Name).ToArray();

    /// <summary>True when an asset answers to the name: its full path with or without extension, its file name, or its file name without extension (no case).</summary>
    public bool Contains(string name) => Candidates(name, null).Any();

    /// <summary>Loads an asset by name, optionally only one whose loaded object is of <paramref name="type"/>; null when none.</summary>
    public EngineObject? LoadAsset(string name, Type? type = null) => LoadFirst(name, null, type);

    public EngineObject? LoadAsset(string name, BundleAssetKind kind) => LoadFirst(name, kind, null);

    public T? LoadAsset<T>(string name) where T : EngineObject => (T?)LoadFirst(name, null, typeof(T));

    public AssetLoadRequest LoadAssetAsync(string name, Type? type = null) => LoadAsync(Candidates(name, null).ToArray(), type, single: true, name);

    public AssetLoadRequest LoadAssetAsync(string name, BundleAssetKind kind) => LoadAsync(Candidates(name, kind).ToArray(), null, single: true, name);

    public AssetLoadRequest LoadAssetAsync<T>(string name) where T : EngineObject => LoadAssetAsync(name, typeof(T));

    /// <summary>Every asset (scenes excluded), optionally of one kind only.</summary>
    public EngineObject[] LoadAllAssets(BundleAssetKind? kind = null)
    {
        if (!CheckOpen("all assets"))
            return [];
        return AllIndices(kind).Select(i => Materialize(i, null)).OfType<EngineObject>().ToArray();
    }

    public AssetLoadRequest LoadAllAssetsAsync(BundleAssetKind? kind = null) => LoadAsync(AllIndices(kind).ToArray(), null, single: false, "all assets");

    /// <summary>
    /// Starts decoding the bundle's first asset (scenes aside) on a worker thread when its kind allows it (pictures and
    /// atlases: bytes to pixels), counted as the host's work off the main thread; its first load then only makes its
    /// objects. A load before the task ends decodes inline as usual.
    /// </summary>
    public Task DecodeFirstAssetAhead()
    {
        var index = Array.FindIndex(_directory.Entries, e => e.Kind != BundleAssetKind.Scene);
        if (IsUnloaded || _host is null || index < 0 || _loaded.ContainsKey(index))
            return Task.CompletedTask;
        if (_decodingAhead.TryGetValue(index, out var started))
            return started.Decoding;
        if (BundleAssetLoaders.For(_host).AheadDecoder(_directory.Entries[index].Kind) is not { } decode || TryRead(index) is not { } bytes)
            return Task.CompletedTask;
        var decoding = _host.RunOffMainThread(() => decode(bytes));
        _decodingAhead[index] = (bytes, decoding);
        return decoding;
    }

    /// <summary>Closes the bundle. With <paramref name="unloadAllLoadedObjects"/> its loaded assets are destroyed too; otherwise they stay usable.</summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        if (IsUnloaded)
            return;
        IsUnloaded = true;
        IsDestroyed = true;
        lock (s_open)
            s_open.Remove(this);
        _source.Close();
        foreach (var scene in _sceneNames)
            _host?.Scenes.Unregister(scene);
        if (unloadAllLoadedObjects)
        {
            foreach (var asset in _loaded.Values)
            {
                asset.IsDestroyed = true;
                (asset as IDisposable)?.Dispose();
            }
        }
        _loaded.Clear();
        _decodingAhead.Clear();
    }

    private static AssetBundle? Open(Func<BundleSource> makeSource, string where)
    {
        try
        {
            var (source, directory) = ReadDirectory(makeSource);
            return Register(source, directory, EngineHost.Current, where);
        }
        catch (Exception ex) when (ex is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException)
        {
            EngineLog.Error($"Failed to open bundle from {where}: {ex.Message}");
            return null;
        }
    }

    private static (BundleSource, BundleDirectory) ReadDirectory(Func<BundleSource> makeSource)
    {
        var source = makeSource();
        try
        {
            return (source, BundleFormat.ReadHeader(source));
        }
        catch
        {
            source.Close();
            throw;
        }
    }

    private static BundleLoadRequest OpenAsync(Func<BundleSource> makeSource, string where)
    {
        var host = EngineHost.RequireCurrent();
        var request = new BundleLoadRequest();
        DeferredWork.Run(host, () => ReadDirectory(makeSource), (read, error) =>
        {
            if (error is not null)
            {
                host.Log.Error($"Failed to open bundle from {where}: {error.Message}");
                request.Complete(succeeded: false);
                return;
            }
            request.Bundle = Register(read.Item1, read.Item2, host, where);
            request.Complete(request.Bundle is not null);
        });
        return request;
    }

    private static AssetBundle? Register(BundleSource source, BundleDirectory directory, EngineHost? host, string where)
    {
        var bundle = new AssetBundle(source, directory, host);
        lock (s_open)
        {
            if (s_open.Any(b => b.Name == directory.BundleName))
            {
                source.Close();
                bundle.Log.Error($"Failed to open bundle from {where}: a bundle named '{directory.BundleName}' is already open.");
                return null;
            }
            s_open.Add(bundle);
        }
        if (host is not null)
        {
            for (var i = 0; i < directory.Entries.Length; i++)
            {
                if (directory.Entries[i].Kind != BundleAssetKind.Scene)
                    continue;
                var index = i;
                var sceneName = BundleNames.ShortName(directory.Entries[i].Name);
                bundle._sceneNames.Add(sceneName);
                host.Scenes.Register(sceneName, scene => bundle.BuildScene(index, scene));
            }
        }
        return bundle;
    }

    private void BuildScene(int index, Scene scene)
    {
        if (Materialize(index, null) is SceneAsset asset && _host is not null)
            BundleAssetLoaders.For(_host).BuildScene(asset, scene, Log);
    }

    private IEnumerable<int> Candidates(string name, BundleAssetKind? kind)
    {
        var entries = _directory.Entries;
        for (var i = 0; i < entries.Length; i++)
        {
            if ((kind is null || entries[i].Kind == kind) && BundleNames.Matches(entries[i].Name, name))
                yield return i;
        }
    }

    private IEnumerable<int> AllIndices(BundleAssetKind? kind) =>
        Enumerable.Range(0, _directory.Entries.Length).Where(i => kind is null
            ? _directory.Entries[i].Kind != BundleAssetKind.Scene
            : _directory.Entries[i].Kind == kind);

    private EngineObject? LoadFirst(string name, BundleAssetKind? kind, Type? type)
    {
        if (!CheckOpen(name))
            return null;
        foreach (var index in Candidates(name, kind))
        {
            var asset = Materialize(index, null);
            if (asset is not null && (type is null || type.IsInstanceOfType(asset)))
                return asset;
        }
        Log.Warning($"Bundle '{Name}' has no asset '{name}'{(kind is null ? "" : $" of kind {kind}")}{(type is null ? "" : $" of type {type.Name}")}.");
        return null;
    }

    private AssetLoadRequest LoadAsync(int[] indices, Type? type, bool single, string what)
    {
        var request = new AssetLoadRequest();
        var host = _host ?? EngineHost.RequireCurrent();
        if (!CheckOpen(what))
        {
            host.RunNextFrame(() => request.Complete(succeeded: false));
            return request;
        }
        DeferredWork.Run(host, () => indices.Select((index, n) =>
        {
            var bytes = TryRead(index);
            request.Progress = 0.9f * (n + 1) / indices.Length;
            return (index, bytes);
        }).ToArray(), (read, _) =>
        {
            var assets = read is null || IsUnloaded
                ? []
                : read.Select(r => Materialize(r.index, r.bytes)).OfType<EngineObject>().Where(a => type is null || type.IsInstanceOfType(a)).ToArray();
            request.AllAssets = single ? assets.Take(1).ToArray() : assets;
            request.Asset = assets.FirstOrDefault();
            if (single && request.Asset is null)
                Log.Warning($"Bundle '{Name}' has no asset '{what}'{(type is null ? "" : $" of type {type.Name}")}.");
            request.Complete(single ? request.Asset is not null : read is not null && !IsUnloaded);
        });
        return request;
    }

    /// <summary>The loaded object of an entry, decoding it on first use; <paramref name="bytes"/> may be read already by an asynchronous load.</summary>
    private EngineObject? Materialize(int index, byte[]? bytes)
    {
        if (_loaded.TryGetValue(index, out var cached))
            return cached;
        var decoded = _decodingAhead.Remove(index, out var ahead) && ahead.Decoding.IsCompletedSuccessfully ? ahead.Decoding.GetAwaiter().GetResult() : null;
        bytes ??= ahead.Bytes ?? TryRead(index);
        if (bytes is null)
            return null;
        var data = new BundleAssetData(Name, _directory.Entries[index], bytes);
        var loaders = _host is null ? new BundleAssetLoaders() : BundleAssetLoaders.For(_host);
        var loaded = decoded is null ? loaders.Load(data, Log) : loaders.LoadDecoded(data, decoded, Log);
        if (loaded is not null)
            _loaded[index] = loaded;
        return loaded;
    }

    private byte[]? TryRead(int index)
    {
        var entry = _directory.Entries[index];
        try
        {
            return _source.Read(_directory.DataStart + entry.Offset, (int)entry.Length);
        }
        catch (Exception ex) when (ex is IOException or InvalidDataException or UnauthorizedAccessException or ObjectDisposedException)
        {
            Log.Error($"Bundle '{Name}': asset '{entry.Name}' could not be read: {ex.Message}");
            return null;
        }
    }

    private bool CheckOpen(string what)
    {
        if (!IsUnloaded)
            return true;
        Log.Error($"Bundle '{Name}' is unloaded; cannot load '{what}'.");
        return false;
    }
}
