using System.Collections;
using Zavire.Engine;

namespace Zavire.Framework.Resources.AssetBundles;

/// <summary>
/// A load handed out by <see cref="AssetBundleManager"/>, which calls <see cref="Update"/> once per frame until it
/// answers false. A routine can yield the operation and resumes once <see cref="IsDone"/> is true.
/// </summary>
public abstract class AssetBundleLoadOperation : IEnumerator
{
    private bool _errorLogged;

    public object? Current => null;

    public bool MoveNext() => !IsDone();

    public void Reset()
    {
    }

    /// <summary>True while the manager must keep updating it.</summary>
    public abstract bool Update();

    public abstract bool IsDone();

    /// <summary>0 to 1.</summary>
    public abstract float Progress();

    /// <summary>Writes a bundle's load error once, however often the operation is asked.</summary>
    protected void LogErrorOnce(string error)
    {
        if (_errorLogged)
            return;
        _errorLogged = true;
        EngineLog.Error(error);
    }

    /// <summary>The done test of the kinds that start an engine request once their bundle is loaded: that request's end, or a recorded error (logged once).</summary>
    protected bool RequestDoneOrFailed(AsyncOperation? request, string? error)
    {
        if (request is not null)
            return request.IsDone;
        if (error is null)
            return false;
        LogErrorOnce(error);
        return true;
    }
}
