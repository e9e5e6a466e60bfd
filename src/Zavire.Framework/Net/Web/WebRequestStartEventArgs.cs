namespace Zavire.Framework.Net.Web;

/// <summary>Code 0: the request was given to an agent and is sent right after the callback.</summary>
public sealed class WebRequestStartEventArgs : WebRequestBaseEventArgs
{
    public static WebRequestStartEventArgs Create(int serialId, string? webRequestUri, object? userData)
    {
        var args = new WebRequestStartEventArgs();
        args.Fill(serialId, webRequestUri, userData);
        return args;
    }
}
