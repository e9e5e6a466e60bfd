using System.Globalization;
using Zavire.Engine;
using Zavire.Framework.Logging;

namespace Zavire.Framework.Net.Download;

/// <summary>
/// The download transport over the engine's <see cref="HttpRequest"/>: each received block is raised as it arrives,
/// the end on this component's own frame update. Only http and https addresses are fetched; a body longer than its
/// announced length, or than a 32-bit count, fails the transfer. Redirects are followed within the origin, to https
/// elsewhere and to http on this machine.
/// </summary>
public sealed class OrbetWebRequestDownloadAgentHelper : DownloadAgentHelperBase, IDisposable
{
    public const int ReceiveBufferSize = 4096;

    private HttpRequest? _request;
    private DownloadReceiveHandler? _handler;
    private long _announcedLength = -1;
    private long _receivedLength;
    private string? _failure;
    private bool _failurePending;
    private bool _disposed;

    public override event EventHandler<DownloadAgentHelperUpdateBytesEventArgs>? DownloadAgentHelperUpdateBytes;

    public override event EventHandler<DownloadAgentHelperUpdateLengthEventArgs>? DownloadAgentHelperUpdateLength;

    public override event EventHandler<DownloadAgentHelperCompleteEventArgs>? DownloadAgentHelperComplete;

    public override event EventHandler<DownloadAgentHelperErrorEventArgs>? DownloadAgentHelperError;

    internal byte[] ReceiveBuffer { get; } = new byte[ReceiveBufferSize];

    public override void Download(string downloadUri, object? userData)
    {
        if (HasHandlers(log: true))
            Send(downloadUri, null);
    }

    public override void Download(string downloadUri, int fromPosition, object? userData)
    {
        if (HasHandlers(log: false))
            Send(downloadUri, string.Format(CultureInfo.InvariantCulture, "bytes={0}-", fromPosition));
    }

    public override void Download(string downloadUri, int fromPosition, int toPosition, object? userData)
    {
        if (HasHandlers(log: true))
            Send(downloadUri, string.Format(CultureInfo.InvariantCulture, "bytes={0}-{1}", fromPosition, toPosition));
    }

    public override void Reset()
    {
        _request?.Dispose();
        _request = null;
        _handler = null;
        _announcedLength = -1;
        _receivedLength = 0;
        _failure = null;
        _failurePending = false;
        Array.Clear(ReceiveBuffer);
    }

    public override void Shutdown()
    {
        Dispose();
        SceneObject.Destroy(SceneObject);
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _request?.Dispose();
        _request = null;
        _handler = null;
        _disposed = true;
    }

    /// <summary>Main thread, before the first block.</summary>
    internal void OnContentLength(DownloadReceiveHandler handler, long length)
    {
        if (handler == _handler)
            _announcedLength = length;
    }

    /// <summary>Main thread; answers false to stop the transfer.</summary>
    internal bool OnReceiveBlock(DownloadReceiveHandler handler, byte[] buffer, int length)
    {
        if (handler != _handler || _disposed || length < 1)
            return true;
        _receivedLength += length;
        if (_announcedLength >= 0 && _receivedLength > _announcedLength)
            return Stop($"Received more than the announced {_announcedLength} bytes.");
        if (_receivedLength > int.MaxValue)
            return Stop($"Download is larger than {int.MaxValue} bytes.");
        if (DownloadAgentHelperUpdateBytes is null)
            return true;
        var bytes = DownloadAgentHelperUpdateBytesEventArgs.Create(buffer, 0, length);
        DownloadAgentHelperUpdateBytes.Invoke(this, bytes);
        bytes.Clear();
        var delta = DownloadAgentHelperUpdateLengthEventArgs.Create(length);
        DownloadAgentHelperUpdateLength?.Invoke(this, delta);
        delta.Clear();
        return true;
    }

    protected override void Update()
    {
        if (_failurePending)
        {
            _failurePending = false;
            RaiseError(false, _failure);
            return;
        }
        if (_request is not { IsDone: true } request)
            return;
        if (_failure is not null || request.IsNetworkError || request.IsHttpError)
        {
            RaiseError(request.ResponseCode == RangeNotSatisfiableErrorCode, _failure ?? request.Error);
            return;
        }
        var complete = DownloadAgentHelperCompleteEventArgs.Create((int)request.DownloadedBytes);
        DownloadAgentHelperComplete?.Invoke(this, complete);
        complete.Clear();
    }

    protected override void OnDestroy() => Dispose();

    private bool HasHandlers(bool log)
    {
        if (DownloadAgentHelperUpdateBytes is not null && DownloadAgentHelperUpdateLength is not null
            && DownloadAgentHelperComplete is not null && DownloadAgentHelperError is not null)
            return true;
        if (log)
            CLog.Error("Download agent helper handler is invalid.");
        return false;
    }

    private void Send(string downloadUri, string? range)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        Reset();
        if (!WebAddress.IsAllowed(downloadUri))
        {
            CLog.Error("Download refused, only http and https addresses are fetched: " + downloadUri);
            _failure = "Invalid URL scheme: " + downloadUri;
            _failurePending = true;
            return;
        }
        // Content servers hand files on to other hosts; the request carries no account header to take along.
        var request = HttpRequest.Get(downloadUri);
        request.Redirects = RedirectPolicy.SecureElsewhere;
        if (range is not null)
            request.SetRequestHeader("Range", range);
        _handler = new DownloadReceiveHandler(this);
        request.DownloadHandler = _handler;
        _request = request.Send();
    }

    private bool Stop(string reason)
    {
        _failure = reason;
        return false;
    }

    private void RaiseError(bool deleteDownloading, string? errorMessage)
    {
        var args = DownloadAgentHelperErrorEventArgs.Create(deleteDownloading, errorMessage);
        DownloadAgentHelperError?.Invoke(this, args);
        args.Clear();
    }
}
