using Zavire.Engine;

namespace Zavire.Framework.Net.Download;

/// <summary>A download transport that is a scene component; its object survives scene changes.</summary>
public abstract class DownloadAgentHelperBase : Component, IDownloadAgentHelper
{
    /// <summary>The answer that asks for the partial file to be deleted.</summary>
    public const int RangeNotSatisfiableErrorCode = 416;

    public abstract event EventHandler<DownloadAgentHelperUpdateBytesEventArgs>? DownloadAgentHelperUpdateBytes;

    public abstract event EventHandler<DownloadAgentHelperUpdateLengthEventArgs>? DownloadAgentHelperUpdateLength;

    public abstract event EventHandler<DownloadAgentHelperCompleteEventArgs>? DownloadAgentHelperComplete;

    public abstract event EventHandler<DownloadAgentHelperErrorEventArgs>? DownloadAgentHelperError;

    public abstract void Download(string downloadUri, object? userData);

    public abstract void Download(string downloadUri, int fromPosition, object? userData);

    public abstract void Download(string downloadUri, int fromPosition, int toPosition, object? userData);

    public abstract void Reset();

    public abstract void Shutdown();

    protected override void Awake() => SceneObject.KeepAcrossLoads(SceneObject);
}
