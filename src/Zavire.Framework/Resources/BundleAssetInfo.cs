using Zavire.Framework.Logging;

namespace Zavire.Framework.Resources;

/// <summary>Where one bundle lies and how to open it, as a bundle service answers; an empty <see cref="LocalPath"/> means "not available here".</summary>
public sealed class BundleAssetInfo
{
    /// <summary>The full record; logs a detail line (never the key) while logging is on.</summary>
    public BundleAssetInfo(string bundleName, string localPath, string remoteURL, int version, bool isEncrypAB,
        string? obfuscatorName, string? randomSeed, bool isInApp)
    {
        BundleName = bundleName;
        LocalPath = localPath;
        RemoteURL = remoteURL;
        Version = version;
        IsEncrypAB = isEncrypAB;
        ObfuscatorName = obfuscatorName;
        RandomSeed = randomSeed;
        this.isInApp = isInApp;
        if (CLog.IsShowLog)
            CLog.Log(LogTAG.AssetBundlesDetailed, string.Format(
                "CreateBundleAssetInfo:BundleName=[{0}] LocalPath=[{1}] RemoteURL=[{2}] Version=[{3}] IsEncrypAB=[{4}] ObfuscatorName=[{5}] isInApp=[{6}]",
                bundleName, localPath, remoteURL, version, isEncrypAB, obfuscatorName, isInApp));
    }

    /// <summary>The record of a bundle the service does not know: no path, no version, not encrypted.</summary>
    public BundleAssetInfo(string bundleName, string localPath)
    {
        BundleName = bundleName;
        LocalPath = localPath;
        RemoteURL = "";
    }

    public string BundleName { get; }

    /// <summary>Stored file name; null when the manifest does not list the bundle.</summary>
    public string? ObfuscatorName { get; }

    /// <summary>Full path of the bundle file; "" when the bundle is not listed.</summary>
    public string LocalPath { get; }

    public string RemoteURL { get; }

    public int Version { get; }

    public bool IsEncrypAB;

    /// <summary>Key text of an encrypted "data/" bundle; null when not listed or not encrypted.</summary>
    public string? RandomSeed { get; }

    /// <summary>The listed file size in bytes; 0 when not listed. Checked before a downloaded bundle is opened.</summary>
    public ulong Size { get; internal init; }

    /// <summary>The listed digest text; "" when not listed.</summary>
    public string MD5 { get; internal init; } = "";

    /// <summary>The file ships inside the app (built-in assets or an install-time pack).</summary>
    public bool isInApp = true;
}
