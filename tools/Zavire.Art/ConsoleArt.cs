using SkiaSharp;

namespace Zavire.Art;

/// <summary>
/// The debug console's log viewer: seventeen pictures (twelve tool icons drawn light on the console's near-black, and
/// the sliced backgrounds of its buttons and rows) and the scroller's track and thumb. Icons come from a 96-unit design.
/// </summary>
public static class ConsoleArt
{
    public const int IconSize = 48;

    private static readonly SKColor s_light = Paint.Hex("#E4E8F0");
    private static readonly SKColor s_steel = Paint.Hex("#9AA6BA");
    private static readonly SKColor s_blue = Paint.Hex("#5B9BFF");
    private static readonly SKColor s_edge = Paint.Hex("#0B0D12");

    public static List<SpriteArt> Atlas() =>
    [
        Icon("clear", Clear),
        Icon("collapse", Collapse),
        Icon("clearOnNewScene", ClearOnNewScene),
        Icon("showTime", Clock),
        Icon("showScene", Scene),
        Icon("showMemory", Chip),
        Icon("showFps", Gauge),
        Icon("saveLogs", Save),
        Icon("copy", Copy),
        Icon("log", Info),
        Icon("warning", Warning),
        Icon("error", Error),
        Panel("bar", Paint.Hex("#2A2F3A"), Paint.Hex("#3A4150")),
        Panel("button_active", Paint.Hex("#2D5C9E"), Paint.Hex("#4C86D6")),
        Row("even_log", Paint.Hex("#14171D")),
        Row("odd_log", Paint.Hex("#1B1F27")),
        Selected(),
        Panel("scroller_track", Paint.Hex("#0E1015"), Paint.Hex("#1C2029"), radius: 5),
        Panel("scroller_thumb", Paint.Hex("#566075"), Paint.Hex("#7A869C"), radius: 5),
    ];

    private static SpriteArt Icon(string name, Action<SKCanvas> design) => Surface.Draw(name, IconSize, IconSize, k =>
    {
        // A margin all round, so that on a button the plate's rim shows around the icon.
        k.Scale(IconSize / 96f);
        k.Translate(48, 48);
        k.Scale(0.82f);
        k.Translate(-48, -48);
        design(k);
    });

    private static void Shape(SKCanvas k, SKPath shape, SKColor color) => Ink.Shape(k, shape, color, outline: 3.5f, shine: true);

    private static void Strokes(SKCanvas k, SKColor color, float width, params (float X0, float Y0, float X1, float Y1)[] lines)
    {
        using var pen = Paint.Stroke(color, width);
        pen.StrokeCap = SKStrokeCap.Round;
        foreach (var (x0, y0, x1, y1) in lines)
            k.DrawLine(x0, y0, x1, y1, pen);
    }

    // A bin with a lid and grooves.
    private static void Clear(SKCanvas k)
    {
        using var body = Ink.Poly(24, 30, 72, 30, 66, 86, 30, 86);
        using var lid = Ink.Union(Ink.RoundRect(16, 18, 80, 28, 4), Ink.RoundRect(38, 10, 58, 20, 4));
        Shape(k, body, s_steel);
        Shape(k, lid, s_light);
        Strokes(k, Paint.Darker(s_steel, 0.45f), 4, (38, 40, 39, 76), (48, 40, 48, 76), (58, 40, 57, 76));
    }

    // Three rows folding into one: two faded cards behind a bright one.
    private static void Collapse(SKCanvas k)
    {
        using var back = Ink.RoundRect(26, 12, 86, 36, 6);
        using var middle = Ink.RoundRect(18, 30, 78, 54, 6);
        using var front = Ink.RoundRect(10, 50, 70, 84, 7);
        Shape(k, back, Paint.Darker(s_steel, 0.3f));
        Shape(k, middle, s_steel);
        Shape(k, front, s_blue);
        Strokes(k, Paint.Alpha(SKColors.White, 0.85f), 5, (20, 62, 58, 62), (20, 73, 46, 73));
    }

