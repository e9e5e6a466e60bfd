namespace Zavire.Engine;

/// <summary>Keeps the whole response body; read <see cref="Data"/> or <see cref="DownloadHandler.Text"/> once the request is done.</summary>
public sealed class BufferedDownloadHandler() : DownloadHandler(null)
{
    private readonly MemoryStream _body = new();

    public override byte[]? Data => IsDone ? _body.ToArray() : null;

    internal override void Accumulate(ReadOnlySpan<byte> bytes) => _body.Write(bytes);
}
