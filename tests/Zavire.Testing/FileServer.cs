using System.Collections.Concurrent;
using System.Globalization;
using Microsoft.AspNetCore.Http;

namespace Zavire.Testing;

/// <summary>
/// Serves the files added to it by path: 200 with the whole file, 206 for a "Range: bytes=a-" or "bytes=a-b" inside it,
/// 416 for a range that starts past its end, 404 for a path without a file; switches as <see cref="AspNetLoopbackServer"/>.
/// </summary>
public sealed class FileServer : AspNetLoopbackServer
{
    private readonly ConcurrentDictionary<string, byte[]> _files = new(StringComparer.Ordinal);

    /// <summary>Serves <paramref name="content"/> at "/<paramref name="path"/>"; answers the address.</summary>
    public string AddFile(string path, byte[] content)
    {
        path = "/" + path.TrimStart('/');
        _files[path] = content;
        return Url(path);
    }

    protected override Task RespondAsync(HttpContext context, ServerRequest request, CancellationToken stop)
    {
        if (!_files.TryGetValue(request.Path, out var content))
            return Answer(context, 404, "Not Found"u8.ToArray(), stop);
        if (request.Header("Range") is not { } range)
            return Answer(context, 200, content, stop);
        var bounds = range.StartsWith("bytes=", StringComparison.Ordinal) ? range["bytes=".Length..].Split('-') : [];
        if (bounds.Length != 2 || !long.TryParse(bounds[0], NumberStyles.None, CultureInfo.InvariantCulture, out var from))
            return Answer(context, 400, [], stop);
        if (from >= content.Length)
        {
            context.Response.Headers.ContentRange = "bytes */" + content.Length.ToString(CultureInfo.InvariantCulture);
            return Answer(context, 416, [], stop);
        }
        var to = bounds[1].Length == 0 || !long.TryParse(bounds[1], NumberStyles.None, CultureInfo.InvariantCulture, out var end)
            ? content.Length - 1
            : Math.Min(end, content.Length - 1);
        context.Response.Headers.ContentRange = FormattableString.Invariant($"bytes {from}-{to}/{content.Length}");
        return Answer(context, 206, content[(int)from..(int)(to + 1)], stop);
    }
}
