/*
 * Checks the committed pictures and atlas sheets under the content folder as they stand, without
 * running the art tool. Each directory below UIAtlas holds a JSON sheet of the same name that
 * lists page files and sprites; page sizes come from decoding the pictures with RerunTests.Decode,
 * not from the sheet. The sprite names and picture sizes are literal lists, so renaming a listed
 * sprite or resizing a listed picture means changing the matching row too.
 */
using System.Text.Json;

namespace Zavire.Art.Tests;

/// <summary>The committed atlases: page sizes, sheets that fit their pages, and the sprite names the screens ask for.</summary>
public sealed class AtlasSheetTests
{
    private static string AtlasDir(string name) => Path.Combine(RepoPaths.Content, "UIAtlas", name);

    /// <summary>
    /// Reads the folders from disk, so a new atlas is tested without an edit here. Path.GetFileName
    /// is declared to return a nullable string; OfType&lt;string&gt; narrows it to the type the
    /// theory data needs.
    /// </summary>
    public static TheoryData<string> AtlasNames => new(Directory.GetDirectories(Path.Combine(RepoPaths.Content, "UIAtlas")).Select(Path.GetFileName).OfType<string>());

    [Theory]
    [MemberData(nameof(AtlasNames))]
    public void Every_sprite_lies_inside_a_page_of_at_most_2048_pixels(string atlas)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(AtlasDir(atlas), atlas + ".json")));
        // ToList decodes each page here, once, and keeps only its size, because the bitmap is
        // disposed when the lambda returns. The list keeps the sheet's page order, which the
        // sprites' "page" index below relies on.
        var pages = doc.RootElement.GetProperty("pages").EnumerateArray().Select(p =>
        {
            using var bmp = RerunTests.Decode(Path.Combine(AtlasDir(atlas), p.GetString()!));
            return (bmp.Width, bmp.Height);
        }).ToList();
        Assert.All(pages, p => Assert.True(p.Width <= 2048 && p.Height <= 2048, $"{atlas}: page of {p.Width}x{p.Height}."));
        var names = new HashSet<string>();
        foreach (var s in doc.RootElement.GetProperty("sprites").EnumerateArray())
        {
            var name = s.GetProperty("name").GetString()!;
            // Add returns false for a name that is already in the set, so a repeated sprite name
            // fails within its atlas; the same name in two atlases is not compared.
            Assert.True(names.Add(name), $"{atlas}: '{name}' twice.");
            var (w, h) = pages[s.GetProperty("page").GetInt32()];
            int x = s.GetProperty("x").GetInt32(), y = s.GetProperty("y").GetInt32(), sw = s.GetProperty("w").GetInt32(), sh = s.GetProperty("h").GetInt32();
            // The right and bottom limits are inclusive sums: on a page 2048 wide, a sprite 100
            // wide may start at x = 1948, as 1948 + 100 = 2048, but not at 1949.
            Assert.True(x >= 0 && y >= 0 && x + sw <= w && y + sh <= h, $"{atlas}/{name} at {x},{y} {sw}x{sh} leaves its {w}x{h} page.");
            var border = s.GetProperty("border").EnumerateArray().Select(b => b.GetInt32()).ToArray();
            // Entries 0 and 2 are measured against the width, 1 and 3 against the height. The sum
            // may use up the whole sprite: at a width of 20, borders of 10 and 10 pass, while 10
            // and 11 fail.
            Assert.True(border[0] + border[2] <= sw && border[1] + border[3] <= sh, $"{atlas}/{name}: its nine-slice border is wider than the sprite.");
        }
    }

    [Theory]
    [InlineData("BallSkin", "ball01_01", "ball02_03", "ball08_16", "ball03", "tap03", "tap03_01", "tap08_01")]
    [InlineData("BgSkin", "cupPlatPoint_01", "cupPlatPoint_06", "skinLable_04", "skinLableBg_01", "skinLableBg_06", "selectLv_06", "unlockLv_01", "unlockLv_02")]
    [InlineData("CountryFlag", "head_01", "head_12", "head_frame_01", "head_frame_08", "country_com", "country_us", "country_cn", "country_br")]
    [InlineData("MainFunUI", "qpx_yx_cehui", "qpx_yx_tishi", "qpx_yx_qiedi", "qpx_yx_jiaping")]
    [InlineData("PublickIcon", "qpx_qp_b1", "qpx_ty_b1", "di_kunnan", "di_chaonan", "di_shenmi", "di_duodizuo", "spx_cqgsc_jz1", "spx_cqgsc_jz2",
        "qpx_ty_suo", "qpx_ty_suopf", "icon_coin", "icon_settings", "icon_sound_on", "icon_music_on", "icon_vibration_on")]
    [InlineData("SkinUI", "qpx_fs_andi", "qpx_pf_zzhao")]
    [InlineData("PublickBK", "btn_green", "panel_pop", "ribbon_title", "ratio_cell", "ratio_pointer", "rank_row_player", "pill_ring", "white")]
    [InlineData("RacePopUI", "rankFlag_01", "rankFlag_12", "rankFlag_30", "spx_gkll_txkbig", "spx_gkll_txksmall", "qpx_jspm_zdh", "qpx_jspm_jdth", "qpx_logo_zd", "qpx_jspm_jdt",
        "race_row", "race_bar_track", "race_marker", "race_reward_tag", "race_card", "race_card_player", "race_name_tag", "race_home_track", "race_end_flag",
        "race_flags", "race_trophy", "race_medal_lost", "race_rays")]
    public void The_sprites_the_screens_name_are_in_their_atlas(string atlas, params string[] sprites)
    {
        var text = File.ReadAllText(Path.Combine(AtlasDir(atlas), atlas + ".json"));
        using var doc = JsonDocument.Parse(text);
        // The check runs one way: each listed name must be in the sheet, with matching case, while
        // sprites that the row does not list are ignored.
        var names = doc.RootElement.GetProperty("sprites").EnumerateArray().Select(s => s.GetProperty("name").GetString()).ToHashSet();
        Assert.All(sprites, s => Assert.Contains(s, names));
    }

    [Theory]
    [InlineData("SkinImgs/cup_01.png", 192, 424)]
    [InlineData("SkinImgs/cupHalf_08.png", 192, 424)]
    [InlineData("SkinImgs/cupLig_03.png", 180, 400)]
    [InlineData("SkinImgs/cupFrameLine_05.png", 192, 424)]
    [InlineData("SkinImgs/cupPlat_06.png", 1044, 132)]
    [InlineData("SkinImgs/skinIconBg01_01.png", 336, 264)]
    [InlineData("SkinImgs/skinIconBg06_02.png", 336, 264)]
    [InlineData("SkinImgs/bg_06.png", 720, 1280)]
    [InlineData("SkinImgs/bgBottom_01.png", 720, 360)]
    [InlineData("SkinImgs/popUITop_02.png", 900, 200)]
    [InlineData("SkinImgs/iconBall_08.png", 200, 160)]
    [InlineData("SkinImgs/iconCup_08.png", 120, 220)]
    [InlineData("SkinImgs/iconBg_06.png", 150, 220)]
    [InlineData("Logo/title_en.png", 900, 360)]
    [InlineData("Logo/title_zh.png", 900, 360)]
    public void The_skin_pictures_are_at_the_board_design_sizes(string path, int width, int height)
    {
        using var bmp = RerunTests.Decode(Path.Combine(RepoPaths.Content, "Textures", path));
        // Comparing the two tuples makes a failure show width and height together, even when just
        // one of them is off.
        Assert.Equal((width, height), (bmp.Width, bmp.Height));
    }
}
