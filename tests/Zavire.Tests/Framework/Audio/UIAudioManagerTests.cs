/*
 * Drives the UI and scene audio managers on a headless audio world and checks nodes, audio sources
 * and messages. The constructor fills the table and starts the stack, then a test calls Play and
 * steps frames until the expected start and end messages have arrived. Play answers one guid per
 * sound for a parallel node, and those guids appear in the messages, which is how a test follows a
 * particular sound. Nodes are kept by the manager between plays, so many tests compare a node or
 * source from before a stop with the one after it.
 */
using Zavire.Engine;
using Zavire.Framework.Audio;
using Zavire.Game.Common;

namespace Zavire.Tests.Framework.Audio;

public sealed class UIAudioManagerTests : IDisposable
{
    private readonly AudioWorld _world = new();

    /// <summary>
    /// The rows must be in place before Start, which serializes them into the configuration table.
    /// Rows 1002 and 1003 keep the default voice type Sound, while row 1 is Music, and the
    /// stop-by-type test depends on that difference.
    /// </summary>
    public UIAudioManagerTests() =>
        _world.WithRow(1002, "Audio/Once/Tap.wav", AudioActionType.Once, seconds: 0.5f)
            .WithRow(1003, "Audio/Once/Win.wav", AudioActionType.Once, seconds: 0.5f)
            .WithRow(1, "Audio/Loop/Bgm.wav", AudioActionType.Loop, seconds: 2f, voice: VoiceType.Music)
            .Start();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Looked up on every use instead of being held in a field, because destroying the audio
    /// manager replaces the instance and a held one would be stale.
    /// </summary>
    private static UIAudioManager UI => UIAudioManager.Instance;

    [Fact]
    public void The_first_parallel_play_makes_its_node_under_the_audio_root_and_later_plays_reuse_it()
    {
        var guids = UI.Play(AudioCompositeType.Parallel, [1002])!;
        var node = UI.ParallelNode!;
        // This play goes through the static helper and its guid is not kept, so only the message
        // count below shows that it was heard: two starts and two ends make four.
        UtilityHelper.PlayAudio(1003);

        Assert.Single(guids);
        Assert.Matches("^parallel_[0-9]{1,4}$", node.AudioRoot.Name);
        Assert.Same(_world.Audio.AudioRoot!.Transform, node.AudioRoot.Transform.Parent);
        Assert.Same(node, UI.ParallelNode);
        _world.StepUntil(() => _world.Messages.Count == 4, 120, "both sounds play and end");
    }

    [Fact]
    public void A_sound_after_an_ended_one_plays_on_its_object_with_fresh_settings()
    {
        UI.Play(AudioCompositeType.Parallel, [1]);
        _world.StepUntil(() => _world.Messages.Count == 1, 60, "the music starts");
        var music = UI.ParallelNode!.AudioRoot.GetComponentInChildren<Zavire.Engine.Audio.AudioSource>()!;
        // Leaves a trace on the source: without a reset, the tap would inherit pitch 2 from here
        // and looping from the music row.
        music.Pitch = 2f;
        UI.StopParallelNode(0);

        var tap = UI.Play(AudioCompositeType.Parallel, [1002])![0];
        _world.StepUntil(() => _world.Messages.Contains("start " + tap), 60, "the tap starts");

        var sources = UI.ParallelNode!.AudioRoot.GetComponentsInChildren<Zavire.Engine.Audio.AudioSource>(true);
        var source = Assert.Single(sources);
        Assert.Same(music, source);
        Assert.True(source.IsPlaying);
        Assert.False(source.Loop);
        Assert.Equal(1f, source.Pitch);
    }

    [Fact]
    public void Each_one_shot_plays_again_on_the_object_that_holds_its_clip()
    {
        var sources = new List<Zavire.Engine.Audio.AudioSource?>();
        foreach (var id in new[] { 1002, 1003, 1002, 1003 })
        {
            var guid = UI.PlayOne(id);
            _world.StepUntil(() => _world.Messages.Contains("start " + guid), 60, "the sound starts");
            // Taken between the start and end messages, since an action has an engine source only
            // once it plays.
            sources.Add(((AudioParallel)UI.ParallelNode!).Actions![guid].GetAudioSource());
            _world.StepUntil(() => _world.Messages.Contains("end " + guid), 120, "the sound ends");
        }

        Assert.Equal(2, UI.ParallelNode!.AudioRoot.GetComponentsInChildren<Zavire.Engine.Audio.AudioSource>(true).Count);
        Assert.NotSame(sources[0], sources[1]);
        // The plays run 1002, 1003, 1002, 1003, so the sources must come out as A, B, A, B;
        // skipping two leaves the second A, B to compare with the first.
        Assert.Equal([sources[0], sources[1]], sources.Skip(2));
    }

