/*
 * Turns changes in activity, enabled state and destruction into component callbacks, each run
 * under a catch that logs the exception so the rest go on. OnComponentAdded files a component in
 * the per-frame lists its type needs and queues its Start; RefreshActive and RefreshEnabled later
 * lead to Activate or Deactivate. The update passes skip components whose Start has not been
 * called, so RunStarts has to come before them. DestroyDeferred only queues, ApplyDeferredDestroys
 * empties the queue, and DestroyNow acts at once; destroyed components leave null slots that are
 * removed once no walk is running.
 */
namespace Zavire.Engine;

/// <summary>Calls the components' lifecycle methods in the documented order and applies deferred destroys.</summary>
internal sealed class Lifecycle
{
    private readonly EngineHost _host;
    private readonly List<Component?> _updates = new();
    private readonly List<Component?> _lateUpdates = new();
    private readonly List<Component?> _fixedUpdates = new();
    private List<Component> _pendingStart = new();
    /// <summary>
    /// Empty outside RunStarts, which swaps it with the pending list.
    /// </summary>
    private List<Component> _startBatch = new();
    private readonly List<EngineObject> _pendingDestroy = new();
    private readonly List<Component> _all = new();
    private bool _needsCompaction;
    /// <summary>
    /// Number of Walk calls on the stack; the update lists may be shortened only while it is 0.
    /// </summary>
    private int _walking;
    // The components and children of each object an activity change walks, copied because the callbacks may add or
    // remove either: one pair of lists per nesting level (a callback that changes another object's activity goes one
    // level deeper), kept, so showing or hiding a tree allocates nothing once the lists have grown.
    private readonly List<List<Component>> _componentSnapshots = new();
    private readonly List<List<Transform>> _childSnapshots = new();
    /// <summary>
    /// Number of Propagate calls on the stack, which is also the index of the snapshot pair the
    /// next call takes.
    /// </summary>
    private int _propagating;

    public Lifecycle(EngineHost host) => _host = host;

    /// <summary>
    /// Still includes destroyed components until the next compaction.
    /// </summary>
    public int ComponentCount => _all.Count;

    public void OnComponentAdded(Component component)
    {
        _all.Add(component);
        var overrides = LifecycleOverrides.Of(component.GetType());
        if (overrides.Update) _updates.Add(component);
        if (overrides.LateUpdate) _lateUpdates.Add(component);
        if (overrides.FixedUpdate) _fixedUpdates.Add(component);
        _pendingStart.Add(component);
        // On an active object Awake and OnEnable run inside this call; otherwise they wait until
        // Propagate activates the object.
        if (component.SceneObject.IsActiveInHierarchy)
            Activate(component);
    }

    /// <summary>
    /// Awake runs once and even for a disabled component, while OnEnable needs Enabled as well.
    /// Both flags are set before their callback, so a callback that leads back here does not run it
    /// twice.
    /// </summary>
    private void Activate(Component c)
    {
        if (!c.Awoken)
        {
            c.Awoken = true;
            Guard(c, static x => x.Awake());
            if (c.IsDestroyed)
                return;
        }
        // Checked after Awake because Awake may have disabled the component or deactivated its
        // object.
        if (c.Enabled && !c.EnabledCalled && c.SceneObject.IsActiveInHierarchy)
        {
            c.EnabledCalled = true;
            Guard(c, static x => x.OnEnable());
        }
    }

    private void Deactivate(Component c)
    {
        if (c.EnabledCalled)
        {
            c.EnabledCalled = false;
            Guard(c, static x => x.OnDisable());
        }
    }

    /// <summary>
    /// Disabling through here calls OnDisable but leaves routines running, unlike deactivating the
    /// object.
    /// </summary>
    public void RefreshEnabled(Component c)
    {
        if (c.IsDestroyed || c is Transform)
            return;
        if (c.Enabled && c.SceneObject.IsActiveInHierarchy)
            Activate(c);
        else
            Deactivate(c);
    }

