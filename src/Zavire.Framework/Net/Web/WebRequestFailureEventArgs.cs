/*
 * Reports a failed request to the task's callback: WebRequestManager fills it through Create,
 * passes it on with code 2 and clears it once the callback returns or throws.
 */
namespace Zavire.Framework.Net.Web;

/// <summary>Code 2: the request failed with "Timeout" or the HTTP client's error text.</summary>
public sealed class WebRequestFailureEventArgs : WebRequestBaseEventArgs
{
    public string? ErrorMessage { get; private set; }

    public static WebRequestFailureEventArgs Create(int serialId, string? webRequestUri, string? errorMessage, object? userData)
    {
        var args = new WebRequestFailureEventArgs();
        args.Fill(serialId, webRequestUri, userData);
        args.ErrorMessage = errorMessage;
        return args;
    }

    /// <summary>
    /// A callback that keeps the record finds id 0 and null elsewhere, so it must copy what it
    /// needs.
    /// </summary>
    public override void Clear()
    {
        base.Clear();
        ErrorMessage = null;
    }
}
