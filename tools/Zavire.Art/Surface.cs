using SkiaSharp;

namespace Zavire.Art;

/// <summary>Makes a transparent bitmap, hands its canvas to a recipe, and returns the finished picture.</summary>
public static class Surface
{
    public static SpriteArt Draw(string name, int width, int height, Action<SKCanvas> recipe, int[]? border = null)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            recipe(canvas);
        }
        return new SpriteArt(name, bitmap, border ?? new int[4]);
    }

    /// <summary>A nine-slice picture whose four borders are all <paramref name="edge"/> pixels.</summary>
    public static SpriteArt Sliced(string name, int width, int height, int edge, Action<SKCanvas> recipe) =>
        Draw(name, width, height, recipe, new[] { edge, edge, edge, edge });
}
