using System.Collections;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;

namespace Zavire.Framework.Resources.Packages;

/// <summary>Downloads the files of given tags of the current manifest on demand, in host mode only.</summary>
public sealed class TagPatchManager
{
    private readonly PackagePlayMode _playMode;
    private readonly AssetPackage? _package;
    private readonly string _offlineText = "当前为单机模式 无法使用下载功能";

    public TagPatchManager()
    {
        var module = GameFrameEntry.GetModule<YOResourcesModule>();
        _package = module.resourcePackage;
        _playMode = module.playMode;
    }

    public Action<int, int, long, long>? OnDownloadProgressCallback { get; set; }

    public Action<string, long>? OnStartDownloadFileCallback { get; set; }

    /// <summary>Whether every file arrived, once when the download ends.</summary>
    public Action<bool>? OnDownloadOverCallback { get; set; }

    public Action<string>? ErrorAction { get; set; }

    /// <summary>
    /// <paramref name="callback"/> runs when there is nothing to download, and also once a started download ends
    /// (after <see cref="OnDownloadOverCallback"/>), so a caller waiting on it is not left waiting.
    /// </summary>
    public void StartPatch(string[] tags, Action? callback) => UpdateManager.Instance.StartRoutine(TagPatchRoutine(tags, callback));

    private IEnumerator TagPatchRoutine(string[] tags, Action? callback)
    {
        if (_playMode != PackagePlayMode.Host || _package is null)
        {
            CLog.Error(_offlineText);
            ErrorAction?.Invoke(_offlineText);
            yield break;
        }
        var downloader = _package.CreateResourceDownloader(tags, PatchManager.DownloadingMaxNum, PatchManager.FailedTryAgain, PatchManager.Timeout);
        if (downloader.TotalDownloadCount <= 0)
        {
            callback?.Invoke();
            yield break;
        }
        downloader.OnDownloadProgressCallback = OnDownloadProgressCallback;
        downloader.OnStartDownloadFileCallback = OnStartDownloadFileCallback;
        var over = OnDownloadOverCallback;
        downloader.OnDownloadOverCallback = ok =>
        {
            over?.Invoke(ok);
            callback?.Invoke();
        };
        downloader.BeginDownload();
    }
}
