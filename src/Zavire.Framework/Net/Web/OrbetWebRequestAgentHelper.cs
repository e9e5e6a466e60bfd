/*
 * Sends one HTTP request at a time and polls it once per frame. Both Request overloads go through
 * Send, which abandons any earlier request and then either starts the new one or notes a refusal;
 * a later Update turns the outcome into a complete or an error event. A request is accepted only
 * while both events have a handler. The listener must call Reset when an event arrives, because a
 * finished request stays in place and would be raised again on the next frame.
 */
using Zavire.Engine;
using Zavire.Framework.Logging;
using Zavire.Framework.Platform;

namespace Zavire.Framework.Net.Web;

/// <summary>
/// The web request transport over the engine's <see cref="HttpRequest"/>: every request carries
/// "Content-Type: application/json;charset=UTF-8" before the caller's headers, and its end is raised on this
/// component's own frame update. Only http and https addresses are sent.
/// </summary>
public sealed class OrbetWebRequestAgentHelper : WebRequestAgentHelperBase
{
    public const string ContentType = "application/json;charset=UTF-8";

    /// <summary>The largest answer body kept unless told otherwise: 16 MiB.</summary>
    public const int DefaultMaxResponseBytes = 16 * 1024 * 1024;

    private HttpRequest? _request;
    private BoundedBodyHandler? _body;
    /// <summary>
    /// Reason a request was refused before sending, held until the next Update so that the error
    /// event does not fire inside the caller's Request call.
    /// </summary>
    private string? _pendingError;
    private double _startTime;
    private bool _disposed;

    public override event EventHandler<WebRequestAgentHelperCompleteEventArgs>? WebRequestAgentHelperComplete;

    public override event EventHandler<WebRequestAgentHelperErrorEventArgs>? WebRequestAgentHelperError;

    /// <summary>
    /// Read when a request is sent; a later change leaves the body limit of a running request as it
    /// was.
    /// </summary>
    public override int MaxResponseBytes { get; set; } = DefaultMaxResponseBytes;

    public override void Request(string webRequestUri, IReadOnlyDictionary<string, string>? headers)
    {
        if (!HasHandlers(log: true))
            return;
        Send(new HttpRequest(webRequestUri), headers);
    }

    public override void Request(string webRequestUri, byte[] postData, IReadOnlyDictionary<string, string>? headers)
    {
        if (!HasHandlers(log: false))
            return;
        Send(HttpRequest.Post(webRequestUri, postData), headers);
    }

    public override void Reset()
    {
        _request?.Dispose();
        _request = null;
        _body = null;
        _pendingError = null;
    }

    public override void Shutdown()
    {
        CLog.Log("摧毁下载辅助器");
        Reset();
        _disposed = true;
        SceneObject.Destroy(SceneObject);
    }

    protected override void Update()
    {
        if (_pendingError is { } refused)
        {
            // Cleared before the handlers run, so that a new refusal they cause by sending again
            // is kept for the next frame.
            _pendingError = null;
            RaiseError(refused);
            return;
        }
        if (_request is not { IsDone: true } request)
            return;
        // Whole milliseconds up to the frame that notices the end: a start at 12.5 and a check at
        // 12.75 give 250.
        var elapsed = (int)((Time.UnscaledSeconds - _startTime) * 1000.0);
        if (request.IsNetworkError || request.IsHttpError)
        {
            // A body over the limit makes its handler stop the transfer, so the error then names
            // the limit instead of the request's own text.
            var error = _body is { Exceeded: true } body
                ? $"Response body is larger than {body.Limit} bytes."
                : request.Error;
            FrameworkPlatform.Reports.ReportGameNetInfo(0, request.Url, "0", request.IsNetworkError ? 1 : 2, error ?? "", elapsed);
            RaiseError(error);
            return;
        }
        if (!request.DownloadHandler.IsDone)
            return;
        FrameworkPlatform.Reports.ReportGameNetInfo(0, request.Url, "1", 0, "", elapsed);
        // Taken before the event is raised, since a handler's Reset disposes the request.
        var bytes = request.DownloadHandler.Data;
        var args = WebRequestAgentHelperCompleteEventArgs.Create(bytes);
        WebRequestAgentHelperComplete?.Invoke(this, args);
        // The record is cleared once the handlers return; they must read it during the call.
        args.Clear();
    }

    protected override void OnDestroy() => Reset();

    private bool HasHandlers(bool log)
    {
        if (WebRequestAgentHelperComplete is not null && WebRequestAgentHelperError is not null)
            return true;
        if (log)
            CLog.Error("Web request agent helper handler is invalid.");
        return false;
    }

    private void Send(HttpRequest request, IReadOnlyDictionary<string, string>? headers)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        Reset();
        _startTime = Time.UnscaledSeconds;
        if (!WebAddress.IsAllowed(request.Url))
        {
            CLog.Error("Web request refused, only http and https addresses are sent: " + request.Url);
            _pendingError = "Invalid URL scheme: " + request.Url;
            return;
        }
        try
        {
            request.SetRequestHeader("Content-Type", ContentType);
            if (headers is not null)
            {
                foreach (var (key, value) in headers)
                    request.SetRequestHeader(key, value);
            }
        }
        catch (ArgumentException ex)
        {
            CLog.Error("Web request refused, a header is invalid: " + ex.Message);
            _pendingError = ex.Message;
            return;
        }
        _body = new BoundedBodyHandler(MaxResponseBytes);
        request.DownloadHandler = _body;
        _request = request.Send();
    }

    private void RaiseError(string? errorMessage)
    {
        var args = WebRequestAgentHelperErrorEventArgs.Create(errorMessage);
        WebRequestAgentHelperError?.Invoke(this, args);
        args.Clear();
    }
}
