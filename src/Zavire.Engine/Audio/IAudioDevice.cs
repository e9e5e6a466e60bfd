namespace Zavire.Engine.Audio;

/// <summary>The sound output that sources play through: a hardware mixer in the window backend, or <see cref="SilentAudioDevice"/>.</summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>For the log and the console, such as "silent" or the backend's mixer name.</summary>
    string Name { get; }

    /// <summary>True when nothing is heard (no hardware); playback clocks still run.</summary>
    bool IsSilent { get; }

    /// <summary>Once a frame, before the voices update: lets the backend service its mixer.</summary>
    void Update();

    /// <summary>A stopped voice at time 0 for the clip.</summary>
    IAudioVoice CreateVoice(AudioClip clip);
}
