/*
 * Compares the resource names and picture paths built by NewSkinConst with the exact text
 * expected, using numbers on both sides of ten to show the zero padding.
 */
using Zavire.Game.Features.Skins;

namespace Zavire.Tests.Game.Features.Skins;

public sealed class NewSkinConstTests
{
    /// <summary>
    /// Needs no skin world or config table, as the names here depend on the arguments alone.
    /// </summary>
    private static readonly NewSkinConst Names = new();

    /// <summary>
    /// The names are built while the theory collects its data, so a builder that throws breaks the
    /// data set and not just its own case. A ball colour of -1 leaves the colour part out: (10, -1)
    /// gives ball10, while (0, 9) gives ball00_09. The bool picks a suffix for taps and cell
    /// backgrounds but a different prefix for level items.
    /// </summary>
    public static TheoryData<string, string> NameCases => new()
    {
        { Names.GetBallName(2, 3), "ball02_03" },
        { Names.GetBallName(10, -1), "ball10" },
        { Names.GetBallName(0, 9), "ball00_09" },
        { Names.GetCupPath(12), "SkinImgs/cup_12.png" },
        { Names.GetCupHalfPath(9), "SkinImgs/cupHalf_09.png" },
        { Names.GetCupLigPath(10), "SkinImgs/cupLig_10.png" },
        { Names.GetCupLigFramPath(0), "SkinImgs/cupFrameLine_00.png" },
        { Names.GetTapName(3, true), "tap03_01" },
        { Names.GetTapName(3, false), "tap03" },
        { Names.GetBallIconPath(1), "SkinImgs/iconBall_01.png" },
        { Names.GetCupIconPath(9), "SkinImgs/iconCup_09.png" },
        { Names.GetBgIconPath(10), "SkinImgs/iconBg_10.png" },
        { Names.GetBgPath(6), "SkinImgs/bg_06.png" },
        { Names.GetBgBottomPath(6), "SkinImgs/bgBottom_06.png" },
        { Names.GetPopUIBGPath(2), "SkinImgs/popUITop_02.png" },
        { Names.GetCupPlatName(3), "SkinImgs/cupPlat_03.png" },
        { Names.GetCupPlatPointName(4), "cupPlatPoint_04" },
        { Names.GetSkinIconBgName(1, true), "SkinImgs/skinIconBg01_01.png" },
        { Names.GetSkinIconBgName(1, false), "SkinImgs/skinIconBg01_02.png" },
        { Names.GetSkinLableSelName(5), "skinLable_05" },
        { Names.GetSkinLableBgName(11), "skinLableBg_11" },
        { Names.GetLevelItemName(6, true), "selectLv_06" },
        { Names.GetLevelItemName(6, false), "unlockLv_06" },
        { Names.GetHeadName(12), "head_12" },
        { Names.GetHeadFrameName(8), "head_frame_08" },
    };

    [Theory]
    [MemberData(nameof(NameCases))]
    public void Names_carry_the_resource_number_with_at_least_two_digits(string built, string expected) =>
        Assert.Equal(expected, built);
}
