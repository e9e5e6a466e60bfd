/*
 * Packs sprites into rows from left to right, then paints them all on one sheet and hands its
 * bitmap to PngOut for writing. Layout and painting are separate passes because the sheet's height
 * is known only once the last row is placed. The painting closure reads the positions back from
 * the placements list, so input order is also reading order.
 */
using SkiaSharp;

namespace Zavire.Art;

/// <summary>A review picture of an atlas: every sprite on a board-like background, at its size, with its name under it.</summary>
public static class ContactSheet
{
    public static void Write(string path, string title, IReadOnlyList<SpriteArt> sprites, SKTypeface face, int width = 1600)
    {
        const int gap = 18, label = 22;
        var placements = new List<(SpriteArt S, int X, int Y)>();
        int x = gap, y = 70, row = 0;
        foreach (var s in sprites)
        {
            // A cell is widened for its name at about 8 units a letter: a 32-wide sprite with a
            // 12-letter name takes 8 * 12 + 10 = 106.
            var w = Math.Max(s.Width, 8 * s.Name.Length + 10);
            if (x + w + gap > width)
            {
                x = gap;
                y += row + label + gap;
                row = 0;
            }
            placements.Add((s, x, y));
            x += w + gap;
            // The tallest sprite sets the row's depth, which the next wrap, or the final height,
            // adds to y.
            row = Math.Max(row, s.Height);
        }
        var height = y + row + label + gap;
        var sheet = Surface.Draw(title, width, height, k =>
        {
            using (var bg = Paint.Vertical(0, height, Paint.Hex("#1F6F78"), Paint.Hex("#1B2A4A")))
                k.DrawRect(0, 0, width, height, bg);
            using var font = new SKFont(face, 15);
            using var big = new SKFont(face, 30);
            using var ink = Paint.Fill(SKColors.White);
            using var dim = Paint.Fill(Paint.Alpha(SKColors.White, 0.7f));
            k.DrawText($"{title}  ({sprites.Count} sprites)", gap, 44, SKTextAlign.Left, big, ink);
            foreach (var (s, px, py) in placements)
            {
                using var frame = Paint.Stroke(Paint.Alpha(SKColors.White, 0.12f), 1);
                k.DrawRect(px - 0.5f, py - 0.5f, s.Width + 1, s.Height + 1, frame);
                k.DrawBitmap(s.Bitmap, px, py);
                k.DrawText(s.Name, px, py + s.Height + 16, SKTextAlign.Left, font, dim);
            }
        });
        PngOut.Write(path, sheet.Bitmap);
    }
}
