/*
 * Draws country flags as round 110 x 110 badges. All pairs a picture name with a painter, and
 * Badge runs that painter inside a circular clip before laying light, rim and edge over the
 * result. Painters therefore cover the whole square and leave the round shape to Badge. Fill, Disc
 * and Bands serve the simple flags, while the more detailed ones have a painter of their own.
 * Later strokes cover earlier ones, so the order of calls inside a painter is part of the picture.
 */
using SkiaSharp;

namespace Zavire.Art;

/// <summary>
/// Country flags as round badges (110 x 110, the size of an avatar: computer racers show them in flag mode), simplified
/// to read at that size, with a white rim; "country_com" is a globe for an unknown country.
/// </summary>
public static class Flags
{
    /// <summary>
    /// C is the centre on both axes and R the clip radius; 55 - 52 leaves 3 px on each side for the
    /// rim and edge to reach into.
    /// </summary>
    private const float C = 55, R = 52;

    /// <summary>
    /// Lazy: a badge is requested only when the caller's loop reaches it, and a second enumeration
    /// requests them all again.
    /// </summary>
    public static IEnumerable<SpriteArt> All()
    {
        yield return Badge("country_us", Us);
        yield return Badge("country_gb", Gb);
        yield return Badge("country_cn", Cn);
        yield return Badge("country_jp", k => { Fill(k, SKColors.White); Disc(k, C, C, 22, Paint.Hex("#BC002D")); });
        yield return Badge("country_kr", Kr);
        yield return Badge("country_ru", k => Bands(k, false, SKColors.White, Paint.Hex("#0039A6"), Paint.Hex("#D52B1E")));
        // Yellow is passed twice to make the middle band double height: steps of 27.5 give red to
        // 27.5, yellow to 82.5 and red to 110.
        yield return Badge("country_es", k => { Bands(k, false, Paint.Hex("#AA151B"), Paint.Hex("#F1BF00"), Paint.Hex("#F1BF00"), Paint.Hex("#AA151B")); });
        yield return Badge("country_fr", k => Bands(k, true, Paint.Hex("#0055A4"), SKColors.White, Paint.Hex("#EF4135")));
        yield return Badge("country_de", k => Bands(k, false, Paint.Hex("#000000"), Paint.Hex("#DD0000"), Paint.Hex("#FFCE00")));
        yield return Badge("country_br", Br);
        yield return Badge("country_com", Globe);
    }

    private static SpriteArt Badge(string name, Action<SKCanvas> flag) => Surface.Draw(name, 110, 110, k =>
    {
        using var clip = Ink.Circle(C, C, R);
        k.Save();
        k.ClipPath(clip, antialias: true);
        flag(k);
        // A soft light from the top and a shade at the bottom make the badge read as a button, not a sticker.
        using (var light = Paint.Vertical(C - R, C + R, Paint.Alpha(SKColors.White, 0.28f), Paint.Alpha(SKColors.White, 0f), Paint.Alpha(SKColors.Black, 0.18f)))
            k.DrawRect(0, 0, 110, 110, light);
        // The clip must end before the rim is drawn: a 4 px stroke at radius 51 covers 49 to 53,
        // and the clip at 52 would shave its outer edge and most of the thin line at 53.
        k.Restore();
        using var rim = Paint.Stroke(SKColors.White, 4);
        k.DrawCircle(C, C, R - 1, rim);
        using var edge = Paint.Stroke(Paint.Alpha(Ink.Outline, 0.6f), 1.5f);
        k.DrawCircle(C, C, R + 1, edge);
    });

    private static void Fill(SKCanvas k, SKColor c)
    {
        using var p = Paint.Fill(c);
        k.DrawRect(0, 0, 110, 110, p);
    }

    private static void Disc(SKCanvas k, float x, float y, float r, SKColor c)
    {
        using var p = Paint.Fill(c);
        k.DrawCircle(x, y, r, p);
    }

    /// <summary>Equal bands across (top to bottom) or, with <paramref name="vertical"/>, side by side.</summary>
    private static void Bands(SKCanvas k, bool vertical, params SKColor[] colours)
    {
        // Three colours give steps of 36.67. Each band is drawn half a pixel longer, so no seam
        // shows between neighbours, and the next band paints over the excess.
        var step = 110f / colours.Length;
        for (var i = 0; i < colours.Length; i++)
        {
            using var p = Paint.Fill(colours[i]);
            if (vertical)
                k.DrawRect(i * step, 0, step + 0.5f, 110, p);
            else
                k.DrawRect(0, i * step, 110, step + 0.5f, p);
        }
    }

    private static void Us(SKCanvas k)
    {
        var red = Paint.Hex("#B22234");
        // Even rows are red, which gives seven red and six white stripes of about 8.46 px,
        // starting and ending with red.
        for (var i = 0; i < 13; i++)
        {
            using var p = Paint.Fill(i % 2 == 0 ? red : SKColors.White);
            k.DrawRect(0, i * 110f / 13, 110, 110f / 13 + 0.5f, p);
        }
        // The canton is 7/13 of the height, so its lower edge falls exactly where the seventh
        // stripe ends.
        using (var canton = Paint.Fill(Paint.Hex("#3C3B6E")))
            k.DrawRect(0, 0, 56, 110f * 7 / 13, canton);
        using var star = Paint.Fill(SKColors.White);
        // Odd rows shift right by 4 to stagger the stars; those nearest the corner fall outside
        // the badge's clip.
        for (var row = 0; row < 5; row++)
            for (var col = 0; col < 5; col++)
                k.DrawPath(Icons.StarPath(9 + col * 10 + (row % 2) * 4, 8 + row * 10.5f, 3.2f, 1.4f), star);
    }

