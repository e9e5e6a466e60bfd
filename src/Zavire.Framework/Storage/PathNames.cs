namespace Zavire.Framework.Storage;

/// <summary>The check for outside names (user ids, data keys) that become one segment of a path.</summary>
public static class PathNames
{
    /// <summary>True for a non-empty name of ASCII letters, digits, '_' and '-' only: it cannot climb out of or into another folder.</summary>
    public static bool IsSafeSegment(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return false;
        foreach (var c in name)
            if (!char.IsAsciiLetterOrDigit(c) && c != '_' && c != '-')
                return false;
        return true;
    }
}
