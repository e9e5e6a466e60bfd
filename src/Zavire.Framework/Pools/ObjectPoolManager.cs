/*
 * Keeps a registry of object pools under a key built from the pooled class and the pool name, and
 * passes frame updates, release passes and shutdown on to them. The many create overloads only
 * fill in defaults and end in one of two private creators: a generic one, and a reflective one for
 * a type known only at run time. Lookups and destroys rebuild the same key, so a pool is found
 * only by the exact class and name it was created with. The registry and the cached update array
 * must change together: adding or removing a pool drops the array, and the next update rebuilds
 * it.
 */
using Zavire.Framework.Kernel;

namespace Zavire.Framework.Pools;

/// <summary>
/// The framework module (priority 70) that keeps the object pools, updates them every frame and releases them in
/// priority order. Pools are keyed by full name ("{class full name}.{name}"). Main thread only.
/// </summary>
public sealed class ObjectPoolManager : GameFrameModule, IObjectPoolManager
{
    /// <summary>
    /// With this default the count of objects can never exceed the capacity, so a pool made without
    /// a capacity is not trimmed for size.
    /// </summary>
    public const int DefaultCapacity = int.MaxValue;

    /// <summary>Seconds; this value means that objects never expire.</summary>
    public const float DefaultExpireTime = float.MaxValue;

    /// <summary>
    /// Pools are released from the lowest priority up, so among pools with priorities -1, 0 and 5 a
    /// default pool comes after the first and before the last.
    /// </summary>
    public const int DefaultPriority = 0;

    /// <summary>
    /// Keys compare ordinally, so names differing only in case are separate pools: class
    /// Game.Bullet with the names "Small" and "small" gives the keys "Game.Bullet.Small" and
    /// "Game.Bullet.small". Single-spawn and multi-spawn pools share this one registry.
    /// </summary>
    private readonly Dictionary<string, ObjectPoolBase> _objectPools = new(StringComparer.Ordinal);
    /// <summary>
    /// Snapshot of the registry for Update; null means it is out of date. Code that adds or removes
    /// a pool must reset it, or a new pool would get no updates and a destroyed one would keep
    /// getting them.
    /// </summary>
    private ObjectPoolBase[]? _walkOrder;

    /// <summary>
    /// Ranks this module among the framework's modules; it has no bearing on the priorities of the
    /// pools kept here.
    /// </summary>
    public override int Priority => ModulePriority.ObjectPoolPriority;

    /// <summary>
    /// Counts pools, not the objects inside them.
    /// </summary>
    public int Count => _objectPools.Count;

    /// <summary>
    /// The arguments are ignored: pools are configured one by one as they are created, so there is
    /// nothing to read here.
    /// </summary>
    public override void Init(object?[]? args) => CompleteInit();

    public override void Start()
    {
    }

    /// <summary>
    /// Pools are updated in registry order, not by priority. The loop keeps the array it started
    /// with even if the field is reset meanwhile: a pool created during the walk gets its first
    /// update next frame, while one destroyed during the walk is still in the array being walked.
    /// </summary>
    public override void Update(float elapse, float realElapse)
    {
        // A pool's release may destroy objects whose owners drop pools in turn: walk a copy, made again only after
        // the set of pools changed, so a resting frame allocates nothing.
        foreach (var pool in _walkOrder ??= _objectPools.Values.ToArray())
            pool.Update(elapse, realElapse);
    }

    public override void Shutdown()
    {
        // Walks a copy because releasing objects can run code that creates or destroys pools, and
        // adding to the registry while enumerating it would throw. Registry order applies here,
        // not priority order.
        foreach (var pool in _objectPools.Values.ToArray())
            pool.Shutdown();
        // Cleared only after the loop, so pools can still be looked up while they are being shut
        // down; InternalDestroyObjectPool does the reverse and removes the pool first.
        _objectPools.Clear();
        _walkOrder = null;
        initialized = false;
    }

    /// <summary>
    /// Matches the exact class T: a pool created for a subclass of T has another key and is not
    /// found. This form asks only about the unnamed pool.
    /// </summary>
    public bool HasObjectPool<T>() where T : ObjectBase => _objectPools.ContainsKey(TypeFullName.Of(typeof(T)));

