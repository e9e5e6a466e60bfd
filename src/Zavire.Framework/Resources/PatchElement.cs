using System.Globalization;

namespace Zavire.Framework.Resources;

/// <summary>One bundle line of the version manifest: its key, stored file name, digest, size and version.</summary>
public sealed class PatchElement
{
    /// <summary>The bundle key as the resource stack asks for it; compared exactly.</summary>
    public string EName = "";

    /// <summary>The file (relative path) under which the bundle is stored in the bundle folder.</summary>
    public string ObfuscatorName = "";

    public string MD5 = "";

    /// <summary>File size in bytes.</summary>
    public ulong Size;

    public int Version;

    /// <summary>Never set by the reader: encryption belongs to the whole manifest.</summary>
    public bool IsEncrypAB;

    /// <summary>The manifest line: all five fields joined by '|', numbers in decimal.</summary>
    public string GetFileString() => string.Join('|', EName, ObfuscatorName, MD5,
        Size.ToString(CultureInfo.InvariantCulture), Version.ToString(CultureInfo.InvariantCulture));
}
