using Zavire.Engine;
using Zavire.Framework.Logging;

namespace Zavire.Framework.Resources.AssetBundles;

/// <summary>
/// Opens a bundle file from a byte offset with the engine's asynchronous open, once the file is the one the version
/// manifest lists (its size and MD5, checked off the main thread); a damaged file is not opened.
/// </summary>
public sealed class FileBundleLoadRequest : BundleLoadRequest
{
    private readonly string _path;
    private readonly ulong _offset;
    private readonly Task<string?>? _check;
    private Zavire.Engine.BundleLoadRequest? _request;
    private bool _refused;

    public FileBundleLoadRequest(string path, ulong offset, ListedDigest digest)
    {
        _path = path;
        _offset = offset;
        if (digest.IsListed)
            _check = EngineHost.RequireCurrent().RunOffMainThread(() => digest.MismatchOfFile(path));
        else
            _request = AssetBundle.LoadFromFileAsync(path, offset);
    }

    public override bool IsDone()
    {
        if (_refused)
            return true;
        if (_request is null)
        {
            if (!_check!.IsCompleted)
                return false;
            if (_check.GetAwaiter().GetResult() is { } mismatch)
            {
                CLog.Error("本地资源包与清单不符，已拒绝: " + _path + " " + mismatch);
                _refused = true;
                return true;
            }
            _request = AssetBundle.LoadFromFileAsync(_path, _offset);
        }
        if (!_request.IsDone)
            return false;
        m_assetBundle = _request.Bundle;
        return true;
    }

    public override bool IsError() => false;

    public override float Progress() => _request?.Progress ?? 0f;
}
