namespace Zavire.Engine;

/// <summary>Scenes by name. A scene is built by a registered builder (code, or a scene asset from a bundle).</summary>
public sealed class SceneManager
{
    private readonly EngineHost _host;
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private readonly List<Scene> _loaded = new();
    private readonly List<string> _buildOrder = new();

    internal SceneManager(EngineHost host)
    {
        _host = host;
        PersistentScene = new Scene("KeptAcrossLoads");
        ActiveScene = new Scene("Empty");
        _loaded.Add(ActiveScene);
    }

    /// <summary>Where new root objects go.</summary>
    public Scene ActiveScene { get; private set; }

    /// <summary>Holds the objects kept across loads.</summary>
    public Scene PersistentScene { get; }

    public IReadOnlyList<Scene> LoadedScenes => _loaded;

    /// <summary>Raised after a scene has been built.</summary>
    public event Action<Scene, LoadSceneMode>? SceneLoaded;

    /// <summary>Registers (or replaces) the builder of a scene. A name registered again keeps its first build index.</summary>
    public void Register(string name, Action<Scene> build)
    {
        if (!_buildOrder.Contains(name))
            _buildOrder.Add(name);
        _builders[name] = build;
    }

    /// <summary>Scenes given a build index so far, including those whose builder was since forgotten.</summary>
    public int BuildSceneCount => _buildOrder.Count;

    /// <summary>
    /// A scene's place in registration order; -1 for a name never registered. It stays the scene's for the host's life, also
    /// after <see cref="Unregister"/>, so that a place once named names the same scene.
    /// </summary>
    public int BuildIndexOf(string name) => _buildOrder.IndexOf(name);

    /// <summary>Scaled seconds when the last scene was loaded.</summary>
    public double LastLoadTime { get; private set; }

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    /// <summary>Forgets a scene's builder (its bundle was closed); loaded copies stay.</summary>
    public bool Unregister(string name) => _builders.Remove(name);

    /// <summary>Loads a scene now. Unknown names log an error and return null; a builder that throws is logged and leaves what it built.</summary>
    public Scene? Load(string name, LoadSceneMode mode = LoadSceneMode.Single) => Load(name, mode, out _);

    private Scene? Load(string name, LoadSceneMode mode, out bool built)
    {
        built = false;
        if (!_builders.TryGetValue(name, out var build))
        {
            _host.Log.Error($"Scene '{name}' is not registered.");
            return null;
        }
        if (mode == LoadSceneMode.Single)
        {
            foreach (var scene in _loaded.ToArray())
                Unload(scene);
            // Unloading the last scene leaves an empty stand-in; the new scene takes its place.
            _loaded.RemoveAll(static s => s.RootObjects.Count == 0);
        }
        var loaded = new Scene(name, BuildIndexOf(name));
        _loaded.Add(loaded);
        var previous = ActiveScene;
        ActiveScene = loaded;
        try
        {
            build(loaded);
            built = true;
        }
        catch (Exception ex)
        {
            _host.Log.Error($"Scene '{name}' failed to build: {ex}");
        }
        if (mode == LoadSceneMode.Additive)
            ActiveScene = previous.IsLoaded ? previous : loaded;
        LastLoadTime = _host.Clock.Time;
        SceneLoaded?.Invoke(loaded, mode);
        return loaded;
    }

