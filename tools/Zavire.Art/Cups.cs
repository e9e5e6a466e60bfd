/*
 * Paints the parts of a cup as separate sprites, each built up in layers from back to front, so
 * the order of the draw calls decides what shows. The body, the completion light and the frame
 * line share one outline, built by Tube from the four edge constants, and differ in how far they
 * inset or grow it. That keeps them in register when they are laid over each other. The taps and
 * the cap have their own small coordinate systems and do not follow those constants. Colours come
 * from the CupStyle passed in, except for the white light and the cap's single colour.
 */
using SkiaSharp;

namespace Zavire.Art;

/// <summary>
/// Glass-tube cups at the board's design size (192 x 424): a rounded bottom, a slightly flared rim, a thin bright outline,
/// a highlight stripe down the left, a faint inner shadow and a soft contact shadow. The glass is see-through.
/// Also the completion light (180 x 400), the frame line (192 x 424), the bottom-pour taps and the cap.
/// </summary>
public static class Cups
{
    public const int Width = 192, Height = 424;

    /// <summary>
    /// The glass walls inside the 192 x 424 canvas. The margins leave room for what spreads past
    /// the glass: the rim's flare at the sides, the lip above and the contact shadow below.
    /// </summary>
    private const float Left = 36, Right = 156, Top = 22, Bottom = 404;

    /// <summary>
    /// Builds a new closed path that the caller must dispose. A positive inset shrinks the tube on
    /// all four sides and a negative one grows it; the bottom stays a half circle because its
    /// radius is always half the width.
    /// </summary>
    private static SKPath Tube(float inset = 0)
    {
        var p = new SKPath();
        float l = Left + inset, r = Right - inset, t = Top + inset, b = Bottom - inset;
        var radius = (r - l) / 2;
        p.MoveTo(l, t);
        p.LineTo(l, b - radius);
        // With no inset the radius is 60, so the walls run straight down to 344 and the arc's box
        // is 36..156 by 284..404. The sweep is negative because angles grow clockwise on this
        // canvas: from 180, the left side, -180 passes through the bottom, while +180 would go
        // over the top.
        p.ArcTo(new SKRect(l, b - 2 * radius, r, b), 180, -180, false);
        p.LineTo(r, t);
        p.Close();
        return p;
    }

