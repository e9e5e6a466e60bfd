namespace Zavire.Engine.Audio;

/// <summary>
/// One playing instance of a clip on an <see cref="IAudioDevice"/>. Owned by the source that made it;
/// every member is called on the main thread.
/// </summary>
public interface IAudioVoice : IDisposable
{
    /// <summary>Position in seconds of the clip; setting it seeks.</summary>
    float Time { get; set; }

    bool Loop { get; set; }

    /// <summary>Playback rate factor (1 = the clip's speed).</summary>
    float Pitch { get; set; }

    /// <summary>Final gain in [0, 1], mute and distance already applied.</summary>
    float Gain { get; set; }

    /// <summary>Stereo balance in [-1, 1] (-1 = left).</summary>
    float Pan { get; set; }

    /// <summary>True while sound is produced: false when paused, stopped or run to the end.</summary>
    bool IsPlaying { get; }

    /// <summary>Starts or resumes from <see cref="Time"/>.</summary>
    void Play();

    /// <summary>Holds the position.</summary>
    void Pause();

    /// <summary>Stops and rewinds to the start.</summary>
    void Stop();

    /// <summary>Once a frame: moves the playback clock on by the frame's unscaled seconds, or feeds the hardware.</summary>
    /// <returns>True when a non-looping clip ended in this update; the voice is then stopped at time 0.</returns>
    bool Update(float unscaledDeltaTime);
}
