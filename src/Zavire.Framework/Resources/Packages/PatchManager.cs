using System.Collections;
using System.Globalization;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;

namespace Zavire.Framework.Resources.Packages;

/// <summary>
/// Brings the package up to the remote version in host mode: asks the version, downloads what changed (every file
/// checked against the new manifest's size and hash) and switches to the new manifest. V1 goes on at once and keeps the
/// old manifest for this run; V2 waits for the download. The callback runs once, whatever the outcome.
/// </summary>
public sealed class PatchManager
{
    public const int DownloadingMaxNum = 10;
    public const int FailedTryAgain = 3;
    public const int Timeout = 60;

    private readonly PatchProcess _process;
    private readonly AssetPackage? _package;
    private readonly PackagePlayMode _playMode;

    public PatchManager(PatchProcess process)
    {
        _process = process;
        var module = GameFrameEntry.GetModule<YOResourcesModule>();
        _package = module.resourcePackage;
        _playMode = module.playMode;
    }

    /// <summary>(total files, files done, total bytes, bytes done).</summary>
    public Action<int, int, long, long>? OnDownloadProgressCallback { get; set; }

    /// <summary>(file name, size in bytes).</summary>
    public Action<string, long>? OnStartDownloadFileCallback { get; set; }

    public void StartPatch(Action? callback) => UpdateManager.Instance.StartRoutine(PatchRoutine(callback, _process));

    private IEnumerator PatchRoutine(Action? callback, PatchProcess process)
    {
        var update = UpdateSteps(process);
        while (true)
        {
            object? current;
            try
            {
                if (!update.MoveNext())
                    break;
                current = update.Current;
            }
            catch (Exception ex) when (ex is IOException or InvalidDataException or InvalidOperationException or UnauthorizedAccessException)
            {
                // A disk or manifest fault ends the update like a failed step: the game goes on with what it has.
                CLog.Error("热更失败：" + ex.Message);
                break;
            }
            yield return current;
        }
        callback?.Invoke();
    }

    private IEnumerator UpdateSteps(PatchProcess process)
    {
        if (_playMode != PackagePlayMode.Host || _package is null)
        {
            CLog.Log(" 当前为单机模式跳过热更过程");
            yield break;
        }
        var versionRequest = _package.RequestPackageVersionAsync(false, Timeout);
        yield return versionRequest;
        if (versionRequest.Status != PackageOperationStatus.Succeed)
        {
            CLog.Error(versionRequest.Error);
            yield break;
        }
        var remoteText = versionRequest.PackageVersion;
        var localText = _package.GetPackageVersion();
        if (!TryParseVersion(remoteText, out var remote) || !TryParseVersion(localText, out var local))
        {
            CLog.Error("热更版本号无法解析：本地[" + localText + "] 远端[" + remoteText + "]，跳过热更");
            yield break;
        }
        if (local >= remote)
        {
            CLog.Log("本地版本号超前 跳过热更");
            yield break;
        }
        var preDownload = _package.PreDownloadContentAsync(remoteText, Timeout);
        yield return preDownload;
        if (preDownload.Status != PackageOperationStatus.Succeed)
        {
            CLog.Error(preDownload.Error);
            yield break;
        }
        var downloader = preDownload.CreateResourceDownloader(DownloadingMaxNum, FailedTryAgain, Timeout);
        if (downloader.TotalDownloadCount < 1)
        {
            yield return _package.UpdatePackageManifestAsync(remoteText, true, Timeout);
            yield break;
        }
        downloader.OnDownloadProgressCallback = OnDownloadProgressCallback;
        downloader.OnStartDownloadFileCallback = OnStartDownloadFileCallback;
        downloader.BeginDownload();
        if (process == PatchProcess.V1)
            yield break;
        yield return downloader;
        if (downloader.Status == PackageOperationStatus.Succeed)
            yield return _package.UpdatePackageManifestAsync(remoteText, true, Timeout);
        else
            CLog.Error(downloader.Error);
    }

    internal static bool TryParseVersion(string text, out long version) =>
        long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out version);
}
