/*
 * Checks three layout and message helpers: cup positions along a row, fitting the middle area
 * between two bars, and the limit on how often a toast may appear. Toasts are observed through the
 * log lines of the test host.
 */
using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Game.Common;
using Zavire.Game.Levels;
using Zavire.Testing;

namespace Zavire.Tests.Game.Common;

public sealed class UtilityHelperTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The result is null rather than an empty list, so callers have to place a single cup
    /// themselves.
    /// </summary>
    [Fact]
    public void Fewer_than_two_cups_give_no_row_positions() =>
        Assert.Null(UtilityHelper.GetTargetPosMidDif(1, 1000, 200, 40, 400));

    /// <summary>
    /// The middle cup sits at 460 + 40 = 500, the centre of the 1000-wide row, and its neighbours
    /// are 200 to either side.
    /// </summary>
    [Fact]
    public void An_odd_row_centres_its_middle_cup()
    {
        var points = UtilityHelper.GetTargetPosMidDif(3, 1000, 200, 40, 400)!;

        // half = (1000 - 80) / 2 = 460
        Assert.Equal([new Vector2(300, -200), new Vector2(500, -200), new Vector2(700, -200)], points);
    }

    /// <summary>
    /// No cup stands on the centre at 500; the two are half of the 200 step away, at 400 and 600.
    /// </summary>
    [Fact]
    public void An_even_row_puts_its_cups_half_a_step_either_side_of_the_centre()
    {
        var points = UtilityHelper.GetTargetPosMidDif(2, 1000, 200, 40, 400)!;

        Assert.Equal([new Vector2(400, -200), new Vector2(600, -200)], points);
    }

    /// <summary>
    /// Without the banner the height is 1920 - 200 - 300 = 1420, and the middle moves up by (300 -
    /// 200) / 2 = 50. An offset of 50 lifts the bottom bar, takes 50 off the height and raises the
    /// middle by half of that, to 75.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 0f, 1420f, 50f)]
    [InlineData(true, 50f, 50f, 1370f, 75f)]
    public void The_middle_area_fills_the_height_between_the_bars(bool aboveBanner, float offset, float bottomY, float height, float middleY)
    {
        ControlBase<LevelControl>.I.screenH = 1920;
        var root = RectTransform.Create("root");
        root.SizeDelta = new Vector2(1080, 1920);
        RectTransform Area(string name, float h)
        {
            var area = RectTransform.Create(name, root);
            area.SizeDelta = new Vector2(1080, h);
            return area;
        }
        var top = Area("top", 200);
        var middle = Area("middle", 100);
        var bottom = Area("bottom", 300);

        UtilityHelper.AdaptiveMidRect(top, middle, bottom, aboveBanner, offset);

        Assert.Equal(bottomY, bottom.AnchoredPosition.Y);
        Assert.Equal(height, middle.Rect.Height);
        Assert.Equal(middleY, middle.AnchoredPosition.Y);
    }

    [Fact]
    public void A_second_toast_within_a_second_is_dropped()
    {
        UtilityHelper.ShowToast_override("one");
        UtilityHelper.ShowToast_override("two");
        // The 70 frames carry the clock past the one-second limit. The second toast is still
        // missing afterwards, so it was dropped and not queued.
        _host.Step(70);
        UtilityHelper.ShowToast_override("three");

        Assert.True(_host.Lines.Contains("系统提示：one"));
        Assert.False(_host.Lines.Contains("系统提示：two"));
        Assert.True(_host.Lines.Contains("系统提示：three"));
    }
}
