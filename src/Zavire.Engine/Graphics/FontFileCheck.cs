/*
 * Screens font bytes before FontFace.FromData hands them to the TrueType reader. Problem reads the
 * header, then walks the table directory, and returns the first fault it meets as text for the
 * log. It looks at table names and positions, not at what the tables contain.
 */
using System.Buffers.Binary;
using System.Text;

namespace Zavire.Engine;

/// <summary>Checks that bytes hold one TrueType or OpenType face whose table directory lies inside the file.</summary>
public static class FontFileCheck
{
    private const int HeaderSize = 12;
    private const int TableRecordSize = 16;

    private static readonly string[] s_requiredTables = ["cmap", "head", "hhea", "hmtx"];

    /// <summary>Why the bytes cannot be used as a single font face, or null when they can.</summary>
    public static string? Problem(ReadOnlySpan<byte> font)
    {
        if (font.Length < HeaderSize)
            return "the file is too short to be a font";
        var tag = BinaryPrimitives.ReadUInt32BigEndian(font);
        if (tag == Tag("ttcf"))
            return "it is a font collection; split out one face";
        if (tag != 0x00010000u && tag != Tag("true") && tag != Tag("OTTO"))
            return "it is not a TrueType or OpenType font";
        int tables = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        // Ten tables, for example, need 12 + 10 * 16 = 172 bytes; this check keeps the slices
        // below inside the span.
        if (font.Length < HeaderSize + tables * TableRecordSize)
            return "its table directory is cut short";
        var found = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < tables; i++)
        {
            var record = font.Slice(HeaderSize + i * TableRecordSize, TableRecordSize);
            var name = Encoding.ASCII.GetString(record[..4]);
            // Widened to long because two large 32-bit values could wrap when added and pass the
            // bounds test.
            var offset = (long)BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = (long)BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset + length > font.Length)
                return $"its '{name}' table lies outside the file";
            found.Add(name);
        }
        var missing = s_requiredTables.Where(t => !found.Contains(t)).ToArray();
        if (missing.Length > 0)
            return "it lacks the tables " + string.Join(", ", missing);
        // Outlines come either as glyf with its index loca, or as "CFF ", whose trailing space
        // fills the four-character tag.
        if (!(found.Contains("glyf") && found.Contains("loca")) && !found.Contains("CFF "))
            return "it has no glyph outlines";
        return null;
    }

    /// <summary>
    /// Expects at least four ASCII characters, packed big-endian to match how the file's tag is
    /// read.
    /// </summary>
    private static uint Tag(string text) => BinaryPrimitives.ReadUInt32BigEndian(Encoding.ASCII.GetBytes(text));
}
