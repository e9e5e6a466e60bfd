/*
 * Assembles RIFF/WAVE bytes in memory, with knobs for an unrelated leading chunk and a data size
 * that differs from the bytes written. Pcm16 makes sample data that can be passed to Build.
 */
using System.Buffers.Binary;

namespace Zavire.Engine.Tests.Audio;

/// <summary>Builds small WAV files for decoder tests.</summary>
internal static class WavBytes
{
    public static byte[] Build(ushort format, ushort channels, int rate, ushort bits, byte[] data, uint? declaredDataSize = null,
        bool extraChunk = false)
    {
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        w.Write("RIFF"u8);
        // Placeholder for the RIFF size, which is known only once the whole file is written.
        w.Write(0);
        w.Write("WAVE"u8);
        if (extraChunk)
        {
            w.Write("LIST"u8);
            w.Write(3);
            w.Write(new byte[] { 1, 2, 3, 0 }); // odd size, padded
        }
        w.Write("fmt "u8);
        w.Write(16);
        w.Write(format);
        w.Write(channels);
        w.Write(rate);
        w.Write(rate * channels * bits / 8);
        w.Write((ushort)(channels * bits / 8));
        w.Write(bits);
        w.Write("data"u8);
        // An override lets a test declare more or fewer bytes than really follow.
        w.Write(declaredDataSize ?? (uint)data.Length);
        w.Write(data);
        w.Flush();
        var bytes = ms.ToArray();
        // The RIFF size leaves out the 4-byte tag and the size field itself, hence minus 8 and the
        // write at offset 4.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), bytes.Length - 8);
        return bytes;
    }

    public static byte[] Pcm16(params short[] samples)
    {
        var data = new byte[samples.Length * 2];
        for (var i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(i * 2), samples[i]);
        return data;
    }
}