    [Fact]
    public void Sequence_plays_answer_null_and_queue_behind_each_other_on_one_node()
    {
        Assert.Null(UI.Play(AudioCompositeType.Sequence, [1002, 1003]));
        Assert.Null(UI.Play(AudioCompositeType.Sequence, [1002]));
        // Three sounds give three starts and three ends. The strict alternation below shows that
        // the second call waited behind the first instead of starting beside it.
        _world.StepUntil(() => _world.Messages.Count == 6, 240, "three sounds in a row");

        Assert.Equal(["start 1", "end 1", "start 2", "end 2", "start 3", "end 3"], _world.Messages);
    }

    [Fact]
    public void StopAll_forgets_the_nodes_so_the_next_play_makes_a_new_one()
    {
        UI.Play(AudioCompositeType.Parallel, [1002]);
        // The id is read before StopAll, because afterwards the manager no longer holds this node.
        var first = UI.ParallelNode!.GetNodeId();

        UI.StopAll();
        UI.Play(AudioCompositeType.Parallel, [1002]);

        Assert.NotEqual(first, UI.ParallelNode!.GetNodeId());
    }

    [Fact]
    public void StopParallelNode_1_logs_and_stops_only_the_music()
    {
        var guids = UI.Play(AudioCompositeType.Parallel, [1, 1002])!;
        _world.StepUntil(() => _world.Messages.Count == 2, 60, "both start");

        // Argument 1 ends the Music sound, guids[0], and leaves the tap, guids[1], among the
        // node's actions. No frame is stepped before the checks, so the end message has to be sent
        // during the call itself.
        UI.StopParallelNode(1);

        Assert.True(_world.Classic.Test.Lines.Contains("StopParallelNode==StopParallelNode[1]"));
        Assert.Equal("end " + guids[0], _world.Messages[^1]);
        Assert.True(((AudioParallel)UI.ParallelNode!).Actions!.ContainsKey(guids[1]));
    }

    [Fact]
    public void An_unknown_type_answers_null_and_a_stopped_single_node_is_forgotten()
    {
        // The value 4 is cast in to reach the branch for a type the manager does not handle; it
        // answers null, as a sequence does, but here nothing is queued.
        Assert.Null(UI.Play((AudioCompositeType)4, [1002]));
        UI.Play(AudioCompositeType.Single, [1002]);
        var single = UI.SingleNode!;

        UI.StopSingleNode(true);
        UI.Play(AudioCompositeType.Single, [1003]);

        Assert.NotSame(single, UI.SingleNode);
        // A different node alone is not enough: its root must also be alive, not the one that went
        // away with the stopped node.
        Assert.False(UI.SingleNode!.AudioRoot.IsDestroyed);
    }

    [Fact]
    public void The_scene_manager_plays_under_the_given_root_and_destroy_drops_its_node()
    {
        var root = new SceneObject("Speaker");
        SceneAudioManager.Instance.Play(AudioCompositeType.Parallel, root, [1002]);
        SceneAudioManager.Instance.Play(AudioCompositeType.Sequence, root, [1003]);
        _world.StepUntil(() => _world.Messages.Count == 1, 60, "the sound starts");

        Assert.NotNull(root.Transform.Find("once_1"));
        // Kept before Destroy, which clears the property, so that its id can still be looked up
        // among the audio manager's nodes.
        var node = SceneAudioManager.Instance.ParallelNode!;
        SceneAudioManager.Instance.Destroy();

        Assert.DoesNotContain(node.GetNodeId(), _world.Audio.Nodes.Keys);
        Assert.Null(SceneAudioManager.Instance.ParallelNode);
    }

    [Fact]
    public void The_audio_manager_destroy_leaves_a_fresh_ui_manager()
    {
        UI.Play(AudioCompositeType.Parallel, [1002]);
        var before = UI;

        _world.Audio.Destroy();

        Assert.NotSame(before, UI);
        Assert.Null(UI.ParallelNode);
    }
}