    /// <summary>Recomputes the hierarchy activity below <paramref name="obj"/> and calls enable/disable where it changed.</summary>
    public void RefreshActive(SceneObject obj)
    {
        // A root object has no parent and counts as having an active one.
        var parentActive = obj.Transform.Parent?.SceneObject.IsActiveInHierarchy ?? true;
        Propagate(obj, parentActive);
    }

    private void Propagate(SceneObject obj, bool parentActive)
    {
        var depth = _propagating++;
        if (depth == _componentSnapshots.Count)
        {
            _componentSnapshots.Add(new List<Component>());
            _childSnapshots.Add(new List<Transform>());
        }
        var components = _componentSnapshots[depth];
        var children = _childSnapshots[depth];
        try
        {
            var active = parentActive && obj.IsActiveSelf && !obj.IsDestroyed;
            if (active != obj.IsActiveInHierarchy)
            {
                // Set before the callbacks, because Activate reads it before calling OnEnable.
                obj.IsActiveInHierarchy = active;
                components.AddRange(obj.Components);
                for (var i = 0; i < components.Count; i++)
                {
                    var c = components[i];
                    if (c is Transform || c.IsDestroyed)
                        continue;
                    if (active)
                        Activate(c);
                    else
                        Deactivate(c);
                }
                // Follows the OnDisable calls, so routines they start on this object are stopped
                // too.
                if (!active)
                    _host.Routines.StopOwnedBy(obj);
            }
            // Children are visited even when this object did not change, and each compares its own
            // state. A child with IsActiveSelf false stays inactive under an active parent, so it
            // gets no callbacks.
            children.AddRange(obj.Transform.Children);
            for (var i = 0; i < children.Count; i++)
                Propagate(children[i].SceneObject, active);
        }
        finally
        {
            // Cleared, so the kept lists hold on to no object.
            components.Clear();
            children.Clear();
            _propagating--;
        }
    }

    public void RunStarts()
    {
        if (_pendingStart.Count == 0)
            return;
        // Swap in the empty list: components added by a Start wait for the next frame, and nothing is copied.
        (_startBatch, _pendingStart) = (_pendingStart, _startBatch);
        foreach (var c in _startBatch)
        {
            if (c.IsDestroyed)
                continue;
            if (!c.IsActiveAndEnabled || !c.Awoken)
            {
                // Not ready yet, so it is tried again on the next call. A component on an inactive
                // object stays queued this way until the object is activated.
                _pendingStart.Add(c);
                continue;
            }
            c.Started = true;
            Guard(c, static x => x.Start());
        }
        _startBatch.Clear();
    }

    public void RunUpdates() => Walk(_updates, static c => c.Update());

    public void RunLateUpdates() => Walk(_lateUpdates, static c => c.LateUpdate());

    public void RunFixedUpdates() => Walk(_fixedUpdates, static c => c.FixedUpdate());

