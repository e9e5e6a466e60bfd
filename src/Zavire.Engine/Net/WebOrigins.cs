namespace Zavire.Engine;

/// <summary>The rules of where a request may go: secure addresses, origins and the redirects a <see cref="RedirectPolicy"/> allows.</summary>
public static class WebOrigins
{
    /// <summary>Most redirects one request follows.</summary>
    public const int MaxRedirects = 10;

    /// <summary>An https address, or plain http to this machine (a test's or developer's own server).</summary>
    public static bool IsSecureOrLocal(Uri uri) =>
        uri.IsAbsoluteUri && (uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback));

    /// <inheritdoc cref="IsSecureOrLocal(Uri)"/>
    public static bool IsSecureOrLocal(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && IsSecureOrLocal(uri);

    public static bool IsSameOrigin(Uri a, Uri b) =>
        a.Scheme == b.Scheme && a.Port == b.Port && string.Equals(a.IdnHost, b.IdnHost, StringComparison.OrdinalIgnoreCase);

    /// <summary>Whether a request to <paramref name="from"/> may follow a redirect to <paramref name="to"/>.</summary>
    public static bool AllowsRedirect(RedirectPolicy policy, Uri from, Uri to) =>
        to.Scheme is "http" or "https"
        && (IsSameOrigin(from, to) || (policy == RedirectPolicy.SecureElsewhere && IsSecureOrLocal(to)));
}
