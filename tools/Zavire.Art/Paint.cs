/*
 * Creates configured SKPaint objects and derives the colours that go into them. Each paint method
 * returns a new paint that the caller owns and disposes. Lighter and Darker both go through Mix,
 * which does the channel arithmetic, while Alpha changes only opacity.
 */
using SkiaSharp;

namespace Zavire.Art;

/// <summary>Short forms for the paints every recipe uses; all anti-aliased.</summary>
public static class Paint
{
    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Color = color, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor color, float width) =>
        new() { IsAntialias = true, Color = color, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };

    /// <summary>A vertical gradient through <paramref name="colors"/> from y0 down to y1.</summary>
    public static SKPaint Vertical(float y0, float y1, params SKColor[] colors) =>
        new() { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(0, y0), new SKPoint(0, y1), colors, SKShaderTileMode.Clamp) };

    /// <summary>
    /// Positions run from 0 to 1 in ascending order, one for each colour.
    /// </summary>
    public static SKPaint Vertical(float y0, float y1, SKColor[] colors, float[] positions) =>
        new() { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(0, y0), new SKPoint(0, y1), colors, positions, SKShaderTileMode.Clamp) };

    public static SKPaint Linear(SKPoint from, SKPoint to, params SKColor[] colors) =>
        new() { IsAntialias = true, Shader = SKShader.CreateLinearGradient(from, to, colors, SKShaderTileMode.Clamp) };

    /// <summary>
    /// Null positions space the colours evenly. Clamp carries the last colour on past the radius,
    /// so a glow has to end in a transparent one.
    /// </summary>
    public static SKPaint Radial(SKPoint center, float radius, SKColor[] colors, float[]? positions = null) =>
        new() { IsAntialias = true, Shader = SKShader.CreateRadialGradient(center, radius, colors, positions, SKShaderTileMode.Clamp) };

    /// <summary>A fill blurred by <paramref name="sigma"/> pixels: soft shadows and glows.</summary>
    public static SKPaint Soft(SKColor color, float sigma) =>
        new() { IsAntialias = true, Color = color, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma) };

    /// <summary>
    /// Moves each channel from a to b by t, which must stay within 0 to 1 because the result is not
    /// clamped before the byte cast. For example, 100 towards 200 at 0.35 gives 135.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)Math.Round(a.Red + (b.Red - a.Red) * t), (byte)Math.Round(a.Green + (b.Green - a.Green) * t),
        (byte)Math.Round(a.Blue + (b.Blue - a.Blue) * t), (byte)Math.Round(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>
    /// White takes the alpha of c, so mixing leaves the transparency as it was.
    /// </summary>
    public static SKColor Lighter(SKColor c, float t) => Mix(c, SKColors.White.WithAlpha(c.Alpha), t);

    public static SKColor Darker(SKColor c, float t) => Mix(c, new SKColor(0, 0, 0, c.Alpha), t);

    /// <summary>
    /// Throws when the text is not a valid colour.
    /// </summary>
    public static SKColor Hex(string hex) => SKColor.Parse(hex);

    /// <summary>
    /// Replaces the existing alpha instead of multiplying it: 0.35 gives 89 whatever c had before.
    /// </summary>
    public static SKColor Alpha(SKColor c, float a) => c.WithAlpha((byte)Math.Round(Math.Clamp(a, 0f, 1f) * 255));
}
