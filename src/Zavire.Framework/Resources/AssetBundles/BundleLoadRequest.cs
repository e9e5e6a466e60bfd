using System.Collections;
using Zavire.Engine;

namespace Zavire.Framework.Resources.AssetBundles;

/// <summary>
/// The in-flight open of one bundle. A routine can yield it and resumes once <see cref="IsDone"/> is true;
/// <see cref="m_assetBundle"/> is the result then (null when the open failed).
/// </summary>
public abstract class BundleLoadRequest : IEnumerator
{
    public AssetBundle? m_assetBundle;

    public object? Current => null;

    public bool MoveNext() => !IsDone();

    public void Reset()
    {
    }

    public abstract bool IsDone();

    public abstract bool IsError();

    /// <summary>0 to 1.</summary>
    public abstract float Progress();
}
