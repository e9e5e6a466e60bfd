using System.Collections;
using Zavire.Engine;
using Zavire.Framework.Resources.AssetBundles;
using Zavire.Framework.SceneHelpers;

namespace Zavire.Framework.Resources.Classic;

/// <summary>Loads a scene bundle and the scene in it, with progress; every request loads the scene again.</summary>
public class SceneLoader : ResLoader
{
    private readonly WaitEndOfFrame endOfFrame = WaitEndOfFrame.Instance;

    /// <summary>The scene's name inside its bundle.</summary>
    public string sceneName = "";

    public bool isAdditive;

    public override void Start(bool immediate)
    {
        base.Start(immediate);
        state = LoadState.State_Loading;
        module.EnqueueLoader(this);
    }

    // The scene's routine runs on the bundle manager's object, which outlives the scene it replaces.
    public override void LoadBundle() => module.BundleManager.StartRoutine(LoadFromPackage());

    public virtual IEnumerator LoadFromPackage()
    {
        if (state == LoadState.State_Error)
            yield break;
        var start = Time.RealtimeSinceStartup;
        var operation = AssetBundleManager.LoadLevelAsync(bundleName, sceneName, isAdditive);
        if (operation is null)
        {
            Error();
            yield break;
        }
        if (operation.Progress() < 1f)
        {
            do
            {
                yield return endOfFrame;
                onProgress?.Invoke(operation.Progress());
            }
            while (!operation.IsDone() && operation.Progress() < 1f);
        }
        onProgress?.Invoke(1f);
        Utils.ResetShader(null);
        EngineLog.Info($"Finished loading scene {sceneName} in {(float)(Time.RealtimeSinceStartup - start)} seconds");
        EngineLog.Info("当前场景 " + EngineHost.RequireCurrent().Scenes.ActiveScene.Name);
        // A scene whose bundle failed ends like a finished one in the log, but its callers see the failure in the state.
        if (IsLoaded(sceneName))
            Complete();
        else
        {
            state = LoadState.State_Error;
            Error();
        }
    }

    private static bool IsLoaded(string name)
    {
        foreach (var scene in EngineHost.RequireCurrent().Scenes.LoadedScenes)
            if (scene.Name == name)
                return true;
        return false;
    }

    public override void Complete()
    {
        state = LoadState.State_Complete;
        base.Complete();
    }
}