    // A scene picture with a round "clear" badge.
    private static void ClearOnNewScene(SKCanvas k)
    {
        Picture(k, 8, 14, 70, 66);
        using var badge = Ink.Circle(68, 68, 20);
        Shape(k, badge, Paint.Hex("#E0565B"));
        Strokes(k, SKColors.White, 6, (60, 60, 76, 76), (76, 60, 60, 76));
    }

    private static void Clock(SKCanvas k)
    {
        using var face = Ink.Circle(48, 50, 36);
        Shape(k, face, s_light);
        using var rim = Paint.Stroke(s_blue, 5);
        k.DrawCircle(48, 50, 31, rim);
        Strokes(k, Paint.Hex("#2B3140"), 6, (48, 50, 48, 28), (48, 50, 64, 58));
        using var hub = Paint.Fill(Paint.Hex("#E0565B"));
        k.DrawCircle(48, 50, 5, hub);
    }

    private static void Scene(SKCanvas k) => Picture(k, 8, 16, 88, 80);

    // A framed landscape: sky, sun and two hills.
    private static void Picture(SKCanvas k, float l, float t, float r, float b)
    {
        using var frame = Ink.RoundRect(l, t, r, b, 8);
        Shape(k, frame, Paint.Hex("#7CC4FF"));
        var (w, h) = (r - l, b - t);
        k.Save();
        using var inside = Ink.RoundRect(l + 2, t + 2, r - 2, b - 2, 6);
        k.ClipPath(inside, antialias: true);
        using var sun = Paint.Fill(Paint.Hex("#FFD84D"));
        k.DrawCircle(l + w * 0.72f, t + h * 0.3f, h * 0.14f, sun);
        using var far = Ink.Poly(l, b, l + w * 0.35f, t + h * 0.42f, l + w * 0.7f, b);
        using var farFill = Paint.Fill(Paint.Hex("#3F9E5A"));
        k.DrawPath(far, farFill);
        using var near = Ink.Poly(l + w * 0.35f, b, l + w * 0.68f, t + h * 0.55f, r + 4, b);
        using var nearFill = Paint.Fill(Paint.Hex("#2F7A45"));
        k.DrawPath(near, nearFill);
        k.Restore();
    }

    // A chip with pins on both sides.
    private static void Chip(SKCanvas k)
    {
        for (var i = 0; i < 4; i++)
        {
            var y = 26 + i * 14;
            using var left = Ink.RoundRect(8, y, 24, y + 7, 2);
            using var right = Ink.RoundRect(72, y, 88, y + 7, 2);
            Shape(k, left, s_steel);
            Shape(k, right, s_steel);
        }
        using var body = Ink.RoundRect(20, 16, 76, 82, 8);
        Shape(k, body, Paint.Hex("#3FBF7F"));
        using var core = Ink.RoundRect(36, 34, 60, 64, 4);
        Shape(k, core, Paint.Hex("#1F6E48"));
    }

