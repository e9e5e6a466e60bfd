using System.Net;

namespace Zavire.Engine;

/// <summary>
/// One HTTP exchange (GET, POST or any method) over <see cref="HttpClient"/>, or a read of a "file:" address.
/// Build it, set headers, an upload body and a download handler, then <see cref="Send"/> on the main thread; the network
/// work runs off the main thread and every result (status, headers, streamed blocks, completion) is applied on the main
/// thread on a later frame. Yield it from a routine or watch <see cref="AsyncOperation.Completed"/>.
/// </summary>
public sealed class HttpRequest : AsyncOperation, IDisposable
{
    /// <summary>Most streamed blocks waiting for the main thread at once; the transfer pauses beyond it.</summary>
    private const int MaxPendingBlocks = 64;

    // Stateless and thread-safe: one client for the process keeps connections pooled. Redirects are followed here, by
    // the request's own policy, never by the handler (which would carry every header to any origin).
    private static readonly HttpClient s_client = new(new SocketsHttpHandler { AutomaticDecompression = DecompressionMethods.All, AllowAutoRedirect = false })
    {
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
    };

    private readonly List<KeyValuePair<string, string>> _headers = new();
    private readonly Dictionary<string, string> _responseHeaders = new(StringComparer.OrdinalIgnoreCase);
    private readonly SemaphoreSlim _pendingBlocks = new(MaxPendingBlocks);
    private CancellationTokenSource? _cancel;
    private EngineHost? _host;
    private double _sentAt;
    private long _received;
    private long _contentLength = -1;
    private bool _disposed;
    private int _inFlight; // 1 from the start of the transfer until the request ends: counted in the host's work in flight

    public HttpRequest(string url, string method = "GET")
    {
        Url = url;
        Method = method;
    }

    public static HttpRequest Get(string url) => new(url);

    /// <summary>A POST whose body is <paramref name="body"/> sent as raw bytes.</summary>
    public static HttpRequest Post(string url, byte[] body) => new(url, "POST") { UploadData = body };

    public string Url { get; }

    public string Method { get; }

    /// <summary>Raw bytes sent as the body, or null for none.</summary>
    public byte[]? UploadData { get; set; }

    /// <summary>Which redirects are followed; within the origin only unless set.</summary>
    public RedirectPolicy Redirects { get; set; } = RedirectPolicy.SameOrigin;

    /// <summary>Where the response body goes; buffered by default.</summary>
    public DownloadHandler DownloadHandler { get; set; } = new BufferedDownloadHandler();

    /// <summary>Seconds of unscaled frame time after <see cref="Send"/> before the request fails with "Request timeout"; 0 waits for ever.</summary>
    public float Timeout { get; set; }

    public bool IsSent { get; private set; }

    /// <summary>No answer came: no connection, a time-out, an abort, an unreadable file or an invalid address.</summary>
    public bool IsNetworkError { get; private set; }

    /// <summary>The server answered with a status of 400 or more; the body was still received.</summary>
    public bool IsHttpError { get; private set; }

    /// <summary>The HTTP status (200 for a file read), or 0 before an answer.</summary>
    public long ResponseCode { get; private set; }

    /// <summary>Why the request failed, or null.</summary>
    public string? Error { get; private set; }

    /// <summary>Body bytes received so far; readable from any thread.</summary>
    public long DownloadedBytes => Interlocked.Read(ref _received);

    /// <summary>0 to 1 when the server announced a length; otherwise 0 until done.</summary>
    public float DownloadProgress => IsDone ? 1f : _contentLength > 0 ? (float)Math.Min(1.0, (double)DownloadedBytes / _contentLength) : 0f;

    public IReadOnlyDictionary<string, string> ResponseHeaders => _responseHeaders;

