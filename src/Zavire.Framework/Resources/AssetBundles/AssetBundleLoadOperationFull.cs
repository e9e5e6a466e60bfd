namespace Zavire.Framework.Resources.AssetBundles;

/// <summary>Waits until a bundle and its dependencies are loaded and hands out the loaded record.</summary>
public sealed class AssetBundleLoadOperationFull : AssetBundleLoadBundleOperation
{
    private readonly string m_AssetBundleName;
    private readonly BundleLoadRequest? _request;
    private string? m_DownloadingError;
    private LoadedAssetBundle? bundle;

    /// <summary>Captures the bundle's in-flight request, when there is one, for <see cref="Progress"/>.</summary>
    public AssetBundleLoadOperationFull(string bundleName)
    {
        m_AssetBundleName = bundleName;
        _request = AssetBundleManager.GetLoadingRequest(bundleName);
    }

    public override bool Update()
    {
        bundle = AssetBundleManager.GetLoadedAssetBundle(m_AssetBundleName, out m_DownloadingError, out _);
        return bundle is null && m_DownloadingError is null;
    }

    public override bool IsDone()
    {
        if (bundle is not null)
            return true;
        if (m_DownloadingError is null)
            return false;
        LogErrorOnce(m_DownloadingError);
        return true;
    }

    public override float Progress() => bundle is not null ? 1f : _request?.Progress() ?? 0f;

    public override LoadedAssetBundle? GetAssetBundle() => bundle;
}
