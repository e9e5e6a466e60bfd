using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;
using Zavire.Framework.Net.Tasks;
using Zavire.Framework.Storage;

namespace Zavire.Framework.Net.Download;

/// <summary>
/// Runs one <see cref="DownloadTask"/> at a time: streams the transport's blocks into "path.download", flushing every
/// <see cref="DownloadTask.FlushSize"/> bytes, bounds the whole transfer by the task's time-out on the unscaled clock,
/// and moves the file over the path when the byte count matches. Main thread only.
/// </summary>
public sealed class DownloadAgent : ITaskAgent<DownloadTask>, IDisposable
{
    public const string TimeoutMessage = "Timeout";
    public const string MismatchMessage = "Internal download error.";
    public const string LinkedPathMessage = "Download path leads through a link.";

    private const int MaxFileBuffer = 1024 * 1024;

    private readonly IDownloadAgentHelper _helper;
    private FileStream? _fileStream;
    private int _waitFlushSize;
    private bool _disposed;

    /// <exception cref="GameFrameworkException">The transport is null.</exception>
    public DownloadAgent(IDownloadAgentHelper? downloadAgentHelper) =>
        _helper = downloadAgentHelper ?? throw new GameFrameworkException("Download agent helper is invalid.");

    public event Action<DownloadAgent>? DownloadAgentStart;

    public event Action<DownloadAgent, int>? DownloadAgentUpdate;

    public event Action<DownloadAgent, int>? DownloadAgentSuccess;

    public event Action<DownloadAgent, string?>? DownloadAgentFailure;

    public DownloadTask? Task { get; private set; }

    /// <summary>Seconds of unscaled time since the download started.</summary>
    public float WaitTime { get; private set; }

    /// <summary>The byte the download started from: every download fetches the whole file.</summary>
    public float StartLength => StartLengthBytes;

    /// <summary>Bytes the transport reported for this download.</summary>
    public float DownloadedLength => DownloadedLengthBytes;

    /// <summary>Bytes written to the temporary file.</summary>
    public float SavedLength => SavedLengthBytes;

    public int CurrentLength => StartLengthBytes + DownloadedLengthBytes;

    public float FreeWaitTimes { get; set; }

    /// <summary>Flushes of the temporary file since the agent was made.</summary>
    internal int FlushCount { get; private set; }

    private int StartLengthBytes { get; set; }

    private int DownloadedLengthBytes { get; set; }

    private int SavedLengthBytes { get; set; }

    /// <summary>The partial file of a local path.</summary>
    public static string TempPathOf(string downloadPath) => string.Format("{0}.download", downloadPath);

    public void Initialize()
    {
        _helper.DownloadAgentHelperUpdateBytes += OnUpdateBytes;
        _helper.DownloadAgentHelperUpdateLength += OnUpdateLength;
        _helper.DownloadAgentHelperComplete += OnComplete;
        _helper.DownloadAgentHelperError += OnError;
    }

    /// <exception cref="GameFrameworkException">The task is null.</exception>
    public StartTaskStatus Start(DownloadTask task)
    {
        Task = task ?? throw new GameFrameworkException("Task is invalid.");
        task.Status = DownloadTaskStatus.Doing;
        try
        {
            var path = task.DownloadPath!;
            var tempPath = TempPathOf(path);
            var folder = Path.GetDirectoryName(path);
            // The path was real when queued: a link put on the way since would lead the writes elsewhere.
            if (!string.IsNullOrEmpty(folder) && RealPath.Of(folder) != folder)
            {
                CLog.Error(LinkedPathMessage + " " + path);
                Fail(false, LinkedPathMessage);
                return StartTaskStatus.UnknownError;
            }
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
            File.Delete(tempPath);
            // A new file only, so a link at the partial's name (removed just above) is never followed. The stream's
            // own buffer holds up to one flush, so that disk writes stay large.
            _fileStream = new FileStream(tempPath, FileMode.CreateNew, FileAccess.Write, FileShare.Read, Math.Clamp(task.FlushSize, 4096, MaxFileBuffer));
            StartLengthBytes = DownloadedLengthBytes = SavedLengthBytes = 0;
            DownloadAgentStart?.Invoke(this);
            // The start event may have removed the download: then nothing is fetched.
            if (Task != task || task.Status != DownloadTaskStatus.Doing)
                return StartTaskStatus.UnknownError;
            _helper.Download(task.DownloadUri!, task.UserData);
            return StartTaskStatus.CanResume;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            CLog.DownloadLog("exception=" + ex);
            Fail(false, ex.ToString());
            return StartTaskStatus.UnknownError;
        }
    }

