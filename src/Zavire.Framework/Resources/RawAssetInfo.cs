using Zavire.Framework.Logging;

namespace Zavire.Framework.Resources;

/// <summary>Where one raw file (a sound for the native pool) lies, as a bundle service answers.</summary>
public sealed class RawAssetInfo
{
    public RawAssetInfo(string assetName, string localPath, string remoteURL, int version, bool isInApp)
    {
        AssetName = assetName;
        LocalPath = localPath;
        RemoteURL = remoteURL;
        Version = version;
        IsInAPP = isInApp;
        CLog.AssetBundleLog(string.Format("CreateRawAssetInfo:AssetName=[{0}] LocalPath=[{1}] RemoteURL=[{2}] Version=[{3}]", assetName, localPath, remoteURL, version));
    }

    public RawAssetInfo(string assetName, string localPath) : this(assetName, localPath, "", 0, true)
    {
    }

    public string AssetName { get; }

    /// <summary>Full path of the file; "" when it is not listed.</summary>
    public string LocalPath { get; }

    public string RemoteURL { get; }

    public int Version { get; }

    /// <summary>The file lies in the app's built-in assets, so the caller keeps its own in-app path.</summary>
    public bool IsInAPP { get; }
}
