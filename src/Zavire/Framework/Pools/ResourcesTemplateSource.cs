using Zavire.Engine;
using Zavire.Framework.Settings;

namespace Zavire.Framework.Pools;

/// <summary>Templates from the resource layer: the package stack when <see cref="AppSetting.UseNewRes"/> is set, else the classic bundles.</summary>
// Incomplete: filled in when the resource modules land; until then no template can be found and every load answers null.
public sealed class ResourcesTemplateSource : ISceneObjectTemplateSource
{
    public void LoadTemplate(string name, Action<IObjectTemplate?> done) => EngineHost.RequireCurrent().RunNextFrame(() => done(null));

    public Task<IObjectTemplate?> LoadTemplateAsync(string name) => Task.FromResult<IObjectTemplate?>(null);

    public void UnloadUnused()
    {
    }
}
