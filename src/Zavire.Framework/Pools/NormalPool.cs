using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;

namespace Zavire.Framework.Pools;

/// <summary>
/// Reuses scene objects built from templates, by exact template name, through one single-spawn object pool. A spawn
/// takes a free object or builds one from the template source; callbacks are called in the order of the requests,
/// a failed load answering null. Main thread only.
/// </summary>
public sealed class NormalPool
{
    private readonly ISceneObjectTemplateSource _templates;
    private readonly Dictionary<string, IObjectTemplate> _templateCache = new(StringComparer.Ordinal);
    private readonly Queue<SpawnRequest> _requests = new();
    private IObjectPool<PooledSceneObject>? _objectPool;
    private Transform? _root;
    private string _name = "";
    private bool _cacheTemplates;
    private bool _delivering;

    /// <param name="templates">Where templates come from; the resource layer when null.</param>
    public NormalPool(ISceneObjectTemplateSource? templates = null) => _templates = templates ?? new ResourcesTemplateSource();

    /// <summary>The underlying pool, or null before <see cref="CreateObjectPool"/> and after <see cref="DestroyObjectPool"/>.</summary>
    public IObjectPool<PooledSceneObject>? ObjectPool => _objectPool;

    /// <summary>Where returned objects are parked; null for the scene root.</summary>
    public Transform? Root => _root.IsAlive() ? _root : null;

    /// <summary>
    /// Creates the single-spawn object pool with the capacity and <paramref name="expireTime"/> (seconds, also the
    /// auto-release interval); returned objects are parked under <paramref name="root"/>; with <paramref name="cacheTemplates"/>
    /// each loaded template is kept and later instances are built from it.
    /// </summary>
    public void CreateObjectPool(string name, int capacity, float expireTime, Transform? root, bool cacheTemplates)
    {
        var manager = GameFrameEntry.GetModule<ObjectPoolManager>();
        _name = name;
        _root = root;
        _cacheTemplates = cacheTemplates;
        _objectPool = manager.CreateSingleSpawnObjectPool<PooledSceneObject>(name);
        _objectPool.AutoReleaseInterval = expireTime;
        _objectPool.Capacity = capacity;
        _objectPool.ExpireTime = expireTime;
        _objectPool.Priority = 0;
        _templateCache.Clear();
    }

    /// <summary>
    /// Hands an active object of the template to <paramref name="callback"/>: a free one at once, inside this call, when no
    /// earlier request still waits; else a new one once its template has loaded. A template that cannot be loaded is
    /// logged and answers null.
    /// </summary>
    public void Spawn(string templateName, Action<SceneObject?>? callback)
    {
        var request = new SpawnRequest(callback);
        _requests.Enqueue(request);
        var key = PoolKey(templateName);
        if (TakeFree(key) is { } free)
        {
            request.Complete(free);
            Deliver();
            return;
        }
        if (_cacheTemplates && _templateCache.TryGetValue(key, out var cached))
        {
            request.Complete(Build(templateName, key, cached));
            Deliver();
            return;
        }
        _templates.LoadTemplate(templateName, template =>
        {
            if (template is not null && _cacheTemplates)
                _templateCache.TryAdd(key, template);
            request.Complete(Build(templateName, key, template));
            Deliver();
        });
    }

    /// <summary>A free object of the template or a new one; null when the template cannot be loaded. Never uses the template cache.</summary>
    public async Task<SceneObject?> Spawn(string templateName)
    {
        var key = PoolKey(templateName);
        if (TakeFree(key) is { } free)
            return free;
        return Build(templateName, key, await _templates.LoadTemplateAsync(templateName));
    }

    // Template paths reach the pool in mixed case ("ui/MainMenu/items/…" and "ui/mainmenu/items/…"); the resources are one.
    private static string PoolKey(string templateName) => templateName.ToLowerInvariant();

    /// <summary>Returns an object from <see cref="Spawn(string, Action{SceneObject})"/>: it is parked inactive under the root and may be destroyed later.</summary>
    /// <exception cref="GameFrameworkException">The object is null, or not from this pool.</exception>
    public void UnSpawn(SceneObject sceneObject)
    {
        if (sceneObject is null)
            throw new GameFrameworkException("Target is invalid.");
        if (_objectPool is null)
            throw new GameFrameworkException("Object pool is invalid.");
        _objectPool.Unspawn((object)sceneObject);
    }

    /// <summary>Destroys the pool with every pooled object, the root's object, and lets the templates go.</summary>
    public void DestroyObjectPool()
    {
        GameFrameEntry.HaveModule<ObjectPoolManager>()?.DestroyObjectPool<PooledSceneObject>(_name);
        _objectPool = null;
        if (_root.IsAlive())
            SceneObject.Destroy(_root.SceneObject);
        _root = null;
        _templates.UnloadUnused();
        _templateCache.Clear();
    }

    // A parked object can be destroyed from outside (a scene change takes a root-less pool's objects with it): such
    // entries are dropped rather than handed out.
    private SceneObject? TakeFree(string templateName)
    {
        while (_objectPool?.Spawn(templateName) is { } free)
        {
            if (free.Target is SceneObject obj && obj.IsAlive())
                return obj;
            _objectPool.Unspawn(free);
            _objectPool.Release(0, static (candidates, _, _) =>
                new LinkedList<PooledSceneObject>(candidates.Where(c => !((SceneObject)c.Target).IsAlive())));
        }
        return null;
    }

    private SceneObject? Build(string templateName, string key, IObjectTemplate? template)
    {
        SceneObject? instance = null;
        try
        {
            instance = template?.Instantiate();
        }
        catch (Exception ex) when (ex is not GameFrameworkException)
        {
            EngineLog.Exception(ex, $"NormalPool '{_name}': template '{templateName}'");
        }
        if (instance is null)
        {
            CLog.Error($"NormalPool '{_name}': template '{templateName}' could not be loaded");
            return null;
        }
        if (_objectPool is null)
        {
            // The pool was destroyed while the template loaded: nobody would ever return the object.
            SceneObject.Destroy(instance);
            return null;
        }
        _objectPool.Register(new PooledSceneObject(key, instance, _root), true);
        return instance;
    }

    // Requests answer in the order they were made, whichever load finishes first.
    private void Deliver()
    {
        if (_delivering)
            return;
        _delivering = true;
        try
        {
            while (_requests.TryPeek(out var head) && head.IsDone)
                _requests.Dequeue().Callback?.Invoke(head.Result);
        }
        finally
        {
            _delivering = false;
        }
    }

    private sealed class SpawnRequest(Action<SceneObject?>? callback)
    {
        public Action<SceneObject?>? Callback { get; } = callback;

        public bool IsDone { get; private set; }

        public SceneObject? Result { get; private set; }

        public void Complete(SceneObject? result)
        {
            IsDone = true;
            Result = result;
        }
    }
}
