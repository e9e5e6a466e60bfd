/*
 * Composes one picture from finished sprites and writes it as a PNG. Write looks each sprite up by
 * atlas and name and paints from back to front inside a single Surface.Draw recipe, so the order
 * of the calls decides what covers what. Sliced handles the sprites that must stretch without
 * distorting their borders, and Label the texts. The sprites passed in are only read and stay with
 * the caller.
 */
using SkiaSharp;

namespace Zavire.Art;

/// <summary>
/// A review picture of a home screen at 540 x 960 made of the atlases' own sprites (nine-sliced where they are sliced)
/// and the committed bold face: logo, play button, round side buttons, top bar and a pop-up, to judge the kit together.
/// </summary>
public static class ScreenPreview
{
    /// <summary>
    /// The atlases need the keys PublickBK, PublickIcon and MainFunUI, and the textures need the
    /// background and logo names used below. A missing one throws while drawing, before anything is
    /// written to the path.
    /// </summary>
    public static void Write(string path, IReadOnlyDictionary<string, List<SpriteArt>> atlases, IReadOnlyList<SpriteArt> textures, Faces faces)
    {
        SpriteArt Find(string atlas, string name) => atlases[atlas].First(s => s.Name == name);
        SpriteArt Picture(string name) => textures.First(t => t.Name == name);
        var sheet = Surface.Draw("home", 540, 960, k =>
        {
            k.DrawBitmap(Picture("SkinImgs/bg_02.png").Bitmap, new SKRect(0, 0, 540, 960));
            Sliced(k, Find("PublickBK", "pill_dark"), new SKRect(330, 20, 520, 64), 0.5f);
            k.DrawBitmap(Find("PublickIcon", "icon_coin").Bitmap, new SKRect(326, 16, 378, 68));
            Label(k, faces.Bold, "1,250", 445, 52, 24);
            k.DrawBitmap(Find("PublickIcon", "icon_settings").Bitmap, new SKRect(20, 18, 68, 66));
            k.DrawBitmap(Picture("Logo/title_en.png").Bitmap, new SKRect(45, 110, 495, 290));
            Sliced(k, Find("PublickBK", "btn_green"), new SKRect(120, 560, 420, 640), 0.5f);
            Label(k, faces.Bold, "Level 12", 270, 612, 34);
            var sides = new[] { ("btn_round_orange", "icon_skins"), ("btn_round_blue", "icon_rank"), ("btn_round_green", "icon_gift") };
            for (var i = 0; i < sides.Length; i++)
            {
                // Gives x = 95, 230 and 365. The last button ends at 445, which leaves 95 on the
                // right as on the left; a fourth entry would break this centring.
                var x = 95 + i * 135;
                k.DrawBitmap(Find("PublickBK", sides[i].Item1).Bitmap, new SKRect(x, 700, x + 80, 784));
                k.DrawBitmap(Find("PublickIcon", sides[i].Item2).Bitmap, new SKRect(x + 16, 712, x + 64, 760));
            }
            var props = new[] { "qpx_yx_cehui", "qpx_yx_tishi", "qpx_yx_qiedi", "qpx_yx_jiaping" };
            for (var i = 0; i < props.Length; i++)
            {
                var x = 40 + i * 120;
                k.DrawBitmap(Find("PublickIcon", "qpx_ty_b1").Bitmap, new SKRect(x, 840, x + 80, 924));
                k.DrawBitmap(Find("MainFunUI", props[i]).Bitmap, new SKRect(x + 12, 850, x + 68, 906));
                // The badge sticks out 4 pixels past the button's top and right edges, so it has
                // to be drawn after the button. Its centre is x + 70, where the number is centred
                // too.
                k.DrawBitmap(Find("PublickIcon", "badge_red").Bitmap, new SKRect(x + 56, 836, x + 84, 864));
                Label(k, faces.Bold, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), x + 70, 857, 16);
            }
        });
        PngOut.Write(path, sheet.Bitmap);
    }

    /// <summary>Draws a sliced sprite into <paramref name="dest"/>, its borders at <paramref name="scale"/>.</summary>
    private static void Sliced(SKCanvas k, SpriteArt s, SKRect dest, float scale)
    {
        var b = s.Border;
        // Border holds left, bottom, right, top, while the rectangle wants left, top, right,
        // bottom. Borders 10, 20, 30, 40 on a 100 x 100 sprite give (10, 40, 70, 80).
        var center = new SKRectI(b[0], b[3], s.Width - b[2], s.Height - b[1]);
        using var image = SKImage.FromBitmap(s.Bitmap);
        k.Save();
        k.Translate(dest.Left, dest.Top);
        // Scaling the canvas shrinks the borders, and dividing the target size by the same scale
        // cancels it for the whole. The 190 x 44 pill at 0.5 is laid out as 380 x 88 and lands as
        // 190 x 44.
        k.Scale(scale);
        k.DrawImageNinePatch(image, center, new SKRect(0, 0, dest.Width / scale, dest.Height / scale), SKFilterMode.Linear);
        k.Restore();
    }

    /// <summary>White bold text with a dark outline, centred on x, baseline at y.</summary>
    private static void Label(SKCanvas k, SKTypeface face, string text, float x, float y, float size)
    {
        using var font = new SKFont(face, size) { Edging = SKFontEdging.Antialias };
        // Half of the stroke lies inside the glyphs and is covered by the fill drawn after it. At
        // size 24 the stroke is 3.84 wide and about 1.92 of it shows.
        using var outline = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = size * 0.16f, StrokeJoin = SKStrokeJoin.Round, Color = Ink.Outline };
        using var fill = Paint.Fill(SKColors.White);
        k.DrawText(text, x, y, SKTextAlign.Center, font, outline);
        k.DrawText(text, x, y, SKTextAlign.Center, font, fill);
    }
}
