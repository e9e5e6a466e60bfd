using Zavire.Engine;
using Zavire.Framework.Logging;
using Zavire.Framework.Storage;

namespace Zavire.Framework.Resources.AssetBundles;

/// <summary>
/// Fetches an encrypted configuration bundle whole, decrypts it with its key text (the default configuration key
/// when the text is empty) and opens it from memory. The key is never logged.
/// </summary>
public sealed class EncryptedBundleLoadRequest : BundleLoadRequest
{
    private readonly HttpRequest _request;
    private readonly string? _key;
    private bool _opened;

    public EncryptedBundleLoadRequest(string url, string? key)
    {
        _key = key;
        _request = HttpRequest.Get(ResourceUrls.ToRequestUrl(url)).Send();
    }

    public override bool IsDone()
    {
        if (!_request.IsDone)
            return false;
        if (_opened || IsError())
            return true;
        _opened = true;
        try
        {
            m_assetBundle = AssetBundle.LoadFromMemory(EncryptedFileStore.DecryptBytes(_request.DownloadHandler.Data ?? [], _key));
        }
        catch (InvalidDataException ex)
        {
            CLog.Error("配置表资源解密失败：" + _request.Url + " " + ex.Message);
        }
        finally
        {
            _request.Dispose();
        }
        return true;
    }

    public override bool IsError() => _request.IsNetworkError || _request.IsHttpError;

    public override float Progress() => _request.DownloadProgress;
}
