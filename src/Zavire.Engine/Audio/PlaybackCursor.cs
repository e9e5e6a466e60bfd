namespace Zavire.Engine.Audio;

/// <summary>
/// A play position in a clip, in sample frames, moved on by time or by reading resampled frames.
/// Shared by every device so that looping, pitch and the end of a clip behave the same everywhere.
/// </summary>
public sealed class PlaybackCursor(AudioClip clip)
{
    private double _position;

    public AudioClip Clip { get; } = clip;

    /// <summary>Position in sample frames, in [0, <see cref="AudioClip.Samples"/>].</summary>
    public double Position
    {
        get => _position;
        set => _position = Math.Clamp(double.IsFinite(value) ? value : 0, 0, Clip.Samples);
    }

    /// <summary>Position in seconds.</summary>
    public float Seconds
    {
        get => (float)(_position / Clip.Frequency);
        set => Position = (double)value * Clip.Frequency;
    }

    public bool Loop { get; set; }

    /// <summary>Playback rate factor; 1 is the clip's own speed. Zero or less holds the position.</summary>
    public float Pitch { get; set; } = 1f;

    /// <summary>Moves on by <paramref name="seconds"/> of playing time at the current pitch.</summary>
    /// <returns>True when a clip that does not loop reached its end; the position is then the end.</returns>
    public bool Advance(double seconds) => Step(seconds * Clip.Frequency * Math.Max(0f, Pitch));

    /// <summary>
    /// Fills <paramref name="destination"/> with interleaved frames of <paramref name="channels"/> channels at
    /// <paramref name="outputRate"/> frames per second (default: the clip's), resampled for rate and pitch (linear),
    /// and moves the cursor on. Frames past a non-looping end are silence; extra output channels repeat the last clip channel.
    /// </summary>
    /// <returns>True when the end of a non-looping clip was reached.</returns>
    public bool Read(Span<float> destination, int channels, int outputRate = 0)
    {
        var frames = destination.Length / channels;
        var step = StepPerOutputFrame(outputRate);
        var data = Clip.Data;
        var clipChannels = Clip.Channels;
        var total = Clip.Samples;
        for (var f = 0; f < frames; f++)
        {
            if (_position >= total)
            {
                if (!Loop || total == 0)
                {
                    destination[(f * channels)..].Clear();
                    return true;
                }
                _position %= total;
            }
            var i0 = (int)_position;
            var i1 = i0 + 1 < total ? i0 + 1 : Loop ? 0 : i0;
            var t = (float)(_position - i0);
            for (var c = 0; c < channels; c++)
            {
                var sc = Math.Min(c, clipChannels - 1);
                var a = data[i0 * clipChannels + sc];
                var b = data[i1 * clipChannels + sc];
                destination[f * channels + c] = a + (b - a) * t;
            }
            _position += step;
        }
        return !Loop && _position >= total;
    }

    /// <summary>Clip frames consumed per output frame at <paramref name="outputRate"/> (0 = the clip's rate).</summary>
    public double StepPerOutputFrame(int outputRate = 0) =>
        Math.Max(0f, Pitch) * (outputRate > 0 ? (double)Clip.Frequency / outputRate : 1.0);

    private bool Step(double frames)
    {
        var total = Clip.Samples;
        var next = _position + frames;
        if (next < total)
        {
            _position = next;
            return false;
        }
        if (Loop && total > 0)
        {
            _position = next % total;
            return false;
        }
        _position = total;
        return true;
    }
}
