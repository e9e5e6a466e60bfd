/*
 * Builds the sprites for rating stars, a heart-eyed face and age badges. Atlas lists them and
 * passes in what differs: name, colour, lit state, label. Each private method draws on a canvas of
 * fixed size with absolute coordinates, using Ink.Shape for outlined parts and plain paints for
 * details laid over them. The typeface comes from the caller and is used only by the badges.
 */
using SkiaSharp;

namespace Zavire.Art;

/// <summary>The rating prompt's stars and face, and the age-rating badges, in the one icon style.</summary>
public static class RatingArt
{
    /// <summary>
    /// Shared by the lit star and the face, so a change recolours both.
    /// </summary>
    private static readonly SKColor Gold = Paint.Hex("#FFC83D");
    private static readonly SKColor Empty = Paint.Hex("#C9D3E3");

    public static List<SpriteArt> Atlas(Faces faces) => new()
    {
        Star("star_full", Gold, lit: true),
        Star("star_empty", Empty, lit: false),
        Face("face_love"),
        AgeBadge("age_8", "8+", Paint.Hex("#4CC94A"), faces.Bold),
        AgeBadge("age_12", "12+", Paint.Hex("#3FA9F5"), faces.Bold),
        AgeBadge("age_16", "16+", Paint.Hex("#FF9A1F"), faces.Bold),
    };

    /// <summary>A rounded five-point star, 128 x 128; the lit one has a glint, the empty one a dimmed inner face.</summary>
    private static SpriteArt Star(string name, SKColor colour, bool lit) => Surface.Draw(name, 128, 128, k =>
    {
        using var star = Icons.StarPath(64, 68, 54, 25);
        // The corner effect rounds points by 8. GetFillPath bakes it into a real path, which lets
        // Ink.Shape outline, fill and clip to the rounded contour.
        using var round = new SKPaint { IsAntialias = true, PathEffect = SKPathEffect.CreateCorner(8) };
        using var soft = round.GetFillPath(star);
        Ink.Shape(k, soft, colour, 5f, shine: lit);
        if (lit)
        {
            using var glint = Paint.Fill(Paint.Alpha(SKColors.White, 0.85f));
            k.DrawOval(new SKRect(50, 40, 64, 52), glint);
            // Ends only this star's drawing; the dimmed inner face below belongs to the unlit one.
            return;
        }
        // Centred 2 pixels lower than the outer star, and rounded with the same corner paint.
        using var inner = Icons.StarPath(64, 70, 34, 16);
        using var innerSoft = round.GetFillPath(inner);
        using var shade = Paint.Fill(Paint.Darker(colour, 0.08f));
        k.DrawPath(innerSoft, shade);
    });

    /// <summary>A smiling face with heart eyes, 192 x 192: the prompt's header.</summary>
    private static SpriteArt Face(string name) => Surface.Draw(name, 192, 192, k =>
    {
        using var head = Ink.Circle(96, 100, 80);
        Ink.Shape(k, head, Gold, 6f);
        // The eyes sit 30 pixels either side of the head's centre at x 96; the blush ovals mirror
        // around the same line.
        foreach (var cx in new[] { 66f, 126f })
        {
            using var heart = Heart(cx, 84, 22);
            Ink.Shape(k, heart, Paint.Hex("#FF4D6A"), 3.5f);
        }
        using var smile = new SKPath();
        smile.MoveTo(56, 118);
        // A quadratic curve reaches half way to its control point, so the mouth's lowest point is
        // y 143, not 168. Close adds the straight upper edge.
        smile.QuadTo(96, 168, 136, 118);
        smile.Close();
        Ink.Shape(k, smile, Paint.Hex("#8A2E3B"), 4f, shine: false);
        using var blush = Paint.Fill(Paint.Alpha(Paint.Hex("#FF8FA0"), 0.55f));
        k.DrawOval(new SKRect(30, 110, 52, 124), blush);
        k.DrawOval(new SKRect(140, 110, 162, 124), blush);
    });

    /// <summary>
    /// Traces from the bottom tip up the left lobe to the notch, then down the mirrored right lobe.
    /// With cy 84 and r 22 the tip is at about 104.9 and the notch at 76.3. The caller disposes the
    /// path.
    /// </summary>
    private static SKPath Heart(float cx, float cy, float r)
    {
        var p = new SKPath();
        p.MoveTo(cx, cy + r * 0.95f);
        p.CubicTo(cx - r * 1.4f, cy + r * 0.1f, cx - r * 0.9f, cy - r * 1.05f, cx, cy - r * 0.35f);
        p.CubicTo(cx + r * 0.9f, cy - r * 1.05f, cx + r * 1.4f, cy + r * 0.1f, cx, cy + r * 0.95f);
        p.Close();
        return p;
    }

    /// <summary>An age-rating badge, 120 x 120: a rounded square in the level's colour with its number.</summary>
    private static SpriteArt AgeBadge(string name, string label, SKColor colour, SKTypeface face) => Surface.Draw(name, 120, 120, k =>
    {
        using var box = Ink.RoundRect(10, 10, 110, 110, 22);
        Ink.Shape(k, box, colour, 5f);
        // Three characters such as "12+" get size 40 to fit the box, while "8+" gets 52.
        using var font = new SKFont(face, label.Length > 2 ? 40 : 52);
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 7, StrokeJoin = SKStrokeJoin.Round, Color = Ink.Outline };
        using var white = Paint.Fill(SKColors.White);
        // The stroke goes first so the white text covers its inner half, leaving 3.5 pixels of
        // outline. The y value 78 is the text baseline, and both calls must use the same position.
        k.DrawText(label, 60, 78, SKTextAlign.Center, font, edge);
        k.DrawText(label, 60, 78, SKTextAlign.Center, font, white);
    });
}
