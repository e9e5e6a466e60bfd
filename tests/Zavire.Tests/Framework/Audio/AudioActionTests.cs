/*
 * Plays sounds through parallel nodes and checks what one action does over its life: end times,
 * pausing, fades, volume changes, the native sound pool, loading, and reuse of action objects. A
 * test adds its table rows before Start, plays ids to get guids, and steps the world until the
 * "start" message, because a clip loads over some frames. From there it measures volumes and
 * times, with the "start" and "end" messages of each guid as the record of what happened.
 */
using Zavire.Engine;
using Zavire.Framework.Audio;
using Zavire.Framework.Resources.AssetBundles;

namespace Zavire.Tests.Framework.Audio;

public sealed class AudioActionTests : IDisposable
{
    private readonly AudioWorld _world = new();

    public void Dispose() => _world.Dispose();

    private AudioParallel Parallel() => (AudioParallel)_world.Audio.CreateNode(AudioCompositeType.Parallel, null)!;

    private float Now => (float)Time.RealtimeSinceStartup;

    /// <summary>Steps until the message arrives; answers the seconds it took.</summary>
    private float SecondsUntil(string message, int maxFrames = 900)
    {
        // The clock is read before stepping, so the result counts from this call and not from the
        // sound's start. After 9.5 s of a 10 second clip it gives about 0.5.
        var from = Now;
        _world.StepUntil(() => _world.Messages.Contains(message), maxFrames, message);
        return Now - from;
    }

    [Fact]
    public void A_one_shot_with_end_time_2_on_a_5_second_clip_ends_at_2_seconds()
    {
        _world.WithRow(1, "Audio/Once/Long.wav", AudioActionType.Once, seconds: 5f, endTime: 2).Start();
        var guid = Parallel().Play([1])![0];
        _world.StepUntil(() => _world.Messages.Contains("start " + guid), 60, "the clip loads");

        // The row's end time wins over the clip's 5 seconds; the margin of 0.05 s leaves room for
        // whole frames.
        Assert.InRange(SecondsUntil("end " + guid), 1.95f, 2.05f);
    }

    [Fact]
    public void A_paused_one_shot_does_not_count_as_ended_and_ends_with_its_clip_after_resuming()
    {
        _world.WithRow(1, "Audio/Once/Short.wav", AudioActionType.Once, seconds: 1f).Start();
        var node = Parallel();
        var guid = node.Play([1])![0];
        _world.StepUntil(() => _world.Messages.Contains("start " + guid), 60, "the clip loads");

        node.Pause(true);
        // Three times the clip's length, so an end that counted time through the pause, or took a
        // silent source for a finished one, would show here.
        _world.StepSeconds(3f);
        Assert.DoesNotContain("end " + guid, _world.Messages);
        node.Pause(false);
        // The pause came right after the start, so nearly the whole second is still to be played.
        Assert.InRange(SecondsUntil("end " + guid), 0.95f, 1.05f);
    }

    [Fact]
    public void A_fade_on_a_10_second_clip_rises_over_the_first_second_holds_and_falls_over_the_last()
    {
        _world.WithRow(1, "Audio/Fade/Theme.wav", AudioActionType.Fade, seconds: 10f, vol: 0.8f).Start();
        var node = Parallel();
        var guid = node.Play([1])![0];
        _world.StepUntil(() => _world.Messages.Contains("start " + guid), 60, "the clip loads");
        var action = node.Actions![guid];

        _world.StepSeconds(0.5f);
        // Half way up the one second rise: 0.5 of the row's volume 0.8 is 0.4.
        Assert.InRange(AudioWorld.Volume(action), 0.35f, 0.45f);
        _world.StepSeconds(1f);
        Assert.Equal(0.8f, AudioWorld.Volume(action), 3);
        // Now 0.5 + 1 + 8 = 9.5 s have passed. Half of the last second is left, so the volume is
        // back at about 0.4 and the end is about 0.5 s away.
        _world.StepSeconds(8f);
        Assert.InRange(AudioWorld.Volume(action), 0.35f, 0.45f);
        Assert.InRange(SecondsUntil("end " + guid), 0.4f, 0.6f);
    }

