/*
 * Declares the contract for creating, finding and destroying object pools, each identified by an
 * object class together with a name. Most operations come in two forms: a generic one that yields
 * a typed IObjectPool, and one taking a Type that yields ObjectPoolBase, for callers that learn
 * the class only at run time. A pool is created first, then looked up or used directly through the
 * returned object, and finally destroyed by its key or by the pool itself.
 */
namespace Zavire.Framework.Pools;

/// <summary>The named pools of reusable objects, keyed by the object class and the pool name. Main thread only.</summary>
public interface IObjectPoolManager
{
    /// <summary>
    /// Counts pools, not the objects in them; a pool's own Count gives those.
    /// </summary>
    int Count { get; }

    bool HasObjectPool<T>() where T : ObjectBase;

    bool HasObjectPool<T>(string name) where T : ObjectBase;

    /// <summary>
    /// The compiler can't check here that the type derives from ObjectBase, as the generic form's
    /// constraint does, so the caller must see to it.
    /// </summary>
    bool HasObjectPool(Type objectType);

    bool HasObjectPool(Type objectType, string name);

    /// <summary>
    /// The result is nullable, unlike that of the creators, so a caller must handle the case of no
    /// pool.
    /// </summary>
    IObjectPool<T>? GetObjectPool<T>() where T : ObjectBase;

    IObjectPool<T>? GetObjectPool<T>(string name) where T : ObjectBase;

    ObjectPoolBase? GetObjectPool(Type objectType);

    ObjectPoolBase? GetObjectPool(Type objectType, string name);

    ObjectPoolBase[] GetAllObjectPools();

    ObjectPoolBase[] GetAllObjectPools(bool sort);

