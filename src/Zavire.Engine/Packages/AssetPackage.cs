using System.Text;

namespace Zavire.Engine;

/// <summary>
/// A named package of bundles: started in a play mode, it reads its manifest (built-in, cached or downloaded),
/// finds each bundle file (built-in folder, delivered, cache, or the remote address in host mode), opens it in its
/// stored form through the decryption hooks, and hands out reference-counted asset handles. Main thread only.
/// Its own files live in "Packages/{name}/" of the data folder: saved version, cached manifests, "CacheFiles/".
/// </summary>
public sealed class AssetPackage
{
    private readonly EngineHost _host;
    private PackageInitParameters _parameters = new();
    private PackageFileFetcher? _fetcher;

    internal AssetPackage(string name, EngineHost host)
    {
        PackageName = name;
        _host = host;
        SandboxRoot = Path.Combine(host.Paths.PersistentDataPath, "Packages", name);
        CacheRoot = Path.Combine(SandboxRoot, "CacheFiles");
        Loader = new PackageAssetLoader(this, host);
    }

    public string PackageName { get; }

    public PackagePlayMode PlayMode => _parameters.PlayMode;

    public PackageOperationStatus InitializeStatus { get; private set; } = PackageOperationStatus.None;

    /// <summary>The manifest of the files built into the app; null when none was found.</summary>
    public PackageManifest? InPackageManifest { get; set; }

    /// <summary>The manifest loads go by; null before a successful start-up.</summary>
    public PackageManifest? ActiveManifest { get; private set; }

    internal string SandboxRoot { get; }

    internal string CacheRoot { get; }

    internal PackageAssetLoader Loader { get; }

    internal PackageInitParameters Parameters => _parameters;

    /// <summary>Starts the package on the next frame; the operation fails for an unsupported mode or a missing or malformed manifest.</summary>
    public PackageOperation InitializeAsync(PackageInitParameters parameters)
    {
        var operation = new PackageOperation();
        InitializeStatus = PackageOperationStatus.Processing;
        _host.RunNextFrame(() =>
        {
            var error = Initialize(parameters);
            InitializeStatus = error.Length == 0 ? PackageOperationStatus.Succeed : PackageOperationStatus.Failed;
            if (error.Length == 0)
                operation.Succeed();
            else
                operation.Fail(error);
        });
        return operation;
    }

    /// <summary>The version of the active manifest, or "".</summary>
    public string GetPackageVersion() => ActiveManifest?.PackageVersion ?? "";

    /// <summary>Host mode: asks the remote address for the newest version, optionally with a time mark so no cache answers.</summary>
    public RequestPackageVersionOperation RequestPackageVersionAsync(bool appendTimeTicks = true, int timeout = 60)
    {
        var operation = new RequestPackageVersionOperation();
        Run(operation, async () =>
        {
            var query = appendTimeTicks ? "?" + _host.WallClock.UtcNow.Ticks : "";
            var (data, error) = await RequireFetcher().FetchAsync(PackageManifest.VersionFileName(PackageName), query, 1, timeout);
            var version = data is null ? "" : Encoding.UTF8.GetString(data).Trim();
            if (data is not null && !IsSafeVersion(version))
                error = $"the remote version '{version}' is not a valid version";
            if (error.Length > 0)
                return error;
            operation.PackageVersion = version;
            return "";
        });
        return operation;
    }

    /// <summary>Makes the manifest of <paramref name="packageVersion"/> the active one (fetching it when not cached), and saves the version for the next start when asked.</summary>
    public PackageOperation UpdatePackageManifestAsync(string packageVersion, bool savePackageVersion = true, int timeout = 60)
    {
        var operation = new PackageOperation();
        Run(operation, async () =>
        {
            var (manifest, error) = await FetchManifestAsync(packageVersion, timeout);
            if (manifest is null)
                return error;
            ActiveManifest = manifest;
            if (savePackageVersion)
                AtomicFile.WriteAllText(Path.Combine(SandboxRoot, PackageManifest.VersionFileName(PackageName)), packageVersion);
            return "";
        });
        return operation;
    }

