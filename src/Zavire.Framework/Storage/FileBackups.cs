using System.Globalization;
using Zavire.Engine;
using Zavire.Framework.Logging;
using Zavire.Framework.Resources;

namespace Zavire.Framework.Storage;

/// <summary>Copies of a file kept beside it before it is replaced, named by UTC time ("name.20260101-090000-000-01.bak"); the newest few stay.</summary>
public static class FileBackups
{
    /// <summary>How many copies of one file are kept.</summary>
    public const int Kept = 5;

    /// <summary>Copies the file beside itself and drops the oldest copies past <see cref="Kept"/>; a failure is logged.</summary>
    /// <returns>The copy's path, or null when none was made.</returns>
    public static string? Keep(string path)
    {
        if (!File.Exists(path))
            return null;
        try
        {
            var stamp = Time.WallUtcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
            // A counter after the time, so that copies made within one millisecond still sort in order.
            string copy;
            for (var n = 1; File.Exists(copy = path + "." + stamp + "-" + n.ToString("D2", CultureInfo.InvariantCulture) + ".bak"); n++)
            {
            }
            FileManager.CopyFile(path, copy);
            foreach (var old in Of(path).SkipLast(Kept))
                File.Delete(old);
            return copy;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            CLog.Error("The backup of [" + path + "] failed: " + ex.Message);
            return null;
        }
    }

    /// <summary>The kept copies of a file, oldest first.</summary>
    public static IReadOnlyList<string> Of(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is null || !Directory.Exists(folder))
            return [];
        var name = Path.GetFileName(path);
        return Directory.EnumerateFiles(folder, name + ".*.bak").Order(StringComparer.Ordinal).ToArray();
    }
}
