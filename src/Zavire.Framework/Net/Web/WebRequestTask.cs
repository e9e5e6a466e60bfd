using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Net.Tasks;

namespace Zavire.Framework.Net.Web;

/// <summary>One queued HTTP request: address, optional body, time-out and a copy of the headers it was added with.</summary>
public sealed class WebRequestTask : TaskBase
{
    private static int s_serial;
    private byte[]? _postData;

    static WebRequestTask() => StaticResets.Register(() => s_serial = 0);

    private WebRequestTask()
    {
    }

    public WebRequestTaskStatus Status { get; set; }

    public string? WebRequestUri { get; private set; }

    /// <summary>Seconds of unscaled time before the request fails with "Timeout".</summary>
    public float Timeout { get; private set; }

    /// <summary>The largest answer body kept, in bytes; a longer one fails the request.</summary>
    public int MaxResponseBytes { get; private set; }

    public object? UserData { get; private set; }

    /// <summary>The manager's headers when the task was made, or null when it had none.</summary>
    public Dictionary<string, string>? HttpHead { get; private set; }

    /// <summary>The address.</summary>
    public override string? Description => WebRequestUri;

    /// <summary>The body, or null for a GET.</summary>
    public byte[]? GetPostData() => _postData;

    /// <summary>A task with the next serial id of this class (the first is 1).</summary>
    public static WebRequestTask Create(string webRequestUri, byte[]? postData, int priority, float timeout, int maxResponseBytes,
        object? userData, Action<int, GameFrameworkEventArgs>? resultCallBack, IReadOnlyDictionary<string, string>? headers)
    {
        var task = new WebRequestTask();
        task.Initialize(++s_serial, priority, resultCallBack);
        task.WebRequestUri = webRequestUri;
        task._postData = postData;
        task.Timeout = timeout;
        task.MaxResponseBytes = maxResponseBytes;
        task.UserData = userData;
        task.HttpHead = headers is null ? null : new Dictionary<string, string>(headers);
        return task;
    }

    public override void Clear()
    {
        Status = WebRequestTaskStatus.Todo;
        WebRequestUri = null;
        _postData = null;
        Timeout = 0f;
        MaxResponseBytes = 0;
        UserData = null;
        HttpHead = null;
        base.Clear();
    }
}
