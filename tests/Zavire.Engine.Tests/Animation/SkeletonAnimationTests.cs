/*
 * Tests skeleton data parsed from JSON and the SkeletonAnimation component that plays it on
 * tracks. Playback is driven in two ways: through host frames when the start animation and time
 * scale matter, or by calling Advance directly when a test needs exact times for events and track
 * changes. Both ways use the same small skeleton, whose two animations touch different bones, so
 * that leftovers of one would show while the other plays. The malformed cases go straight to the
 * parser and read the captured log.
 */
using System.Numerics;
using Zavire.Engine.Animation;
using Zavire.Testing;

namespace Zavire.Engine.Tests.Animation;

public sealed class SkeletonAnimationTests : IDisposable
{
    /// <summary>
    /// "wave" lasts 1 s and turns the arm by 90 degrees in a straight line, so its angle is 90t.
    /// "jump" moves only the root, with a stepped key that holds y at 0 until it becomes 20 at 0.5
    /// s. The arm starts 10 along x from its parent.
    /// </summary>
    private const string Json = """
        {
          "bones": [
            { "name": "root" },
            { "name": "arm", "parent": "root", "x": 10, "rotation": 0 }
          ],
          "slots": [ { "name": "hand", "bone": "arm", "attachment": "open" } ],
          "animations": {
            "wave": {
              "bones": { "arm": { "rotate": [ { "time": 0, "value": 0 }, { "time": 1, "value": 90 } ] } },
              "slots": { "hand": { "attachment": [ { "time": 0.5, "name": "fist" } ],
                                   "color": [ { "time": 0, "color": [1, 1, 1, 1] }, { "time": 1, "color": [1, 1, 1, 0] } ] } },
              "events": [ { "time": 0.25, "name": "tick", "int": 3 } ]
            },
            "jump": {
              "bones": { "root": { "translate": [ { "time": 0, "x": 0, "y": 0, "curve": "stepped" }, { "time": 0.5, "x": 0, "y": 20 } ] } }
            }
          }
        }
        """;

    private readonly TestHost _test = new();

    /// <summary>
    /// Without a start name no animation is chosen, so the test can call SetAnimation itself and
    /// attach its handlers before any time passes.
    /// </summary>
    private SkeletonAnimation Player(string? start = null, bool loop = true)
    {
        var player = new SkeletonAnimation { SkeletonData = SkeletonData.Parse("hero", Json), AnimationName = start, Loop = loop };
        new SceneObject("hero").AddComponent(player);
        return player;
    }

    /// <summary>
    /// Six frames of 0.1 s reach 0.6 s: the arm is at 0.6 × 90 = 54 degrees, the slot's alpha has
    /// fallen to 0.4, and the attachment changed at 0.5 s. Turning the arm does not move its own
    /// origin, so it stays at (10, 0).
    /// </summary>
    [Fact]
    public void A_named_animation_poses_bones_and_slots_and_children_follow_their_parents()
    {
        var player = Player("wave", loop: false);

        _test.Step(6, 0.1f);

        var skeleton = player.Skeleton!;
        var arm = skeleton.FindBone("arm")!;
        Assert.Equal(54f, arm.Rotation, 1); // the first frame both starts and advances the track
        Assert.Equal(new Vector2(10, 0), arm.WorldPosition);
        Assert.Equal("fist", skeleton.FindSlot("hand")!.Attachment);
        Assert.Equal(0.4f, skeleton.FindSlot("hand")!.Color.A, 2);
        Assert.Equal(1f, player.SkeletonData!.GetDuration("wave"));
    }

    /// <summary>
    /// One Advance of 2.5 s spans three passes, and nothing in between may be lost: ticks fall at
    /// 0.25, 1.25 and 2.25 s, completions at 1 and 2 s, reported in time order. The rest of 0.5 s
    /// leaves the arm at 45 degrees.
    /// </summary>
    [Fact]
    public void Events_and_completion_fire_per_pass_of_a_looping_track()
    {
        var player = Player();
        var heard = new List<string>();
        var track = player.SetAnimation("wave", loop: true)!;
        track.Event += (_, e) => heard.Add($"{e.Name}:{e.Int}");
        track.Complete += _ => heard.Add("complete");

        player.Advance(2.5f);

        Assert.Equal(["tick:3", "complete", "tick:3", "complete", "tick:3"], heard);
        Assert.Equal(45f, player.Skeleton!.FindBone("arm")!.Rotation, 1);
    }

    /// <summary>
    /// The queued track waits while "wave" is at 0.9 s and takes over once the next 0.2 s carries
    /// it past its end. The old track's End must come before the new track's Start.
    /// </summary>
    [Fact]
    public void A_queued_animation_starts_after_the_current_one_completes_and_ends_the_old_track()
    {
        var player = Player();
        var log = new List<string>();
        var wave = player.SetAnimation("wave", loop: false)!;
        wave.End += t => log.Add("end " + t.Animation);
        var jump = player.AddAnimation("jump", loop: false)!;
        jump.Start += t => log.Add("start " + t.Animation);

        player.Advance(0.9f);
        Assert.Same(wave, player.Current);
        player.Advance(0.2f);

        Assert.Same(jump, player.Current);
        Assert.Equal(["end wave", "start jump"], log);
        Assert.Equal(0f, player.Skeleton!.FindBone("root")!.Y); // stepped key holds until 0.5 s
        // Brings "jump" to at least 0.5 s, where the stepped key gives way to 20.
        player.Advance(0.5f);
        Assert.Equal(20f, player.Skeleton.FindBone("root")!.Y);
        Assert.Equal(0f, player.Skeleton.FindBone("arm")!.Rotation); // back to the setup pose outside the new animation
    }

    /// <summary>
    /// Three frames of 0.1 s at double speed give a track time of 0.6 s. Asking for an unknown name
    /// returns null and logs the skeleton and animation names.
    /// </summary>
    [Fact]
    public void The_time_scale_speeds_playback_and_an_unknown_animation_warns()
    {
        var player = Player("wave");
        player.TimeScale = 2f;

        _test.Step(3, 0.1f);

        Assert.Equal(0.6f, player.Current!.TrackTime, 3);
        Assert.Null(player.SetAnimation("fly", loop: true));
        Assert.True(_test.Lines.Contains("Skeleton 'hero' has no animation 'fly'."));
    }

    /// <summary>
    /// Each row pairs broken JSON with a piece of the log line it must cause: a parent not listed
    /// earlier, a slot on an unknown bone, keys for an unknown bone, and text that ends too soon.
    /// Parse must return null instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("{ \"bones\": [ { \"name\": \"a\", \"parent\": \"b\" } ] }", "names parent 'b', which is not listed before it")]
    [InlineData("{ \"bones\": [ { \"name\": \"a\" } ], \"slots\": [ { \"name\": \"s\", \"bone\": \"x\" } ] }", "slot 's' names bone 'x'")]
    [InlineData("{ \"animations\": { \"a\": { \"bones\": { \"ghost\": {} } } } }", "keys bone 'ghost'")]
    [InlineData("{ \"bones\": [ ", "bad data")]
    public void Malformed_skeleton_json_gives_null_and_an_error_line(string json, string fault)
    {
        // On failure the assertion below prints the whole captured log, which shows what was
        // reported instead.
        Assert.Null(SkeletonData.Parse("bad", json));
        Assert.True(_test.Lines.Contains(fault), string.Join("\n", _test.Lines.Messages));
    }

    public void Dispose() => _test.Dispose();
}
