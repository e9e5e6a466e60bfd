/*
 * Loads templates through the module the setting selects and keeps what each callback delivers in
 * that stack's own list. LoadTemplateAsync wraps the callback form in a task. UnloadUnused gives
 * back the list of the stack selected at the time of the call, so it belongs after the templates
 * are no longer needed.
 */
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Resources;
using Zavire.Framework.Resources.Classic;
using Zavire.Framework.Resources.Packages;
using Zavire.Framework.Settings;

namespace Zavire.Framework.Pools;

/// <summary>
/// Templates from the live stack (classic bundles, or the package when <see cref="AppSetting.UseNewRes"/> is set); each
/// delivered record or handle is held until <see cref="UnloadUnused"/> gives it back. A missing template answers null.
/// </summary>
public sealed class ResourcesTemplateSource : ISceneObjectTemplateSource
{
    private readonly List<ResourcesInfo> _held = new();
    private readonly List<AssetHandle> _handles = new();

    public void LoadTemplate(string name, Action<IObjectTemplate?> done)
    {
        if (AppSetting.UseNewRes)
        {
            GameFrameEntry.GetModule<YOResourcesModule>().LoadPrefab(name, handle =>
            {
                // Held before the cast, so a handle whose main object is no Template is still
                // given back later.
                _handles.Add(handle);
                done(handle.mainObject as Template);
            });
            return;
        }
        GameFrameEntry.GetModule<ResourcesModule>().LoadPrefab(name, info =>
        {
            if (info is not null)
                _held.Add(info);
            done(info?.mainObject as Template);
        });
    }

    public Task<IObjectTemplate?> LoadTemplateAsync(string name)
    {
        // Code awaiting the task then runs outside the loader's callback rather than inside
        // TrySetResult.
        var done = new TaskCompletionSource<IObjectTemplate?>(TaskCreationOptions.RunContinuationsAsynchronously);
        LoadTemplate(name, t => done.TrySetResult(t));
        return done.Task;
    }

    public void UnloadUnused()
    {
        if (AppSetting.UseNewRes)
        {
            foreach (var handle in _handles)
                handle.Release();
            // Emptied so that the next call does not release the same handles again.
            _handles.Clear();
            GameFrameEntry.GetModule<YOResourcesModule>().UnloadUnusedAssets();
            return;
        }
        var resources = GameFrameEntry.GetModule<ResourcesModule>();
        foreach (var info in _held)
            resources.UnloadUnusedBundle(info);
        _held.Clear();
    }
}
