using Zavire.Engine;
using Zavire.Framework.Storage;

namespace Zavire.Framework.Resources.Packages;

/// <summary>The run-time side of the package's stored forms: zero prefix, whole-file XXTEA and XOR stream. No state.</summary>
public sealed class GameDecryptionServices : IDecryptionServices
{
    public const uint ReadBufferSize = 1024;

    /// <summary>The prefix is one zero byte per UTF-16 unit of the bundle's name.</summary>
    public ulong LoadFromFileOffset(DecryptFileInfo fileInfo) => (ulong)fileInfo.BundleName.Length;

    public byte[] LoadFromMemory(DecryptFileInfo fileInfo) => EncryptedFileStore.ReadFileDecrypted(fileInfo.FileLoadPath);

    public Stream LoadFromStream(DecryptFileInfo fileInfo) =>
        new BundleStream(fileInfo.FileLoadPath, FileMode.Open, FileAccess.Read, FileShare.Read);

    public uint GetManagedReadBufferSize() => ReadBufferSize;
}
