using System.Security.Cryptography;

namespace Zavire.Engine;

/// <summary>Downloads a package's files from its remote addresses into its folders, trying the main and the fallback address in turn.</summary>
internal sealed class PackageFileFetcher(IRemoteServices remote)
{
    /// <summary>True for a bare file name; a name with folders or ".." could write outside the package's folders.</summary>
    public static bool IsSafeFileName(string fileName) =>
        fileName.Length > 0 && fileName == Path.GetFileName(fileName) && fileName is not ("." or "..")
        && fileName.IndexOfAny(['/', '\\', ':']) < 0;

    /// <summary>The body of a remote file, or the last error; 1 + <paramref name="retries"/> attempts, main and fallback alternating.</summary>
    public async Task<(byte[]? Data, string Error)> FetchAsync(string fileName, string query, int retries, int timeoutSeconds, long size = 0, string hash = "")
    {
        if (!IsSafeFileName(fileName))
            return (null, $"refused file name '{fileName}'");
        var error = "";
        for (var attempt = 0; attempt <= Math.Max(0, retries); attempt++)
        {
            var url = (attempt % 2 == 0 ? remote.GetRemoteMainURL(fileName) : remote.GetRemoteFallbackURL(fileName)) + query;
            using var request = new HttpRequest(url) { Timeout = timeoutSeconds };
            request.Send();
            await request.AsTask();
            var data = request.DownloadHandler.Data;
            if (request.IsNetworkError || request.IsHttpError || data is null)
                error = $"{url}: {request.Error}";
            else if (size > 0 && data.Length != size)
                error = $"{url}: {data.Length} bytes where {size} were expected";
            else if (hash.Length > 0 && !string.Equals(Convert.ToHexStringLower(MD5.HashData(data)), hash, StringComparison.OrdinalIgnoreCase))
                error = $"{url}: the file's MD5 does not match";
            else
                return (data, "");
        }
        return (null, error);
    }
}