    /// <summary>Sets (or replaces) a request header, "Range" and "Content-Type" included.</summary>
    /// <exception cref="ArgumentException">The name is empty or the value holds a line break.</exception>
    public void SetRequestHeader(string name, string value)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (value.AsSpan().IndexOfAny('\r', '\n') >= 0 || name.AsSpan().IndexOfAny('\r', '\n') >= 0)
            throw new ArgumentException($"Header '{name}' may not hold a line break.", nameof(value));
        _headers.RemoveAll(h => string.Equals(h.Key, name, StringComparison.OrdinalIgnoreCase));
        _headers.Add(new(name, value));
    }

    public string? GetRequestHeader(string name) =>
        _headers.FirstOrDefault(h => string.Equals(h.Key, name, StringComparison.OrdinalIgnoreCase)).Value;

    public string? GetResponseHeader(string name) => _responseHeaders.GetValueOrDefault(name);

    /// <summary>Starts the request; main thread, with a running host.</summary>
    /// <exception cref="InvalidOperationException">Sent twice, or no host runs.</exception>
    public HttpRequest Send()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (IsSent)
            throw new InvalidOperationException($"The request to {Url} was already sent.");
        IsSent = true;
        _host = EngineHost.RequireCurrent();
        _sentAt = _host.Clock.UnscaledTime;
        _cancel = new CancellationTokenSource();
        _host.AddFrameCallback(FramePhase.EarlyUpdate, Watch);
        if (!Uri.TryCreate(Url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https" or "file"))
        {
            Post(() => Fail($"Invalid URL: {Url}"));
            return this;
        }
        var token = _cancel.Token;
        _host.BeginWork();
        _inFlight = 1;
        _ = Task.Run(() => TransferAsync(uri, token), token);
        return this;
    }

    /// <summary>Stops the request at once; it ends done, with a network error "Request aborted".</summary>
    public void Abort()
    {
        if (!IsSent || IsDone)
            return;
        Fail("Request aborted");
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        Abort();
        _disposed = true;
        _cancel?.Dispose();
    }

    private async Task TransferAsync(Uri uri, CancellationToken token)
    {
        try
        {
            if (uri.IsFile)
            {
                if (!File.Exists(uri.LocalPath))
                {
                    Post(() => Fail($"Cannot open file: {uri.LocalPath}"));
                    return;
                }
                await using var file = new FileStream(uri.LocalPath, FileMode.Open, FileAccess.Read, FileShare.Read, 4096, useAsync: true);
                var fileLength = file.Length;
                Post(() => Answer(200, "OK", [], fileLength));
                await ReadBodyAsync(file, token);
                Post(() => Finish(200, "OK"));
                return;
            }
            using var response = await SendFollowingRedirectsAsync(uri, token);
            var code = (int)response.StatusCode;
            var reason = response.ReasonPhrase ?? response.StatusCode.ToString();
            var headers = response.Headers.Concat(response.Content.Headers).Select(h => KeyValuePair.Create(h.Key, string.Join(", ", h.Value))).ToArray();
            var length = response.Content.Headers.ContentLength ?? -1;
            Post(() => Answer(code, reason, headers, length));
            await using (var body = await response.Content.ReadAsStreamAsync(token))
                await ReadBodyAsync(body, token);
            Post(() => Finish(code, reason));
        }
        catch (Exception) when (token.IsCancellationRequested)
        {
            // Aborted or timed out: the main thread already ended the request; what the cut transfer throws is moot.
        }
        catch (Exception ex) when (ex is HttpRequestException or IOException or UnauthorizedAccessException or InvalidOperationException or NotSupportedException)
        {
            Post(() => Fail(ex.Message));
        }
    }

    /// <summary>Sends the request and follows the redirects <see cref="Redirects"/> allows; a refused one fails the request.</summary>
    private async Task<HttpResponseMessage> SendFollowingRedirectsAsync(Uri uri, CancellationToken token)
    {
        var method = new HttpMethod(Method);
        var body = UploadData;
        IEnumerable<KeyValuePair<string, string>> headers = _headers;
        for (var redirects = 0; ; redirects++)
        {
            var response = await s_client.SendAsync(BuildMessage(uri, method, body, headers), HttpCompletionOption.ResponseHeadersRead, token);
            if (!IsRedirect(response.StatusCode) || response.Headers.Location is not { } location)
                return response;
            response.Dispose();
            var next = location.IsAbsoluteUri ? location : new Uri(uri, location);
            if (redirects == WebOrigins.MaxRedirects)
                throw new HttpRequestException($"More than {WebOrigins.MaxRedirects} redirects from {Url}");
            if (!WebOrigins.AllowsRedirect(Redirects, uri, next))
                throw new HttpRequestException($"Redirect refused: {uri.GetLeftPart(UriPartial.Authority)} to {next.GetLeftPart(UriPartial.Authority)}");
            if (!WebOrigins.IsSameOrigin(uri, next))
                headers = headers.Where(h => string.Equals(h.Key, "Range", StringComparison.OrdinalIgnoreCase)).ToArray();
            // As browsers do: a 303, and a 301 or 302 of a POST, go on as a GET without the body.
            if ((response.StatusCode == HttpStatusCode.SeeOther && method != HttpMethod.Head)
                || (response.StatusCode is HttpStatusCode.MovedPermanently or HttpStatusCode.Found && method == HttpMethod.Post))
            {
                method = HttpMethod.Get;
                body = null;
            }
            uri = next;
        }
    }

    private static bool IsRedirect(HttpStatusCode code) => code is HttpStatusCode.MovedPermanently or HttpStatusCode.Found
        or HttpStatusCode.SeeOther or HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect;

    private static HttpRequestMessage BuildMessage(Uri uri, HttpMethod method, byte[]? body, IEnumerable<KeyValuePair<string, string>> headers)
    {
        var message = new HttpRequestMessage(method, uri);
        if (body is not null)
            message.Content = new ByteArrayContent(body);
        foreach (var (name, value) in headers)
        {
            if (message.Headers.TryAddWithoutValidation(name, value))
                continue;
            // Content headers ("Content-Type") live on the body; a bodiless request gets an empty one to carry them.
            message.Content ??= new ByteArrayContent([]);
            message.Content.Headers.Remove(name);
            message.Content.Headers.TryAddWithoutValidation(name, value);
        }
        return message;
    }

    private async Task ReadBodyAsync(Stream body, CancellationToken token)
    {
        var handler = DownloadHandler;
        var buffer = new byte[handler.StreamBuffer?.Length ?? 81920];
        int n;
        while ((n = await body.ReadAsync(buffer, token)) > 0)
        {
            Interlocked.Add(ref _received, n);
            if (handler.StreamBuffer is null)
            {
                handler.Accumulate(buffer.AsSpan(0, n));
                continue;
            }
            await _pendingBlocks.WaitAsync(token);
            var block = buffer[..n];
            Post(() => Deliver(handler, block));
        }
    }

    private void Deliver(DownloadHandler handler, byte[] block)
    {
        _pendingBlocks.Release();
        block.CopyTo(handler.StreamBuffer!, 0);
        if (!handler.ReceiveData(handler.StreamBuffer!, block.Length))
            Fail("Request aborted");
    }

    private void Answer(int code, string reason, KeyValuePair<string, string>[] headers, long length)
    {
        ResponseCode = code;
        foreach (var (name, value) in headers)
            _responseHeaders[name] = value;
        _contentLength = length;
        if (length >= 0)
            DownloadHandler.ReceiveContentLength(length);
    }

    private void Finish(int code, string reason)
    {
        DownloadHandler.IsDone = true;
        if (code < 400)
            DownloadHandler.CompleteContent();
        else
        {
            IsHttpError = true;
            Error = $"HTTP/1.1 {code} {reason}";
        }
        End(succeeded: !IsHttpError);
    }

    private void Fail(string error)
    {
        IsNetworkError = true;
        Error = error;
        _cancel?.Cancel();
        End(succeeded: false);
    }

    private void End(bool succeeded)
    {
        // Removed through the next-frame queue, which any thread may use: Dispose can end a request off the main thread.
        var host = _host;
        host?.RunNextFrame(() => host.RemoveFrameCallback(FramePhase.EarlyUpdate, Watch));
        if (Interlocked.Exchange(ref _inFlight, 0) == 1)
            host!.EndWork();
        Complete(succeeded);
    }

    /// <summary>Runs on the main thread after the request's work of a frame; ignores what arrives after the end.</summary>
    private void Post(Action action) => _host!.RunNextFrame(() =>
    {
        if (!IsDone)
            action();
    });

    private void Watch()
    {
        if (IsDone)
            return;
        Progress = DownloadProgress;
        if (Timeout > 0 && _host!.Clock.UnscaledTime - _sentAt >= Timeout)
            Fail("Request timeout");
    }
}
