namespace Zavire.Framework.Net;

/// <summary>The addresses the transports fetch: absolute http and https ones only, so that no request reads a local file.</summary>
internal static class WebAddress
{
    public static bool IsAllowed(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";
}
