/*
 * Draws the interface icons as vector shapes, each method handing Surface.Draw a name, a size and
 * a painter. A painter usually builds its silhouette with Ink.Union, Ink.Minus or Ink.Thick, gives
 * it colour and outline through Ink.Shape, then adds plain white or shaded marks on top. Parts
 * merged before Ink.Shape share one outline, while parts shaped separately get their own and
 * overlap in drawing order. Icons with an on/off state turn grey when off and gain the badge from
 * Cross. StarPath and the palette also serve other pictures in this namespace.
 */
using SkiaSharp;

namespace Zavire.Art;

/// <summary>Interface icons (coin, settings, sound, music, vibration, video, home, restart and friends), 96 px unless sized.</summary>
public static class Icons
{
    /// <summary>
    /// White here is a faintly blue tint for icon bodies; the marks drawn on top of coloured shapes
    /// use SKColors.White instead.
    /// </summary>
    public static readonly SKColor Gold = Paint.Hex("#FFC62B"), Teal = Paint.Hex("#34C6D3"), Green = Paint.Hex("#5FD35A"),
        Red = Paint.Hex("#FF5A5F"), Blue = Paint.Hex("#4C9BFF"), Purple = Paint.Hex("#A66BFF"), Pink = Paint.Hex("#FF8FB8"), White = Paint.Hex("#F4F7FF");

    /// <summary>
    /// Laid out on a 96 unit grid and scaled as a whole, outlines included: at size 48 the scale is
    /// 0.5 and the 4 unit outline becomes 2 px.
    /// </summary>
    public static SpriteArt Coin(string name, int size) => Surface.Draw(name, size, size, k =>
    {
        var s = size / 96f;
        k.Scale(s);
        using var disc = Ink.Circle(48, 48, 40);
        Ink.Shape(k, disc, Gold, 4f);
        using (var ring = Paint.Stroke(Paint.Darker(Gold, 0.25f), 3.5f))
            k.DrawCircle(48, 48, 30, ring);
        using var star = StarPath(48, 49, 17, 7.5f);
        using (var emboss = Paint.Fill(Paint.Darker(Gold, 0.2f)))
            k.DrawPath(star, emboss);
        // The light star is shifted up and to the left over the dark one, leaving a dark sliver at
        // the lower right that makes it look raised. Restore undoes the shift before the glint is
        // drawn.
        using (var lit = Paint.Fill(Paint.Lighter(Gold, 0.55f)))
        {
            k.Save();
            k.Translate(-1.2f, -1.5f);
            k.DrawPath(star, lit);
            k.Restore();
        }
        using var glint = Paint.Fill(Paint.Alpha(SKColors.White, 0.9f));
        Balls.Star(k, 30, 26, 7, glint);
    });

    /// <summary>
    /// Walks points * 2 corners, alternating between the outer radius r and the inner one, and
    /// returns a new path that the caller owns.
    /// </summary>
    public static SKPath StarPath(float cx, float cy, float r, float inner, int points = 5)
    {
        var p = new SKPath();
        for (var i = 0; i < points * 2; i++)
        {
            // Starting at -90 degrees puts the first tip straight up, as y grows downwards. With
            // five points the step is 36 degrees: corner 0 is the top tip at (cx, cy - r), corner
            // 1 an inner one at -54 degrees.
            var a = -MathF.PI / 2 + i * MathF.PI / points;
            var rr = i % 2 == 0 ? r : inner;
            var pt = new SKPoint(cx + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr);
            if (i == 0)
                p.MoveTo(pt);
            else
                p.LineTo(pt);
        }
        p.Close();
        return p;
    }

