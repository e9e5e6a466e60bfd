namespace Zavire.Engine;

/// <summary>How asset names are matched: the full path, the file name, or the file name without extension, ignoring case.</summary>
internal static class BundleNames
{
    public static string FileName(string path) => path.Replace('\\', '/').Split('/')[^1];

    public static string ShortName(string path) => Path.GetFileNameWithoutExtension(FileName(path));

    public static bool Matches(string entryName, string asked) =>
        string.Equals(entryName, asked, StringComparison.OrdinalIgnoreCase)
        || string.Equals(FileName(entryName), asked, StringComparison.OrdinalIgnoreCase)
        || string.Equals(ShortName(entryName), asked, StringComparison.OrdinalIgnoreCase);
}
