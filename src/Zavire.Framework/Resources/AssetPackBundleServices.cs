using Zavire.Framework.Logging;

namespace Zavire.Framework.Resources;

/// <summary>The bundle service of a Play asset pack: every listed file lies under the pack's folder.</summary>
public sealed class AssetPackBundleServices : IBundleServices
{
    public readonly PatchManifest manifest;

    /// <summary>The pack's folder followed by "/".</summary>
    public readonly string rootPath;

    public readonly GPAssetPackType packType;

    public AssetPackBundleServices(string? manifestText, string packFolder, GPAssetPackType packType)
    {
        manifest = new PatchManifest(manifestText);
        rootPath = packFolder + "/";
        this.packType = packType;
    }

    public bool CheckContentIntegrity(string bundleName) => true;

    /// <summary>Always true: a pack is taken as complete once it is on the device.</summary>
    public bool CheckHaveLocalAsset(string bundleName) => true;

    public BundleAssetInfo GetAssetBundleInfo(string bundleName)
    {
        if (!manifest.TryGetValue(bundleName, out var entry))
        {
            CLog.Warning(StreamingBundleServices.MissWarning + bundleName);
            return new BundleAssetInfo(bundleName, "");
        }
        return new BundleAssetInfo(bundleName, rootPath + entry.ObfuscatorName, "", entry.Version, manifest.IsEncrypAB,
            entry.ObfuscatorName, manifest.RandomSeed, isInApp: packType == GPAssetPackType.InstallTime)
        {
            Size = entry.Size,
            MD5 = entry.MD5,
        };
    }

    public RawAssetInfo GetRawAssetInfo(string assetName)
    {
        if (!manifest.TryGetValue(assetName, out var entry))
        {
            CLog.Warning(StreamingBundleServices.MissWarning + assetName);
            return new RawAssetInfo(assetName, "");
        }
        return new RawAssetInfo(assetName, rootPath + entry.ObfuscatorName, "", entry.Version, isInApp: false);
    }
}
