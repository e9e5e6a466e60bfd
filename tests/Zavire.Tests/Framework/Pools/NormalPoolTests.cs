/*
 * Checks a NormalPool, which lends scene objects by template name on top of the ObjectPoolManager
 * module, with templates held in memory and frames stepped by a TestHost. The constructor drives
 * the manager from the host's frame callback, so release passes come due as a test steps frames. A
 * spawn answers through a callback or a task, and SpawnNow and SpawnAwaited step the host until
 * that answer is there. UnSpawn parks an object under the root for reuse, or destroys it above the
 * capacity.
 */
using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Pools;
using Zavire.Testing;

namespace Zavire.Tests.Framework.Pools;

public sealed class NormalPoolTests : IDisposable
{
    private const string Cup = "ui/MainMenu/items/newcupitem";
    private const string Ball = "ui/MainMenu/items/ballitem";
    private readonly TestHost _host = new();
    private readonly MemoryTemplateSource _templates = new();
    private readonly NormalPool _pool;
    private readonly SceneObject _root = new("UIRoot");
    private readonly SceneObject _board = new("Board");

    public NormalPoolTests()
    {
        var manager = GameFrameEntry.GetModule<ObjectPoolManager>();
        GameFrameEntry.Initialize(manager, null, null);
        // The manager's release timer runs on the frame times handed over here, scaled first and
        // unscaled second.
        _host.Host.AddFrameCallback(FramePhase.Update, () => manager.Update(Time.DeltaTime, Time.UnscaledDeltaTime));
        _templates.Add(Cup, new Template("cup"));
        _templates.Add(Ball, new Template("ball"));
        _pool = new NormalPool(_templates);
        // Capacity 50, expire time 10 s, parked objects under the root and no caching of
        // templates; the frame and object counts in the tests lean on these values.
        _pool.CreateObjectPool("NormalPool", 50, 10f, _root.Transform, false);
    }

    public void Dispose() => _host.Dispose();

    private sealed class Template(string name) : IObjectTemplate
    {
        public SceneObject Instantiate() => new(name);
    }

    /// <summary>
    /// Fails when the object is built, not when the template is looked up, so a spawn has a second
    /// way to fail beside an unknown name.
    /// </summary>
    private sealed class BrokenTemplate : IObjectTemplate
    {
        public SceneObject Instantiate() => throw new InvalidDataException("bad template");
    }

    /// <summary>Spawns and steps until the callback came; fails when it never does.</summary>
    private SceneObject? SpawnNow(string name)
    {
        // The flag is kept apart from the result because null is a valid answer: it means that no
        // object could be built.
        var answered = false;
        SceneObject? result = null;
        _pool.Spawn(name, o => (answered, result) = (true, o));
        _host.StepUntil(() => answered, 5, "the spawn callback of " + name);
        return result;
    }

    private static void Throws(string message, Action action) =>
        Assert.Equal(message, Assert.Throws<GameFrameworkException>(action).Message);

    [Fact]
    public void A_returned_object_comes_back_within_the_expire_time_under_its_previous_parent_inside_the_call()
    {
        var cup = SpawnNow(Cup)!;
        cup.Transform.SetParent(_board.Transform, false);
        cup.Transform.LocalPosition = new Vector3(5, 6, 0);

        _pool.UnSpawn(cup);
        Assert.Equal((false, _root.Transform), (cup.IsActiveSelf, cup.Transform.Parent));
        _host.Step(540);

        SceneObject? again = null;
        // No frame is stepped after this call, so the assertions hold only if the callback runs
        // inside Spawn, which a free object allows.
        _pool.Spawn(Cup, o => again = o);
        Assert.Same(cup, again);
        Assert.Equal((true, _board.Transform, new Vector3(5, 6, 0)), (cup.IsActiveSelf, cup.Transform.Parent, cup.Transform.LocalPosition));
    }

