using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;
using Zavire.Framework.Storage;
using Zavire.Framework.Net.Tasks;
using Zavire.Framework.SceneHelpers;

namespace Zavire.Framework.Net.Download;

/// <summary>
/// Fetches files into the persistent data folder as prioritised tasks on agents and raises start, progress, success and
/// failure events (the record is cleared when the event returns). One transfer per local path at a time. Lives on the
/// persistent object "DownloadManager". Main thread only.
/// </summary>
public sealed class DownloadManager : Component
{
    public const string ObjectName = "DownloadManager";
    public const string InvalidPathMessage = "Download path is invalid.";

    private static DownloadManager? s_instance;

    private readonly TaskPool<DownloadTask> _taskPool = new();
    private readonly DownloadCounter _downloadCounter = new(1f, 10f);
    private readonly Dictionary<string, DownloadTask> _uriIndex = new(StringComparer.Ordinal);
    private readonly Dictionary<string, DownloadTask> _pathIndex = new(StringComparer.Ordinal);
    private bool _shutDown;

    static DownloadManager() => StaticResets.Register(() => s_instance = null);

    /// <summary>The component on the persistent object "DownloadManager", made on first use.</summary>
    public static DownloadManager Instance => PersistentComponent.Get(ref s_instance, ObjectName);

    public event EventHandler<DownloadStartEventArgs>? DownloadStart;

    public event EventHandler<DownloadUpdateEventArgs>? DownloadUpdate;

    public event EventHandler<DownloadSuccessEventArgs>? DownloadSuccess;

    public event EventHandler<DownloadFailureEventArgs>? DownloadFailure;

    /// <summary>Bytes between two flushes of a file (1 MiB); copied into each download when it is added.</summary>
    public int FlushSize { get; set; } = 1024 * 1024;

    /// <summary>Seconds of unscaled time a whole download may take (300); copied into each download when it is added.</summary>
    public float Timeout { get; set; } = 300f;

    /// <summary>While set no download starts, none times out and finished ones wait to be collected; bytes still arrive.</summary>
    public bool Paused
    {
        get => _taskPool.Paused;
        set => _taskPool.Paused = value;
    }

    /// <summary>Bytes per second over the last 10 seconds.</summary>
    public float CurrentSpeed => _downloadCounter.CurrentSpeed;

    public int TotalAgentCount => _taskPool.TotalAgentCount;

    public int FreeAgentCount => _taskPool.FreeAgentCount;

    public int WorkingAgentCount => _taskPool.WorkingAgentCount;

    public int WaitingTaskCount => _taskPool.WaitingTaskCount;

    public int AddDownload(string downloadPath, string downloadUri) => AddDownload(downloadPath, downloadUri, 0, null);

    public int AddDownload(string downloadPath, string downloadUri, int priority) => AddDownload(downloadPath, downloadUri, priority, null);

    public int AddDownload(string downloadPath, string downloadUri, object? userData) => AddDownload(downloadPath, downloadUri, 0, userData);

    /// <summary>Queues a download of the address into the local path, which must lie inside the persistent data folder.</summary>
    /// <returns>The task's serial id; while a download of the same path waits or runs, that one's.</returns>
    /// <exception cref="GameFrameworkException">The path is empty or outside the data folder, or the address is empty.</exception>
    public int AddDownload(string downloadPath, string downloadUri, int priority, object? userData)
    {
        var path = NormalisePath(downloadPath);
        if (string.IsNullOrEmpty(downloadUri))
            throw new GameFrameworkException("Download uri is invalid.");
        if (_pathIndex.TryGetValue(path, out var running))
        {
            // Two transfers into one partial file would corrupt it: the caller shares the one already queued.
            if (running.DownloadUri != downloadUri)
                CLog.DownloadLog("A download of " + path + " from " + running.DownloadUri + " is queued; " + downloadUri + " not added");
            return running.SerialId;
        }
        if (TotalAgentCount <= _taskPool.Capacity && WaitingTaskCount >= FreeAgentCount)
            AddDownloadAgentHelper(Helper.CreateHelper<OrbetWebRequestDownloadAgentHelper>());
        var task = DownloadTask.Create(path, downloadUri, priority, FlushSize, Timeout, userData, null);
        _taskPool.AddTask(task);
        _pathIndex[path] = task;
        _uriIndex.TryAdd(downloadUri, task);
        return task.SerialId;
    }

    /// <summary>The serial id of the first waiting or running download of the address, or -1.</summary>
    public int HaveDownTask(string downloadUri) => _uriIndex.TryGetValue(downloadUri, out var task) ? task.SerialId : -1;

    /// <summary>Whether a waiting or running download has the id.</summary>
    public bool HaveDownTask(int serialId) => _taskPool.HaveDownTask(serialId);

    /// <summary>Changes the priority of a waiting download.</summary>
    public void ChangeDownTaskPriority(int serialId, int priority) => _taskPool.ChangeTaskPriority(serialId, priority);

    /// <summary>Abandons a waiting or running download; no event is raised.</summary>
    public bool RemoveDownload(int serialId)
    {
        foreach (var task in _pathIndex.Values)
        {
            if (task.SerialId != serialId)
                continue;
            Forget(task);
            break;
        }
        return _taskPool.RemoveTask(serialId);
    }

    /// <summary>Abandons every download; no event is raised.</summary>
    public void RemoveAllDownloads()
    {
        _pathIndex.Clear();
        _uriIndex.Clear();
        _taskPool.RemoveAllTasks();
    }

