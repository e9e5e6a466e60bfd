using Zavire.Engine;

namespace Zavire.Game.Screens.Toolkit.Async;

/// <summary>
/// Loaded templates and free instances per path, on the inactive object "AsyncNodletPool" of the current scene, so parked
/// instances are hidden. Goes with its scene; the next use makes a new, empty pool.
/// </summary>
public sealed class AsyncPrefabAssetPool : Component
{
    /// <summary>Free instances kept per path; more are destroyed so a burst of effects does not stay in memory.</summary>
    public const int MaxFreePerPath = 16;

    private static AsyncPrefabAssetPool? s_instance;

    private readonly Dictionary<string, AsyncAssetLoadRequest> _loadRequests = new(StringComparer.Ordinal);
    private readonly Dictionary<string, IObjectTemplate> _templates = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Stack<SceneObject>> _freeObjects = new(StringComparer.Ordinal);

    static AsyncPrefabAssetPool() => StaticResets.Register(() => s_instance = null);

    public static AsyncPrefabAssetPool Instance
    {
        get
        {
            if (!s_instance.IsAlive())
            {
                var holder = new SceneObject("AsyncNodletPool");
                holder.SetActive(false);
                s_instance = holder.AddComponent<AsyncPrefabAssetPool>();
            }
            return s_instance;
        }
    }

    public AsyncAssetLoadRequest GetLoadRequest(string path)
    {
        if (!_loadRequests.TryGetValue(path, out var request))
        {
            request = new AsyncAssetLoadRequest(path, this);
            _loadRequests[path] = request;
        }
        return request;
    }

    public void AddTemplate(string path, IObjectTemplate template)
    {
        _templates.TryAdd(path, template);
        if (!_freeObjects.ContainsKey(path))
            _freeObjects[path] = new Stack<SceneObject>();
    }

    /// <summary>A free or new instance; null while the path's template has not loaded.</summary>
    public SceneObject? GetObject(string path)
    {
        if (!_freeObjects.TryGetValue(path, out var free))
            return null;
        while (free.Count > 0)
        {
            var obj = free.Pop();
            if (obj.IsAlive())
                return obj;
        }
        return _templates[path].Instantiate();
    }

    public void RecycleObject(string path, SceneObject obj)
    {
        if (_freeObjects.Count == 0)
            return;
        if (!_freeObjects.TryGetValue(path, out var free))
            _freeObjects[path] = free = new Stack<SceneObject>();
        if (free.Count >= MaxFreePerPath)
        {
            SceneObject.Destroy(obj);
            return;
        }
        free.Push(obj);
        obj.Transform.SetParent(Transform, worldPositionStays: true);
    }

    public int FreeCount(string path) => _freeObjects.TryGetValue(path, out var free) ? free.Count : 0;

    public int LoadCount => _loadRequests.Count;
}
