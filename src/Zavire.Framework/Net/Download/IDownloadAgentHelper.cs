namespace Zavire.Framework.Net.Download;

/// <summary>The transport under a <see cref="DownloadAgent"/>: one transfer at a time, its blocks and its end raised as events.</summary>
public interface IDownloadAgentHelper
{
    event EventHandler<DownloadAgentHelperUpdateBytesEventArgs>? DownloadAgentHelperUpdateBytes;

    event EventHandler<DownloadAgentHelperUpdateLengthEventArgs>? DownloadAgentHelperUpdateLength;

    event EventHandler<DownloadAgentHelperCompleteEventArgs>? DownloadAgentHelperComplete;

    event EventHandler<DownloadAgentHelperErrorEventArgs>? DownloadAgentHelperError;

    void Download(string downloadUri, object? userData);

    /// <summary>From byte <paramref name="fromPosition"/> to the end ("Range: bytes=from-").</summary>
    void Download(string downloadUri, int fromPosition, object? userData);

    /// <summary>Bytes <paramref name="fromPosition"/> to <paramref name="toPosition"/> inclusive ("Range: bytes=from-to").</summary>
    void Download(string downloadUri, int fromPosition, int toPosition, object? userData);

    /// <summary>Abandons the current transfer.</summary>
    void Reset();

    void Shutdown();
}