    [Fact]
    public void A_parked_object_destroyed_from_outside_is_dropped_and_a_new_one_is_built()
    {
        var cup = SpawnNow(Cup)!;
        _pool.UnSpawn(cup);
        SceneObject.DestroyImmediate(cup); // a scene change took the parked object with it

        var again = SpawnNow(Cup);

        Assert.NotNull(again);
        Assert.NotSame(cup, again);
        Assert.True(again.IsAlive() && again.IsActiveSelf);
        // A count of 2 would mean that the dead cup was still registered beside its replacement.
        Assert.Equal(1, _pool.ObjectPool!.Count);
    }

    [Fact]
    public void An_object_idle_beyond_the_expire_time_is_destroyed_at_the_next_automatic_pass()
    {
        var cup = SpawnNow(Cup)!;
        _pool.UnSpawn(cup);

        // Passes run every 10 s of real time; the one at 10 s sees an object idle for just under 10 s.
        _host.Step(590);
        Assert.True(cup.IsAlive());
        // Together with the 590 frames before, this reaches past the second pass, which finds the
        // cup idle for more than 10 s.
        _host.Step(620);

        Assert.False(cup.IsAlive());
        Assert.NotSame(cup, SpawnNow(Cup));
    }

    [Fact]
    public void An_object_idle_beyond_the_expire_time_is_destroyed_when_another_object_is_returned()
    {
        var cup = SpawnNow(Cup)!;
        var ball = SpawnNow(Ball)!;
        _pool.UnSpawn(cup);
        // Puts the automatic pass out of reach, so that only the ball's return can set off the
        // release of the expired cup.
        _pool.ObjectPool!.AutoReleaseInterval = float.MaxValue;
        _host.Step(660);
        Assert.True(cup.IsAlive());

        _pool.UnSpawn(ball);
        _host.Step();

        Assert.Equal((false, true), (cup.IsAlive(), ball.IsAlive()));
    }

    [Fact]
    public void Names_that_differ_in_letter_case_reach_one_pool()
    {
        var cup = SpawnNow(Cup)!;
        _pool.UnSpawn(cup);

        var lower = SpawnNow(Cup.ToLowerInvariant());

        Assert.Same(cup, lower);
        Assert.Equal(1, _pool.ObjectPool!.Count);
    }

    [Fact]
    public void The_51st_object_is_registered_and_objects_returned_above_the_capacity_are_destroyed()
    {
        var balls = Enumerable.Range(0, 50).Select(_ => SpawnNow(Ball)!).ToList();
        var extra = SpawnNow(Cup)!;
        Assert.Equal(51, _pool.ObjectPool!.Count);

        // With 51 objects the pool is above its capacity of 50, so the first return is destroyed
        // and leaves 50; the second return finds the pool at its capacity and is parked.
        _pool.UnSpawn(balls[0]);
        _pool.UnSpawn(balls[1]);
        _host.Step();

        Assert.False(balls[0].IsAlive());
        Assert.True(balls[1].IsAlive());
        Assert.True(extra.IsAlive());
        Assert.Equal(50, _pool.ObjectPool.Count);
    }

    [Theory]
    [InlineData("ui/MainMenu/items/missing")]
    [InlineData("ui/MainMenu/items/broken")]
    public void A_template_that_cannot_be_loaded_is_logged_and_answers_no_object(string name)
    {
        _templates.Add("ui/MainMenu/items/broken", new BrokenTemplate());

        Assert.Null(SpawnNow(name));

        Assert.Equal(0, _pool.ObjectPool!.Count);
        Assert.True(_host.Lines.Contains($"template '{name}' could not be loaded"));
    }

