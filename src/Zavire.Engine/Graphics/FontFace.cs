using StbTrueTypeSharp;

namespace Zavire.Engine;

/// <summary>
/// One TrueType face read on the CPU: glyph coverage and metrics at any pixel size, so text can be laid out without a GPU.
/// The render backend draws with the same file (<see cref="FilePath"/> or <see cref="Data"/>).
/// </summary>
public sealed class FontFace
{
    private readonly StbTrueType.stbtt_fontinfo _info;
    private readonly Dictionary<int, int> _glyphIndex = new();
    private readonly Dictionary<int, int> _advance = new();
    private readonly int _ascent;
    private readonly int _descent;
    private readonly int _lineGap;
    private readonly float _emScale;
    private readonly bool _tallLines;

    // Faces made for stacked marks (Arabic, Thai) declare lines far taller than their em: sized by line height, their
    // letters would look half as big as their neighbours', so they are sized by em as the common faces are.
    private const float TallLineInEms = 1.4f;
    private const float EmsPerLine = 0.86f;

    private FontFace(string family, bool bold, string? filePath, byte[] data, StbTrueType.stbtt_fontinfo info)
    {
        Family = family;
        Bold = bold;
        FilePath = filePath;
        Data = data;
        _info = info;
        unsafe
        {
            int a, d, g;
            StbTrueType.stbtt_GetFontVMetrics(info, &a, &d, &g);
            _ascent = a;
            _descent = d;
            _lineGap = g;
        }
        _emScale = StbTrueType.stbtt_ScaleForMappingEmToPixels(info, 1f);
        _tallLines = (_ascent - _descent) * _emScale > TallLineInEms;
    }

    public string Family { get; }

    public bool Bold { get; }

    public string? FilePath { get; }

    /// <summary>The font file's bytes (kept alive for the metrics reader).</summary>
    public byte[] Data { get; }

    /// <summary>Reads a .ttf file; null (and a log line) when it is missing or not a font.</summary>
    public static FontFace? Load(string path, string family, bool bold = false)
    {
        if (!File.Exists(path))
        {
            EngineLog.Warning($"Font file not found: {path}");
            return null;
        }
        return FromData(File.ReadAllBytes(path), family, bold, path);
    }

    public static FontFace? FromData(byte[] data, string family, bool bold = false, string? path = null)
    {
        // The TrueType reader trusts the tables it is given, so a damaged file is refused before it is parsed.
        if (FontFileCheck.Problem(data) is { } problem)
        {
            EngineLog.Error($"Font {path ?? family} could not be loaded: {problem}");
            return null;
        }
        try
        {
            var info = StbTrueType.CreateFont(data, 0);
            if (info is null)
            {
                EngineLog.Warning($"Font '{family}' could not be read.");
                return null;
            }
            return new FontFace(family, bold, path, data, info);
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            EngineLog.Warning($"Font '{family}' could not be read: {ex.Message}");
            return null;
        }
    }

    public bool HasGlyph(int codepoint) => GlyphIndex(codepoint) != 0;

    /// <summary>Scale from font units to pixels for a line height of <paramref name="pixelSize"/> (for faces of tall lines, an em of 0.86 of it).</summary>
    public float Scale(float pixelSize) =>
        _tallLines ? pixelSize * EmsPerLine * _emScale : StbTrueType.stbtt_ScaleForPixelHeight(_info, pixelSize);

    /// <summary>Pixels above the baseline at that size.</summary>
    public float Ascent(float pixelSize) => _ascent * Scale(pixelSize);

    /// <summary>Pixels below the baseline (positive) at that size.</summary>
    public float Descent(float pixelSize) => -_descent * Scale(pixelSize);

    public float LineHeight(float pixelSize) => (_ascent - _descent + _lineGap) * Scale(pixelSize);

    /// <summary>Horizontal advance of a character in pixels.</summary>
    public float Advance(int codepoint, float pixelSize)
    {
        if (!_advance.TryGetValue(codepoint, out var units))
        {
            unsafe
            {
                int adv, lsb;
                StbTrueType.stbtt_GetGlyphHMetrics(_info, GlyphIndex(codepoint), &adv, &lsb);
                units = adv;
            }
            _advance[codepoint] = units;
        }
        return units * Scale(pixelSize);
    }

    /// <summary>
    /// The glyph's coverage at <paramref name="pixelSize"/>: width, height, the offset of its top-left corner from the pen
    /// on the baseline (pixels, y down) and one byte of coverage per pixel, row by row from the top.
    /// </summary>
    internal (int Width, int Height, int OffsetX, int OffsetY, byte[] Coverage) Rasterize(int codepoint, float pixelSize) =>
        RasterizeGlyph(GlyphIndex(codepoint), pixelSize);

    /// <summary>The same for a glyph of the face by its index (shaped text names glyphs, not characters).</summary>
    internal (int Width, int Height, int OffsetX, int OffsetY, byte[] Coverage) RasterizeGlyph(int glyphIndex, float pixelSize)
    {
        var scale = Scale(pixelSize);
        unsafe
        {
            int x0, y0, x1, y1;
            StbTrueType.stbtt_GetGlyphBitmapBox(_info, glyphIndex, scale, scale, &x0, &y0, &x1, &y1);
            int w = x1 - x0, h = y1 - y0;
            if (w <= 0 || h <= 0)
                return (0, 0, x0, y0, Array.Empty<byte>());
            var coverage = new byte[w * h];
            fixed (byte* p = coverage)
                StbTrueType.stbtt_MakeGlyphBitmap(_info, p, w, h, w, scale, scale, glyphIndex);
            return (w, h, x0, y0, coverage);
        }
    }

    /// <summary>The face's glyph for a character; 0 (the missing-glyph box) when it has none.</summary>
    public int GlyphIndexOf(int codepoint) => GlyphIndex(codepoint);

    private int GlyphIndex(int codepoint)
    {
        if (!_glyphIndex.TryGetValue(codepoint, out var index))
        {
            index = StbTrueType.stbtt_FindGlyphIndex(_info, codepoint);
            _glyphIndex[codepoint] = index;
        }
        return index;
    }

    public override string ToString() => Bold ? Family + " Bold" : Family;
}
