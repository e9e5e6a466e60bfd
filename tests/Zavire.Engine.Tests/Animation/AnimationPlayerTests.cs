/*
 * Checks how an AnimationPlayer turns the curves and events of a clip into changes on a small
 * scene. Most tests get a two-object scene from Build, usually with the clip from Slide, then let
 * the test host run frames of a fixed length and compare the pose with values worked out from the
 * clip's straight lines. The Listener component is both a target for curves and the receiver of
 * events. Warnings are read back from the host's captured log lines, so each test works on its own
 * host.
 */
using System.Numerics;
using Zavire.Engine.Animation;
using Zavire.Testing;

namespace Zavire.Engine.Tests.Animation;

public sealed class AnimationPlayerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so log lines and scene objects do not
    /// carry over. Scene objects are created without naming a host, yet this one steps them, so it
    /// has to exist before Build runs.
    /// </summary>
    private readonly TestHost _test = new();

    /// <summary>
    /// Curves reach these members by text, such as "Listener.Offset.y" for type, member and axis,
    /// so renaming the class or a property breaks the clips below without a compile error.
    /// </summary>
    private sealed class Listener : Component
    {
        public List<string> Heard { get; } = new();
        public float Alpha { get; set; } = 1f;
        public Vector2 Offset { get; set; }
        public Color Tint { get; set; } = Color.White;

        /// <summary>
        /// Called through the function name in the clip's event; the prefix shows that the event's
        /// string argument came through.
        /// </summary>
        public void OnHit(string? arg) => Heard.Add("hit:" + arg);
    }

    /// <summary>
    /// A one-second clip whose lines make expected values easy to work out: at time t the root's x
    /// is 100t, while the child's alpha and tint alpha are 1 - t and its offset y is 10t. The empty
    /// path means the player's own object, and "child" is looked up below it. The event sits at the
    /// halfway point.
    /// </summary>
    private static AnimationClip Slide(AnimationWrapMode wrap = AnimationWrapMode.Once)
    {
        var clip = new AnimationClip("slide") { WrapMode = wrap };
        clip.SetCurve("", "localPosition.x", AnimationCurve.Linear(0, 0, 1, 100));
        clip.SetCurve("child", "Listener.Alpha", AnimationCurve.Linear(0, 1, 1, 0));
        clip.SetCurve("child", "Listener.Offset.y", AnimationCurve.Linear(0, 0, 1, 10));
        clip.SetCurve("child", "Listener.Tint.a", AnimationCurve.Linear(0, 1, 1, 0));
        clip.AddEvent(new AnimationEvent(0.5f, "OnHit", "half"));
        return clip;
    }

    /// <summary>
    /// Adds the player last, with its clip already set, so that the child and both listeners are in
    /// place before playback can begin. With auto false nothing plays until the test asks for it.
    /// </summary>
    private (SceneObject Root, AnimationPlayer Player, Listener Listener, Listener Child) Build(AnimationClip clip, bool auto = true)
    {
        var root = new SceneObject("root");
        var listener = root.AddComponent<Listener>();
        var child = new SceneObject("child");
        child.Transform.SetParent(root.Transform);
        var childListener = child.AddComponent<Listener>();
        var player = new AnimationPlayer { PlayAutomatically = auto, Clip = clip };
        root.AddComponent(player);
        return (root, player, listener, childListener);
    }

    /// <summary>
    /// Thirty frames of 1/60 s reach 0.5 s, which is half of every curve and exactly the event's
    /// time. Forty more pass the end at 1 s: the player stops, the last pose stays, and the event
    /// is not heard again.
    /// </summary>
    [Fact]
    public void Playing_drives_transform_and_component_members_and_fires_events_once()
    {
        var (root, player, listener, child) = Build(Slide());

        _test.Step(30, 1f / 60f);
        Assert.Equal(50f, root.Transform.LocalPosition.X, 2);
        Assert.Equal(0.5f, child.Alpha, 2);
        Assert.Equal(5f, child.Offset.Y, 2);
        Assert.Equal(0.5f, child.Tint.A, 2);
        Assert.Equal(["hit:half"], listener.Heard);

        _test.Step(40, 1f / 60f);
        Assert.False(player.IsPlaying);
        Assert.Equal(100f, root.Transform.LocalPosition.X, 3);
        Assert.Equal(["hit:half"], listener.Heard);
    }

    /// <summary>
    /// 26 frames of 0.1 s make 2.6 s, so the clip is 0.6 into its third pass and x is 60. The event
    /// time was crossed at 0.5, 1.5 and 2.5 s, hence three calls.
    /// </summary>
    [Fact]
    public void A_looping_clip_wraps_the_pose_and_fires_its_event_each_pass()
    {
        var (root, player, listener, _) = Build(Slide(AnimationWrapMode.Loop));

        _test.Step(26, 0.1f);

        Assert.True(player.IsPlaying);
        Assert.Equal(60f, root.Transform.LocalPosition.X, 1);
        Assert.Equal(3, listener.Heard.Count);
    }

    /// <summary>
    /// No frame is stepped here: Sample alone must write the pose, and 0.25 of a one-second clip
    /// gives x = 25. Setting the time by hand is neither playing nor crossing an event.
    /// </summary>
    [Fact]
    public void Sampling_at_a_normalised_time_poses_without_advancing_or_firing_events()
    {
        var (root, player, listener, _) = Build(Slide(), auto: false);
        _test.Host.Clock.TimeScale = 0f;

        player["slide"]!.NormalizedTime = 0.25f;
        player.Sample();

        Assert.Equal(25f, root.Transform.LocalPosition.X, 3);
        Assert.Empty(listener.Heard);
        Assert.False(player.IsPlaying);
    }

    /// <summary>
    /// Only one of the two clips may count as playing after the second Play. A name the player does
    /// not hold makes Play return false and log a line instead of throwing.
    /// </summary>
    [Fact]
    public void Playing_one_clip_stops_the_other_and_an_unknown_name_warns()
    {
        var (_, player, _, _) = Build(Slide(), auto: false);
        var other = new AnimationClip("other");
        other.SetCurve("", "localScale.x", AnimationCurve.Linear(0, 1, 1, 2));
        player.AddClip(other, "other");

        player.Play();
        player.Play("other");

        Assert.False(player.IsPlayingClip("slide"));
        Assert.True(player.IsPlayingClip("other"));
        Assert.False(player.Play("missing"));
        Assert.True(_test.Lines.Contains("no clip named 'missing'"));
    }

    /// <summary>
    /// Covers three ways a target can fail: no such object, no such member and no such axis. Ten
    /// frames are run so that a warning repeated per frame would push the counts above one.
    /// </summary>
    [Fact]
    public void A_curve_for_a_missing_object_or_member_is_skipped_with_one_warning()
    {
        var clip = new AnimationClip("broken");
        clip.SetCurve("nowhere", "localPosition.x", AnimationCurve.Linear(0, 0, 1, 1));
        clip.SetCurve("", "Listener.Nothing", AnimationCurve.Linear(0, 0, 1, 1));
        clip.SetCurve("", "localPosition.q", AnimationCurve.Linear(0, 0, 1, 1));
        Build(clip);

        _test.Step(10);

        Assert.Equal(1, _test.Lines.Count("no object at 'nowhere'"));
        Assert.Equal(1, _test.Lines.Count("no animatable 'Listener.Nothing'"));
        Assert.Equal(1, _test.Lines.Count("no animatable 'localPosition.q'"));
    }

    /// <summary>
    /// The infinite out tangent makes the first key hold 1 until the key at 0.5 s, where the value
    /// drops to 0. After 0.6 s the child is therefore off, while the root that carries the player
    /// stays on.
    /// </summary>
    [Fact]
    public void An_active_curve_switches_the_object()
    {
        var clip = new AnimationClip("blink");
        clip.SetCurve("child", "active", new AnimationCurve(new Keyframe(0, 1, 0, float.PositiveInfinity), new Keyframe(0.5f, 0), new Keyframe(1, 0)));
        var (root, _, _, child) = Build(clip);

        _test.Step(6, 0.1f);

        Assert.False(child.SceneObject.IsActiveSelf);
        Assert.True(root.IsActiveSelf);
    }

    /// <summary>
    /// The keys rise by 1 in 0.5 s, so tangents of 2 give a straight line. Forty frames are about
    /// 0.67 s, past the last key, so the scale rests at 1 and playback is over. The curve without
    /// keys is reported but does not stop the other one from loading.
    /// </summary>
    [Fact]
    public void A_template_carries_a_clip_that_plays_when_instantiated()
    {
        var template = TemplateLoader.FromJson("""
            {"components":[{"type":"AnimationPlayer","fields":{"ClipData":{
              "Name":"pop","WrapMode":"Once",
              "Curves":[{"Path":"","Property":"localScale.x","Keys":[{"Time":0,"Value":0,"InTangent":2,"OutTangent":2},{"Time":0.5,"Value":1,"InTangent":2,"OutTangent":2}]},
                        {"Path":"","Property":"localScale.y","Keys":[]}],
              "Events":[{"Time":0.5,"FunctionName":"OnHit","StringParameter":"done"}]}}}]}
            """, "Popup")!;

        var root = template.Instantiate();
        _test.Step(40, 1f / 60f);

        var player = root.GetComponent<AnimationPlayer>()!;
        Assert.Equal("pop", player.Clip!.Name);
        Assert.Equal(1f, root.Transform.LocalScale.X, 3);
        Assert.False(player.IsPlaying);
        Assert.True(_test.Lines.Contains("the curve of '' 'localScale.y' has no keys"));
    }

    public void Dispose() => _test.Dispose();
}
