/*
 * Draws the interface sprites as lists, each entry made by a shared drawing helper or a small
 * recipe of its own. A call draws everything afresh and returns a new list; nothing is cached
 * here, so the bitmaps belong to the caller. The private recipes go through Surface.Draw, which
 * runs them at once on a cleared canvas. Sprites are found by name, as ScreenPreview does, so a
 * name must stay unique within its list and a rename must reach its users.
 */
using SkiaSharp;

namespace Zavire.Art;

/// <summary>The atlases of the screens: shared icons and backgrounds, the in-level props, rewards, skins and effects.</summary>
public static class ScreenArt
{
    /// <summary>
    /// ScreenPreview looks up the round button, coin, gear, skins, trophy, gift and red badge
    /// sprites here by name; its lookup throws when one of them is gone.
    /// </summary>
    public static List<SpriteArt> PublickIcon() => new()
    {
        Buttons.Round("qpx_ty_b1", Paint.Hex("#3FA9F5")),
        Buttons.Round("qpx_qp_b1", Paint.Hex("#FF7FB6")),
        Buttons.Tag("di_kunnan", Paint.Hex("#FF9F1C")),
        Buttons.Tag("di_chaonan", Paint.Hex("#FF4D5E")),
        Buttons.Tag("di_shenmi", Paint.Hex("#9B5CFF")),
        Buttons.Tag("di_duodizuo", Paint.Hex("#2FB8E8")),
        Extras.Piggy("spx_cqgsc_jz1", full: false),
        Extras.Piggy("spx_cqgsc_jz2", full: true),
        Icons.Lock("qpx_ty_suo", 80, 96),
        Icons.Lock("qpx_ty_suopf", 56, 68),
        Icons.Coin("icon_coin", 96),
        Icons.Coin("icon_coin_small", 48),
        Icons.Gear("icon_settings"),
        Icons.Sound("icon_sound_on", true),
        Icons.Sound("icon_sound_off", false),
        Icons.Music("icon_music_on", true),
        Icons.Music("icon_music_off", false),
        Icons.Vibration("icon_vibration_on", true),
        Icons.Vibration("icon_vibration_off", false),
        Icons.Video("icon_video"),
        Icons.Home("icon_home"),
        Icons.Restart("icon_restart"),
        Icons.Close("icon_close"),
        Icons.Gift("icon_gift"),
        Icons.Trophy("icon_rank"),
        Icons.Flag("icon_race"),
        Icons.Palette("icon_skins"),
        Icons.Plus("icon_plus", 96, Icons.Green),
        Icons.Check("icon_check", 96, Icons.Green),
        Icons.Badge("badge_red", Icons.Red),
        Icons.Badge("badge_green", Icons.Green),
        Icons.VideoBadge("badge_video"),
        HomeIcons.Notice("icon_notice"),
        HomeIcons.Back("icon_back"),
        HomeIcons.FadeDown("fade_down"),
    };

    public static List<SpriteArt> PublickBK() => new()
    {
        Buttons.Pill("btn_green", Paint.Hex("#4CC94A")),
        Buttons.Pill("btn_orange", Paint.Hex("#FF9A1F")),
        Buttons.Pill("btn_blue", Paint.Hex("#3FA9F5")),
        Buttons.Pill("btn_red", Paint.Hex("#FF5A5F")),
        Buttons.Pill("btn_purple", Paint.Hex("#9B6BFF")),
        Buttons.Pill("btn_grey", Paint.Hex("#9AA7B8")),
        Buttons.Round("btn_round_green", Paint.Hex("#4CC94A")),
        Buttons.Round("btn_round_orange", Paint.Hex("#FF9A1F")),
        Buttons.Round("btn_round_blue", Paint.Hex("#3FA9F5")),
        Buttons.Panel("panel_pop", Paint.Hex("#FFF8EC"), Paint.Hex("#7FD0F0")),
        Buttons.Panel("panel_pop_pink", Paint.Hex("#FFF4F8"), Paint.Hex("#FF9EC4")),
        Buttons.Inset("panel_inset", Paint.Hex("#F1E6D2")),
        Buttons.Ribbon("ribbon_title", Paint.Hex("#FF7A45")),
        Buttons.Ribbon("ribbon_title_blue", Paint.Hex("#3FA9F5")),
        Buttons.Bar("bar_track", Paint.Hex("#3B4A6B"), track: true),
        Buttons.Bar("bar_fill_green", Paint.Hex("#5FD35A"), track: false),
        Buttons.Bar("bar_fill_orange", Paint.Hex("#FFA52B"), track: false),
        Buttons.Toggle("toggle_on", true),
        Buttons.Toggle("toggle_off", false),
        Buttons.Pill2("pill_dark", Paint.Hex("#101830"), 0.55f),
        Buttons.Pill2("pill_light", SKColors.White, 0.85f),
        Buttons.PillRing("pill_ring"),
        Buttons.Toast("toast", Paint.Hex("#5A3FCF")),
        Extras.White("white"),
        Buttons.Tag("ratio_cell", Paint.Hex("#3FA9F5")),
        Buttons.Tag("ratio_cell_hi", Paint.Hex("#FFB02E")),
        RatioPointer("ratio_pointer"),
        Buttons.Pill2("rank_row", Paint.Hex("#D6F6FF"), 1f),
        PlayerRow("rank_row_player"),
    };

