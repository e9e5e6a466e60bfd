using System.Security.Cryptography;
using Zavire.Engine;
using Zavire.Framework.Logging;

namespace Zavire.Framework.Resources.AssetBundles;

/// <summary>
/// Downloads a bundle from an address and opens it from memory, but only when its size and MD5 match what the
/// version manifest lists: bytes from the network are not opened unchecked.
/// </summary>
public sealed class WebBundleLoadRequest : BundleLoadRequest
{
    private readonly HttpRequest _request;
    private readonly ulong _size;
    private readonly string _md5;
    private bool _opened;

    public WebBundleLoadRequest(string url, ulong expectedSize, string expectedMD5)
    {
        _size = expectedSize;
        _md5 = expectedMD5;
        _request = HttpRequest.Get(url).Send();
    }

    public override bool IsDone()
    {
        if (!_request.IsDone)
            return false;
        if (_opened || IsError())
            return true;
        _opened = true;
        var bytes = _request.DownloadHandler.Data ?? [];
        var md5 = Convert.ToHexStringLower(MD5.HashData(bytes));
        if ((ulong)bytes.LongLength != _size || !string.Equals(md5, _md5, StringComparison.OrdinalIgnoreCase))
            CLog.Error("下载的资源包与清单不符，已拒绝: " + _request.Url + " size=" + bytes.LongLength + " md5=" + md5);
        else
            m_assetBundle = AssetBundle.LoadFromMemory(bytes);
        _request.Dispose();
        return true;
    }

    public override bool IsError() => _request.IsNetworkError || _request.IsHttpError;

    public override float Progress() => _request.DownloadProgress;
}
