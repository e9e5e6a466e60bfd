/*
 * Borrows an instance from AsyncPrefabAssetPool when enabled and returns it when disabled. If the
 * pool has one ready it is placed at once; otherwise a routine polls the path's shared load
 * request and asks the pool again when that is done. LoadPath keys both the borrowing and the
 * return, so it must not change while an object is shown.
 */
using System.Collections;
using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.Logging;

namespace Zavire.Game.Screens.Toolkit.Async;

/// <summary>
/// Shows the pooled object of <see cref="LoadPath"/> (usually a particle effect) under a child "node" while enabled, and gives
/// it back when disabled; can sort the effect's emitters just above the canvas that holds it.
/// </summary>
public sealed class AsyncEffectNode : Component
{
    public bool KeepOriTransProp = true;
    public Vector3 OriLocalPos;
    public Quaternion OriLocalRotation = Quaternion.Identity;
    public Vector3 OriLocalScale = Vector3.One;
    public string LoadPath = "";
    public bool IsRelativeOrder;

    private SceneObject? _effectObject;
    private SceneObject? _nodeHolder;
    private Routine? _wait;

    public SceneObject? effectObject => _effectObject;

    protected override void OnEnable()
    {
        if (!_nodeHolder.IsAlive())
        {
            _nodeHolder = new SceneObject("node");
            _nodeHolder.Transform.SetParent(Transform, worldPositionStays: false);
        }
        Load();
    }

    protected override void OnDisable()
    {
        // Nothing is held while a load is still pending; the wait runs on and deals with its
        // instance itself.
        if (_effectObject is null)
            return;
        AsyncPrefabAssetPool.Instance.RecycleObject(LoadPath, _effectObject);
        _effectObject = null;
    }

    private void Load()
    {
        if (string.IsNullOrEmpty(LoadPath))
        {
            CLog.Error(AsyncAssetLoadRequest.EmptyPathError);
            return;
        }
        var pool = AsyncPrefabAssetPool.Instance;
        if (pool.GetObject(LoadPath) is { } obj)
        {
            Place(obj);
            return;
        }
        StopRoutine(_wait);
        _wait = SceneObject.Host.Routines.Start(WaitAndPlace(pool.GetLoadRequest(LoadPath)));
    }

    // Runs unowned so that it sees the load end after the node was disabled, and parks the late instance.
    private IEnumerator WaitAndPlace(AsyncAssetLoadRequest request)
    {
        while (!request.IsDone)
            yield return null;
        _wait = null;
        if (IsDestroyed || AsyncPrefabAssetPool.Instance.GetObject(LoadPath) is not { } obj)
            yield break;
        // A node that is disabled or already filled sends the instance back, so it holds at most
        // one object.
        if (IsActiveAndEnabled && _effectObject is null)
            Place(obj);
        else
            AsyncPrefabAssetPool.Instance.RecycleObject(LoadPath, obj);
    }

    private void Place(SceneObject obj)
    {
        _effectObject = obj;
        // Without KeepOriTransProp the effect sits at the origin of "node", unrotated and at scale
        // 1.
        var (position, rotation, scale) = KeepOriTransProp
            ? (OriLocalPos, OriLocalRotation, OriLocalScale)
            : (Vector3.Zero, Quaternion.Identity, Vector3.One);
        AsyncPlacement.Place(obj, this, _nodeHolder!.Transform, position, rotation, scale);
        if (IsRelativeOrder)
            SortParticles(obj);
    }

    private static void SortParticles(SceneObject effect)
    {
        // The search climbs from the effect itself, so it finds the canvas only after Place has
        // parented the effect.
        if (effect.GetComponentInParent<Canvas>() is not { } canvas)
            return;
        var emitters = effect.GetComponentsInChildren<Engine.Effects.ParticleEmitter>();
        for (var i = 0; i < emitters.Count; i++)
        {
            // The index gives each emitter its own order: a canvas at 10 with three emitters
            // yields 11, 12 and 13.
            emitters[i].SortingOrder = canvas.SortingOrder + i + 1;
            emitters[i].SortingLayerName = canvas.SortingLayerName;
        }
    }
}
