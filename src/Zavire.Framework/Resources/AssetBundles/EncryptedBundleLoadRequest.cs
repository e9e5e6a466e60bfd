using Zavire.Engine;
using Zavire.Framework.Logging;
using Zavire.Framework.Storage;

namespace Zavire.Framework.Resources.AssetBundles;

/// <summary>
/// Fetches an encrypted configuration bundle whole, decrypts it with its key text (the default configuration key
/// when the text is empty) and opens it from memory. The key is never logged.
/// The stored (encrypted) bytes are what the manifest's size and MD5 describe.
/// </summary>
public sealed class EncryptedBundleLoadRequest(string url, string? key, ListedDigest digest) : DownloadedBundleLoadRequest(ResourceUrls.ToRequestUrl(url), digest)
{
    protected override AssetBundle? Open(byte[] bytes)
    {
        try
        {
            return AssetBundle.LoadFromMemory(EncryptedFileStore.DecryptBytes(bytes, key));
        }
        catch (InvalidDataException ex)
        {
            CLog.Error("配置表资源解密失败：" + Url + " " + ex.Message);
            return null;
        }
    }
}
