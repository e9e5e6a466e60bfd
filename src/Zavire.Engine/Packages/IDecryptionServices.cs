namespace Zavire.Engine;

/// <summary>Run-time hooks that read a package's encrypted bundle files, one per <see cref="BundleLoadMethod"/>.</summary>
public interface IDecryptionServices
{
    /// <summary>Bytes to skip before the bundle starts.</summary>
    ulong LoadFromFileOffset(DecryptFileInfo fileInfo);

    /// <summary>The decrypted bundle bytes.</summary>
    byte[] LoadFromMemory(DecryptFileInfo fileInfo);

    /// <summary>A stream of the plain bundle bytes; the package closes it when the bundle unloads.</summary>
    Stream LoadFromStream(DecryptFileInfo fileInfo);

    /// <summary>Size in bytes of the buffer through which a stream-form bundle is read.</summary>
    uint GetManagedReadBufferSize();
}
