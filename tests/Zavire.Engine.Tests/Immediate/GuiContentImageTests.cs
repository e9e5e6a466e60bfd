/*
 * Checks how the immediate-mode GUI places images, clips text and converts coordinates. A
 * GuiTestBed takes a callback with GUI calls, Frame runs it, and the tests then read the recorded
 * draw commands or values the callback stored in local variables. The icon of 48 x 32 is shared,
 * and its uneven sides make a distorted shape visible.
 */
using System.Numerics;
using Zavire.Engine.Immediate;

namespace Zavire.Engine.Tests.Immediate;

public sealed class GuiContentImageTests
{
    private static readonly Texture2D s_icon = Texture2D.Filled(48, 32, Color.White);

    /// <summary>
    /// Single also asserts that exactly one image was drawn.
    /// </summary>
    private static GuiRect ImageAt(GuiTestBed bed) => bed.Commands.Single(c => c.Kind == GuiDrawKind.Image).Rect;

    [Theory]
    // room (w, h), expected image rectangle: shrunk to fit keeping its shape, never enlarged, centred.
    [InlineData(96, 64, 24, 16, 48, 32)]
    [InlineData(24, 24, 0, 4, 24, 16)]
    [InlineData(48, 16, 12, 0, 24, 16)]
    public void An_image_alone_keeps_its_shape_shrinks_to_fit_and_is_centred(float w, float h, float x, float y, float iw, float ih)
    {
        var style = new GuiStyle();
        using var bed = new GuiTestBed(() => Gui.Button(new GuiRect(0, 0, w, h), new GuiContent("", s_icon), style));
        bed.Frame();

        // The scale is the smaller of the two ratios and at most 1. A room of 24 x 24 gives 0.5
        // and 0.75, so the image is 24 x 16 and sits (24 - 16) / 2 = 4 down.
        Assert.Equal(new GuiRect(x, y, iw, ih), ImageAt(bed));
    }

    [Fact]
    public void Layout_measures_an_image_by_its_own_size_and_text_follows_it()
    {
        var style = new GuiStyle { Padding = new GuiOffset(2), StretchWidth = false };
        var size = Vector2.Zero;
        using var bed = new GuiTestBed(() =>
        {
            size = style.CalcSize(new GuiContent("", s_icon));
            GuiLayout.Label(new GuiContent("Hi", s_icon), style);
        });
        bed.Frame();

        // Padding of 2 on both sides adds 4 to the icon's 48 x 32.
        Assert.Equal(new Vector2(52, 36), size);
        var image = ImageAt(bed);
        Assert.True(bed.TextCommand("Hi").Rect.X >= image.XMax);
    }

    [Fact]
    public void A_clipping_style_cuts_its_text_at_its_edges_and_one_without_lets_it_run()
    {
        var clipped = new GuiStyle { Clipping = true };
        var free = new GuiStyle();
        using var bed = new GuiTestBed(() =>
        {
            Gui.Label(new GuiRect(10, 10, 20, 10), "cut", clipped);
            Gui.Label(new GuiRect(10, 40, 20, 10), "free", free);
        });
        bed.Frame();

        Assert.Equal(new GuiRect(10, 10, 20, 10), bed.TextCommand("cut").Clip);
        // Without clipping the text is still bound by a wider region, far larger than its label of
        // 20.
        Assert.True(bed.TextCommand("free").Clip.Width > 500);
    }

    [Fact]
    public void The_visible_room_and_screen_points_are_given_in_the_local_space_of_an_area()
    {
        var visible = GuiRect.Zero;
        var local = Vector2.Zero;
        var layoutSeen = false;
        using var bed = new GuiTestBed(() =>
        {
            GuiLayout.BeginArea(new GuiRect(100, 200, 300, 400));
            // The callback can run in several passes per frame, so the flag is gathered with or,
            // while the two values below keep what the last pass gave.
            layoutSeen |= Gui.IsLayoutPass;
            visible = Gui.VisibleRect;
            local = Gui.ScreenToLocal(new Vector2(150, 960 - 250));
            GuiLayout.EndArea();
        });
        bed.Frame();

        Assert.True(layoutSeen);
        Assert.Equal(new GuiRect(0, 0, 300, 400), visible);
        // Screen y counts from the bottom of a 960-high screen, so 960 - 250 is 250 from the top.
        // Less the area's corner at (100, 200), the point (150, 250) becomes (50, 50).
        Assert.Equal(new Vector2(50, 50), local);
    }
}
