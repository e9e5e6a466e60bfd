/*
 * Runs the start-up as a chain of routines on UpdateManager, each awaited by the one before.
 * InitRoutine loads keywords, settings and game information, then branches on the pack type: a
 * disabled pack leads to the per-game cache or to LoadStreamingManifest, any other to
 * LoadPackManifest. Every successful path sets the bundle service first, then the initialized
 * flag, and calls initCallback last. A failed manifest load ends its routine before those steps,
 * so callers learn of it through FailReason.
 */
using System.Collections;
using System.Text;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;
using Zavire.Framework.Settings;

namespace Zavire.Framework.Resources;

/// <summary>
/// The first module of the classic start-up: reads the keyword table and the project settings, waits for the SDK's
/// game-information list, finds the game's version manifest (built in, or in a Play asset pack), installs the matching
/// bundle service in <see cref="ResourcesModule.bundleServices"/> and only then completes. A failure logs, records
/// <see cref="FailReason"/> and does not complete, so the start-up chain stops here. Main thread.
/// </summary>
public sealed class VersionMondule : GameFrameModule
{
    public const string DoneLine = "初始化VersionMondule完成";
    public const string PackMissingText = "谷歌资源未下载完成";
    public const string PackManifestEmptyText = "谷歌资源abfile文件为空";
    public const string StreamingErrorText = "加载ABFileStreaming错误：";

    // Built-in services by game, kept for the process so that a game started again reuses its manifest.
    private static readonly Dictionary<string, IBundleServices> s_servicesByGame = new(StringComparer.Ordinal);

    /// <summary>
    /// Hands the cache's Clear to StaticResets, so a static reset also drops the cached services.
    /// </summary>
    static VersionMondule() => StaticResets.Register(s_servicesByGame.Clear);

    /// <summary>The built-in service in use: built by this instance or taken from the per-game cache.</summary>
    public IBundleServices? streamingServices;

    /// <summary>Records of the older manifest form; they stay empty.</summary>
    public ABResInfo? streamingResInfo;

    public ABResInfo? persistentResInfo;

    /// <summary>The SDK layer as the module asks it; replaced before <see cref="Init"/> to script other pack kinds.</summary>
    public IVersionSdk Sdk { get; set; } = SdkToolVersionSdk.Instance;

    /// <summary>Why the start-up stopped here, for the start-up to show; null while nothing failed.</summary>
    public string? FailReason { get; private set; }

    public static IReadOnlyDictionary<string, IBundleServices> servicesByGame => s_servicesByGame;

    public override int Priority => ModulePriority.VersionMondule;

    public override void Init(object?[]? args)
    {
        if (initialized)
        {
            initCallback?.Invoke();
            return;
        }
        // The newer resource mode needs no manifest from here, so the module completes at once
        // without setting a bundle service.
        if (AppSetting.UseNewRes)
        {
            CompleteInit();
            return;
        }
        FailReason = null;
        // Init returns while the routine is still under way; completion is known only from
        // initCallback.
        UpdateManager.Instance.StartRoutine(InitRoutine());
    }

    public override void Start()
    {
    }

    public override void Update(float elapse, float realElapse)
    {
    }

    /// <summary>
    /// Leaves the per-game cache alone, so a later Init for the same game can finish from it
    /// without another request.
    /// </summary>
    public override void Shutdown() => initialized = false;

    private IEnumerator InitRoutine()
    {
        // The three waits run strictly in turn, and the game name is read only after the project
        // settings have loaded.
        yield return UpdateManager.Instance.StartRoutine(KeywordEncryption.LoadRoutine());
        yield return UpdateManager.Instance.StartRoutine(AppSetting.LoadProjectSetting());
        yield return UpdateManager.Instance.StartRoutine(Sdk.AwaitLoadGameInfo());
        var packType = Sdk.GetGameAssetType(AppSetting.MineGameName);
        if (packType == GPAssetPackType.Disable)
        {
            yield return null;
            // A cached service for this game skips both the request and the parsing.
            if (s_servicesByGame.TryGetValue(AppSetting.MineGameName, out var cached))
            {
                streamingServices = cached;
                FinishInit(cached);
            }
            else
                yield return UpdateManager.Instance.StartRoutine(LoadStreamingManifest());
            yield break;
        }
        CLog.DefaultLog("资源进行了谷歌资源分包");
        // Taken before the half-second wait, so the pack is looked up under the name that its type
        // was asked for.
        var gameName = AppSetting.MineGameName;
        yield return new WaitSeconds(0.5f);
        yield return UpdateManager.Instance.StartRoutine(LoadPackManifest(gameName, packType));
    }

