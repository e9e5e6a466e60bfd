/*
 * Paints each ball picture on a square canvas through a callback handed to Surface.Draw. Ball
 * picks the finish: some start from the shared Sphere body, add a pattern and end with Gloss,
 * while Gem, Bubble and Satin paint their own body and Planet wraps a smaller Sphere in a ring.
 * Painting order is the layering, so later calls cover earlier ones. Helpers that clip or rotate
 * the canvas restore it before they return, so the next layer starts from a clean state. Angles
 * run clockwise from the right, because y grows downward.
 */
using SkiaSharp;

namespace Zavire.Art;

/// <summary>
/// Ball sprites, 88 px (the board's ball size at 1080 wide): a sphere lit from the upper left, a deeper edge, a thin
/// darker rim so neighbours read apart, and a specular highlight. Each ball skin has its own finish.
/// </summary>
public static class Balls
{
    /// <summary>
    /// Moves the centre and scales R, but most highlight, face and ring offsets are fixed pixels,
    /// so a new value here needs those redrawn too.
    /// </summary>
    public const int Size = 88;

    /// <summary>
    /// The centre is (44, 44) and R is 42.5, which leaves 1.5 px free between the ball and the
    /// canvas edge.
    /// </summary>
    private const float Cx = Size / 2f, Cy = Size / 2f, R = Size / 2f - 1.5f;

    /// <summary>The eight finishes, by ball-skin resource number.</summary>
    public enum Finish { Glossy = 1, Gem, Candy, Bubble, Satin, Beach, Planet, Smile }

    /// <summary>The grey ball of a skin that tints to any colour.</summary>
    public static readonly SKColor TintBase = new(0xEE, 0xEE, 0xEE);

    /// <summary>
    /// Glossy has no case of its own and takes the default branch, as does a number outside the
    /// enum, which matters because BoardPreview casts a plain int to Finish.
    /// </summary>
    public static SpriteArt Ball(string name, SKColor c, Finish finish) => Surface.Draw(name, Size, Size, k =>
    {
        // Where a pattern is used it goes between Sphere and Gloss, so that the highlight lies
        // over the stripes, wedges or face.
        switch (finish)
        {
            case Finish.Gem: Gem(k, c); break;
            case Finish.Candy: Sphere(k, c, R); Candy(k, c); Gloss(k, 1f); break;
            case Finish.Bubble: Bubble(k, c); break;
            case Finish.Satin: Satin(k, c); break;
            case Finish.Beach: Sphere(k, c, R); Beach(k); Gloss(k, 1f); break;
            case Finish.Planet: Planet(k, c); break;
            case Finish.Smile: Sphere(k, c, R); Face(k, c); Gloss(k, 0.9f); break;
            default: Sphere(k, c, R); Gloss(k, 1f); break;
        }
    });

    /// <summary>The cover of a hidden ball in mask levels: a dark slate ball with a white question mark.</summary>
    public static SpriteArt Mask(string name) => Surface.Draw(name, Size, Size, k =>
    {
        Sphere(k, new SKColor(0x4A, 0x55, 0x6E), R);
        using var mark = Paint.Stroke(SKColors.White, 7f);
        mark.StrokeCap = SKStrokeCap.Round;
        using var hook = new SKPath();
        // The arc starts at the left and sweeps 225 degrees over the top to 45 degrees, the lower
        // right; the line then runs back to the centre column to form the stem above the dot.
        hook.AddArc(new SKRect(Cx - 12, Cy - 24, Cx + 12, Cy), 180, 225);
        hook.LineTo(Cx, Cy + 8);
        k.DrawPath(hook, mark);
        using var dot = Paint.Fill(SKColors.White);
        k.DrawCircle(Cx, Cy + 20, 4.5f, dot);
        Gloss(k, 0.5f);
    });

    private static SKPath Circle(float r)
    {
        var p = new SKPath();
        p.AddCircle(Cx, Cy, r);
        return p;
    }

