/*
 * Checks the object pools made by ObjectPoolManager: lending, returning, release by capacity,
 * expiry and priority, and the errors for bad arguments. Two times are moved by hand and
 * independently: Later advances the wall clock that decides how long an object has been idle,
 * while the arguments of Update advance the timer of the automatic pass. A test of automatic
 * expiry therefore has to move both. Released items write their names into one shared list, which
 * shows what was released and in which order.
 */
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;
using Zavire.Framework.Pools;
using Zavire.Testing;

namespace Zavire.Tests.Framework.Pools;

public sealed class ObjectPoolManagerTests : IDisposable
{
    private static readonly DateTime Start = new(2026, 1, 1, 9, 0, 0, DateTimeKind.Local);
    private static readonly string ItemName = typeof(Item).FullName!;
    /// <summary>
    /// The clock does not follow frames, so objects age only when a test calls Later.
    /// </summary>
    private readonly ManualWallClock _clock = new(Start, followsFrames: false);
    private readonly TestHost _host;
    private readonly ObjectPoolManager _manager;
    private readonly List<string> _released = new();

    public ObjectPoolManagerTests()
    {
        _host = new TestHost(new EngineOptions { WallClock = _clock });
        _manager = GameFrameEntry.GetModule<ObjectPoolManager>();
        GameFrameEntry.Initialize(_manager, null, null);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Hands a fresh object to the base class as its target, so two items with the same name are
    /// still different targets to the pool. The counters and the list make the pool's calls
    /// visible.
    /// </summary>
    public sealed class Item(string name, List<string> released, int priority = 0) : ObjectBase(name, new object(), priority)
    {
        public int Spawns;
        public int Unspawns;

        public override void OnSpawn() => Spawns++;

        public override void OnUnspawn() => Unspawns++;

        public override void Release() => released.Add(Name);
    }

    private Item NewItem(string name, int priority = 0) => new(name, _released, priority);

    private void Later(double seconds) => _clock.Advance(TimeSpan.FromSeconds(seconds));

    private static void Throws(string message, Action action) =>
        Assert.Equal(message, Assert.Throws<GameFrameworkException>(action).Message);

    [Fact]
    public void Beyond_the_capacity_every_returned_object_is_released_until_the_pool_is_back_at_it()
    {
        var pool = _manager.CreateSingleSpawnObjectPool<Item>("cells", 50);
        var items = Enumerable.Range(0, 60).Select(i => NewItem("cell" + i)).ToList();
        foreach (var item in items)
            pool.Register(item, true);
        // All 60 are in use and none can be released, so registering may take the pool above its
        // capacity of 50.
        Assert.Equal(60, pool.Count);

        for (var i = 0; i < 11; i++)
            pool.Unspawn(items[i]);

        // The first ten returns bring the count from 60 down to 50, one release per return. The
        // eleventh finds the pool at its capacity and stays as the single releasable object.
        Assert.Equal(Enumerable.Range(0, 10).Select(i => "cell" + i), _released);
        Assert.Equal((50, 1), (pool.Count, pool.CanReleaseCount));
        Assert.Equal(1, items[10].Unspawns);
    }

    [Fact]
    public void A_resting_update_allocates_nothing_and_a_pool_made_meanwhile_is_updated_from_the_next_frame()
    {
        _manager.CreateSingleSpawnObjectPool<Item>("a", 50, 10f);
        _manager.CreateMultiSpawnObjectPool<Item>("b", 50, 10f);
        // A first update runs outside the measurement, so that one-time allocations are not
        // counted.
        _manager.Update(0.1f, 0.1f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // The 100 updates add up to 1 s, well below the 10 s interval, so no release pass falls
        // inside the measurement.
        for (var i = 0; i < 100; i++)
            _manager.Update(0.01f, 0.01f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        var late = _manager.CreateSingleSpawnObjectPool<Item>("c", 50, 1f);
        var item = NewItem("late");
        late.Register(item, true);
        late.Unspawn(item);
        Later(2);
        _manager.Update(2f, 2f);
        Assert.Equal(["late"], _released);
    }

    [Fact]
    public void With_logging_off_the_sweeps_of_a_pool_over_its_capacity_whose_objects_are_all_in_use_allocate_nothing()
    {
        // A pass writes log lines with the pool's name, and building that text would allocate.
        CLog.SetIsShowLog(false);
        var pool = _manager.CreateSingleSpawnObjectPool<Item>("cells", 50, 10f);
        var items = Enumerable.Range(0, 60).Select(i => NewItem("cell" + i)).ToList();
        foreach (var item in items)
            pool.Register(item, true);
        _manager.Update(11f, 11f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 5; i++)
        {
            // 11 s is beyond the 10 s interval, so each of the five updates runs a full pass that
            // looks at 60 objects and can release none.
            Later(11);
            _manager.Update(11f, 11f);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // Once one comes back, the pool over its capacity lets it go.
        pool.Unspawn(items[0]);
        Assert.Equal(["cell0"], _released);
        Assert.Equal(59, pool.Count);
    }

    [Fact]
    public void A_free_object_unused_for_the_expire_time_goes_at_the_next_automatic_pass_even_below_capacity()
    {
        var pool = _manager.CreateSingleSpawnObjectPool<Item>("fx", 50, 10f);
        var item = NewItem("spark");
        pool.Register(item, true);
        pool.Unspawn(item);

        // After 9 s neither the timer nor the idle time has reached 10 s. The next step brings the
        // timer to exactly 10 s and the idle time to 11 s, and the object goes although the pool
        // holds 1 of 50.
        Later(9);
        _manager.Update(9f, 9f);
        Assert.Empty(_released);

        Later(2);
        _manager.Update(1f, 1f);
        Assert.Equal(["spark"], _released);
        Assert.Equal(0, pool.Count);
        Assert.True(_host.Lines.Contains($"Object pool '{ItemName}.fx' auto release start."));
        Assert.True(_host.Lines.Contains($"Object pool '{ItemName}.fx' release 'spark'."));
    }

    [Fact]
    public void An_expired_object_goes_at_the_next_register_or_unspawn()
    {
        // The float argument picks the overload that takes an expire time; an int in this place,
        // as in the "cap" pool further down, is the capacity.
        var pool = _manager.CreateSingleSpawnObjectPool<Item>("fx", 10f);
        var old = NewItem("old");
        pool.Register(old, false);
        // Exactly the expire time is enough: an object idle for 10 s counts as expired, and
        // registering another one releases it without any Update.
        Later(10);
        pool.Register(NewItem("new"), true);

        Assert.Equal(["old"], _released);
        Assert.Null(pool.Spawn("old"));
    }

    [Fact]
    public void Objects_in_use_or_locked_survive_releases_but_not_shutdown()
    {
        // Capacity 0 and expire time 0 make everything releasable at once, so only being in use or
        // being locked can hold an object back.
        var pool = _manager.CreateSingleSpawnObjectPool<Item>("keep", 0, 0f);
        var used = NewItem("used");
        var locked = NewItem("locked");
        pool.Register(used, true);
        pool.Register(locked, true);
        pool.SetLocked(locked, true);
        pool.Unspawn(locked);

        pool.Release();
        pool.ReleaseAllUnused();
        _manager.ReleaseAllUnused();
        Assert.Empty(_released);
        Assert.True(_host.Lines.Contains($"Object pool '{ItemName}.keep' set locked 'locked' to 'True."));

        // Shutdown ignores both protections and releases the objects in the order in which they
        // were registered.
        _manager.Shutdown();
        Assert.Equal(["used", "locked"], _released);
        Assert.Equal(0, _manager.Count);
    }

    [Fact]
    public void A_single_spawn_pool_lends_one_object_once_a_multi_spawn_pool_lends_it_again()
    {
        var single = _manager.CreateSingleSpawnObjectPool<Item>("single");
        var multi = _manager.CreateMultiSpawnObjectPool<Item>("multi");
        var a = NewItem("x");
        var b = NewItem("x");
        single.Register(a, true);
        multi.Register(b, true);

        // Registering with true counts as the first spawn. The single-spawn pool therefore has
        // nothing left to lend, while the multi-spawn pool raises the count of the same object
        // from 1 to 2.
        Assert.Equal((false, null), (single.CanSpawn("x"), single.Spawn("x")));
        Assert.Same(b, multi.Spawn("x"));
        Assert.Equal(2, multi.GetAllObjectInfos().Single().SpawnCount);
        // One of the two OnSpawn calls comes from Register and the other from Spawn.
        Assert.Equal(2, b.Spawns);
        Assert.Null(multi.Spawn("X"));
    }

    [Fact]
    public void Free_objects_beyond_the_capacity_go_by_lowest_priority_then_oldest_use()
    {
        var pool = _manager.CreateSingleSpawnObjectPool<Item>("ranked");
        var (t3, t1, t2) = (NewItem("t3"), NewItem("t1"), NewItem("t2", priority: 5));
        t3.LastUseTime = Start.AddSeconds(3);
        t1.LastUseTime = Start.AddSeconds(1);
        t2.LastUseTime = Start.AddSeconds(2);
        foreach (var item in new[] { t3, t1, t2 })
            pool.Register(item, false);

        // Priority is compared before age: t1 and t3 have priority 0 and go in order of last use,
        // while t2 stays for its priority of 5 although it was used before t3.
        pool.Release(2);

        Assert.Equal(["t1", "t3"], _released);
    }

    [Fact]
    public void Setting_the_capacity_to_its_value_runs_no_pass_and_lower_does()
    {
        var pool = _manager.CreateSingleSpawnObjectPool<Item>("cap", 2);
        pool.Register(NewItem("a"), false);
        pool.Register(NewItem("b"), false);

        pool.Capacity = 2;
        Assert.Empty(_released);
        pool.Capacity = 1;
        // Both items have the same priority and, as the clock stood still, the same age; the one
        // registered first goes.
        Assert.Equal(["a"], _released);
        Throws("Capacity is invalid.", () => pool.Capacity = -1);
        Throws("ExpireTime is invalid.", () => pool.ExpireTime = -1f);
    }

    [Fact]
    public void Returning_what_the_pool_does_not_hold_fails_with_the_pools_full_name()
    {
        var pool = _manager.CreateSingleSpawnObjectPool<Item>("cups");
        var foreign = new object();

        // An empty pool takes an unknown target without an error, so the same call throws only
        // once something is registered.
        pool.Unspawn(foreign);
        pool.Register(NewItem("cup"), true);

        Throws($"Can not find target in object pool '{ItemName}.cups'.", () => pool.Unspawn(foreign));
        // The name matches a held item, but the lookup goes by target, and this item carries
        // another one.
        Throws($"Can not find target in object pool '{ItemName}.cups'.", () => pool.Unspawn(NewItem("cup")));
        Throws($"Can not find target in object pool '{ItemName}.cups'.", () => pool.SetPriority(foreign, 3));
        // The casts choose between the overload for a target and the one for the pooled object,
        // which have different messages.
        Throws("Target is invalid.", () => pool.Unspawn((object)null!));
        Throws("Object is invalid.", () => pool.Unspawn((Item)null!));
        Throws("Object is invalid.", () => pool.Register(null!, true));
    }

    [Fact]
    public void A_second_return_of_a_free_object_is_ignored_so_a_later_spawn_counts_it_in_use()
    {
        var pool = _manager.CreateSingleSpawnObjectPool<Item>("twice");
        var item = NewItem("i");
        pool.Register(item, true);
        pool.Unspawn(item);

        // If this return were counted, the spawn count would drop to -1 and the next spawn would
        // raise it only to 0, leaving a lent object open to release.
        pool.Unspawn(item);
        Assert.Same(item, pool.Spawn("i"));

        Assert.Equal((1, 0), (pool.GetAllObjectInfos().Single().SpawnCount, pool.CanReleaseCount));
        Assert.True(_host.Lines.Contains("got 'i' back while it was not in use"));
    }

    [Fact]
    public void A_filter_must_return_objects_of_the_pool()
    {
        var pool = _manager.CreateSingleSpawnObjectPool<Item>("filtered");
        var stranger = NewItem("stranger");
        pool.Register(NewItem("a"), false);

        Throws("Release object filter callback is invalid.", () => pool.Release(null!));
        // What a filter returns is checked against the pool: a null entry and an object that was
        // not registered here are both refused.
        Throws("Can not release null object.", () => pool.Release((_, _, _) => new LinkedList<Item>([null!])));
        Throws("Can not release object which is not found.", () => pool.Release((_, _, _) => new LinkedList<Item>([stranger])));
        pool.Release(1, (candidates, count, expire) =>
        {
            // The pool was made without an expire time, so the filter gets DateTime.MinValue as
            // its limit, before which no object can have been used.
            Assert.Equal((1, 1, DateTime.MinValue), (candidates.Count, count, expire));
            return candidates;
        });
        Assert.Equal(["a"], _released);
    }

    [Fact]
    public void Pools_are_keyed_by_class_and_name_and_the_type_forms_check_the_class()
    {
        var unnamed = _manager.CreateSingleSpawnObjectPool<Item>();
        var named = _manager.CreateMultiSpawnObjectPool(typeof(Item), "boxes", 5, 2f, 3);

        Assert.Equal((ItemName, ItemName + ".boxes"), (unnamed.FullName, named.FullName));
        // The five arguments are class, name, capacity, expire time and priority; the release
        // interval starts out equal to the expire time.
        Assert.Equal((true, 5, 2f, 2f, 3), (named.AllowMultiSpawn, named.Capacity, named.ExpireTime, named.AutoReleaseInterval, named.Priority));
        Assert.Same(named, _manager.GetObjectPool<Item>("boxes"));
        Assert.True(_manager.HasObjectPool(typeof(Item), "boxes"));
        Assert.Equal([(ObjectPoolBase)unnamed, named], _manager.GetAllObjectPools(true));
        // "boxes" is a multi-spawn pool, yet a single-spawn pool of that name is refused: the
        // spawn mode is not part of the key.
        Throws($"Already exist object pool '{ItemName}.boxes'.", () => _manager.CreateSingleSpawnObjectPool<Item>("boxes"));
        Throws("Object type is invalid.", () => _manager.CreateSingleSpawnObjectPool(null!, "x"));
        Throws("Object type 'System.String' is invalid.", () => _manager.CreateSingleSpawnObjectPool(typeof(string)));
        Throws("Object type 'System.String' is invalid.", () => _manager.GetObjectPool(typeof(string), "x"));
        Throws("Object pool is invalid.", () => _manager.DestroyObjectPool((ObjectPoolBase)null!));
        Throws("Capacity is invalid.", () => _manager.CreateSingleSpawnObjectPool(typeof(Item), "bad", -1));

        named.Release();
        Assert.True(_manager.DestroyObjectPool(named));
        Assert.False(_manager.DestroyObjectPool<Item>("boxes"));
        Assert.True(_manager.DestroyObjectPool<Item>());
        // Destroying the two valid pools leaves 0, so none of the refused creations above left a
        // pool behind.
        Assert.Equal(0, _manager.Count);
    }
}
