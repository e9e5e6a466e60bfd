/*
 * Draws the pictures of a background skin from the colours and motif of one BgTheme. Each public
 * picture method hands Surface.Draw a size and a callback that paints layers from back to front,
 * so the order of the statements is the stacking order. Pattern is shared by the full background
 * and the pop-up top, and draws the theme's motif in faint white over whatever is already there.
 */
using SkiaSharp;

namespace Zavire.Art;

/// <summary>
/// Background-skin pictures: the screen background (a soft vertical gradient with a faint large pattern and a vignette,
/// 720 x 1280, drawn stretched to the screen), the bottom band, the pop-up top, the cup platform and its spots.
/// </summary>
public static class Backgrounds
{
    public const int Width = 720, Height = 1280;

    public static SpriteArt Background(string name, BgTheme t) => Surface.Draw(name, Width, Height, k =>
    {
        // The middle stop is a mix of both ends placed at half height. Dithering hides the bands
        // that a slow gradient over 1280 rows would otherwise show.
        using (var bg = new SKPaint { Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, Height), new[] { t.Top, Paint.Mix(t.Top, t.Bottom, 0.55f), t.Bottom }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp), IsDither = true })
            k.DrawRect(0, 0, Width, Height, bg);
        Pattern(k, t);
        using (var glow = Paint.Radial(new SKPoint(Width * 0.5f, Height * 0.38f), Width * 0.9f, new[] { Paint.Alpha(SKColors.White, 0.14f), Paint.Alpha(SKColors.White, 0f) }))
            k.DrawRect(0, 0, Width, Height, glow);
        // The radius is 960, and the picture stays clear up to 55% of it, 528 px from the centre.
        // The bottom corners are about 791 px away, which gives an alpha of roughly 0.21; the full
        // 0.35 is never reached inside the picture.
        using var vignette = new SKPaint
        {
            Shader = SKShader.CreateRadialGradient(new SKPoint(Width / 2f, Height * 0.45f), Height * 0.75f,
                new[] { SKColors.Transparent, SKColors.Transparent, Paint.Alpha(SKColors.Black, 0.35f) }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp),
            IsDither = true,
        };
        k.DrawRect(0, 0, Width, Height, vignette);
    });

    private static void Pattern(SKCanvas k, BgTheme t)
    {
        // The motif is part of the seed, so each motif has its own sequence. The numbers are used
        // in the order drawn (x, y, then size), so adding or moving one call shifts all later
        // shapes of that picture.
        var rng = new Random(1234 + (int)t.Pattern); // fixed seed: reruns draw the same picture
        using var faint = Paint.Fill(Paint.Alpha(SKColors.White, 0.06f));
        using var faintLine = Paint.Stroke(Paint.Alpha(SKColors.White, 0.07f), 6);
        // A motif without a case leaves the picture without a pattern.
        switch (t.Pattern)
        {
            case BgTheme.Motif.Bubbles:
                for (var i = 0; i < 14; i++)
                    k.DrawCircle(rng.Next(Width), rng.Next(Height), 30 + rng.Next(110), faint);
                break;
            case BgTheme.Motif.Stars:
                for (var i = 0; i < 60; i++)
                {
                    // Each star gets its own paint because its alpha is random, from 0.08 to just
                    // under 0.26.
                    using var star = Paint.Fill(Paint.Alpha(SKColors.White, 0.08f + (float)rng.NextDouble() * 0.18f));
                    Balls.Star(k, rng.Next(Width), rng.Next(Height), 4 + rng.Next(14), star);
                }
                break;
            case BgTheme.Motif.Stripes:
                k.Save();
                k.RotateDegrees(-30, Width / 2f, Height / 2f);
                // The bars reach far beyond the picture on all sides, because the turn by 30
                // degrees about the centre would otherwise leave the corners bare.
                for (var x = -Height; x < Width + Height; x += 150)
                    k.DrawRect(x, -Height, 60, Height * 3, faint);
                // Ends the rotation, so that layers drawn afterwards stand upright.
                k.Restore();
                break;
            case BgTheme.Motif.Rings:
                for (var i = 0; i < 10; i++)
                    k.DrawCircle(rng.Next(Width), rng.Next(Height), 60 + rng.Next(140), faintLine);
                break;
            case BgTheme.Motif.Clouds:
                using (var cloud = Paint.Soft(Paint.Alpha(SKColors.White, 0.12f), 14))
                    for (var i = 0; i < 8; i++)
                    {
                        float x = rng.Next(Width), y = rng.Next(Height), w = 140 + rng.Next(160);
                        // A cloud is a flat oval with two circles raised off its centre. For w =
                        // 200 the oval is 200 x 72, and the circles have radii 40 and 48, centred
                        // 24 and 32 above the middle.
                        k.DrawOval(new SKRect(x - w / 2, y - w * 0.18f, x + w / 2, y + w * 0.18f), cloud);
                        k.DrawCircle(x - w * 0.15f, y - w * 0.12f, w * 0.2f, cloud);
                        k.DrawCircle(x + w * 0.12f, y - w * 0.16f, w * 0.24f, cloud);
                    }
                break;
            case BgTheme.Motif.Hearts:
                for (var i = 0; i < 22; i++)
                    Heart(k, rng.Next(Width), rng.Next(Height), 18 + rng.Next(40), faint);
                break;
        }
    }

    /// <summary>
    /// Traces from the bottom tip up the left side to the notch, then mirrors that on the right.
    /// With s = 20 the tip lies 18 below y and the notch 6 above it. The caller keeps ownership of
    /// the paint.
    /// </summary>
    public static void Heart(SKCanvas k, float x, float y, float s, SKPaint paint)
    {
        using var p = new SKPath();
        p.MoveTo(x, y + s * 0.9f);
        p.CubicTo(x - s * 1.4f, y, x - s * 0.6f, y - s * 0.9f, x, y - s * 0.3f);
        p.CubicTo(x + s * 0.6f, y - s * 0.9f, x + s * 1.4f, y, x, y + s * 0.9f);
        p.Close();
        k.DrawPath(p, paint);
    }

    /// <summary>The darker band under the board (720 x 360), fading in from the top.</summary>
    public static SpriteArt Bottom(string name, BgTheme t) => Surface.Draw(name, Width, 360, k =>
    {
        // The upper stop is the theme colour at alpha 0, so the band fades in without an edge
        // where it meets the background.
        using var fill = new SKPaint { Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 360), new[] { Paint.Alpha(t.Bottom, 0f), Paint.Alpha(Paint.Darker(t.Bottom, 0.3f), 0.85f) }, SKShaderTileMode.Clamp), IsDither = true };
        k.DrawRect(0, 0, Width, 360, fill);
        using var hill = Paint.Fill(Paint.Alpha(Paint.Lighter(t.Bottom, 0.15f), 0.35f));
        using var p = new SKPath();
        // The outline is written in literal pixels, so it has to be changed by hand if Width or
        // the height of 360 changes.
        p.MoveTo(0, 240);
        p.CubicTo(180, 170, 360, 280, 540, 210);
        p.CubicTo(620, 180, 680, 200, 720, 220);
        p.LineTo(720, 360);
        p.LineTo(0, 360);
        p.Close();
        k.DrawPath(p, hill);
    });

    /// <summary>The decorated top of pop-up windows (900 x 200).</summary>
    public static SpriteArt PopTop(string name, BgTheme t) => Surface.Draw(name, 900, 200, k =>
    {
        var rect = new SKRect(10, 20, 890, 190);
        // The shadow sits 10 px lower at the top and 6 px lower at the bottom than the panel, so
        // it shows only beneath it.
        using (var shadow = Paint.Soft(Paint.Alpha(SKColors.Black, 0.3f), 6))
            k.DrawRoundRect(new SKRect(14, 30, 886, 196), 48, 48, shadow);
        using (var fill = Paint.Vertical(rect.Top, rect.Bottom, Paint.Lighter(t.Top, 0.25f), t.Top, Paint.Mix(t.Top, t.Bottom, 0.5f)))
            k.DrawRoundRect(rect, 48, 48, fill);
        k.Save();
        using (var clip = new SKPath())
        {
            clip.AddRoundRect(rect, 48, 48);
            // Confines the motif to the rounded panel. Pattern spreads its shapes over 720 x 1280,
            // so many of them land below this strip and are cut away.
            k.ClipPath(clip, antialias: true);
        }
        Pattern(k, t);
        k.Restore();
        // Drawn after the clip is lifted: the 4 px stroke is centred on the outline, and its outer
        // half would be lost inside the clip.
        using (var edge = Paint.Stroke(Paint.Alpha(SKColors.White, 0.6f), 4))
            k.DrawRoundRect(rect, 48, 48, edge);
        using var shine = Paint.Fill(Paint.Alpha(SKColors.White, 0.35f));
        k.DrawRoundRect(new SKRect(50, 32, 850, 46), 7, 7, shine);
    });

    /// <summary>The shelf the cups of a row stand on (1044 x 132).</summary>
    public static SpriteArt Platform(string name, BgTheme t) => Surface.Draw(name, 1044, 132, k =>
    {
        using (var shadow = Paint.Soft(Paint.Alpha(SKColors.Black, 0.35f), 8))
            k.DrawRoundRect(new SKRect(20, 56, 1024, 124), 30, 30, shadow);
        // The two faces overlap from 60 to 84. The top face is painted second and hides the upper
        // corners of the front, leaving about 28 px of the front visible below it.
        var top = new SKRect(12, 30, 1032, 84);
        var front = new SKRect(12, 60, 1032, 112);
        var c = Paint.Mix(t.Accent, t.Bottom, 0.35f);
        using (var side = Paint.Vertical(front.Top, front.Bottom, Paint.Darker(c, 0.15f), Paint.Darker(c, 0.45f)))
            k.DrawRoundRect(front, 26, 26, side);
        using (var face = Paint.Vertical(top.Top, top.Bottom, Paint.Lighter(c, 0.45f), Paint.Lighter(c, 0.1f)))
            k.DrawRoundRect(top, 26, 26, face);
        using (var edge = Paint.Stroke(Paint.Alpha(SKColors.White, 0.55f), 2.5f))
            k.DrawRoundRect(top, 26, 26, edge);
        using var shine = Paint.Fill(Paint.Alpha(SKColors.White, 0.5f));
        k.DrawRoundRect(new SKRect(40, 36, 1004, 42), 3, 3, shine);
    });

    /// <summary>The spot under a cup on the platform (204 x 80).</summary>
    public static SpriteArt PlatformSpot(string name, BgTheme t) => Surface.Draw(name, 204, 80, k =>
    {
        using (var glow = Paint.Radial(new SKPoint(102, 40), 100, new[] { Paint.Alpha(t.Accent, 0.55f), Paint.Alpha(t.Accent, 0.2f), Paint.Alpha(t.Accent, 0f) }, new[] { 0f, 0.6f, 1f }))
        {
            k.Save();
            // Squashes the circle about its own centre, gradient included, into an ellipse 200
            // wide and 76 high, which leaves 2 px free on each side of the 204 x 80 picture.
            k.Scale(1f, 0.38f, 102, 40);
            k.DrawCircle(102, 40, 100, glow);
            k.Restore();
        }
        using var ring = Paint.Stroke(Paint.Alpha(SKColors.White, 0.45f), 2.5f);
        // Drawn as an oval after the scale is undone, so the line keeps an even thickness all
        // round.
        k.DrawOval(new SKRect(30, 24, 174, 56), ring);
    });
}
