namespace Zavire.Framework.Resources.Packages;

/// <summary>The build side of a stored form: the bytes to store in place of a built bundle file, and how the run time reads them.</summary>
public interface IEncryptionServices
{
    /// <exception cref="IOException">The built file cannot be read.</exception>
    EncryptResult Encrypt(string bundleName, string filePath);
}
