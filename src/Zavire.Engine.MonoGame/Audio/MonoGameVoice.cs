/*
 * Streams one clip through a hardware instance created on first use, a few short buffers at a
 * time. Starting, and seeking while playing, go through Restart, which clears old buffers and
 * refills; after that Update must be called regularly, since it tops up the queue and notices the
 * end. _queuedFrames mirrors the buffers the instance still holds, so Time can subtract them from
 * the cursor, which runs ahead of what is heard. Drop resets the instance, that queue and
 * _reachedEnd together.
 */
using Microsoft.Xna.Framework.Audio;
using Zavire.Engine.Audio;

namespace Zavire.Engine.MonoGame.Audio;

/// <summary>One clip streamed to the hardware; the position it reports is the cursor less what is queued but not yet heard.</summary>
internal sealed class MonoGameVoice : IAudioVoice
{
    internal const int MinRate = 8000;
    private const int MaxRate = 48000;
    private const int BuffersAhead = 3;
    private const int BuffersPerSecond = 30;

    private readonly PlaybackCursor _cursor;
    private readonly Action<MonoGameVoice> _onDispose;
    private readonly Queue<int> _queuedFrames = new();
    private readonly int _rate;
    private readonly int _channels;
    private readonly float[] _mix;
    private readonly byte[] _pcm;
    private DynamicSoundEffectInstance? _instance;
    private bool _reachedEnd;
    private bool _playing;
    private float _gain = 1f;
    private float _pan;

    public MonoGameVoice(AudioClip clip, Action<MonoGameVoice> onDispose)
    {
        _cursor = new PlaybackCursor(clip);
        _onDispose = onDispose;
        _rate = Math.Clamp(clip.Frequency, MinRate, MaxRate);
        _channels = clip.Channels == 1 ? 1 : 2;
        // At 44100 Hz a buffer is 1470 frames: 2940 stereo samples, 5880 bytes. Three of them keep
        // about 100 ms queued.
        var frames = _rate / BuffersPerSecond;
        _mix = new float[frames * _channels];
        _pcm = new byte[_mix.Length * 2];
    }

    public float Time
    {
        get
        {
            // The step converts output frames to clip samples. In a looping clip of 1000 samples,
            // a cursor at 100 with 300 queued gives -200, which wraps to 800, near the end of the
            // previous pass.
            var ahead = _queuedFrames.Sum() * _cursor.StepPerOutputFrame(_rate);
            var position = _cursor.Position - ahead;
            if (position < 0)
                position = _cursor.Loop ? position + _cursor.Clip.Samples : 0;
            return (float)(position / _cursor.Clip.Frequency);
        }
        set
        {
            _cursor.Seconds = value;
            // Buffers already queued belong to the old position, paused or not.
            Drop();
            if (_playing)
                Restart();
        }
    }

    public bool Loop { get => _cursor.Loop; set => _cursor.Loop = value; }

    public float Pitch { get => _cursor.Pitch; set => _cursor.Pitch = value; }

    public float Gain
    {
        get => _gain;
        set
        {
            _gain = Math.Clamp(value, 0f, 1f);
            if (_instance is not null)
                _instance.Volume = _gain;
        }
    }

    public float Pan
    {
        get => _pan;
        set
        {
            _pan = Math.Clamp(value, -1f, 1f);
            if (_instance is not null)
                _instance.Pan = _pan;
        }
    }

    public bool IsPlaying => _playing;

    public void Play()
    {
        if (_playing)
            return;
        _playing = true;
        // A paused instance still holds its buffers and resumes in place; a seek during the pause
        // has stopped it, so Restart refills from the new position.
        if (_instance is { State: SoundState.Paused })
        {
            _instance.Resume();
            return;
        }
        Restart();
    }

    public void Pause()
    {
        if (!_playing)
            return;
        _playing = false;
        _instance?.Pause();
    }

    public void Stop()
    {
        _playing = false;
        Drop();
        _cursor.Position = 0;
    }

    public bool Update(float unscaledDeltaTime)
    {
        if (!_playing || _instance is null)
            return false;
        // The pending count falls as buffers finish, so the oldest entries go until both counts
        // agree.
        while (_queuedFrames.Count > _instance.PendingBufferCount)
            _queuedFrames.Dequeue();
        if (_reachedEnd)
        {
            // The clip is fully read but its tail still sounds. True is returned once per
            // playthrough, because Stop clears _playing.
            if (_instance.PendingBufferCount > 0)
                return false;
            Stop();
            return true;
        }
        Fill();
        return false;
    }

    public void Dispose()
    {
        _playing = false;
        _instance?.Dispose();
        _instance = null;
        _onDispose(this);
    }

    private void Drop()
    {
        _instance?.Stop();
        _queuedFrames.Clear();
        _reachedEnd = false;
    }

    private void Restart()
    {
        _instance ??= new DynamicSoundEffectInstance(_rate, _channels == 1 ? AudioChannels.Mono : AudioChannels.Stereo);
        Drop();
        // The setters skip the hardware while no instance exists, so both values are applied here.
        _instance.Volume = _gain;
        _instance.Pan = _pan;
        Fill();
        _instance.Play();
    }

    private void Fill()
    {
        while (!_reachedEnd && _instance!.PendingBufferCount < BuffersAhead)
        {
            _reachedEnd = _cursor.Read(_mix, _channels, _rate);
            for (var i = 0; i < _mix.Length; i++)
            {
                // Clamping keeps loud samples from overflowing the short. The low byte goes first:
                // 1.0 becomes 32767, stored as FF 7F.
                var s = (short)(Math.Clamp(_mix[i], -1f, 1f) * short.MaxValue);
                _pcm[i * 2] = (byte)s;
                _pcm[i * 2 + 1] = (byte)(s >> 8);
            }
            _instance.SubmitBuffer(_pcm);
            _queuedFrames.Enqueue(_mix.Length / _channels);
        }
    }
}
