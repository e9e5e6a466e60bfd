using NVorbis;

namespace Zavire.Engine.Audio;

/// <summary>Decodes OGG Vorbis through NVorbis, reading the whole stream at once.</summary>
internal static class OggDecoder
{
    private const int MaxChannels = 8;

    public static bool LooksLikeOgg(ReadOnlySpan<byte> b) => b.Length >= 4 && b[..4].SequenceEqual("OggS"u8);

    public static bool TryDecode(byte[] bytes, out DecodedPcm? pcm, out string? error)
    {
        pcm = null;
        if (!LooksLikeOgg(bytes))
        {
            error = "no Ogg page header";
            return false;
        }
        try
        {
            using var reader = new VorbisReader(new MemoryStream(bytes, writable: false), closeOnDispose: true);
            var channels = reader.Channels;
            if (channels is < 1 or > MaxChannels || reader.SampleRate < 1)
            {
                error = $"unsupported layout ({channels} channels at {reader.SampleRate} Hz)";
                return false;
            }
            var samples = new List<float>(capacity: (int)Math.Clamp(reader.TotalSamples * channels, 0, 1 << 24));
            var buffer = new float[4096 * channels];
            int read;
            while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
                samples.AddRange(buffer.AsSpan(0, read));
            var whole = samples.Count - samples.Count % channels;
            pcm = new DecodedPcm(samples.GetRange(0, whole).ToArray(), channels, reader.SampleRate);
            error = null;
            return true;
        }
        catch (Exception ex) when (ex is InvalidDataException or ArgumentException or InvalidOperationException
                                       or EndOfStreamException or IndexOutOfRangeException or NotSupportedException)
        {
            error = ex.Message;
            return false;
        }
    }
}