    [Fact]
    public void A_fade_with_end_time_6_fades_out_from_5_seconds_and_ends_before_the_clip()
    {
        _world.WithRow(1, "Audio/Fade/Theme.wav", AudioActionType.Fade, seconds: 10f, endTime: 6).Start();
        var guid = Parallel().Play([1])![0];
        _world.StepUntil(() => _world.Messages.Contains("start " + guid), 60, "the clip loads");

        // Without the end time this would take 10 seconds; the fade-out is placed before second 6
        // instead of before the clip's end.
        Assert.InRange(SecondsUntil("end " + guid), 5.9f, 6.1f);
    }

    [Fact]
    public void A_looped_fade_dips_at_each_pass_boundary_and_fades_out_on_stop()
    {
        _world.WithRow(1, "Audio/Loop/Theme.wav", AudioActionType.LoopFade, seconds: 3f).Start();
        var node = Parallel();
        var guid = node.Play([1])![0];
        _world.StepUntil(() => _world.Messages.Contains("start " + guid), 60, "the clip loads");
        var action = node.Actions![guid];

        // The clip lasts 3 s, so the stops at 1.5, 2.5, 3.5 and 4.5 s meet the middle of the first
        // pass at full volume, its falling end near 0.5, the rising start of the second pass near
        // 0.5, and its middle at full volume again.
        _world.StepSeconds(1.5f);
        Assert.Equal(1f, AudioWorld.Volume(action), 3);
        _world.StepSeconds(1f);
        Assert.InRange(AudioWorld.Volume(action), 0.3f, 0.7f);
        _world.StepSeconds(1f);
        Assert.InRange(AudioWorld.Volume(action), 0.3f, 0.7f);
        Assert.True(action.IsPlaying());
        _world.StepSeconds(1f);
        Assert.Equal(1f, AudioWorld.Volume(action), 3);

        node.Stop(0);
        // The node lets go of the action at once, while the action itself goes on for its one
        // second fade-out and reports its end after that.
        Assert.DoesNotContain(guid, node.Actions!.Keys);
        Assert.InRange(SecondsUntil("end " + guid), 0.9f, 1.1f);
    }

    [Fact]
    public void A_second_stop_during_a_fade_out_cuts_the_sound_and_its_end_is_reported_once()
    {
        _world.WithRow(1, "Audio/Fade/Theme.wav", AudioActionType.Fade, seconds: 10f).Start();
        var node = Parallel();
        var guid = node.Play([1])![0];
        _world.StepUntil(() => _world.Messages.Contains("start " + guid), 60, "the clip loads");
        _world.StepSeconds(2f);
        // The action is taken from the node because both stops below are made on it directly.
        var action = node.Actions![guid];

        action.Stop();
        _world.StepSeconds(0.5f);
        // The first stop started a one second fade-out from full volume, so half a second later
        // about 0.5 is left.
        Assert.InRange(AudioWorld.Volume(action), 0.4f, 0.6f);
        action.Stop();
        // Steps well past the point where the fade-out would have ended by itself, so a second
        // "end" from it would be caught.
        _world.StepSeconds(2f);

        Assert.Equal(1, _world.Messages.Count(m => m == "end " + guid));
        Assert.Null(action.GetAudioSource());
    }

