namespace Zavire.Framework.Resources;

/// <summary>The check for names from outside data (manifest file names, keyword folders) that become part of a path.</summary>
internal static class ResourceNames
{
    /// <summary>
    /// True for a non-empty relative name that stays inside the folder it is joined to: not rooted, no drive, no
    /// backslash, no ".." segment.
    /// </summary>
    public static bool IsSafeRelative(string? name)
    {
        if (string.IsNullOrEmpty(name) || name[0] == '/' || name.Contains('\\') || name.Contains(':') || Path.IsPathRooted(name)
            || name.Any(char.IsControl))
            return false;
        foreach (var segment in name.Split('/'))
            if (segment == "..")
                return false;
        return true;
    }

    /// <summary>True for a folder path with no backslash and no ".." segment (it may be rooted: an asset pack's folder is).</summary>
    public static bool IsSafeFolder(string? path)
    {
        if (string.IsNullOrEmpty(path) || path.Contains('\\'))
            return false;
        foreach (var segment in path.Split('/'))
            if (segment == "..")
                return false;
        return true;
    }
}
