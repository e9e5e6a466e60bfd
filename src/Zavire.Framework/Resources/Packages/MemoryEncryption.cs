using Zavire.Engine;
using Zavire.Framework.Storage;

namespace Zavire.Framework.Resources.Packages;

/// <summary>Whole-file XXTEA with the general file key: it hides the bytes, it does not protect them.</summary>
public sealed class MemoryEncryption : IEncryptionServices
{
    public EncryptResult Encrypt(string bundleName, string filePath) =>
        new(BundleLoadMethod.Memory, EncryptedFileStore.ReadFileEncrypted(filePath));
}
