using Zavire.Engine;

namespace Zavire.Framework.Resources.AssetBundles;

/// <summary>Loads the asset "AssetBundleManifest" from the manifest bundle and stores it as the manager's manifest.</summary>
public sealed class AssetBundleLoadManifestOperation : AssetBundleLoadAssetOperationFull
{
    public const string ManifestAssetName = "AssetBundleManifest";

    public AssetBundleLoadManifestOperation(string bundleName)
        : base(bundleName, ManifestAssetName, typeof(AssetBundleManifest))
    {
    }

    public override bool Update()
    {
        base.Update();
        if (m_Request is { IsDone: true })
        {
            AssetBundleManager.AssetBundleManifestObject = GetAsset<AssetBundleManifest>();
            return false;
        }
        // A bundle that failed leaves the list; its error is reported by IsDone.
        return m_DownloadingError is null;
    }
}