    public bool HasObjectPool<T>(string name) where T : ObjectBase => _objectPools.ContainsKey(TypeFullName.Of(typeof(T), name));

    /// <summary>
    /// The check is looser than in GetObjectPool: a type that does not derive from ObjectBase
    /// simply answers false, since no pool can exist for it, while a null type throws.
    /// </summary>
    public bool HasObjectPool(Type objectType) => _objectPools.ContainsKey(TypeFullName.Of(CheckType(objectType, derived: false)));

    public bool HasObjectPool(Type objectType, string name) =>
        _objectPools.ContainsKey(TypeFullName.Of(CheckType(objectType, derived: false), name));

    public IObjectPool<T>? GetObjectPool<T>() where T : ObjectBase => GetObjectPool<T>("");

    /// <summary>
    /// Answers null when no such pool is registered, so callers must check the result; nothing is
    /// created on demand.
    /// </summary>
    public IObjectPool<T>? GetObjectPool<T>(string name) where T : ObjectBase =>
        _objectPools.GetValueOrDefault(TypeFullName.Of(typeof(T), name)) as IObjectPool<T>;

    public ObjectPoolBase? GetObjectPool(Type objectType) => GetObjectPool(objectType, "");

    /// <summary>
    /// Throws for a null type or one not derived from ObjectBase, and answers null only when the
    /// type is valid but has no pool of that name.
    /// </summary>
    public ObjectPoolBase? GetObjectPool(Type objectType, string name) =>
        _objectPools.GetValueOrDefault(TypeFullName.Of(CheckType(objectType, derived: true), name));

    /// <summary>Every pool, in registry order.</summary>
    public ObjectPoolBase[] GetAllObjectPools() => _objectPools.Values.ToArray();

    /// <summary>Every pool; with <paramref name="sort"/>, lowest <see cref="ObjectPoolBase.Priority"/> first.</summary>
    public ObjectPoolBase[] GetAllObjectPools(bool sort) =>
        sort ? _objectPools.Values.OrderBy(p => p.Priority).ToArray() : GetAllObjectPools();

