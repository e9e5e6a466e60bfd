using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Platform;
using Zavire.Framework.Timers;

namespace Zavire.Framework.Logging;

/// <summary>
/// Copies the engine's log lines to a log collection server: each line becomes a numbered record, and the waiting records
/// go out as one JSON POST at most once per second of game time. Failed messages are retried first; after too many
/// failures in a row for 30 s the manager stops. Works only while the <see cref="CLog"/> switch is on and sends only once
/// the device id is known. Lines are collected from any thread; everything else runs on the main thread.
/// </summary>
public sealed class RemoteLogManager : Component
{
    public const string ObjectName = "RemoteLogManager";
    public const string CollectPath = "/api/logs/collect";
    public const int MaxPendingRecords = 50;
    public const int MaxRetryMessages = 20;
    public const int MaxUploadsInFlight = 20;

    /// <summary>The environment variable that gives <see cref="ServerAddress"/> its start value.</summary>
    public const string ServerAddressVariable = "ZAVIRE_REMOTE_LOG_URL";
    public const float DefaultUploadTimeout = 10f;

    /// <summary>Game-time seconds the manager keeps trying once the retry storage is spent.</summary>
    public const float FailureWindow = 30f;

    private static readonly JsonSerializerOptions s_json = new() { IncludeFields = true };
    [ThreadStatic] private static bool s_writingOwnLine;
    private static RemoteLogManager? s_instance;

    private readonly object _gate = new();
    private readonly Queue<string> _retryQueue = new();
    private List<MsgLogData> _pending = new();
    private string _appVer = "";
    private string _pkg = "";
    private string _zvkId = "";
    private volatile string _devId = "";
    private bool _activated;
    private bool _toldNoAddress;
    private int _seq;
    private float _sendInterval = 1f;
    private double _nextSendTime;
    private int _uploadsInFlight;
    private int _failuresInARow;
    private bool _failed;
    private double _failDeadline;
    private LogSink? _sink;

    static RemoteLogManager() => StaticResets.Register(() =>
    {
        s_instance = null;
        ServerAddress = ConfiguredServerAddress();
        UploadTimeout = DefaultUploadTimeout;
    });

    /// <summary>
    /// Scheme, host and port of the collection server; the path is <see cref="CollectPath"/>. No default: while it is
    /// empty nothing is collected or uploaded, and the manager says so once.
    /// </summary>
    public static string ServerAddress { get; set; } = ConfiguredServerAddress();

    /// <summary>Unscaled seconds an upload may take before it counts as failed.</summary>
    public static float UploadTimeout { get; set; } = DefaultUploadTimeout;

    /// <summary>The component on the persistent object "RemoteLogManager", made when missing.</summary>
    public static RemoteLogManager Instance => PersistentComponent.Get(ref s_instance, ObjectName);

    /// <summary>Sending is on: the device id came and the failures did not stop the manager.</summary>
    public bool IsActive { get; private set; }

    /// <summary>Records waiting for the next upload.</summary>
    public int PendingCount
    {
        get
        {
            lock (_gate)
                return _pending.Count;
        }
    }

    /// <summary>Whole messages kept for sending again.</summary>
    public int RetryCount => _retryQueue.Count;

    /// <summary>Uploads sent and not answered yet (nor timed out).</summary>
    public int UploadsInFlight => _uploadsInFlight;

    protected override void Awake()
    {
        SceneObject.KeepAcrossLoads(SceneObject);
        _appVer = FrameworkPlatform.AppFacts.GetVersionName() ?? "";
        _pkg = FrameworkPlatform.AppFacts.GetPackageName() ?? "";
        _zvkId = FrameworkPlatform.AppFacts.GetZvkId() ?? "";
        _sink = SceneObject.Host.Log;
        _sink.AddListener(Collect);
    }

    protected override void OnDestroy() => _sink?.RemoveListener(Collect);

    protected override void Update()
    {
        if (ServerAddress.Length == 0)
        {
            if (!_toldNoAddress)
                WriteOwn(LogLevel.Warning, "远程日志：no server address is set (" + ServerAddressVariable + "); nothing is uploaded");
            _toldNoAddress = true;
            return;
        }
        if (!_activated && !Activate())
            return;
        if (!IsActive || !CLog.IsShowLog)
            return;
        Send();
        CheckFailure();
    }

    /// <returns>False while the device id is still unknown.</returns>
    private bool Activate()
    {
        if (_devId.Length == 0)
        {
            var answer = FrameworkPlatform.AppFacts.GetDeviceId();
            _devId = answer ?? "";
            WriteOwn(LogLevel.Info, "设备ID：" + LogSecrets.MaskIdentifier(answer));
            return false;
        }
        WriteOwn(LogLevel.Info, "获取到设备ID，激活远端日志");
        IsActive = true;
        _activated = true;
        WriteOwn(LogLevel.Info, "远端日志工具初始化信息appVer=" + _appVer + " pkg=" + _pkg + " zvk_id=" + _zvkId + " 设备ID=" + LogSecrets.MaskIdentifier(_devId));
        return true;
    }

