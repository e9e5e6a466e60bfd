using SkiaSharp;

namespace Zavire.Art;

/// <summary>Pictures of single screens: the piggy bank, rank badges, race bars, level cells, skin tabs and frames.</summary>
public static class Extras
{
    /// <summary>The coin bank, empty (1) or full with coins on top (2), 220 x 200.</summary>
    public static SpriteArt Piggy(string name, bool full) => Surface.Draw(name, 220, 200, k =>
    {
        var pink = Paint.Hex("#FF9EC0");
        if (full)
            for (var i = 0; i < 5; i++)
            {
                using var coin = Icons.Coin("c", 56).Bitmap;
                k.DrawBitmap(coin, 40 + i * 26 - (i % 2) * 6, 6 + (i % 2) * 14);
            }
        using (var legs = Paint.Fill(Paint.Darker(pink, 0.25f)))
            foreach (var x in new[] { 58f, 88f, 128f, 158f })
                k.DrawRoundRect(new SKRect(x - 10, 150, x + 10, 188), 8, 8, legs);
        using var oval = new SKPath();
        oval.AddOval(new SKRect(36, 66, 190, 170));
        using var body = Ink.Union(oval, Ink.Circle(106, 114, 58));
        Ink.Shape(k, body, pink, 5);
        using var ear = Ink.Poly(70, 62, 80, 30, 104, 54);
        Ink.Shape(k, ear, Paint.Darker(pink, 0.1f), 4);
        using var snout = Ink.RoundRect(166, 96, 206, 134, 16);
        Ink.Shape(k, snout, Paint.Lighter(pink, 0.2f), 4);
        using var ink = Paint.Fill(Ink.Outline);
        k.DrawOval(new SKRect(178, 108, 184, 120), ink);
        k.DrawOval(new SKRect(190, 108, 196, 120), ink);
        k.DrawCircle(146, 96, 6, ink);
        using var slot = Paint.Fill(Paint.Darker(pink, 0.55f));
        k.DrawRoundRect(new SKRect(86, 62, 130, 70), 4, 4, slot);
    });

