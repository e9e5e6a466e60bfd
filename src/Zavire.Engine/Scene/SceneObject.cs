namespace Zavire.Engine;

/// <summary>A named object in a scene: an active flag, a transform in the parent tree and a list of components.</summary>
public sealed class SceneObject : EngineObject
{
    private readonly List<Component> _components = new(2);
    private bool _activeSelf = true;

    /// <summary>Creates a root object in the running host's active scene.</summary>
    public SceneObject(string name = "New Object") : this(name, new Transform())
    {
    }

    private SceneObject(string name, Transform transform) : base(name)
    {
        Host = EngineHost.RequireCurrent();
        Transform = transform;
        Attach(transform);
        Scene = Host.Scenes.ActiveScene;
        Scene.AddRoot(this);
        IsActiveInHierarchy = true;
    }

    /// <summary>Creates a root object whose transform is of the given kind (the UI uses a rectangle transform).</summary>
    public static SceneObject Create<TTransform>(string name) where TTransform : Transform, new() => new(name, new TTransform());

    public EngineHost Host { get; }

    public Transform Transform { get; }

    /// <summary>The scene whose root list holds this object's root.</summary>
    public Scene Scene { get; internal set; }

    public bool IsActiveSelf => _activeSelf;

    /// <summary>Active itself and every ancestor active.</summary>
    public bool IsActiveInHierarchy { get; internal set; }

    /// <summary>Kept across single scene loads.</summary>
    public bool IsPersistent => Scene == Host.Scenes.PersistentScene;

    /// <summary>Free-form tag the game may use for grouping.</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>Layer number for cameras and raycasts (0 default, 5 UI).</summary>
    public int Layer { get; set; }

    public IReadOnlyList<Component> Components => _components;

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed)
            return;
        _activeSelf = active;
        Host.Lifecycle.RefreshActive(this);
    }

    /// <summary>Adds a component; it wakes at once when this object is active in the hierarchy.</summary>
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Adds a component made elsewhere (templates create them by registered type name).</summary>
    public Component AddComponent(Component component)
    {
        if (IsDestroyed)
            throw new InvalidOperationException($"Cannot add a component to the destroyed object '{Name}'.");
        if (component is Transform)
            throw new InvalidOperationException("An object has exactly one transform.");
        Attach(component);
        Host.Lifecycle.OnComponentAdded(component);
        return component;
    }

    private void Attach(Component component)
    {
        component.SceneObject = this;
        component.Name = Name;
        _components.Add(component);
    }

    internal void DetachComponent(Component component) => _components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed)
                return t;
        return null;
    }

    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component) where T : class
    {
        component = GetComponent<T>();
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed)
                list.Add(t);
        return list;
    }

    /// <summary>Depth-first search of this object and its descendants.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !IsActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !IsActiveInHierarchy)
            return;
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed)
                into.Add(t);
        foreach (var child in Transform.Children)
            child.SceneObject.CollectInChildren(into, includeInactive);
    }

    /// <summary>This object's component or the nearest ancestor's.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (!includeInactive && !t.SceneObject.IsActiveInHierarchy)
                continue;
            var found = t.SceneObject.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>Calls the method of that name on every component that has one (taking one text, or nothing).</summary>
    /// <returns>How many components received it.</returns>
    public int SendMessage(string methodName, string? argument = null) => MessageDelivery.Deliver(this, methodName, argument);

    /// <summary>Finds an active object by name, or by a slash path from a root ("Canvas/Panel/Button").</summary>
    public static SceneObject? Find(string nameOrPath) => EngineHost.RequireCurrent().Scenes.Find(nameOrPath);

    /// <summary>The first active object whose <see cref="Tag"/> is <paramref name="tag"/>, or null.</summary>
    public static SceneObject? FindWithTag(string tag) => EngineHost.RequireCurrent().Scenes.FindWithTag(tag);

    /// <summary>Destroys the object (or component) at the end of the current frame.</summary>
    public static void Destroy(EngineObject? obj) => EngineHost.Current?.Lifecycle.DestroyDeferred(obj);

    /// <summary>Destroys the object (or component) now.</summary>
    public static void DestroyImmediate(EngineObject? obj) => EngineHost.Current?.Lifecycle.DestroyNow(obj);

    /// <summary>Keeps a root object across single scene loads.</summary>
    public static void KeepAcrossLoads(SceneObject obj) => obj.Host.Scenes.MakePersistent(obj);

    /// <summary>Path from the root, names joined by '/'.</summary>
    public string Path => Transform.Parent is null ? Name : Transform.Parent.SceneObject.Path + "/" + Name;
}
