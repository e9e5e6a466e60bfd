/*
 * Checks dragging, clicking, draw order and final rendering of a GUI window. The handler set up in
 * the constructor passes the stored rectangle to Gui.Window and stores the returned one, so a drag
 * carries over to later frames. No frame runs in the constructor, so a test has to step one before
 * it reads any commands.
 */
using Zavire.Engine.Immediate;

namespace Zavire.Engine.Tests.Immediate;

public sealed class GuiWindowTests : IDisposable
{
    private GuiRect _window = new(20, 30, 300, 200);
    private int _clicks;
    private readonly GuiTestBed _bed;

    public GuiWindowTests() => _bed = new GuiTestBed(() =>
        _window = Gui.Window(0, _window, _ =>
        {
            // Only the top 20 units move the window; the huge width makes the strip span it
            // whatever its size.
            Gui.DragWindow(new GuiRect(0, 0, float.MaxValue, 20));
            if (GuiLayout.Button("Press"))
                _clicks++;
        }, "Title"));

    [Fact]
    public void A_window_drags_with_the_pointer_and_its_button_reports_a_click()
    {
        _bed.Frame();
        var button = _bed.TextCommand("Press").Rect;
        Assert.True(button.Y > 30 + 20 - 1, $"the button {button} sits below the title strip");

        _bed.Press(100, 40);            // on the title strip
        _bed.Move(160, 90, down: true); // drag by (60, 50)
        _bed.Release();
        // The pointer moved by (60, 50), and the window moves by the same amount from (20, 30).
        Assert.Equal(new GuiRect(80, 80, 300, 200), _window);
        Assert.Equal(0, _clicks);

        // Draws the window at its final place, so the button's new text rectangle can be read.
        _bed.Frame();
        var moved = _bed.TextCommand("Press").Rect;
        Assert.Equal(button.Offset(60, 50), moved);
        _bed.Click(moved.X + moved.Width / 2, moved.Y + moved.Height / 2);
        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void A_press_that_leaves_the_button_before_release_is_no_click_and_a_press_outside_never_clicks()
    {
        _bed.Frame();
        var button = _bed.TextCommand("Press").Rect;

        _bed.Press(button.X + 2, button.Y + 2);
        _bed.Move(500, 900, down: true);
        _bed.Release();
        // The reverse case: the press starts on empty screen and the release is over the button,
        // which must not count either.
        _bed.Press(500, 900);
        _bed.Move(button.X + 2, button.Y + 2, down: true);
        _bed.Release();

        Assert.Equal(0, _clicks);
        // The first press was on the button and not on the title strip, so the drag left the
        // window in place.
        Assert.Equal(new GuiRect(20, 30, 300, 200), _window);
    }

    [Fact]
    public void The_window_frame_and_title_are_drawn_before_its_content()
    {
        _bed.Frame();

        var kinds = _bed.Commands.Select(c => (c.Kind, c.Text)).ToList();
        Assert.Equal((GuiDrawKind.Background, ""), kinds[0]);
        Assert.True(kinds.IndexOf((GuiDrawKind.Text, "Title")) < kinds.IndexOf((GuiDrawKind.Text, "Press")));
        Assert.Equal(new GuiRect(20, 30, 300, 200), _bed.Commands[0].Rect);
    }

    [Fact]
    public void The_window_is_drawn_through_the_render_list_over_the_canvases_in_screen_space()
    {
        _bed.Frame();

        var list = UISystem.Of(_bed.Host).RenderList.Commands;
        var frame = list.First(c => c.Kind == RenderCommandKind.Quad);
        // The window's lower edge is at GUI y 30 + 200 = 230, which is 730 when counted from the
        // bottom.
        Assert.Equal(new Rect(20, 960 - 230, 300, 200), frame.Bounds);
        Assert.Equal(new Rect(0, 0, 540, 960), frame.Clip); // outside any window the screen is the clip
        var text = list.Single(c => c.Kind == RenderCommandKind.Text && c.Text == "Press");
        var button = _bed.TextCommand("Press").Rect;
        // Flipping y swaps the bounds: the button text's YMax gives the lower limit.
        Assert.InRange(text.Baseline.Y, 960 - button.YMax, 960 - button.Y);
        Assert.True(text.HasClip && text.Clip.Contains(text.Baseline));
    }

    public void Dispose() => _bed.Dispose();
}
