namespace Zavire.Framework.Resources.AssetBundles;

/// <summary>A load of a whole bundle with its dependencies.</summary>
public abstract class AssetBundleLoadBundleOperation : AssetBundleLoadOperation
{
    /// <summary>The loaded record; null before it is loaded or when the bundle failed.</summary>
    public abstract LoadedAssetBundle? GetAssetBundle();
}
