namespace Zavire.Engine;

/// <summary>How a package's bundle file is stored, recorded per bundle in the manifest; the decryption hooks undo all but <see cref="Normal"/>.</summary>
public enum BundleLoadMethod
{
    /// <summary>The bundle file unchanged.</summary>
    Normal = 0,

    /// <summary>The bundle behind a prefix; the hooks say how many bytes to skip.</summary>
    FileOffset = 1,

    /// <summary>The hooks give the whole decrypted file.</summary>
    Memory = 2,

    /// <summary>The hooks give a stream that yields the plain bytes.</summary>
    Stream = 3,
}
