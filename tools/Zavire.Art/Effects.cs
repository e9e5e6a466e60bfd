/*
 * Draws square effect sprites whose proportions mostly follow the requested size, and confetti on
 * a fixed 32-unit canvas. The methods are independent of one another; the confetti alone reads
 * shared state, a fixed colour table. Soft shapes fade to zero alpha at or before the edge of the
 * canvas, so that no square border shows when they are drawn over a scene.
 */
using SkiaSharp;

namespace Zavire.Art;

/// <summary>Effect sprites (white or lightly tinted, so emitters can colour them): sparkles, glow, rings, burst, confetti.</summary>
public static class Effects
{
    public static SpriteArt Sparkle(string name, int size) => Surface.Draw(name, size, size, k =>
    {
        float c = size / 2f;
        using (var glow = Paint.Radial(new SKPoint(c, c), c, new[] { Paint.Alpha(SKColors.White, 0.6f), Paint.Alpha(SKColors.White, 0f) }))
            k.DrawCircle(c, c, c, glow);
        using var star = Paint.Fill(SKColors.White);
        Balls.Star(k, c, c, c * 0.92f, star);
    });

    public static SpriteArt Star(string name, int size) => Surface.Draw(name, size, size, k =>
    {
        using var star = Icons.StarPath(size / 2f, size / 2f + 2, size * 0.46f, size * 0.2f);
        Ink.Shape(k, star, Icons.Gold, 3f);
    });

    public static SpriteArt Glow(string name, int size) => Surface.Draw(name, size, size, k =>
    {
        float c = size / 2f;
        // The middle stop makes a tight core with a long tail: alpha is down to 0.35 at 35% of the
        // radius, where a straight fade would still be near 0.59.
        using var glow = Paint.Radial(new SKPoint(c, c), c, new[] { Paint.Alpha(SKColors.White, 0.9f), Paint.Alpha(SKColors.White, 0.35f), Paint.Alpha(SKColors.White, 0f) }, new[] { 0f, 0.35f, 1f });
        k.DrawCircle(c, c, c, glow);
    });

    public static SpriteArt Ring(string name, int size) => Surface.Draw(name, size, size, k =>
    {
        float c = size / 2f;
        // Width and blur scale with size. At 100 the radius is 42.5 and the stroke 6, so the ring
        // ends at 45.5 and leaves 4.5 for a blur of 1.5.
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = size * 0.06f, Color = SKColors.White, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size * 0.015f) };
        k.DrawCircle(c, c, c * 0.85f, ring);
    });

    /// <summary>Soft light rays behind a reward or the level-complete ribbon.</summary>
    public static SpriteArt Burst(string name, int size) => Surface.Draw(name, size, size, k =>
    {
        float c = size / 2f;
        using var rays = new SKPath();
        for (var i = 0; i < 16; i++)
        {
            var a0 = i * MathF.PI * 2 / 16;
            // Rays start every 22.5 degrees and are about 8.2 wide, which leaves gaps of about
            // 14.3 between them.
            var a1 = a0 + MathF.PI / 22;
            rays.MoveTo(c, c);
            rays.LineTo(c + MathF.Cos(a0) * c, c + MathF.Sin(a0) * c);
            rays.LineTo(c + MathF.Cos(a1) * c, c + MathF.Sin(a1) * c);
            rays.Close();
        }
        using (var fade = Paint.Radial(new SKPoint(c, c), c, new[] { Paint.Alpha(Paint.Hex("#FFF6C8"), 0.85f), Paint.Alpha(Paint.Hex("#FFF6C8"), 0.35f), Paint.Alpha(Paint.Hex("#FFF6C8"), 0f) }, new[] { 0f, 0.5f, 1f }))
        {
            fade.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
            k.DrawPath(rays, fade);
        }
        // The core covers the centre, where the tips of all sixteen rays meet.
        using var core = Paint.Radial(new SKPoint(c, c), c * 0.45f, new[] { Paint.Alpha(SKColors.White, 0.8f), Paint.Alpha(SKColors.White, 0f) });
        k.DrawCircle(c, c, c * 0.45f, core);
    });

    private static readonly SKColor[] s_confetti =
    {
        Paint.Hex("#FF5A5F"), Paint.Hex("#FFC62B"), Paint.Hex("#5FD35A"), Paint.Hex("#4C9BFF"), Paint.Hex("#A66BFF"), Paint.Hex("#FF8FB8"),
    };

    /// <summary>Confetti pieces: strips, squares, circles and curls in six colours.</summary>
    public static SpriteArt Confetti(string name, int index) => Surface.Draw(name, 32, 32, k =>
    {
        // The index counts from 1; 0 would give -1 here and throw. Colour repeats every 6 and
        // shape every 4, so index 7 is the first colour again but as a circle, and the pairs start
        // over at 13.
        var c = s_confetti[(index - 1) % s_confetti.Length];
        using var fill = Paint.Vertical(4, 28, Paint.Lighter(c, 0.3f), Paint.Darker(c, 0.15f));
        switch ((index - 1) % 4)
        {
            case 0: k.DrawRoundRect(new SKRect(11, 3, 21, 29), 2, 2, fill); break;
            case 1: k.DrawRoundRect(new SKRect(6, 6, 26, 26), 3, 3, fill); break;
            case 2: k.DrawCircle(16, 16, 10, fill); break;
            default:
                // The curl is an open line, so it is stroked in the plain colour instead of using
                // the gradient fill.
                using (var curl = Paint.Stroke(c, 5))
                {
                    using var p = new SKPath();
                    p.MoveTo(4, 20);
                    p.CubicTo(10, 4, 16, 30, 22, 12);
                    p.LineTo(28, 10);
                    k.DrawPath(p, curl);
                }
                break;
        }
    });
}