    /// <summary>Running downloads first, then waiting ones; descriptions are the local paths.</summary>
    public TaskInfo[] GetAllDownloadInfos() => _taskPool.GetAllTaskInfos();

    /// <summary>Adds an agent over the transport; no capacity test.</summary>
    public void AddDownloadAgentHelper(IDownloadAgentHelper downloadAgentHelper)
    {
        var agent = new DownloadAgent(downloadAgentHelper);
        agent.DownloadAgentStart += OnAgentStart;
        agent.DownloadAgentUpdate += OnAgentUpdate;
        agent.DownloadAgentSuccess += OnAgentSuccess;
        agent.DownloadAgentFailure += OnAgentFailure;
        _taskPool.AddAgent(agent);
    }

    /// <summary>Drops every download without events, shuts every agent down and destroys the manager's object.</summary>
    public void Shutdown()
    {
        ShutdownPool();
        if (s_instance == this)
            s_instance = null;
        // At once, so that the next Instance finds no shut-down manager under the object's name.
        SceneObject.DestroyImmediate(SceneObject);
    }

    protected override void Update()
    {
        _taskPool.Update(Time.DeltaTime, Time.UnscaledDeltaTime);
        _downloadCounter.Update(Time.DeltaTime, Time.UnscaledDeltaTime);
    }

    protected override void OnDestroy()
    {
        ShutdownPool();
        if (s_instance == this)
            s_instance = null;
    }

    /// <summary>
    /// The real path (links resolved), refused unless it names a file inside the persistent data folder that is neither
    /// the partial file of a queued download nor one whose partial file is a queued download's target.
    /// </summary>
    private string NormalisePath(string downloadPath)
    {
        if (string.IsNullOrEmpty(downloadPath))
            throw new GameFrameworkException(InvalidPathMessage);
        var root = SceneObject.Host.Paths.PersistentDataPath;
        string full;
        try
        {
            full = Path.GetFullPath(downloadPath, root);
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new GameFrameworkException(InvalidPathMessage, ex);
        }
        if (!RealPath.IsFileInside(root, full))
            throw Refused("Not a file inside the data folder: " + downloadPath);
        var real = Path.Combine(RealPath.Of(Path.GetDirectoryName(full)!), Path.GetFileName(full));
        var partial = DownloadAgent.TempPathOf(real);
        if (_pathIndex.ContainsKey(partial) || _pathIndex.Keys.Any(queued => DownloadAgent.TempPathOf(queued) == real))
            throw Refused("The target and the partial file of another download would be one file: " + downloadPath);
        return real;
    }

    private static GameFrameworkException Refused(string why)
    {
        CLog.Error(InvalidPathMessage + " " + why);
        return new GameFrameworkException(InvalidPathMessage);
    }

    private void ShutdownPool()
    {
        if (_shutDown)
            return;
        _shutDown = true;
        _pathIndex.Clear();
        _uriIndex.Clear();
        _taskPool.Shutdown();
        _downloadCounter.Shutdown();
    }

    /// <summary>Takes an ended or removed download out of both indexes.</summary>
    private void Forget(DownloadTask task)
    {
        if (task.DownloadPath is { } path && _pathIndex.GetValueOrDefault(path) == task)
            _pathIndex.Remove(path);
        if (task.DownloadUri is { } uri && _uriIndex.GetValueOrDefault(uri) == task)
            _uriIndex.Remove(uri);
    }

    private void OnAgentStart(DownloadAgent agent)
    {
        if (DownloadStart is not null && agent.Task is { } task)
            Raise(DownloadStart, DownloadStartEventArgs.Create(task.SerialId, task.DownloadPath, task.DownloadUri, agent.CurrentLength, task.UserData));
    }

    private void OnAgentUpdate(DownloadAgent agent, int deltaLength)
    {
        _downloadCounter.RecordDownloadedLength(deltaLength);
        if (DownloadUpdate is not null && agent.Task is { } task)
            Raise(DownloadUpdate, DownloadUpdateEventArgs.Create(task.SerialId, task.DownloadPath, task.DownloadUri, agent.CurrentLength, task.UserData));
    }

    private void OnAgentSuccess(DownloadAgent agent, int length)
    {
        if (agent.Task is not { } task)
            return;
        // Out of the indexes first: a handler may queue the same path or address again.
        Forget(task);
        if (DownloadSuccess is not null)
            Raise(DownloadSuccess, DownloadSuccessEventArgs.Create(task.SerialId, task.DownloadPath, task.DownloadUri, agent.CurrentLength, task.UserData));
    }

    private void OnAgentFailure(DownloadAgent agent, string? errorMessage)
    {
        if (agent.Task is not { } task)
            return;
        Forget(task);
        if (DownloadFailure is not null)
            Raise(DownloadFailure, DownloadFailureEventArgs.Create(task.SerialId, task.DownloadPath, task.DownloadUri, errorMessage, task.UserData));
    }

    private void Raise<TArgs>(EventHandler<TArgs> handler, TArgs args) where TArgs : DownloadBaseEventArgs
    {
        try
        {
            handler(this, args);
        }
        catch (Exception ex)
        {
            // A handler's fault must not leave a task half started or half ended in the pool.
            CLog.Error("A download event handler failed: " + ex);
        }
        finally
        {
            args.Clear();
        }
    }
}
