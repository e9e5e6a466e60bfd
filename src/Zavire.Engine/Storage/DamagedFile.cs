using System.Globalization;
using System.Text;

namespace Zavire.Engine;

/// <summary>Sets an unreadable file aside before anything is written in its place, so that the player's only copy survives.</summary>
public static class DamagedFile
{
    public const string Suffix = ".corrupt";

    /// <summary>Bytes above which a saved file is damaged without being read: no saved record comes near it.</summary>
    public const long MaxSavedBytes = 16L << 20;

    /// <summary>Throws when the file is larger than <see cref="MaxSavedBytes"/>, so that it is set aside unread.</summary>
    /// <exception cref="InvalidDataException">The file is too large.</exception>
    public static void ThrowIfOversized(string path)
    {
        if (File.Exists(path))
            ThrowIfOversized(path, new FileInfo(path).Length);
    }

    /// <summary>The whole text of a saved file (UTF-8 unless it starts with another byte-order mark).</summary>
    /// <exception cref="InvalidDataException">The file is larger than <see cref="MaxSavedBytes"/>; it is not read.</exception>
    public static string ReadAllText(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        ThrowIfOversized(path, stream.Length);
        using var reader = new StreamReader(stream, Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    private static void ThrowIfOversized(string path, long length)
    {
        if (length > MaxSavedBytes)
            throw new InvalidDataException(string.Create(CultureInfo.InvariantCulture,
                $"{Path.GetFileName(path)} is {length} bytes, more than the {MaxSavedBytes} any saved file stays under; it is not read"));
    }

    /// <summary>
    /// Moves the file aside as "name.corrupt", or "name.2.corrupt", "name.3.corrupt" … when earlier copies are there, so
    /// that neither the next save nor a later damaged file can destroy a kept copy.
    /// </summary>
    /// <returns>The new path.</returns>
    /// <exception cref="IOException">The move failed.</exception>
    /// <exception cref="UnauthorizedAccessException">The move was refused.</exception>
    public static string SetAside(string path)
    {
        for (var n = 1; ; n++)
        {
            var aside = n == 1 ? path + Suffix : path + "." + n.ToString(CultureInfo.InvariantCulture) + Suffix;
            if (File.Exists(aside))
                continue;
            try
            {
                File.Move(path, aside, overwrite: false);
                return aside;
            }
            catch (IOException) when (File.Exists(aside) && File.Exists(path))
            {
                // taken meanwhile: the next number
            }
        }
    }
}
