using System.Security.Cryptography;
using Zavire.Engine;
using Zavire.Framework.Logging;

namespace Zavire.Framework.Resources.AssetBundles;

/// <summary>
/// Downloads a bundle from an address and opens it from memory, but only when its size and MD5 match what the
/// version manifest lists: bytes from the network are not opened unchecked.
/// </summary>
public sealed class WebBundleLoadRequest(string url, ulong expectedSize, string expectedMD5) : DownloadedBundleLoadRequest(url)
{
    protected override AssetBundle? Open(byte[] bytes)
    {
        var md5 = Convert.ToHexStringLower(MD5.HashData(bytes));
        if ((ulong)bytes.LongLength == expectedSize && string.Equals(md5, expectedMD5, StringComparison.OrdinalIgnoreCase))
            return AssetBundle.LoadFromMemory(bytes);
        CLog.Error("下载的资源包与清单不符，已拒绝: " + Url + " size=" + bytes.LongLength + " md5=" + md5);
        return null;
    }
}