    /// <summary>
    /// This overload and those below differ only in which values they leave to the defaults; an
    /// omitted name becomes the empty one, so each class can have just one unnamed pool. The final
    /// false makes the pool single-spawn.
    /// </summary>
    public IObjectPool<T> CreateSingleSpawnObjectPool<T>() where T : ObjectBase => InternalCreateObjectPool<T>("", DefaultCapacity, DefaultExpireTime, DefaultPriority, false);
    public IObjectPool<T> CreateSingleSpawnObjectPool<T>(string name) where T : ObjectBase => InternalCreateObjectPool<T>(name, DefaultCapacity, DefaultExpireTime, DefaultPriority, false);
    /// <summary>
    /// A lone number is read by its type: 60 picks this overload and sets the capacity, while 60f
    /// picks the next one and sets the expiry time in seconds.
    /// </summary>
    public IObjectPool<T> CreateSingleSpawnObjectPool<T>(int capacity) where T : ObjectBase => InternalCreateObjectPool<T>("", capacity, DefaultExpireTime, DefaultPriority, false);
    public IObjectPool<T> CreateSingleSpawnObjectPool<T>(float expireTime) where T : ObjectBase => InternalCreateObjectPool<T>("", DefaultCapacity, expireTime, DefaultPriority, false);
    public IObjectPool<T> CreateSingleSpawnObjectPool<T>(string name, int capacity) where T : ObjectBase => InternalCreateObjectPool<T>(name, capacity, DefaultExpireTime, DefaultPriority, false);
    public IObjectPool<T> CreateSingleSpawnObjectPool<T>(string name, float expireTime) where T : ObjectBase => InternalCreateObjectPool<T>(name, DefaultCapacity, expireTime, DefaultPriority, false);
    public IObjectPool<T> CreateSingleSpawnObjectPool<T>(int capacity, float expireTime) where T : ObjectBase => InternalCreateObjectPool<T>("", capacity, expireTime, DefaultPriority, false);
    /// <summary>
    /// Two ints mean capacity and priority. A call with (10, 60) therefore gives priority 60 and
    /// objects that never expire; (10, 60f) is needed for an expiry of 60 seconds.
    /// </summary>
    public IObjectPool<T> CreateSingleSpawnObjectPool<T>(int capacity, int priority) where T : ObjectBase => InternalCreateObjectPool<T>("", capacity, DefaultExpireTime, priority, false);
    public IObjectPool<T> CreateSingleSpawnObjectPool<T>(float expireTime, int priority) where T : ObjectBase => InternalCreateObjectPool<T>("", DefaultCapacity, expireTime, priority, false);
    public IObjectPool<T> CreateSingleSpawnObjectPool<T>(string name, int capacity, float expireTime) where T : ObjectBase => InternalCreateObjectPool<T>(name, capacity, expireTime, DefaultPriority, false);
    /// <summary>
    /// The same rule holds after a name: an int in last place is the priority, and only a float is
    /// taken as the expiry time.
    /// </summary>
    public IObjectPool<T> CreateSingleSpawnObjectPool<T>(string name, int capacity, int priority) where T : ObjectBase => InternalCreateObjectPool<T>(name, capacity, DefaultExpireTime, priority, false);
    public IObjectPool<T> CreateSingleSpawnObjectPool<T>(string name, float expireTime, int priority) where T : ObjectBase => InternalCreateObjectPool<T>(name, DefaultCapacity, expireTime, priority, false);
    public IObjectPool<T> CreateSingleSpawnObjectPool<T>(int capacity, float expireTime, int priority) where T : ObjectBase => InternalCreateObjectPool<T>("", capacity, expireTime, priority, false);
    public IObjectPool<T> CreateSingleSpawnObjectPool<T>(string name, int capacity, float expireTime, int priority) where T : ObjectBase => InternalCreateObjectPool<T>(name, capacity, expireTime, priority, false);
    /// <summary>
    /// From here the pooled class is given as a Type, for callers that know it only at run time.
    /// The result is the untyped base, and a type not derived from ObjectBase is refused with an
    /// exception instead of by the compiler.
    /// </summary>
    public ObjectPoolBase CreateSingleSpawnObjectPool(Type objectType) => InternalCreateObjectPool(objectType, "", DefaultCapacity, DefaultExpireTime, DefaultPriority, false);
    public ObjectPoolBase CreateSingleSpawnObjectPool(Type objectType, string name) => InternalCreateObjectPool(objectType, name, DefaultCapacity, DefaultExpireTime, DefaultPriority, false);
    public ObjectPoolBase CreateSingleSpawnObjectPool(Type objectType, int capacity) => InternalCreateObjectPool(objectType, "", capacity, DefaultExpireTime, DefaultPriority, false);
    public ObjectPoolBase CreateSingleSpawnObjectPool(Type objectType, float expireTime) => InternalCreateObjectPool(objectType, "", DefaultCapacity, expireTime, DefaultPriority, false);
    public ObjectPoolBase CreateSingleSpawnObjectPool(Type objectType, string name, int capacity) => InternalCreateObjectPool(objectType, name, capacity, DefaultExpireTime, DefaultPriority, false);
    public ObjectPoolBase CreateSingleSpawnObjectPool(Type objectType, string name, float expireTime) => InternalCreateObjectPool(objectType, name, DefaultCapacity, expireTime, DefaultPriority, false);
    public ObjectPoolBase CreateSingleSpawnObjectPool(Type objectType, int capacity, float expireTime) => InternalCreateObjectPool(objectType, "", capacity, expireTime, DefaultPriority, false);
    public ObjectPoolBase CreateSingleSpawnObjectPool(Type objectType, int capacity, int priority) => InternalCreateObjectPool(objectType, "", capacity, DefaultExpireTime, priority, false);
    public ObjectPoolBase CreateSingleSpawnObjectPool(Type objectType, float expireTime, int priority) => InternalCreateObjectPool(objectType, "", DefaultCapacity, expireTime, priority, false);
    public ObjectPoolBase CreateSingleSpawnObjectPool(Type objectType, string name, int capacity, float expireTime) => InternalCreateObjectPool(objectType, name, capacity, expireTime, DefaultPriority, false);
    public ObjectPoolBase CreateSingleSpawnObjectPool(Type objectType, string name, int capacity, int priority) => InternalCreateObjectPool(objectType, name, capacity, DefaultExpireTime, priority, false);
    public ObjectPoolBase CreateSingleSpawnObjectPool(Type objectType, string name, float expireTime, int priority) => InternalCreateObjectPool(objectType, name, DefaultCapacity, expireTime, priority, false);
    public ObjectPoolBase CreateSingleSpawnObjectPool(Type objectType, int capacity, float expireTime, int priority) => InternalCreateObjectPool(objectType, "", capacity, expireTime, priority, false);
    public ObjectPoolBase CreateSingleSpawnObjectPool(Type objectType, string name, int capacity, float expireTime, int priority) => InternalCreateObjectPool(objectType, name, capacity, expireTime, priority, false);
    /// <summary>
    /// The multi-spawn overloads mirror the single-spawn ones, with true as the last argument. The
    /// spawn mode is not part of the key, so creating a multi-spawn pool throws if a single-spawn
    /// pool of the same class and name exists.
    /// </summary>
    public IObjectPool<T> CreateMultiSpawnObjectPool<T>() where T : ObjectBase => InternalCreateObjectPool<T>("", DefaultCapacity, DefaultExpireTime, DefaultPriority, true);
    public IObjectPool<T> CreateMultiSpawnObjectPool<T>(string name) where T : ObjectBase => InternalCreateObjectPool<T>(name, DefaultCapacity, DefaultExpireTime, DefaultPriority, true);
    public IObjectPool<T> CreateMultiSpawnObjectPool<T>(int capacity) where T : ObjectBase => InternalCreateObjectPool<T>("", capacity, DefaultExpireTime, DefaultPriority, true);
    public IObjectPool<T> CreateMultiSpawnObjectPool<T>(float expireTime) where T : ObjectBase => InternalCreateObjectPool<T>("", DefaultCapacity, expireTime, DefaultPriority, true);
    public IObjectPool<T> CreateMultiSpawnObjectPool<T>(string name, int capacity) where T : ObjectBase => InternalCreateObjectPool<T>(name, capacity, DefaultExpireTime, DefaultPriority, true);
    public IObjectPool<T> CreateMultiSpawnObjectPool<T>(string name, float expireTime) where T : ObjectBase => InternalCreateObjectPool<T>(name, DefaultCapacity, expireTime, DefaultPriority, true);
    public IObjectPool<T> CreateMultiSpawnObjectPool<T>(int capacity, float expireTime) where T : ObjectBase => InternalCreateObjectPool<T>("", capacity, expireTime, DefaultPriority, true);
    public IObjectPool<T> CreateMultiSpawnObjectPool<T>(int capacity, int priority) where T : ObjectBase => InternalCreateObjectPool<T>("", capacity, DefaultExpireTime, priority, true);
    public IObjectPool<T> CreateMultiSpawnObjectPool<T>(float expireTime, int priority) where T : ObjectBase => InternalCreateObjectPool<T>("", DefaultCapacity, expireTime, priority, true);
    public IObjectPool<T> CreateMultiSpawnObjectPool<T>(string name, int capacity, float expireTime) where T : ObjectBase => InternalCreateObjectPool<T>(name, capacity, expireTime, DefaultPriority, true);
    public IObjectPool<T> CreateMultiSpawnObjectPool<T>(string name, int capacity, int priority) where T : ObjectBase => InternalCreateObjectPool<T>(name, capacity, DefaultExpireTime, priority, true);
    public IObjectPool<T> CreateMultiSpawnObjectPool<T>(string name, float expireTime, int priority) where T : ObjectBase => InternalCreateObjectPool<T>(name, DefaultCapacity, expireTime, priority, true);
    public IObjectPool<T> CreateMultiSpawnObjectPool<T>(int capacity, float expireTime, int priority) where T : ObjectBase => InternalCreateObjectPool<T>("", capacity, expireTime, priority, true);
    public IObjectPool<T> CreateMultiSpawnObjectPool<T>(string name, int capacity, float expireTime, int priority) where T : ObjectBase => InternalCreateObjectPool<T>(name, capacity, expireTime, priority, true);
    /// <summary>
    /// Run-time type counterparts of the multi-spawn overloads, with the same int and float rules
    /// for telling capacity, expiry time and priority apart.
    /// </summary>
    public ObjectPoolBase CreateMultiSpawnObjectPool(Type objectType) => InternalCreateObjectPool(objectType, "", DefaultCapacity, DefaultExpireTime, DefaultPriority, true);
    public ObjectPoolBase CreateMultiSpawnObjectPool(Type objectType, string name) => InternalCreateObjectPool(objectType, name, DefaultCapacity, DefaultExpireTime, DefaultPriority, true);
    public ObjectPoolBase CreateMultiSpawnObjectPool(Type objectType, int capacity) => InternalCreateObjectPool(objectType, "", capacity, DefaultExpireTime, DefaultPriority, true);
    public ObjectPoolBase CreateMultiSpawnObjectPool(Type objectType, float expireTime) => InternalCreateObjectPool(objectType, "", DefaultCapacity, expireTime, DefaultPriority, true);
    public ObjectPoolBase CreateMultiSpawnObjectPool(Type objectType, string name, int capacity) => InternalCreateObjectPool(objectType, name, capacity, DefaultExpireTime, DefaultPriority, true);
    public ObjectPoolBase CreateMultiSpawnObjectPool(Type objectType, string name, float expireTime) => InternalCreateObjectPool(objectType, name, DefaultCapacity, expireTime, DefaultPriority, true);
    public ObjectPoolBase CreateMultiSpawnObjectPool(Type objectType, int capacity, float expireTime) => InternalCreateObjectPool(objectType, "", capacity, expireTime, DefaultPriority, true);
    public ObjectPoolBase CreateMultiSpawnObjectPool(Type objectType, int capacity, int priority) => InternalCreateObjectPool(objectType, "", capacity, DefaultExpireTime, priority, true);
    public ObjectPoolBase CreateMultiSpawnObjectPool(Type objectType, float expireTime, int priority) => InternalCreateObjectPool(objectType, "", DefaultCapacity, expireTime, priority, true);
    public ObjectPoolBase CreateMultiSpawnObjectPool(Type objectType, string name, int capacity, float expireTime) => InternalCreateObjectPool(objectType, name, capacity, expireTime, DefaultPriority, true);
    public ObjectPoolBase CreateMultiSpawnObjectPool(Type objectType, string name, int capacity, int priority) => InternalCreateObjectPool(objectType, name, capacity, DefaultExpireTime, priority, true);
    public ObjectPoolBase CreateMultiSpawnObjectPool(Type objectType, string name, float expireTime, int priority) => InternalCreateObjectPool(objectType, name, DefaultCapacity, expireTime, priority, true);
    public ObjectPoolBase CreateMultiSpawnObjectPool(Type objectType, int capacity, float expireTime, int priority) => InternalCreateObjectPool(objectType, "", capacity, expireTime, priority, true);
    public ObjectPoolBase CreateMultiSpawnObjectPool(Type objectType, string name, int capacity, float expireTime, int priority) => InternalCreateObjectPool(objectType, name, capacity, expireTime, priority, true);

