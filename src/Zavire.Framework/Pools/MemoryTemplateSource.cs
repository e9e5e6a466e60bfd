using Zavire.Engine;

namespace Zavire.Framework.Pools;

/// <summary>Templates held in memory by name; a load answers on the next frame, as a resource loader does.</summary>
public sealed class MemoryTemplateSource : ISceneObjectTemplateSource
{
    private readonly Dictionary<string, IObjectTemplate> _templates = new(StringComparer.Ordinal);

    public void Add(string name, IObjectTemplate template) => _templates[name] = template;

    public void LoadTemplate(string name, Action<IObjectTemplate?> done)
    {
        var template = _templates.GetValueOrDefault(name);
        EngineHost.RequireCurrent().RunNextFrame(() => done(template));
    }

    public async Task<IObjectTemplate?> LoadTemplateAsync(string name)
    {
        await EngineHost.RequireCurrent().NextFrame();
        return _templates.GetValueOrDefault(name);
    }

    public void UnloadUnused()
    {
    }
}
