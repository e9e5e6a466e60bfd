namespace Zavire.Framework.Resources.AssetBundles;

/// <summary>A load of one asset from a bundle.</summary>
public abstract class AssetBundleLoadAssetOperation : AssetBundleLoadOperation
{
    /// <summary>The loaded asset when it is a <typeparamref name="T"/>; null before it is done, on a failure or for another type.</summary>
    public abstract T? GetAsset<T>() where T : class;
}