    /// <summary>The lit body, bounce light from below and the rim.</summary>
    private static void Sphere(SKCanvas k, SKColor c, float r)
    {
        // The light sits about 0.51r up and left of the centre, so the far edge is about 1.51r
        // away. With a gradient radius of 1.55r that edge falls at 0.97, close to the darkest
        // stop.
        using (var body = Paint.Radial(new SKPoint(Cx - r * 0.34f, Cy - r * 0.38f), r * 1.55f,
            new[] { Paint.Lighter(c, 0.55f), Paint.Lighter(c, 0.12f), c, Paint.Darker(c, 0.28f), Paint.Darker(c, 0.5f) },
            new[] { 0f, 0.28f, 0.5f, 0.8f, 1f }))
            k.DrawCircle(Cx, Cy, r, body);
        using var clip = Circle(r);
        k.Save();
        k.ClipPath(clip, antialias: true);
        // The glow is centred just below the ball and fades to the same colour at zero alpha, so
        // only its upper part shows, inside the lower edge.
        using (var bounce = Paint.Radial(new SKPoint(Cx + r * 0.1f, Cy + r * 1.05f), r * 0.75f,
            new[] { Paint.Alpha(Paint.Lighter(c, 0.45f), 0.55f), Paint.Alpha(c, 0f) }))
            k.DrawCircle(Cx, Cy, r, bounce);
        k.Restore();
        // A 2 px stroke centred at r - 1 covers r - 2 to r, so the rim never widens the ball. It
        // is drawn after Restore, free of the clip.
        using var rim = Paint.Stroke(Paint.Alpha(Paint.Darker(c, 0.55f), 0.75f), 2f);
        k.DrawCircle(Cx, Cy, r - 1f, rim);
    }

    /// <summary>The soft window highlight and a sharp sparkle.</summary>
    private static void Gloss(SKCanvas k, float strength)
    {
        k.Save();
        // Turns the canvas about a point near the oval's own centre, so the highlight tilts in
        // place instead of swinging round the ball.
        k.RotateDegrees(-38, Cx - 13, Cy - 16);
        using (var soft = Paint.Soft(Paint.Alpha(SKColors.White, 0.75f * strength), 2.2f))
            k.DrawOval(new SKRect(Cx - 26, Cy - 24, Cx, Cy - 9), soft);
        k.Restore();
        using var dot = Paint.Fill(Paint.Alpha(SKColors.White, 0.95f * strength));
        k.DrawCircle(Cx - 19, Cy - 19, 3.4f, dot);
        using var low = Paint.Soft(Paint.Alpha(SKColors.White, 0.28f * strength), 2f);
        k.DrawOval(new SKRect(Cx + 8, Cy + 20, Cx + 24, Cy + 28), low);
    }

    private static void Gem(SKCanvas k, SKColor c)
    {
        // Both rings use the same start angle, so corner i of one lies on the same ray as corner i
        // of the other; the facets and edge lines depend on that.
        var outer = Polygon(8, R, 22.5f);
        var inner = Polygon(8, R * 0.52f, 22.5f);
        using (var shadow = Paint.Fill(Paint.Darker(c, 0.45f)))
            k.DrawPath(Path(outer), shadow);
        for (var i = 0; i < 8; i++)
        {
            var a = outer[i];
            var b = outer[(i + 1) % 8];
            // 225 degrees points to the upper left. For i = 4 the angle is 202.5, the cosine 0.92
            // and shade 0.96, so the facet is lightened by about 0.51; for i = 0 shade is 0.04 and
            // it is darkened by about 0.23.
            var shade = 0.5f + 0.5f * MathF.Cos((i * 45f + 22.5f - 225f) * MathF.PI / 180f); // facets facing the light are lighter
            var col = shade > 0.5f ? Paint.Lighter(c, (shade - 0.5f) * 1.1f) : Paint.Darker(c, (0.5f - shade) * 0.5f);
            using var facet = Paint.Fill(col);
            // The modulo joins the last facet back to corner 0. The inner corners are listed in
            // reverse so that the outline does not cross itself.
            using var path = Path(new[] { a, b, inner[(i + 1) % 8], inner[i] });
            k.DrawPath(path, facet);
        }
        using (var table = Paint.Radial(new SKPoint(Cx - 8, Cy - 8), R * 0.7f, new[] { Paint.Lighter(c, 0.6f), Paint.Lighter(c, 0.2f) }))
            k.DrawPath(Path(inner), table);
        using (var edges = Paint.Stroke(Paint.Alpha(SKColors.White, 0.35f), 1.2f))
            for (var i = 0; i < 8; i++)
                k.DrawLine(outer[i], inner[i], edges);
        using (var rim = Paint.Stroke(Paint.Darker(c, 0.6f), 2f))
            k.DrawPath(Path(outer), rim);
        using var spark = Paint.Fill(Paint.Alpha(SKColors.White, 0.95f));
        Star(k, Cx - 12, Cy - 14, 7f, spark);
    }

