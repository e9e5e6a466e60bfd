using Zavire.Engine;

namespace Zavire.Framework.Pools;

/// <summary>A scene object built from a template, kept by <see cref="NormalPool"/> under the template's name.</summary>
public sealed class PooledSceneObject : ObjectBase
{
    private readonly Transform? _root;
    private Transform? _lastParent;

    public PooledSceneObject(string name, SceneObject target, Transform? root) : base(name, target) => _root = root;

    /// <summary>Back under the parent it had when it was returned, local values kept, and active.</summary>
    public override void OnSpawn()
    {
        if (Target is not SceneObject obj)
            return;
        if (_lastParent.IsAlive())
            obj.Transform.SetParent(_lastParent, worldPositionStays: false);
        obj.SetActive(true);
    }

    /// <summary>Remembers the parent, deactivates the object and parks it under the pool's root, local values kept.</summary>
    public override void OnUnspawn()
    {
        if (Target is not SceneObject obj)
            return;
        _lastParent = obj.Transform.Parent;
        obj.SetActive(false);
        obj.Transform.SetParent(_root.IsAlive() ? _root : null, worldPositionStays: false);
    }

    public override void Release() => SceneObject.Destroy((SceneObject)Target);
}
