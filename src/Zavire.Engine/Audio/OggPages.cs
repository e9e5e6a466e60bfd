using System.Buffers.Binary;

namespace Zavire.Engine.Audio;

/// <summary>
/// The Ogg container's pages, checked before the Vorbis decoder sees them: the decoder can search for ever for the
/// next page when one fails its checksum, so a file with a damaged page is refused whole.
/// </summary>
internal static class OggPages
{
    private const int HeaderSize = 27;
    private const int ChecksumAt = 22;
    private const int HeaderTypeAt = 5;
    private const byte EndOfStream = 0x04;

    private static readonly uint[] s_table = BuildTable();

    /// <summary>
    /// The length of the leading whole pages, each with its checksum right; a page cut short at the end (a file cut
    /// short) is left out. Null, with the fault, when a whole page fails its checksum or bytes that are no page follow one.
    /// </summary>
    public static int? IntactLength(ReadOnlySpan<byte> bytes, out string? fault)
    {
        fault = null;
        var at = 0;
        for (var page = 0; at < bytes.Length; page++)
        {
            var rest = bytes[at..];
            if (!TryPageSize(rest, out var size))
            {
                if ("OggS"u8.StartsWith(rest[..Math.Min(4, rest.Length)]))
                    return at; // the last page, cut short
                fault = $"bytes at {at}, after page {page - 1}, are no Ogg page";
                return null;
            }
            var stored = BinaryPrimitives.ReadUInt32LittleEndian(rest[ChecksumAt..]);
            if (Checksum(rest[..size]) != stored)
            {
                fault = $"page {page} at byte {at} fails its checksum";
                return null;
            }
            at += size;
        }
        return at;
    }

    /// <summary>The packet of that number (from 0) in the first stream's whole pages, or null when the pages end first.</summary>
    public static byte[]? Packet(ReadOnlySpan<byte> bytes, int index)
    {
        var packet = new List<byte>();
        var number = 0;
        uint? serial = null;
        var at = 0;
        while (at < bytes.Length && TryPageSize(bytes[at..], out var size))
        {
            var page = bytes.Slice(at, size);
            at += size;
            var pageSerial = BinaryPrimitives.ReadUInt32LittleEndian(page[14..]);
            if ((serial ??= pageSerial) != pageSerial)
                continue;
            int segments = page[HeaderSize - 1];
            var body = HeaderSize + segments;
            for (var i = 0; i < segments; i++)
            {
                int lacing = page[HeaderSize + i];
                if (number == index)
                    packet.AddRange(page.Slice(body, lacing));
                body += lacing;
                if (lacing < 255)
                {
                    if (number == index)
                        return packet.ToArray();
                    number++;
                }
            }
        }
        return null;
    }

    /// <summary>
    /// A copy of the first <paramref name="length"/> bytes with the end-of-stream flag of every page cleared (and its
    /// checksum set again). The decoder trims the last packet to the end page's sample position, and a damaged position
    /// below the samples already decoded makes it loop for ever; the clip's length is cut to that position anyway.
    /// </summary>
    public static byte[] WithoutEndFlags(ReadOnlySpan<byte> bytes, int length)
    {
        var copy = bytes[..length].ToArray();
        var at = 0;
        while (at < copy.Length && TryPageSize(copy.AsSpan(at), out var size))
        {
            if ((copy[at + HeaderTypeAt] & EndOfStream) != 0)
            {
                copy[at + HeaderTypeAt] &= unchecked((byte)~EndOfStream);
                Reseal(copy.AsSpan(at, size));
            }
            at += size;
        }
        return copy;
    }

    /// <summary>Sets every whole page's checksum to match its bytes (for tools that build or mutate pages).</summary>
    public static void Reseal(Span<byte> bytes)
    {
        var at = 0;
        while (at < bytes.Length && TryPageSize(bytes[at..], out var size))
        {
            BinaryPrimitives.WriteUInt32LittleEndian(bytes[(at + ChecksumAt)..], Checksum(bytes.Slice(at, size)));
            at += size;
        }
    }

    private static bool TryPageSize(ReadOnlySpan<byte> rest, out int size)
    {
        size = 0;
        if (rest.Length < HeaderSize || !rest[..4].SequenceEqual("OggS"u8))
            return false;
        int segments = rest[HeaderSize - 1];
        if (rest.Length < HeaderSize + segments)
            return false;
        size = HeaderSize + segments;
        foreach (var lacing in rest.Slice(HeaderSize, segments))
            size += lacing;
        return size <= rest.Length;
    }

    // The page's CRC-32 (polynomial 0x04C11DB7, no reflection), computed with its own checksum field as zeros.
    private static uint Checksum(ReadOnlySpan<byte> page)
    {
        uint crc = 0;
        for (var i = 0; i < page.Length; i++)
        {
            var b = i is >= ChecksumAt and < ChecksumAt + 4 ? (byte)0 : page[i];
            crc = (crc << 8) ^ s_table[(crc >> 24) ^ b];
        }
        return crc;
    }

    private static uint[] BuildTable()
    {
        var table = new uint[256];
        for (uint i = 0; i < 256; i++)
        {
            var r = i << 24;
            for (var k = 0; k < 8; k++)
                r = (r & 0x80000000) != 0 ? (r << 1) ^ 0x04C11DB7 : r << 1;
            table[i] = r;
        }
        return table;
    }
}
