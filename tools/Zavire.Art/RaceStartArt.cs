using SkiaSharp;

namespace Zavire.Art;

/// <summary>
/// The race start window's cards and the home screen's race track: card faces, the window behind the rolling heads,
/// the player's name tag, the lane and its finish flag.
/// </summary>
public static class RaceStartArt
{
    public static List<SpriteArt> Atlas() => new()
    {
        Card("race_card", Paint.Hex("#EAF7FF"), Paint.Hex("#5CB8F0")),
        Card("race_card_player", Paint.Hex("#FFF6CF"), Paint.Hex("#FFB62E")),
        HeadWindow("race_head_window"),
        NameTag("race_name_tag", Paint.Hex("#FF8A1F")),
        Lane("race_lane"),
        Finish("race_finish"),
        Spotlight("race_spotlight"),
    };

    /// <summary>A racer card, 180 x 260, slices 48: a light face in a thick border with a darker bottom edge.</summary>
    private static SpriteArt Card(string name, SKColor face, SKColor border) => Surface.Sliced(name, 180, 260, 48, k =>
    {
        using (var shadow = Paint.Soft(Paint.Alpha(SKColors.Black, 0.3f), 5))
            k.DrawRoundRect(new SKRect(8, 14, 172, 254), 34, 34, shadow);
        using (var depth = Paint.Fill(Paint.Darker(border, 0.35f)))
            k.DrawRoundRect(new SKRect(6, 12, 174, 252), 34, 34, depth);
        using (var b = Paint.Vertical(6, 244, Paint.Lighter(border, 0.3f), border))
            k.DrawRoundRect(new SKRect(6, 6, 174, 244), 34, 34, b);
        using (var f = Paint.Vertical(16, 234, SKColors.White, face, Paint.Darker(face, 0.06f)))
            k.DrawRoundRect(new SKRect(16, 16, 164, 234), 26, 26, f);
        using var edge = Paint.Stroke(Paint.Alpha(Paint.Darker(border, 0.4f), 0.6f), 2);
        k.DrawRoundRect(new SKRect(16, 16, 164, 234), 26, 26, edge);
    });

    /// <summary>The round window behind the rolling heads, 130 x 130: a deep blue disc with an inner shadow.</summary>
    private static SpriteArt HeadWindow(string name) => Surface.Draw(name, 130, 130, k =>
    {
        using (var disc = Paint.Radial(new SKPoint(65, 58), 64, new[] { Paint.Hex("#4C8FD6"), Paint.Hex("#23508F") }))
            k.DrawCircle(65, 65, 62, disc);
        using var inner = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8, Color = Paint.Alpha(SKColors.Black, 0.4f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Inner, 5) };
        k.DrawCircle(65, 65, 62, inner);
    });

    /// <summary>The player's name tag, 160 x 56, slices 28: a bright pill with a darker bottom edge.</summary>
    private static SpriteArt NameTag(string name, SKColor c) => Surface.Sliced(name, 160, 56, 28, k =>
    {
        using (var depth = Paint.Fill(Paint.Darker(c, 0.4f)))
            k.DrawRoundRect(new SKRect(3, 7, 157, 53), 23, 23, depth);
        using (var fill = Paint.Vertical(3, 48, Paint.Lighter(c, 0.35f), c))
            k.DrawRoundRect(new SKRect(3, 3, 157, 48), 22, 22, fill);
        using (var edge = Paint.Stroke(Paint.Darker(c, 0.5f), 2))
            k.DrawRoundRect(new SKRect(3, 3, 157, 48), 22, 22, edge);
        using var shine = Paint.Fill(Paint.Alpha(SKColors.White, 0.45f));
        k.DrawRoundRect(new SKRect(18, 8, 142, 16), 4, 4, shine);
    });

    /// <summary>The race lane of the home track, 200 x 64, slices 32: a dark rounded strip with a dashed middle line.</summary>
    private static SpriteArt Lane(string name) => Surface.Draw(name, 200, 64, k =>
    {
        using (var f = Paint.Vertical(4, 60, Paint.Hex("#1E3A66"), Paint.Hex("#14284A")))
            k.DrawRoundRect(new SKRect(2, 4, 198, 60), 28, 28, f);
        using (var inner = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = Paint.Alpha(SKColors.Black, 0.45f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Inner, 3) })
            k.DrawRoundRect(new SKRect(2, 4, 198, 60), 28, 28, inner);
        using (var rim = Paint.Stroke(Paint.Alpha(SKColors.White, 0.35f), 2))
            k.DrawRoundRect(new SKRect(3, 5, 197, 59), 27, 27, rim);
        using var dash = Paint.Fill(Paint.Alpha(SKColors.White, 0.45f));
        for (var x = 40; x < 160; x += 30)
            k.DrawRoundRect(new SKRect(x, 29, x + 16, 35), 3, 3, dash);
    }, new[] { 36, 30, 36, 30 });

    /// <summary>The finish flag at the lane's end, 84 x 100: a checkered cloth on a pole.</summary>
    private static SpriteArt Finish(string name) => Surface.Draw(name, 84, 100, k =>
    {
        using var cloth = new SKPath();
        cloth.MoveTo(22, 10);
        cloth.CubicTo(40, 2, 56, 20, 78, 10);
        cloth.LineTo(78, 56);
        cloth.CubicTo(56, 66, 40, 48, 22, 56);
        cloth.Close();
        Ink.Shape(k, cloth, SKColors.White, 4f, false);
        k.Save();
        k.ClipPath(cloth, antialias: true);
        using (var black = Paint.Fill(Paint.Hex("#2B2350")))
            for (var row = 0; row < 5; row++)
                for (var col = 0; col < 6; col++)
                    if ((row + col) % 2 == 0)
                        k.DrawRect(new SKRect(22 + col * 10, 4 + row * 12 + col * 0.5f, 32 + col * 10, 16 + row * 12 + col * 0.5f), black);
        k.Restore();
        using var pole = Ink.RoundRect(14, 6, 22, 96, 3);
        Ink.Shape(k, pole, Paint.Hex("#C9D3E0"), 3.5f);
    });

    /// <summary>A soft light behind the cards, 256 x 256.</summary>
    private static SpriteArt Spotlight(string name) => Surface.Draw(name, 256, 256, k =>
    {
        using var glow = Paint.Radial(new SKPoint(128, 128), 128, new[] { Paint.Alpha(SKColors.White, 0.55f), Paint.Alpha(SKColors.White, 0.18f), Paint.Alpha(SKColors.White, 0f) }, new[] { 0f, 0.55f, 1f });
        k.DrawCircle(128, 128, 128, glow);
    });
}
