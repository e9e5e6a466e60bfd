using Zavire.Engine;

namespace Zavire.Framework.Resources.Packages;

/// <summary>Every byte XOR <see cref="BundleStream.Mask"/>, read back through <see cref="BundleStream"/>.</summary>
public sealed class FileStreamEncryption : IEncryptionServices
{
    public EncryptResult Encrypt(string bundleName, string filePath)
    {
        var bytes = File.ReadAllBytes(filePath);
        for (var i = 0; i < bytes.Length; i++)
            bytes[i] ^= BundleStream.Mask;
        return new EncryptResult(BundleLoadMethod.Stream, bytes);
    }
}