    [Fact]
    public void Callbacks_come_in_request_order_even_when_a_later_request_finds_a_free_object()
    {
        var cup = SpawnNow(Cup)!;
        _pool.UnSpawn(cup);
        var order = new List<string>();

        // The ball still has to be loaded, which keeps this request open. The cup is free and
        // could answer at once, but it waits behind the ball, and the request that fails keeps its
        // place too.
        _pool.Spawn(Ball, o => order.Add("ball:" + o?.Name));
        _pool.Spawn(Cup, o => order.Add("cup:" + o?.Name));
        _pool.Spawn("ui/none", o => order.Add("none:" + (o?.Name ?? "null")));
        Assert.Empty(order);
        _host.Step();

        Assert.Equal(["ball:ball", "cup:cup", "none:null"], order);
    }

    [Fact]
    public void Returning_a_foreign_object_fails_with_the_pools_full_name()
    {
        // The pool must hold an object first, because an empty object pool takes an unknown target
        // without an error.
        SpawnNow(Cup);

        Throws("Can not find target in object pool 'Zavire.Framework.Pools.PooledSceneObject.NormalPool'.",
            () => _pool.UnSpawn(new SceneObject("stranger")));
        Throws("Target is invalid.", () => _pool.UnSpawn(null!));
        // The manager keys pools by object class and name, so a second NormalPool instance
        // collides with the one made in the constructor.
        Throws("Already exist object pool 'Zavire.Framework.Pools.PooledSceneObject.NormalPool'.",
            () => new NormalPool(_templates).CreateObjectPool("NormalPool", 50, 10f, null, false));
    }

    [Fact]
    public void The_awaitable_spawn_reuses_free_objects_and_builds_new_ones()
    {
        var first = SpawnAwaited(Ball);
        _pool.UnSpawn(first!);

        Assert.Same(first, SpawnAwaited(Ball));
        Assert.Null(SpawnAwaited("ui/none"));
    }

    /// <summary>Starts the awaitable spawn inside a frame, as game code does, so it resumes on the main thread.</summary>
    private SceneObject? SpawnAwaited(string name)
    {
        Task<SceneObject?>? spawn = null;
        _host.Host.RunNextFrame(() => spawn = _pool.Spawn(name));
        // Until the queued frame runs the task is null, which counts as not completed. Result is
        // read only after completion, so it cannot block the thread that has to finish the spawn.
        _host.StepUntil(() => spawn?.IsCompleted == true, 5, "the awaitable spawn of " + name);
        return spawn!.Result;
    }

    [Fact]
    public void With_cached_templates_later_instances_are_built_without_loading()
    {
        var cached = new NormalPool(_templates);
        cached.CreateObjectPool("Cached", 50, 10f, _root.Transform, true);
        var answered = false;
        cached.Spawn(Cup, _ => answered = true);
        _host.StepUntil(() => answered, 5, "the first load");

        SceneObject? second = null;
        // The first cup is still in use, so this one has to be built; an answer without stepping a
        // frame shows that the template was kept.
        cached.Spawn(Cup, o => second = o);

        Assert.NotNull(second);
    }

    [Fact]
    public void Engine_templates_serve_as_pool_templates()
    {
        var template = TemplateLoader.FromJson("""{"name":"ballitem","children":[{"name":"shine"}]}""", "ballitem")!;
        _templates.Add("ui/MainMenu/items/ballitem2", template);

        var ball = SpawnNow("ui/MainMenu/items/ballitem2")!;

        Assert.Equal(("ballitem", true), (ball.Name, ball.Transform.Find("shine") is not null));
    }

    [Fact]
    public void Destroying_the_pool_destroys_every_pooled_object_and_the_root()
    {
        var inUse = SpawnNow(Cup)!;
        var free = SpawnNow(Ball)!;
        _pool.UnSpawn(free);

        // Objects still lent out go together with the parked ones, and the manager drops its entry
        // for the pool.
        _pool.DestroyObjectPool();
        _host.Step();

        Assert.Equal((false, false, false), (inUse.IsAlive(), free.IsAlive(), _root.IsAlive()));
        Assert.False(GameFrameEntry.GetModule<ObjectPoolManager>().HasObjectPool<PooledSceneObject>("NormalPool"));
    }
}
