using System.Numerics;

namespace Zavire.Engine;

/// <summary>
/// Turns laid-out text runs into glyph quads of the shared glyph page: four vertices per character (top-left, top-right,
/// bottom-right, bottom-left) and two triangles, coloured with the run's colour. Glyphs are rasterised at the drawn
/// pixel size (<see cref="UIMesh.PixelScale"/>), and each glyph's corner is snapped to a whole pixel of that size
/// (counted from the text's own origin). A shaped run places the glyphs its shaper chose.
/// </summary>
internal static class TextGlyphs
{
    public static void AddRuns(UIMesh mesh, Font font, IReadOnlyList<TextRun> runs, Vector2 min)
    {
        var scale = mesh.PixelScale > 0f ? mesh.PixelScale : 1f;
        mesh.GlyphTexture = GlyphCache.Page;
        // Indexed loops: an interface's enumerator would be allocated for every text on every frame.
        for (var r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            var origin = min + run.Origin;
            var pixelSize = run.Size * scale;
            if (run.Glyphs is { } shaped)
            {
                for (var i = 0; i < shaped.Count; i++)
                    AddGlyph(mesh, GlyphCache.GetGlyph(shaped[i].Face, shaped[i].GlyphIndex, pixelSize), origin + shaped[i].Offset, scale, run.Color);
                continue;
            }
            var pen = origin;
            foreach (var rune in run.Text.EnumerateRunes())
            {
                var face = font.FaceFor(rune.Value, run.Bold);
                if (face is null)
                    continue;
                AddGlyph(mesh, GlyphCache.Get(face, rune.Value, pixelSize), pen, scale, run.Color);
                pen.X += face.Advance(rune.Value, run.Size);
            }
        }
    }

    private static void AddGlyph(UIMesh mesh, in GlyphCache.Glyph glyph, Vector2 pen, float scale, Color color)
    {
        if (glyph.Width <= 0)
            return;
        // The pen snaps to a whole pixel of the drawn size, so glyph edges stay crisp; then back to local units.
        var left = (MathF.Round(pen.X * scale) + glyph.OffsetX) / scale;
        var top = (MathF.Round(pen.Y * scale) - glyph.OffsetY) / scale;
        var right = left + glyph.Width / scale;
        var bottom = top - glyph.Height / scale;
        var first = mesh.Vertices.Count;
        mesh.AddVert(new UIVertex(new Vector3(left, top, 0), color, new Vector2(glyph.UvMin.X, glyph.UvMax.Y)));
        mesh.AddVert(new UIVertex(new Vector3(right, top, 0), color, glyph.UvMax));
        mesh.AddVert(new UIVertex(new Vector3(right, bottom, 0), color, new Vector2(glyph.UvMax.X, glyph.UvMin.Y)));
        mesh.AddVert(new UIVertex(new Vector3(left, bottom, 0), color, glyph.UvMin));
        mesh.AddTriangle(first, first + 1, first + 2);
        mesh.AddTriangle(first + 2, first + 3, first);
    }
}