    public static SpriteArt Gear(string name) => Surface.Draw(name, 96, 96, k =>
    {
        // Starts empty and gathers the teeth by repeated union, so that the finished gear has a
        // single outline.
        var teeth = new SKPath();
        for (var i = 0; i < 8; i++)
        {
            k.Save();
            var tooth = Ink.RoundRect(41, 8, 55, 30, 4);
            // The tooth is modelled at the top and turned about the icon's centre in steps of 45
            // degrees. The rotation goes into the path, not the canvas, because the union needs
            // its parts in the same coordinates.
            var m = SKMatrix.CreateRotationDegrees(i * 45, 48, 48);
            tooth.Transform(m);
            teeth = Ink.Union(teeth, tooth);
            k.Restore();
        }
        // Teeth span radius 18 to 40, so they stick out 10 from the body of radius 30 and stop
        // short of the hole of radius 12, which is cut last.
        using var body = Ink.Union(teeth, Ink.Circle(48, 48, 30));
        using var gear = Ink.Minus(body, Ink.Circle(48, 48, 12));
        Ink.Shape(k, gear, Paint.Hex("#B7C6DA"), 4.5f);
    });

    /// <summary>
    /// Box and cone overlap between x 26 and 32, so the union is one solid piece. The caller
    /// disposes of the result.
    /// </summary>
    private static SKPath Speaker()
    {
        var body = Ink.RoundRect(12, 36, 32, 60, 4);
        var cone = Ink.Poly(26, 38, 50, 18, 50, 78, 26, 58);
        return Ink.Union(body, cone);
    }

    public static SpriteArt Sound(string name, bool on) => Surface.Draw(name, 96, 96, k =>
    {
        using var speaker = Speaker();
        Ink.Shape(k, speaker, on ? Teal : Paint.Hex("#9AA7B8"), 4.5f);
        if (on)
        {
            using var wave = new SKPath();
            // A sweep of 100 from -50 is centred on 0 degrees, so the wave opens to the right,
            // away from the cone.
            wave.AddArc(new SKRect(40, 30, 72, 66), -50, 100);
            using var wave2 = new SKPath();
            wave2.AddArc(new SKRect(44, 18, 88, 78), -50, 100);
            // Ink.Thick turns the open curve into an area, which Ink.Shape can then fill and
            // outline like the other parts.
            using var w1 = Ink.Thick(wave, 7);
            using var w2 = Ink.Thick(wave2, 7);
            Ink.Shape(k, w1, Teal, 3.5f, false);
            Ink.Shape(k, w2, Teal, 3.5f, false);
        }
        else
            Cross(k, 72, 48, 12);
    });

    public static SpriteArt Music(string name, bool on) => Surface.Draw(name, 96, 96, k =>
    {
        var colour = on ? Purple : Paint.Hex("#9AA7B8");
        // Two stems and the slanted beam across their tops; each stem also runs into its note
        // head, so the whole note joins up under one outline.
        using var stems = Ink.Union(Ink.RoundRect(34, 18, 42, 70, 3), Ink.RoundRect(66, 12, 74, 62, 3), Ink.Poly(34, 18, 74, 10, 74, 24, 34, 32));
        using var heads = Ink.Union(Ink.Circle(28, 70, 12), Ink.Circle(60, 63, 12));
        using var note = Ink.Union(stems, heads);
        Ink.Shape(k, note, colour, 4.5f);
        if (!on)
            Cross(k, 76, 76, 11);
    });

    public static SpriteArt Vibration(string name, bool on) => Surface.Draw(name, 96, 96, k =>
    {
        var colour = on ? Green : Paint.Hex("#9AA7B8");
        using var phone = Ink.RoundRect(32, 14, 64, 82, 9);
        Ink.Shape(k, phone, colour, 4.5f);
        using (var screen = Paint.Fill(Paint.Alpha(SKColors.White, 0.55f)))
            k.DrawRoundRect(new SKRect(38, 22, 58, 66), 4, 4, screen);
        // The marks stand 30 to either side of the phone's middle at x 48, and each swings 6 left
        // and right of its own line.
        if (on)
            foreach (var x in new[] { 18f, 78f })
            {
                using var zig = new SKPath();
                zig.MoveTo(x, 30);
                zig.LineTo(x - 6, 40);
                zig.LineTo(x + 6, 50);
                zig.LineTo(x - 6, 60);
                zig.LineTo(x, 68);
                using var z = Ink.Thick(zig, 5);
                Ink.Shape(k, z, colour, 3f, false);
            }
        else
            Cross(k, 74, 74, 11);
    });

