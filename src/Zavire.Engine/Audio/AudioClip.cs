namespace Zavire.Engine.Audio;

/// <summary>
/// Decoded sound: interleaved float samples in [-1, 1] at <see cref="Frequency"/> frames per second.
/// Immutable once made; any number of sources may play one clip.
/// </summary>
public sealed class AudioClip : EngineObject
{
    private readonly float[] _data;
    private int _decodedSamples;

    private AudioClip(string name, float[] data, int channels, int frequency) : base(name)
    {
        _data = data;
        Channels = channels;
        Frequency = frequency;
        Samples = data.Length / channels;
        _decodedSamples = Samples;
    }

    /// <summary>Frames decoded so far; below <see cref="Samples"/> while a long OGG file is still being decoded (playback hears silence past it).</summary>
    public int DecodedSamples => Volatile.Read(ref _decodedSamples);

    public bool IsFullyDecoded => DecodedSamples >= Samples;

    /// <summary>Completes once every frame is decoded (at once for generated and WAV clips and short OGG files).</summary>
    public Task Decoding { get; internal set; } = Task.CompletedTask;

    /// <summary>1 (mono) or more; samples are interleaved by channel.</summary>
    public int Channels { get; }

    /// <summary>Sample frames per second.</summary>
    public int Frequency { get; }

    /// <summary>Number of sample frames (one sample per channel each).</summary>
    public int Samples { get; }

    /// <summary>The decoded samples of every channel, four bytes each.</summary>
    public override long MemorySize => (long)Samples * Channels * sizeof(float);

    /// <summary>Length in seconds.</summary>
    public float Length => Frequency == 0 ? 0f : (float)Samples / Frequency;

    /// <summary>The interleaved samples; read-only by contract. Frames past <see cref="DecodedSamples"/> are still zero.</summary>
    public ReadOnlySpan<float> Data => _data;

    /// <summary>A clip over generated samples (interleaved by channel).</summary>
    /// <exception cref="ArgumentException">Channels or frequency below 1, or a sample count that is not a whole number of frames.</exception>
    public static AudioClip Create(string name, float[] interleaved, int channels, int frequency)
    {
        ArgumentNullException.ThrowIfNull(interleaved);
        if (channels < 1)
            throw new ArgumentException("An audio clip needs at least one channel.", nameof(channels));
        if (frequency < 1)
            throw new ArgumentException("An audio clip needs a positive frequency.", nameof(frequency));
        if (interleaved.Length % channels != 0)
            throw new ArgumentException("The sample count is not a whole number of frames.", nameof(interleaved));
        return new AudioClip(name, interleaved, channels, frequency);
    }

    /// <summary>Decodes a WAV or OGG Vorbis file, told apart by its first bytes.</summary>
    /// <returns>The clip, or null after an error line naming the clip and the fault.</returns>
    public static AudioClip? Decode(string name, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        if (WavDecoder.LooksLikeWav(bytes))
            return FromWav(name, bytes);
        if (OggDecoder.LooksLikeOgg(bytes))
            return FromOgg(name, bytes);
        EngineLog.Error($"Audio clip '{name}': neither WAV nor OGG data ({bytes.Length} bytes).");
        return null;
    }

    /// <summary>Decodes an uncompressed WAV file (8, 16, 24 or 32-bit PCM, or 32-bit float).</summary>
    /// <returns>The clip, or null after an error line.</returns>
    public static AudioClip? FromWav(string name, byte[] bytes) =>
        Report(name, "WAV", WavDecoder.TryDecode(bytes, out var pcm, out var error) ? pcm : null, error);

    /// <summary>Decodes an OGG Vorbis file: its first seconds now, the rest of a long file on a worker thread (see <see cref="Decoding"/>).</summary>
    /// <returns>The clip, or null after an error line.</returns>
    public static AudioClip? FromOgg(string name, byte[] bytes)
    {
        var clip = OggDecoder.Decode(name, bytes, out var error);
        if (clip is null)
            EngineLog.Error($"Audio clip '{name}': bad OGG data: {error}");
        return clip;
    }

    /// <summary>A clip whose frames arrive later through <see cref="Publish"/>.</summary>
    internal static AudioClip Streaming(string name, float[] data, int channels, int frequency)
    {
        var clip = new AudioClip(name, data, channels, frequency);
        clip._decodedSamples = 0;
        return clip;
    }

    /// <summary>Makes frames up to <paramref name="frames"/> readable; called from the decoding thread.</summary>
    internal void Publish(int frames) => Volatile.Write(ref _decodedSamples, frames);

    /// <summary>The decoding thread's end: a fault leaves the rest silent and says so in the log.</summary>
    internal void FinishDecoding(int frames, string? fault)
    {
        Publish(frames);
        if (fault is not null)
            EngineLog.Error($"Audio clip '{Name}': bad OGG data: {fault}; the rest plays as silence.");
    }

    private static AudioClip? Report(string name, string kind, DecodedPcm? pcm, string? error)
    {
        if (pcm is null)
        {
            EngineLog.Error($"Audio clip '{name}': bad {kind} data: {error}");
            return null;
        }
        if (pcm.Warning is not null)
            EngineLog.Warning($"Audio clip '{name}': {pcm.Warning}");
        return new AudioClip(name, pcm.Samples, pcm.Channels, pcm.Frequency);
    }
}
