/*
 * Tests AudioSource playback and the AudioSystem that belongs to the host, using the silent
 * device, so no sound hardware is needed. Time moves only when the host steps frames, so the
 * expected position is the number of frames times 0.1 s, times pitch. The first tests walk through
 * play, pause, stop and seeking; the later ones cover the mix, the listener, a change of device
 * and the key press component.
 */
using System.Numerics;
using Zavire.Engine.Audio;
using Zavire.Testing;

namespace Zavire.Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private const float Dt = 0.1f;
    private readonly TestHost _test = new();

    /// <summary>
    /// A mono clip of zeros is enough, as the tests look at time and gain and not at the samples.
    /// At 1000 Hz a clip of 2 seconds has 2000 values.
    /// </summary>
    private static AudioClip Clip(float seconds, int rate = 1000) => AudioClip.Create("c", new float[(int)(seconds * rate)], 1, rate);

    /// <summary>
    /// Returns a source that has its clip but is not playing yet, so a test can set pitch or time
    /// before calling Play.
    /// </summary>
    private static AudioSource Source(float seconds, bool loop = false)
    {
        var source = new SceneObject("s").AddComponent<AudioSource>();
        source.Clip = Clip(seconds);
        source.Loop = loop;
        return source;
    }

    [Fact]
    public void Playback_time_advances_with_the_frame_clock_on_the_silent_device()
    {
        var source = Source(2f);
        source.Play();

        _test.Step(5, Dt);

        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 3);
        Assert.True(AudioSystem.For(_test.Host).Device.IsSilent);
    }

    /// <summary>
    /// Five frames at pitch 2 move 5 × 0.1 × 2 = 1 s through the clip, even with the time scale at
    /// 0: audio follows unscaled frame time.
    /// </summary>
    [Fact]
    public void Pitch_scales_the_rate_and_time_scale_does_not()
    {
        var source = Source(5f);
        source.Pitch = 2f;
        _test.Host.Clock.TimeScale = 0f;
        source.Play();

        _test.Step(5, Dt);

        Assert.Equal(1f, source.Time, 3);
    }

    /// <summary>
    /// 1.5 s in a clip of one second leaves the position at 0.5 in the second pass.
    /// </summary>
    [Fact]
    public void A_looping_source_wraps_and_keeps_playing()
    {
        var source = Source(1f, loop: true);
        source.Play();

        _test.Step(15, Dt);

        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 3);
    }

    /// <summary>
    /// Nine frames end at 0.9 s, still inside the clip, and two more pass the end at 1.1 s. Neither
    /// check falls right on the boundary, where rounding could decide the result.
    /// </summary>
    [Fact]
    public void A_non_looping_source_stops_at_the_end_and_rewinds()
    {
        var source = Source(1f);
        source.Play();

        _test.Step(9, Dt);
        Assert.True(source.IsPlaying);
        _test.Step(2, Dt);

        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    /// <summary>
    /// The five paused frames must add nothing: 0.3 s before the pause and 0.2 s after it make 0.5
    /// s. Stop differs from Pause in that it also puts the time back to 0.
    /// </summary>
    [Fact]
    public void Pause_keeps_the_time_unpause_goes_on_and_stop_rewinds()
    {
        var source = Source(2f);
        source.Play();
        _test.Step(3, Dt);

        source.Pause();
        _test.Step(5, Dt);
        Assert.False(source.IsPlaying);
        Assert.Equal(0.3f, source.Time, 3);

        source.UnPause();
        _test.Step(2, Dt);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 3);

        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    /// <summary>
    /// A time set while stopped survives Play, so 1.5 s plus two frames gives 1.7 s. Values outside
    /// the clip are brought to its nearer end, here 2 or 0.
    /// </summary>
    [Fact]
    public void Time_written_before_play_is_the_start_and_writes_are_clamped_to_the_clip()
    {
        var source = Source(2f);
        source.Time = 1.5f;
        source.Play();
        _test.Step(2, Dt);
        Assert.Equal(1.7f, source.Time, 3);

        source.Time = 9f;
        Assert.Equal(2f, source.Time, 3);
        source.Time = -1f;
        Assert.Equal(0f, source.Time, 3);
    }

    /// <summary>
    /// Play goes back to 0 only if the source is already playing. After Pause it continues from the
    /// kept 0.4 s.
    /// </summary>
    [Fact]
    public void Play_while_playing_restarts_and_play_after_pause_resumes()
    {
        var source = Source(2f);
        source.Play();
        _test.Step(4, Dt);
        source.Play();
        Assert.Equal(0f, source.Time, 3);

        _test.Step(4, Dt);
        source.Pause();
        source.Play();
        Assert.Equal(0.4f, source.Time, 3);
    }

    /// <summary>
    /// A position in the old clip means nothing in the new one, so changing the clip also resets
    /// the time. The source is started again before the second part so that disabling has something
    /// to stop.
    /// </summary>
    [Fact]
    public void Changing_the_clip_or_disabling_the_object_stops_the_source()
    {
        var source = Source(2f);
        source.Play();
        _test.Step(2, Dt);

        source.Clip = Clip(1f);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);

        source.Play();
        source.SceneObject.SetActive(false);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Play_without_a_clip_warns_and_stays_silent()
    {
        var source = new SceneObject("empty").AddComponent<AudioSource>();

        source.Play();

        Assert.False(source.IsPlaying);
        Assert.True(_test.Lines.Contains("AudioSource on 'empty' has no clip to play."));
    }

    /// <summary>
    /// SpatialBlend moves both results between their 2D and 3D values. With volume 0.8 at 10 units
    /// the gain is 0.8 in 2D and 0.08 in 3D, so a blend of 0.5 gives 0.44 and half the pan.
    /// </summary>
    [Theory]
    [InlineData(0f, false, 10f, 0.8f, 0f)]     // 2D ignores distance
    [InlineData(1f, false, 10f, 0.08f, 1f)]    // 3D at 10 units to the right: 1/d and fully right
    [InlineData(0.5f, false, 10f, 0.44f, 0.5f)]
    [InlineData(1f, false, 0.5f, 0.8f, 1f)]    // inside the minimum distance: full gain
    [InlineData(1f, true, 10f, 0f, 0f)]        // mute
    public void Mix_blends_volume_distance_side_and_mute(float blend, bool mute, float x, float gain, float pan)
    {
        // The listener is left at its starting position, so x is the source's distance and side as
        // heard.
        new SceneObject("ears").AddComponent<AudioListener>();
        var source = Source(1f);
        source.Transform.Position = new Vector3(x, 0, 0);
        source.Volume = 0.8f;
        source.SpatialBlend = blend;
        source.Mute = mute;

        var mix = AudioSystem.For(_test.Host).Mix(source);

        Assert.Equal(gain, mix.Gain, 3);
        Assert.Equal(pan, mix.Pan, 3);
    }

    [Fact]
    public void A_second_listener_warns_and_the_first_keeps_hearing()
    {
        var first = new SceneObject("first").AddComponent<AudioListener>();
        new SceneObject("second").AddComponent<AudioListener>();

        Assert.Same(first, AudioSystem.For(_test.Host).Listener);
        Assert.True(_test.Lines.Contains("There are 2 audio listeners in the scene"));
    }

    /// <summary>
    /// The position must outlive the swap: 0.3 s on the old device and 0.2 s on the new one make
    /// 0.5 s, with no second call to Play.
    /// </summary>
    [Fact]
    public void A_new_device_takes_over_playing_sources_where_they_were()
    {
        var source = Source(2f);
        source.Play();
        _test.Step(3, Dt);

        AudioSystem.For(_test.Host).UseDevice(new SilentAudioDevice());
        _test.Step(2, Dt);

        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 3);
    }

    /// <summary>
    /// Adding the component also brings the AudioSource it plays through. Three frames without a
    /// key stay silent. After the press, four frames show only 0.3 s because one goes to starting
    /// the clip; a restart on every frame would keep the time near 0.
    /// </summary>
    [Fact]
    public void The_key_press_sound_plays_its_clip_on_each_key_press()
    {
        var sound = new SceneObject("banner").AddComponent<KeyPressSound>();
        sound.Clip = Clip(1f);
        var source = sound.GetComponent<AudioSource>()!;

        _test.Step(3, Dt);
        Assert.False(source.IsPlaying);

        _test.Host.PendingInput = InputFrame.Keys(Key.Space);
        _test.Step(4, Dt);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.3f, source.Time, 3);
    }

    public void Dispose() => _test.Dispose();
}
