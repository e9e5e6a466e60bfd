/*
 * Checks the row placement and toast limit of the UtilityHelper in Zavire.Game.Core. Positions
 * come from a plain calculation, while toasts depend on the host's clock and are read back from
 * its log.
 */
using System.Numerics;
using Zavire.Game.Core;
using Zavire.Testing;

namespace Zavire.Tests.Game.Core;

public sealed class UtilityHelperTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Fewer_than_two_cups_give_no_row_positions() =>
        Assert.Null(UtilityHelper.GetTargetPosMidDif(1, 1000, 200, 40, 400));

    /// <summary>
    /// The centre is 460 + 40 = 500, with a step of 200 to each side.
    /// </summary>
    [Fact]
    public void An_odd_row_centres_its_middle_cup()
    {
        var points = UtilityHelper.GetTargetPosMidDif(3, 1000, 200, 40, 400)!;

        // half = (1000 - 80) / 2 = 460
        Assert.Equal([new Vector2(300, -200), new Vector2(500, -200), new Vector2(700, -200)], points);
    }

    /// <summary>
    /// An even count leaves the centre free, so the cups stand at 500 - 100 and 500 + 100.
    /// </summary>
    [Fact]
    public void An_even_row_puts_its_cups_half_a_step_either_side_of_the_centre()
    {
        var points = UtilityHelper.GetTargetPosMidDif(2, 1000, 200, 40, 400)!;

        Assert.Equal([new Vector2(400, -200), new Vector2(600, -200)], points);
    }

    [Fact]
    public void A_second_toast_within_a_second_is_dropped()
    {
        UtilityHelper.ShowToast_override("one");
        UtilityHelper.ShowToast_override("two");
        // Stepping 70 frames ends the one-second block, so the third toast appears while the
        // second stays lost.
        _host.Step(70);
        UtilityHelper.ShowToast_override("three");

        Assert.True(_host.Lines.Contains("系统提示：one"));
        Assert.False(_host.Lines.Contains("系统提示：two"));
        Assert.True(_host.Lines.Contains("系统提示：three"));
    }
}
