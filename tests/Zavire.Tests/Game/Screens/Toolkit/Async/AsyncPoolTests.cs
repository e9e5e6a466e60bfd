/*
 * Checks the pool that loads effect prefabs asynchronously and hands out copies, together with its
 * two users. AsyncEffectNode asks for a copy when it becomes enabled and gives it back when
 * disabled; AsyncNodlet does so through Setup and Recycle. Both reach the pool through its shared
 * Instance, and loads finish only as the world is stepped, so tests wait with StepUntil. The world
 * offers two prefabs, a single-object Spark and a Burst with three emitters.
 */
using Zavire.Engine;
using Zavire.Game.Screens.Toolkit.Async;
using Zavire.Tests.Framework.Resources.Classic;

namespace Zavire.Tests.Game.Screens.Toolkit.Async;

public sealed class AsyncPoolTests : IDisposable
{
    private readonly ClassicWorld _world = new();

    public AsyncPoolTests() => _world
        .WithTemplate("effects/spark.orbet3d", "Spark")
        .WithTemplate("effects/burst.orbet3d", "Burst", """
            {"name":"Burst","components":[{"type":"ParticleEmitter"}],
             "children":[{"name":"A","components":[{"type":"ParticleEmitter"}]},{"name":"B","components":[{"type":"ParticleEmitter"}]}]}
            """)
        .Start();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Read anew on each use, so the tests hold no pool object of their own.
    /// </summary>
    private static AsyncPrefabAssetPool Pool => AsyncPrefabAssetPool.Instance;

    private static AsyncEffectNode Node(string name, string path = "Effects/Spark")
    {
        var holder = new SceneObject(name) { Layer = 5 };
        // The holder is switched off before the component is added, so the path and scale are set
        // before the node can start loading. Tests activate it when they are ready.
        holder.SetActive(false);
        var node = holder.AddComponent<AsyncEffectNode>();
        node.LoadPath = path;
        node.OriLocalScale = new System.Numerics.Vector3(2f);
        return node;
    }

    [Fact]
    public void Two_nodes_of_one_path_share_one_load_and_each_get_their_own_copy()
    {
        var a = Node("A");
        var b = Node("B");
        a.SceneObject.SetActive(true);
        b.SceneObject.SetActive(true);

        _world.StepUntil(() => a.effectObject is not null && b.effectObject is not null, 30, "both nodes show");

        // Two requests for one path made in the same frame must be joined into a single load,
        // although two separate copies come out of it.
        Assert.Equal(1, Pool.LoadCount);
        Assert.NotSame(a.effectObject, b.effectObject);
        // The copy hangs under a child named "node" and takes its scale of 2 and its layer 5 from
        // the values set in Node.
        Assert.Equal("A/node", a.effectObject!.Transform.Parent!.SceneObject.Path);
        Assert.Equal(new System.Numerics.Vector3(2f), a.effectObject.Transform.LocalScale);
        Assert.Equal(5, a.effectObject.Layer);
    }

    [Fact]
    public void A_disabled_node_parks_its_copy_and_takes_the_same_one_back_at_once()
    {
        var a = Node("A");
        a.SceneObject.SetActive(true);
        _world.StepUntil(() => a.effectObject is not null, 30, "the node shows");
        var copy = a.effectObject!;

        a.Enabled = false;
        Assert.Equal("AsyncNodletPool", copy.Transform.Parent!.SceneObject.Name);
        Assert.False(copy.IsActiveInHierarchy);
        a.Enabled = true;

        // No frame is stepped after enabling, so the parked copy has to come back within the call,
        // without a new load.
        Assert.Same(copy, a.effectObject);
    }

    [Fact]
    public void A_node_disabled_while_loading_parks_the_copy_when_the_load_ends()
    {
        var a = Node("A");
        a.SceneObject.SetActive(true);
        a.Enabled = false;

        // The load cannot be called back once it runs, so its result goes to the free list, where
        // the next user of the path can take it.
        _world.StepUntil(() => Pool.FreeCount("Effects/Spark") == 1, 30, "the late copy is parked");
        Assert.Null(a.effectObject);
    }

    [Fact]
    public void A_nodlet_ignores_the_same_path_in_other_case_and_calls_back_at_the_next_placement()
    {
        var nodlet = new SceneObject("Item").AddComponent<AsyncNodlet>();
        var spawned = new List<SceneObject>();
        nodlet.Setup("Effects/Spark", spawned.Add);
        _world.StepUntil(() => spawned.Count == 1, 30, "the first placement");
        var first = nodlet.spawnedObject;

        // Paths are compared in lower case, so this is the path already shown. The placed copy
        // stays and the callback is not run again for it.
        nodlet.Setup("EFFECTS/spark", spawned.Add);
        _world.Step(3);
        Assert.Single(spawned);
        Assert.Same(first, nodlet.spawnedObject);
        Assert.Equal("effects/spark", nodlet.assetPath);
    }

