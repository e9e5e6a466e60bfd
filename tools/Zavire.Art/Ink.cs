using SkiaSharp;

namespace Zavire.Art;

/// <summary>
/// The one icon style: a flat shape with a subtle top-to-bottom gradient, a dark outline around it and a soft top shine.
/// </summary>
public static class Ink
{
    public static readonly SKColor Outline = Paint.Hex("#2B2350");

    /// <summary>Fills <paramref name="shape"/> in <paramref name="color"/> with the outline drawn outside it.</summary>
    public static void Shape(SKCanvas k, SKPath shape, SKColor color, float outline = 5f, bool shine = true)
    {
        var b = shape.Bounds;
        if (outline > 0)
        {
            using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = outline * 2, StrokeJoin = SKStrokeJoin.Round, Color = Outline };
            k.DrawPath(shape, edge);
        }
        using (var fill = Paint.Vertical(b.Top, b.Bottom, Paint.Lighter(color, 0.35f), color, Paint.Darker(color, 0.18f)))
            k.DrawPath(shape, fill);
        if (!shine)
            return;
        k.Save();
        k.ClipPath(shape, antialias: true);
        using (var top = Paint.Vertical(b.Top, b.Top + b.Height * 0.5f, Paint.Alpha(SKColors.White, 0.35f), Paint.Alpha(SKColors.White, 0f)))
            k.DrawRect(b, top);
        k.Restore();
    }

    public static SKPath Circle(float x, float y, float r)
    {
        var p = new SKPath();
        p.AddCircle(x, y, r);
        return p;
    }

    public static SKPath RoundRect(float l, float t, float r, float b, float radius)
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(l, t, r, b), radius, radius);
        return p;
    }

    public static SKPath Poly(params float[] xy)
    {
        var p = new SKPath();
        p.MoveTo(xy[0], xy[1]);
        for (var i = 2; i < xy.Length; i += 2)
            p.LineTo(xy[i], xy[i + 1]);
        p.Close();
        return p;
    }

    /// <summary>The outline of a thick stroked path, as a shape (arrows, rings, waves).</summary>
    public static SKPath Thick(SKPath centre, float width, SKStrokeCap cap = SKStrokeCap.Round)
    {
        using var stroke = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = cap, StrokeJoin = SKStrokeJoin.Round };
        var result = new SKPath();
        stroke.GetFillPath(centre, result);
        return result;
    }

    public static SKPath Union(params SKPath[] parts)
    {
        var result = new SKPath(parts[0]);
        for (var i = 1; i < parts.Length; i++)
            result = result.Op(parts[i], SKPathOp.Union) ?? result;
        return result;
    }

    public static SKPath Minus(SKPath a, SKPath b) => a.Op(b, SKPathOp.Difference) ?? a;
}