    /// <summary>Fetches the manifest of a version without switching to it; its downloader fetches that version's missing files.</summary>
    public PreDownloadContentOperation PreDownloadContentAsync(string packageVersion, int timeout = 60)
    {
        var operation = new PreDownloadContentOperation { Package = this };
        Run(operation, async () =>
        {
            var (manifest, error) = await FetchManifestAsync(packageVersion, timeout);
            operation.Manifest = manifest;
            return error;
        });
        return operation;
    }

    /// <summary>A downloader of every file of the active manifest that is not local yet.</summary>
    public ResourceDownloaderOperation CreateResourceDownloader(int downloadingMaxNumber, int failedTryAgain, int timeout) =>
        ActiveManifest is null ? ResourceDownloaderOperation.Empty() : CreateDownloader(ActiveManifest, null, downloadingMaxNumber, failedTryAgain, timeout);

    /// <summary>A downloader of the files with any of <paramref name="tags"/> that are not local yet.</summary>
    public ResourceDownloaderOperation CreateResourceDownloader(string[] tags, int downloadingMaxNumber, int failedTryAgain, int timeout) =>
        ActiveManifest is null ? ResourceDownloaderOperation.Empty() : CreateDownloader(ActiveManifest, tags, downloadingMaxNumber, failedTryAgain, timeout);

    public AssetHandle LoadAssetAsync(string location, Type? type = null) => Loader.LoadAsset(location, type, sync: false);

    public AssetHandle LoadAssetAsync<T>(string location) where T : EngineObject => LoadAssetAsync(location, typeof(T));

    /// <summary>Loads before returning; files that still need a download make it fail.</summary>
    public AssetHandle LoadAssetSync(string location, Type? type = null) => Loader.LoadAsset(location, type, sync: true);

    public AssetHandle LoadAssetSync<T>(string location) where T : EngineObject => LoadAssetSync(location, typeof(T));

    /// <summary>Every asset of the bundle that holds <paramref name="location"/>.</summary>
    public AllAssetsHandle LoadAllAssetsAsync(string location) => Loader.LoadAll(location);

    /// <summary>Loads the scene stored at <paramref name="location"/> after its bundle.</summary>
    public SceneHandle LoadSceneAsync(string location, LoadSceneMode sceneMode = LoadSceneMode.Single) => Loader.LoadScene(location, sceneMode);

    /// <summary>Frees every asset that no unreleased handle holds, and the bundles nothing needs any more.</summary>
    public void UnloadUnusedAssets() => Loader.UnloadUnused();

    /// <summary>The stored file name of the bundle holding <paramref name="location"/>; "" with a warning for an unknown location.</summary>
    public string GetBundleName(string location)
    {
        var bundle = ActiveManifest?.FindAsset(location) is { } asset ? ActiveManifest.FindBundle(asset.BundleName) : null;
        if (bundle is null)
            _host.Log.Warning($"Package '{PackageName}': no bundle holds '{location}'.");
        return bundle?.FileName ?? "";
    }

    /// <summary>True when the built-in manifest has the bundle under this very file name.</summary>
    public bool IsInPackageBuild(string fileName, string bundleName) =>
        InPackageManifest?.FindBundle(bundleName)?.FileName == fileName;

    internal ResourceDownloaderOperation CreateDownloader(PackageManifest manifest, string[]? tags, int parallel, int retries, int timeout)
    {
        if (PlayMode != PackagePlayMode.Host)
            return ResourceDownloaderOperation.Empty();
        var files = manifest.Bundles
            .Where(b => tags is null || b.Tags.Any(t => tags.Contains(t, StringComparer.Ordinal)))
            .Where(b => Loader.LocalPath(b) is null)
            .ToArray();
        return new ResourceDownloaderOperation(_host, files, parallel, b => DownloadBundleAsync(b, retries, timeout));
    }

    /// <summary>Fetches one bundle file into the cache; "" when it arrived, else the error.</summary>
    internal async Task<string> DownloadBundleAsync(PackageBundle bundle, int retries, int timeout)
    {
        var (data, error) = await RequireFetcher().FetchAsync(bundle.FileName, "", retries, timeout, bundle.FileSize, bundle.FileHash);
        if (data is null)
            return error;
        AtomicFile.WriteAllBytes(Path.Combine(CacheRoot, bundle.FileName), data);
        return "";
    }