    [Fact]
    public void A_volume_change_reaches_only_its_voice_type_and_a_fade_keeps_the_new_level()
    {
        _world.WithRow(1, "Audio/Once/Click.wav", AudioActionType.Once, seconds: 5f)
            .WithRow(2, "Audio/Loop/Bgm.wav", AudioActionType.Loop, seconds: 5f, voice: VoiceType.Music)
            .WithRow(3, "Audio/Fade/Theme.wav", AudioActionType.Fade, seconds: 10f).Start();
        // With id 0 the one-shot sounds through its own source. An id from the pool would keep
        // that source at 0, and the volume check below would prove nothing.
        _world.Pool.NextSoundId = 0;
        var node = Parallel();
        var guids = node.Play([1, 2, 3])!;
        _world.StepUntil(() => _world.Messages.Count(m => m.StartsWith("start", StringComparison.Ordinal)) == 3, 60, "all load");
        // Past the one second rise, so the fade is holding its level when the volume changes.
        _world.StepSeconds(1.5f);

        _world.Audio.SetMusicGameVolume(VoiceType.Sound, 0f);
        // Several frames pass, so a fade that wrote its old level again while holding would be
        // seen.
        _world.StepSeconds(0.2f);

        Assert.Equal(0f, AudioWorld.Volume(node.Actions![guids[0]]));
        Assert.Equal(1f, AudioWorld.Volume(node.Actions![guids[1]]));
        Assert.Equal(0f, AudioWorld.Volume(node.Actions![guids[2]]));
    }

    [Theory]
    [InlineData(7)]
    [InlineData(0)]
    public void A_preloaded_one_shot_plays_through_the_pool_when_it_answers_an_id_and_audibly_otherwise(int soundId)
    {
        _world.WithRow(1, "Audio/Once/Click.wav", AudioActionType.Once, seconds: 5f, vol: 0.5f).Start();
        _world.Pool.NextSoundId = soundId;
        var node = Parallel();
        var guid = node.Play([1])![0];
        _world.StepUntil(() => _world.Messages.Contains("start " + guid), 60, "the clip loads");
        var action = node.Actions![guid];
        var path = _world.Audio.GetAndroidAudioID(1);

        Assert.Contains($"playEffect({path}, False, 1, 0, 0.5)", _world.Pool.Calls);
        // With id 7 the pool makes the sound and the source runs silent beside it; with id 0 the
        // pool did not take it, so the source is heard at the row's 0.5.
        Assert.Equal(soundId == 0 ? 0.5f : 0f, AudioWorld.Volume(action));
        _world.Audio.SetMusicGameVolume(VoiceType.Music, 0.3f);
        _world.Audio.SetMusicGameVolume(VoiceType.Sound, 0.6f);
        node.StopByGUID(guid);

        // The first two calls are the preload made at start and the playEffect checked above; what
        // remains came from the volume changes and the stop.
        var poolCalls = _world.Pool.Calls.Skip(2).ToList();
        if (soundId == 0)
            Assert.Empty(poolCalls);
        else
            Assert.Equal(["setEffectsVolume(0.3)", "stopEffect(7)"], poolCalls);
        Assert.Contains("end " + guid, _world.Messages);
    }

    [Fact]
    public void A_stop_during_the_clip_load_plays_nothing_afterwards_and_gives_the_bundle_back()
    {
        _world.WithRow(1, "Audio/Loop/Bgm.wav", AudioActionType.Loop, seconds: 5f).Start();
        var node = Parallel();
        var guid = node.Play([1])![0];

        node.StopByGUID(guid);
        // Gives the load time to finish after the stop, so a late start or a bundle reference that
        // was kept would show.
        _world.StepSeconds(1f);

        // The end is reported although the sound had no start.
        Assert.Equal(["end " + guid], _world.Messages);
        Assert.Empty(_world.Audio.AudioRoot!.GetComponentsInChildren<Zavire.Engine.Audio.AudioSource>(true));
        Assert.Equal(0, AssetBundleManager.LoadedAssetBundles["audio/loop/bgm.wav.orbet3d"].m_ReferencedCount);
    }

