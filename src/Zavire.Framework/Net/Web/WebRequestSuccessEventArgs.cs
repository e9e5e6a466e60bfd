namespace Zavire.Framework.Net.Web;

/// <summary>Code 1: the answer arrived; the record is cleared when the callback returns, so keep a copy of the bytes.</summary>
public sealed class WebRequestSuccessEventArgs : WebRequestBaseEventArgs
{
    private byte[]? _webResponseBytes;

    public static WebRequestSuccessEventArgs Create(int serialId, string? webRequestUri, byte[]? webResponseBytes, object? userData)
    {
        var args = new WebRequestSuccessEventArgs();
        args.Fill(serialId, webRequestUri, userData);
        args._webResponseBytes = webResponseBytes;
        return args;
    }

    /// <summary>The response body, or null once the record was cleared.</summary>
    public byte[]? GetWebResponseBytes() => _webResponseBytes;

    public override void Clear()
    {
        base.Clear();
        _webResponseBytes = null;
    }
}
