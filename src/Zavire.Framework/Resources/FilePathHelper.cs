using System.Text.RegularExpressions;

namespace Zavire.Framework.Resources;

/// <summary>Pieces of a path by regular expression; each gives null when the path is empty or nothing matches.</summary>
public static partial class FilePathHelper
{
    /// <summary>The last path segment ("/data/files/abc.txt" gives "abc.txt").</summary>
    public static string? GetFileName(string? path) => FirstMatch(FileNamePattern(), path);

    /// <summary>The text after the last dot of the file name; a name without a dot gives the whole name.</summary>
    public static string? GetExName(string? path) => FirstMatch(ExtensionPattern(), path);

    /// <summary>The path up to its first dot (also a dot in a folder name); the whole path when there is none.</summary>
    public static string? RemoveExName(string? path) => string.IsNullOrEmpty(path) ? null : FirstMatch(BeforeDotPattern(), path) ?? path;

    /// <summary>The last segment of a backslash path, without an extension.</summary>
    public static string? GetPackName(string? path) => FirstMatch(PackNamePattern(), path);

    /// <summary>The file name of a backslash path without its extension.</summary>
    public static string? GetTableName(string? path) => FirstMatch(TableNamePattern(), path);

    private static string? FirstMatch(Regex pattern, string? path)
    {
        if (string.IsNullOrEmpty(path))
            return null;
        var match = pattern.Match(path);
        return match.Success ? match.Value : null;
    }

    [GeneratedRegex(@"(?<=\\)[^\\]+$|(?<=/)[^/]+$")]
    private static partial Regex FileNamePattern();

    [GeneratedRegex(@"(?<=\\[^\\]+.)[^\\.]+$|(?<=/[^/]+.)[^/.]+$")]
    private static partial Regex ExtensionPattern();

    [GeneratedRegex(@"[^\.]+(?=\.)")]
    private static partial Regex BeforeDotPattern();

    [GeneratedRegex(@"(?<=\\)[^\\\.]+$")]
    private static partial Regex PackNamePattern();

    [GeneratedRegex(@"(?<=\\)[^\\\.]+(?=\.)")]
    private static partial Regex TableNamePattern();
}