    /// <summary>
    /// Destroys only the unnamed pool of T; named pools of the same class stay. The result is false
    /// when there was nothing to destroy.
    /// </summary>
    public bool DestroyObjectPool<T>() where T : ObjectBase => InternalDestroyObjectPool(TypeFullName.Of(typeof(T)));

    public bool DestroyObjectPool<T>(string name) where T : ObjectBase => InternalDestroyObjectPool(TypeFullName.Of(typeof(T), name));

    /// <summary>
    /// Only the pool's name is used, together with T, to rebuild the key; the instance itself is
    /// not compared. What gets destroyed is whatever is registered under that key at the time of
    /// the call.
    /// </summary>
    public bool DestroyObjectPool<T>(IObjectPool<T> objectPool) where T : ObjectBase => objectPool is null
        ? throw new GameFrameworkException("Object pool is invalid.")
        : InternalDestroyObjectPool(TypeFullName.Of(typeof(T), objectPool.Name));

    public bool DestroyObjectPool(Type objectType) => DestroyObjectPool(objectType, "");

    public bool DestroyObjectPool(Type objectType, string name) => InternalDestroyObjectPool(TypeFullName.Of(CheckType(objectType, derived: true), name));

    /// <summary>
    /// Takes the class from the pool itself, so a caller holding only the untyped base can destroy
    /// it. Null throws, whereas a pool no longer registered gives false.
    /// </summary>
    public bool DestroyObjectPool(ObjectPoolBase objectPool) => objectPool is null
        ? throw new GameFrameworkException("Object pool is invalid.")
        : InternalDestroyObjectPool(TypeFullName.Of(objectPool.ObjectType, objectPool.Name));

