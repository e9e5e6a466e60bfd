using SkiaSharp;

namespace Zavire.Art;

/// <summary>
/// The race start window's own pieces: the window behind the rolling heads and the name pill under the player's
/// card (the cards themselves and the home track come from the race atlas).
/// </summary>
public static class RaceStartArt
{
    public static List<SpriteArt> Atlas() => new()
    {
        HeadWindow("race_head_window"),
        NamePill("race_you_pill", Paint.Hex("#FF8A1F")),
    };

    /// <summary>The round window behind the rolling heads, 130 x 130: a deep blue disc with an inner shadow.</summary>
    private static SpriteArt HeadWindow(string name) => Surface.Draw(name, 130, 130, k =>
    {
        using (var disc = Paint.Radial(new SKPoint(65, 58), 64, new[] { Paint.Hex("#4C8FD6"), Paint.Hex("#23508F") }))
            k.DrawCircle(65, 65, 62, disc);
        using var inner = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8, Color = Paint.Alpha(SKColors.Black, 0.4f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Inner, 5) };
        k.DrawCircle(65, 65, 62, inner);
    });

    /// <summary>The player's name pill, 160 x 56, slices 28: a bright pill with a darker bottom edge.</summary>
    private static SpriteArt NamePill(string name, SKColor c) => Surface.Sliced(name, 160, 56, 28, k =>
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
}
