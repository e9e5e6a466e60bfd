using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;

namespace Zavire.Framework.UI;

/// <summary>The outlet name table of an object, for code that is not a <see cref="UIObject"/>.</summary>
public sealed class OutletObjects : IDisposable
{
    private string? ownerName;
    private readonly Dictionary<string, SceneObject?> objectMap = new(StringComparer.Ordinal);

    /// <exception cref="GameFrameworkException">The outlet list names one entry twice.</exception>
    public OutletObjects(SceneObject? obj)
    {
        if (obj is null)
            return;
        ownerName = obj.Name;
        if (obj.GetComponent<IUIoutlet>() is null)
        {
            CLog.Warning("[" + ownerName + "]对象未挂载Outlet组件");
            return;
        }
        foreach (var (name, found) in UIObject.ReadOutlets(obj, ownerName))
            objectMap[name] = found;
    }

    /// <summary>The object under <paramref name="name"/>; an absent name logs a warning.</summary>
    public SceneObject? GetSceneling(string name)
    {
        if (objectMap.TryGetValue(name, out var obj))
            return obj;
        CLog.Warning("在[" + ownerName + "]未找到Sceneling对象,请在UIOutlet中设置:" + name);
        return null;
    }

    public T? GetComponen<T>(string name) where T : class => GetSceneling(name)?.GetComponent<T>();

    public void Dispose()
    {
        ownerName = "";
        objectMap.Clear();
    }
}
