/*
 * Stands in for the network side of a DownloadAgent. The methods an agent calls only note the call
 * in Calls and transfer nothing, while the methods a test calls raise the matching event
 * synchronously, so the agent has reacted by the time they return. With no subscriber, raising
 * does nothing.
 */
using Zavire.Framework.Net.Download;

namespace Zavire.Tests.Framework.Net.Download;

/// <summary>A transport the test drives by hand: it raises blocks, completion and errors when told.</summary>
public sealed class FakeDownloadHelper : IDownloadAgentHelper
{
    public event EventHandler<DownloadAgentHelperUpdateBytesEventArgs>? DownloadAgentHelperUpdateBytes;

    public event EventHandler<DownloadAgentHelperUpdateLengthEventArgs>? DownloadAgentHelperUpdateLength;

    public event EventHandler<DownloadAgentHelperCompleteEventArgs>? DownloadAgentHelperComplete;

    public event EventHandler<DownloadAgentHelperErrorEventArgs>? DownloadAgentHelperError;

    public List<string> Calls { get; } = [];

    public void Download(string downloadUri, object? userData) => Calls.Add("download " + downloadUri);

    public void Download(string downloadUri, int fromPosition, object? userData) => Calls.Add("download " + downloadUri + " from " + fromPosition);

    public void Download(string downloadUri, int fromPosition, int toPosition, object? userData) => Calls.Add("download " + downloadUri + " range");

    public void Reset() => Calls.Add("reset");

    public void Shutdown() => Calls.Add("shutdown");

    /// <summary>
    /// Raises the bytes before their length, both for the whole block. The block must not be empty,
    /// because the event arguments refuse a length of 0.
    /// </summary>
    public void Send(byte[] block)
    {
        DownloadAgentHelperUpdateBytes?.Invoke(this, DownloadAgentHelperUpdateBytesEventArgs.Create(block, 0, block.Length));
        DownloadAgentHelperUpdateLength?.Invoke(this, DownloadAgentHelperUpdateLengthEventArgs.Create(block.Length));
    }

    /// <summary>
    /// Reports progress without bytes, which lets a test reach huge counts without allocating them.
    /// </summary>
    public void Length(int delta) => DownloadAgentHelperUpdateLength?.Invoke(this, DownloadAgentHelperUpdateLengthEventArgs.Create(delta));

    /// <summary>
    /// The length is not compared with what was sent, so a test can report a wrong total on
    /// purpose.
    /// </summary>
    public void Complete(int length) => DownloadAgentHelperComplete?.Invoke(this, DownloadAgentHelperCompleteEventArgs.Create(length));

    public void Error(bool deleteDownloading, string message) =>
        DownloadAgentHelperError?.Invoke(this, DownloadAgentHelperErrorEventArgs.Create(deleteDownloading, message));
}
