/*
 * Checks which picture names, alphas and cell backgrounds a background skin yields once it is in
 * use. The constructor registers four pictures, starts the classic host and then builds a skin
 * world on it with its own table. Tests go through On, which puts a background in use and returns
 * the control to question. Names and alphas are answered at once, while the cell background
 * arrives through a callback after some frames.
 */
using Zavire.Engine;
using Zavire.Game.Features.Skins;
using Zavire.Game.Tables;
using Zavire.Tests.Framework.Resources.Classic;

namespace Zavire.Tests.Game.Features.Skins;

public sealed class BgSkinControlTests : IDisposable
{
    private readonly ClassicWorld _classic = new();
    private readonly SkinWorld _world;

    // Eight backgrounds, ids 21–28 with resIndex 1–8, so every rule of the names can be put in use; the cell
    // backgrounds of sets 1, 2 and 6 are real pictures in bundles.
    public BgSkinControlTests()
    {
        // The host has to be running with these pictures before the skin world is built on it,
        // because the world takes over the same test host.
        SkinWorld.WithPictures(_classic, "skinIconBg01_01", "skinIconBg01_02", "skinIconBg02_01", "skinIconBg06_01").Start();
        var rows = Enumerable.Range(1, 8).Select(r =>
            $$"""{"id":{{20 + r}},"skinType":3,"rawIndex":{{r}},"unlockType":0,"unlockParam":{{(r == 1 ? 0 : 600)}},"resIndex":{{r}}}""");
        _world = new SkinWorld("""{"Datas":[""" + string.Join(",", rows) + "]}", _classic.Test);
    }

    public void Dispose() => _classic.Dispose();

    /// <summary>
    /// Takes a resIndex, not a skin id: 6 puts skin 26 in use.
    /// </summary>
    private BgSkinControl On(int resIndex)
    {
        _world.Bgs.UseSkin(20 + resIndex);
        return _world.Bgs;
    }

    [Theory]
    [InlineData(1, "skinLable_01", "skinLableBg_01", "selectLv_01", "unlockLv_01", "cupPlatPoint_01", "qpx_ty_b1")]
    [InlineData(2, "skinLable_02", "skinLableBg_02", "selectLv_02", "unlockLv_02", "cupPlatPoint_02", "qpx_ty_b1")]
    [InlineData(3, "skinLable_03", "skinLableBg_03", "selectLv_01", "unlockLv_01", "cupPlatPoint_03", "qpx_ty_b1")]
    [InlineData(4, "skinLable_04", "skinLableBg_01", "selectLv_01", "unlockLv_01", "cupPlatPoint_04", "qpx_ty_b1")]
    [InlineData(6, "skinLable_06", "skinLableBg_06", "selectLv_06", "unlockLv_06", "cupPlatPoint_06", "qpx_qp_b1")]
    [InlineData(7, "skinLable_07", "skinLableBg_07", "selectLv_01", "unlockLv_01", "cupPlatPoint_07", "qpx_ty_b1")]
    public void Names_follow_the_background_in_use(int resIndex, string tabMark, string tabBar, string selected, string unlocked, string spot, string propButton)
    {
        var bg = On(resIndex);

        // The spot name keeps the background's own number, but the others may fall back to set 1.
        // Background 4 gives skinLable_04 and cupPlatPoint_04, yet skinLableBg_01 and selectLv_01.
        Assert.Equal((tabMark, tabBar, selected, unlocked, spot, propButton),
            (bg.GetSkinLableSelName(), bg.GetSkinLableBgName(), bg.GetLevelItemFramName(true), bg.GetLevelItemFramName(false), bg.GetCupPlatPointName(), bg.GetMainFunPropBtnImgName()));
    }

    [Theory]
    [InlineData(1, 127, 12)]
    [InlineData(2, 183, 17)]
    [InlineData(4, 127, 17)]
    [InlineData(5, 127, 17)]
    [InlineData(6, 127, 17)]
    [InlineData(7, 127, 12)]
    public void Alphas_read_their_table_and_its_first_entry_beyond_it(int resIndex, int cupLight, int skinsFrame)
    {
        var bg = On(resIndex);

        // The expected values are byte alphas scaled to 0–1, so 127 becomes about 0.498. Four
        // decimals are compared to allow for float rounding.
        Assert.Equal(cupLight / 255f, bg.GetCupLigAph(), 4);
        Assert.Equal(skinsFrame / 255f, bg.GetSkinUI_frameAph(), 4);
    }

    [Fact]
    public void An_empty_background_table_reads_the_first_alphas()
    {
        ConfigMgr.Instance.bgSkinConfig.Clear();
        // A new control is made after the clearing, since the world's own one was set up while the
        // table still had rows.
        var bg = new BgSkinControl();

        Assert.Equal(0, bg.curResId);
        Assert.Equal((127 / 255f, 12 / 255f), (bg.GetCupLigAph(), bg.GetSkinUI_frameAph()));
    }

    [Theory]
    [InlineData(1, true, "skinIconBg01_01")]
    [InlineData(1, false, "skinIconBg01_02")]
    [InlineData(2, true, "skinIconBg02_01")]
    [InlineData(3, true, "skinIconBg01_01")]
    [InlineData(5, false, "skinIconBg01_02")]
    [InlineData(6, true, "skinIconBg06_01")]
    [InlineData(7, true, "skinIconBg01_01")]
    public void Cell_backgrounds_come_from_the_set_of_the_background_in_use(int resIndex, bool unlocked, string picture)
    {
        var bg = On(resIndex);
        Sprite? got = null;

        bg.SetCurSkinIconBgSprite(unlocked, s => got = s);
        _classic.StepUntil(() => got is not null, 60, "the cell background loads");

        // Backgrounds 3, 5 and 7 borrow set 1, and the suffix is 01 for unlocked and 02 for
        // locked. Only the start of the sprite's name is compared.
        Assert.StartsWith(picture, got!.Name);
    }
}
