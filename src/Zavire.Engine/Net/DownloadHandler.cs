using System.Text;

namespace Zavire.Engine;

/// <summary>
/// Receives the body of an <see cref="HttpRequest"/>. A handler made with a stream buffer gets the body on the main
/// thread in blocks copied into that buffer (<see cref="ReceiveData"/>, in order); the buffered handler keeps it whole.
/// </summary>
public abstract class DownloadHandler
{
    /// <summary>A handler that streams through <paramref name="streamBuffer"/> (its length is the block size), or buffers when null.</summary>
    protected DownloadHandler(byte[]? streamBuffer)
    {
        if (streamBuffer is { Length: 0 })
            throw new ArgumentException("A stream buffer needs at least one byte.", nameof(streamBuffer));
        StreamBuffer = streamBuffer;
    }

    internal byte[]? StreamBuffer { get; }

    /// <summary>True once the whole body was received (not set when the request failed or was aborted).</summary>
    public bool IsDone { get; internal set; }

    /// <summary>The whole body, for handlers that keep it; null for streaming ones.</summary>
    public virtual byte[]? Data => null;

    /// <summary>The body as UTF-8 text, or null.</summary>
    public string? Text => Data is { } data ? new UTF8Encoding(false).GetString(data) : null;

    /// <summary>One block, main thread: <paramref name="buffer"/> holds <paramref name="length"/> new bytes. Answer false to abort the request.</summary>
    protected internal virtual bool ReceiveData(byte[] buffer, int length) => true;

    /// <summary>The announced body length, when the server sent one; main thread, before the first block.</summary>
    protected internal virtual void ReceiveContentLength(long length)
    {
    }

    /// <summary>The body ended with a success status; main thread, after the last block.</summary>
    protected internal virtual void CompleteContent()
    {
    }

    /// <summary>Buffering handlers take the bytes as they arrive, off the main thread.</summary>
    internal virtual void Accumulate(ReadOnlySpan<byte> bytes)
    {
    }
}
