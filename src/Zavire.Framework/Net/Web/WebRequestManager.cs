using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;
using Zavire.Framework.Net.Tasks;
using Zavire.Framework.SceneHelpers;

namespace Zavire.Framework.Net.Web;

/// <summary>
/// Sends HTTP requests as prioritised tasks on agents, with a header table that every later request carries. The callback
/// hears code 0 when a request starts, then code 1 with the answer or code 2 with the error; its record is cleared when
/// it returns. Lives on the persistent object "WebRequestManager". Main thread only.
/// </summary>
public sealed class WebRequestManager : Component
{
    public const string ObjectName = "WebRequestManager";

    /// <summary>A JSON body longer than this many bytes is reported as too large (and sent all the same).</summary>
    public const int LargeBodyBytes = 10240;

    /// <summary>Records are written field by field, names exact; texts keep their letters.</summary>
    internal static readonly JsonSerializerOptions JsonOptions = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
    };

    private static WebRequestManager? s_instance;

    private readonly TaskPool<WebRequestTask> _taskPool = new();
    private readonly List<WebRequestAgentHelperBase> _helpers = new();
    private Dictionary<string, string>? _headers;
    private int _maxResponseBytes = OrbetWebRequestAgentHelper.DefaultMaxResponseBytes;
    private bool _shutDown;

    static WebRequestManager() => StaticResets.Register(() => s_instance = null);

    /// <summary>The component on the persistent object "WebRequestManager", made on first use.</summary>
    public static WebRequestManager Instance => PersistentComponent.Get(ref s_instance, ObjectName);

    /// <summary>Seconds of unscaled time before a request fails with "Timeout"; copied into each request when it is added.</summary>
    public float Timeout { get; set; } = 30f;

    /// <summary>The largest answer body kept, in bytes (16 MiB); a longer answer fails. Copied into each request when it is added.</summary>
    /// <exception cref="GameFrameworkException">Set below 1.</exception>
    public int MaxResponseBytes
    {
        get => _maxResponseBytes;
        set => _maxResponseBytes = value >= 1 ? value : throw new GameFrameworkException("Max response bytes is invalid.");
    }

    /// <summary>The limit on agents (20).</summary>
    public int WorkingTaskCapacity
    {
        get => _taskPool.Capacity;
        set => _taskPool.Capacity = value;
    }

    public int TotalAgentCount => _taskPool.TotalAgentCount;

    public int FreeAgentCount => _taskPool.FreeAgentCount;

    public int WorkingAgentCount => _taskPool.WorkingAgentCount;

    public int WaitingTaskCount => _taskPool.WaitingTaskCount;

    public int AddWebRequest(string webRequestUri, Action<int, GameFrameworkEventArgs>? callback) =>
        AddWebRequest(webRequestUri, null, 0, null, callback);

    public int AddWebRequest(string webRequestUri, object? userData, Action<int, GameFrameworkEventArgs>? callback) =>
        AddWebRequest(webRequestUri, null, 0, userData, callback);

    public int AddWebRequest(string webRequestUri, int priority, Action<int, GameFrameworkEventArgs>? callback) =>
        AddWebRequest(webRequestUri, null, priority, null, callback);

    public int AddWebRequest(string webRequestUri, byte[]? postData, Action<int, GameFrameworkEventArgs>? callback) =>
        AddWebRequest(webRequestUri, postData, 0, null, callback);

    public int AddWebRequest(string webRequestUri, byte[]? postData, int priority, Action<int, GameFrameworkEventArgs>? callback) =>
        AddWebRequest(webRequestUri, postData, priority, null, callback);

    /// <summary>A text body is sent as UTF-8; a null or empty one makes a GET.</summary>
    public int AddWebRequest(string webRequestUri, string? body, Action<int, GameFrameworkEventArgs>? callback, object? userData) =>
        AddWebRequest(webRequestUri, string.IsNullOrEmpty(body) ? null : Encoding.UTF8.GetBytes(body), 0, userData, callback);

    /// <summary>Posts the record as JSON (a null record makes a GET); the body is logged, secrets hidden, and reported when over 10 KB.</summary>
    public int AddWebRequest(string webRequestUri, object? body, Action<int, GameFrameworkEventArgs>? callback, object? userData)
    {
        byte[]? postData = null;
        if (body is not null)
        {
            var json = JsonSerializer.Serialize(body, body.GetType(), JsonOptions);
            var logged = LogMask.Json(json);
            CLog.Log("AddWebRequest:" + logged);
            postData = Encoding.UTF8.GetBytes(json);
            if (CLog.IsShowLog && postData.Length > LargeBodyBytes)
                CLog.Error(webRequestUri + "传输的数据大于10KB，请优化数据存储:" + logged);
        }
        return AddWebRequest(webRequestUri, postData, 0, userData, callback);
    }

    /// <summary>Posts the record as JSON, without logging it (a null record makes a GET).</summary>
    public int AddWebRequest(string webRequestUri, object? body, int priority, Action<int, GameFrameworkEventArgs>? callback) =>
        AddWebRequest(webRequestUri, body is null ? null : JsonSerializer.SerializeToUtf8Bytes(body, body.GetType(), JsonOptions), priority, null, callback);

    /// <summary>Queues a request; a body makes it a POST, none a GET.</summary>
    /// <returns>The request's serial id.</returns>
    /// <exception cref="GameFrameworkException">The address is null or empty.</exception>
    public int AddWebRequest(string webRequestUri, byte[]? postData, int priority, object? userData, Action<int, GameFrameworkEventArgs>? callback)
    {
        if (string.IsNullOrEmpty(webRequestUri))
            throw new GameFrameworkException("无效的web地址");
        if (FreeAgentCount == 0)
        {
            if (TotalAgentCount < WorkingTaskCapacity)
                AddAgent();
            else if (TotalAgentCount == WorkingTaskCapacity)
                CLog.DefaultLog(string.Format("当前任务池最大任务代理数量为[{0}],已达到最大上线", WorkingTaskCapacity));
        }
        var task = WebRequestTask.Create(webRequestUri, postData, priority, Timeout, MaxResponseBytes, userData, callback, _headers);
        _taskPool.AddTask(task);
        return task.SerialId;
    }

    /// <summary>Abandons a waiting or running request; no callback follows.</summary>
    public bool RemoveWebRequest(int serialId) => _taskPool.RemoveTask(serialId);

    /// <summary>Abandons every request; no callback follows.</summary>
    public void RemoveAllWebRequests() => _taskPool.RemoveAllTasks();

    /// <summary>Running requests first, then waiting ones; descriptions are the addresses.</summary>
    public TaskInfo[] GetAllWebRequestInfos() => _taskPool.GetAllTaskInfos();

    /// <summary>Adds or replaces a header for every request added from now on.</summary>
    public void SetRequestHeader(string key, string value)
    {
        CLog.NetLog("设置Header[" + key + "]：" + LogMask.HeaderValue(key, value));
        _headers ??= new Dictionary<string, string>();
        _headers[key] = value;
    }

    public void ClearRequestHeader() => _headers?.Clear();

    /// <summary>Drops every request without callbacks, shuts every agent down and destroys the manager's object.</summary>
    public void Shutdown()
    {
        ShutdownPool();
        if (s_instance == this)
            s_instance = null;
        // At once, so that the next Instance finds no shut-down manager under the object's name.
        SceneObject.DestroyImmediate(SceneObject);
    }

    protected override void Update() => _taskPool.Update(Time.DeltaTime, Time.UnscaledDeltaTime);

    /// <summary>
    /// Drives the requests as frames would until <paramref name="done"/> holds or <paramref name="limit"/> has passed: for
    /// the quit path, after which no frame runs. Callbacks run as on a frame. Main thread.
    /// </summary>
    /// <returns>Whether <paramref name="done"/> held in time.</returns>
    public bool RunUntil(Func<bool> done, TimeSpan limit) => SceneObject.Host.PumpPostedUntil(() =>
    {
        // A shut-down pool has nothing left to drive.
        if (_shutDown)
            return true;
        foreach (var helper in _helpers.ToArray())
            helper.Poll();
        _taskPool.Update(0f, 0f);
        return done();
    }, limit);

    protected override void OnDestroy()
    {
        ShutdownPool();
        if (s_instance == this)
            s_instance = null;
    }

    private void ShutdownPool()
    {
        if (_shutDown)
            return;
        _shutDown = true;
        _taskPool.Shutdown();
    }

    private void AddAgent()
    {
        var helper = Helper.CreateHelper<OrbetWebRequestAgentHelper>();
        _helpers.Add(helper);
        var agent = new WebRequestAgent(helper);
        agent.WebRequestAgentStart += OnAgentStart;
        agent.WebRequestAgentSuccess += OnAgentSuccess;
        agent.WebRequestAgentFailure += OnAgentFailure;
        _taskPool.AddAgent(agent);
    }

    private static void OnAgentStart(WebRequestAgent agent)
    {
        if (agent.Task is { ResultCallBack: { } callback } task)
            Deliver(callback, 0, WebRequestStartEventArgs.Create(task.SerialId, task.WebRequestUri, task.UserData));
    }

    private static void OnAgentSuccess(WebRequestAgent agent, byte[]? bytes)
    {
        if (agent.Task is { ResultCallBack: { } callback } task)
            Deliver(callback, 1, WebRequestSuccessEventArgs.Create(task.SerialId, task.WebRequestUri, bytes, task.UserData));
    }

    private static void OnAgentFailure(WebRequestAgent agent, string? errorMessage)
    {
        if (agent.Task is { ResultCallBack: { } callback } task)
            Deliver(callback, 2, WebRequestFailureEventArgs.Create(task.SerialId, task.WebRequestUri, errorMessage, task.UserData));
    }

    private static void Deliver(Action<int, GameFrameworkEventArgs> callback, int code, GameFrameworkEventArgs args)
    {
        try
        {
            callback(code, args);
        }
        catch (Exception ex)
        {
            // A callback's fault must not leave a request half started or half ended in the pool.
            CLog.Error("A web request callback failed: " + ex);
        }
        finally
        {
            args.Clear();
        }
    }
}
