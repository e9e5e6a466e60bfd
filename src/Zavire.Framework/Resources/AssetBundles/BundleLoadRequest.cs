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

    private Task? _decodingAhead;

    public object? Current => null;

    public bool MoveNext() => !IsDone();

    public void Reset()
    {
    }

    public abstract bool IsDone();

    public abstract bool IsError();

    /// <summary>
    /// True once the opened bundle's first asset is decoded on a worker thread where its kind allows it (started by the
    /// first call after <see cref="IsDone"/>), so that landing the bundle leaves only the making of its objects to the main thread.
    /// </summary>
    internal bool FirstAssetDecoded()
    {
        if (m_assetBundle is null)
            return true;
        _decodingAhead ??= m_assetBundle.DecodeFirstAssetAhead();
        return _decodingAhead.IsCompleted;
    }

    /// <summary>0 to 1.</summary>
    public abstract float Progress();
}
