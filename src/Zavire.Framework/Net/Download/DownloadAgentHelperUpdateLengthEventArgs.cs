using Zavire.Framework.Kernel;

namespace Zavire.Framework.Net.Download;

/// <summary>How many more bytes the transport received.</summary>
public sealed class DownloadAgentHelperUpdateLengthEventArgs : GameFrameworkEventArgs
{
    public int DeltaLength { get; private set; }

    /// <exception cref="GameFrameworkException">The delta is 0 or below.</exception>
    public static DownloadAgentHelperUpdateLengthEventArgs Create(int deltaLength) => deltaLength > 0
        ? new DownloadAgentHelperUpdateLengthEventArgs { DeltaLength = deltaLength }
        : throw new GameFrameworkException("Create DownloadAgentHelperUpdateLengthEventArgs: Delta length is invalid.");

    public override void Clear() => DeltaLength = 0;
}
