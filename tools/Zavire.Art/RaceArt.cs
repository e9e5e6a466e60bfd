using SkiaSharp;

namespace Zavire.Art;

/// <summary>
/// The "RacePopUI" atlas: rank badges, the plain head frames of the race cards, the progress rows' bars, finish lines,
/// marker and reward tag, the cards, the home track and the art of the start, progress, won and lost windows.
/// </summary>
public static class RaceArt
{
    /// <summary>Places that get a badge of their own (rankFlag_01 ...).</summary>
    public const int RankFlags = 30;

    private static readonly SKColor Orange = Paint.Hex("#FF881F"), Blue = Paint.Hex("#3389C4");

    public static List<SpriteArt> Atlas(Faces faces)
    {
        var list = new List<SpriteArt>();
        for (var r = 1; r <= RankFlags; r++)
            list.Add(Extras.RankFlag($"rankFlag_{SkinArt.NN(r)}", r, faces.Bold));
        list.Add(Extras.PlainFrame("spx_gkll_txkbig", 140));
        list.Add(Extras.PlainFrame("spx_gkll_txksmall", 88));
        list.Add(FinishLine("qpx_jspm_zdh", Orange));
        list.Add(FinishLine("qpx_logo_zd", Blue));
        list.Add(Fill("qpx_jspm_jdth", Paint.Hex("#FF9A2E")));
        list.Add(Fill("qpx_jspm_jdt", Paint.Hex("#3FA9F5")));
        list.Add(Row("race_row"));
        list.Add(Track("race_bar_track"));
        list.Add(Marker("race_marker"));
        list.Add(RewardTag("race_reward_tag"));
        list.Add(Card("race_card", Paint.Hex("#EAF8FF"), Paint.Hex("#7FC8EE")));
        list.Add(Card("race_card_player", Paint.Hex("#FFF6C8"), Paint.Hex("#FFB347")));
        list.Add(NameTag("race_name_tag"));
        list.Add(Road("race_home_track"));
        list.Add(EndFlag("race_end_flag"));
        list.Add(CrossedFlags("race_flags"));
        list.Add(Trophy("race_trophy"));
        list.Add(Medal("race_medal_lost"));
        list.Add(Rays("race_rays"));
        return list;
    }

    /// <summary>The finish line at a bar's end: a chequered post in the row's colour, 24 x 72.</summary>
    public static SpriteArt FinishLine(string name, SKColor c) => Surface.Draw(name, 24, 72, k =>
    {
        using var post = Ink.RoundRect(5, 4, 19, 68, 5);
        Ink.Shape(k, post, SKColors.White, 2.5f, false);
        k.Save();
        k.ClipPath(post, antialias: true);
        using (var dark = Paint.Fill(Paint.Darker(c, 0.15f)))
            for (var row = 0; row < 9; row++)
                k.DrawRect(row % 2 == 0 ? 5 : 12, 4 + row * 7.2f, 7, 7.2f, dark);
        k.Restore();
    });

    /// <summary>A progress bar's fill at the rows' bar size, 364 x 40: a filled image cuts it, so it is not sliced.</summary>
    public static SpriteArt Fill(string name, SKColor c) => Surface.Draw(name, 364, 40, k =>
    {
        var r = new SKRect(2, 2, 362, 38);
        using (var fill = Paint.Vertical(r.Top, r.Bottom, Paint.Lighter(c, 0.4f), c, Paint.Darker(c, 0.2f)))
            k.DrawRoundRect(r, 18, 18, fill);
        using (var edge = Paint.Stroke(Paint.Alpha(Paint.Darker(c, 0.45f), 0.8f), 2f))
            k.DrawRoundRect(r, 18, 18, edge);
        using var shine = Paint.Fill(Paint.Alpha(SKColors.White, 0.5f));
        k.DrawRoundRect(new SKRect(14, 7, 350, 14), 3.5f, 3.5f, shine);
    });