    /// <summary>Rank badges rankFlag_NN: gold, silver and bronze medals for the first three, blue shields after.</summary>
    public static SpriteArt RankFlag(string name, int rank, SKTypeface face) => Surface.Draw(name, 84, 84, k =>
    {
        var c = rank switch { 1 => Icons.Gold, 2 => Paint.Hex("#C9D3E0"), 3 => Paint.Hex("#E0955A"), _ => Paint.Hex("#6FA8FF") };
        if (rank <= 3)
        {
            using var tails = Ink.Union(Ink.Poly(26, 50, 38, 50, 30, 82, 20, 72), Ink.Poly(58, 50, 46, 50, 54, 82, 64, 72));
            Ink.Shape(k, tails, Icons.Red, 3);
        }
        using var disc = rank <= 3 ? Ink.Circle(42, 38, 30) : Ink.RoundRect(14, 10, 70, 70, 18);
        Ink.Shape(k, disc, c, 3.5f);
        using var font = new SKFont(face, rank < 10 ? 34 : 28) { Edging = SKFontEdging.Antialias };
        using var text = font.GetTextPath(rank.ToString(System.Globalization.CultureInfo.InvariantCulture), new SKPoint(0, 0));
        var b = text.Bounds;
        text.Transform(SKMatrix.CreateTranslation(42 - b.MidX, (rank <= 3 ? 38 : 40) - b.MidY));
        using (var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = 5, StrokeJoin = SKStrokeJoin.Round, Color = Paint.Darker(c, 0.55f) })
            k.DrawPath(text, stroke);
        using var white = Paint.Fill(SKColors.White);
        k.DrawPath(text, white);
    });

    /// <summary>The plain avatar frame of the race cards (no head-frame skin).</summary>
    public static SpriteArt PlainFrame(string name, int size) => Surface.Draw(name, size, size, k =>
    {
        float c = size / 2f;
        using var band = Ink.Minus(Ink.Circle(c, c, c - 2), Ink.Circle(c, c, c - 2 - size * 0.07f));
        Ink.Shape(k, band, SKColors.White, 2f, false);
    });

    /// <summary>A level cell frame, selected (glowing accent) or unlocked (plain), 200 x 200, slices 60.</summary>
    public static SpriteArt LevelCell(string name, BgTheme t, bool selected) => Surface.Draw(name, 200, 200, k =>
    {
        var c = selected ? t.Accent : Paint.Mix(t.Top, SKColors.White, 0.25f);
        if (selected)
            using (var glow = Paint.Soft(Paint.Alpha(t.Accent, 0.8f), 6))
                k.DrawRoundRect(new SKRect(8, 8, 192, 192), 40, 40, glow);
        using var cell = Ink.RoundRect(14, 14, 186, 186, 36);
        Ink.Shape(k, cell, c, 4);
        using var inner = Paint.Stroke(Paint.Alpha(SKColors.White, 0.5f), 3);
        k.DrawRoundRect(new SKRect(24, 24, 176, 176), 28, 28, inner);
    }, new[] { 60, 60, 60, 60 });

    /// <summary>The selected tab mark of the skins screen, 200 x 96, slices 44.</summary>
    public static SpriteArt TabMark(string name, BgTheme t) => Surface.Draw(name, 200, 96, k =>
    {
        using var tab = Ink.RoundRect(6, 6, 194, 90, 38);
        Ink.Shape(k, tab, t.Accent, 3.5f);
    }, new[] { 44, 44, 44, 44 });

    /// <summary>The tab bar behind the skin tabs, 240 x 112, slices 52.</summary>
    public static SpriteArt TabBar(string name, BgTheme t) => Surface.Draw(name, 240, 112, k =>
    {
        using var fill = Paint.Fill(Paint.Alpha(Paint.Darker(t.Bottom, 0.3f), 0.75f));
        k.DrawRoundRect(new SKRect(4, 4, 236, 108), 48, 48, fill);
        using var edge = Paint.Stroke(Paint.Alpha(t.Accent, 0.6f), 3);
        k.DrawRoundRect(new SKRect(5, 5, 235, 107), 47, 47, edge);
    }, new[] { 52, 52, 52, 52 });

    /// <summary>A skins-screen cell background (336 x 264): lit when unlocked (1), dimmer when locked (2).</summary>
    public static SpriteArt SkinCell(string name, BgTheme t, bool unlocked) => Surface.Draw(name, 336, 264, k =>
    {
        var c = unlocked ? Paint.Hex("#FFF6E6") : Paint.Hex("#B9C2D6");
        using (var shadow = Paint.Soft(Paint.Alpha(SKColors.Black, 0.3f), 5))
            k.DrawRoundRect(new SKRect(10, 16, 326, 258), 36, 36, shadow);
        using (var depth = Paint.Fill(Paint.Darker(c, 0.3f)))
            k.DrawRoundRect(new SKRect(8, 14, 328, 256), 36, 36, depth);
        using (var face = Paint.Vertical(8, 248, Paint.Lighter(c, 0.4f), c))
            k.DrawRoundRect(new SKRect(8, 8, 328, 248), 36, 36, face);
        using var edge = Paint.Stroke(Paint.Alpha(unlocked ? t.Accent : Paint.Hex("#7D8AA5"), 0.9f), 4);
        k.DrawRoundRect(new SKRect(10, 10, 326, 246), 34, 34, edge);
    });

    /// <summary>The selection frame of a skin cell, 120 x 120, slices 44.</summary>
    public static SpriteArt SelectFrame(string name) => Surface.Draw(name, 120, 120, k =>
    {
        using (var glow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10, Color = Paint.Alpha(Icons.Gold, 0.6f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4) })
            k.DrawRoundRect(new SKRect(10, 10, 110, 110), 32, 32, glow);
        using var line = Paint.Stroke(Icons.Gold, 6);
        k.DrawRoundRect(new SKRect(10, 10, 110, 110), 32, 32, line);
    }, new[] { 44, 44, 44, 44 });

    /// <summary>The dark disc over a locked avatar, 110 x 110.</summary>
    public static SpriteArt LockShade(string name) => Surface.Draw(name, 110, 110, k =>
    {
        using var shade = Paint.Fill(Paint.Alpha(Paint.Hex("#141A2E"), 0.6f));
        k.DrawCircle(55, 55, 53, shade);
    });

    /// <summary>A white square that screens tint (the dimmer behind pop-ups, plain fills).</summary>
    public static SpriteArt White(string name) => Surface.Draw(name, 16, 16, k => k.Clear(SKColors.White), new[] { 4, 4, 4, 4 });
}
