using System.Globalization;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;
using Zavire.Framework.Settings;

namespace Zavire.Framework.Resources.AssetBundles;

public sealed partial class AssetBundleManager
{
    private const int UnmatchedVariantRank = int.MaxValue - 1;

    /// <summary>Requests a bundle and, when it was not loaded or in flight already, its dependencies. Needs the manifest, except for the manifest bundle itself.</summary>
    public static void LoadAssetBundle(string name, bool isManifest)
    {
        if (!isManifest && AssetBundleManifestObject is null)
        {
            EngineLog.Error(NoManifestError);
            RecordError(name, NoManifestError);
            return;
        }
        if (!LoadAssetBundleInternal(name, isManifest, true) && !isManifest)
            LoadDependencies(name);
    }

    /// <summary>
    /// The loaded record when the bundle and every cached dependency are loaded; otherwise null, with the bundle's
    /// recorded error (or that of a failed dependency) in <paramref name="error"/>, and 1 in
    /// <paramref name="missingDependency"/> while a dependency is still missing.
    /// </summary>
    public static LoadedAssetBundle? GetLoadedAssetBundle(string name, out string? error, out int missingDependency)
    {
        missingDependency = 0;
        if (m_LoadErrors.TryGetValue(name, out error))
            return null;
        if (!m_LoadedAssetBundles.TryGetValue(name, out var record))
            return null;
        if (!m_DependencyCache.TryGetValue(name, out var dependencies))
            return record;
        foreach (var dependency in dependencies)
        {
            // A dependency that failed can never load: its error ends the wait of every bundle that needs it.
            if (m_LoadErrors.TryGetValue(dependency, out error))
                return null;
            if (!m_LoadedAssetBundles.ContainsKey(dependency))
            {
                missingDependency = 1;
                return null;
            }
        }
        return record;
    }

    /// <summary>The services' record of the bundle with a local file; null (with a warning) when there is none. Sets <see cref="ReadOffset"/>.</summary>
    public static BundleAssetInfo? GetBundleAssetInfo(string name)
    {
        var services = GameFrameEntry.GetModule<ResourcesModule>().bundleServices;
        var info = services?.GetAssetBundleInfo(name);
        ReadOffset = info is { IsEncrypAB: true } ? (ulong)AppSetting.BundleOffset : 0;
        if (info is null || info.LocalPath.Length == 0)
        {
            CLog.Warning(string.Format(CultureInfo.InvariantCulture, NotFoundWarning, name, ReadOffset));
            return null;
        }
        return info;
    }

    /// <summary>The bundle of the best active variant sharing the name's first part; the name itself when no variant bundle matches.</summary>
    public static string RemapVariantName(string name)
    {
        if (AssetBundleManifestObject is null)
            return name;
        var candidates = AssetBundleManifestObject.GetAllAssetBundlesWithVariant();
        var stem = name.Split('.')[0];
        var bestRank = int.MaxValue;
        var best = -1;
        for (var i = 0; i < candidates.Length; i++)
        {
            var parts = candidates[i].Split('.');
            if (parts[0] != stem)
                continue;
            var found = parts.Length > 1 ? Array.IndexOf(ActiveVariants, parts[1]) : -1;
            var rank = found < 0 ? UnmatchedVariantRank : found;
            if (rank < bestRank)
            {
                bestRank = rank;
                best = i;
            }
        }
        if (best < 0)
            return name;
        if (bestRank == UnmatchedVariantRank)
            EngineLog.Warning("Ambigious asset bundle variant chosen because there was no matching active variant: " + candidates[best]);
        return candidates[best];
    }

    /// <returns>True when the request was covered by a bundle already loaded or in flight; false when a request was made or none could be.</returns>
    private static bool LoadAssetBundleInternal(string name, bool isManifest, bool isDirect)
    {
        if (m_LoadedAssetBundles.TryGetValue(name, out var loaded))
        {
            RetainBundle(loaded);
            return true;
        }
        if (m_LoadingRequests.ContainsKey(name))
        {
            // Every request is given back once, so each one takes a reference, direct ones included.
            m_InFlightExtraRefs[name] = m_InFlightExtraRefs.GetValueOrDefault(name) + 1;
            if (isDirect && m_DependencyCache.TryGetValue(name, out var dependencies))
                foreach (var dependency in dependencies)
                    LoadAssetBundleInternal(dependency, false, false);
            return true;
        }
        m_LoadErrors.Remove(name);
        var info = GetBundleAssetInfo(name);
        if (info is null)
        {
            RecordError(name, string.Format(CultureInfo.InvariantCulture, NotFoundWarning, name, ReadOffset));
            return false;
        }
        m_LoadingRequests[name] = MakeRequest(name, info);
        return false;
    }

    private static BundleLoadRequest MakeRequest(string name, BundleAssetInfo info)
    {
        if (info.IsEncrypAB && name.StartsWith(ConfigBundlePrefix, StringComparison.Ordinal))
        {
            var services = GameFrameEntry.GetModule<ResourcesModule>().bundleServices;
            var address = !info.isInApp ? ResourceUrls.ToRequestUrl(info.LocalPath)
                : services is AssetPackBundleServices ? info.LocalPath
                : AppSetting.StreamingAssetsURL + info.ObfuscatorName;
            Detail("配置表资源加载路径：" + address);
            return new EncryptedBundleLoadRequest(address, info.RandomSeed, ListedDigest.Of(info));
        }
        Detail("资源加载路径：" + info.LocalPath);
        return AppSetting.IsDYResMode_Web
            ? new WebBundleLoadRequest(info.LocalPath, ListedDigest.Of(info))
            : new FileBundleLoadRequest(info.LocalPath, ReadOffset, ListedDigest.Of(info));
    }

    private static void LoadDependencies(string name)
    {
        var manifest = AssetBundleManifestObject;
        if (manifest is null)
        {
            EngineLog.Error(NoManifestError);
            return;
        }
        if (!m_DependencyCache.TryGetValue(name, out var dependencies))
        {
            var all = manifest.GetAllDependencies(name);
            if (all.Length == 0)
                return;
            dependencies = all.Select(RemapVariantName).ToArray();
            m_DependencyCache[name] = dependencies;
        }
        foreach (var dependency in dependencies)
        {
            Detail("加载资源包[" + name + "]的依赖资源[" + dependency + "]");
            LoadAssetBundleInternal(dependency, false, false);
        }
    }

    private static void RetainBundle(LoadedAssetBundle record)
    {
        Retain(record);
        if (!m_DependencyCache.TryGetValue(record.m_assetBundleName, out var dependencies))
            return;
        foreach (var dependency in dependencies)
            if (GetLoadedAssetBundle(dependency, out _, out _) is { } loaded)
                Retain(loaded);
    }

    private static void Retain(LoadedAssetBundle record)
    {
        record.m_ReferencedCount++;
        record.m_retrieveStartTime = LoadedAssetBundle.NotCountingDown;
        m_DelayedUnloadBundles.Remove(record);
    }

    private static void RecordError(string name, string error) => m_LoadErrors.TryAdd(name, error);
}