    [Fact]
    public void A_sound_stopped_while_its_clip_loads_keeps_its_object_until_the_load_is_over()
    {
        _world.WithRow(1, "Audio/Loop/Bgm.wav", AudioActionType.Loop, seconds: 5f).Start();
        var node = Parallel();
        var stopped = node.Play([1])![0];
        var stoppedAction = node.Actions![stopped];
        node.StopByGUID(stopped);

        var next = node.Play([1])![0];
        var nextAction = node.Actions![next];
        _world.StepUntil(() => _world.Messages.Contains("start " + next), 60, "the next sound's clip loads");

        // The stopped action is still waiting for its load, so it must not go back to the pool
        // yet; otherwise that load could finish on an object that already serves the next sound.
        Assert.NotSame(stoppedAction, nextAction);
        Assert.Equal(["end " + stopped, "start " + next], _world.Messages);
        Assert.True(Assert.Single(_world.Audio.AudioRoot!.GetComponentsInChildren<Zavire.Engine.Audio.AudioSource>(true)).IsPlaying);
        // Once the load is over the stopped action is free again, while the next one is still in
        // use.
        Assert.Equal(1, AudioActionPool.FreeCount(AudioActionType.Loop));
    }

    // One play of the row from the request on: each frame's volume and playing flag, the frames of its start and its
    // end, and the pool calls made; a sound that has not ended after 4 s is stopped.
    private (AudioActionBase Action, List<string> Trace) PlayTraced(AudioParallel node, int id)
    {
        // Marks where this play's messages and pool calls begin, so that earlier plays stay out of
        // the trace.
        var (messages, poolCalls) = (_world.Messages.Count, _world.Pool.Calls.Count);
        var guid = node.Play([id])![0];
        var action = node.Actions![guid];
        var trace = new List<string>();
        // The bound ends the loop even if no end arrives; after the stop at frame 240 it leaves
        // enough frames for a one second fade-out.
        for (var frame = 0; frame < 400 && !_world.Messages.Contains("end " + guid); frame++)
        {
            if (frame == 240)
                node.StopByGUID(guid);
            _world.Step();
            // Guids differ between plays, so each is written as "g" to make two traces comparable.
            var news = _world.Messages.Skip(messages).Select(m => m.Replace(guid.ToString(), "g", StringComparison.Ordinal));
            trace.Add($"{AudioWorld.Volume(action):F3} {action.IsPlaying()} {string.Join(",", news)}");
            messages = _world.Messages.Count;
        }
        trace.AddRange(_world.Pool.Calls.Skip(poolCalls));
        return (action, trace);
    }

    [Theory]
    [InlineData(AudioActionType.Once)]
    [InlineData(AudioActionType.Loop)]
    [InlineData(AudioActionType.Fade)]
    [InlineData(AudioActionType.LoopFade)]
    public void An_action_reused_after_a_sound_paused_and_stopped_midway_plays_as_a_new_one(AudioActionType kind)
    {
        _world.WithRow(1, "Audio/Once/Plain.wav", kind, seconds: 3f, vol: 0.8f)
            .WithRow(2, "Audio/Once/Other.wav", kind, seconds: 5f, endTime: 2, vol: 0.5f).Start();
        var node = Parallel();
        // A first play loads the clip; its object is then held, so that the traced play gets a new one.
        PlayTraced(node, 1);
        // The pool has one free object after the first play. Renting it forces the traced play to
        // make a new one, which serves as the model of unused state.
        var held = AudioActionPool.Rent(kind, null, 1, null, null)!;
        var fresh = PlayTraced(node, 1);
        Assert.NotSame(held, fresh.Action);

        // The other sound is made to differ in clip, volume, end time and pool id, and is then
        // paused and stopped, so that whatever a reused object failed to reset would change the
        // later trace.
        _world.Pool.NextSoundId = 7;
        var other = node.Play([2])![0];
        _world.StepUntil(() => _world.Messages.Contains("start " + other), 60, "the other clip loads");
        _world.StepSeconds(0.5f);
        // Confirms that the disturbed object is the one from the fresh play; with another object
        // the comparison would say nothing about reuse.
        Assert.Same(fresh.Action, node.Actions![other]);
        node.Pause(true);
        node.StopByGUID(other);
        node.StopByGUID(other);
        _world.StepUntil(() => _world.Messages.Contains("end " + other), 120, "the other sound ends");
        // Pool calls are part of the trace, so the compared play must not be given id 7.
        _world.Pool.NextSoundId = 0;
        var reused = PlayTraced(node, 1);

        Assert.Same(fresh.Action, reused.Action);
        Assert.Equal(fresh.Trace, reused.Trace);
        held.Drop();
        // Both objects are back: the held one through Drop and the reused one through its ended
        // play.
        Assert.Equal(2, AudioActionPool.FreeCount(kind));
    }

