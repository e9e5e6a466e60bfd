using System.Numerics;

namespace Zavire.Engine;

/// <summary>
/// Glyphs rasterised on the CPU into one shared page (white, coverage in alpha), for texts drawn as glyph quads. A glyph is
/// kept per face, glyph and pixel size (to half a pixel). The page starts small, as a screen's texts need little, and a
/// full page is replaced by one twice its side, up to <see cref="MaxPageSize"/>, after which a full page is wiped and
/// refilled; either way the meshes are rebuilt, so it costs at most one frame of re-rasterising.
/// </summary>
public static class GlyphCache
{
    public const int MaxPageSize = 2048;

    private const int FirstPageSize = 512;

    private const int Padding = 1;

    /// <summary>Where a glyph lies in the page (uv, y up) and where it sits relative to the pen (pixels, y down, top-left).</summary>
    public readonly record struct Glyph(Vector2 UvMin, Vector2 UvMax, int Width, int Height, int OffsetX, int OffsetY);

    private static readonly Dictionary<(FontFace Face, int GlyphIndex, int HalfPixels), Glyph> s_glyphs = new();
    private static Texture2D? s_page;
    private static int s_x = Padding, s_y = Padding, s_row;
    private static int s_size = FirstPageSize;

    /// <summary>The side of the page in pixels.</summary>
    public static int PageSize => s_size;

    static GlyphCache() => StaticResets.Register(Reset);

    /// <summary>The page every cached glyph lies in.</summary>
    public static Texture2D Page => s_page ??= NewPage();

    public static int Count => s_glyphs.Count;

    public static Glyph Get(FontFace face, int codepoint, float pixelSize) => GetGlyph(face, face.GlyphIndexOf(codepoint), pixelSize);

    /// <summary>A glyph by its index in the face, as shaped text names it.</summary>
    public static Glyph GetGlyph(FontFace face, int glyphIndex, float pixelSize)
    {
        var key = (face, glyphIndex, Math.Max(1, (int)MathF.Round(pixelSize * 2f)));
        if (s_glyphs.TryGetValue(key, out var glyph))
            return glyph;
        var (w, h, ox, oy, coverage) = face.RasterizeGlyph(glyphIndex, key.Item3 / 2f);
        if (Place(w, h, coverage, out var uvMin, out var uvMax) == PlaceResult.TooLarge)
            return new Glyph(Vector2.Zero, Vector2.Zero, 0, 0, ox, oy);
        glyph = new Glyph(uvMin, uvMax, w, h, ox, oy);
        s_glyphs[key] = glyph;
        return glyph;
    }

    internal enum PlaceResult
    {
        Placed,
        /// <summary>Placed, after wiping the full page: whatever was read from it before is gone.</summary>
        PlacedAfterClear,
        TooLarge,
    }

    /// <summary>Copies a coverage block into the page (wiping a full page first) and gives its texture rectangle.</summary>
    internal static PlaceResult Place(int w, int h, byte[] coverage, out Vector2 uvMin, out Vector2 uvMax)
    {
        uvMin = uvMax = Vector2.Zero;
        if (w + 2 * Padding > MaxPageSize || h + 2 * Padding > MaxPageSize)
            return PlaceResult.TooLarge;
        var result = PlaceResult.Placed;
        if (w + 2 * Padding > s_size || h + 2 * Padding > s_size)
        {
            Grow(Math.Max(w, h) + 2 * Padding);
            result = PlaceResult.PlacedAfterClear;
        }
        if (s_x + w + Padding > s_size)
        {
            s_x = Padding;
            s_y += s_row + Padding;
            s_row = 0;
        }
        if (s_y + h + Padding > s_size)
        {
            if (s_size < MaxPageSize)
                Grow(s_size + 1);
            else
            {
                EngineLog.Info("The glyph page is full; it is cleared and refilled.");
                Clear();
            }
            result = PlaceResult.PlacedAfterClear;
        }
        var page = Page;
        var pixels = page.Pixels;
        for (var row = 0; row < h; row++)
            for (var col = 0; col < w; col++)
            {
                var i = ((s_y + row) * s_size + s_x + col) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = coverage[row * w + col];
            }
        page.Apply();
        // Rows count from the top of the page; texture coordinates from its bottom.
        uvMin = new Vector2((float)s_x / s_size, 1f - (float)(s_y + h) / s_size);
        uvMax = new Vector2((float)(s_x + w) / s_size, 1f - (float)s_y / s_size);
        s_x += w + Padding;
        s_row = Math.Max(s_row, h);
        return result;
    }

    /// <summary>The coverage of a page rectangle, row by row from the top.</summary>
    internal static byte[] Coverage(Vector2 uvMin, Vector2 uvMax, out int w, out int h)
    {
        var x0 = (int)MathF.Round(uvMin.X * s_size);
        var top = (int)MathF.Round((1f - uvMax.Y) * s_size);
        w = Math.Max(0, (int)MathF.Round(uvMax.X * s_size) - x0);
        h = Math.Max(0, (int)MathF.Round((1f - uvMin.Y) * s_size) - top);
        var coverage = new byte[w * h];
        var pixels = Page.Pixels;
        for (var row = 0; row < h; row++)
            for (var col = 0; col < w; col++)
                coverage[row * w + col] = pixels[((top + row) * s_size + x0 + col) * 4 + 3];
        return coverage;
    }

    private static Texture2D NewPage()
    {
        var page = new Texture2D(s_size, s_size, "Glyphs");
        var pixels = page.Pixels;
        for (var i = 0; i < pixels.Length; i += 4)
            pixels[i] = pixels[i + 1] = pixels[i + 2] = 255; // white under zero coverage: no dark fringe when filtered
        return page;
    }

    /// <summary>Raised when the page is wiped, so caches of page rectangles forget them.</summary>
    internal static event Action? Cleared;

    /// <summary>Counts the wipes: a rectangle of the page is only known to hold the same glyph within one generation.</summary>
    internal static long Generation { get; private set; }

    // A new page, twice the side until it holds at least `side` pixels, and every glyph placed again.
    private static void Grow(int side)
    {
        var size = s_size;
        while (size < side)
            size *= 2;
        size = Math.Min(size, MaxPageSize);
        EngineLog.Info($"The glyph page is full; a page of {size} pixels takes its place and is refilled.");
        Forget();
        if (s_page is not null)
            s_page.IsDestroyed = true; // its copy in the renderer goes with it
        s_page = null;
        s_size = size;
    }

    private static void Forget()
    {
        s_glyphs.Clear();
        Generation++;
        Cleared?.Invoke();
        s_x = s_y = Padding;
        s_row = 0;
    }

    private static void Clear()
    {
        Forget();
        if (s_page is not null)
        {
            var pixels = s_page.Pixels;
            for (var i = 3; i < pixels.Length; i += 4)
                pixels[i] = 0;
            s_page.Apply();
        }
    }

    public static void Reset()
    {
        Forget();
        s_page = null;
        s_size = FirstPageSize;
    }
}
