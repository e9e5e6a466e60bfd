using Zavire.Engine;

namespace Zavire.Debug.LogView;

/// <summary>
/// The console's log viewer: captures every engine log line from any thread into a queue the main thread drains,
/// folds repeats, filters by type group and text, caps its accounted memory and writes "logs.txt" on request.
/// </summary>
public sealed partial class ReporterWindow : ScrollableDebuggerWindowBase
{
    /// <summary>Queued lines kept at most before the viewer drains them; the oldest go first.</summary>
    public const int MaxQueued = 10_000;

    private readonly object _queueLock = new();
    private Queue<LogEntry> _threadedLogs = new();
    private Queue<LogEntry> _draining = new();
    private LogSink? _hookedSink;
    private int _frames;
    private float _lastUpdate;
    private bool _firstTime = true;
    private float _fpsShown;

    public readonly List<Sample> samples = new();
    public readonly List<Log> logs = new();
    public readonly List<Log> collapsedLogs = new();
    public readonly List<Log> currentLog = new();

    public bool show;
    public bool collapse;
    public bool showLog = true;
    public bool showWarning = true;
    public bool showError = true;
    public int numOfLogs;
    public int numOfLogsWarning;
    public int numOfCollapsedLogs;
    public int numOfCollapsedLogsWarning;
    public int numOfCollapsedLogsError;
    public float logsMemUsage;
    public float graphMemUsage;
    public float gcTotalMemory;
    public float fps;
    public string fpsText = "";
    public ReportView currentView = ReportView.Logs;
    public float maxSize = 20f;
    public string filterText = "";
    public Log? selectedLog;
    public bool Initialized;

    /// <summary>Errors counted since the last clear; the icon turns red while it is at least 1.</summary>
    public int numOfLogsError;

    /// <summary>Lines dropped from a full queue since the start.</summary>
    public long DroppedQueued { get; private set; }

    public int QueuedCount
    {
        get
        {
            lock (_queueLock)
                return _threadedLogs.Count;
        }
    }

    public float TotalMemUsage => logsMemUsage + graphMemUsage;

    public override void Initialize(params object[] args)
    {
        if (Initialized)
            return;
        Hook();
        BuildContents();
        if (EngineHost.Current is { } host)
        {
            scenes.AddRange(Enumerable.Repeat("", host.Scenes.BuildSceneCount));
            currentScene = host.Scenes.ActiveScene?.Name ?? "";
            ReadPreferences(host.Preferences);
        }
        BuildStyles();
        Initialized = true;
    }

    public override void Shutdown()
    {
        Unhook();
        if (Initialized && EngineHost.Current is { } host)
            WritePreferences(host.Preferences);
    }

    public override void OnEnter()
    {
        EngineLog.Info("EnterReporter");
        show = true;
        scale = Math.Min(1f, (EngineHost.Current?.Screen.Width ?? 1080) / 1080f);
    }

    public override void OnLeave() => show = false;

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (fpsText.Length == 0 || fps != _fpsShown)
            (_fpsShown, fpsText) = (fps, fps.ToString("0.000", System.Globalization.CultureInfo.InvariantCulture));
        gcTotalMemory = GC.GetTotalMemory(false) / 1024f / 1024f;
        NoteActiveScene();
        RefreshFirstVisibleRow();
        var now = RealTime();
        if (!_firstTime)
        {
            _frames++;
            if (!(now - _lastUpdate > 0.25f && _frames > 10))
                return;
            fps = _frames / (now - _lastUpdate);
        }
        _lastUpdate = now;
        _frames = 0;
        _firstTime = false;
    }

    /// <summary>Captures while a console exists; the frame unhooks when it goes.</summary>
    public void Hook()
    {
        if (_hookedSink is not null || EngineHost.Current is not { } host)
            return;
        _hookedSink = host.Log;
        _hookedSink.AddListener(QueueCapturedLog);
    }

    public void Unhook()
    {
        _hookedSink?.RemoveListener(QueueCapturedLog);
        _hookedSink = null;
    }

    /// <summary>On the logging thread: queues the line; a full queue drops its oldest line and counts it.</summary>
    public void QueueCapturedLog(LogEntry entry)
    {
        lock (_queueLock)
        {
            if (_threadedLogs.Count >= MaxQueued)
            {
                _threadedLogs.Dequeue();
                DroppedQueued++;
            }
            _threadedLogs.Enqueue(entry);
        }
    }

    /// <summary>
    /// On the main thread, every frame: stores the queued lines. They are stored outside the queue's lock, because
    /// storing may log (the memory-cap notice) and the log holds its own lock while it calls us; the notice queued
    /// meanwhile is stored in a second round of the same pass.
    /// </summary>
    public void DrainQueue()
    {
        for (var round = 0; round < 2; round++)
        {
            lock (_queueLock)
            {
                if (_threadedLogs.Count == 0)
                    return;
                (_threadedLogs, _draining) = (_draining, _threadedLogs);
            }
            while (_draining.TryDequeue(out var entry))
                StoreLog(entry.Message, entry.StackTrace, TypeOf(entry.Level));
        }
    }

    private static float RealTime() => (float)(EngineHost.Current?.Clock.RealtimeSinceStartup ?? 0d);
}