    private static void Candy(SKCanvas k, SKColor c)
    {
        // Stops at R - 2, the inner edge of the rim Sphere has drawn, so the stripes do not cover
        // it.
        using var clip = Circle(R - 2);
        k.Save();
        k.ClipPath(clip, antialias: true);
        using var stripe = Paint.Stroke(Paint.Alpha(SKColors.White, 0.55f), 7f);
        for (var i = 0; i < 3; i++)
        {
            using var p = new SKPath();
            var a0 = i * 120f;
            // Each arm is a spiral of 40 short lines: radius and angle grow together, so halfway
            // (t = 0.5) it is at R / 2 and has turned 100 degrees.
            for (var s = 0; s <= 40; s++)
            {
                var t = s / 40f;
                var ang = (a0 + t * 200f) * MathF.PI / 180f;
                var rad = t * R;
                var pt = new SKPoint(Cx + MathF.Cos(ang) * rad, Cy + MathF.Sin(ang) * rad);
                if (s == 0)
                    p.MoveTo(pt);
                else
                    p.LineTo(pt);
            }
            k.DrawPath(p, stripe);
        }
        k.Restore();
    }

    private static void Bubble(SKCanvas k, SKColor c)
    {
        // Alpha rises from 0.35 at the centre to 0.95 at the edge, so the background shows through
        // the middle most.
        using (var body = Paint.Radial(new SKPoint(Cx, Cy), R, new[] { Paint.Alpha(c, 0.35f), Paint.Alpha(c, 0.55f), Paint.Alpha(Paint.Darker(c, 0.2f), 0.95f) },
            new[] { 0f, 0.7f, 1f }))
            k.DrawCircle(Cx, Cy, R, body);
        using (var core = Paint.Radial(new SKPoint(Cx + 6, Cy + 8), R * 0.6f, new[] { Paint.Alpha(Paint.Lighter(c, 0.3f), 0.7f), Paint.Alpha(c, 0f) }))
            k.DrawCircle(Cx, Cy, R, core);
        using (var rim = Paint.Stroke(Paint.Darker(c, 0.35f), 3f))
            k.DrawCircle(Cx, Cy, R - 1.5f, rim);
        using (var arc = Paint.Stroke(Paint.Alpha(SKColors.White, 0.8f), 4f))
            k.DrawArc(new SKRect(Cx - R + 8, Cy - R + 8, Cx + R - 8, Cy + R - 8), 195, 60, false, arc);
        Gloss(k, 1f);
    }

    private static void Satin(SKCanvas k, SKColor c)
    {
        // The body is built from this paler tone while the rim keeps to the given colour. The
        // blurred sheen below takes the place of Gloss.
        var soft = Paint.Lighter(c, 0.18f);
        using (var body = Paint.Radial(new SKPoint(Cx - R * 0.3f, Cy - R * 0.35f), R * 1.6f,
            new[] { Paint.Lighter(soft, 0.45f), soft, Paint.Darker(soft, 0.22f) }, new[] { 0f, 0.45f, 1f }))
            k.DrawCircle(Cx, Cy, R, body);
        using (var rim = Paint.Stroke(Paint.Alpha(Paint.Darker(c, 0.4f), 0.6f), 2f))
            k.DrawCircle(Cx, Cy, R - 1f, rim);
        using var sheen = Paint.Soft(Paint.Alpha(SKColors.White, 0.5f), 5f);
        k.DrawOval(new SKRect(Cx - 28, Cy - 30, Cx + 6, Cy - 8), sheen);
    }

