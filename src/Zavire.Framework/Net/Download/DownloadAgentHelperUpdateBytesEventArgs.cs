using Zavire.Framework.Kernel;

namespace Zavire.Framework.Net.Download;

/// <summary>A block of received bytes: <see cref="Length"/> bytes of the block from <see cref="Offset"/>.</summary>
public sealed class DownloadAgentHelperUpdateBytesEventArgs : GameFrameworkEventArgs
{
    private byte[]? _bytes;

    public int Offset { get; private set; }

    public int Length { get; private set; }

    /// <exception cref="GameFrameworkException">The block is null, or the offset or the length lies outside it.</exception>
    public static DownloadAgentHelperUpdateBytesEventArgs Create(byte[]? bytes, int offset, int length)
    {
        if (bytes is null)
            throw new GameFrameworkException("Create DownloadAgentHelperUpdateBytesEventArgs: Bytes is invalid.");
        if (offset < 0 || offset >= bytes.Length)
            throw new GameFrameworkException("Create DownloadAgentHelperUpdateBytesEventArgs: Offset is invalid.");
        if (length <= 0 || (long)offset + length > bytes.Length)
            throw new GameFrameworkException("Create DownloadAgentHelperUpdateBytesEventArgs: Length is invalid.");
        return new DownloadAgentHelperUpdateBytesEventArgs { _bytes = bytes, Offset = offset, Length = length };
    }

    /// <summary>The whole block (the transport's buffer), or null once cleared.</summary>
    public byte[]? GetBytes() => _bytes;

    public override void Clear()
    {
        _bytes = null;
        Offset = 0;
        Length = 0;
    }
}
