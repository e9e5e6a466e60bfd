using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Net.Tasks;

namespace Zavire.Framework.Net.Download;

/// <summary>One queued download of an address into a local file.</summary>
public sealed class DownloadTask : TaskBase
{
    private static int s_serial;

    static DownloadTask() => StaticResets.Register(() => s_serial = 0);

    private DownloadTask()
    {
    }

    public DownloadTaskStatus Status { get; set; }

    /// <summary>The local file; the bytes go to this path followed by ".download" until the transfer is complete.</summary>
    public string? DownloadPath { get; private set; }

    public string? DownloadUri { get; private set; }

    /// <summary>Bytes written between two flushes of the file.</summary>
    public int FlushSize { get; private set; }

    /// <summary>Seconds of unscaled time the whole download may take.</summary>
    public float Timeout { get; private set; }

    public object? UserData { get; private set; }

    /// <summary>The local path.</summary>
    public override string? Description => DownloadPath;

    /// <summary>A task with the next serial id of this class (the first is 1).</summary>
    public static DownloadTask Create(string downloadPath, string downloadUri, int priority, int flushSize, float timeout, object? userData,
        Action<int, GameFrameworkEventArgs>? resultCallBack)
    {
        var task = new DownloadTask();
        task.Initialize(++s_serial, priority, resultCallBack);
        task.DownloadPath = downloadPath;
        task.DownloadUri = downloadUri;
        task.FlushSize = flushSize;
        task.Timeout = timeout;
        task.UserData = userData;
        return task;
    }

    public override void Clear()
    {
        Status = DownloadTaskStatus.Todo;
        DownloadPath = null;
        DownloadUri = null;
        UserData = null;
        FlushSize = 0;
        Timeout = 0f;
        base.Clear();
    }
}
