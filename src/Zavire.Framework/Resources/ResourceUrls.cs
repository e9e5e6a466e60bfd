namespace Zavire.Framework.Resources;

/// <summary>Turns the framework's folder paths into addresses the engine's web request reads.</summary>
internal static class ResourceUrls
{
    /// <summary>An address with a scheme stays as it is; a local path becomes an escaped "file:" address.</summary>
    public static string ToRequestUrl(string pathOrUrl)
    {
        if (pathOrUrl.StartsWith("http://", StringComparison.OrdinalIgnoreCase)
            || pathOrUrl.StartsWith("https://", StringComparison.OrdinalIgnoreCase)
            || pathOrUrl.StartsWith("file:", StringComparison.OrdinalIgnoreCase))
            return pathOrUrl;
        try
        {
            return new Uri(Path.GetFullPath(pathOrUrl)).AbsoluteUri;
        }
        catch (Exception ex) when (ex is ArgumentException or UriFormatException or NotSupportedException or PathTooLongException)
        {
            // The request itself then fails with "Invalid URL", which its caller logs.
            return pathOrUrl;
        }
    }
}
