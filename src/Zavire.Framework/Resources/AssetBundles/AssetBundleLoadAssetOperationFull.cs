/*
 * Polls the manager for the bundle and starts one engine request when it is there. Update answers
 * false once that request exists, so the manager drops the operation while the engine may still be
 * loading; IsDone, Progress and GetAsset then read the request itself.
 */
using Zavire.Engine;

namespace Zavire.Framework.Resources.AssetBundles;

/// <summary>Waits until the bundle and its dependencies are loaded, then loads the asset asynchronously.</summary>
public class AssetBundleLoadAssetOperationFull : AssetBundleLoadAssetOperation
{
    protected readonly string m_AssetBundleName;
    protected readonly string m_AssetName;
    protected string? m_DownloadingError;
    protected readonly Type m_Type;
    protected AssetLoadRequest? m_Request;

    public AssetBundleLoadAssetOperationFull(string bundleName, string assetName, Type type)
    {
        m_AssetBundleName = bundleName;
        m_AssetName = assetName;
        m_Type = type;
    }

    public override bool Update()
    {
        if (m_Request is not null)
            return false;
        var bundle = AssetBundleManager.GetLoadedAssetBundle(m_AssetBundleName, out m_DownloadingError, out _);
        // No bundle and no error means still waiting, so true keeps the operation listed; a
        // recorded error ends the polling.
        if (bundle is null)
            return m_DownloadingError is null;
        m_Request = bundle.m_AssetBundle.LoadAssetAsync(m_AssetName, m_Type);
        return false;
    }

    public override bool IsDone() => RequestDoneOrFailed(m_Request, m_DownloadingError);

    public override float Progress() => m_Request?.Progress ?? 0f;

    public override T? GetAsset<T>() where T : class => m_Request is { IsDone: true } ? m_Request.Asset as T : null;
}