    private static void Gb(SKCanvas k)
    {
        Fill(k, Paint.Hex("#012169"));
        // Both diagonals go down in white before either is drawn in red, so no white stroke cuts a
        // red one; 6.5 px of white stays on each side of the red.
        using var white = Paint.Stroke(SKColors.White, 20);
        white.StrokeCap = SKStrokeCap.Butt;
        k.DrawLine(0, 0, 110, 110, white);
        k.DrawLine(110, 0, 0, 110, white);
        using var red = Paint.Stroke(Paint.Hex("#C8102E"), 7);
        red.StrokeCap = SKStrokeCap.Butt;
        k.DrawLine(0, 0, 110, 110, red);
        k.DrawLine(110, 0, 0, 110, red);
        // The upright cross comes last to cover the middle of the diagonals. White spans 40 to 70
        // and red 46 to 64, leaving a 6 px white border.
        using var whiteCross = Paint.Fill(SKColors.White);
        k.DrawRect(0, 40, 110, 30, whiteCross);
        k.DrawRect(40, 0, 30, 110, whiteCross);
        using var redCross = Paint.Fill(Paint.Hex("#C8102E"));
        k.DrawRect(0, 46, 110, 18, redCross);
        k.DrawRect(46, 0, 18, 110, redCross);
    }

    private static void Cn(SKCanvas k)
    {
        Fill(k, Paint.Hex("#EE1C25"));
        using var gold = Paint.Fill(Paint.Hex("#FFDE00"));
        k.DrawPath(Icons.StarPath(36, 40, 17, 7), gold);
        foreach (var (x, y) in new[] { (60f, 24f), (68f, 34f), (68f, 48f), (60f, 58f) })
            k.DrawPath(Icons.StarPath(x, y, 5.5f, 2.3f), gold);
    }

    private static void Kr(SKCanvas k)
    {
        Fill(k, SKColors.White);
        var red = Paint.Hex("#CD2E3A");
        var blue = Paint.Hex("#0047A0");
        // Angles run clockwise from the right because y grows downwards, so 180 to 360 is the
        // upper half.
        using (var top = Paint.Fill(red))
            k.DrawArc(new SKRect(33, 33, 77, 77), 180, 180, true, top);
        using (var bottom = Paint.Fill(blue))
            k.DrawArc(new SKRect(33, 33, 77, 77), 0, 180, true, bottom);
        // Two discs of half the radius bend the straight border into an S: red dips on the left,
        // blue rises on the right. They must follow both halves.
        Disc(k, 44, 55, 11, red);
        Disc(k, 66, 55, 11, blue);
        using var bar = Paint.Stroke(SKColors.Black, 3.2f);
        bar.StrokeCap = SKStrokeCap.Butt;
        foreach (var (x, y, deg) in new[] { (24f, 28f, -56f), (86f, 28f, 56f), (24f, 82f, 56f), (86f, 82f, -56f) })
        {
            // Save and Restore keep one group's rotation from adding to the next; each group turns
            // about its own centre.
            k.Save();
            k.RotateDegrees(deg, x, y);
            for (var i = -1; i <= 1; i++)
                k.DrawLine(x - 7, y + i * 5, x + 7, y + i * 5, bar);
            k.Restore();
        }
    }

    private static void Br(SKCanvas k)
    {
        Fill(k, Paint.Hex("#009B3A"));
        using (var diamond = Paint.Fill(Paint.Hex("#FEDF00")))
            k.DrawPath(Ink.Poly(55, 14, 100, 55, 55, 96, 10, 55), diamond);
        Disc(k, 55, 55, 21, Paint.Hex("#002776"));
        // Only the curve is stroked, since the arc is not joined to its centre; it peaks at y 44,
        // above the disc's middle.
        using var band = Paint.Stroke(SKColors.White, 4);
        k.DrawArc(new SKRect(28, 44, 92, 100), 205, 110, false, band);
    }

    private static void Globe(SKCanvas k)
    {
        using (var sea = Paint.Vertical(0, 110, Paint.Hex("#6FC3FF"), Paint.Hex("#2F7DE1")))
            k.DrawRect(0, 0, 110, 110, sea);
        using var land = Paint.Fill(Paint.Hex("#5FD35A"));
        // The ovals share one path, so overlapping ones merge into a single land mass under one
        // fill.
        using var a = new SKPath();
        a.AddOval(new SKRect(20, 24, 56, 54));
        a.AddOval(new SKRect(34, 48, 56, 84));
        a.AddOval(new SKRect(62, 30, 94, 58));
        a.AddOval(new SKRect(66, 64, 86, 86));
        k.DrawPath(a, land);
        using var grid = Paint.Stroke(Paint.Alpha(SKColors.White, 0.45f), 2);
        k.DrawOval(new SKRect(33, 3, 77, 107), grid);
        k.DrawLine(3, 55, 107, 55, grid);
    }
}
