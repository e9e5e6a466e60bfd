/*
 * Checks the shipped skin table against the art in the repository. The constructor loads the real
 * config from the content folder and builds the skin kinds on it. One test checks the table's own
 * rules; the other puts skins in use row by row and looks up the names that result. Names without
 * a file or sprite are gathered in a shared list, which is asserted empty only at the end.
 */
using System.Text.Json;
using Zavire.Framework.Config;
using Zavire.Game.Features.Skins;
using Zavire.Game.Tables;
using Zavire.Testing;

namespace Zavire.Tests.Game.Features.Skins;

/// <summary>Every name the shipped skin table leads to, with each skin in use in turn, is a committed picture or an atlas sprite.</summary>
public sealed class ShippedSkinArtTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly NewSkinUIControl _skins;
    private readonly List<string> _missing = [];

    public ShippedSkinArtTests()
    {
        // The source must be set before Initialize reads from it, and the tables must be loaded
        // before the skin kinds are made from them.
        ConfigMgr.Instance.SetConfigABRes(new FolderTextAssetSource(RepoFolder.Combine("content", "config")));
        ConfigMgr.Instance.Initialize();
        _skins = SkinKinds.Make();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Reads the sprite names from the atlas's JSON sheet, which lies in a folder of the same name.
    /// A missing sheet or "sprites" property throws, so a broken atlas fails the test at once.
    /// </summary>
    private static HashSet<string> AtlasNames(string atlas)
    {
        using var sheet = JsonDocument.Parse(File.ReadAllText(RepoFolder.Combine("content", "UIAtlas", atlas, atlas + ".json")));
        return sheet.RootElement.GetProperty("sprites").EnumerateArray().Select(s => s.GetProperty("name").GetString()!).ToHashSet();
    }

    /// <summary>
    /// Adds to the list instead of asserting, so one run reports the missing pictures together.
    /// Whether letter case matters depends on the file system.
    /// </summary>
    private void Picture(string path)
    {
        if (!File.Exists(RepoFolder.Combine("content", "Textures", path)))
            _missing.Add(path);
    }

    private void Sprite(HashSet<string> atlas, string name)
    {
        if (!atlas.Contains(name))
            _missing.Add(name);
    }

    [Fact]
    public void The_table_gives_each_kind_its_drawn_skins_with_a_free_default_and_one_coin_price()
    {
        var config = ConfigMgr.Instance;
        // These counts have to be changed together with the table when skins are added or removed.
        Assert.Equal((8, 8, 6, 12, 8), (config.ballSkinConfig.Count, config.cupSkinConfig.Count, config.bgSkinConfig.Count,
            config.headSkinConfig.Count, config.headFrameSkinConfig.Count));
        // 301 and 401 are the fixed ids that the head kinds start on, so the shipped table must
        // contain them.
        Assert.Equal(301, config.headSkinConfig.Keys.Min());
        Assert.Equal(401, config.headFrameSkinConfig.Keys.Min());
        foreach (var table in new[] { config.ballSkinConfig, config.cupSkinConfig, config.bgSkinConfig, config.headSkinConfig, config.headFrameSkinConfig })
        {
            // rawIndex has to run 1, 2, 3 and so on in table order, without gaps or repeats.
            Assert.Equal(Enumerable.Range(1, table.Count), table.Values.Select(r => r.rawIndex));
            Assert.Equal(0, table.Values.First().unlockParam);
            // Past the free first row, a kind has a single price: the distinct values of the
            // remaining rows must come down to one.
            Assert.Single(table.Values.Skip(1).Select(r => r.unlockParam).Distinct());
            Assert.All(table.Values, r => Assert.Equal(0, r.unlockType));
        }
    }

    [Fact]
    public void Every_skin_in_use_names_only_pictures_and_sprites_that_exist()
    {
        var balls = AtlasNames(NewSkinConst.ballAtlasName);
        var bgAtlas = AtlasNames(NewSkinConst.bgSkinAtlasName);
        var heads = AtlasNames(NewSkinConst.headAtlasName);
        var props = AtlasNames(NewSkinConst.propAtlasName);
        var names = NewSkinConst.Instance;
        // Colours come from the config, so a colour added there is checked for the ball skins
        // without a change here.
        var colours = ConfigMgr.Instance.dicWaterColor.Keys;

        foreach (var row in ConfigMgr.Instance.ballSkinConfig.Values)
        {
            // UseSkin comes first because GetCurBallName answers for the skin in use and not for a
            // row passed in.
            _skins.ballSkinControl!.UseSkin(row.id);
            foreach (var colour in colours)
                Sprite(balls, _skins.ballSkinControl.GetCurBallName(colour, out _));
            Picture(names.GetBallIconPath(row.resIndex));
        }
        foreach (var row in ConfigMgr.Instance.cupSkinConfig.Values)
        {
            var cup = _skins.cupSkinControl!;
            cup.UseSkin(row.id);
            // Both tap states are looked up in the ball atlas, while the cup pictures below are
            // separate files.
            Sprite(balls, cup.GetCurTapName(false));
            Sprite(balls, cup.GetCurTapName(true));
            foreach (var path in new[] { names.GetCupPath(cup.curResId), names.GetCupHalfPath(cup.curResId), names.GetCupLigPath(cup.curResId),
                         names.GetCupLigFramPath(cup.curResId), names.GetCupIconPath(cup.curResId) })
                Picture(path);
        }
        foreach (var row in ConfigMgr.Instance.bgSkinConfig.Values)
        {
            var bg = _skins.bgSkinControl!;
            bg.UseSkin(row.id);
            Picture(names.GetBgPath(bg.curResId));
            Picture(names.GetPopUIBGPath(bg.curResId));
            Picture(names.GetCupPlatName(bg.curResId));
            Picture(names.GetBgIconPath(bg.curResId));
            // A row with typeParam 1 is not required to have a bottom picture.
            if (row.typeParam != 1)
                Picture(names.GetBgBottomPath(bg.curResId));
            foreach (var name in new[] { bg.GetSkinLableSelName(), bg.GetSkinLableBgName(), bg.GetLevelItemFramName(true), bg.GetLevelItemFramName(false), bg.GetCupPlatPointName() })
                Sprite(bgAtlas, name);
            // This sprite is looked up in the prop atlas and not in the background atlas like the
            // names above.
            Sprite(props, bg.GetMainFunPropBtnImgName());
        }
        foreach (var row in ConfigMgr.Instance.headSkinConfig.Values)
            Sprite(heads, _skins.headSkinControl!.GetSkinName(row.resIndex));
        foreach (var row in ConfigMgr.Instance.headFrameSkinConfig.Values)
            Sprite(heads, _skins.headFrameSkinControl!.GetSkinName(row.resIndex));
        // The cell backgrounds of every set a background can map to.
        foreach (var set in new[] { 1, 2, 6 })
        {
            Picture(names.GetSkinIconBgName(set, true));
            Picture(names.GetSkinIconBgName(set, false));
        }

        // On failure the assert shows the collected names, which tells the maintainer which art to
        // add.
        Assert.Empty(_missing);
    }
}
