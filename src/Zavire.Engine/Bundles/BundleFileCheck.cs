namespace Zavire.Engine;

/// <summary>Checks, without opening it as a bundle, that a file holds a readable bundle directory.</summary>
public static class BundleFileCheck
{
    /// <summary>
    /// Why the file cannot be opened, from byte <paramref name="offset"/>, as a bundle holding an asset of
    /// <paramref name="requiredKind"/> (when given), or null when it can.
    /// </summary>
    public static string? Problem(string path, BundleAssetKind? requiredKind = null, ulong offset = 0)
    {
        if (!File.Exists(path))
            return Directory.Exists(path) ? "it is a folder, not a file" : "it is missing";
        BundleSource? source = null;
        try
        {
            source = BundleSource.FromFile(path, offset);
            var directory = BundleFormat.ReadHeader(source);
            if (requiredKind is { } kind && !directory.Entries.Any(e => e.Kind == kind))
                return $"it holds no {kind.ToString().ToLowerInvariant()}";
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return $"it cannot be read ({ex.Message})";
        }
        catch (InvalidDataException ex)
        {
            return $"it is damaged ({ex.Message})";
        }
        finally
        {
            source?.Close();
        }
    }
}
