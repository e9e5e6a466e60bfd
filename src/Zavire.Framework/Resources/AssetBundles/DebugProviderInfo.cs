namespace Zavire.Framework.Resources.AssetBundles;

/// <summary>One loaded bundle in the bundle manager's debug report; orders by name (ordinal).</summary>
public sealed class DebugProviderInfo : IComparer<DebugProviderInfo>, IComparable<DebugProviderInfo>
{
    public string BundleName = "";

    public int DependCount;

    /// <summary>Real seconds since start-up at which the bundle landed, as text.</summary>
    public string SpawnTime = "";

    public int RefCount;

    public int Status;

    public List<DependBundle> DependBundleInfos = new();

    public int Compare(DebugProviderInfo? x, DebugProviderInfo? y) => string.CompareOrdinal(x?.BundleName, y?.BundleName);

    public int CompareTo(DebugProviderInfo? other) => string.CompareOrdinal(BundleName, other?.BundleName);
}
