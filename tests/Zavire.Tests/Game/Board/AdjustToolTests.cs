/*
 * Checks that the debug tool can override the board's animation values and row gaps while a scene
 * holds it, and that the board otherwise reads its table. The static AdjustTool methods take the
 * table value and decide whether to replace it.
 */
using Zavire.Engine;
using Zavire.Game.Board;
using Zavire.Testing;

namespace Zavire.Tests.Game.Board;

public sealed class AdjustToolTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    private static readonly BoardAnimSettings Table = BoardAnimSettings.Default with { TapOpenT = 0.3f };

    /// <summary>
    /// The tool holds 1.5, 33 and [7] in both rows; with the switches off, the passed 0.3, 20 and
    /// [100, 60] must come back unchanged.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0.3f, 20, new[] { 100, 60 })]
    [InlineData(true, true, 1.5f, 33, new[] { 7 })]
    public void The_tool_replaces_the_animation_values_and_row_gaps_only_with_its_switches_on(bool anim, bool gaps, float tapOpen, int capDown, int[] rowGaps)
    {
        var tool = new SceneObject("AdjustTool").AddComponent<AdjustTool>();
        tool.isOpenAnimDebug = anim;
        tool.TapOpenT = 1.5f;
        tool.CapDownH = 33;
        tool.isOpenCupGapTest = gaps;
        tool.cupGapParam = [7];

        Assert.Equal(tapOpen, AdjustTool.Anim(Table).TapOpenT);
        Assert.Equal(capDown, AdjustTool.CapDown(20));
        Assert.Equal(rowGaps, AdjustTool.CupGaps([100, 60]));
    }

    [Fact]
    public void Without_the_tool_the_board_reads_the_table()
    {
        Assert.Null(AdjustTool.instance);
        Assert.Same(Table, AdjustTool.Anim(Table));
        Assert.Equal(BoardAnimSettings.Default.TapOpenT, new CupCtrl().TapOpenT, 3);
    }
}
