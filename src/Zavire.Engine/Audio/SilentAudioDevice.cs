namespace Zavire.Engine.Audio;

/// <summary>
/// The device used where no sound hardware exists, and in tests: nothing is heard, but each voice's
/// playback clock moves on with the frame clock's unscaled time, so ends, loops and positions behave as on hardware.
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public string Name => "silent";

    public bool IsSilent => true;

    public void Update()
    {
    }

    public IAudioVoice CreateVoice(AudioClip clip) => new SilentVoice(clip);

    public void Dispose()
    {
    }

    private sealed class SilentVoice(AudioClip clip) : IAudioVoice
    {
        private readonly PlaybackCursor _cursor = new(clip);

        public float Time { get => _cursor.Seconds; set => _cursor.Seconds = value; }

        public bool Loop { get => _cursor.Loop; set => _cursor.Loop = value; }

        public float Pitch { get => _cursor.Pitch; set => _cursor.Pitch = value; }

        public float Gain { get; set; } = 1f;

        public float Pan { get; set; }

        public bool IsPlaying { get; private set; }

        public void Play() => IsPlaying = true;

        public void Pause() => IsPlaying = false;

        public void Stop()
        {
            IsPlaying = false;
            _cursor.Position = 0;
        }

        public bool Update(float unscaledDeltaTime)
        {
            if (!IsPlaying || !_cursor.Advance(unscaledDeltaTime))
                return false;
            Stop();
            return true;
        }

        public void Dispose() => IsPlaying = false;
    }
}
