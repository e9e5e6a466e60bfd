/*
 * Paints one title picture from a string. Draw turns the text into a single glyph path, centres it
 * on the canvas, then strokes and fills that same path several times from back to front, so each
 * later layer must be narrower than the one before it to leave a rim showing. The balls go on last
 * and may overlap the letters.
 */
using SkiaSharp;

namespace Zavire.Art;

/// <summary>
/// The title logo in two scripts: big candy letters (a yellow-to-orange fill, a white inner edge, a thick plum outline and a
/// drop shadow) with glossy balls around them.
/// </summary>
public static class Logo
{
    public const string Latin = "Zavire";
    public const string Chinese = "彩球归位";

    public static SpriteArt Draw(string name, string text, SKTypeface face, float size, int width, int height) => Surface.Draw(name, width, height, k =>
    {
        using var font = new SKFont(face, size) { Edging = SKFontEdging.Antialias, Subpixel = true };
        using var path = font.GetTextPath(text, new SKPoint(0, 0));
        var b = path.Bounds;
        // Glyph bounds rarely start at zero, so b.Left is taken off: with width 600, b.Width 500
        // and b.Left 5, dx is 45 and the text starts at 50.
        var dx = (width - b.Width) / 2 - b.Left;
        var dy = (height - b.Height) / 2 - b.Top + 6;
        path.Transform(SKMatrix.CreateTranslation(dx, dy));
        // Bounds are read again because the gradient and the shine below need the moved position.
        b = path.Bounds;
        // A stroke is centred on the path, so half its width shows outside: at size 100 the shadow
        // reaches 11 pixels, the plum outline 10 and the white edge 4.
        using (var shadow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = size * 0.22f, StrokeJoin = SKStrokeJoin.Round, Color = Paint.Alpha(SKColors.Black, 0.35f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6) })
        {
            k.Save();
            k.Translate(0, 10);
            k.DrawPath(path, shadow);
            k.Restore();
        }
        using (var outline = new SKPaint { IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = size * 0.2f, StrokeJoin = SKStrokeJoin.Round, Color = Paint.Hex("#4A1F6B") })
            k.DrawPath(path, outline);
        using (var white = new SKPaint { IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = size * 0.08f, StrokeJoin = SKStrokeJoin.Round, Color = Paint.Hex("#FFF7E0") })
            k.DrawPath(path, white);
        using (var fill = Paint.Vertical(b.Top, b.Bottom, new[] { Paint.Hex("#FFF27A"), Paint.Hex("#FFC62B"), Paint.Hex("#FF8A1F") }, new[] { 0f, 0.45f, 1f }))
            k.DrawPath(path, fill);
        k.Save();
        k.ClipPath(path, antialias: true);
        using (var shine = Paint.Fill(Paint.Alpha(SKColors.White, 0.4f)))
            k.DrawRect(new SKRect(0, b.Top, width, b.Top + b.Height * 0.38f), shine);
        k.Restore();
        var colours = new[] { 1, 2, 3, 4, 5, 7 };
        // Each spot is x and y as fractions of the canvas, then a scale of Balls.Size. Spots pair
        // with colours by index, so a new spot needs a new colour too.
        var spots = new[] { (0.06f, 0.3f, 0.9f), (0.94f, 0.25f, 0.8f), (0.1f, 0.82f, 0.7f), (0.9f, 0.8f, 1f), (0.5f, 0.08f, 0.55f), (0.72f, 0.92f, 0.6f) };
        for (var i = 0; i < spots.Length; i++)
        {
            var (fx, fy, s) = spots[i];
            using var ball = Balls.Ball("b", BallPalette.Of(colours[i]), Balls.Finish.Glossy).Bitmap;
            var r = Balls.Size * s / 2;
            k.DrawBitmap(ball, new SKRect(width * fx - r, height * fy - r, width * fx + r, height * fy + r));
        }
    });
}