    /// <summary>
    /// Whether an object in use may be spawned again is fixed by the choice between the single and
    /// multi creators, because AllowMultiSpawn has no setter on the pool; neither has Name.
    /// Capacity, ExpireTime and Priority can still be changed later, and AutoReleaseInterval can be
    /// set only there, as no creator takes it.
    /// </summary>
    IObjectPool<T> CreateSingleSpawnObjectPool<T>() where T : ObjectBase;
    IObjectPool<T> CreateSingleSpawnObjectPool<T>(string name) where T : ObjectBase;
    /// <summary>
    /// The argument's type alone separates this from the next overload: 60 sets the capacity, 60f
    /// the expire time.
    /// </summary>
    IObjectPool<T> CreateSingleSpawnObjectPool<T>(int capacity) where T : ObjectBase;
    IObjectPool<T> CreateSingleSpawnObjectPool<T>(float expireTime) where T : ObjectBase;
    IObjectPool<T> CreateSingleSpawnObjectPool<T>(string name, int capacity) where T : ObjectBase;
    IObjectPool<T> CreateSingleSpawnObjectPool<T>(string name, float expireTime) where T : ObjectBase;
    IObjectPool<T> CreateSingleSpawnObjectPool<T>(int capacity, float expireTime) where T : ObjectBase;
    /// <summary>
    /// Two integers land here: (10, 5) means capacity 10 and priority 5. Write (10, 5f) for an
    /// expire time of 5, or (10f, 5) for expire time 10 with priority 5.
    /// </summary>
    IObjectPool<T> CreateSingleSpawnObjectPool<T>(int capacity, int priority) where T : ObjectBase;
    IObjectPool<T> CreateSingleSpawnObjectPool<T>(float expireTime, int priority) where T : ObjectBase;
    IObjectPool<T> CreateSingleSpawnObjectPool<T>(string name, int capacity, float expireTime) where T : ObjectBase;
    /// <summary>
    /// With a name, a third integer is a priority: ("a", 10, 60) gives priority 60, while ("a", 10,
    /// 60f) gives an expire time of 60.
    /// </summary>
    IObjectPool<T> CreateSingleSpawnObjectPool<T>(string name, int capacity, int priority) where T : ObjectBase;
    IObjectPool<T> CreateSingleSpawnObjectPool<T>(string name, float expireTime, int priority) where T : ObjectBase;
    /// <summary>
    /// Without a name, three integers fit only this overload: in (10, 60, 5) the 60 is converted to
    /// a float expire time and 5 is the priority.
    /// </summary>
    IObjectPool<T> CreateSingleSpawnObjectPool<T>(int capacity, float expireTime, int priority) where T : ObjectBase;
    IObjectPool<T> CreateSingleSpawnObjectPool<T>(string name, int capacity, float expireTime, int priority) where T : ObjectBase;
    /// <summary>
    /// From here the object class is a run-time argument and the result is the untyped base; the
    /// int and float rules of the generic creators apply unchanged to the arguments after it.
    /// </summary>
    ObjectPoolBase CreateSingleSpawnObjectPool(Type objectType);
    ObjectPoolBase CreateSingleSpawnObjectPool(Type objectType, string name);
    ObjectPoolBase CreateSingleSpawnObjectPool(Type objectType, int capacity);
    ObjectPoolBase CreateSingleSpawnObjectPool(Type objectType, float expireTime);
    ObjectPoolBase CreateSingleSpawnObjectPool(Type objectType, string name, int capacity);
    ObjectPoolBase CreateSingleSpawnObjectPool(Type objectType, string name, float expireTime);
    ObjectPoolBase CreateSingleSpawnObjectPool(Type objectType, int capacity, float expireTime);
    ObjectPoolBase CreateSingleSpawnObjectPool(Type objectType, int capacity, int priority);
    ObjectPoolBase CreateSingleSpawnObjectPool(Type objectType, float expireTime, int priority);
    ObjectPoolBase CreateSingleSpawnObjectPool(Type objectType, string name, int capacity, float expireTime);
    ObjectPoolBase CreateSingleSpawnObjectPool(Type objectType, string name, int capacity, int priority);
    ObjectPoolBase CreateSingleSpawnObjectPool(Type objectType, string name, float expireTime, int priority);
    ObjectPoolBase CreateSingleSpawnObjectPool(Type objectType, int capacity, float expireTime, int priority);
    ObjectPoolBase CreateSingleSpawnObjectPool(Type objectType, string name, int capacity, float expireTime, int priority);
    /// <summary>
    /// The multi-spawn creators repeat the single-spawn argument lists one for one, so switching a
    /// call between the two families keeps its arguments' meaning.
    /// </summary>
    IObjectPool<T> CreateMultiSpawnObjectPool<T>() where T : ObjectBase;
    IObjectPool<T> CreateMultiSpawnObjectPool<T>(string name) where T : ObjectBase;
    IObjectPool<T> CreateMultiSpawnObjectPool<T>(int capacity) where T : ObjectBase;
    IObjectPool<T> CreateMultiSpawnObjectPool<T>(float expireTime) where T : ObjectBase;
    IObjectPool<T> CreateMultiSpawnObjectPool<T>(string name, int capacity) where T : ObjectBase;
    IObjectPool<T> CreateMultiSpawnObjectPool<T>(string name, float expireTime) where T : ObjectBase;
    IObjectPool<T> CreateMultiSpawnObjectPool<T>(int capacity, float expireTime) where T : ObjectBase;
    IObjectPool<T> CreateMultiSpawnObjectPool<T>(int capacity, int priority) where T : ObjectBase;
    IObjectPool<T> CreateMultiSpawnObjectPool<T>(float expireTime, int priority) where T : ObjectBase;
    IObjectPool<T> CreateMultiSpawnObjectPool<T>(string name, int capacity, float expireTime) where T : ObjectBase;
    IObjectPool<T> CreateMultiSpawnObjectPool<T>(string name, int capacity, int priority) where T : ObjectBase;
    IObjectPool<T> CreateMultiSpawnObjectPool<T>(string name, float expireTime, int priority) where T : ObjectBase;
    IObjectPool<T> CreateMultiSpawnObjectPool<T>(int capacity, float expireTime, int priority) where T : ObjectBase;
    IObjectPool<T> CreateMultiSpawnObjectPool<T>(string name, int capacity, float expireTime, int priority) where T : ObjectBase;
    ObjectPoolBase CreateMultiSpawnObjectPool(Type objectType);
    ObjectPoolBase CreateMultiSpawnObjectPool(Type objectType, string name);
    ObjectPoolBase CreateMultiSpawnObjectPool(Type objectType, int capacity);
    ObjectPoolBase CreateMultiSpawnObjectPool(Type objectType, float expireTime);
    ObjectPoolBase CreateMultiSpawnObjectPool(Type objectType, string name, int capacity);
    ObjectPoolBase CreateMultiSpawnObjectPool(Type objectType, string name, float expireTime);
    ObjectPoolBase CreateMultiSpawnObjectPool(Type objectType, int capacity, float expireTime);
    ObjectPoolBase CreateMultiSpawnObjectPool(Type objectType, int capacity, int priority);
    ObjectPoolBase CreateMultiSpawnObjectPool(Type objectType, float expireTime, int priority);
    ObjectPoolBase CreateMultiSpawnObjectPool(Type objectType, string name, int capacity, float expireTime);
    ObjectPoolBase CreateMultiSpawnObjectPool(Type objectType, string name, int capacity, int priority);
    ObjectPoolBase CreateMultiSpawnObjectPool(Type objectType, string name, float expireTime, int priority);
    ObjectPoolBase CreateMultiSpawnObjectPool(Type objectType, int capacity, float expireTime, int priority);
    ObjectPoolBase CreateMultiSpawnObjectPool(Type objectType, string name, int capacity, float expireTime, int priority);

    bool DestroyObjectPool<T>() where T : ObjectBase;

    bool DestroyObjectPool<T>(string name) where T : ObjectBase;

    /// <summary>
    /// Takes the pool object in place of its key. A bare null argument doesn't compile, since it
    /// fits both this overload and the one taking a name.
    /// </summary>
    bool DestroyObjectPool<T>(IObjectPool<T> objectPool) where T : ObjectBase;

    bool DestroyObjectPool(Type objectType);

    bool DestroyObjectPool(Type objectType, string name);

    bool DestroyObjectPool(ObjectPoolBase objectPool);

    /// <summary>
    /// Takes no key, so it addresses the manager's pools as a whole; to release from a single pool,
    /// or to limit how many objects go, call Release on that pool.
    /// </summary>
    void Release();

    void ReleaseAllUnused();
}
