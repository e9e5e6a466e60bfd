using Zavire.Engine;

namespace Zavire.Game.Screens.Toolkit.Outlets;

/// <summary>The named parts of a scene-object template, found by name instead of by path.</summary>
public sealed class ModelOutlet : Component
{
    public List<ModelOutletInfo> OutletInfos = new();

    private Dictionary<string, Transform?>? _byName;

    /// <summary>Built at the first lookup in list order (a repeated name keeps its first node); later list changes are not seen.</summary>
    public Dictionary<string, Transform?> dicOutletInfo
    {
        get
        {
            if (_byName is null)
            {
                _byName = new Dictionary<string, Transform?>(OutletInfos.Count);
                foreach (var info in OutletInfos)
                    _byName.TryAdd(info.NodeName, info.transform);
            }
            return _byName;
        }
    }

    public Transform? GetNode(string name) => dicOutletInfo.GetValueOrDefault(name);

    public TComp? GetComponent<TComp>(string name) where TComp : class => GetNode(name)?.SceneObject.GetComponent<TComp>();
}
