using Zavire.Engine.Audio;

namespace Zavire.EndToEnd;

/// <summary>The silent device that also records the name of every clip started to be heard, oldest first. A one-shot
/// the native sound pool plays also starts a muted engine voice, which is not counted.</summary>
internal sealed class RecordingAudioDevice : IAudioDevice
{
    private readonly SilentAudioDevice _silent = new();

    public List<string> Played { get; } = new();

    public string Name => "recording";

    public bool IsSilent => true;

    public void Update() => _silent.Update();

    public IAudioVoice CreateVoice(AudioClip clip) => new Voice(_silent.CreateVoice(clip), () => Played.Add(clip.Name));

    public void Dispose() => _silent.Dispose();

    private sealed class Voice(IAudioVoice inner, Action onPlay) : IAudioVoice
    {
        public float Time { get => inner.Time; set => inner.Time = value; }

        public bool Loop { get => inner.Loop; set => inner.Loop = value; }

        public float Pitch { get => inner.Pitch; set => inner.Pitch = value; }

        public float Gain { get => inner.Gain; set => inner.Gain = value; }

        public float Pan { get => inner.Pan; set => inner.Pan = value; }

        public bool IsPlaying => inner.IsPlaying;

        public void Play()
        {
            if (!inner.IsPlaying && inner.Gain > 0f)
                onPlay();
            inner.Play();
        }

        public void Pause() => inner.Pause();

        public void Stop() => inner.Stop();

        public bool Update(float unscaledDeltaTime) => inner.Update(unscaledDeltaTime);

        public void Dispose() => inner.Dispose();
    }
}
