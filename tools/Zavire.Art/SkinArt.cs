/*
 * Produces the numbered artwork of the ball, cup and background skins, plus avatars, frames and
 * flags. Loops run from 1 to the counts below, turn each number into a style, theme or finish, and
 * pass it to the drawing helpers under a name built with NN. The atlas methods return filled
 * lists, while SkinPictures and SkinIcons are iterators that draw each picture only when it is
 * asked for, so enumerating them twice draws everything twice.
 */
using SkiaSharp;

namespace Zavire.Art;

/// <summary>Sprite names of the skins follow the resource number written with at least two digits.</summary>
public static class SkinArt
{
    /// <summary>
    /// These counts are inclusive upper bounds of loops that start at 1. Raising one also needs a
    /// matching finish, style, theme or head for the new number.
    /// </summary>
    public const int BallSkins = 8;
    public const int CupSkins = 8;
    public const int BgSkins = 6;
    public const int Heads = 12;
    public const int HeadFrames = 8;

    /// <summary>
    /// 3 gives "03" and 12 gives "12"; a number above 99 keeps all its digits. ScreenArt names its
    /// confetti with this too.
    /// </summary>
    public static string NN(int r) => r.ToString("00", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>"BallSkin": ballRR_CC for every colour, ballRR (to tint), and the bottom-pour taps tapRR and tapRR_01 per cup skin.</summary>
    public static List<SpriteArt> BallSkinAtlas()
    {
        var list = new List<SpriteArt>();
        for (var r = 1; r <= BallSkins; r++)
        {
            // The cast is not checked: a number without a named finish would pass here without an
            // exception and reach Balls.Ball as it is.
            var finish = (Balls.Finish)r;
            for (var c = 1; c <= BallPalette.Count; c++)
                list.Add(Balls.Ball($"ball{NN(r)}_{NN(c)}", BallPalette.Of(c), finish));
            // Adds one more ball per skin after the coloured ones, in the neutral TintBase and
            // with no colour suffix in its name.
            list.Add(Balls.Ball($"ball{NN(r)}", Balls.TintBase, finish));
        }
        for (var r = 1; r <= CupSkins; r++)
        {
            list.Add(Cups.Tap($"tap{NN(r)}", CupStyle.Of(r)));
            list.Add(Cups.TapInside($"tap{NN(r)}_01", CupStyle.Of(r)));
        }
        return list;
    }

    /// <summary>The cup and background pictures under "SkinImgs/".</summary>
    public static IEnumerable<SpriteArt> SkinPictures()
    {
        for (var r = 1; r <= CupSkins; r++)
        {
            var s = CupStyle.Of(r);
            yield return Cups.Cup($"SkinImgs/cup_{NN(r)}.png", s, half: false);
            yield return Cups.Cup($"SkinImgs/cupHalf_{NN(r)}.png", s, half: true);
            // Light takes no style, so the cup skins' light pictures differ only in name; each
            // skin still gets its own file.
            yield return Cups.Light($"SkinImgs/cupLig_{NN(r)}.png");
            yield return Cups.FrameLine($"SkinImgs/cupFrameLine_{NN(r)}.png", s);
        }
        for (var r = 1; r <= BgSkins; r++)
        {
            var t = BgTheme.Of(r);
            yield return Backgrounds.Background($"SkinImgs/bg_{NN(r)}.png", t);
            yield return Backgrounds.Bottom($"SkinImgs/bgBottom_{NN(r)}.png", t);
            yield return Backgrounds.PopTop($"SkinImgs/popUITop_{NN(r)}.png", t);
            yield return Backgrounds.Platform($"SkinImgs/cupPlat_{NN(r)}.png", t);
        }
    }

    /// <summary>The skins-screen icons of every ball, cup and background skin, and the cell backgrounds.</summary>
    public static IEnumerable<SpriteArt> SkinIcons()
    {
        for (var r = 1; r <= BallSkins; r++)
        {
            var finish = (Balls.Finish)r;
            yield return Surface.Draw($"SkinImgs/iconBall_{NN(r)}.png", 200, 160, k =>
            {
                // The third ball is drawn last and lies over the other two: it spans y = 4 to 96,
                // while they start at 62.
                foreach (var (c, x, y) in new[] { (2, 30f, 62f), (4, 102f, 62f), (1, 66f, 4f) })
                {
                    using var ball = Balls.Ball("b", BallPalette.Of(c), finish).Bitmap;
                    k.DrawBitmap(ball, new SKRect(x, y, x + 92, y + 92));
                }
            });
        }
        for (var r = 1; r <= CupSkins; r++)
        {
            var style = CupStyle.Of(r);
            yield return Surface.Draw($"SkinImgs/iconCup_{NN(r)}.png", 120, 220, k =>
            {
                // Made before the balls but drawn after them, so that they appear inside the cup,
                // behind its glass.
                using var cup = Cups.Cup("c", style, false).Bitmap;
                foreach (var (c, i) in new[] { (3, 0), (3, 1), (6, 2) })
                {
                    using var ball = Balls.Ball("b", BallPalette.Of(c), Balls.Finish.Glossy).Bitmap;
                    // Index 0 is the lowest ball: y is 148, 100, then 52. Balls are 44 high at
                    // steps of 48, which leaves gaps of 4.
                    var y = 196 - (i + 1) * 48f;
                    k.DrawBitmap(ball, new SKRect(38, y, 82, y + 44));
                }
                k.DrawBitmap(cup, new SKRect(12, 0, 108, 212));
            });
        }
        for (var r = 1; r <= BgSkins; r++)
        {
            var theme = BgTheme.Of(r);
            yield return Surface.Draw($"SkinImgs/iconBg_{NN(r)}.png", 150, 220, k =>
            {
                using var bg = Backgrounds.Background("b", theme).Bitmap;
                using var clip = new SKPath();
                clip.AddRoundRect(new SKRect(6, 6, 144, 214), 22, 22);
                k.Save();
                k.ClipPath(clip, antialias: true);
                k.DrawBitmap(bg, new SKRect(6, 6, 144, 214));
                // Lifts the clip before the edge is drawn. The 4-pixel stroke is centred on the
                // clip's outline, so its outer half would otherwise be cut off.
                k.Restore();
                using var edge = Paint.Stroke(SKColors.White, 4);
                k.DrawRoundRect(new SKRect(6, 6, 144, 214), 22, 22, edge);
            });
        }
        foreach (var b in new[] { 1, 2, 6 }) // the cell-background sets the backgrounds use
        {
            // The second number is the state, not a skin: 01 is the unlocked cell and 02 the
            // locked one.
            yield return Extras.SkinCell($"SkinImgs/skinIconBg{NN(b)}_{NN(1)}.png", BgTheme.Of(b), unlocked: true);
            yield return Extras.SkinCell($"SkinImgs/skinIconBg{NN(b)}_{NN(2)}.png", BgTheme.Of(b), unlocked: false);
        }
    }

    /// <summary>"BgSkin": platform spots, skin tabs and level cell frames of every background skin.</summary>
    public static List<SpriteArt> BgSkinAtlas()
    {
        var list = new List<SpriteArt>();
        // Yields 23 sprites: 6 spots, 6 tab marks, 5 tab bars and 6 level cells. Names such as
        // skinLableBg_04 or selectLv_03 do not exist, so whoever looks them up must fall back to
        // set 1.
        for (var r = 1; r <= BgSkins; r++)
        {
            var t = BgTheme.Of(r);
            list.Add(Backgrounds.PlatformSpot($"cupPlatPoint_{NN(r)}", t));
            list.Add(Extras.TabMark($"skinLable_{NN(r)}", t));
            if (r != 4) // background 4 uses the tab bar of set 1
                list.Add(Extras.TabBar($"skinLableBg_{NN(r)}", t));
            if (r is 1 or 2 or 6) // the other backgrounds use the level cells of set 1
            {
                list.Add(Extras.LevelCell($"selectLv_{NN(r)}", t, selected: true));
                list.Add(Extras.LevelCell($"unlockLv_{NN(r)}", t, selected: false));
            }
        }
        return list;
    }

    /// <summary>"CountryFlag": avatars head_NN, avatar frames head_frame_NN and the country flags of the country table.</summary>
    public static List<SpriteArt> CountryFlagAtlas()
    {
        var list = new List<SpriteArt>();
        // The full name is needed because the constant Heads hides the class Heads inside this
        // type.
        for (var r = 1; r <= Heads; r++)
            list.Add(Zavire.Art.Heads.Head($"head_{NN(r)}", r));
        for (var r = 1; r <= HeadFrames; r++)
            list.Add(Zavire.Art.Heads.Frame($"head_frame_{NN(r)}", r));
        list.AddRange(Flags.All());
        return list;
    }
}
