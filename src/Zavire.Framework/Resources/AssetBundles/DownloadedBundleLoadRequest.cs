using Zavire.Engine;

namespace Zavire.Framework.Resources.AssetBundles;

/// <summary>A bundle fetched whole from an address with the engine's web request, then opened once from its bytes.</summary>
public abstract class DownloadedBundleLoadRequest : BundleLoadRequest
{
    private readonly HttpRequest _request;
    private bool _opened;

    protected DownloadedBundleLoadRequest(string url) => _request = HttpRequest.Get(url).Send();

    public string Url => _request.Url;

    public override bool IsDone()
    {
        if (!_request.IsDone)
            return false;
        if (_opened || IsError())
            return true;
        _opened = true;
        m_assetBundle = Open(_request.DownloadHandler.Data ?? []);
        _request.Dispose();
        return true;
    }

    public override bool IsError() => _request.IsNetworkError || _request.IsHttpError;

    public override float Progress() => _request.DownloadProgress;

    /// <summary>The bundle made from the downloaded bytes; null (logged) when they are not one.</summary>
    protected abstract AssetBundle? Open(byte[] bytes);
}
