using SkiaSharp;

namespace Zavire.Art;

/// <summary>
/// Buttons and panels, nine-sliced: pills with a light-to-dark gradient and a darker bottom edge (the depth), rounded
/// pop-up panels, the title ribbon, bars and toggles.
/// </summary>
public static class Buttons
{
    public const int Depth = 8;

    /// <summary>A pill button 200 x 112, slices 56 wide at the ends and 48 high at top and bottom.</summary>
    public static SpriteArt Pill(string name, SKColor c) => Surface.Draw(name, 200, 112, k =>
    {
        var face = new SKRect(6, 6, 194, 104 - Depth);
        var under = new SKRect(6, 6 + Depth, 194, 104);
        using (var shadow = Paint.Soft(Paint.Alpha(SKColors.Black, 0.28f), 3))
            k.DrawRoundRect(new SKRect(8, 14, 192, 108), 44, 44, shadow);
        using (var depth = Paint.Fill(Paint.Darker(c, 0.42f)))
            k.DrawRoundRect(under, 44, 44, depth);
        using (var fill = Paint.Vertical(face.Top, face.Bottom, Paint.Lighter(c, 0.35f), c, Paint.Darker(c, 0.12f)))
            k.DrawRoundRect(face, 44, 44, fill);
        using (var edge = Paint.Stroke(Paint.Alpha(Paint.Darker(c, 0.5f), 0.9f), 2.5f))
            k.DrawRoundRect(new SKRect(6, 6, 194, 104), 44, 44, edge);
        using var shine = Paint.Vertical(face.Top + 6, face.Top + 30, Paint.Alpha(SKColors.White, 0.6f), Paint.Alpha(SKColors.White, 0.1f));
        k.DrawRoundRect(new SKRect(face.Left + 22, face.Top + 6, face.Right - 22, face.Top + 28), 11, 11, shine);
    }, new[] { 56, 48, 56, 48 });

    /// <summary>A round button 160 x 168 (the prop buttons' face) with the same depth.</summary>
    public static SpriteArt Round(string name, SKColor c) => Surface.Draw(name, 160, 168, k =>
    {
        using (var shadow = Paint.Soft(Paint.Alpha(SKColors.Black, 0.3f), 4))
            k.DrawCircle(80, 90, 72, shadow);
        using (var depth = Paint.Fill(Paint.Darker(c, 0.42f)))
            k.DrawCircle(80, 84 + Depth / 2f, 72, depth);
        using (var fill = Paint.Vertical(8, 152, Paint.Lighter(c, 0.4f), c, Paint.Darker(c, 0.1f)))
            k.DrawCircle(80, 80, 72, fill);
        using (var edge = Paint.Stroke(Paint.Alpha(Paint.Darker(c, 0.5f), 0.9f), 2.5f))
            k.DrawCircle(80, 80, 72, edge);
        using (var rim = Paint.Stroke(Paint.Alpha(SKColors.White, 0.45f), 3))
            k.DrawCircle(80, 80, 64, rim);
        using var shine = Paint.Vertical(16, 60, Paint.Alpha(SKColors.White, 0.55f), Paint.Alpha(SKColors.White, 0.05f));
        k.DrawOval(new SKRect(34, 16, 126, 58), shine);
    });

    /// <summary>The pop-up panel: a cream card with a thick soft border, 200 x 200, slices 72.</summary>
    public static SpriteArt Panel(string name, SKColor face, SKColor border) => Surface.Draw(name, 200, 200, k =>
    {
        using (var shadow = Paint.Soft(Paint.Alpha(SKColors.Black, 0.35f), 6))
            k.DrawRoundRect(new SKRect(10, 16, 190, 194), 48, 48, shadow);
        using (var b = Paint.Vertical(8, 188, Paint.Lighter(border, 0.25f), border, Paint.Darker(border, 0.2f)))
            k.DrawRoundRect(new SKRect(8, 8, 192, 188), 48, 48, b);
        using (var f = Paint.Vertical(20, 176, Paint.Lighter(face, 0.3f), face))
            k.DrawRoundRect(new SKRect(20, 20, 180, 176), 38, 38, f);
        using var edge = Paint.Stroke(Paint.Alpha(Paint.Darker(border, 0.45f), 0.7f), 2);
        k.DrawRoundRect(new SKRect(20, 20, 180, 176), 38, 38, edge);
    }, new[] { 72, 72, 72, 72 });

