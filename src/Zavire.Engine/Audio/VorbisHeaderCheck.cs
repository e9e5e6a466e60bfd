using System.Buffers.Binary;

namespace Zavire.Engine.Audio;

/// <summary>
/// Reads the sizes a Vorbis stream's headers declare before the decoder acts on them: a damaged or hostile header can
/// declare billions of comments or codebooks whose tables take gigabytes and seconds to build.
/// </summary>
internal static class VorbisHeaderCheck
{
    /// <summary>Entries of one codebook; real encoders stay far below.</summary>
    public const int MaxEntries = 1 << 16;

    /// <summary>Values of one codebook's lookup table (entries × dimensions).</summary>
    public const long MaxLookupValues = 1 << 20;

    /// <summary>The fault of the first codebook that is too large, or null (also when the header cannot be found or read).</summary>
    public static string? Problem(ReadOnlySpan<byte> pages) =>
        CommentProblem(OggPages.Packet(pages, index: 1)) ?? SetupProblem(OggPages.Packet(pages, index: 2));

    // Byte-aligned: a vendor text, a count, then that many texts, each after its 32-bit length.
    private static string? CommentProblem(byte[]? comments)
    {
        if (comments is null || comments.Length < 7 || comments[0] != 3)
            return null;
        long at = 7;
        long Next() => at + 4 <= comments.Length ? BinaryPrimitives.ReadUInt32LittleEndian(comments.AsSpan((int)at)) : -1;
        var vendor = Next();
        if (vendor < 0 || (at += 4 + vendor) > comments.Length)
            return "the comment header's vendor text runs past its end";
        var count = Next();
        at += 4;
        if (count < 0 || count > (comments.Length - at) / 4)
            return $"the comment header declares {count} comments in {comments.Length} bytes";
        for (var i = 0; i < count; i++)
        {
            var length = Next();
            if (length < 0 || (at += 4 + length) > comments.Length)
                return $"comment {i} runs past the comment header's end";
        }
        return null;
    }

    private static string? SetupProblem(byte[]? setup)
    {
        if (setup is null || setup.Length < 8 || setup[0] != 5)
            return null;
        var bits = new BitReader(setup.AsSpan(7));
        var books = bits.Read(8) + 1;
        for (var book = 0; book < books && !bits.Ended; book++)
        {
            if (bits.Read(24) != 0x564342)
                return null;
            long dimensions = bits.Read(16);
            var entries = (int)bits.Read(24);
            if (entries > MaxEntries)
                return $"codebook {book} declares {entries} entries";
            SkipLengths(ref bits, entries);
            var lookup = bits.Read(4);
            if (lookup is 1 or 2)
            {
                if (entries * dimensions > MaxLookupValues)
                    return $"codebook {book} declares a table of {entries} × {dimensions} values";
                bits.Skip(64);
                var valueBits = (int)bits.Read(4) + 1;
                bits.Skip(1);
                var values = lookup == 1 ? Lookup1Values(entries, dimensions) : entries * dimensions;
                bits.Skip(values * valueBits);
            }
        }
        return null;
    }

    private static void SkipLengths(ref BitReader bits, int entries)
    {
        if (bits.Read(1) == 1)
        {
            // Ordered: runs of entries sharing a length.
            bits.Skip(5);
            for (var entry = 0; entry < entries && !bits.Ended;)
                entry += (int)bits.Read(ILog(entries - entry));
            return;
        }
        var sparse = bits.Read(1) == 1;
        for (var entry = 0; entry < entries && !bits.Ended; entry++)
            if (!sparse || bits.Read(1) == 1)
                bits.Skip(5);
    }

    // The largest r with r^dimensions <= entries.
    private static long Lookup1Values(int entries, long dimensions)
    {
        if (dimensions == 0)
            return 0;
        var r = (long)Math.Floor(Math.Pow(entries, 1.0 / dimensions));
        while (Math.Pow(r + 1, dimensions) <= entries)
            r++;
        while (r > 0 && Math.Pow(r, dimensions) > entries)
            r--;
        return r;
    }

    private static int ILog(int x) => x <= 0 ? 0 : 32 - int.LeadingZeroCount(x);

    /// <summary>Vorbis bit order: each byte from its lowest bit.</summary>
    private ref struct BitReader(ReadOnlySpan<byte> data)
    {
        private readonly ReadOnlySpan<byte> _data = data;
        private long _bit;

        public readonly bool Ended => _bit >= _data.Length * 8L;

        public long Read(int count)
        {
            long value = 0;
            for (var i = 0; i < count; i++, _bit++)
                if (!Ended && (_data[(int)(_bit >> 3)] >> (int)(_bit & 7) & 1) != 0)
                    value |= 1L << i;
            return value;
        }

        public void Skip(long count) => _bit = Math.Min(_bit + count, _data.Length * 8L);
    }
}