    /// <summary>A progress row's background, near white so the row colour tints it, 160 x 120, slices 48.</summary>
    public static SpriteArt Row(string name) => Surface.Sliced(name, 160, 120, 48, k =>
    {
        using (var shadow = Paint.Soft(Paint.Alpha(SKColors.Black, 0.22f), 3))
            k.DrawRoundRect(new SKRect(6, 10, 154, 116), 34, 34, shadow);
        using (var depth = Paint.Fill(Paint.Hex("#B9C3CC")))
            k.DrawRoundRect(new SKRect(4, 10, 156, 114), 34, 34, depth);
        using (var face = Paint.Vertical(4, 106, SKColors.White, Paint.Hex("#F1F4F6")))
            k.DrawRoundRect(new SKRect(4, 4, 156, 106), 34, 34, face);
        using var edge = Paint.Stroke(Paint.Alpha(SKColors.White, 0.9f), 2.5f);
        k.DrawRoundRect(new SKRect(7, 7, 153, 103), 31, 31, edge);
    });

    /// <summary>A progress bar's track, near white for the row colour, with an inner shadow, 120 x 44, slices 22.</summary>
    public static SpriteArt Track(string name) => Surface.Sliced(name, 120, 44, 22, k =>
    {
        var r = new SKRect(3, 3, 117, 41);
        using (var f = Paint.Fill(Paint.Hex("#F4F6F8")))
            k.DrawRoundRect(r, 19, 19, f);
        using var inner = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = Paint.Alpha(SKColors.Black, 0.35f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Inner, 3) };
        k.DrawRoundRect(r, 19, 19, inner);
    });

    /// <summary>The marker riding on a bar: a small chequered flag on a pole, 56 x 64.</summary>
    public static SpriteArt Marker(string name) => Surface.Draw(name, 56, 64, k =>
    {
        using var cloth = Pennant(14, 8, 50, 34, 6);
        Chequered(k, cloth, 6);
        using var pole = Ink.RoundRect(9, 4, 15, 60, 3);
        Ink.Shape(k, pole, Paint.Hex("#C9D3E0"), 2.5f);
    });

    /// <summary>The reward tag beside a bar: a gold-edged pill pointing left at the finish, 150 x 64.</summary>
    public static SpriteArt RewardTag(string name) => Surface.Draw(name, 150, 64, k =>
    {
        using var tag = Ink.Union(Ink.RoundRect(14, 6, 146, 58, 24), Ink.Poly(16, 22, 3, 32, 16, 42));
        using (var shadow = Paint.Soft(Paint.Alpha(SKColors.Black, 0.25f), 2.5f))
        {
            k.Save();
            k.Translate(0, 3);
            k.DrawPath(tag, shadow);
            k.Restore();
        }
        Ink.Shape(k, tag, Paint.Hex("#FFF3C4"), 2.5f);
        using var rim = Paint.Stroke(Icons.Gold, 3f);
        k.DrawRoundRect(new SKRect(18, 10, 142, 54), 20, 20, rim);
    });

    /// <summary>A race card behind a head and its name, 200 x 260, slices 64.</summary>
    public static SpriteArt Card(string name, SKColor face, SKColor border) => Surface.Sliced(name, 200, 260, 64, k =>
    {
        using (var shadow = Paint.Soft(Paint.Alpha(SKColors.Black, 0.3f), 5))
            k.DrawRoundRect(new SKRect(8, 14, 192, 254), 40, 40, shadow);
        using (var depth = Paint.Fill(Paint.Darker(border, 0.3f)))
            k.DrawRoundRect(new SKRect(6, 12, 194, 252), 40, 40, depth);
        using (var b = Paint.Vertical(6, 244, Paint.Lighter(border, 0.3f), border))
            k.DrawRoundRect(new SKRect(6, 6, 194, 244), 40, 40, b);
        using (var f = Paint.Vertical(16, 234, Paint.Lighter(face, 0.5f), face))
            k.DrawRoundRect(new SKRect(16, 16, 184, 234), 30, 30, f);
        using var edge = Paint.Stroke(Paint.Alpha(Paint.Darker(border, 0.4f), 0.6f), 2);
        k.DrawRoundRect(new SKRect(16, 16, 184, 234), 30, 30, edge);
    });

    /// <summary>The player's tag on a card: an orange pill with a point below, 120 x 60.</summary>
    public static SpriteArt NameTag(string name) => Surface.Draw(name, 120, 60, k =>
    {
        using var tag = Ink.Union(Ink.RoundRect(6, 4, 114, 42, 18), Ink.Poly(48, 40, 72, 40, 60, 56));
        Ink.Shape(k, tag, Orange, 3f);
    });

    /// <summary>The home screen's race track: a road with a dashed middle line, 240 x 56, slices 28 by the ends.</summary>
    public static SpriteArt Road(string name) => Surface.Draw(name, 240, 56, k =>
    {
        using (var road = Paint.Vertical(4, 52, Paint.Hex("#5B6B8C"), Paint.Hex("#3E4C69")))
            k.DrawRoundRect(new SKRect(4, 4, 236, 52), 24, 24, road);
        using (var edge = Paint.Stroke(Paint.Alpha(SKColors.White, 0.85f), 3))
            k.DrawRoundRect(new SKRect(5.5f, 5.5f, 234.5f, 50.5f), 22.5f, 22.5f, edge);
        using var dash = Paint.Fill(Paint.Alpha(Paint.Hex("#FFE58A"), 0.9f));
        for (var x = 32f; x < 208; x += 32)
            k.DrawRoundRect(new SKRect(x, 25, x + 18, 31), 3, 3, dash);
    }, new[] { 28, 24, 28, 24 });

    /// <summary>The finish flag at the end of the home track, 96 x 112.</summary>
    public static SpriteArt EndFlag(string name) => Surface.Draw(name, 96, 112, k =>
    {
        using var cloth = Pennant(26, 12, 88, 58, 10);
        Chequered(k, cloth, 11);
        using var pole = Ink.RoundRect(18, 6, 27, 104, 4);
        Ink.Shape(k, pole, Paint.Hex("#C9D3E0"), 3.5f);
        using var knob = Ink.Circle(22.5f, 8, 6);
        Ink.Shape(k, knob, Icons.Gold, 3f);
    });

    /// <summary>Two chequered flags crossed, the emblem of the race windows' headers, 300 x 170.</summary>
    public static SpriteArt CrossedFlags(string name) => Surface.Draw(name, 300, 170, k =>
    {
        foreach (var side in new[] { -1, 1 })
        {
            k.Save();
            k.Translate(150, 150);
            k.RotateDegrees(side * 22);
            k.Scale(-side, 1);
            using var pole = Ink.RoundRect(-5, -140, 5, 6, 4);
            using var cloth = new SKPath();
            cloth.MoveTo(0, -138);
            cloth.CubicTo(-22, -148, -44, -124, -78, -136);
            cloth.LineTo(-78, -82);
            cloth.CubicTo(-44, -70, -22, -94, 0, -84);
            cloth.Close();
            Chequered(k, cloth, 13.5f);
            Ink.Shape(k, pole, Paint.Hex("#C9D3E0"), 3.5f);
            k.Restore();
        }
        using var knob = Ink.Circle(150, 150, 12);
        Ink.Shape(k, knob, Icons.Gold, 3.5f);
    });

    /// <summary>The won window's trophy with a plate for the place, 320 x 340.</summary>
    public static SpriteArt Trophy(string name) => Surface.Draw(name, 320, 340, k =>
    {
        using (var glow = Paint.Soft(Paint.Alpha(Paint.Hex("#FFF1A8"), 0.7f), 18))
            k.DrawCircle(160, 140, 110, glow);
        using var handles = new SKPath();
        handles.AddArc(new SKRect(30, 56, 120, 156), 90, 180);
        handles.AddArc(new SKRect(200, 56, 290, 156), -90, 180);
        using var h = Ink.Thick(handles, 18);
        using var cup = Ink.Union(Ink.Poly(74, 40, 246, 40, 230, 150, 196, 188, 124, 188, 90, 150), Ink.RoundRect(140, 182, 180, 236, 6), h);
        Ink.Shape(k, cup, Icons.Gold, 7f);
        using (var rim = Paint.Fill(Paint.Lighter(Icons.Gold, 0.45f)))
            k.DrawRoundRect(new SKRect(80, 40, 240, 56), 8, 8, rim);
        using var star = Icons.StarPath(160, 112, 34, 15);
        using (var white = Paint.Fill(Paint.Alpha(SKColors.White, 0.9f)))
            k.DrawPath(star, white);
        using var plate = Ink.RoundRect(86, 232, 234, 326, 20);
        Ink.Shape(k, plate, Paint.Hex("#8A4B2A"), 6f);
        using var inset = Paint.Fill(Paint.Darker(Paint.Hex("#8A4B2A"), 0.25f));
        k.DrawRoundRect(new SKRect(104, 248, 216, 310), 14, 14, inset);
    });

    /// <summary>The lost window's medal: a blue disc on a ribbon with room for the place, 260 x 300.</summary>
    public static SpriteArt Medal(string name) => Surface.Draw(name, 260, 300, k =>
    {
        using var ribbon = Ink.Union(Ink.Poly(70, 10, 120, 10, 150, 150, 100, 150), Ink.Poly(190, 10, 140, 10, 110, 150, 160, 150));
        Ink.Shape(k, ribbon, Paint.Hex("#5A8CFF"), 5f);
        using var disc = Ink.Circle(130, 190, 96);
        Ink.Shape(k, disc, Paint.Hex("#9FB6D8"), 7f);
        using (var ring = Paint.Stroke(Paint.Alpha(SKColors.White, 0.7f), 6))
            k.DrawCircle(130, 190, 76, ring);
        using var inner = Paint.Fill(Paint.Darker(Paint.Hex("#9FB6D8"), 0.18f));
        k.DrawCircle(130, 190, 70, inner);
    });

    /// <summary>Soft light rays behind a reward, 512 x 512.</summary>
    public static SpriteArt Rays(string name) => Surface.Draw(name, 512, 512, k =>
    {
        using (var glow = Paint.Radial(new SKPoint(256, 256), 250, new[] { Paint.Alpha(Paint.Hex("#FFF6C8"), 0.95f), Paint.Alpha(Paint.Hex("#FFE066"), 0.4f), Paint.Alpha(Paint.Hex("#FFE066"), 0f) }, new[] { 0f, 0.45f, 1f }))
        {
            using var rays = new SKPath();
            for (var i = 0; i < 16; i++)
            {
                var a0 = (i * 22.5f - 5.5f) * MathF.PI / 180f;
                var a1 = (i * 22.5f + 5.5f) * MathF.PI / 180f;
                rays.MoveTo(256, 256);
                rays.LineTo(256 + 256 * MathF.Cos(a0), 256 + 256 * MathF.Sin(a0));
                rays.LineTo(256 + 256 * MathF.Cos(a1), 256 + 256 * MathF.Sin(a1));
                rays.Close();
            }
            k.DrawPath(rays, glow);
        }
        using var core = Paint.Radial(new SKPoint(256, 256), 150, new[] { Paint.Alpha(SKColors.White, 0.8f), Paint.Alpha(SKColors.White, 0f) });
        k.DrawCircle(256, 256, 150, core);
    });

    // A flag's cloth from (left, top) to (right, bottom) whose edges wave by `wave` pixels.
    private static SKPath Pennant(float left, float top, float right, float bottom, float wave)
    {
        var w = right - left;
        var cloth = new SKPath();
        cloth.MoveTo(left, top);
        cloth.CubicTo(left + w * 0.33f, top - wave, left + w * 0.6f, top + wave, right, top);
        cloth.LineTo(right, bottom);
        cloth.CubicTo(left + w * 0.6f, bottom + wave, left + w * 0.33f, bottom - wave, left, bottom);
        cloth.Close();
        return cloth;
    }

    // A shape filled with black and white squares of side `cell`, outlined in the house ink.
    private static void Chequered(SKCanvas k, SKPath shape, float cell)
    {
        Ink.Shape(k, shape, SKColors.White, 3f, false);
        var b = shape.Bounds;
        k.Save();
        k.ClipPath(shape, antialias: true);
        using (var dark = Paint.Fill(Paint.Hex("#2B2F3A")))
            for (var y = 0; y * cell < b.Height + cell; y++)
                for (var x = 0; x * cell < b.Width + cell; x++)
                    if ((x + y) % 2 == 0)
                        k.DrawRect(b.Left + x * cell, b.Top + y * cell - 4, cell, cell, dark);
        using var shine = Paint.Vertical(b.Top, b.Bottom, Paint.Alpha(SKColors.White, 0.25f), Paint.Alpha(SKColors.White, 0f));
        k.DrawRect(b, shine);
        k.Restore();
    }
}