    private IEnumerator LoadPackManifest(string gameName, GPAssetPackType packType)
    {
        var packFolder = Sdk.GetGoogleAssetPath(gameName);
        // No folder means that the pack is not on the device; this is the failure that also shows
        // a toast.
        if (string.IsNullOrEmpty(packFolder))
        {
            CLog.Error(PackMissingText);
            Sdk.ShowToast("警告：" + PackMissingText);
            FailReason = PackMissingText;
            yield break;
        }
        // A path with a backslash or a ".." segment is refused before any file address is built
        // from it. FailReason is the same as for a missing pack; only the log tells the two apart.
        if (!ResourceNames.IsSafeFolder(packFolder))
        {
            CLog.Error("谷歌资源路径不安全，已拒绝: [" + packFolder + "]");
            FailReason = PackMissingText;
            yield break;
        }
        // Stays empty when the request or the decryption fails, which sends those cases to the
        // shared empty check below.
        var text = "";
        if (packType == GPAssetPackType.InstallTime)
        {
            // The rewritten folder is used for the address here and is also what the bundle
            // service receives below.
            packFolder = InstallTimeFolder(packFolder);
            var address = packFolder + "/" + AppSetting.ABFiles;
            CLog.DefaultLog("开始加载谷歌分包资源abfile文件:" + address);
            using var request = HttpRequest.Get(ResourceUrls.ToRequestUrl(address)).Send();
            yield return request;
            if (request.IsNetworkError || request.IsHttpError)
                CLog.Error("加载谷歌资源abfile错误：" + request.Error);
            else if (!TryDecrypt(request.DownloadHandler.Data ?? [], out text, out var error))
                CLog.Error("加载谷歌资源abfile错误：" + error);
        }
        else
        {
            var file = packFolder + "/" + AppSetting.ABFiles;
            CLog.DefaultLog("开始读取abfile文件Ondemand:" + file);
            // Other pack types are read straight from the file system, without a request.
            text = ReadEncryptedFile(file);
        }
        // Catches an empty manifest and every handled read error of both branches. FailReason
        // names the empty file in each case, while the log line before it holds the actual cause.
        if (string.IsNullOrEmpty(text))
        {
            CLog.Error(PackManifestEmptyText);
            FailReason = PackManifestEmptyText;
            yield break;
        }
        // Set before the callback, since the next start-up step may already ask ResourcesModule
        // for bundles.
        if (!AppSetting.UseNewRes)
            GameFrameEntry.GetModule<ResourcesModule>().bundleServices = new AssetPackBundleServices(text, packFolder, packType);
        initialized = true;
        CLog.DefaultLog(DoneLine);
        initCallback?.Invoke();
    }

    private IEnumerator LoadStreamingManifest()
    {
        var address = AppSetting.StreamingAssetsURL + AppSetting.ABFiles;
        // In this web mode a configured dynamic manifest name takes the place of the usual one; an
        // empty name keeps the default.
        if (AppSetting.IsDYResMode_Web && AppSetting.DynamicABFile.Length > 0)
            address = AppSetting.StreamingAssetsURL + AppSetting.DynamicABFile;
        EngineLog.Info("StreamingABFiles" + address);
        using var request = HttpRequest.Get(ResourceUrls.ToRequestUrl(address)).Send();
        yield return request;
        if (request.IsNetworkError || request.IsHttpError)
        {
            Fail(StreamingErrorText + request.Error);
            yield break;
        }
        string text;
        // Release bundles have an encrypted manifest that must be decrypted first; otherwise the
        // response is taken as plain text, with null read as empty.
        if (AppSetting.IsReleaseAB)
        {
            EngineLog.Info("ABFileStreaming正式：");
            if (!TryDecrypt(request.DownloadHandler.Data ?? [], out text, out var error))
            {
                Fail(StreamingErrorText + error);
                yield break;
            }
        }
        else
        {
            EngineLog.Info("ABFileStreaming测试：");
            text = request.DownloadHandler.Text ?? "";
        }
        var services = new StreamingBundleServices();
        services.ReadStreamingPatchManifest(text);
        streamingServices = services;
        // TryAdd keeps an entry that is already there, so the cache holds the first service for a
        // game while this instance goes on with the one just built.
        if (!s_servicesByGame.TryAdd(AppSetting.MineGameName, services))
            CLog.Warning("已经缓存了ABFile文件，又重新加载了一遍");
        FinishInit(services);
    }

    /// <summary>
    /// Shared end of the cached and freshly loaded built-in paths.
    /// </summary>
    private void FinishInit(IBundleServices services)
    {
        if (!AppSetting.UseNewRes)
            GameFrameEntry.GetModule<ResourcesModule>().bundleServices = services;
        initialized = true;
        CLog.DefaultLog(DoneLine);
        initCallback?.Invoke();
    }

    /// <summary>
    /// Leaves initialized false and the callback uncalled, so Init can be run again; it clears
    /// FailReason before the new attempt.
    /// </summary>
    private void Fail(string line)
    {
        CLog.Error(line);
        FailReason = line;
    }

    /// <summary>An install-time pack's folder as the native side names it: a leading "assets" segment is the built-in asset folder.</summary>
    internal static string InstallTimeFolder(string packFolder)
    {
        const string Assets = "assets";
        // Only a whole first segment counts: "assets" and "assets/pack" are rewritten, while
        // "assets2/pack" is returned unchanged.
        if (packFolder != Assets && !packFolder.StartsWith(Assets + "/", StringComparison.Ordinal))
            return packFolder;
        var root = EngineHost.RequireCurrent().Paths.BuiltInAssetPath.Replace('\\', '/').TrimEnd('/');
        // The slice keeps its leading slash, which is why the root's trailing one is trimmed: root
        // "/app/data/" and "assets/pack" give "/app/data/pack".
        return root + packFolder[Assets.Length..];
    }

    /// <summary>
    /// Bad data or undecodable text becomes false with an empty text and the exception's message;
    /// other exceptions pass through to the routine.
    /// </summary>
    private static bool TryDecrypt(byte[] bytes, out string text, out string error)
    {
        try
        {
            text = FileManager.DecryptString(bytes);
            error = "";
            return true;
        }
        catch (Exception ex) when (ex is InvalidDataException or DecoderFallbackException)
        {
            text = "";
            error = ex.Message;
            return false;
        }
    }

    /// <summary>
    /// Read and decryption errors are logged and become an empty string, which LoadPackManifest
    /// treats as a failed manifest.
    /// </summary>
    private static string ReadEncryptedFile(string file)
    {
        try
        {
            return FileManager.ReadFilByEncrypt(file);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException or DecoderFallbackException)
        {
            CLog.Error("读取abfile文件错误：" + ex.Message);
            return "";
        }
    }
}
