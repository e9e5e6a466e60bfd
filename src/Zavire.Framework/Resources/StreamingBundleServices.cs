/*
 * Answers bundle and raw file lookups from one patch manifest, which ReadStreamingPatchManifest
 * must parse first. A hit joins the built-in folder to the entry's stored file name; a miss logs a
 * warning and returns a record with an empty path, so callers get an object in both cases.
 */
using Zavire.Framework.Logging;
using Zavire.Framework.Settings;

namespace Zavire.Framework.Resources;

/// <summary>The bundle service of the built-in asset folder: every listed file lies under <see cref="AppSetting.ABStreamingAssetsPath"/>.</summary>
public sealed class StreamingBundleServices : IBundleServices
{
    public const string MissWarning = "Not found element in patch manifest : ";

    /// <summary>Null until <see cref="ReadStreamingPatchManifest"/>; every lookup misses until then.</summary>
    public PatchManifest? manifest;

    /// <summary>
    /// Replaces any earlier manifest as a whole.
    /// </summary>
    public void ReadStreamingPatchManifest(string? text) => manifest = new PatchManifest(text);

    /// <summary>
    /// Answers true for every name, without consulting the manifest or the file.
    /// </summary>
    public bool CheckContentIntegrity(string bundleName) => true;

    public BundleAssetInfo GetAssetBundleInfo(string bundleName)
    {
        if (manifest is null || !manifest.TryGetValue(bundleName, out var entry))
        {
            CLog.Warning(MissWarning + bundleName);
            return new BundleAssetInfo(bundleName, "");
        }
        // Encryption flag and random seed come from the manifest as a whole; version, size and MD5
        // belong to the entry.
        return new BundleAssetInfo(bundleName, AppSetting.ABStreamingAssetsPath + entry.ObfuscatorName, "", entry.Version,
            manifest.IsEncrypAB, entry.ObfuscatorName, manifest.RandomSeed, isInApp: true)
        {
            Size = entry.Size,
            MD5 = entry.MD5,
        };
    }

    public RawAssetInfo GetRawAssetInfo(string assetName)
    {
        if (manifest is null || !manifest.TryGetValue(assetName, out var entry))
        {
            CLog.Warning(MissWarning + assetName);
            return new RawAssetInfo(assetName, "");
        }
        return new RawAssetInfo(assetName, AppSetting.ABStreamingAssetsPath + entry.ObfuscatorName, "", entry.Version, isInApp: true);
    }

    /// <summary>
    /// Goes by the manifest listing, not by a look at the disk; false while no manifest is read.
    /// </summary>
    public bool CheckHaveLocalAsset(string bundleName) => manifest is not null && manifest.ContainsByBundleName(bundleName);
}
