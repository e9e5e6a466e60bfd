using Zavire.Framework.Kernel;

namespace Zavire.Framework.Net.Download;

/// <summary>The transfer ended well after <see cref="Length"/> bytes.</summary>
public sealed class DownloadAgentHelperCompleteEventArgs : GameFrameworkEventArgs
{
    public int Length { get; private set; }

    /// <exception cref="GameFrameworkException">The length is below 0.</exception>
    public static DownloadAgentHelperCompleteEventArgs Create(int length) => length >= 0
        ? new DownloadAgentHelperCompleteEventArgs { Length = length }
        : throw new GameFrameworkException("DownloadAgentHelperCompleteEventArgs下载的长度是无效的");

    public override void Clear() => Length = 0;
}
