namespace Zavire.Engine;

/// <summary>Which redirects an <see cref="HttpRequest"/> follows; one it does not follow fails the request.</summary>
public enum RedirectPolicy
{
    /// <summary>Only within the request's origin (scheme, host and port), with every header: an account server's way.</summary>
    SameOrigin,

    /// <summary>
    /// Also to https elsewhere, or to plain http on this machine, as content servers hand a file on; on another origin
    /// only the "Range" header goes along, so no credential leaves the origin it was meant for.
    /// </summary>
    SecureElsewhere,
}
