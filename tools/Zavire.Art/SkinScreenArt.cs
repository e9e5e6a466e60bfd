/*
 * Draws the skins screen's tab icons and in-use badge from plain shapes, each in its own
 * Surface.Draw recipe. All coordinates are literal pixels, and later shapes cover earlier ones.
 * The tab icons use white because a multiplying tint turns white into exactly the tint colour,
 * whereas the badge carries its own greens.
 */
using SkiaSharp;

namespace Zavire.Art;

/// <summary>The skins screen's own sprites: the four tab icons, drawn white so the background skin can tint them, and the in-use badge.</summary>
public static class SkinScreenArt
{
    /// <summary>
    /// Sets only the canvas size. The recipes are laid out around x = 56, half of 112, so changing
    /// this value alone would leave the drawings off centre and at their old size.
    /// </summary>
    public const int TabIcon = 112;

    public static List<SpriteArt> Atlas() => new()
    {
        Surface.Draw("skin_tab_ball", TabIcon, TabIcon, k =>
        {
            using var body = Paint.Fill(SKColors.White);
            k.DrawCircle(56, 58, 44, body);
            // Black at 16 percent leaves the white at about 84 percent, so the spot stays a darker
            // shade of whatever tint is applied.
            using var spot = Paint.Fill(Paint.Alpha(SKColors.Black, 0.16f));
            k.DrawOval(new SKRect(34, 30, 58, 48), spot);
        }),
        Surface.Draw("skin_tab_cup", TabIcon, TabIcon, k =>
        {
            using var glass = Paint.Stroke(SKColors.White, 9);
            glass.StrokeCap = SKStrokeCap.Round;
            using var path = new SKPath();
            path.MoveTo(32, 12);
            path.LineTo(32, 78);
            // Starts at the left (180 degrees) and sweeps backwards through the bottom to (80,
            // 80), forming the round base. With false, the arc joins the wall's line instead of
            // starting a new contour.
            path.ArcTo(new SKRect(32, 56, 80, 104), 180, -180, false);
            path.LineTo(80, 12);
            k.DrawPath(path, glass);
            using var fill = Paint.Fill(SKColors.White);
            k.DrawCircle(56, 82, 13, fill);
            k.DrawCircle(56, 54, 13, fill);
        }),
        Surface.Draw("skin_tab_bg", TabIcon, TabIcon, k =>
        {
            using var frame = Paint.Stroke(SKColors.White, 8);
            k.DrawRoundRect(new SKRect(12, 20, 100, 92), 14, 14, frame);
            using var fill = Paint.Fill(SKColors.White);
            using var hills = new SKPath();
            hills.MoveTo(18, 86);
            hills.LineTo(44, 52);
            hills.LineTo(62, 72);
            hills.LineTo(74, 60);
            hills.LineTo(94, 86);
            hills.Close();
            k.DrawPath(hills, fill);
            k.DrawCircle(76, 40, 9, fill);
        }),
        Surface.Draw("skin_tab_head", TabIcon, TabIcon, k =>
        {
            using var fill = Paint.Fill(SKColors.White);
            k.DrawCircle(56, 40, 24, fill);
            // Radius 30 does not fit a height of 38, so Skia reduces it to 19 and the ends become
            // half circles.
            k.DrawRoundRect(new SKRect(20, 70, 92, 108), 30, 30, fill);
        }),
        Surface.Draw("skin_use_badge", 96, 96, k =>
        {
            // Drawn first and 3 pixels lower than the disc, so only its lower edge shows.
            using var shadow = Paint.Soft(Paint.Alpha(SKColors.Black, 0.35f), 3);
            k.DrawCircle(48, 51, 40, shadow);
            using var disc = Paint.Vertical(8, 88, Paint.Hex("#7BE35A"), Paint.Hex("#2FA83A"));
            k.DrawCircle(48, 48, 40, disc);
            using var rim = Paint.Stroke(Paint.Hex("#1E6E28"), 4);
            k.DrawCircle(48, 48, 40, rim);
            using var tick = Paint.Stroke(SKColors.White, 11);
            tick.StrokeCap = SKStrokeCap.Round;
            tick.StrokeJoin = SKStrokeJoin.Round;
            using var path = new SKPath();
            path.MoveTo(28, 50);
            path.LineTo(42, 64);
            path.LineTo(68, 34);
            k.DrawPath(path, tick);
        }),
    };
}
