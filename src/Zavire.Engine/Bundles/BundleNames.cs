namespace Zavire.Engine;

/// <summary>How asset names are matched: the full path with or without extension, the file name, or the file name without extension, ignoring case.</summary>
internal static class BundleNames
{
    public static string FileName(string path) => path.Replace('\\', '/').Split('/')[^1];

    public static string ShortName(string path) => Path.GetFileNameWithoutExtension(FileName(path));

    public static string WithoutExtension(string path)
    {
        var normal = path.Replace('\\', '/');
        var dot = normal.LastIndexOf('.');
        return dot > normal.LastIndexOf('/') + 1 ? normal[..dot] : normal;
    }

    public static bool Matches(string entryName, string asked) =>
        string.Equals(entryName, asked, StringComparison.OrdinalIgnoreCase)
        || string.Equals(WithoutExtension(entryName), asked, StringComparison.OrdinalIgnoreCase)
        || string.Equals(FileName(entryName), asked, StringComparison.OrdinalIgnoreCase)
        || string.Equals(ShortName(entryName), asked, StringComparison.OrdinalIgnoreCase);
}
