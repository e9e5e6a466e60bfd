namespace Zavire.Framework.Resources;

/// <summary>Answers, from a parsed version manifest, where a bundle or raw file lies and how it is stored. Main thread.</summary>
public interface IBundleServices
{
    bool CheckContentIntegrity(string bundleName);

    /// <summary>Never null: a bundle not listed gives a record whose <see cref="BundleAssetInfo.LocalPath"/> is "".</summary>
    BundleAssetInfo GetAssetBundleInfo(string bundleName);

    /// <summary>Never null: a file not listed gives a record whose <see cref="RawAssetInfo.LocalPath"/> is "".</summary>
    RawAssetInfo GetRawAssetInfo(string assetName);

    bool CheckHaveLocalAsset(string bundleName);
}