    [Fact]
    public void Two_sounds_of_one_clip_hold_its_bundle_until_the_second_is_released()
    {
        _world.WithRow(1, "Audio/Loop/Bgm.wav", AudioActionType.Loop, seconds: 5f).Start();
        var node = Parallel();
        var guids = node.Play([1, 1])!;
        // Two messages here are the two starts; both sounds share one clip but count separately on
        // its bundle.
        _world.StepUntil(() => _world.Messages.Count == 2, 60, "both load");
        var bundle = AssetBundleManager.LoadedAssetBundles["audio/loop/bgm.wav.orbet3d"];

        node.StopByGUID(guids[0]);
        // The other sound still plays from this bundle, so the first release must take away one
        // reference and no more.
        Assert.Equal(1, bundle.m_ReferencedCount);
        node.StopByGUID(guids[1]);
        Assert.Equal(0, bundle.m_ReferencedCount);
    }

    [Fact]
    public void A_one_shot_keeps_its_clip_loaded_for_the_next_play_on_the_one_reference_of_its_first_load()
    {
        _world.WithRow(1, "Audio/Once/Short.wav", AudioActionType.Once, seconds: 0.1f).Start();
        var node = Parallel();
        var bundle = "audio/once/short.wav.orbet3d";
        for (var play = 0; play < 3; play++)
        {
            var guid = node.Play([1])![0];
            _world.StepUntil(() => _world.Messages.Contains("end " + guid), 120, "the sound plays to its end");

            // Checked after each of the three plays: a count that rose would mean a new reference
            // per play, and 0 would mean that the clip was not kept.
            Assert.Equal(1, AssetBundleManager.LoadedAssetBundles[bundle].m_ReferencedCount);
        }
        Assert.True(AudioHelper.TryGetKeptClip("Audio/Once/Short.wav", out _));
    }

    [Theory]
    [InlineData("Audio/Loop/bgm_main.ogg", "audio/loop/bgm_main.ogg.orbet3d", "bgm_main")]
    [InlineData("Audio/Once/Click.mp3", "audio/once/click.mp3.orbet3d", "Click")]
    [InlineData("a.b.mp3", "a.b.mp3.orbet3d", "a")]
    public void A_clip_is_asked_by_its_file_stem_from_the_bundle_that_keeps_its_extension(string resPath, string bundle, string asset)
    {
        Assert.Equal(bundle, Zavire.Framework.Resources.Classic.ResourceKeys.Asset(resPath));
        // The asset name is cut at the first dot and keeps its case, so "a.b.mp3" gives "a", while
        // the bundle name is the whole path in lower case with the suffix added.
        Assert.Equal(asset, AudioHelper.AssetName(resPath));
    }

    [Fact]
    public void A_source_under_a_destroyed_root_is_not_made()
    {
        _world.Start();
        var root = new SceneObject("Gone");
        SceneObject.DestroyImmediate(root);

        Assert.Null(AudioHelper.CreateAudioSource(root, "x", 1));
        // Neither action is dropped between the rents; two actions out at the same time must not
        // share a guid, since nodes and messages tell sounds apart by it.
        Assert.NotEqual(AudioActionPool.Rent(AudioActionType.Once, null, 1, null, null)!.GetAudioGuid(), AudioActionPool.Rent(AudioActionType.Once, null, 1, null, null)!.GetAudioGuid());
    }
}