    /// <summary>The cup body; <paramref name="half"/> leaves the bottom open for the bottom-pour tap.</summary>
    public static SpriteArt Cup(string name, CupStyle s, bool half) => Surface.Draw(name, Width, Height, k =>
    {
        using (var shadow = Paint.Soft(Paint.Alpha(SKColors.Black, 0.35f), 7))
            k.DrawOval(new SKRect(Left - 6, Bottom - 12, Right + 6, Bottom + 14), shadow);
        using var tube = Tube();
        // The glass thickens downwards: a GlassAlpha of 0.20 gives 0.14 at the top, 0.20 in the
        // middle and 0.30 at the foot.
        using (var glass = Paint.Vertical(Top, Bottom, Paint.Alpha(s.Glass, s.GlassAlpha * 0.7f), Paint.Alpha(s.Glass, s.GlassAlpha), Paint.Alpha(Paint.Darker(s.Glass, 0.4f), s.GlassAlpha + 0.1f)))
            k.DrawPath(tube, glass);
        using (var dark = Paint.Fill(new SKColor(0, 18, 40, 40)))
            k.DrawPath(tube, dark);
        // Light gathers at the curved walls: brighter edges, clear middle.
        using (var walls = Paint.Linear(new SKPoint(Left, 0), new SKPoint(Right, 0),
            Paint.Alpha(SKColors.White, 0.30f), Paint.Alpha(SKColors.White, 0.04f), Paint.Alpha(SKColors.White, 0.0f), Paint.Alpha(SKColors.White, 0.06f), Paint.Alpha(SKColors.White, 0.24f)))
            k.DrawPath(tube, walls);
        k.Save();
        // The inner shadow is a stroke centred on the wall, so half of it falls outside. The clip
        // cuts that half off and keeps the blur from darkening the area round the cup; Restore
        // must come before the outline, which needs its full width.
        k.ClipPath(tube, antialias: true);
        using (var inner = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10, Color = Paint.Alpha(Paint.Darker(s.Glass, 0.6f), 0.22f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4) })
            k.DrawPath(tube, inner);
        if (s.Bands)
        {
            using var band = Paint.Fill(Paint.Alpha(s.Rim, 0.35f));
            k.DrawRect(Left, Top + 40, Right - Left, 5, band);
        }
        k.Restore();
        if (half)
        {
            // DstOut removes what is already painted in proportion to the source's alpha, so
            // opaque black clears the pixels to transparent instead of colouring them. The opening
            // spans 66..126 by 374..406 and takes the glass and part of the contact shadow with
            // it. Layers painted after this step, such as the outline, are not cut.
            using var hole = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.DstOut, Color = SKColors.Black };
            k.DrawRect(new SKRect(Left + 30, Bottom - 30, Right - 30, Bottom + 2), hole);
        }
        using (var outline = Paint.Stroke(Paint.Alpha(s.Outline, 0.9f), 3.2f))
            k.DrawPath(tube, outline);
        // The fade reaches zero at 334, just above the stripe's foot at 344, so no rounded end
        // shows there.
        using (var stripe = Paint.Vertical(Top + 40, Bottom - 70, Paint.Alpha(SKColors.White, 0.75f), Paint.Alpha(SKColors.White, 0.55f), Paint.Alpha(SKColors.White, 0.0f)))
            k.DrawRoundRect(new SKRect(Left + 10, Top + 40, Left + 21, Bottom - 60), 6, 6, stripe);
        using (var thin = Paint.Vertical(Top + 60, Bottom - 90, Paint.Alpha(SKColors.White, 0.35f), Paint.Alpha(SKColors.White, 0.0f)))
            k.DrawRoundRect(new SKRect(Right - 16, Top + 60, Right - 11, Bottom - 100), 3, 3, thin);
        // The box is a circle of radius 50 around (96, 344), the same centre as the bottom curve
        // of radius 60, so the glint runs 10 inside the glass. Angles 110 to 160 put it at the
        // lower left.
        using (var bottomGlint = Paint.Stroke(Paint.Alpha(SKColors.White, 0.5f), 3))
            k.DrawArc(new SKRect(Left + 10, Bottom - (Right - Left) + 10, Right - 10, Bottom - 10), 110, 50, false, bottomGlint);
        Rim(k, s);
    });

    private static void Rim(SKCanvas k, CupStyle s)
    {
        // The lip spans y 10 to 30 and so hides the tube's flat top edge at 22, which is why the
        // rim is painted last. A flare of 10 makes it reach from 26 to 166; the canvas leaves 36
        // on each side, less the edge stroke.
        var rect = new SKRect(Left - s.Flare, Top - 12, Right + s.Flare, Top + 8);
        using (var lip = Paint.Vertical(rect.Top, rect.Bottom, Paint.Alpha(Paint.Lighter(s.Rim, 0.6f), 0.95f), Paint.Alpha(s.Rim, 0.8f), Paint.Alpha(Paint.Darker(s.Rim, 0.25f), 0.85f)))
            k.DrawRoundRect(rect, 10, 10, lip);
        using (var edge = Paint.Stroke(Paint.Alpha(s.Outline, 0.95f), 2.4f))
            k.DrawRoundRect(rect, 10, 10, edge);
        using var shine = Paint.Fill(Paint.Alpha(SKColors.White, 0.85f));
        k.DrawRoundRect(new SKRect(rect.Left + 10, rect.Top + 3, rect.Left + 46, rect.Top + 7), 2, 2, shine);
    }

    /// <summary>The light that fades in over a completed cup (tinted by the background skin).</summary>
    public static SpriteArt Light(string name) => Surface.Draw(name, 180, 400, k =>
    {
        // Tube works in cup units, so the canvas is scaled by 0.9375 across and about 0.943 down
        // to fit the smaller sprite.
        var sx = 180f / Width;
        var sy = 400f / Height;
        k.Scale(sx, sy);
        // The glow's path lies 6 outside the glass and the fill below stops 4 inside it, so the
        // wall itself falls between the two.
        using var tube = Tube(-6);
        using (var glow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 16, Color = Paint.Alpha(SKColors.White, 0.8f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 9) })
            k.DrawPath(tube, glow);
        using var fill = Paint.Vertical(Top, Bottom, Paint.Alpha(SKColors.White, 0.55f), Paint.Alpha(SKColors.White, 0.25f), Paint.Alpha(SKColors.White, 0.45f));
        using var inner = Tube(4);
        k.DrawPath(inner, fill);
    });

    /// <summary>The bright outline drawn around a cup as it completes.</summary>
    public static SpriteArt FrameLine(string name, CupStyle s) => Surface.Draw(name, Width, Height, k =>
    {
        // Grown by 3 so that the line runs just outside the cup's own outline; the canvas matches
        // the cup's, so both sprites line up without an offset.
        using var tube = Tube(-3);
        using (var glow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10, Color = Paint.Alpha(Paint.Lighter(s.Rim, 0.5f), 0.7f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5) })
            k.DrawPath(tube, glow);
        using var line = Paint.Stroke(SKColors.White, 3.5f);
        k.DrawPath(tube, line);
    });

    /// <summary>The bottom-pour tap body (40 x 60) and its coloured inside (20 x 24).</summary>
    public static SpriteArt Tap(string name, CupStyle s) => Surface.Draw(name, 40, 60, k =>
    {
        // Half rim colour and half grey, so the tap follows the skin but still reads as metal.
        var metal = Paint.Mix(s.Rim, Paint.Hex("#B8C4CE"), 0.5f);
        using (var body = Paint.Linear(new SKPoint(4, 0), new SKPoint(36, 0), Paint.Darker(metal, 0.35f), Paint.Lighter(metal, 0.5f), metal, Paint.Darker(metal, 0.4f)))
            k.DrawRoundRect(new SKRect(8, 4, 32, 48), 8, 8, body);
        using (var spout = Paint.Vertical(44, 58, metal, Paint.Darker(metal, 0.45f)))
            k.DrawRoundRect(new SKRect(4, 42, 36, 58), 6, 6, spout);
        using var edge = Paint.Stroke(Paint.Darker(metal, 0.6f), 1.6f);
        k.DrawRoundRect(new SKRect(8, 4, 32, 48), 8, 8, edge);
        k.DrawRoundRect(new SKRect(4, 42, 36, 58), 6, 6, edge);
        using var shine = Paint.Fill(Paint.Alpha(SKColors.White, 0.7f));
        k.DrawRoundRect(new SKRect(12, 8, 16, 38), 2, 2, shine);
    });

    /// <summary>
    /// Uses the rim colour undiluted, unlike the tap body, so the plug stands out against it. The
    /// margin of 2 keeps the edge stroke within the canvas.
    /// </summary>
    public static SpriteArt TapInside(string name, CupStyle s) => Surface.Draw(name, 20, 24, k =>
    {
        using (var plug = Paint.Vertical(2, 22, Paint.Lighter(s.Rim, 0.3f), Paint.Darker(s.Rim, 0.35f)))
            k.DrawRoundRect(new SKRect(2, 2, 18, 22), 5, 5, plug);
        using var edge = Paint.Stroke(Paint.Darker(s.Rim, 0.55f), 1.4f);
        k.DrawRoundRect(new SKRect(2, 2, 18, 22), 5, 5, edge);
        using var shine = Paint.Fill(Paint.Alpha(SKColors.White, 0.75f));
        k.DrawRoundRect(new SKRect(5, 4, 8, 14), 1.5f, 1.5f, shine);
    });

    /// <summary>The cap that drops onto a completed cup (200 x 48).</summary>
    public static SpriteArt Cap(string name, SKColor color) => Surface.Draw(name, 200, 48, k =>
    {
        using (var shadow = Paint.Soft(Paint.Alpha(SKColors.Black, 0.3f), 3))
            k.DrawRoundRect(new SKRect(10, 12, 190, 46), 14, 14, shadow);
        var body = new SKRect(8, 6, 192, 40);
        using (var fill = Paint.Vertical(body.Top, body.Bottom, Paint.Lighter(color, 0.45f), color, Paint.Darker(color, 0.3f)))
            k.DrawRoundRect(body, 14, 14, fill);
        using (var depth = Paint.Fill(Paint.Darker(color, 0.35f)))
            k.DrawRoundRect(new SKRect(8, 32, 192, 42), 8, 8, depth);
        // Covers the darker depth layer down to 36 and leaves it showing from there to 42, which
        // gives the cap its thickness.
        using (var fill2 = Paint.Vertical(body.Top, body.Bottom - 6, Paint.Lighter(color, 0.45f), color))
            k.DrawRoundRect(new SKRect(8, 6, 192, 36), 14, 14, fill2);
        using var edge = Paint.Stroke(Paint.Darker(color, 0.5f), 2);
        k.DrawRoundRect(body, 14, 14, edge);
        using var shine = Paint.Fill(Paint.Alpha(SKColors.White, 0.6f));
        k.DrawRoundRect(new SKRect(22, 10, 120, 15), 3, 3, shine);
    });
}
