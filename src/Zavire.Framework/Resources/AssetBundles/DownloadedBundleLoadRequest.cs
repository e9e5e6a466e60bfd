using Zavire.Engine;
using Zavire.Framework.Logging;

namespace Zavire.Framework.Resources.AssetBundles;

/// <summary>
/// A bundle fetched whole from an address with the engine's web request, then opened once from its bytes, but only
/// when they are the file the version manifest lists (its size and MD5).
/// </summary>
public abstract class DownloadedBundleLoadRequest : BundleLoadRequest
{
    private readonly HttpRequest _request;
    private readonly ListedDigest _digest;
    private bool _opened;

    protected DownloadedBundleLoadRequest(string url, ListedDigest digest)
    {
        _request = HttpRequest.Get(url).Send();
        _digest = digest;
    }

    public string Url => _request.Url;

    public override bool IsDone()
    {
        if (!_request.IsDone)
            return false;
        if (_opened || IsError())
            return true;
        _opened = true;
        var bytes = _request.DownloadHandler.Data ?? [];
        _request.Dispose();
        if (_digest.Mismatch(bytes) is { } mismatch)
        {
            CLog.Error("下载的资源包与清单不符，已拒绝: " + Url + " " + mismatch);
            return true;
        }
        m_assetBundle = Open(bytes);
        return true;
    }

    public override bool IsError() => _request.IsNetworkError || _request.IsHttpError;

    public override float Progress() => _request.DownloadProgress;

    /// <summary>The bundle made from the downloaded bytes; null (logged) when they are not one.</summary>
    protected abstract AssetBundle? Open(byte[] bytes);
}
