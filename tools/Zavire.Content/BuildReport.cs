namespace Zavire.Content;

/// <summary>What a build produced: the number of content bundles and the files it (re)wrote.</summary>
public sealed class BuildReport
{
    public int BundleCount { get; set; }

    public List<string> Written { get; } = new();
}
