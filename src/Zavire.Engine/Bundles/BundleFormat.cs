/*
 * Turns a bundle's directory into header bytes and back, without touching the asset bytes
 * themselves. BundleWriter lays the assets end to end, passes their offsets to WriteHeader and
 * then writes the data straight after the header. ReadHeader works on a BundleSource in two steps:
 * the fixed 20 bytes give the lengths, and only once these fit the source is the variable part
 * read and parsed. Writer and reader must change together, since fields are found by order alone.
 */
using System.Buffers.Binary;
using System.Text;

namespace Zavire.Engine;

/// <summary>
/// The container layout, little-endian: magic "ZVBF", format version (u16), reserved (u16), header length (u32),
/// data length (u64), bundle name, entry count (u32), then per entry its name, kind (u8), data offset (u64) and length (u64);
/// the data section follows the header. Texts are a u16 byte count and UTF-8 bytes.
/// </summary>
internal static class BundleFormat
{
    public const uint Magic = 0x4642565A; // "ZVBF" read as a little-endian u32
    public const ushort Version = 1;
    public const int FixedHeaderSize = 20;
    public const int MaxNameBytes = ushort.MaxValue;

    /// <summary>
    /// Entry offsets count from the start of the data section, not of the file, so they stay valid
    /// whatever length the header gets. They are written as given; the range checks happen on
    /// reading.
    /// </summary>
    public static byte[] WriteHeader(string bundleName, IReadOnlyList<BundleEntry> entries, long dataLength)
    {
        using var body = new MemoryStream();
        using (var w = new BinaryWriter(body, Encoding.UTF8, leaveOpen: true))
        {
            WriteText(w, bundleName);
            w.Write(entries.Count);
            foreach (var e in entries)
            {
                WriteText(w, e.Name);
                w.Write((byte)e.Kind);
                w.Write(e.Offset);
                w.Write(e.Length);
            }
        }
        // The body is built first because its size depends on the names: a bundle "ab" without
        // entries has a body of 2 + 2 + 4 = 8 bytes, so a header of 28.
        var header = new byte[FixedHeaderSize + body.Length];
        BinaryPrimitives.WriteUInt32LittleEndian(header.AsSpan(0), Magic);
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(4), Version);
        // Bytes 6 and 7, the reserved field, are skipped and stay zero; the reader ignores them.
        BinaryPrimitives.WriteUInt32LittleEndian(header.AsSpan(8), (uint)header.Length);
        BinaryPrimitives.WriteInt64LittleEndian(header.AsSpan(12), dataLength);
        body.ToArray().CopyTo(header, FixedHeaderSize);
        return header;
    }

    /// <summary>Reads and checks the header at the start of <paramref name="source"/>.</summary>
    /// <exception cref="InvalidDataException">Not a bundle, a newer format, or shorter than its header says.</exception>
    public static BundleDirectory ReadHeader(BundleSource source)
    {
        if (source.Length < FixedHeaderSize)
            throw new InvalidDataException($"only {source.Length} bytes, shorter than a bundle header");
        var fixedPart = source.Read(0, FixedHeaderSize);
        if (BinaryPrimitives.ReadUInt32LittleEndian(fixedPart) != Magic)
            throw new InvalidDataException("not a bundle (wrong magic)");
        var version = BinaryPrimitives.ReadUInt16LittleEndian(fixedPart.AsSpan(4));
        if (version != Version)
            throw new InvalidDataException($"format version {version} is not supported");
        long headerLength = BinaryPrimitives.ReadUInt32LittleEndian(fixedPart.AsSpan(8));
        var dataLength = BinaryPrimitives.ReadInt64LittleEndian(fixedPart.AsSpan(12));
        // Subtracting instead of adding the two lengths keeps a huge stored value from
        // overflowing. Bytes after the data section are accepted.
        if (headerLength < FixedHeaderSize || dataLength < 0 || headerLength > source.Length || dataLength > source.Length - headerLength)
            throw new InvalidDataException($"truncated: header says {headerLength} + {dataLength} bytes, {source.Length} present");

        var body = source.Read(FixedHeaderSize, (int)(headerLength - FixedHeaderSize));
        using var r = new BinaryReader(new MemoryStream(body), Encoding.UTF8);
        try
        {
            var name = ReadText(r);
            var count = r.ReadInt32();
            // An entry takes at least 19 bytes, so a count above the body size cannot be genuine;
            // rejecting it here bounds the array allocated next.
            if (count < 0 || count > body.Length)
                throw new InvalidDataException($"bad entry count {count}");
            var entries = new BundleEntry[count];
            for (var i = 0; i < count; i++)
            {
                var entryName = ReadText(r);
                var kind = (BundleAssetKind)r.ReadByte();
                var offset = r.ReadInt64();
                var length = r.ReadInt64();
                // The cast accepts any byte, so a value without an enum member, such as 9, is
                // caught here.
                if (!Enum.IsDefined(kind))
                    throw new InvalidDataException($"asset '{entryName}' has unknown kind {(byte)kind}");
                // Lengths must fit an int because BundleSource.Read takes an int count. With 100
                // data bytes and a length of 30, offset 70 passes and 71 fails.
                if (offset < 0 || length < 0 || length > int.MaxValue || offset > dataLength - length)
                    throw new InvalidDataException($"asset '{entryName}' lies outside the data section");
                entries[i] = new BundleEntry(entryName, kind, offset, length);
            }
            return new BundleDirectory(name, entries, headerLength);
        }
        catch (EndOfStreamException)
        {
            throw new InvalidDataException("directory ends early");
        }
    }

    private static void WriteText(BinaryWriter w, string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        // The limit applies to encoded bytes, not characters, as the prefix is a u16.
        if (bytes.Length > MaxNameBytes)
            throw new ArgumentException($"name longer than {MaxNameBytes} bytes: {text[..40]}...");
        w.Write((ushort)bytes.Length);
        w.Write(bytes);
    }

    private static string ReadText(BinaryReader r)
    {
        var length = r.ReadUInt16();
        var bytes = r.ReadBytes(length);
        // ReadBytes returns a short array at the end of the stream instead of throwing, so the
        // shortfall is raised here and ReadHeader reports it as InvalidDataException.
        if (bytes.Length != length)
            throw new EndOfStreamException();
        return Encoding.UTF8.GetString(bytes);
    }
}

/// <summary>A bundle's parsed header.</summary>
internal sealed record BundleDirectory(string BundleName, BundleEntry[] Entries, long DataStart);