    private static void Beach(SKCanvas k)
    {
        using var clip = Circle(R - 2);
        k.Save();
        k.ClipPath(clip, antialias: true);
        using var white = Paint.Fill(Paint.Alpha(SKColors.White, 0.82f));
        for (var i = 0; i < 3; i++)
        {
            using var p = new SKPath();
            p.MoveTo(Cx, Cy);
            // Continues from the centre with a straight line to the arc, making a 40 degree wedge.
            // The arc's radius is 1.2R, beyond the clip, so the clip shapes the outer edge. Wedges
            // start at -80, 40 and 160 degrees, leaving 80 degrees of ball colour between them.
            p.ArcTo(new SKRect(Cx - R * 1.2f, Cy - R * 1.2f, Cx + R * 1.2f, Cy + R * 1.2f), i * 120f - 80f, 40f, false);
            p.Close();
            k.DrawPath(p, white);
        }
        k.Restore();
        using var cap = Paint.Fill(Paint.Alpha(SKColors.White, 0.9f));
        k.DrawCircle(Cx, Cy, 7f, cap);
    }

    private static void Planet(SKCanvas k, SKColor c)
    {
        var ring = new SKRect(Cx - 43, Cy - 11, Cx + 43, Cy + 11);
        using var ringPaint = Paint.Stroke(Paint.Alpha(Paint.Lighter(c, 0.55f), 0.95f), 5f);
        // At 7.5 px under a 5 px ring, 1.25 px of the darker colour shows on either side, provided
        // the edge is drawn first.
        using var ringEdge = Paint.Stroke(Paint.Darker(c, 0.35f), 7.5f);
        k.Save();
        k.RotateDegrees(-18, Cx, Cy);
        // The upper half goes down before the sphere and the lower half after it, which makes the
        // ring pass behind and then in front. Both halves need the same rotation to meet at the
        // ends.
        k.DrawArc(ring, 180, 180, false, ringEdge);
        k.DrawArc(ring, 180, 180, false, ringPaint);
        k.Restore();
        Sphere(k, c, 32f);
        Gloss(k, 0.85f);
        k.Save();
        k.RotateDegrees(-18, Cx, Cy);
        k.DrawArc(ring, 0, 180, false, ringEdge);
        k.DrawArc(ring, 0, 180, false, ringPaint);
        k.Restore();
    }

    private static void Face(SKCanvas k, SKColor c)
    {
        var ink = Paint.Darker(c, 0.7f);
        using var eye = Paint.Fill(ink);
        k.DrawOval(new SKRect(Cx - 15, Cy - 6, Cx - 7, Cy + 6), eye);
        k.DrawOval(new SKRect(Cx + 7, Cy - 6, Cx + 15, Cy + 6), eye);
        using var shine = Paint.Fill(SKColors.White);
        k.DrawCircle(Cx - 10, Cy - 2.5f, 1.8f, shine);
        k.DrawCircle(Cx + 12, Cy - 2.5f, 1.8f, shine);
        using var smile = Paint.Stroke(ink, 3f);
        // From 20 degrees the arc sweeps through 90, the bottom, to 160, so the mouth's corners
        // turn up.
        k.DrawArc(new SKRect(Cx - 9, Cy + 1, Cx + 9, Cy + 15), 20, 140, false, smile);
        using var blush = Paint.Soft(Paint.Alpha(new SKColor(255, 120, 140), 0.45f), 2.5f);
        k.DrawOval(new SKRect(Cx - 25, Cy + 6, Cx - 15, Cy + 12), blush);
        k.DrawOval(new SKRect(Cx + 15, Cy + 6, Cx + 25, Cy + 12), blush);
    }

    /// <summary>
    /// Corners are evenly spaced from startDegrees; with n = 8 and 22.5 they fall at 22.5, 67.5 and
    /// so on, giving flat sides at top, bottom, left and right.
    /// </summary>
    private static SKPoint[] Polygon(int n, float r, float startDegrees) =>
        Enumerable.Range(0, n).Select(i =>
        {
            var a = (startDegrees + i * 360f / n) * MathF.PI / 180f;
            return new SKPoint(Cx + MathF.Cos(a) * r, Cy + MathF.Sin(a) * r);
        }).ToArray();

    private static SKPath Path(SKPoint[] points)
    {
        var p = new SKPath();
        p.AddPoly(points, close: true);
        return p;
    }

    /// <summary>A four-pointed sparkle.</summary>
    public static void Star(SKCanvas k, float x, float y, float r, SKPaint paint)
    {
        using var p = new SKPath();
        p.MoveTo(x, y - r);
        p.QuadTo(x, y, x + r, y);
        p.QuadTo(x, y, x, y + r);
        p.QuadTo(x, y, x - r, y);
        p.QuadTo(x, y, x, y - r);
        p.Close();
        k.DrawPath(p, paint);
    }
}