    private string Initialize(PackageInitParameters parameters)
    {
        _parameters = parameters;
        _fetcher = parameters.RemoteServices is { } remote ? new PackageFileFetcher(remote) : null;
        try
        {
            switch (parameters.PlayMode)
            {
                case PackagePlayMode.EditorSimulate when parameters.SimulateManifestFilePath is { } path:
                    ActiveManifest = PackageManifest.Parse(File.ReadAllText(path));
                    return "";
                case PackagePlayMode.Offline when parameters.BuildinRootDirectory is not null:
                    InPackageManifest = ReadManifest(parameters.BuildinRootDirectory);
                    ActiveManifest = InPackageManifest;
                    return ActiveManifest is null ? $"no manifest of '{PackageName}' in {parameters.BuildinRootDirectory}" : "";
                case PackagePlayMode.Host when parameters.BuildinRootDirectory is not null && _fetcher is not null:
                    InPackageManifest = ReadManifest(parameters.BuildinRootDirectory);
                    ActiveManifest = ReadManifest(SandboxRoot) ?? InPackageManifest;
                    return ActiveManifest is null ? $"no manifest of '{PackageName}', built in or cached" : "";
                default:
                    return $"play mode {parameters.PlayMode} is not supported or lacks its folders and services";
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return $"package '{PackageName}' cannot start: {ex.Message}";
        }
    }

    /// <summary>The manifest named by the version file of a folder, or null when the folder has none.</summary>
    private PackageManifest? ReadManifest(string folder)
    {
        var versionFile = Path.Combine(folder, PackageManifest.VersionFileName(PackageName));
        if (!File.Exists(versionFile))
            return null;
        var version = File.ReadAllText(versionFile).Trim();
        if (!IsSafeVersion(version))
            throw new InvalidDataException($"'{versionFile}' holds no valid version");
        return PackageManifest.Parse(File.ReadAllText(Path.Combine(folder, PackageManifest.ManifestFileName(PackageName, version))));
    }

    private async Task<(PackageManifest?, string)> FetchManifestAsync(string version, int timeout)
    {
        if (!IsSafeVersion(version))
            return (null, $"'{version}' is not a valid version");
        var cached = Path.Combine(SandboxRoot, PackageManifest.ManifestFileName(PackageName, version));
        if (ActiveManifest?.PackageVersion == version)
            return (ActiveManifest, "");
        if (File.Exists(cached))
            return (PackageManifest.Parse(await File.ReadAllTextAsync(cached)), "");
        var (data, error) = await RequireFetcher().FetchAsync(Path.GetFileName(cached), "", 1, timeout);
        if (data is null)
            return (null, error);
        var manifest = PackageManifest.Parse(Encoding.UTF8.GetString(data));
        if (manifest.PackageVersion != version)
            return (null, $"the manifest of version {version} says it is version {manifest.PackageVersion}");
        AtomicFile.WriteAllBytes(cached, data);
        return (manifest, "");
    }

    private PackageFileFetcher RequireFetcher() =>
        PlayMode == PackagePlayMode.Host && _fetcher is not null
            ? _fetcher
            : throw new InvalidOperationException($"package '{PackageName}' is not in host mode: it has no remote files");

    /// <summary>Runs the work inside a frame (so awaits come back to the main thread); "" succeeds, any other text fails the operation.</summary>
    private void Run(PackageOperation operation, Func<Task<string>> work) => _host.RunNextFrame(async () =>
    {
        string error;
        try
        {
            error = await work();
        }
        catch (Exception ex)
        {
            // An operation ends failed with its reason; a fault never escapes into the frame.
            error = ex.Message;
        }
        if (error.Length == 0)
            operation.Succeed();
        else
            operation.Fail(error);
    });

    /// <summary>Versions name files: letters, digits, dot, dash and underscore only, so a remote answer cannot reach outside the package's folder.</summary>
    private static bool IsSafeVersion(string version) =>
        version.Length is > 0 and <= 64 && !version.Contains("..", StringComparison.Ordinal)
        && version.All(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '-' or '_');
}