    private void Walk(List<Component?> list, Action<Component> call)
    {
        // Components added during the walk land past this count and wait for the next pass. With 5
        // entries at the start, a sixth added by the second is not visited.
        var count = list.Count;
        _walking++;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var c = list[i];
                // Checked at each slot, since an earlier call in the same walk may have destroyed,
                // disabled or deactivated this component.
                if (c is null || !c.Started || !c.IsActiveAndEnabled)
                    continue;
                try
                {
                    call(c);
                }
                catch (Exception ex)
                {
                    _host.Log.Exception(ex, c.ToString());
                }
            }
        }
        finally
        {
            _walking--;
        }
    }

    /// <summary>
    /// Reaches disabled and inactive components too, as long as they were awoken. The copy lets
    /// callbacks add components without breaking the loop.
    /// </summary>
    public void Broadcast(Action<Component> call)
    {
        foreach (var c in _all.ToArray())
        {
            if (c.IsDestroyed || c is Transform || !c.Awoken)
                continue;
            Guard(c, call);
        }
    }

    public void DestroyDeferred(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed || _pendingDestroy.Contains(obj))
            return;
        _pendingDestroy.Add(obj);
    }

    public void ApplyDeferredDestroys()
    {
        // OnDisable and OnDestroy may queue further destroys, so batches are taken until none is
        // left. An object queued along with its parent may already be destroyed by its turn, and
        // DestroyNow then skips it.
        while (_pendingDestroy.Count > 0)
        {
            var batch = _pendingDestroy.ToArray();
            _pendingDestroy.Clear();
            foreach (var obj in batch)
                DestroyNow(obj);
        }
        // A quit from inside an update lands here mid-walk: the walk's indices must stay valid until it ends.
        if (_needsCompaction && _walking == 0)
        {
            _updates.RemoveAll(c => c is null || c.IsDestroyed);
            _lateUpdates.RemoveAll(c => c is null || c.IsDestroyed);
            _fixedUpdates.RemoveAll(c => c is null || c.IsDestroyed);
            _all.RemoveAll(c => c.IsDestroyed);
            _needsCompaction = false;
        }
    }

    public void DestroyNow(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed)
            return;
        switch (obj)
        {
            case SceneObject so:
                DestroyObject(so, detach: true);
                break;
            // A Transform cannot go alone: destroying it destroys its whole object.
            case Transform t:
                DestroyObject(t.SceneObject, detach: true);
                break;
            case Component c:
                DestroyComponent(c);
                c.SceneObject.DetachComponent(c);
                break;
            default:
                // Marked before Dispose, so a Dispose that asks for the same destroy again returns
                // at once.
                obj.IsDestroyed = true;
                (obj as IDisposable)?.Dispose();
                break;
        }
    }

    /// <summary>
    /// Works depth first, so children get their callbacks before their parent's components. Only
    /// the top object is detached, since the objects below it go with their parent.
    /// </summary>
    private void DestroyObject(SceneObject so, bool detach)
    {
        if (so.IsDestroyed)
            return;
        foreach (var child in so.Transform.Children.ToArray())
            DestroyObject(child.SceneObject, detach: false);
        foreach (var c in so.Components.ToArray())
            if (c is not Transform)
                DestroyComponent(c);
        _host.Routines.StopOwnedBy(so);
        if (detach)
            so.Transform.DetachFromParentForDestroy();
        // Set after the callbacks, so the components' OnDisable and OnDestroy still find the
        // object not marked as destroyed.
        so.IsActiveInHierarchy = false;
        so.Transform.IsDestroyed = true;
        so.IsDestroyed = true;
    }

    private void DestroyComponent(Component c)
    {
        if (c.IsDestroyed)
            return;
        if (c.EnabledCalled)
        {
            c.EnabledCalled = false;
            Guard(c, static x => x.OnDisable());
        }
        // A component whose object was never active was never awoken and gets no OnDestroy.
        if (c.Awoken)
            Guard(c, static x => x.OnDestroy());
        _host.Routines.StopOwnedBy(c);
        c.IsDestroyed = true;
        _needsCompaction = true;
        // Null the update slots now: the lists may be mid-walk.
        NullOut(_updates, c);
        NullOut(_lateUpdates, c);
        NullOut(_fixedUpdates, c);
    }

    private static void NullOut(List<Component?> list, Component c)
    {
        var i = list.IndexOf(c);
        // The index is -1 when the type does not override that method, as it was then never
        // listed.
        if (i >= 0)
            list[i] = null;
    }

    // The calls are static lambdas, made once: a method group of the component would be a new delegate every call.
    private void Guard(Component c, Action<Component> call)
    {
        // A throwing callback counts as done: after a failed Awake, OnEnable and Start still
        // follow.
        try
        {
            call(c);
        }
        catch (Exception ex)
        {
            _host.Log.Exception(ex, c.ToString());
        }
    }
}
