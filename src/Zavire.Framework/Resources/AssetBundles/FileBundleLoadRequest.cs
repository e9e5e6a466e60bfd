using Zavire.Engine;

namespace Zavire.Framework.Resources.AssetBundles;

/// <summary>Opens a bundle file from a byte offset with the engine's asynchronous open.</summary>
public sealed class FileBundleLoadRequest : BundleLoadRequest
{
    private readonly Zavire.Engine.BundleLoadRequest _request;

    public FileBundleLoadRequest(string path, ulong offset) => _request = AssetBundle.LoadFromFileAsync(path, offset);

    public override bool IsDone()
    {
        if (!_request.IsDone)
            return false;
        m_assetBundle = _request.Bundle;
        return true;
    }

    public override bool IsError() => false;

    public override float Progress() => _request.Progress;
}
