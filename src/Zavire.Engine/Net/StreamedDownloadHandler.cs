namespace Zavire.Engine;

/// <summary>Hands each received block to a callback on the main thread, through a buffer of the given size (4096 by default).</summary>
public sealed class StreamedDownloadHandler(Func<byte[], int, bool> onBlock, int bufferSize = StreamedDownloadHandler.DefaultBufferSize)
    : DownloadHandler(new byte[bufferSize])
{
    public const int DefaultBufferSize = 4096;

    protected internal override bool ReceiveData(byte[] buffer, int length) => onBlock(buffer, length);
}
