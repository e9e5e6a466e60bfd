using System.Buffers.Binary;
using System.Text;

namespace Zavire.Engine;

/// <summary>
/// The stored form of a sprite-atlas asset: "ZATL", a version byte, the sheet (UTF-8 JSON, see
/// <see cref="SpriteAtlas.FromPages"/>) and its page pictures (PNG), each behind a little-endian 32-bit length.
/// The content tool writes it; the bundle loader reads it.
/// </summary>
public static class SpriteAtlasFormat
{
    private static ReadOnlySpan<byte> Magic => "ZATL"u8;

    private const byte Version = 1;

    /// <summary>Pages an atlas may have; more means damaged data.</summary>
    public const int MaxPages = 64;

    public static byte[] Encode(string sheetJson, IReadOnlyList<byte[]> pagePngs)
    {
        if (pagePngs.Count is 0 or > MaxPages)
            throw new ArgumentException($"An atlas has 1 to {MaxPages} pages, not {pagePngs.Count}.", nameof(pagePngs));
        var sheet = Encoding.UTF8.GetBytes(sheetJson);
        using var stream = new MemoryStream();
        stream.Write(Magic);
        stream.WriteByte(Version);
        WriteBlock(stream, sheet);
        WriteInt(stream, pagePngs.Count);
        foreach (var page in pagePngs)
            WriteBlock(stream, page);
        return stream.ToArray();
    }

    /// <summary>Reads the sheet and the page bytes; throws <see cref="InvalidDataException"/> on anything malformed.</summary>
    public static (string Sheet, byte[][] Pages) Read(ReadOnlySpan<byte> data)
    {
        if (data.Length < Magic.Length + 1 || !data[..Magic.Length].SequenceEqual(Magic))
            throw new InvalidDataException("not a sprite atlas (no ZATL header)");
        if (data[Magic.Length] != Version)
            throw new InvalidDataException($"unknown sprite atlas version {data[Magic.Length]}");
        var at = Magic.Length + 1;
        var sheet = Encoding.UTF8.GetString(ReadBlock(data, ref at));
        var count = ReadInt(data, ref at);
        if (count is <= 0 or > MaxPages)
            throw new InvalidDataException($"page count {count} out of range");
        var pages = new byte[count][];
        for (var i = 0; i < count; i++)
            pages[i] = ReadBlock(data, ref at).ToArray();
        if (at != data.Length)
            throw new InvalidDataException("trailing bytes after the last page");
        return (sheet, pages);
    }

    /// <summary>The atlas an asset's bytes describe; null and a log line when they are damaged.</summary>
    public static SpriteAtlas? Decode(string name, byte[] data)
    {
        if (DecodePixels(data, out var problem, out var page) is { } atlas)
            return FromDecoded(name, atlas);
        EngineLog.Warning(page < 0 ? $"Atlas '{name}' could not be read: {problem}" : $"Texture '{name}_{page}' could not be decoded: {problem}");
        return null;
    }

    /// <summary>The sheet and decoded pages of an atlas asset, or null with what is damaged: the page that does not
    /// decode, or -1 when the atlas itself does not read. Touches no engine state, so any thread may call it.</summary>
    internal static DecodedAtlas? DecodePixels(byte[] data, out string? problem, out int page)
    {
        (problem, page) = (null, -1);
        string sheet;
        byte[][] pages;
        try
        {
            (sheet, pages) = Read(data);
        }
        catch (InvalidDataException ex)
        {
            problem = ex.Message;
            return null;
        }
        var pictures = new DecodedPicture[pages.Length];
        for (var i = 0; i < pages.Length; i++)
        {
            if (Texture2D.DecodePixels(pages[i], out problem) is not { } picture)
            {
                page = i;
                return null;
            }
            pictures[i] = picture;
        }
        return new DecodedAtlas(sheet, pictures);
    }

    internal static SpriteAtlas FromDecoded(string name, DecodedAtlas atlas) =>
        SpriteAtlas.FromPages(name, atlas.Pages.Select((page, i) => Texture2D.FromDecoded(page, $"{name}_{i}")).ToArray(), atlas.Sheet);

    private static void WriteBlock(Stream stream, byte[] block)
    {
        WriteInt(stream, block.Length);
        stream.Write(block);
    }

    private static void WriteInt(Stream stream, int value)
    {
        Span<byte> buffer = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(buffer, value);
        stream.Write(buffer);
    }

    private static ReadOnlySpan<byte> ReadBlock(ReadOnlySpan<byte> data, ref int at)
    {
        var length = ReadInt(data, ref at);
        if (length < 0 || length > data.Length - at)
            throw new InvalidDataException($"block of {length} bytes at {at} runs past the end");
        var block = data.Slice(at, length);
        at += length;
        return block;
    }

    private static int ReadInt(ReadOnlySpan<byte> data, ref int at)
    {
        if (data.Length - at < 4)
            throw new InvalidDataException("truncated");
        var value = BinaryPrimitives.ReadInt32LittleEndian(data.Slice(at, 4));
        at += 4;
        return value;
    }
}

/// <summary>An atlas's sheet and its pages' decoded pixels, before they become textures and sprites.</summary>
internal sealed record DecodedAtlas(string Sheet, DecodedPicture[] Pages);
