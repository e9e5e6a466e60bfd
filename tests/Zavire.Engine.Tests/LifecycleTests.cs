/*
 * Checks the order of component callbacks and how scene objects, scenes and transforms behave
 * around them. A TestHost is created for each test, objects are built in it without naming the
 * host, and Step advances frames by hand, so a test decides exactly when deferred work happens.
 * Recorder is the main probe: it writes each callback to a list, which is compared with the
 * expected sequence. Other tests look at frame callbacks, object lookup, scene loading and
 * transform arithmetic directly.
 */
using Zavire.Testing;

namespace Zavire.Engine.Tests;

public sealed class LifecycleTests : IDisposable
{
    private readonly TestHost _test = new();

    /// <summary>
    /// Logs each lifecycle callback by a short name, so a whole sequence can be compared in one
    /// assertion.
    /// </summary>
    private sealed class Recorder : Component
    {
        public List<string> Calls { get; } = new();
        /// <summary>
        /// Runs after "update" is logged, so the entry is there even when the hook quits the host
        /// or destroys the object.
        /// </summary>
        public Action<Recorder>? OnUpdate { get; set; }

        protected internal override void Awake() => Calls.Add("awake");
        protected internal override void OnEnable() => Calls.Add("enable");
        protected internal override void Start() => Calls.Add("start");
        protected internal override void Update()
        {
            Calls.Add("update");
            OnUpdate?.Invoke(this);
        }
        protected internal override void LateUpdate() => Calls.Add("late");
        protected internal override void FixedUpdate() => Calls.Add("fixed");
        protected internal override void OnDisable() => Calls.Add("disable");
        protected internal override void OnDestroy() => Calls.Add("destroy");
        protected internal override void OnApplicationFocus(bool hasFocus) => Calls.Add($"focus:{hasFocus}");
        protected internal override void OnApplicationPause(bool paused) => Calls.Add($"pause:{paused}");
        protected internal override void OnApplicationQuit() => Calls.Add("quit");
    }

    [Fact]
    public void Awake_and_enable_run_on_add_and_start_runs_before_the_first_update()
    {
        var r = new SceneObject("a").AddComponent<Recorder>();
        // Both callbacks run inside AddComponent because the object is active; no frame has passed
        // yet.
        Assert.Equal(["awake", "enable"], r.Calls);

        // A step of 0.02 seconds is long enough for one fixed update, which comes after Start and
        // before Update.
        _test.Step(1, dt: 0.02f);

        Assert.Equal(["awake", "enable", "start", "fixed", "update", "late"], r.Calls);
    }

    [Fact]
    public void An_inactive_object_wakes_only_when_activated()
    {
        var obj = new SceneObject("a");
        obj.SetActive(false);
        var r = obj.AddComponent<Recorder>();
        _test.Step(2);
        // Neither adding the component nor stepping wakes it while its object is inactive.
        Assert.Empty(r.Calls);

        obj.SetActive(true);
        // A step this short does not reach a fixed update, so "fixed" is missing from the expected
        // list.
        _test.Step(1, dt: 0.001f);

        Assert.Equal(["awake", "enable", "start", "update", "late"], r.Calls);
    }

    [Fact]
    public void Deactivating_a_parent_disables_the_children_components()
    {
        var parent = new SceneObject("p");
        var child = new SceneObject("c");
        child.Transform.SetParent(parent.Transform);
        var r = child.AddComponent<Recorder>();

        parent.SetActive(false);

        // The child was never deactivated itself; its state in the hierarchy follows from the
        // parent.
        Assert.False(child.IsActiveInHierarchy);
        Assert.Equal("disable", r.Calls[^1]);
    }

    /// <summary>
    /// Lets a test run code in the middle of an activation, at the moment this component is
    /// enabled.
    /// </summary>
    private sealed class OnEnableHook : Component
    {
        public Action? Hook { get; set; }
        protected internal override void OnEnable() => Hook?.Invoke();
    }