    /// <summary>
    /// Loads a scene on a later frame; the operation's progress reaches 1 when it is built. While its
    /// <see cref="SceneLoadOperation.AllowSceneActivation"/> is off it holds at 0.9. It fails when the builder throws.
    /// </summary>
    public SceneLoadOperation LoadAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var op = new SceneLoadOperation();
        if (!_builders.ContainsKey(name))
        {
            _host.Log.Error($"Scene '{name}' is not registered.");
            op.Complete(succeeded: false);
            return op;
        }
        op.Progress = 0.1f;
        _host.RunNextFrame(() =>
        {
            op.Progress = SceneLoadOperation.ReadyToActivate;
            ActivateWhenAllowed(op, name, mode);
        });
        return op;
    }

    private void ActivateWhenAllowed(SceneLoadOperation op, string name, LoadSceneMode mode)
    {
        if (!op.AllowSceneActivation)
        {
            _host.RunNextFrame(() => ActivateWhenAllowed(op, name, mode));
            return;
        }
        Load(name, mode, out var built);
        op.Complete(built);
    }

    /// <summary>Destroys every object of the scene now.</summary>
    public void Unload(Scene scene)
    {
        if (scene == PersistentScene || !scene.IsLoaded)
            return;
        foreach (var root in scene.RootObjects.ToArray())
            _host.Lifecycle.DestroyNow(root);
        scene.IsLoaded = false;
        _loaded.Remove(scene);
        if (ActiveScene == scene)
        {
            ActiveScene = _loaded.Count > 0 ? _loaded[^1] : new Scene("Empty");
            if (!_loaded.Contains(ActiveScene))
                _loaded.Add(ActiveScene);
        }
    }

    public Scene? GetLoaded(string name) => _loaded.FirstOrDefault(s => s.Name == name);

    internal void MakePersistent(SceneObject obj)
    {
        var root = obj.Transform.Root.SceneObject;
        if (root.Scene == PersistentScene)
            return;
        root.Scene.RemoveRoot(root);
        PersistentScene.AddRoot(root);
        root.Transform.SetSceneDown(PersistentScene);
    }

    /// <summary>Every root object of every loaded scene, the persistent ones last.</summary>
    public IEnumerable<SceneObject> AllRoots()
    {
        foreach (var scene in _loaded)
            foreach (var root in scene.RootObjects)
                yield return root;
        foreach (var root in PersistentScene.RootObjects)
            yield return root;
    }

    internal SceneObject? Find(string nameOrPath)
    {
        if (nameOrPath.Contains('/'))
        {
            var slash = nameOrPath.IndexOf('/');
            var rootName = nameOrPath[..slash];
            foreach (var root in AllRoots())
            {
                if (root.Name != rootName || !root.IsActiveInHierarchy)
                    continue;
                var found = root.Transform.Find(nameOrPath[(slash + 1)..]);
                if (found is not null && found.SceneObject.IsActiveInHierarchy)
                    return found.SceneObject;
            }
            return null;
        }
        return FindByName(nameOrPath, activeOnly: true);
    }

    /// <summary>The first active object with that tag, depth first over the roots; null when none has it.</summary>
    internal SceneObject? FindWithTag(string tag)
    {
        foreach (var root in AllRoots())
        {
            var found = FindWithTag(root.Transform, tag);
            if (found is not null)
                return found;
        }
        return null;
    }

    private static SceneObject? FindWithTag(Transform t, string tag)
    {
        if (!t.SceneObject.IsActiveInHierarchy)
            return null;
        if (t.SceneObject.Tag == tag)
            return t.SceneObject;
        foreach (var child in t.Children)
        {
            var found = FindWithTag(child, tag);
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>Finds an object by name, inactive ones included.</summary>
    public SceneObject? FindIncludingInactive(string name) => FindByName(name, activeOnly: false);

    private SceneObject? FindByName(string name, bool activeOnly)
    {
        foreach (var root in AllRoots())
        {
            var found = FindByName(root.Transform, name, activeOnly);
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>Depth first; an inactive object hides its whole subtree when <paramref name="activeOnly"/>.</summary>
    private static SceneObject? FindByName(Transform t, string name, bool activeOnly)
    {
        if (activeOnly && !t.SceneObject.IsActiveInHierarchy)
            return null;
        if (t.SceneObject.Name == name)
            return t.SceneObject;
        foreach (var child in t.Children)
        {
            var found = FindByName(child, name, activeOnly);
            if (found is not null)
                return found;
        }
        return null;
    }
}
