namespace Zavire.Framework.Storage;

/// <summary>
/// Paths as the file system really finds them: every symbolic link on the way resolved, so a link inside a folder
/// cannot make a path that reads as inside lead outside it.
/// </summary>
internal static class RealPath
{
    // As the kernels do: more links than this on one path is a loop.
    private const int MaxLinks = 40;

    /// <summary>The full path with every link among its existing parts resolved; the parts that do not exist yet kept as written.</summary>
    /// <exception cref="IOException">The links loop.</exception>
    public static string Of(string path)
    {
        var links = 0;
        return Resolve(Path.GetFullPath(path), ref links);
    }

    /// <summary>
    /// Whether the file <paramref name="path"/> really lies below <paramref name="folder"/>: its own folder, links
    /// resolved, is the folder or inside it. The file itself may be a link; it is replaced, never followed, when written.
    /// </summary>
    public static bool IsFileInside(string folder, string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            var name = Path.GetFileName(full);
            if (name.Length == 0 || Path.GetDirectoryName(full) is not { } parent)
                return false;
            var root = Of(folder);
            var prefix = Path.EndsInDirectorySeparator(root) ? root : root + Path.DirectorySeparatorChar;
            return Path.Combine(Of(parent), name).StartsWith(prefix, StringComparison.Ordinal);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return false;
        }
    }

    private static string Resolve(string full, ref int links)
    {
        var current = Path.GetPathRoot(full) ?? "";
        foreach (var part in full[current.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries))
        {
            var next = Path.Combine(current, part);
            if (new FileInfo(next).LinkTarget is { } target)
            {
                if (++links > MaxLinks)
                    throw new IOException("Too many levels of symbolic links: " + full);
                // A relative target is relative to the folder holding the link, which is already real here.
                next = Resolve(Path.GetFullPath(target, current), ref links);
            }
            current = next;
        }
        return current;
    }
}
