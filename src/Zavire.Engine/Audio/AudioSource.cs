namespace Zavire.Engine.Audio;

/// <summary>
/// Plays one clip on its object: volume, pitch, loop, mute and a 2D–3D blend. Time is in seconds of the clip.
/// Disabling or destroying the object stops it. Main thread only.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioClip? _clip;
    private IAudioVoice? _voice;
    private float _volume = 1f;
    private float _pitch = 1f;
    private float _spatialBlend;
    private float _dopplerLevel = 1f;
    private bool _loop;
    private bool _mute;
    private float _pendingTime;
    private State _state = State.Stopped;

    private enum State
    {
        Stopped,
        Playing,
        Paused,
    }

    /// <summary>The clip to play. Changing it stops the source.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value))
                return;
            Stop();
            ReleaseVoice();
            _clip = value;
        }
    }

    /// <summary>Gain in [0, 1]; values outside are clamped.</summary>
    public float Volume
    {
        get => _volume;
        set { _volume = Math.Clamp(value, 0f, 1f); ApplyMix(); }
    }

    /// <summary>Playback rate factor in [-3, 3]; 1 is the clip's speed. Zero or less holds the position.</summary>
    public float Pitch
    {
        get => _pitch;
        set { _pitch = Math.Clamp(value, -3f, 3f); if (_voice is not null) _voice.Pitch = _pitch; }
    }

    public bool Loop
    {
        get => _loop;
        set { _loop = value; if (_voice is not null) _voice.Loop = value; }
    }

    /// <summary>Silences the source while its playback goes on.</summary>
    public bool Mute
    {
        get => _mute;
        set { _mute = value; ApplyMix(); }
    }

    /// <summary>0 plays plain 2D, 1 fully 3D (distance and side from the listener); values between blend.</summary>
    public float SpatialBlend
    {
        get => _spatialBlend;
        set { _spatialBlend = Math.Clamp(value, 0f, 1f); ApplyMix(); }
    }

    /// <summary>Doppler strength in [0, 5]. Kept for callers; no device shifts pitch by velocity.</summary>
    public float DopplerLevel
    {
        get => _dopplerLevel;
        set => _dopplerLevel = Math.Clamp(value, 0f, 5f);
    }

    /// <summary>True while the clip is heard: false when paused, stopped or run to its end.</summary>
    public bool IsPlaying => _state == State.Playing && _voice is { IsPlaying: true };

    /// <summary>Playback position in seconds, kept while paused and 0 when stopped; a write seeks (clamped to the clip).</summary>
    public float Time
    {
        get => _voice?.Time ?? _pendingTime;
        set
        {
            var length = _clip?.Length ?? 0f;
            var clamped = float.IsFinite(value) ? Math.Clamp(value, 0f, length) : 0f;
            if (_voice is not null)
                _voice.Time = clamped;
            else
                _pendingTime = clamped;
        }
    }

    /// <summary>Plays from <see cref="Time"/>; a paused source resumes, a playing one starts again from the beginning.</summary>
    public void Play()
    {
        if (_clip is null)
        {
            SceneObject.Host.Log.Warning($"AudioSource on '{SceneObject.Name}' has no clip to play.");
            return;
        }
        if (!IsActiveAndEnabled)
        {
            SceneObject.Host.Log.Warning($"AudioSource on '{SceneObject.Name}' cannot play while its object is inactive or it is disabled.");
            return;
        }
        var voice = EnsureVoice();
        if (_state == State.Playing)
            voice.Time = 0f;
        _state = State.Playing;
        ApplyMix();
        voice.Play();
    }

    /// <summary>Holds the position; <see cref="UnPause"/> or <see cref="Play"/> goes on from it.</summary>
    public void Pause()
    {
        if (_state != State.Playing)
            return;
        _state = State.Paused;
        _voice?.Pause();
    }

    public void UnPause()
    {
        if (_state != State.Paused || _voice is null)
            return;
        _state = State.Playing;
        _voice.Play();
    }

    /// <summary>Stops and rewinds to 0.</summary>
    public void Stop()
    {
        _state = State.Stopped;
        _voice?.Stop();
        _pendingTime = 0f;
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy()
    {
        ReleaseVoice();
        if (SceneObject.Host.Services.TryGet<AudioSystem>(out var system))
            system.Remove(this);
    }

    internal void Tick(float unscaledDeltaTime)
    {
        if (_voice is null)
            return;
        if (_voice.Update(unscaledDeltaTime) && _state == State.Playing)
            _state = State.Stopped;
        if (_state == State.Playing)
            ApplyMix();
    }

    internal void MoveToDevice(IAudioDevice device)
    {
        if (_voice is null || _clip is null)
            return;
        var time = _voice.Time;
        var playing = _state == State.Playing && _voice.IsPlaying;
        _voice.Dispose();
        _voice = null;
        var voice = EnsureVoice(device);
        voice.Time = time;
        if (playing)
            voice.Play();
    }

    internal void ReleaseVoice()
    {
        if (_voice is null)
            return;
        _pendingTime = _state == State.Stopped ? 0f : _voice.Time;
        _voice.Dispose();
        _voice = null;
    }

    private IAudioVoice EnsureVoice(IAudioDevice? device = null)
    {
        if (_voice is not null)
            return _voice;
        var system = AudioSystem.For(SceneObject.Host);
        _voice = (device ?? system.Device).CreateVoice(_clip!);
        _voice.Loop = _loop;
        _voice.Pitch = _pitch;
        _voice.Time = _pendingTime;
        system.Add(this);
        ApplyMix();
        return _voice;
    }

    private void ApplyMix()
    {
        if (_voice is null || SceneObject is null)
            return;
        var (gain, pan) = AudioSystem.For(SceneObject.Host).Mix(this);
        _voice.Gain = gain;
        _voice.Pan = pan;
    }
}
