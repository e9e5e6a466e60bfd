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
