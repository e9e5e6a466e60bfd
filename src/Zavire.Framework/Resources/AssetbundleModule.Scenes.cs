/*
 * Loads a scene out of its bundle through one routine, LoadSceneFromBundle, run on UpdateManager.
 * The task form passes no completion callback, while the callback form does. The routine asks
 * AssetBundleManager for the level, follows its progress, resets shaders and then reports the
 * active scene.
 */
using System.Collections;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Resources.AssetBundles;
using Zavire.Framework.Resources.Classic;
using Zavire.Framework.SceneHelpers;

namespace Zavire.Framework.Resources;

public sealed partial class AssetbundleModule
{
    /// <summary>Loads the scene <paramref name="sceneName"/> (folders allowed) from its own bundle, reporting progress at frame ends.</summary>
    public Task LoadScene(string sceneName, bool isAdditive, Action<float>? cbProgress) =>
        RoutineTask.Run(UpdateManager.Instance, LoadSceneFromBundle(ResourceKeys.Scene(sceneName), ResourceKeys.FileName(sceneName), isAdditive, cbProgress, null));

    public void SynLoadScene(string sceneName, bool isAdditive, Action<string>? complete, Action<float>? cbProgress) =>
        UpdateManager.Instance.StartRoutine(LoadSceneFromBundle(ResourceKeys.Scene(sceneName), ResourceKeys.FileName(sceneName), isAdditive, cbProgress, complete));

    private IEnumerator LoadSceneFromBundle(string sceneAssetBundle, string levelName, bool isAdditive, Action<float>? cbProgress, Action<string>? complete)
    {
        var start = (float)Time.RealtimeSinceStartup;
        var operation = AssetBundleManager.LoadLevelAsync(sceneAssetBundle, levelName, isAdditive);
        // With no operation there is no wait and no progress report, yet the steps after this
        // block still run, complete included.
        if (operation is not null)
        {
            while (operation.Progress() < 1f)
            {
                yield return endOfFrame;
                cbProgress?.Invoke(operation.Progress());
                // Ends the wait even if the reported progress stays below 1; the call after the
                // loop then supplies the final 1.
                if (operation.IsDone())
                    break;
            }
            cbProgress?.Invoke(1f);
        }
        Utils.ResetShader(null);
        EngineLog.Info($"Finished loading scene {levelName} in {(float)Time.RealtimeSinceStartup - start} seconds");
        // Read after the load, so complete receives the active scene's name, which need not be
        // levelName.
        var active = EngineHost.RequireCurrent().Scenes.ActiveScene.Name;
        EngineLog.Info("当前场景 " + active);
        complete?.Invoke(active);
    }
}