    [Fact]
    public void Recycling_while_waiting_stops_the_wait_so_no_copy_arrives_later()
    {
        var nodlet = new SceneObject("Item").AddComponent<AsyncNodlet>();
        nodlet.Setup("effects/spark");
        // Recycle comes before any frame is stepped, so the nodlet is still waiting. The 30 frames
        // after it leave ample time for an unwanted copy to appear.
        nodlet.Recycle();

        _world.Step(30);

        Assert.Null(nodlet.spawnedObject);
    }

    [Fact]
    public void RecycleChildren_gives_back_every_nodlet_below_even_inactive_ones_and_leaves_effect_nodes()
    {
        var window = new SceneObject("Window");
        var hidden = new SceneObject("Hidden");
        hidden.Transform.SetParent(window.Transform);
        var first = window.AddComponent<AsyncNodlet>();
        var second = new SceneObject("Deep").AddComponent<AsyncNodlet>();
        second.Transform.SetParent(hidden.Transform);
        var effect = Node("Fx");
        effect.Transform.SetParent(window.Transform);
        effect.SceneObject.SetActive(true);
        first.Setup("effects/spark");
        second.Setup("effects/spark");
        _world.StepUntil(() => first.spawnedObject is not null && effect.effectObject is not null, 30, "both show");
        hidden.SetActive(false);
        // The wait above does not look at the second nodlet. The limit of 1 makes sure its copy
        // was placed before its parent was hidden, so the test covers a nodlet that holds
        // something while inactive.
        _world.StepUntil(() => second.spawnedObject is not null, 1, "the inactive one was placed before");

        // The search includes the given object itself, where the first nodlet sits, and goes down
        // into inactive children. The effect node keeps its copy because it gives it back when it
        // is disabled.
        AsyncAssetUtil.RecycleChildren(window);

        Assert.Null(first.spawnedObject);
        Assert.Null(second.spawnedObject);
        Assert.NotNull(effect.effectObject);
    }

    [Fact]
    public void A_failed_load_gives_every_waiter_an_error_placeholder_logged_once()
    {
        var a = new SceneObject("A").AddComponent<AsyncNodlet>();
        var b = new SceneObject("B").AddComponent<AsyncNodlet>();
        a.Setup("effects/missing");
        b.Setup("effects/missing");

        _world.StepUntil(() => a.spawnedObject is not null && b.spawnedObject is not null, 30, "placeholders arrive");

        Assert.Equal("error", a.spawnedObject!.Name);
        // Both waiters share one failed load, so the error line appears once although two
        // placeholders are handed out.
        Assert.Equal(1, _world.Test.Lines.Count("加载错误:effects/missing"));
    }

    [Fact]
    public void An_empty_path_fails_at_once_and_recycling_before_any_load_leaves_the_object()
    {
        var loose = new SceneObject("Loose");
        // Nothing was loaded for this path yet, so the pool has no place for the object and leaves
        // it without a parent.
        Pool.RecycleObject("effects/spark", loose);
        Assert.Null(loose.Transform.Parent);

        var request = Pool.GetLoadRequest("");
        Assert.True(request.IsDone);
        Assert.True(_world.Test.Lines.Contains("资源路径为空错误"));
        Node("Fx", "").SceneObject.SetActive(true);
        // The direct request logged the first line; the node with an empty path adds the second as
        // it is activated.
        Assert.Equal(2, _world.Test.Lines.Count("资源路径为空错误"));
    }

    [Fact]
    public void At_most_sixteen_free_copies_are_kept_per_path()
    {
        var nodlets = Enumerable.Range(0, 18).Select(i => new SceneObject("N" + i).AddComponent<AsyncNodlet>()).ToList();
        foreach (var n in nodlets)
            n.Setup("effects/spark");
        _world.StepUntil(() => nodlets.All(n => n.spawnedObject is not null), 30, "all show");
        var copies = nodlets.Select(n => n.spawnedObject!).ToList();

        foreach (var n in nodlets)
            n.Recycle();
        // One frame is stepped before the count so that the surplus copies are gone. Of 18 copies
        // returned, 16 are kept and 2 destroyed.
        _world.Step();

        Assert.Equal(AsyncPrefabAssetPool.MaxFreePerPath, Pool.FreeCount("effects/spark"));
        Assert.Equal(2, copies.Count(c => c.IsDestroyed));
    }

    [Fact]
    public void Relative_order_sorts_each_emitter_just_above_the_holding_canvas()
    {
        var canvas = RectTransform.Create("Canvas");
        var c = canvas.SceneObject.AddComponent<Canvas>();
        c.SortingOrder = 10;
        c.SortingLayerName = "UI";
        var node = Node("Fx", "Effects/Burst");
        node.IsRelativeOrder = true;
        node.Transform.SetParent(canvas);
        node.SceneObject.SetActive(true);

        _world.StepUntil(() => node.effectObject is not null, 30, "the burst shows");

        var emitters = node.effectObject!.GetComponentsInChildren<Zavire.Engine.Effects.ParticleEmitter>();
        // The canvas order is 10, and the burst's root, A and B get 11, 12 and 13 in hierarchy
        // order, so they lie above the canvas and do not share an order.
        Assert.Equal([11, 12, 13], emitters.Select(e => e.SortingOrder));
        Assert.All(emitters, e => Assert.Equal("UI", e.SortingLayerName));
    }
}