    /// <summary>An inset area inside a panel, 120 x 120, slices 40.</summary>
    public static SpriteArt Inset(string name, SKColor c) => Surface.Draw(name, 120, 120, k =>
    {
        using (var f = Paint.Fill(c))
            k.DrawRoundRect(new SKRect(4, 4, 116, 116), 30, 30, f);
        using var inner = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, Color = Paint.Alpha(Paint.Darker(c, 0.4f), 0.35f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Inner, 4) };
        k.DrawRoundRect(new SKRect(4, 4, 116, 116), 30, 30, inner);
    }, new[] { 40, 40, 40, 40 });

    /// <summary>The title ribbon over a panel, 480 x 132, slices 130 at the folded ends.</summary>
    public static SpriteArt Ribbon(string name, SKColor c) => Surface.Draw(name, 480, 132, k =>
    {
        var dark = Paint.Darker(c, 0.4f);
        using (var tails = Paint.Fill(dark))
        {
            using var l = Ink.Poly(8, 44, 70, 44, 70, 112, 8, 112, 30, 78);
            using var r = Ink.Poly(472, 44, 410, 44, 410, 112, 472, 112, 450, 78);
            k.DrawPath(l, tails);
            k.DrawPath(r, tails);
        }
        using (var shadow = Paint.Soft(Paint.Alpha(SKColors.Black, 0.3f), 4))
            k.DrawRoundRect(new SKRect(46, 22, 434, 108), 20, 20, shadow);
        using (var body = Paint.Vertical(14, 100, Paint.Lighter(c, 0.35f), c, Paint.Darker(c, 0.15f)))
            k.DrawRoundRect(new SKRect(44, 14, 436, 100), 20, 20, body);
        using (var edge = Paint.Stroke(Paint.Darker(c, 0.5f), 2.5f))
            k.DrawRoundRect(new SKRect(44, 14, 436, 100), 20, 20, edge);
        using var shine = Paint.Fill(Paint.Alpha(SKColors.White, 0.4f));
        k.DrawRoundRect(new SKRect(64, 20, 416, 34), 7, 7, shine);
    }, new[] { 130, 30, 130, 30 });

    /// <summary>A bar track or fill, 120 x 44, slices 22.</summary>
    public static SpriteArt Bar(string name, SKColor c, bool track) => Surface.Draw(name, 120, 44, k =>
    {
        var r = new SKRect(3, 3, 117, 41);
        if (track)
        {
            using var f = Paint.Fill(Paint.Alpha(Paint.Darker(c, 0.5f), 0.85f));
            k.DrawRoundRect(r, 19, 19, f);
            using var inner = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = Paint.Alpha(SKColors.Black, 0.35f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Inner, 3) };
            k.DrawRoundRect(r, 19, 19, inner);
            return;
        }
        using (var fill = Paint.Vertical(r.Top, r.Bottom, Paint.Lighter(c, 0.4f), c, Paint.Darker(c, 0.2f)))
            k.DrawRoundRect(r, 19, 19, fill);
        using var shine = Paint.Fill(Paint.Alpha(SKColors.White, 0.5f));
        k.DrawRoundRect(new SKRect(14, 8, 106, 15), 3.5f, 3.5f, shine);
    }, new[] { 22, 22, 22, 22 });

    /// <summary>A switch, 120 x 64.</summary>
    public static SpriteArt Toggle(string name, bool on) => Surface.Draw(name, 120, 64, k =>
    {
        var c = on ? Icons.Green : Paint.Hex("#9AA7B8");
        using var track = Ink.RoundRect(6, 8, 114, 56, 24);
        Ink.Shape(k, track, c, 3.5f, false);
        using var knob = Ink.Circle(on ? 88 : 32, 32, 21);
        Ink.Shape(k, knob, SKColors.White, 3f);
    });

    /// <summary>A translucent dark pill (the coin counter, the level tag), 160 x 64, slices 32.</summary>
    public static SpriteArt Pill2(string name, SKColor c, float alpha) => Surface.Draw(name, 160, 64, k =>
    {
        using var f = Paint.Fill(Paint.Alpha(c, alpha));
        k.DrawRoundRect(new SKRect(2, 2, 158, 62), 30, 30, f);
        using var edge = Paint.Stroke(Paint.Alpha(SKColors.White, 0.25f), 2);
        k.DrawRoundRect(new SKRect(3, 3, 157, 61), 29, 29, edge);
    }, new[] { 32, 32, 32, 32 });

    /// <summary>
    /// The toast card, 200 x 120, slices 56: a soft shadow under a darker base (the card's depth), a deep gradient face
    /// with a gloss on its upper half and a gold rim, so a one-line message reads as a raised badge over the board rather
    /// than a flat bar.
    /// </summary>
    public static SpriteArt Toast(string name, SKColor c) => Surface.Draw(name, 200, 120, k =>
    {
        var face = new SKRect(8, 6, 192, 102);
        using (var shadow = Paint.Soft(Paint.Alpha(SKColors.Black, 0.45f), 5))
            k.DrawRoundRect(new SKRect(10, 14, 190, 114), 46, 46, shadow);
        using (var depth = Paint.Fill(Paint.Darker(c, 0.5f)))
            k.DrawRoundRect(new SKRect(face.Left, face.Top + 6, face.Right, face.Bottom + 6), 46, 46, depth);
        using (var fill = Paint.Vertical(face.Top, face.Bottom, Paint.Lighter(c, 0.3f), c, Paint.Darker(c, 0.2f)))
            k.DrawRoundRect(face, 46, 46, fill);
        using (var gloss = Paint.Vertical(face.Top + 6, face.MidY, Paint.Alpha(SKColors.White, 0.3f), Paint.Alpha(SKColors.White, 0f)))
            k.DrawRoundRect(new SKRect(face.Left + 12, face.Top + 6, face.Right - 12, face.MidY), 36, 36, gloss);
        using (var rim = Paint.Stroke(Icons.Gold, 5))
            k.DrawRoundRect(new SKRect(face.Left + 2.5f, face.Top + 2.5f, face.Right - 2.5f, face.Bottom - 2.5f), 43.5f, 43.5f, rim);
        using var edge = Paint.Stroke(Paint.Darker(Icons.Gold, 0.45f), 1.5f);
        k.DrawRoundRect(face, 46, 46, edge);
    }, new[] { 56, 52, 56, 58 });

    /// <summary>A bright pill outline, 160 x 64, slices 32: laid over a stencil hole's edge so its steps do not show.</summary>
    public static SpriteArt PillRing(string name) => Surface.Draw(name, 160, 64, k =>
    {
        using (var glow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8, Color = Paint.Alpha(SKColors.White, 0.35f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f) })
            k.DrawRoundRect(new SKRect(6, 6, 154, 58), 26, 26, glow);
        using var line = Paint.Stroke(Paint.Alpha(SKColors.White, 0.9f), 3);
        k.DrawRoundRect(new SKRect(6, 6, 154, 58), 26, 26, line);
    }, new[] { 32, 32, 32, 32 });

    /// <summary>A small labelled tag (level difficulty), 160 x 60, slices 30.</summary>
    public static SpriteArt Tag(string name, SKColor c) => Surface.Draw(name, 160, 60, k =>
    {
        using var tag = Ink.RoundRect(5, 5, 155, 55, 22);
        Ink.Shape(k, tag, c, 3.5f);
    }, new[] { 30, 30, 30, 30 });
}