    /// <summary>Runs a release pass on every pool, lowest priority first.</summary>
    public void Release()
    {
        // The sorted array is a copy, so a release that creates or destroys pools does not disturb
        // the loop. Pools of equal priority keep their registry order, as OrderBy is a stable
        // sort.
        foreach (var pool in GetAllObjectPools(true))
            pool.Release();
    }

    /// <summary>Releases every free, unlocked object of every pool, lowest priority first.</summary>
    public void ReleaseAllUnused()
    {
        // Unlike Release, this takes objects regardless of capacity or expiry; those in use or
        // locked stay.
        foreach (var pool in GetAllObjectPools(true))
            pool.ReleaseAllUnused();
    }

    /// <summary>
    /// Guards the overloads taking a Type and returns it unchanged, so the check can sit inside the
    /// key expression.
    /// </summary>
    private static Type CheckType(Type objectType, bool derived)
    {
        // Must come before the derivation check, whose message reads the type's name.
        if (objectType is null)
            throw new GameFrameworkException("Object type is invalid.");
        // IsAssignableFrom also accepts ObjectBase itself, so a pool of the base class is allowed.
        if (derived && !typeof(ObjectBase).IsAssignableFrom(objectType))
            throw new GameFrameworkException($"Object type '{objectType.FullName}' is invalid.");
        return objectType;
    }

