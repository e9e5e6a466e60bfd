/*
 * Runs the manager's per-frame work and builds a debug snapshot of its tables. Each frame first
 * turns finished requests into loaded records or errors, then updates the running operations, then
 * counts down the delayed unloads. That order lets an operation see a bundle, or its error, in the
 * frame it lands. The tables are static and shared with the loading and release methods, which
 * fill the requests and the countdown list.
 */
using System.Globalization;
using Zavire.Engine;
using Zavire.Framework.Resources.Packages;

namespace Zavire.Framework.Resources.AssetBundles;

public sealed partial class AssetBundleManager
{
    /// <summary>What the manager holds now: each loaded bundle with its count and dependencies.</summary>
    public static DebugReport GetDebugReport()
    {
        var report = new DebugReport
        {
            FrameCount = (int)EngineHost.RequireCurrent().Clock.FrameCount,
            BundleCount = m_LoadedAssetBundles.Count,
        };
        foreach (var record in m_LoadedAssetBundles.Values)
        {
            var info = new DebugProviderInfo
            {
                BundleName = record.m_assetBundleName,
                SpawnTime = record.m_SpawnTime.ToString(CultureInfo.InvariantCulture),
                RefCount = record.m_ReferencedCount,
            };
            if (m_DependencyCache.TryGetValue(record.m_assetBundleName, out var dependencies))
            {
                info.DependCount = dependencies.Length;
                foreach (var dependency in dependencies)
                {
                    // Null also covers a dependency still in flight or one whose own cached
                    // dependencies are missing, so Fail can appear without a recorded error.
                    var loaded = GetLoadedAssetBundle(dependency, out _, out _);
                    info.DependBundleInfos.Add(loaded is null
                        ? new DependBundle { BundleName = dependency, Status = (int)ProviderBase.EStatus.Fail }
                        : new DependBundle { BundleName = dependency, RefCount = loaded.m_ReferencedCount });
                }
            }
            report.ProviderInfos.Add(info);
        }
        return report;
    }

    protected override void Update()
    {
        var clock = SceneObject.Host.Clock;
        LandFinishedRequests((float)clock.RealtimeSinceStartup);
        for (var i = 0; i < m_RunningOperations.Count;)
        {
            // The index moves on only when the operation stays, because RemoveAt shifts the next
            // one into this slot.
            if (m_RunningOperations[i].Update())
                i++;
            else
                m_RunningOperations.RemoveAt(i);
        }
        ProcessDelayedUnloads(clock.DeltaTime);
    }

    private static void LandFinishedRequests(float now)
    {
        List<string>? finished = null;
        foreach (var (name, request) in m_LoadingRequests)
        {
            if (!request.IsDone())
                continue;
            var isLoaded = m_LoadedAssetBundles.ContainsKey(name);
            if (!isLoaded && !request.FirstAssetDecoded())
                continue;
            var bundle = request.m_assetBundle;
            if (bundle is null)
            {
                // With a bundle of that name already loaded, an empty result is dropped silently;
                // otherwise the error recorded here ends the wait of its operations.
                if (!isLoaded)
                {
                    RecordError(name, string.Format(CultureInfo.InvariantCulture, InvalidBundleError, name));
                    BundleLoadFailed?.Invoke(name);
                }
            }
            else if (!isLoaded)
            {
                var record = new LoadedAssetBundle(bundle, name, now);
                // Adds the references taken while the request was in flight: three loads of one
                // name before it lands add 2, since the first made the request.
                record.m_ReferencedCount += m_InFlightExtraRefs.GetValueOrDefault(name);
                m_LoadedAssetBundles[name] = record;
            }
            else
                bundle.Unload(true);
            m_InFlightExtraRefs.Remove(name);
            (finished ??= new()).Add(name);
        }
        if (finished is null)
            return;
        foreach (var name in finished)
            m_LoadingRequests.Remove(name);
    }

    private void ProcessDelayedUnloads(float deltaTime)
    {
        m_DueUnloadBundles.Clear();
        for (var i = m_DelayedUnloadBundles.Count - 1; i >= 0; i--)
        {
            var record = m_DelayedUnloadBundles[i];
            // Scaled time drives the countdown: with 0.5 left and a step of 0.5 the record reaches
            // 0 and is due. Retaining a record takes it off this list.
            record.m_retrieveStartTime -= deltaTime;
            if (record.m_retrieveStartTime <= 0)
                m_DueUnloadBundles.Add(record);
        }
        foreach (var record in m_DueUnloadBundles)
        {
            record.m_AssetBundle.Unload(true);
            // The entry is removed only while it still holds this record, so a newer one under the
            // same name stays.
            if (m_LoadedAssetBundles.TryGetValue(record.m_assetBundleName, out var current) && current == record)
                m_LoadedAssetBundles.Remove(record.m_assetBundleName);
            Detail(record.m_assetBundleName + " has been unloaded successfully");
            m_DelayedUnloadBundles.Remove(record);
        }
    }
}
