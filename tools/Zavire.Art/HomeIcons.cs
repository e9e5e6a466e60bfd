using SkiaSharp;

namespace Zavire.Art;

/// <summary>Icons of the home screen's corner buttons, in the shared icon style.</summary>
public static class HomeIcons
{
    /// <summary>The notice button: a page with a folded corner and three lines of text.</summary>
    public static SpriteArt Notice(string name) => Surface.Draw(name, 96, 96, k =>
    {
        using var page = Ink.Poly(20, 10, 62, 10, 78, 26, 78, 86, 20, 86);
        Ink.Shape(k, page, Icons.White, 4.5f);
        using var fold = Ink.Poly(62, 10, 62, 26, 78, 26);
        Ink.Shape(k, fold, Paint.Hex("#C9D6F2"), 3.5f, shine: false);
        using var lines = Paint.Stroke(Icons.Blue, 7);
        lines.StrokeCap = SKStrokeCap.Round;
        foreach (var y in new[] { 42f, 56f, 70f })
            k.DrawLine(32, y, y == 70f ? 54 : 66, y, lines);
    });

    /// <summary>The back button of full pages: a chunky arrow pointing left.</summary>
    public static SpriteArt Back(string name) => Surface.Draw(name, 96, 96, k =>
    {
        using var arrow = Ink.Poly(12, 48, 46, 16, 46, 34, 84, 34, 84, 62, 46, 62, 46, 80);
        Ink.Shape(k, arrow, Icons.White, 4.5f);
    });

    /// <summary>A white band fading from opaque at the top to clear at the bottom, tinted by the image that shows it.</summary>
    public static SpriteArt FadeDown(string name) => Surface.Draw(name, 16, 64, k =>
    {
        using var fade = Paint.Vertical(0, 64, SKColors.White, Paint.Alpha(SKColors.White, 0f));
        k.DrawRect(0, 0, 16, 64, fade);
    }, [0, 0, 0, 0]);
}
