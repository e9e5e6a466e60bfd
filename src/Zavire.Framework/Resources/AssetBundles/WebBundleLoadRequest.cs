using Zavire.Engine;

namespace Zavire.Framework.Resources.AssetBundles;

/// <summary>Downloads a bundle from an address and opens it from memory; bytes from the network are checked against the manifest first.</summary>
public sealed class WebBundleLoadRequest(string url, ListedDigest digest) : DownloadedBundleLoadRequest(url, digest)
{
    protected override AssetBundle? Open(byte[] bytes) => AssetBundle.LoadFromMemory(bytes);
}
