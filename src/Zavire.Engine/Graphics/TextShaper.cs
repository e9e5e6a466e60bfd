using System.Numerics;
using System.Runtime.InteropServices;
using HarfBuzzSharp;
using HbBuffer = HarfBuzzSharp.Buffer;
using HbFont = HarfBuzzSharp.Font;

namespace Zavire.Engine;

/// <summary>
/// Shapes runs of the scripts whose look depends on their neighbours (Arabic joining, Thai marks) with the OpenType
/// shaper, so each character takes the form and place the face's tables give it. Other scripts are laid out per
/// character. Main thread only.
/// </summary>
public static class TextShaper
{
    private static readonly Dictionary<FontFace, HbFont> s_fonts = new();
    private static HbBuffer? s_buffer;

    // The shaper's fonts only read their immutable faces; a reset drops them and they are made again on use.
    static TextShaper() => StaticResets.Register(() => s_fonts.Clear());

    /// <summary>Characters laid out by the shaper: Hebrew, Arabic and their presentation forms, Thai.</summary>
    public static bool NeedsShaping(int codepoint) => IsRightToLeft(codepoint) || codepoint is >= 0x0E00 and <= 0x0E7F;

    /// <summary>Characters of the scripts written from right to left.</summary>
    public static bool IsRightToLeft(int codepoint) =>
        codepoint is >= 0x0590 and <= 0x08FF or >= 0xFB1D and <= 0xFDFF or >= 0xFE70 and <= 0xFEFF;

    /// <summary>
    /// Shapes <paramref name="text"/> with one face at <paramref name="size"/> pixels and appends its glyphs, left to right
    /// as they are seen, with the pen starting at <paramref name="x"/>; returns the run's advance in pixels.
    /// </summary>
    public static float Shape(FontFace face, string text, bool rightToLeft, float size, float x, List<ShapedGlyph> output) =>
        Shape(face, text.AsSpan(), rightToLeft, size, x, output);

    /// <summary>The same for characters in place.</summary>
    public static float Shape(FontFace face, ReadOnlySpan<char> text, bool rightToLeft, float size, float x, List<ShapedGlyph> output)
    {
        var font = FontOf(face);
        var buffer = s_buffer ??= new HbBuffer();
        buffer.ClearContents();
        buffer.AddUtf16(text);
        buffer.Direction = rightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        buffer.GuessSegmentProperties();
        font.Shape(buffer);
        var scale = face.Scale(size);
        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        var pen = 0f;
        for (var i = 0; i < infos.Length; i++)
        {
            var p = positions[i];
            output.Add(new ShapedGlyph(face, (int)infos[i].Codepoint, new Vector2(x + pen + p.XOffset * scale, p.YOffset * scale)));
            pen += p.XAdvance * scale;
        }
        return pen;
    }

    private static HbFont FontOf(FontFace face)
    {
        if (s_fonts.TryGetValue(face, out var font))
            return font;
        // The face's bytes stay pinned for as long as the shaper's blob lives.
        var pin = GCHandle.Alloc(face.Data, GCHandleType.Pinned);
        using var blob = new Blob(pin.AddrOfPinnedObject(), face.Data.Length, MemoryMode.ReadOnly, () => pin.Free());
        using var hbFace = new Face(blob, 0);
        font = new HbFont(hbFace);
        font.SetFunctionsOpenType();
        // Positions in font units: the layout scales them with the face's own pixel scale.
        font.SetScale(hbFace.UnitsPerEm, hbFace.UnitsPerEm);
        s_fonts[face] = font;
        return font;
    }
}
