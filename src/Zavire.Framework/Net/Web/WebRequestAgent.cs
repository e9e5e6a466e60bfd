/*
 * Carries one web request task from start to end for a task pool. Start hands the task to the
 * transport, and the task then ends by the transport's complete event, its error event or the
 * time-out counted in Update. All three act only while the task's status is Doing, so the first
 * one wins. Each resets the transport, sets the final status, raises the agent's event and last
 * sets Done, which tells the pool to collect the task and free the agent through Reset.
 */
using Zavire.Framework.Kernel;
using Zavire.Framework.Net.Tasks;
using Zavire.Framework.Platform;

namespace Zavire.Framework.Net.Web;

/// <summary>Runs one <see cref="WebRequestTask"/> at a time through its transport and times it out on the unscaled clock.</summary>
public sealed class WebRequestAgent : ITaskAgent<WebRequestTask>
{
    public const string TimeoutMessage = "Timeout";

    private readonly IWebRequestAgentHelper _helper;

    /// <exception cref="GameFrameworkException">The transport is null.</exception>
    public WebRequestAgent(IWebRequestAgentHelper? webRequestAgentHelper) =>
        _helper = webRequestAgentHelper ?? throw new GameFrameworkException("Web request agent helper is invalid.");

    public event Action<WebRequestAgent>? WebRequestAgentStart;

    public event Action<WebRequestAgent, byte[]?>? WebRequestAgentSuccess;

    public event Action<WebRequestAgent, string?>? WebRequestAgentFailure;

    public WebRequestTask? Task { get; private set; }

    /// <summary>Seconds of unscaled time since the request was sent.</summary>
    public float WaitTime { get; private set; }

    public float FreeWaitTimes { get; set; }

    public void Initialize()
    {
        FreeWaitTimes = 0f;
        // Both handlers are needed before Start: OrbetWebRequestAgentHelper drops a request while
        // either event has none, which would leave the task to run into its time-out.
        _helper.WebRequestAgentHelperComplete += OnHelperComplete;
        _helper.WebRequestAgentHelperError += OnHelperError;
    }

    /// <exception cref="GameFrameworkException">The task is null.</exception>
    public StartTaskStatus Start(WebRequestTask task)
    {
        Task = task ?? throw new GameFrameworkException("Task is invalid.");
        task.Status = WebRequestTaskStatus.Doing;
        WebRequestAgentStart?.Invoke(this);
        // The start callback may have removed the request: then nothing is sent.
        if (Task != task || task.Status != WebRequestTaskStatus.Doing || task.WebRequestUri is not { } uri)
            return StartTaskStatus.UnknownError;
        _helper.MaxResponseBytes = task.MaxResponseBytes;
        // Only null selects a GET; an empty array is still sent as a POST.
        if (task.GetPostData() is { } postData)
            _helper.Request(uri, postData, task.HttpHead);
        else
            _helper.Request(uri, task.HttpHead);
        WaitTime = 0f;
        return StartTaskStatus.CanResume;
    }

    public void Update(float elapseSeconds, float realElapseSeconds)
    {
        if (Task is not { Status: WebRequestTaskStatus.Doing } task)
            return;
        // Grows only when the pool updates its agents, so a paused pool also halts the time-out.
        // With a Timeout of 30 the task fails once the sum reaches 30, and 30000 is reported.
        WaitTime += realElapseSeconds;
        if (WaitTime < task.Timeout)
            return;
        FrameworkPlatform.Reports.ReportGameNetInfo(0, task.WebRequestUri ?? "", "0", 0, TimeoutMessage, (int)(task.Timeout * 1000f));
        Fail(TimeoutMessage);
    }

    public void Reset()
    {
        _helper.Reset();
        Task = null;
        WaitTime = 0f;
    }

    public void Shutdown()
    {
        Reset();
        _helper.WebRequestAgentHelperComplete -= OnHelperComplete;
        _helper.WebRequestAgentHelperError -= OnHelperError;
        _helper.Shutdown();
    }

    private void OnHelperComplete(object? sender, WebRequestAgentHelperCompleteEventArgs e)
    {
        if (Task is not { Status: WebRequestTaskStatus.Doing } task)
            return;
        _helper.Reset();
        task.Status = WebRequestTaskStatus.Done;
        try
        {
            WebRequestAgentSuccess?.Invoke(this, e.GetWebResponseBytes());
        }
        finally
        {
            // A callback that throws still ends the task: no time-out may follow its answer.
            task.Done = true;
        }
    }

    private void OnHelperError(object? sender, WebRequestAgentHelperErrorEventArgs e)
    {
        if (Task is { Status: WebRequestTaskStatus.Doing })
            Fail(e.ErrorMessage);
    }

    /// <summary>
    /// Callers must have checked that Task is set and Doing. The task is held in a local because
    /// the callback may remove it from the pool, which sets Task to null.
    /// </summary>
    private void Fail(string? errorMessage)
    {
        var task = Task!;
        _helper.Reset();
        task.Status = WebRequestTaskStatus.Error;
        try
        {
            WebRequestAgentFailure?.Invoke(this, errorMessage);
        }
        finally
        {
            // Without this, a throwing callback would leave the task uncollected, as Update skips
            // a task that is no longer Doing.
            task.Done = true;
        }
    }
}