    /// <summary>A red "off" cross in a white disc.</summary>
    private static void Cross(SKCanvas k, float x, float y, float r)
    {
        // The disc is red and the cross on it white. The disc is 3 wider than r while the arms
        // reach only half of r: r = 12 gives a radius of 15 and arms of 6 each way.
        using var disc = Ink.Circle(x, y, r + 3);
        Ink.Shape(k, disc, Red, 3f, false);
        using var bar = new SKPath();
        bar.MoveTo(x - r * 0.5f, y - r * 0.5f);
        bar.LineTo(x + r * 0.5f, y + r * 0.5f);
        // A second MoveTo starts a separate stroke, so one path holds both bars without a line
        // joining them.
        bar.MoveTo(x + r * 0.5f, y - r * 0.5f);
        bar.LineTo(x - r * 0.5f, y + r * 0.5f);
        using var white = Paint.Stroke(SKColors.White, 3.5f);
        k.DrawPath(bar, white);
    }

    public static SpriteArt Video(string name) => Surface.Draw(name, 96, 96, k =>
    {
        // The lens starts at x 60, inside the body that ends at 64, so the two fuse without a gap.
        using var body = Ink.Union(Ink.RoundRect(10, 26, 64, 72, 10), Ink.Poly(60, 42, 86, 28, 86, 70, 60, 56));
        Ink.Shape(k, body, Paint.Hex("#FF7A45"), 4.5f);
        using var play = Ink.Poly(30, 38, 46, 49, 30, 60);
        using var white = Paint.Fill(SKColors.White);
        k.DrawPath(play, white);
    });

    public static SpriteArt Home(string name) => Surface.Draw(name, 96, 96, k =>
    {
        // The chimney's foot, at y 40, lies below the roof slope across its whole width, so the
        // union leaves no gap under it.
        using var house = Ink.Union(Ink.Poly(48, 12, 86, 46, 76, 46, 76, 82, 20, 82, 20, 46, 10, 46), Ink.RoundRect(62, 16, 72, 40, 2));
        // The door reaches y 83, one past the wall's foot at 82, so the cut opens fully at the
        // bottom and leaves no sliver of wall.
        using var cut = Ink.Minus(house, Ink.RoundRect(40, 56, 56, 83, 3));
        Ink.Shape(k, cut, Blue, 4.5f);
    });

    public static SpriteArt Restart(string name) => Surface.Draw(name, 96, 96, k =>
    {
        using var arc = new SKPath();
        // A sweep of 290 from -60 ends at 230, leaving a gap of 70 degrees at the upper left of
        // the circle.
        arc.AddArc(new SKRect(20, 20, 76, 76), -60, 290);
        using var ring = Ink.Thick(arc, 12, SKStrokeCap.Butt);
        // The point on the arc at its starting angle, -60 degrees: about (62, 23.8). The radius 28
        // is half the arc's 56 wide rectangle, so change both together or the arrowhead leaves the
        // ring.
        var end = new SKPoint(48 + 28 * MathF.Cos(-60 * MathF.PI / 180), 48 + 28 * MathF.Sin(-60 * MathF.PI / 180));
        using var head = Ink.Poly(end.X - 14, end.Y - 10, end.X + 14, end.Y - 4, end.X + 2, end.Y + 18);
        using var shape = Ink.Union(ring, head);
        Ink.Shape(k, shape, Green, 4.5f);
    });