    // A speed gauge: an arc in three colours and a needle.
    private static void Gauge(SKCanvas k)
    {
        using var dial = new SKPath();
        dial.AddArc(new SKRect(10, 18, 86, 94), 180, 180);
        dial.Close();
        Shape(k, dial, Paint.Hex("#2B3140"));
        foreach (var (start, colour) in new[] { (185f, "#E0565B"), (245f, "#FFD84D"), (305f, "#5FD35A") })
        {
            using var band = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 9, Color = Paint.Hex(colour) };
            k.DrawArc(new SKRect(20, 28, 76, 84), start, 50, false, band);
        }
        Strokes(k, s_light, 6, (48, 56, 66, 34));
        using var hub = Paint.Fill(s_light);
        k.DrawCircle(48, 56, 6, hub);
    }

    // A down arrow into a tray.
    private static void Save(SKCanvas k)
    {
        using var tray = Ink.Union(Ink.RoundRect(10, 62, 86, 86, 6));
        Shape(k, tray, s_steel);
        using var arrow = Ink.Union(Ink.RoundRect(38, 8, 58, 44, 4), Ink.Poly(22, 40, 74, 40, 48, 68));
        Shape(k, arrow, s_blue);
        using var slot = Paint.Fill(Paint.Darker(s_steel, 0.5f));
        k.DrawRoundRect(new SKRect(60, 72, 76, 77), 2, 2, slot);
    }

    // Two pages, the front one with lines.
    private static void Copy(SKCanvas k)
    {
        using var back = Ink.RoundRect(30, 8, 82, 66, 7);
        Shape(k, back, s_steel);
        using var front = Ink.RoundRect(14, 28, 66, 88, 7);
        Shape(k, front, s_light);
        Strokes(k, Paint.Hex("#8C96A8"), 4.5f, (24, 44, 56, 44), (24, 56, 56, 56), (24, 68, 46, 68));
    }

    // An "i" in a round grey-white badge.
    private static void Info(SKCanvas k)
    {
        using var disc = Ink.Circle(48, 48, 38);
        Shape(k, disc, s_light);
        using var ink = Paint.Fill(Paint.Hex("#3A4356"));
        k.DrawCircle(48, 28, 6.5f, ink);
        k.DrawRoundRect(new SKRect(42, 40, 54, 74), 4, 4, ink);
    }

    private static void Warning(SKCanvas k)
    {
        using var sign = RoundedTriangle();
        Shape(k, sign, Paint.Hex("#FFC83D"));
        using var ink = Paint.Fill(Paint.Hex("#3B2A00"));
        k.DrawRoundRect(new SKRect(43, 34, 53, 64), 4, 4, ink);
        k.DrawCircle(48, 74, 5.5f, ink);
    }

    private static void Error(SKCanvas k)
    {
        using var disc = Ink.Circle(48, 48, 38);
        Shape(k, disc, Paint.Hex("#E5484D"));
        Strokes(k, SKColors.White, 10, (34, 34, 62, 62), (62, 34, 34, 62));
    }

    private static SKPath RoundedTriangle()
    {
        using var raw = Ink.Poly(48, 12, 88, 84, 8, 84);
        using var rounded = Ink.Thick(raw, 10, SKStrokeCap.Round);
        return Ink.Union(rounded, raw);
    }

    /// <summary>A button or scroller background: a rounded plate with a lighter rim and a faint top highlight, nine-sliced.</summary>
    private static SpriteArt Panel(string name, SKColor fill, SKColor rim, float radius = 6) => Surface.Sliced(name, 24, 24, 8, k =>
    {
        using var plate = Paint.Vertical(1, 23, Paint.Lighter(fill, 0.08f), fill, Paint.Darker(fill, 0.12f));
        k.DrawRoundRect(new SKRect(1, 1, 23, 23), radius, radius, plate);
        using var edge = Paint.Stroke(rim, 1.5f);
        k.DrawRoundRect(new SKRect(1.5f, 1.5f, 22.5f, 22.5f), radius - 0.5f, radius - 0.5f, edge);
        using var shade = Paint.Stroke(Paint.Alpha(s_edge, 0.5f), 1);
        k.DrawLine(radius, 23.5f, 24 - radius, 23.5f, shade);
    });

    /// <summary>A list row: flat fill with a faint separator along its foot.</summary>
    private static SpriteArt Row(string name, SKColor fill) => Surface.Draw(name, 12, 12, k =>
    {
        using var paint = Paint.Fill(fill);
        k.DrawRect(0, 0, 12, 12, paint);
        using var line = Paint.Fill(Paint.Lighter(fill, 0.06f));
        k.DrawRect(0, 11, 12, 1, line);
    }, new[] { 2, 2, 2, 2 });

    /// <summary>The selected row: blue between a bright top and bottom line. The row's columns draw it too, so it has no
    /// mark at its sides that would repeat along the row.</summary>
    private static SpriteArt Selected() => Surface.Draw("selected", 12, 12, k =>
    {
        using var paint = Paint.Fill(Paint.Hex("#234A80"));
        k.DrawRect(0, 0, 12, 12, paint);
        using var line = Paint.Fill(Paint.Hex("#5C95E8"));
        k.DrawRect(0, 0, 12, 1, line);
        k.DrawRect(0, 11, 12, 1, line);
    }, new[] { 2, 2, 2, 2 });
}
