/*
 * Turns the bytes of a RIFF/WAVE file into interleaved float samples. TryDecode checks the header,
 * then walks the chunks in file order, keeping the format fields until it meets a data chunk,
 * which it hands to TryConvert. That method validates the layout, trims the data to whole frames
 * and scales each sample. Failures come back as false with an error text, while a shortened data
 * chunk still decodes and carries a warning.
 */
using System.Buffers.Binary;

namespace Zavire.Engine.Audio;

/// <summary>Reads RIFF/WAVE files: the "fmt " and "data" chunks, skipping any others.</summary>
internal static class WavDecoder
{
    private const ushort FormatPcm = 1;
    private const ushort FormatFloat = 3;
    private const ushort FormatExtensible = 0xFFFE;
    private const int MaxChannels = 8;

    public static bool LooksLikeWav(ReadOnlySpan<byte> b) =>
        b.Length >= 12 && b[..4].SequenceEqual("RIFF"u8) && b.Slice(8, 4).SequenceEqual("WAVE"u8);

    public static bool TryDecode(byte[] bytes, out DecodedPcm? pcm, out string? error)
    {
        pcm = null;
        if (!LooksLikeWav(bytes))
        {
            error = "no RIFF/WAVE header";
            return false;
        }
        ushort format = 0, channels = 0, bits = 0;
        var frequency = 0;
        var haveFormat = false;
        var offset = 12;
        // Each pass needs a whole 8-byte chunk header. The step at the bottom is clamped to the
        // file length, so a chunk declaring more than the file holds ends the walk. A 5-byte body
        // at 20 puts the next header at 26.
        while (offset + 8 <= bytes.Length)
        {
            var id = bytes.AsSpan(offset, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(offset + 4, 4));
            var body = offset + 8;
            if (id.SequenceEqual("fmt "u8))
            {
                if (size < 16 || body + 16 > bytes.Length)
                {
                    error = "the format chunk is too short";
                    return false;
                }
                var f = bytes.AsSpan(body);
                format = BinaryPrimitives.ReadUInt16LittleEndian(f);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(f[2..]);
                frequency = BinaryPrimitives.ReadInt32LittleEndian(f[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(f[14..]);
                // The extensible form keeps the real format tag in the first two bytes of its sub-format id.
                if (format == FormatExtensible && size >= 26 && body + 26 <= bytes.Length)
                    format = BinaryPrimitives.ReadUInt16LittleEndian(f[24..]);
                haveFormat = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                // Samples are converted as soon as their chunk is met, so the format must already
                // be known; the first data chunk ends the walk.
                if (!haveFormat)
                {
                    error = "the data chunk comes before the format chunk";
                    return false;
                }
                return TryConvert(bytes, body, size, format, channels, frequency, bits, out pcm, out error);
            }
            // Chunks are padded to an even size.
            offset = (int)Math.Min(bytes.Length, body + (long)size + (size & 1));
        }
        error = haveFormat ? "no data chunk" : "no format chunk";
        return false;
    }

    private static bool TryConvert(byte[] bytes, int start, uint declared, ushort format, ushort channels, int frequency,
        ushort bits, out DecodedPcm? pcm, out string? error)
    {
        pcm = null;
        // Rejecting zero channels here also keeps the frame size below from being a zero divisor.
        if (channels is < 1 or > MaxChannels || frequency < 1)
        {
            error = $"unsupported layout ({channels} channels at {frequency} Hz)";
            return false;
        }
        var valid = (format == FormatPcm && bits is 8 or 16 or 24 or 32) || (format == FormatFloat && bits == 32);
        if (!valid)
        {
            error = $"unsupported sample format {format} with {bits} bits";
            return false;
        }
        var bytesPerSample = bits / 8;
        var frameBytes = bytesPerSample * channels;
        // The walk only gets here with a full chunk header, so start is at most the file length
        // and the subtraction cannot go negative.
        var available = Math.Min(declared, (uint)(bytes.Length - start));
        // A trailing partial frame is dropped: 10 bytes of 16-bit stereo, at 4 bytes a frame, give
        // 2 frames.
        var frames = (int)(available / (uint)frameBytes);
        string? warning = available < declared
            ? $"the data chunk is cut short ({available} of {declared} bytes); playing the {frames} whole frames present"
            : null;
        var samples = new float[frames * channels];
        var src = bytes.AsSpan(start, frames * frameBytes);
        for (var i = 0; i < samples.Length; i++)
        {
            var s = src.Slice(i * bytesPerSample, bytesPerSample);
            // Integer samples scale to [-1, 1). 8-bit ones are unsigned around 128, so 0 gives -1.
            // 24-bit ones are built in the top three bytes so that the arithmetic shift right
            // extends the sign: 00 00 80 becomes -8388608, thus -1. Floats pass through unscaled.
            samples[i] = (format, bits) switch
            {
                (FormatFloat, _) => BinaryPrimitives.ReadSingleLittleEndian(s),
                (_, 8) => (s[0] - 128) / 128f,
                (_, 16) => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
                (_, 24) => ((s[0] << 8 | s[1] << 16 | s[2] << 24) >> 8) / 8388608f,
                _ => BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648f,
            };
        }
        error = null;
        pcm = new DecodedPcm(samples, channels, frequency, warning);
        return true;
    }
}