    public static SpriteArt Close(string name, int size = 96) => Surface.Draw(name, size, size, k =>
    {
        // The scale applies to everything drawn after it, so coordinates stay on the 96 unit grid;
        // at size 48 the white bars come out 4.5 px wide.
        k.Scale(size / 96f);
        using var disc = Ink.Circle(48, 48, 38);
        Ink.Shape(k, disc, Red, 4.5f);
        using var x = new SKPath();
        x.MoveTo(34, 34);
        x.LineTo(62, 62);
        x.MoveTo(62, 34);
        x.LineTo(34, 62);
        using var bar = Paint.Stroke(SKColors.White, 9);
        k.DrawPath(x, bar);
    });

    public static SpriteArt Gift(string name) => Surface.Draw(name, 96, 96, k =>
    {
        using var box = Ink.RoundRect(16, 42, 80, 84, 6);
        Ink.Shape(k, box, Red, 4.5f);
        using var lid = Ink.RoundRect(10, 30, 86, 46, 6);
        Ink.Shape(k, lid, Paint.Lighter(Red, 0.1f), 4.5f);
        // Runs from the lid's top at y 30 to the box's foot at 84, so it must follow both; the bow
        // then covers its upper end.
        using (var ribbon = Paint.Fill(Gold))
        {
            k.DrawRect(42, 30, 12, 54, ribbon);
        }
        using var bow = Ink.Union(Ink.Poly(48, 30, 26, 14, 24, 30), Ink.Poly(48, 30, 70, 14, 72, 30));
        Ink.Shape(k, bow, Gold, 3.5f);
    });

    public static SpriteArt Trophy(string name) => Surface.Draw(name, 96, 96, k =>
    {
        using var handles = new SKPath();
        // From 90 degrees the sweep passes through the left side, and from -90 through the right,
        // so the two handles curve outwards.
        handles.AddArc(new SKRect(12, 20, 40, 52), 90, 180);
        handles.AddArc(new SKRect(56, 20, 84, 52), -90, 180);
        using var h = Ink.Thick(handles, 6);
        // Cup, stem and foot overlap by 2 units (y 56 to 58 and 70 to 72), so they merge into one
        // silhouette.
        using var cup = Ink.Union(Ink.Poly(24, 16, 72, 16, 66, 48, 56, 58, 40, 58, 30, 48), Ink.RoundRect(42, 56, 54, 72, 2), Ink.RoundRect(28, 70, 68, 84, 4), h);
        Ink.Shape(k, cup, Gold, 4.5f);
        using var star = StarPath(48, 34, 10, 4.5f);
        using var white = Paint.Fill(Paint.Alpha(SKColors.White, 0.85f));
        k.DrawPath(star, white);
    });

    public static SpriteArt Flag(string name) => Surface.Draw(name, 96, 96, k =>
    {
        using var pole = Ink.RoundRect(18, 10, 26, 88, 3);
        using var cloth = new SKPath();
        cloth.MoveTo(24, 14);
        // The lower edge repeats this curve 38 units down and in reverse, which keeps the waving
        // cloth the same height along its length.
        cloth.CubicTo(44, 6, 58, 24, 82, 14);
        cloth.LineTo(82, 52);
        cloth.CubicTo(58, 62, 44, 44, 24, 52);
        cloth.Close();
        Ink.Shape(k, cloth, Green, 4.5f);
        // The pole comes after the cloth to cover its left edge: the cloth begins at x 24, inside
        // the pole's 18 to 26.
        Ink.Shape(k, pole, Paint.Hex("#C9D3E0"), 4f);
    });

    public static SpriteArt Palette(string name) => Surface.Draw(name, 96, 96, k =>
    {
        using var blob = new SKPath();
        blob.AddOval(new SKRect(10, 16, 86, 80));
        // The thumb hole is cut out of the shape, not painted over it, so what lies behind the
        // icon shows through.
        using var shape = Ink.Minus(blob, Ink.Circle(62, 62, 9));
        Ink.Shape(k, shape, Paint.Hex("#F6D7A7"), 4.5f);
        var spots = new[] { (30f, 38f, Red), (46f, 28f, Gold), (64f, 32f, Blue), (28f, 58f, Green) };
        foreach (var (x, y, c) in spots)
        {
            using var spot = Ink.Circle(x, y, 7);
            Ink.Shape(k, spot, c, 2.5f, false);
        }
    });