    public void Update(float elapseSeconds, float realElapseSeconds)
    {
        if (Task is not { Status: DownloadTaskStatus.Doing } task)
            return;
        WaitTime += realElapseSeconds;
        if (WaitTime < task.Timeout)
            return;
        CLog.DownloadLog("任务超时了=" + WaitTime);
        Fail(false, TimeoutMessage);
    }

    public void Reset()
    {
        _helper.Reset();
        CloseFile();
        Task = null;
        _waitFlushSize = 0;
        WaitTime = 0f;
        StartLengthBytes = DownloadedLengthBytes = SavedLengthBytes = 0;
    }

    public void Shutdown()
    {
        _helper.Shutdown();
        Dispose();
        _helper.DownloadAgentHelperUpdateBytes -= OnUpdateBytes;
        _helper.DownloadAgentHelperUpdateLength -= OnUpdateLength;
        _helper.DownloadAgentHelperComplete -= OnComplete;
        _helper.DownloadAgentHelperError -= OnError;
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        CloseFile();
        _disposed = true;
    }

    private void OnUpdateBytes(object? sender, DownloadAgentHelperUpdateBytesEventArgs e)
    {
        if (Task is not { Status: DownloadTaskStatus.Doing } task || _fileStream is null)
            return;
        if ((long)SavedLengthBytes + e.Length > int.MaxValue)
        {
            Fail(false, $"Download is larger than {int.MaxValue} bytes.");
            return;
        }
        try
        {
            _fileStream.Write(e.GetBytes()!, e.Offset, e.Length);
            _waitFlushSize += e.Length;
            SavedLengthBytes += e.Length;
            if (_waitFlushSize >= task.FlushSize)
            {
                _fileStream.Flush();
                _waitFlushSize = 0;
                FlushCount++;
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            Fail(false, ex.ToString());
        }
    }

    private void OnUpdateLength(object? sender, DownloadAgentHelperUpdateLengthEventArgs e)
    {
        if (Task is not { Status: DownloadTaskStatus.Doing })
            return;
        if ((long)DownloadedLengthBytes + e.DeltaLength > int.MaxValue)
        {
            Fail(false, $"Download is larger than {int.MaxValue} bytes.");
            return;
        }
        DownloadedLengthBytes += e.DeltaLength;
        DownloadAgentUpdate?.Invoke(this, e.DeltaLength);
    }

    private void OnComplete(object? sender, DownloadAgentHelperCompleteEventArgs e)
    {
        if (Task is not { Status: DownloadTaskStatus.Doing } task)
            return;
        WaitTime = 0f;
        DownloadedLengthBytes = e.Length;
        if ((long)StartLengthBytes + e.Length != SavedLengthBytes)
        {
            // The file on disk is not what the server sent: never moved into place.
            CLog.DownloadLog(MismatchMessage + " received=" + e.Length + " saved=" + SavedLengthBytes + " path=" + task.DownloadPath);
            Fail(true, MismatchMessage);
            return;
        }
        _helper.Reset();
        try
        {
            CloseFile();
            var path = task.DownloadPath!;
            File.Move(TempPathOf(path), path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Fail(false, ex.ToString());
            return;
        }
        task.Status = DownloadTaskStatus.Done;
        try
        {
            DownloadAgentSuccess?.Invoke(this, e.Length);
        }
        finally
        {
            task.Done = true;
        }
    }

    private void OnError(object? sender, DownloadAgentHelperErrorEventArgs e)
    {
        if (Task is { Status: DownloadTaskStatus.Doing })
            Fail(e.DeleteDownloading, e.ErrorMessage);
    }

    /// <summary>Ends the task as a failure; the partial file stays for the next attempt to delete, unless asked otherwise.</summary>
    private void Fail(bool deleteDownloading, string? errorMessage)
    {
        var task = Task!;
        _helper.Reset();
        CloseFile();
        if (deleteDownloading)
        {
            try
            {
                var tempPath = TempPathOf(task.DownloadPath!);
                if (File.Exists(tempPath))
                    File.Delete(tempPath);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                CLog.DownloadLog("exception=" + ex);
            }
        }
        task.Status = DownloadTaskStatus.Error;
        try
        {
            DownloadAgentFailure?.Invoke(this, errorMessage);
        }
        finally
        {
            task.Done = true;
        }
    }

    private void CloseFile()
    {
        _fileStream?.Dispose();
        _fileStream = null;
    }
}
