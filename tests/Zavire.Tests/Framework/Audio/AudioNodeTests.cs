/*
 * Checks how the three kinds of node arrange several sounds: parallel plays them together,
 * sequence one after another, and single replaces the sound it has. The constructor adds the same
 * five rows for each test, and the test then calls Start before it makes a node. The order of the
 * "start" and "end" messages is what is compared, and their numbers are guids handed out in the
 * order the actions are made, not row ids.
 */
using Zavire.Framework.Audio;

namespace Zavire.Tests.Framework.Audio;

public sealed class AudioNodeTests : IDisposable
{
    private readonly AudioWorld _world = new();

    public AudioNodeTests() =>
        _world.WithRow(1, "Audio/Once/A.wav", AudioActionType.Once, seconds: 0.5f)
            .WithRow(2, "Audio/Once/B.wav", AudioActionType.Once, seconds: 0.5f)
            .WithRow(3, "Audio/Once/C.wav", AudioActionType.Once, seconds: 0.5f)
            .WithRow(4, "Audio/Loop/Bgm.wav", AudioActionType.Loop, seconds: 0.5f, voice: VoiceType.Music)
            .WithRow(5, "Audio/Fade/Theme.wav", AudioActionType.Fade, seconds: 10f, voice: VoiceType.Music);

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// T must be the class that belongs to the given kind, or the cast throws.
    /// </summary>
    private T Node<T>(AudioCompositeType type) where T : AudioCompositeBase => (T)_world.Audio.CreateNode(type, null)!;

    [Fact]
    public void A_parallel_node_answers_a_guid_per_id_at_once_and_reports_each_start_and_end()
    {
        _world.Start();
        var node = Node<AudioParallel>(AudioCompositeType.Parallel);

        var guids = node.Play([1, 2])!;

        Assert.Equal(2, guids.Length);
        Assert.NotEqual(guids[0], guids[1]);
        // Play returns before the clips have loaded, so no start can have been reported yet.
        Assert.Empty(_world.Messages);
        Assert.Null(node.Play([]));
        _world.StepUntil(() => _world.Messages.Count == 4, 120, "both sounds end");
        // Sorted before comparing, so the test does not depend on which clip loads first.
        Assert.Equal(["start " + guids[0], "start " + guids[1]], _world.Messages.Take(2).Order());
        Assert.Empty(node.Actions!);
    }

    [Fact]
    public void A_sequence_plays_in_request_order_a_loop_once_and_takes_a_queue_while_it_plays()
    {
        _world.Start();
        var node = Node<AudioSequence>(AudioCompositeType.Sequence);

        // Row 4 is a loop; in a sequence it must end after one pass, or the sounds queued behind
        // it would wait for ever.
        Assert.Null(node.Play([1, 4]));
        _world.StepUntil(() => _world.Messages.Count == 1, 60, "the first starts");
        // A Play during playback adds to the queue and leaves the current sound alone.
        node.Play([3]);
        _world.StepUntil(() => _world.Messages.Count == 6, 240, "all three end");

        Assert.Equal(["start 1", "end 1", "start 2", "end 2", "start 3", "end 3"], _world.Messages);
        Assert.Equal(0, node.QueuedCount);
    }

    [Fact]
    public void A_sequence_stop_ends_the_playing_sound_drops_the_queue_and_ends_the_node()
    {
        _world.Start();
        var node = Node<AudioSequence>(AudioCompositeType.Sequence);
        node.Play([1, 2, 3]);
        _world.StepUntil(() => _world.Messages.Count == 1, 60, "the first starts");

        node.Stop(2);
        _world.StepSeconds(1f);

        // The two queued sounds report an end without a start, so whoever waits for their end is
        // still told.
        Assert.Equal(["start 1", "end 1", "end 2", "end 3"], _world.Messages);
        Assert.True(node.AudioRoot.IsDestroyed);
    }