    public static SpriteArt Plus(string name, int size, SKColor colour) => Surface.Draw(name, size, size, k =>
    {
        k.Scale(size / 96f);
        using var disc = Ink.Circle(48, 48, 38);
        Ink.Shape(k, disc, colour, 4.5f);
        // Two bars of 12 by 44 cross at the disc's centre and are merged into one path before
        // filling.
        using var plus = Ink.Union(Ink.RoundRect(42, 26, 54, 70, 4), Ink.RoundRect(26, 42, 70, 54, 4));
        using var white = Paint.Fill(SKColors.White);
        k.DrawPath(plus, white);
    });

    public static SpriteArt Check(string name, int size, SKColor colour) => Surface.Draw(name, size, size, k =>
    {
        k.Scale(size / 96f);
        using var disc = Ink.Circle(48, 48, 38);
        Ink.Shape(k, disc, colour, 4.5f);
        // One continuous stroke, so the corner at (43, 62) is a proper join instead of two loose
        // ends.
        using var tick = new SKPath();
        tick.MoveTo(30, 50);
        tick.LineTo(43, 62);
        tick.LineTo(67, 36);
        using var white = Paint.Stroke(SKColors.White, 10);
        k.DrawPath(tick, white);
    });

    public static SpriteArt Lock(string name, int w, int h) => Surface.Draw(name, w, h, k =>
    {
        // The lock is laid out on 80 x 96, with width and height scaled separately. 40 x 48 halves
        // both; a size with other proportions stretches the drawing and its outlines.
        k.Scale(w / 80f, h / 96f);
        using var shackle = new SKPath();
        // The upper half of the oval ends at y 31, its middle, where the two straight legs take
        // over at the same x values, 20 and 60.
        shackle.AddArc(new SKRect(20, 10, 60, 52), 180, 180);
        shackle.MoveTo(20, 31);
        shackle.LineTo(20, 46);
        shackle.MoveTo(60, 31);
        shackle.LineTo(60, 46);
        using var s = Ink.Thick(shackle, 9, SKStrokeCap.Butt);
        Ink.Shape(k, s, Paint.Hex("#C9D3E0"), 4f);
        // Drawn after the shackle, whose legs reach y 46, so the body's top at 42 hides their flat
        // ends.
        using var body = Ink.RoundRect(10, 42, 70, 88, 10);
        Ink.Shape(k, body, Gold, 4.5f);
        using var hole = Ink.Union(Ink.Circle(40, 60, 6), Ink.RoundRect(37, 60, 43, 74, 2));
        using var dark = Paint.Fill(Paint.Darker(Gold, 0.55f));
        k.DrawPath(hole, dark);
    });

    /// <summary>A round count badge (the number is a text drawn over it).</summary>
    public static SpriteArt Badge(string name, SKColor colour) => Surface.Draw(name, 48, 48, k =>
    {
        // Radius 19 in a 48 px square leaves 5 px all round as room for the outline.
        using var disc = Ink.Circle(24, 24, 19);
        Ink.Shape(k, disc, colour, 3.5f);
    });

    /// <summary>The "watch a video" badge: a small orange pill with a play mark.</summary>
    public static SpriteArt VideoBadge(string name) => Surface.Draw(name, 64, 48, k =>
    {
        // The corner radius, 18, is half the pill's height of 36, which makes both ends full half
        // circles.
        using var pill = Ink.RoundRect(5, 6, 59, 42, 18);
        Ink.Shape(k, pill, Paint.Hex("#FF7A45"), 3.5f);
        using var play = Ink.Poly(26, 15, 42, 24, 26, 33);
        using var white = Paint.Fill(SKColors.White);
        k.DrawPath(play, white);
    });
}
