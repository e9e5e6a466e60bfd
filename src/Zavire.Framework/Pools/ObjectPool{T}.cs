/*
 * Holds the pool's entries in one linked list in registration order and searches it from the front
 * for lookups and release passes. Spawn marks an entry found by name; Unspawn finds one by hash
 * code or target, lowers its count and then runs a release pass. The other Release overloads end
 * in the one taking a count and a filter, which offers the free, unlocked objects to the filter
 * and passes its choices to ReleaseEntry. ReleaseAllUnused and Shutdown call ReleaseEntry without
 * a filter.
 */
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;
using Zavire.Framework.SceneHelpers;

namespace Zavire.Framework.Pools;

/// <summary>
/// A named pool of <typeparamref name="T"/>: spawns free objects by name, takes them back, and disposes of free objects
/// that have expired or stand beyond the capacity at every register, unspawn, setting change and automatic pass.
/// Made by <see cref="ObjectPoolManager"/>; main thread only.
/// </summary>
internal sealed partial class ObjectPool<T> : ObjectPoolBase, IObjectPool<T> where T : ObjectBase
{
    private readonly LinkedList<PoolEntry> _entries = new();
    private readonly bool _allowMultiSpawn;
    private readonly ReleaseObjectFilterCallback<T> _defaultReleaseObjectFilterCallback = DefaultReleaseObjectFilterCallback;
    private int _capacity;
    private float _expireTime;
    private float _autoReleaseTime;

    public ObjectPool(string? name, bool allowMultiSpawn, int capacity, float expireTime, int priority) : base(name)
    {
        // The interval starts equal to the expire time; setting ExpireTime later leaves it
        // unchanged.
        AutoReleaseInterval = expireTime;
        _allowMultiSpawn = allowMultiSpawn;
        Capacity = capacity;
        ExpireTime = expireTime;
        Priority = priority;
        _autoReleaseTime = 0f;
    }

    public override Type ObjectType => typeof(T);

    public override int Count => _entries.Count;

    public override int CanReleaseCount => _entries.Count(e => !e.IsInUse && !e.Object.Locked);

    public override bool AllowMultiSpawn => _allowMultiSpawn;

    public override float AutoReleaseInterval { get; set; }

    /// <summary>
    /// Measured against all entries, in use or not, and not a hard limit: lowering it from 5 to 3
    /// with 5 entries asks for 2 disposals, but objects in use or locked stay.
    /// </summary>
    public override int Capacity
    {
        get => _capacity;
        set
        {
            if (value < 0)
                throw new GameFrameworkException("Capacity is invalid.");
            if (_capacity == value)
                return;
            _capacity = value;
            Release();
        }
    }

    public override float ExpireTime
    {
        get => _expireTime;
        set
        {
            if (value < 0f)
                throw new GameFrameworkException("ExpireTime is invalid.");
            if (_expireTime == value)
                return;
            _expireTime = value;
            Release();
        }
    }

    public override int Priority { get; set; }

    public void Register(T obj, bool spawned)
    {
        if (obj is null)
            throw new GameFrameworkException("Object is invalid.");
        _entries.AddLast(new PoolEntry(obj, spawned));
        // The pass may dispose of the object just added: with capacity 2 and two entries in use, a
        // third registered free and unlocked makes the excess 1 and is the only candidate.
        Release();
    }

    public bool CanSpawn() => CanSpawn("");

    public bool CanSpawn(string name) => Find(name) is not null;

    public T? Spawn() => Spawn("");

    public T? Spawn(string name)
    {
        var entry = Find(name);
        if (entry is null)
            return null;
        entry.Spawn();
        return entry.Object;
    }

    public void Unspawn(T obj)
    {
        if (obj is null)
            throw new GameFrameworkException("Object is invalid.");
        var hashCode = obj.HashCode;
        if (hashCode == 0)
            throw new GameFrameworkException("Target is invalid.");
        UnspawnEntry(FindEntry(null, hashCode));
    }

    public void Unspawn(object target)
    {
        if (target is null)
            throw new GameFrameworkException("Target is invalid.");
        // An empty pool ignores the call, for example after Shutdown has disposed of the entries;
        // a pool with entries throws on a target it does not hold.
        if (_entries.Count == 0)
            return;
        UnspawnEntry(FindEntry(target, 0));
    }

    public void SetLocked(T obj, bool locked) =>
        SetLocked(obj is null ? throw new GameFrameworkException("Object is invalid.") : obj.Target, locked);

