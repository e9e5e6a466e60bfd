using System.Collections;
using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.Logging;

namespace Zavire.Game.Screens.Toolkit.Async;

/// <summary>Shows the pooled object of a path that code gives it, and gives it back on <see cref="Recycle"/>.</summary>
public sealed class AsyncNodlet : Component, IAsyncObj
{
    public string assetPath = "";

    private Action<SceneObject>? _onSpawned;
    private SceneObject? _spawnedObject;
    private AsyncAssetLoadRequest? _loadRequest;
    private Routine? _waitRoutine;

    public SceneObject? spawnedObject => _spawnedObject;

    /// <summary>With the path already shown the callback waits for the next placement.</summary>
    public void Setup(string path, Action<SceneObject>? onSpawned)
    {
        _onSpawned = onSpawned;
        Setup(path);
    }

    public void Setup(string path)
    {
        var lower = (path ?? "").ToLowerInvariant();
        if (lower == assetPath)
            return;
        Recycle();
        assetPath = lower;
        Load();
    }

    /// <summary>Gives the object back; a pending wait stops too, so no object arrives after the holder let go.</summary>
    public void Recycle()
    {
        StopWait();
        if (_spawnedObject is null)
            return;
        AsyncPrefabAssetPool.Instance.RecycleObject(assetPath, _spawnedObject);
        _spawnedObject = null;
        assetPath = "";
    }

    private void Load()
    {
        if (assetPath.Length == 0)
        {
            CLog.Error(AsyncAssetLoadRequest.EmptyPathError);
            return;
        }
        if (_spawnedObject is not null)
            return;
        var pool = AsyncPrefabAssetPool.Instance;
        if (pool.GetObject(assetPath) is { } obj)
        {
            Place(obj);
            return;
        }
        _loadRequest = pool.GetLoadRequest(assetPath);
        StopWait();
        _waitRoutine = StartRoutine(WaitAndPlace(_loadRequest));
    }

    private IEnumerator WaitAndPlace(AsyncAssetLoadRequest request)
    {
        while (!request.IsDone)
            yield return null;
        _waitRoutine = null;
        if (AsyncPrefabAssetPool.Instance.GetObject(request.assetPath) is { } obj)
            Place(obj);
    }

    private void Place(SceneObject obj)
    {
        _spawnedObject = obj;
        AsyncPlacement.Place(obj, this, Transform, Vector3.Zero, Quaternion.Identity, Vector3.One);
        var callback = _onSpawned;
        _onSpawned = null;
        callback?.Invoke(obj);
    }

    private void StopWait()
    {
        StopRoutine(_waitRoutine);
        _waitRoutine = null;
    }
}
