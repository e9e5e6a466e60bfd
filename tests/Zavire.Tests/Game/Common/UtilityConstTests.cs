/*
 * Checks the mapping between colour ids and colours, and from level flags to sprite names, against
 * a three-row colour table held in memory. The table source is set before Initialize, which reads
 * it.
 */
using Zavire.Engine;
using Zavire.Framework.Config;
using Zavire.Game.Common;
using Zavire.Game.Tables;
using Zavire.Testing;

namespace Zavire.Tests.Game.Common;

public sealed class UtilityConstTests : IDisposable
{
    private readonly TestHost _host = new();

    public UtilityConstTests()
    {
        // Ids 1 and 2 are the same red and differ only in letter case, which shows how the lookup
        // compares.
        ConfigMgr.Instance.SetConfigABRes(new MemoryTextAssetSource().Add("WaterColorConfig", """
            {"Datas":[{"id":1,"colorName":"#ff0000"},{"id":2,"colorName":"#FF0000"},{"id":3,"colorName":"#00FF00"}]}
            """));
        ConfigMgr.Instance.Initialize();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_colour_is_found_only_by_its_upper_case_text()
    {
        // The colour is turned into upper-case text and matched exactly, so the lower-case row 1
        // is passed over and row 2 is found. A colour with no row gives 0.
        Assert.Equal(2, UtilityConst.ColorToID(Color.Red));
        Assert.Equal(3, UtilityConst.ColorToID(UtilityConst.NameToColor(3)));
        Assert.Equal(0, UtilityConst.ColorToID(Color.Blue));
    }

    [Fact]
    public void A_colour_id_without_a_row_is_white()
    {
        Assert.Equal(Color.White, UtilityConst.NameToColor(9));
        // In this direction letter case does not matter: the lower-case text of row 1 still reads
        // as red.
        Assert.Equal(Color.Red, UtilityConst.NameToColor(1));
    }

    [Theory]
    [InlineData(UtilityConst.LevelFlag.None, "")]
    [InlineData(UtilityConst.LevelFlag.Difficult, "di_kunnan")]
    [InlineData(UtilityConst.LevelFlag.VeryDifficult, "di_chaonan")]
    [InlineData(UtilityConst.LevelFlag.MaskLevel, "di_shenmi")]
    [InlineData(UtilityConst.LevelFlag.Multiple, "di_duodizuo")]
    public void A_level_flag_has_its_label_sprite(UtilityConst.LevelFlag flag, string sprite) =>
        Assert.Equal(sprite, UtilityConst.LevelFlagToImg(flag));
}
