namespace Zavire.Engine;

/// <summary>
/// Downloads a list of bundle files into the package's cache, a few at a time, each with retries. Nothing happens
/// before <see cref="BeginDownload"/>; callbacks run on the main thread.
/// </summary>
public sealed class ResourceDownloaderOperation : PackageOperation
{
    private readonly Func<PackageBundle, Task<string>>? _download;
    private readonly IReadOnlyList<PackageBundle> _files;
    private readonly int _parallel;
    private readonly EngineHost? _host;

    internal ResourceDownloaderOperation(EngineHost? host, IReadOnlyList<PackageBundle> files, int parallel, Func<PackageBundle, Task<string>>? download)
        : base(PackageOperationStatus.None)
    {
        _host = host;
        _files = files;
        _parallel = Math.Max(1, parallel);
        _download = download;
        TotalDownloadCount = files.Count;
        TotalDownloadBytes = files.Sum(f => f.FileSize);
    }

    /// <summary>A downloader with nothing to do (not host mode, or everything is local).</summary>
    internal static ResourceDownloaderOperation Empty() => new(null, [], 1, null);

    public int TotalDownloadCount { get; }

    public long TotalDownloadBytes { get; }

    public int CurrentDownloadCount { get; private set; }

    public long CurrentDownloadBytes { get; private set; }

    /// <summary>(total files, files done, total bytes, bytes done) after each file.</summary>
    public Action<int, int, long, long>? OnDownloadProgressCallback { get; set; }

    /// <summary>(file name, size in bytes) when a file starts.</summary>
    public Action<string, long>? OnStartDownloadFileCallback { get; set; }

    /// <summary>Whether every file arrived, once at the end.</summary>
    public Action<bool>? OnDownloadOverCallback { get; set; }

    /// <summary>(file name, error) for a file that failed all its attempts.</summary>
    public Action<string, string>? OnDownloadErrorCallback { get; set; }

    /// <summary>Starts the downloads; a second call does nothing.</summary>
    public void BeginDownload()
    {
        if (Status != PackageOperationStatus.None)
            return;
        MarkProcessing();
        if (_files.Count == 0 || _download is null || _host is null)
        {
            Succeed();
            OnDownloadOverCallback?.Invoke(true);
            return;
        }
        // Started inside a frame so that every await resumes on the main thread.
        _host.RunNextFrame(() => _ = RunAsync());
    }

    private async Task RunAsync()
    {
        var queue = new Queue<PackageBundle>(_files);
        var firstError = "";
        async Task Worker()
        {
            while (firstError.Length == 0 && queue.TryDequeue(out var file))
            {
                OnStartDownloadFileCallback?.Invoke(file.FileName, file.FileSize);
                var error = await _download!(file);
                if (error.Length > 0)
                {
                    if (firstError.Length == 0)
                        firstError = error;
                    OnDownloadErrorCallback?.Invoke(file.FileName, error);
                    continue;
                }
                CurrentDownloadCount++;
                CurrentDownloadBytes += file.FileSize;
                Progress = (float)CurrentDownloadCount / TotalDownloadCount;
                OnDownloadProgressCallback?.Invoke(TotalDownloadCount, CurrentDownloadCount, TotalDownloadBytes, CurrentDownloadBytes);
            }
        }
        try
        {
            await Task.WhenAll(Enumerable.Range(0, Math.Min(_parallel, _files.Count)).Select(_ => Worker()));
        }
        catch (Exception ex)
        {
            // A failing callback or a disk error ends the download as failed instead of leaving it running for ever.
            _host!.Log.Exception(ex, "Package download");
            if (firstError.Length == 0)
                firstError = ex.Message;
        }
        if (firstError.Length == 0)
            Succeed();
        else
            Fail(firstError);
        OnDownloadOverCallback?.Invoke(firstError.Length == 0);
    }
}
