using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;
using Zavire.Framework.Resources;
using Zavire.Framework.Resources.Classic;
using Zavire.Framework.Settings;

namespace Zavire.Framework.Pools;

/// <summary>
/// Templates from the classic bundles through <see cref="ResourcesModule.LoadPrefab"/>; each delivered record is held
/// until <see cref="UnloadUnused"/> gives it back. A missing template answers null.
/// </summary>
public sealed class ResourcesTemplateSource : ISceneObjectTemplateSource
{
    private readonly List<ResourcesInfo> _held = new();

    public void LoadTemplate(string name, Action<IObjectTemplate?> done)
    {
        if (AppSetting.UseNewRes)
        {
            // Incomplete: the package stack's template loads land with the package stack; until then none is found.
            CLog.Error("新资源加载的模板尚未接入：" + name);
            EngineHost.RequireCurrent().RunNextFrame(() => done(null));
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
        var done = new TaskCompletionSource<IObjectTemplate?>(TaskCreationOptions.RunContinuationsAsynchronously);
        LoadTemplate(name, t => done.TrySetResult(t));
        return done.Task;
    }

    public void UnloadUnused()
    {
        var resources = GameFrameEntry.GetModule<ResourcesModule>();
        foreach (var info in _held)
            resources.UnloadUnusedBundle(info);
        _held.Clear();
    }
}
