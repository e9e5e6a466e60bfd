using NVorbis;

namespace Zavire.Engine.Audio;

/// <summary>
/// Decodes OGG Vorbis through NVorbis. The first seconds are decoded at once; the rest of a long file (music) is decoded
/// on a worker thread into the clip's buffer, which playback reads as it fills, so loading a song does not stall a frame.
/// </summary>
internal static class OggDecoder
{
    /// <summary>Seconds decoded before the clip is handed out; playback starts within them while the rest follows.</summary>
    internal const float ImmediateSeconds = 2f;

    private const int MaxChannels = 8;
    private const int MaxSampleRate = 192_000;

    /// <summary>Interleaved samples a clip may hold (256 MB of floats, some 11 minutes of 48 kHz stereo).</summary>
    internal const int MaxSamples = 64 * 1024 * 1024;

    // A Vorbis packet of at least one byte yields at most half of the largest block, 4096 frames.
    private const int MaxFramesPerByte = 4096;
    private const int ChunkFrames = 4096;

    public static bool LooksLikeOgg(ReadOnlySpan<byte> b) => b.Length >= 4 && b[..4].SequenceEqual("OggS"u8);

    public static AudioClip? Decode(string name, byte[] bytes, out string? error)
    {
        error = null;
        if (!LooksLikeOgg(bytes))
        {
            error = "no Ogg page header";
            return null;
        }
        if (OggPages.IntactLength(bytes, out error) is not { } intact)
            return null;
        if (VorbisHeaderCheck.Problem(bytes.AsSpan(0, intact)) is { } tooLarge)
        {
            error = tooLarge;
            return null;
        }
        VorbisReader? reader = null;
        try
        {
            reader = new VorbisReader(new MemoryStream(OggPages.WithoutEndFlags(bytes, intact), writable: false), closeOnDispose: true);
            var channels = reader.Channels;
            if (channels is < 1 or > MaxChannels || reader.SampleRate is < 1 or > MaxSampleRate)
            {
                error = $"unsupported layout ({channels} channels at {reader.SampleRate} Hz)";
                reader.Dispose();
                return null;
            }
            var total = reader.TotalSamples;
            if (total <= 0)
                return DecodeWhole(name, reader, out error);
            // The length comes from the last page's header: a damaged one may claim far more than the file can hold,
            // and the decoder then never finds the end.
            if (total > (long)intact * MaxFramesPerByte)
            {
                error = $"the last page claims {total} frames, more than {intact} bytes can hold";
                reader.Dispose();
                return null;
            }
            if (total > MaxSamples / channels)
            {
                error = $"longer than a clip may be ({total} frames of {channels} channels)";
                reader.Dispose();
                return null;
            }
            var data = new float[total * channels];
            var clip = AudioClip.Streaming(name, data, channels, reader.SampleRate);
            var decoded = Fill(reader, data, 0, (int)Math.Min(total, (long)(reader.SampleRate * ImmediateSeconds)));
            if (decoded == 0)
            {
                error = "the stream holds no audio";
                reader.Dispose();
                return null;
            }
            clip.Publish(decoded);
            if (decoded >= total)
            {
                reader.Dispose();
                return clip;
            }
            var owned = reader;
            reader = null;
            clip.Decoding = Task.Run(() => DecodeRest(clip, owned, data, decoded, (int)total));
            return clip;
        }
        catch (Exception ex) when (IsDecodeFault(ex))
        {
            reader?.Dispose();
            error = ex.Message;
            return null;
        }
    }

    private static void DecodeRest(AudioClip clip, VorbisReader reader, float[] data, int from, int total)
    {
        var frames = from;
        string? fault = null;
        try
        {
            while (frames < total)
            {
                var read = Fill(reader, data, frames, Math.Min(ChunkFrames, total - frames));
                if (read == 0)
                    break;
                frames += read;
                clip.Publish(frames);
            }
        }
        catch (Exception ex) when (IsDecodeFault(ex))
        {
            fault = ex.Message;
        }
        finally
        {
            reader.Dispose();
        }
        if (frames < total)
            fault ??= $"the stream ends after {frames} of {total} frames";
        clip.FinishDecoding(frames, fault);
    }

    /// <summary>Decodes up to <paramref name="frames"/> frames into <paramref name="data"/> from frame <paramref name="at"/>.</summary>
    /// <returns>Frames decoded; fewer at the end of the stream.</returns>
    private static int Fill(VorbisReader reader, float[] data, int at, int frames)
    {
        var channels = reader.Channels;
        var done = 0;
        while (done < frames)
        {
            var read = reader.ReadSamples(data, (at + done) * channels, (frames - done) * channels);
            if (read <= 0)
                break;
            done += read / channels;
        }
        return done;
    }

    // A stream without a length: decode it all now.
    private static AudioClip? DecodeWhole(string name, VorbisReader reader, out string? error)
    {
        var channels = reader.Channels;
        var rate = reader.SampleRate;
        var samples = new List<float>();
        var buffer = new float[ChunkFrames * channels];
        int read;
        while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
        {
            samples.AddRange(buffer.AsSpan(0, read));
            if (samples.Count > MaxSamples)
            {
                reader.Dispose();
                error = $"longer than a clip may be (over {MaxSamples / channels} frames of {channels} channels)";
                return null;
            }
        }
        reader.Dispose();
        var whole = samples.Count - samples.Count % channels;
        if (whole == 0)
        {
            error = "the stream holds no audio (cut short or empty)";
            return null;
        }
        error = null;
        return AudioClip.Create(name, samples.GetRange(0, whole).ToArray(), channels, rate);
    }

    // The decoder's faults on damaged data take many forms (null references and overflows among them): all but a
    // lack of memory mean the data cannot be decoded.
    private static bool IsDecodeFault(Exception ex) => ex is not OutOfMemoryException;
}