    /// <summary>
    /// The player's rank row, 160 x 64, slices 32: a pale cream under a gold rim, so the row stands out by its rim while
    /// the name's dark gold reads on it (on a saturated yellow it did not).
    /// </summary>
    private static SpriteArt PlayerRow(string name) => Surface.Draw(name, 160, 64, k =>
    {
        // The fill is 60 high with radius 30, so both ends are half circles. The left one ends at
        // x = 2 + 30 = 32, which is why a border of 32 keeps it unstretched; only the 96 pixels
        // between the side borders widen.
        using var f = Paint.Fill(Paint.Hex("#FFF7E0"));
        k.DrawRoundRect(new SKRect(2, 2, 158, 62), 30, 30, f);
        // A stroke is centred on its path: inset 4.5 with width 5 it covers 2 to 7 pixels from the
        // edge, so its outside meets the fill's edge. Change the width and the inset together, and
        // the radius with them (27.5 + 2.5 = 30).
        using var rim = Paint.Stroke(Paint.Hex("#F5A623"), 5);
        k.DrawRoundRect(new SKRect(4.5f, 4.5f, 155.5f, 59.5f), 27.5f, 27.5f, rim);
    }, new[] { 32, 32, 32, 32 });

    /// <summary>The pointer that sweeps over the settlement's multiplier cells, 64 x 72.</summary>
    private static SpriteArt RatioPointer(string name) => Surface.Draw(name, 64, 72, k =>
    {
        // The triangle's tip at (32, 62) points down, as y grows downwards. The circle reaches up
        // to y = 4, which rounds the flat top, and the union lets Ink.Shape treat both as one
        // path.
        using var arrow = Ink.Union(Ink.Poly(8, 10, 56, 10, 32, 62), Ink.Circle(32, 14, 10));
        Ink.Shape(k, arrow, Icons.Red, 4f);
    });

    public static List<SpriteArt> MainFunUI() => new()
    {
        PropIcons.Undo("qpx_yx_cehui", 120),
        PropIcons.Hint("qpx_yx_tishi", 120),
        PropIcons.BottomPour("qpx_yx_qiedi", 120),
        PropIcons.AddCup("qpx_yx_jiaping", 120),
        Cups.Cap("cup_cap", Paint.Hex("#FF7A45")),
        Icons.Check("flag_can", 56, Icons.Green),
        Icons.Close("flag_nocan", 56),
        HintArrow("hint_arrow"),
        Balls.Mask("ball_mask"),
    };

    /// <summary>
    /// Uses the same prop and coin drawings as the other lists, but at 160 and under names of their
    /// own, so a change to a helper shows in both places.
    /// </summary>
    public static List<SpriteArt> ItemIcon() => new()
    {
        PropIcons.Undo("item_revoca", 160),
        PropIcons.Hint("item_tip", 160),
        PropIcons.BottomPour("item_qiedi", 160),
        PropIcons.AddCup("item_jiaping", 160),
        Icons.Coin("item_coin", 160),
        CoinPile("item_coin_pile"),
    };

    public static List<SpriteArt> SkinUI() => new()
    {
        Surface.Draw("qpx_fs_andi", 300, 300, k =>
        {
            // The stops are fractions of the radius: full white at the centre, 0.6 alpha at 90
            // pixels and nothing at 150, where the circle ends, so the glow shows no rim.
            using var glow = Paint.Radial(new SKPoint(150, 150), 150, new[] { SKColors.White, Paint.Alpha(SKColors.White, 0.6f), Paint.Alpha(SKColors.White, 0f) }, new[] { 0f, 0.6f, 1f });
            k.DrawCircle(150, 150, 150, glow);
        }),
        Extras.LockShade("qpx_pf_zzhao"),
        Extras.SelectFrame("skin_select_frame"),
        Buttons.Pill2("skin_price_pill", Paint.Hex("#101830"), 0.5f),
    };

    public static List<SpriteArt> EffectAtlas()
    {
        var list = new List<SpriteArt>
        {
            Effects.Sparkle("fx_sparkle", 64),
            Effects.Star("fx_star", 64),
            Effects.Glow("fx_glow", 128),
            Effects.Ring("fx_ring", 128),
            Effects.Burst("fx_burst", 512),
        };
        // The number goes into the name (fx_confetti_01 to fx_confetti_06) and also to the helper,
        // which draws the piece for it.
        for (var i = 1; i <= 6; i++)
            list.Add(Effects.Confetti($"fx_confetti_{SkinArt.NN(i)}", i));
        return list;
    }

    private static SpriteArt HintArrow(string name) => Surface.Draw(name, 80, 100, k =>
    {
        // The head runs from x = 8 to 72 and its tip is at (40, 94), on the centre line of the
        // 80-pixel canvas. It starts at y = 50 to overlap the shaft, so the union leaves no gap.
        using var arrow = Ink.Union(Ink.RoundRect(28, 6, 52, 56, 8), Ink.Poly(8, 50, 72, 50, 40, 94));
        Ink.Shape(k, arrow, Icons.Gold, 4.5f);
    });

    private static SpriteArt CoinPile(string name) => Surface.Draw(name, 160, 160, k =>
    {
        // Each entry is x, y and coin size. Array order is depth: the two back coins come first,
        // then the larger top one, then the two small ones in front.
        foreach (var (x, y, s) in new[] { (8f, 70f, 80), (72f, 70f, 80), (40f, 24f, 84), (20f, 96f, 60), (88f, 100f, 60) })
        {
            // The name "c" is dropped, since only the pixels are used. The canvas draws straight
            // into its bitmap, so each coin can be disposed as soon as it is drawn.
            using var coin = Icons.Coin("c", s).Bitmap;
            k.DrawBitmap(coin, x, y);
        }
    });
}
