namespace Zavire.Framework.Resources.AssetBundles;

/// <summary>One dependency in the bundle manager's debug report.</summary>
public sealed class DependBundle
{
    public string BundleName = "";

    public int RefCount;

    /// <summary>5 (<see cref="Packages.ProviderBase.EStatus.Fail"/>) when the dependency is not loaded; 0 otherwise.</summary>
    public int Status;
}
