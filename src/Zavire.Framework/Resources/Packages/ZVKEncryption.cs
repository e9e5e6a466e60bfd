using Zavire.Engine;
using Zavire.Framework.Storage;

namespace Zavire.Framework.Resources.Packages;

/// <summary>Level and configuration bundles as whole-file XXTEA; every other bundle behind one zero byte per UTF-16 unit of its name.</summary>
public sealed class ZVKEncryption : IEncryptionServices
{
    public EncryptResult Encrypt(string bundleName, string filePath)
    {
        if (bundleName.Contains("data_level", StringComparison.Ordinal) || bundleName.Contains("data_config", StringComparison.Ordinal))
            return new EncryptResult(BundleLoadMethod.Memory, EncryptedFileStore.ReadFileEncrypted(filePath));
        var built = File.ReadAllBytes(filePath);
        var stored = new byte[bundleName.Length + built.Length];
        built.CopyTo(stored, bundleName.Length);
        return new EncryptResult(BundleLoadMethod.FileOffset, stored);
    }
}
