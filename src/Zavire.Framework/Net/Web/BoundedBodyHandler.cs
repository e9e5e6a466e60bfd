using Zavire.Engine;

namespace Zavire.Framework.Net.Web;

/// <summary>Keeps a response body of at most <see cref="Limit"/> bytes; a longer one (announced or received) aborts the request.</summary>
internal sealed class BoundedBodyHandler(int limit) : DownloadHandler(new byte[BlockSize])
{
    private const int BlockSize = 16384;

    private readonly MemoryStream _body = new();

    public int Limit { get; } = limit;

    /// <summary>Set when the body passed <see cref="Limit"/>.</summary>
    public bool Exceeded { get; private set; }

    public override byte[]? Data => IsDone ? _body.ToArray() : null;

    protected override void ReceiveContentLength(long length)
    {
        if (length > Limit)
            Exceeded = true;
    }

    protected override bool ReceiveData(byte[] buffer, int length)
    {
        if (Exceeded || _body.Length + length > Limit)
        {
            Exceeded = true;
            return false;
        }
        _body.Write(buffer, 0, length);
        return true;
    }
}