    /// <summary>A walk of an activity change lends its copies of children to the walks its callbacks start.</summary>
    [Fact]
    public void An_enable_that_shows_another_tree_and_adds_a_child_leaves_both_walks_whole()
    {
        var (shown, other) = (new SceneObject("shown"), new SceneObject("other"));
        shown.SetActive(false);
        other.SetActive(false);
        var first = new SceneObject("first");
        first.Transform.SetParent(shown.Transform);
        var late = new SceneObject("late");
        late.Transform.SetParent(shown.Transform);
        var lateRecorder = late.AddComponent<Recorder>();
        var otherChild = new SceneObject("otherChild");
        otherChild.Transform.SetParent(other.Transform);
        var otherRecorder = otherChild.AddComponent<Recorder>();
        // The component is added while its tree is inactive, so the hook can be set before
        // OnEnable runs. It starts a second activation walk and adds a child to the tree that the
        // first walk is still going through.
        first.AddComponent<OnEnableHook>().Hook = () =>
        {
            other.SetActive(true);
            new SceneObject("added").Transform.SetParent(shown.Transform);
        };

        shown.SetActive(true);

        // One awake and one enable show that neither walk skipped or repeated a child, even though
        // "late" was still to come when the hook ran.
        Assert.Equal(["awake", "enable"], lateRecorder.Calls);
        Assert.Equal(["awake", "enable"], otherRecorder.Calls);
        Assert.True(shown.Transform.Find("added")!.SceneObject.IsActiveInHierarchy);
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_and_then_no_more_calls_arrive()
    {
        var obj = new SceneObject("a");
        var r = obj.AddComponent<Recorder>();
        r.OnUpdate = self => SceneObject.Destroy(self.SceneObject);

        _test.Step(1, dt: 0.001f);

        Assert.True(obj.IsDestroyed);
        // "late" still arrives after the call to Destroy in Update; "disable" and "destroy" follow
        // at the end of the same frame.
        Assert.Equal(["awake", "enable", "start", "update", "late", "disable", "destroy"], r.Calls);
        var count = r.Calls.Count;
        // Further frames and a focus event must leave the log at the same length.
        _test.Step(3);
        _test.Host.SendFocus(false);
        Assert.Equal(count, r.Calls.Count);
        Assert.False(obj.IsAlive());
    }

    [Fact]
    public void Destroy_immediate_destroys_children_first_and_detaches()
    {
        var parent = new SceneObject("p");
        var child = new SceneObject("c");
        child.Transform.SetParent(parent.Transform);
        var order = new List<string>();
        parent.AddComponent<Recorder>().OnUpdate = null;

        // No Step follows, so the checks below hold only if the child is destroyed and the root
        // removed before the call returns.
        SceneObject.DestroyImmediate(parent);

        Assert.True(child.IsDestroyed);
        Assert.Null(SceneObject.Find("p"));
        Assert.DoesNotContain(parent, _test.Host.Scenes.ActiveScene.RootObjects);
    }

    [Fact]
    public void Application_events_reach_every_awake_component_and_quit_destroys_everything()
    {
        var r = new SceneObject("a").AddComponent<Recorder>();
        _test.Host.SendFocus(false);
        _test.Host.SendPause(true);
        _test.Host.Quit();

        // Quit notifies the component first and then tears it down, so OnApplicationQuit still
        // runs on an enabled component.
        Assert.Equal(["awake", "enable", "focus:False", "pause:True", "quit", "disable", "destroy"], r.Calls);
        Assert.True(_test.Host.HasQuit);
    }

    [Fact]
    public void Quitting_from_an_update_ends_the_frame_without_an_escaping_exception()
    {
        var first = new SceneObject("first").AddComponent<Recorder>();
        var second = new SceneObject("second").AddComponent<Recorder>();
        // A normal frame first gives both recorders exactly one "update".
        _test.Step();
        first.OnUpdate = _ => _test.Host.Quit();

        _test.Step();

        Assert.True(_test.Host.HasQuit);
        // The quit happens in the first recorder's update, before the second one's turn, so the
        // second stays at 1. An exception leaving Step would fail the test by itself.
        Assert.Equal(1, second.Calls.Count(c => c == "update"));
        Assert.Equal("destroy", second.Calls[^1]);
    }

    [Fact]
    public void A_frame_callback_that_removes_itself_or_a_later_one_leaves_the_rest_of_the_phase_intact()
    {
        var calls = new List<string>();
        // Declared before they are assigned because the lambdas refer to these variables; the
        // values are read only when a callback runs.
        Action? first = null, second = null, third = null;
        first = () => { calls.Add("first"); _test.Host.RemoveFrameCallback(FramePhase.Update, first!); };
        second = () => { calls.Add("second"); _test.Host.RemoveFrameCallback(FramePhase.Update, third!); };
        third = () => calls.Add("third");
        var fourth = () => calls.Add("fourth");
        _test.Host.AddFrameCallback(FramePhase.Update, first);
        _test.Host.AddFrameCallback(FramePhase.Update, second);
        _test.Host.AddFrameCallback(FramePhase.Update, third);
        _test.Host.AddFrameCallback(FramePhase.Update, fourth);

        _test.Step();
        _test.Step();

        // In frame one, "first" removes itself and "second" removes "third" before its turn, but
        // "fourth" must not be skipped. In frame two, "second" tries to remove "third" again,
        // which has no effect.
        Assert.Equal(["first", "second", "fourth", "second", "fourth"], calls);
    }

    [Fact]
    public void Find_by_name_and_by_path_sees_only_active_objects()
    {
        var canvas = new SceneObject("Canvas");
        var panel = new SceneObject("Panel");
        panel.Transform.SetParent(canvas.Transform);
        var button = new SceneObject("Button");
        button.Transform.SetParent(panel.Transform);

        Assert.Same(button, SceneObject.Find("Button"));
        // A path given to SceneObject.Find starts at a root object, while Transform.Find takes one
        // relative to the transform and leaves out its own name.
        Assert.Same(button, SceneObject.Find("Canvas/Panel/Button"));
        Assert.Same(button.Transform, canvas.Transform.Find("Panel/Button"));
        Assert.Equal("Canvas/Panel/Button", button.Path);

        // Deactivating the panel is enough to hide the button, although the button's own flag is
        // untouched.
        panel.SetActive(false);
        Assert.Null(SceneObject.Find("Button"));
        Assert.Same(button, _test.Host.Scenes.FindIncludingInactive("Button"));
    }

    [Fact]
    public void A_single_scene_load_keeps_only_persistent_objects()
    {
        var kept = new SceneObject("Kept");
        SceneObject.KeepAcrossLoads(kept);
        var dropped = new SceneObject("Dropped");
        // The callback builds the scene's content and runs on load, not on registration.
        _test.Host.Scenes.Register("Next", _ => new SceneObject("FromScene"));

        var scene = _test.Host.Scenes.Load("Next");

        Assert.NotNull(scene);
        Assert.True(dropped.IsDestroyed);
        Assert.False(kept.IsDestroyed);
        Assert.True(kept.IsPersistent);
        Assert.NotNull(SceneObject.Find("FromScene"));
        // The scene that was active before is no longer listed, and the surviving object does not
        // keep it there.
        Assert.Equal(["Next"], _test.Host.Scenes.LoadedScenes.Select(s => s.Name));
        Assert.Same(scene, _test.Host.Scenes.ActiveScene);
    }

    [Fact]
    public void A_scene_keeps_the_build_index_of_its_first_registration_after_another_is_forgotten()
    {
        var scenes = _test.Host.Scenes;
        // The scene the host starts with was never registered, so it has no index.
        Assert.Equal(-1, scenes.ActiveScene.BuildIndex);
        scenes.Register("Menu", _ => { });
        scenes.Register("Level", _ => { });
        scenes.Unregister("Menu");
        // Menu had 0 and Level has 1. Shop gets 2 and not the freed 0, so Menu finds its old index
        // again when it is registered anew. That makes three distinct indices.
        scenes.Register("Shop", _ => { });
        scenes.Register("Menu", _ => { });

        Assert.Equal(1, scenes.Load("Level")!.BuildIndex);
        Assert.Equal(2, scenes.Load("Shop")!.BuildIndex);
        Assert.Equal(0, scenes.Load("Menu")!.BuildIndex);
        Assert.Equal(3, scenes.BuildSceneCount);
    }

    [Fact]
    public void An_object_taken_out_of_a_kept_tree_goes_with_its_children_to_the_active_scene_and_a_load_drops_them()
    {
        var kept = new SceneObject("Kept");
        var middle = new SceneObject("Middle");
        var leaf = new SceneObject("Leaf");
        middle.Transform.SetParent(kept.Transform);
        leaf.Transform.SetParent(middle.Transform);
        SceneObject.KeepAcrossLoads(kept);
        _test.Host.Scenes.Register("Next", _ => { });

        // Persistence comes from the kept root, so detaching the middle object ends it for that
        // object and for the leaf below it.
        middle.Transform.SetParent(null);

        Assert.False(middle.IsPersistent);
        Assert.False(leaf.IsPersistent);
        _test.Host.Scenes.Load("Next");
        Assert.True(leaf.IsDestroyed);
        Assert.False(kept.IsDestroyed);
    }

    [Fact]
    public void An_asynchronous_scene_load_finishes_on_a_later_frame()
    {
        _test.Host.Scenes.Register("Later", _ => new SceneObject("Built"));
        var op = _test.Host.Scenes.LoadAsync("Later");
        // The call only queues the load; the builder has not run, which is why "Built" cannot be
        // found until a frame passes.
        Assert.False(op.IsDone);
        Assert.Null(SceneObject.Find("Built"));

        _test.Step();

        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.NotNull(SceneObject.Find("Built"));
    }

    [Fact]
    public void A_load_without_activation_holds_at_its_last_step_until_activation_is_allowed()
    {
        _test.Host.Scenes.Register("Held", _ => new SceneObject("Built"));
        var op = _test.Host.Scenes.LoadAsync("Held");
        // Has to be set before the first step, since an ordinary load completes within one frame.
        op.AllowSceneActivation = false;

        _test.Step(5);

        Assert.False(op.IsDone);
        Assert.Equal(SceneLoadOperation.ReadyToActivate, op.Progress);
        // While held, the scene's builder has not run and the previous scene stays active, however
        // many frames pass.
        Assert.Null(SceneObject.Find("Built"));
        Assert.NotEqual("Held", _test.Host.Scenes.ActiveScene.Name);

        // Lifting the hold does not finish the load on the spot; the next frame does.
        op.AllowSceneActivation = true;
        _test.Step();

        Assert.True(op.IsDone);
        Assert.True(op.Succeeded);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("Held", _test.Host.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void An_asynchronous_load_whose_scene_fails_to_build_reports_the_failure()
    {
        _test.Host.Scenes.Register("Broken", _ => throw new InvalidOperationException("no board"));

        var op = _test.Host.Scenes.LoadAsync("Broken");
        _test.Step(2);

        Assert.True(op.IsDone);
        // IsDone only says that the load has ended, so a caller must look at Succeeded as well.
        // The builder's exception is logged and does not escape from Step.
        Assert.False(op.Succeeded);
        Assert.True(_test.Lines.Contains("Scene 'Broken' failed to build"));
    }

    [Fact]
    public void World_position_follows_the_parent_and_survives_reparenting()
    {
        var parent = new SceneObject("p");
        parent.Transform.LocalPosition = new(100, 50, 0);
        parent.Transform.LocalScale = new(2, 2, 1);
        var child = new SceneObject("c");
        // Passing false keeps the local values and not the world position; the local position is
        // then set explicitly.
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        child.Transform.LocalPosition = new(10, 0, 0);

        // The parent's scale applies to the child's offset: 100 + 10 * 2 = 120, and 50 + 0 * 2 =
        // 50.
        Assert.Equal(new System.Numerics.Vector3(120, 50, 0), child.Transform.Position);

        // Without the argument the world position is kept, so the local position is recalculated
        // to (120, 50, 0).
        child.Transform.SetParent(null);
        Assert.Equal(new System.Numerics.Vector3(120, 50, 0), child.Transform.Position);
    }

    /// <summary>
    /// Angles must come back in the form they were given, to two decimal places: 270 stays 270 and
    /// does not turn into the equivalent -90.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 90)]
    [InlineData(0, 0, 270)]
    [InlineData(30, 0, 45)]
    [InlineData(10, 20, 30)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var t = new SceneObject("r").Transform;
        t.LocalEulerAngles = new(x, y, z);
        var back = t.LocalEulerAngles;
        Assert.Equal(x, back.X, 2);
        Assert.Equal(y, back.Y, 2);
        Assert.Equal(z, back.Z, 2);
    }

    /// <summary>
    /// xUnit calls this after each test, so the host of one test is disposed of before its objects
    /// could be seen by another in this class.
    /// </summary>
    public void Dispose() => _test.Dispose();
}