    /// <summary>
    /// A locked object can still be spawned and returned; the lock keeps it out of the release
    /// candidates and ReleaseAllUnused, while Shutdown disposes of it all the same. Unlocking runs
    /// no pass, so the object waits for the next one.
    /// </summary>
    public void SetLocked(object target, bool locked)
    {
        var entry = FindEntry(target ?? throw new GameFrameworkException("Target is invalid."), 0);
        Utils.LogForMat("Object pool '{0}' set locked '{1}' to '{2}.", [FullName, entry.Object.Name, locked.ToString()]);
        entry.Object.Locked = locked;
    }

    public void SetPriority(T obj, int priority) =>
        SetPriority(obj is null ? throw new GameFrameworkException("Object is invalid.") : obj.Target, priority);

    public void SetPriority(object target, int priority)
    {
        var entry = FindEntry(target ?? throw new GameFrameworkException("Target is invalid."), 0);
        Utils.LogForMat("Object pool '{0}' set priority '{1}' to '{2}.",
            [FullName, entry.Object.Name, priority.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        entry.Object.Priority = priority;
    }

    public override void Release() => Release(_entries.Count - _capacity, _defaultReleaseObjectFilterCallback);

    public override void Release(int toReleaseCount) => Release(toReleaseCount, _defaultReleaseObjectFilterCallback);

    public void Release(ReleaseObjectFilterCallback<T> releaseObjectFilterCallback) =>
        Release(_entries.Count - _capacity, releaseObjectFilterCallback);

    public void Release(int toReleaseCount, ReleaseObjectFilterCallback<T> releaseObjectFilterCallback)
    {
        if (releaseObjectFilterCallback is null)
            throw new GameFrameworkException("Release object filter callback is invalid.");
        // Restarts the automatic interval even when nothing is released, so frequent registers and
        // returns push the automatic pass back.
        _autoReleaseTime = 0f;
        // The cut-off lies _expireTime seconds before now: at 60, if that is below
        // DefaultExpireTime, an object last used 61 seconds ago has expired and one used 59
        // seconds ago has not. From DefaultExpireTime upwards nothing expires, which
        // DateTime.MinValue signals.
        var expireTime = _expireTime < ObjectPoolManager.DefaultExpireTime ? Time.WallNow.AddSeconds(-_expireTime) : DateTime.MinValue;
        toReleaseCount = Math.Max(toReleaseCount, 0);
        // The default rule picks only free, unlocked objects: with none of them (a pool over its capacity whose objects
        // are all in use), or within the capacity with nothing expired, it has nothing to pick: skip the lists.
        if (releaseObjectFilterCallback == _defaultReleaseObjectFilterCallback
            && ((toReleaseCount == 0 && !AnyExpired(expireTime)) || !AnyFree()))
            return;
        var candidates = new LinkedList<T>(_entries.Where(e => !e.IsInUse && !e.Object.Locked).Select(e => e.Object));
        var toRelease = releaseObjectFilterCallback(candidates, toReleaseCount, expireTime);
        if (toRelease is null || toRelease.Count == 0)
            return;
        foreach (var obj in toRelease)
        {
            if (obj is null)
                throw new GameFrameworkException("Can not release null object.");
            // A filter that returns one object twice fails here on the second, as the first has
            // already left the pool; objects handled before the throw stay disposed of.
            var node = FindNode(obj) ?? throw new GameFrameworkException("Can not release object which is not found.");
            ReleaseEntry(node);
        }
    }

    public override void ReleaseAllUnused()
    {
        for (var node = _entries.First; node is not null;)
        {
            // Removing a node clears its Next, so the successor is read first.
            var next = node.Next;
            if (!node.Value.IsInUse && !node.Value.Object.Locked)
                ReleaseEntry(node);
            node = next;
        }
    }

    public override ObjectInfo[] GetAllObjectInfos() =>
        _entries.Select(e => new ObjectInfo(e.Object.Name, e.Object.Locked, e.Object.Priority, e.Object.LastUseTime, e.SpawnCount)).ToArray();

    internal override void Update(float elapse, float realElapse)
    {
        _autoReleaseTime += realElapse;
        if (_autoReleaseTime < AutoReleaseInterval)
            return;
        Utils.LogForMat("Object pool '{0}' auto release start.", [FullName]);
        Release();
        Utils.LogForMat("Object pool '{0}' auto release complete.", [FullName]);
    }

    internal override void Shutdown()
    {
        // Disposes of objects in use and locked ones too; taking First anew each time ends the
        // loop because ReleaseEntry unlinks the node before anything else.
        while (_entries.First is { } node)
            ReleaseEntry(node);
    }

    /// <summary>
    /// Takes all expired candidates first, even beyond the count, then fills what is left of the
    /// count by lowest priority and, among equals, oldest use. With a count of 3 and 2 expired, one
    /// more is picked; with 4 expired the count falls to -1 and the second loop does not run.
    /// </summary>
    private static LinkedList<T> DefaultReleaseObjectFilterCallback(LinkedList<T> candidates, int toReleaseCount, DateTime expireTime)
    {
        var result = new LinkedList<T>();
        if (expireTime > DateTime.MinValue)
        {
            for (var node = candidates.First; node is not null;)
            {
                var next = node.Next;
                if (node.Value.LastUseTime <= expireTime)
                {
                    candidates.Remove(node);
                    result.AddLast(node.Value);
                    toReleaseCount--;
                }
                node = next;
            }
        }
        while (toReleaseCount > 0 && candidates.First is not null)
        {
            var pick = candidates.First;
            for (var node = pick.Next; node is not null; node = node.Next)
            {
                var (o, p) = (node.Value, pick.Value);
                // Strict comparisons leave a full tie with the object registered earlier.
                if (o.Priority < p.Priority || (o.Priority == p.Priority && o.LastUseTime < p.LastUseTime))
                    pick = node;
            }
            candidates.Remove(pick);
            result.AddLast(pick.Value);
            toReleaseCount--;
        }
        return result;
    }

    private PoolEntry? Find(string name)
    {
        foreach (var entry in _entries)
        {
            // With multi-spawn the first name match is returned even when in use, so one object
            // gathers several holders; otherwise a match in use is passed over and the next free
            // one is taken.
            if (string.Equals(entry.Object.Name, name, StringComparison.Ordinal) && (_allowMultiSpawn || !entry.IsInUse))
                return entry;
        }
        return null;
    }

    /// <summary>The first entry whose object wraps <paramref name="target"/>, or, without one, whose hash code is <paramref name="hashCode"/>.</summary>
    private PoolEntry FindEntry(object? target, int hashCode)
    {
        foreach (var entry in _entries)
        {
            if (target is null ? entry.Object.HashCode == hashCode : ReferenceEquals(entry.Object.Target, target))
                return entry;
        }
        throw new GameFrameworkException($"Can not find target in object pool '{FullName}'.");
    }

    private bool AnyFree()
    {
        foreach (var entry in _entries)
        {
            if (!entry.IsInUse && !entry.Object.Locked)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Has to use the same conditions as the candidate list and the default filter, since a false
    /// here can make Release return before either runs.
    /// </summary>
    private bool AnyExpired(DateTime expireTime)
    {
        if (expireTime == DateTime.MinValue)
            return false;
        foreach (var entry in _entries)
        {
            if (!entry.IsInUse && !entry.Object.Locked && entry.Object.LastUseTime <= expireTime)
                return true;
        }
        return false;
    }

    private LinkedListNode<PoolEntry>? FindNode(T obj)
    {
        for (var node = _entries.First; node is not null; node = node.Next)
        {
            if (ReferenceEquals(node.Value.Object, obj))
                return node;
        }
        return null;
    }

    private void UnspawnEntry(PoolEntry entry)
    {
        // A second return of a free object would count it below zero, and a later spawn would hand it out while
        // the pool still counts it free and may dispose of it under its user.
        if (!entry.IsInUse)
        {
            CLog.Warning($"Object pool '{FullName}' got '{entry.Object.Name}' back while it was not in use.");
            return;
        }
        // The count and LastUseTime change before the pass, so the object just returned is already
        // a candidate unless still held or locked, and may go at once if the pool is over its
        // capacity.
        entry.Unspawn();
        Release();
    }

    private void ReleaseEntry(LinkedListNode<PoolEntry> node)
    {
        // Unlinked first, so that if the object's own Release throws, the pool no longer holds it
        // and no later pass meets it again.
        _entries.Remove(node);
        node.Value.Object.Release();
        Utils.LogForMat("Object pool '{0}' release '{1}'.", [FullName, node.Value.Object.Name]);
    }
}
