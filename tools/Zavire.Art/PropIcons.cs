/*
 * Draws each icon by scaling the canvas by size / 120 and then using fixed design coordinates, so
 * outlines and line widths scale along with the shapes. Parts that should read as one object are
 * merged with Ink.Union before Ink.Shape paints them, which keeps the dark outline off their
 * joints. Separate parts are painted back to front, so the order of calls decides what covers
 * what.
 */
using SkiaSharp;

namespace Zavire.Art;

/// <summary>The four prop icons (undo, hint, bottom pour, add cup), drawn at any size from a 120-unit design.</summary>
public static class PropIcons
{
    public static SpriteArt Undo(string name, int size) => Surface.Draw(name, size, size, k =>
    {
        // Must come before any drawing: at size 60 the factor is 0.5, and the arrow tip at x 14
        // lands on pixel 7.
        k.Scale(size / 120f);
        using var arc = new SKPath();
        arc.MoveTo(40, 46);
        arc.LineTo(70, 46);
        // Both control points sit at x 104, which bends the line into a U-turn reaching about x
        // 95.5 before the stroke width is added.
        arc.CubicTo(104, 46, 104, 96, 70, 96);
        arc.LineTo(46, 96);
        using var body = Ink.Thick(arc, 16);
        // The tip shares y 46 with the upper arm, and the base at x 46 overlaps the arm's start at
        // 40, so the union leaves no gap.
        using var head = Ink.Poly(14, 46, 46, 20, 46, 72);
        using var shape = Ink.Union(body, head);
        Ink.Shape(k, shape, Paint.Hex("#FFB02E"), 5);
    });

    public static SpriteArt Hint(string name, int size) => Surface.Draw(name, size, size, k =>
    {
        k.Scale(size / 120f);
        // The gradient radius equals the circle radius, so the glow reaches zero alpha exactly at
        // the edge.
        using (var glow = Paint.Radial(new SKPoint(60, 48), 54, new[] { Paint.Alpha(Paint.Hex("#FFF3A0"), 0.8f), Paint.Alpha(Paint.Hex("#FFF3A0"), 0f) }))
            k.DrawCircle(60, 48, 54, glow);
        using var bulb = new SKPath();
        bulb.AddCircle(60, 46, 30);
        // Starts at y 66, inside the bulb that ends at 76, so the two merge into one silhouette.
        using var neck = Ink.Poly(44, 66, 76, 66, 72, 84, 48, 84);
        using var shape = Ink.Union(bulb, neck);
        Ink.Shape(k, shape, Paint.Hex("#FFE14D"), 5);
        using var screw = Ink.RoundRect(46, 84, 74, 102, 5);
        Ink.Shape(k, screw, Paint.Hex("#A9B6C8"), 4.5f);
        using var lines = Paint.Stroke(Paint.Darker(Paint.Hex("#A9B6C8"), 0.3f), 2.5f);
        k.DrawLine(48, 91, 72, 91, lines);
        // The filament is a line on top of the bulb's fill, so it has to follow the bulb's
        // Ink.Shape call.
        using var fil = Paint.Stroke(Paint.Hex("#FF9F1C"), 3.5f);
        using var f = new SKPath();
        f.MoveTo(52, 64);
        f.LineTo(56, 50);
        f.LineTo(64, 50);
        f.LineTo(68, 64);
        k.DrawPath(f, fil);
        using var shine = Paint.Fill(Paint.Alpha(SKColors.White, 0.85f));
        k.DrawOval(new SKRect(42, 28, 52, 44), shine);
    });

    /// <summary>Bottom pour: a tube of balls with an arrow leaving through its foot.</summary>
    public static SpriteArt BottomPour(string name, int size) => Surface.Draw(name, size, size, k =>
    {
        k.Scale(size / 120f);
        using var tube = Ink.Union(Ink.RoundRect(36, 14, 78, 88, 18), Ink.RoundRect(30, 8, 84, 20, 6));
        Ink.Shape(k, tube, Paint.Hex("#D9F4FF"), 5);
        // Centres 26 apart with radius 12 leave 2 units between the fills, which the outlines
        // cover. Tube, balls and arrow share the centre line x 57.
        foreach (var (y, colour) in new[] { (40f, "#FF5A5F"), (66f, "#5FD35A") })
        {
            using var ball = Ink.Circle(57, y, 12);
            Ink.Shape(k, ball, Paint.Hex(colour), 2.5f);
        }
        // Drawn after the balls so the highlight passes over their left edges, like glass in front
        // of them.
        using (var shine = Paint.Fill(Paint.Alpha(SKColors.White, 0.9f)))
            k.DrawRoundRect(new SKRect(42, 26, 47, 74), 2.5f, 2.5f, shine);
        // The shaft starts at y 80, above the tube's foot at 88, and is painted last so that it
        // appears to come out of it.
        using var arrow = Ink.Union(Ink.RoundRect(50, 80, 64, 100, 3), Ink.Poly(38, 96, 76, 96, 57, 116));
        Ink.Shape(k, arrow, Paint.Hex("#FFB02E"), 4.5f);
    });

    /// <summary>Add cup: a tube with a green plus badge.</summary>
    public static SpriteArt AddCup(string name, int size) => Surface.Draw(name, size, size, k =>
    {
        k.Scale(size / 120f);
        using var tube = Ink.Union(Ink.RoundRect(30, 16, 70, 104, 20), Ink.RoundRect(24, 10, 76, 22, 6));
        Ink.Shape(k, tube, Paint.Hex("#D9F4FF"), 5);
        using (var shine = Paint.Fill(Paint.Alpha(SKColors.White, 0.9f)))
            k.DrawRoundRect(new SKRect(37, 28, 43, 86), 3, 3, shine);
        using var badge = Ink.Circle(84, 80, 22);
        Ink.Shape(k, badge, Paint.Hex("#5FD35A"), 4.5f);
        // Both bars are centred on the badge at (84, 80), so moving the badge means moving them
        // too.
        using var plus = Ink.Union(Ink.RoundRect(79, 66, 89, 94, 3), Ink.RoundRect(70, 75, 98, 85, 3));
        using var white = Paint.Fill(SKColors.White);
        k.DrawPath(plus, white);
    });
}
