/*
 * Takes one bundle from idle to loaded and back, with state deciding what a start does. Start
 * moves an idle loader to State_Loading and, unless immediate, queues it with the module;
 * LoadBundle then runs LoadFromPackage, which ends in Complete or Error. Complete registers the
 * ResourcesInfo record, and OnUnloaded later undoes this and releases the bundle.
 */
using System.Collections;
using Zavire.Engine;
using Zavire.Framework.Resources.AssetBundles;

namespace Zavire.Framework.Resources.Classic;

/// <summary>Loads one asset bundle through the bundle manager and registers its record.</summary>
public class AssetResLoader : ResLoader
{
    /// <summary>
    /// Holds the bundle between the end of the load and Complete, which passes it to the record and
    /// clears this field.
    /// </summary>
    private AssetBundle? _bundle;

    /// <summary>Never set by the system; while set, every start fails.</summary>
    protected bool _hasError;

    public override void Start(bool immediate)
    {
        base.Start(immediate);
        if (_hasError)
        {
            state = LoadState.State_Error;
            Error();
            return;
        }
        // State_Loading has no case, so starting a loader that is already loading does not queue
        // it twice.
        switch (state)
        {
            case LoadState.State_Complete:
                Complete();
                break;
            case LoadState.State_Error:
                Error();
                break;
            case LoadState.State_None:
                state = LoadState.State_Loading;
                // An immediate start changes the state but queues nothing; loading then waits for
                // a LoadBundle call.
                if (!immediate)
                    module.EnqueueLoader(this);
                break;
        }
    }

    public override void LoadBundle() => module.RoutineHost.StartRoutine(LoadFromPackage());

    public virtual IEnumerator LoadFromPackage()
    {
        if (state == LoadState.State_Error)
            yield break;
        var operation = AssetBundleManager.LoadAssetBundleAsync(bundleName);
        if (operation is null)
        {
            Error();
            yield break;
        }
        yield return operation;
        _bundle = operation.GetAssetBundle()?.m_AssetBundle;
        // A missing bundle is logged, and Complete still runs with a null bundle.
        if (_bundle is null)
            EngineLog.Error($"加载资源发生错误: bundle '{bundleName}' did not load");
        Complete();
    }

    public virtual void LoadFromEditor()
    {
    }

    public override void Complete()
    {
        // A loader that already has its record, such as one started again in State_Complete, skips
        // registration and goes straight to the base step.
        if (resInfo is null)
        {
            state = LoadState.State_Complete;
            resInfo = module.RegisterResourcesInfo(this, null, _bundle);
            resInfo.isReady = true;
            resInfo.args = args;
            resInfo.onUnloaded = OnUnloaded;
            _bundle = null;
        }
        base.Complete();
    }

    /// <summary>The record's last holder let it go: back to idle, and the bundle's references go back to the manager.</summary>
    public void OnUnloaded(ResourcesInfo info)
    {
        // Clearing the record and state first lets the next Start load again and the next Complete
        // register a new record.
        resInfo = null;
        state = LoadState.State_None;
        AssetBundleManager.UnloadAssetBundle(bundleName);
    }
}