    // Any thread: the engine calls it for every line.
    private void Collect(LogEntry entry)
    {
        if (!CLog.IsShowLog || s_writingOwnLine || ServerAddress.Length == 0)
            return;
        var message = "Orbet:" + LevelName(entry.Level) + LogSecrets.MaskSecrets(entry.Message) + "\n" + LogSecrets.MaskSecrets(entry.StackTrace) + "\n";
        var time = (EngineHost.Current?.WallClock.Now ?? default).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        lock (_gate)
        {
            if (_pending.Count > MaxPendingRecords)
                return;
            _seq++;
            _pending.Add(new MsgLogData
            {
                time = time,
                appver = _appVer,
                pkg = _pkg,
                dev_id = _devId,
                message = message,
                zvk_id = _zvkId,
                seq = _seq,
            });
        }
    }

    private void Send()
    {
        if (_uploadsInFlight > MaxUploadsInFlight)
        {
            WriteOwn(LogLevel.Warning, "远程日志：发送数据过多");
            return;
        }
        var now = Time.Seconds;
        if (now < _nextSendTime)
            return;
        _nextSendTime = now + _sendInterval;
        if (!_retryQueue.TryDequeue(out var json))
        {
            List<MsgLogData> taken;
            lock (_gate)
            {
                if (_pending.Count == 0)
                    return;
                taken = _pending;
                _pending = new List<MsgLogData>();
            }
            json = Pack(taken);
        }
        _uploadsInFlight++;
        StartRoutine(UploadLogRoutine(json));
    }

    private string Pack(List<MsgLogData> records)
    {
        var uuid = Guid.NewGuid().ToString("N") + TimeHelper.ToTimestampLong(SceneObject.Host.WallClock.Now).ToString(CultureInfo.InvariantCulture);
        return JsonSerializer.Serialize(new Message { uuid = uuid, data = records }, s_json);
    }

    private IEnumerator UploadLogRoutine(string json)
    {
        using var request = HttpRequest.Post(ServerAddress.TrimEnd('/') + CollectPath, Encoding.UTF8.GetBytes(json));
        request.SetRequestHeader("Content-Type", "application/json");
        request.Timeout = UploadTimeout;
        request.Send();
        yield return request;
        _uploadsInFlight--;
        if (!request.IsNetworkError && ReadCode(request) == "0")
        {
            _failed = false;
            _failuresInARow = 0;
            yield break;
        }
        if (request.IsNetworkError)
            WriteOwn(LogLevel.Error, "远程日志：发送失败Error:" + request.Error);
        Failed(json);
    }

    private static string ReadCode(HttpRequest request)
    {
        var text = request.DownloadHandler.Text ?? "";
        try
        {
            if (JsonSerializer.Deserialize<RemoteLogReply>(text, s_json)?.code is { } code)
                return code;
        }
        catch (JsonException)
        {
        }
        WriteOwn(LogLevel.Error, "远程日志：解析回执错误：" + text);
        return "结果发送错误";
    }

    // A retried message leaves the queue while it is in flight, so a server that rejects everything would never fill
    // the queue: failures in a row count towards the same limit.
    private void Failed(string json)
    {
        _failuresInARow++;
        var stored = _retryQueue.Count < MaxRetryMessages;
        if (stored)
            _retryQueue.Enqueue(json);
        if (stored && _failuresInARow <= MaxRetryMessages)
            return;
        if (!_failed)
        {
            _failed = true;
            _failDeadline = Time.Seconds + FailureWindow;
        }
        WriteOwn(LogLevel.Error, "远程日志：已经超过最大失败存储容量");
    }

    private void CheckFailure()
    {
        if (!_failed || Time.Seconds <= _failDeadline)
            return;
        WriteOwn(LogLevel.Warning, "远程日志:发送消息失败次数过多，停止远程日志模块");
        IsActive = false;
    }

    private static string LevelName(LogLevel level) => level switch
    {
        LogLevel.Info => "Log",
        LogLevel.Warning => "Warning",
        LogLevel.Error => "Error",
        _ => "Exception",
    };

    private static string ConfiguredServerAddress() => EngineEnvironment.Read(ServerAddressVariable) ?? "";

    // The manager's own lines are not collected, or every failure would feed the next upload.
    private static void WriteOwn(LogLevel level, string text)
    {
        s_writingOwnLine = true;
        try
        {
            EngineLog.Sink.Write(level, text, level == LogLevel.Error ? Environment.StackTrace : "");
        }
        finally
        {
            s_writingOwnLine = false;
        }
    }
}