    private IObjectPool<T> InternalCreateObjectPool<T>(string name, int capacity, float expireTime, int priority, bool allowMultiSpawn)
        where T : ObjectBase
    {
        var fullName = TypeFullName.Of(typeof(T), name);
        // Checked before the pool is built, so a duplicate leaves the existing pool and its
        // settings untouched. It throws instead of returning the existing pool, which might have
        // been made with other settings.
        if (_objectPools.ContainsKey(fullName))
            throw new GameFrameworkException($"Already exist object pool '{fullName}'.");
        var pool = new ObjectPool<T>(name, allowMultiSpawn, capacity, expireTime, priority);
        _objectPools.Add(fullName, pool);
        _walkOrder = null;
        return pool;
    }

    private ObjectPoolBase InternalCreateObjectPool(Type objectType, string name, int capacity, float expireTime, int priority, bool allowMultiSpawn)
    {
        // Has to precede the reflection below, so that an unsuitable type is reported as a
        // framework exception rather than as a failure to close the generic pool type.
        CheckType(objectType, derived: true);
        var fullName = TypeFullName.Of(objectType, name);
        if (_objectPools.ContainsKey(fullName))
            throw new GameFrameworkException($"Already exist object pool '{fullName}'.");
        try
        {
            // The arguments are matched to the constructor at run time, so their order and types
            // must follow the ObjectPool constructor called in the generic creator; a change there
            // would not be caught here by the compiler.
            var pool = (ObjectPoolBase)Activator.CreateInstance(typeof(ObjectPool<>).MakeGenericType(objectType),
                name, allowMultiSpawn, capacity, expireTime, priority)!;
            // Reached only once the constructor has succeeded, so a failed creation leaves no
            // entry behind.
            _objectPools.Add(fullName, pool);
            _walkOrder = null;
            return pool;
        }
        catch (System.Reflection.TargetInvocationException ex) when (ex.InnerException is not null)
        {
            // Reflection wraps an exception thrown by the constructor. Rethrowing the inner one
            // with its stack trace kept lets callers see the same exception type as from the
            // generic creator.
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(ex.InnerException).Throw();
            // Not reached, as the line above throws; the compiler does not know that and needs
            // this path to end.
            throw;
        }
    }

    private bool InternalDestroyObjectPool(string fullName)
    {
        // Removed before it is shut down, so code run by the release of its objects no longer
        // finds the pool, and a nested destroy of the same key returns false instead of shutting
        // it down twice.
        if (!_objectPools.Remove(fullName, out var pool))
            return false;
        _walkOrder = null;
        pool.Shutdown();
        return true;
    }
}