    [Fact]
    public void A_single_node_replaces_a_one_shot_at_once()
    {
        _world.Start();
        var node = Node<AudioSingle>(AudioCompositeType.Single);
        node.Play([1]);
        _world.StepUntil(() => _world.Messages.Count == 1, 60, "x starts");

        node.Play([2]);
        // No step lies between the request and this check: the one-shot is ended inside the Play
        // call, while its successor still has to load.
        Assert.Equal(["start 1", "end 1"], _world.Messages);
        _world.StepUntil(() => _world.Messages.Count == 3, 60, "y starts");
        Assert.Equal("start 2", _world.Messages[2]);
    }

    [Fact]
    public void A_single_node_waits_for_a_fade_out_and_a_third_request_cuts_it()
    {
        // Guids count from 1 in the order the actions are made.
        _world.Start();
        var node = Node<AudioSingle>(AudioCompositeType.Single);
        node.Play([5]);
        _world.StepUntil(() => _world.Messages.Count == 1, 60, "the fade starts");

        node.Play([1]);
        _world.StepSeconds(0.5f);
        // The fade needs one second to go out, so after half of it neither its end nor the next
        // start has come.
        Assert.Equal(["start 1"], _world.Messages);
        _world.StepUntil(() => _world.Messages.Count == 3, 60, "the fade-out ends and the one-shot starts");

        node.Play([5]);
        _world.StepUntil(() => _world.Messages.Count == 5, 60, "the one-shot is replaced and the fade starts");
        node.Play([2]);
        // Lets a frame of the fade-out pass, so that the next request meets a fading sound and a
        // waiting one.
        _world.Step();
        node.Play([3]);
        _world.StepUntil(() => _world.Messages.Count == 8, 60, "the fade is cut, the dropped one ends and the last starts");

        // Guid 4 is the request that was waiting and got dropped; it ends without a start, before
        // the cut fade of guid 3, and guid 5 then takes its place.
        Assert.Equal(["start 1", "end 1", "start 2", "end 2", "start 3", "end 4", "end 3", "start 5"], _world.Messages);
    }

    [Fact]
    public void A_parallel_stop_by_voice_type_reaches_only_that_type_and_stop_0_fades_a_fading_sound()
    {
        _world.Start();
        var node = Node<AudioParallel>(AudioCompositeType.Parallel);
        var guids = node.Play([1, 4, 5])!;
        _world.StepUntil(() => _world.Messages.Count == 3, 60, "all three start");

        // The value 1 reaches the two Music rows. The loop ends at once, while the fade leaves the
        // node now and reports its end after one second of fading.
        node.Stop(1);
        Assert.DoesNotContain(guids[1], node.Actions!.Keys);
        Assert.DoesNotContain(guids[2], node.Actions!.Keys);
        Assert.Contains(guids[0], node.Actions!.Keys);
        Assert.Contains("end " + guids[1], _world.Messages);
        Assert.DoesNotContain("end " + guids[2], _world.Messages);
        _world.StepSeconds(1.1f);
        Assert.Contains("end " + guids[2], _world.Messages);
    }

    [Fact]
    public void A_missing_id_ends_at_once_and_a_stop_reaches_a_sound_still_loading()
    {
        _world.Start();
        var node = Node<AudioParallel>(AudioCompositeType.Parallel);

        var missing = node.Play([99])![0];
        // An id without a row still gets a guid, and its end is reported inside Play, before any
        // step.
        Assert.Equal(["end " + missing], _world.Messages);

        var loading = node.Play([1])![0];
        node.Stop(0);
        Assert.Equal("end " + loading, _world.Messages[^1]);
        // Long enough for the load to finish, so a start or a source made after the stop would be
        // found.
        _world.StepSeconds(1f);
        Assert.DoesNotContain("start " + loading, _world.Messages);
        Assert.Empty(_world.Audio.AudioRoot!.GetComponentsInChildren<Zavire.Engine.Audio.AudioSource>(true));
    }
}
