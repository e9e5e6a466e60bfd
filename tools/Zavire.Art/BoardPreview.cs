using SkiaSharp;

namespace Zavire.Art;

/// <summary>
/// A review picture at 540 x 960: a background, two platforms, seven cups of a skin and balls of a skin, laid out as a
/// board would be, to judge the pictures together at the default window size.
/// </summary>
public static class BoardPreview
{
    public static void Write(string path, int bg, int cup, int ball)
    {
        var theme = BgTheme.Of(bg);
        var style = CupStyle.Of(cup);
        using var background = Backgrounds.Background("bg", theme).Bitmap;
        using var platform = Backgrounds.Platform("plat", theme).Bitmap;
        using var spot = Backgrounds.PlatformSpot("spot", theme).Bitmap;
        using var cupArt = Cups.Cup("cup", style, false).Bitmap;
        var balls = Enumerable.Range(1, 12).Select(c => Balls.Ball("b", BallPalette.Of(c), (Balls.Finish)ball).Bitmap).ToArray();
        var sheet = Surface.Draw("preview", 540, 960, k =>
        {
            k.DrawBitmap(background, new SKRect(0, 0, 540, 960));
            const float s = 0.5f; // design units (1080 wide) to the 540 window
            var rows = new[] { (Y: 380f, Cups: 4), (Y: 760f, Cups: 4) };
            var colour = 0;
            foreach (var (y, count) in rows)
            {
                k.DrawBitmap(platform, new SKRect(18, y - 20, 18 + 1044 * s, y - 20 + 132 * s));
                var gap = 520f / count;
                for (var i = 0; i < count; i++)
                {
                    var cx = 10 + gap * (i + 0.5f);
                    k.DrawBitmap(spot, new SKRect(cx - 51, y - 14, cx + 51, y + 26));
                    var left = cx - Cups.Width * s / 2;
                    var top = y - Cups.Height * s + 4;
                    var depth = (colour % 5) switch { 0 => 4, 1 => 3, 2 => 4, 3 => 2, _ => 1 };
                    for (var b = 0; b < depth; b++)
                    {
                        var by = y - 12 - (b + 1) * 48 + 4;
                        k.DrawBitmap(balls[(colour + b * 3) % 12], new SKRect(cx - 22, by, cx + 22, by + 44));
                    }
                    colour++;
                    k.DrawBitmap(cupArt, new SKRect(left, top, left + Cups.Width * s, top + Cups.Height * s));
                }
            }
        });
        PngOut.Write(path, sheet.Bitmap);
        foreach (var b in balls)
            b.Dispose();
    }
}
