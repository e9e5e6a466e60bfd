using System.Numerics;

namespace Zavire.Engine;

/// <summary>
/// Outline shapes of cached glyphs: a glyph's coverage dilated by a radius of whole pixels, stored in the glyph page
/// beside it, so an outline is one quad per glyph drawn behind it. Kept per glyph rectangle and radius until the page is wiped.
/// </summary>
public static class GlyphOutlines
{
    private static readonly Dictionary<(Vector2 UvMin, int Radius), (Vector2 UvMin, Vector2 UvMax)?> s_outlines = new();

    static GlyphOutlines() => GlyphCache.Cleared += s_outlines.Clear;

    /// <summary>
    /// The page rectangle of the outline of the glyph at <paramref name="uvMin"/> to <paramref name="uvMax"/>: its
    /// coverage grown by <paramref name="radius"/> pixels on every side. Null when it could not be made this frame.
    /// </summary>
    public static (Vector2 UvMin, Vector2 UvMax)? Get(Vector2 uvMin, Vector2 uvMax, int radius)
    {
        if (s_outlines.TryGetValue((uvMin, radius), out var known))
            return known;
        var source = GlyphCache.Coverage(uvMin, uvMax, out var w, out var h);
        var dilated = Dilate(source, w, h, radius, out var dw, out var dh);
        var placed = GlyphCache.Place(dw, dh, dilated, out var outMin, out var outMax);
        // A wipe while placing took the glyph itself away: this frame draws no outline, the next makes it anew.
        if (placed == GlyphCache.PlaceResult.PlacedAfterClear)
            return null;
        (Vector2, Vector2)? result = placed == GlyphCache.PlaceResult.Placed ? (outMin, outMax) : null;
        s_outlines[(uvMin, radius)] = result;
        return result;
    }

    /// <summary>Each pixel takes the highest coverage within <paramref name="radius"/> pixels (a disc).</summary>
    internal static byte[] Dilate(byte[] source, int w, int h, int radius, out int dw, out int dh)
    {
        dw = w + 2 * radius;
        dh = h + 2 * radius;
        var result = new byte[dw * dh];
        var r2 = radius * radius;
        for (var y = 0; y < dh; y++)
            for (var x = 0; x < dw; x++)
            {
                var best = 0;
                for (var oy = -radius; oy <= radius && best < 255; oy++)
                {
                    var sy = y - radius + oy;
                    if (sy < 0 || sy >= h)
                        continue;
                    for (var ox = -radius; ox <= radius; ox++)
                    {
                        var sx = x - radius + ox;
                        if (sx < 0 || sx >= w || ox * ox + oy * oy > r2)
                            continue;
                        best = Math.Max(best, source[sy * w + sx]);
                    }
                }
                result[y * dw + x] = (byte)best;
            }
        return result;
    }
}
