namespace Zavire.Framework.Resources.AssetBundles;

/// <summary>
/// The size and MD5 the version manifest lists for a stored bundle file. A manifest line without a digest lists
/// nothing to check against, so such a bundle is opened unchecked.
/// </summary>
public readonly record struct ListedDigest(ulong Size, string MD5)
{
    public static ListedDigest Of(BundleAssetInfo info) => new(info.Size, info.MD5);

    /// <summary>True when the manifest gives a digest to check against.</summary>
    public bool IsListed => !string.IsNullOrEmpty(MD5);

    /// <summary>Why the bytes are not the listed file, or null when they are (or nothing is listed).</summary>
    public string? Mismatch(byte[] bytes) =>
        !IsListed ? null : Mismatch((ulong)bytes.LongLength, Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(bytes)));

    /// <summary>As <see cref="Mismatch(byte[])"/> for a file; a missing or unreadable file is a mismatch too.</summary>
    public string? MismatchOfFile(string path)
    {
        if (!IsListed)
            return null;
        try
        {
            if (!File.Exists(path))
                return "it is missing";
            var md5 = MD5Utils.MD5File(path, out var length);
            return Mismatch((ulong)length, md5);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return "it cannot be read (" + ex.Message + ")";
        }
    }

    private string? Mismatch(ulong size, string md5) =>
        size != Size ? $"{size} bytes where the manifest lists {Size}"
        : !string.Equals(md5, MD5, StringComparison.OrdinalIgnoreCase) ? $"MD5 {md5} where the manifest lists {MD5}"
        : null;
}
