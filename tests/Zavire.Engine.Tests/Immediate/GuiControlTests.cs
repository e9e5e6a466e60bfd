/*
 * Exercises single immediate-mode controls by running a small handler inside a GuiTestBed and
 * checking what it returned and drew. The handlers store a control's result in a captured local
 * and pass it back on the next run, so the state lives in the test and not in the control. A test
 * sends pointer or key input through the bed, which runs frames, and then reads the local, the
 * recorded draw commands or the render list.
 */
using Zavire.Engine.Immediate;

namespace Zavire.Engine.Tests.Immediate;

public sealed class GuiControlTests
{
    private static readonly GuiRect Area = new(0, 0, 400, 600);

    private static GuiRect Center(GuiRect r) => new(r.X + r.Width / 2, r.Y + r.Height / 2, 0, 0);

    [Fact]
    public void A_toggle_flips_on_click_and_draws_its_on_state()
    {
        var on = false;
        using var bed = new GuiTestBed(() => on = Gui.Toggle(new GuiRect(10, 10, 100, 30), on, "Lock"));
        bed.Frame();
        // The first background command belongs to the toggle, the only control in this handler.
        var off = bed.Commands.First(c => c.Kind == GuiDrawKind.Background).Color;

        bed.Click(20, 20);
        Assert.True(on);
        // Takes the pointer off the toggle before the colour is read, so hover or press cannot
        // explain the difference.
        bed.Move(300, 300, down: false);
        Assert.NotEqual(off, bed.Commands.First(c => c.Kind == GuiDrawKind.Background).Color);
        bed.Click(20, 20);
        Assert.False(on);
    }

    [Fact]
    public void A_repeat_button_fires_on_every_held_frame_over_it_only()
    {
        var fired = 0;
        using var bed = new GuiTestBed(() =>
        {
            if (Gui.RepeatButton(new GuiRect(10, 10, 30, 40), "+"))
                fired++;
        });

        // Press and the two held moves run one frame apiece inside the 30 by 40 button, which
        // gives 3. The move to (200, 200) and the release there add nothing.
        bed.Press(20, 20);
        bed.Move(20, 20, down: true);
        bed.Move(21, 21, down: true);
        Assert.Equal(3, fired);
        bed.Move(200, 200, down: true);
        bed.Release();
        Assert.Equal(3, fired);
    }

    [Fact]
    public void A_toolbar_returns_the_clicked_entry_and_keeps_the_selection_otherwise()
    {
        var selected = 0;
        using var bed = new GuiTestBed(() =>
        {
            GuiLayout.BeginArea(Area);
            selected = GuiLayout.Toolbar(selected, [(GuiContent)"<b>Log</b>", "<b>Info</b>", "<b>Close</b>"], GuiLayoutOption.Height(50));
            GuiLayout.EndArea();
        });
        bed.Frame();
        // The draw command keeps the markup in its text, so the lookup has to include the tags.
        var info = bed.TextCommand("<b>Info</b>").Rect;
        Assert.Equal(50, bed.Commands.First(c => c.Kind == GuiDrawKind.Background).Rect.Height);

        bed.Click(Center(info).X, Center(info).Y);
        Assert.Equal(1, selected);
        // y 590 is still inside the 600-high area but far below the 50-high toolbar, so Toolbar
        // hands back the index it was given.
        bed.Click(Center(info).X, 590);
        Assert.Equal(1, selected);
    }

    [Fact]
    public void A_text_field_takes_typing_only_while_focused()
    {
        var text = "1";
        using var bed = new GuiTestBed(() => text = Gui.TextField(new GuiRect(10, 10, 200, 30), text));

        bed.Keys("x");
        Assert.Equal("1", text);

        // The click gives the field focus. From there "1" grows to "123", Backspace leaves "12",
        // and " 4" makes "12 4".
        bed.Click(20, 20);
        bed.Keys("23");
        bed.Keys("", Key.Backspace);
        bed.Keys(" 4");
        Assert.Equal("12 4", text);

        // Enter ends the editing, so the "5" that follows is dropped.
        bed.Keys("", Key.Enter);
        bed.Keys("5");
        Assert.Equal("12 4", text);
    }

    [Fact]
    public void A_slider_follows_a_drag_and_keeps_values_in_range()
    {
        var value = 500f;
        using var bed = new GuiTestBed(() => value = Gui.HorizontalSlider(new GuiRect(0, 100, 212, 40), value, 100, 300));
        bed.Frame();
        Assert.Equal(300, value); // clamped on the first draw

        // x 106 is half of the 212 width, and half of the range 100 to 300 is 200. The comparison
        // allows for rounding at one decimal place.
        bed.Press(106, 120);           // the middle of the track
        Assert.Equal(200, value, 1);
        // The pointer is left of the track, yet the drag goes on and the value stops at the
        // minimum.
        bed.Move(-50, 120, down: true);
        Assert.Equal(100, value);
        bed.Release();
        bed.Move(180, 120, down: false); // hovering does not move it
        Assert.Equal(100, value);
    }

    [Fact]
    public void A_changed_skin_applies_to_the_controls_drawn_after_it_and_the_next_handler_starts_from_the_default()
    {
        var custom = new GuiSkin();
        custom.Button.FontSize = 35;
        var usedCustom = true;
        using var bed = new GuiTestBed(() =>
        {
            if (usedCustom)
                Gui.Skin = custom;
            Gui.Button(new GuiRect(0, 0, 1000, 100), "Big");
            Assert.Same(usedCustom ? custom : Gui.Skin, Gui.Skin);
        });
        bed.Frame();
        Assert.Equal(35, bed.TextCommand("Big").FontSize);

        // The handler no longer assigns a skin, so this run shows whether the custom one leaked
        // out of the previous frame.
        usedCustom = false;
        bed.Frame();
        Assert.Equal(GuiStyle.DefaultFontSize, bed.TextCommand("Big").FontSize);
        // Clone copies the styles too, so changing a clone's button leaves this skin alone. The
        // style lookup below ignores case.
        Assert.NotSame(custom.Button, custom.Clone().Button);
        Assert.Equal("box", custom.GetStyle("BOX").Name);
    }

    [Fact]
    public void An_image_background_with_a_border_is_drawn_in_nine_slices_that_keep_the_edges()
    {
        var style = new GuiStyle("bar") { Border = new GuiOffset(2, 2, 3, 3) };
        style.Normal.Background = Texture2D.Filled(8, 8, Color.White);
        using var bed = new GuiTestBed(() => Gui.Box(new GuiRect(10, 10, 100, 40), GuiContent.None, style));
        bed.Frame();

        // Slicing shows up in the render list, where y runs up from the bottom of the 960-high
        // screen, so the box's lower edge at GUI y 50 becomes 910.
        var quads = UISystem.Of(bed.Host).RenderList.Commands.Where(c => c.Kind == RenderCommandKind.Quad).ToList();
        Assert.Equal(9, quads.Count);
        var lowerLeft = quads[0];
        Assert.Equal(new Rect(10, 960 - 50, 2, 3), lowerLeft.Bounds);
        // The corner is 2 by 3 texels of an 8 by 8 texture, drawn at the same size in pixels, so
        // it is not stretched.
        Assert.Equal((new System.Numerics.Vector2(0, 0), new System.Numerics.Vector2(2 / 8f, 3 / 8f)), (lowerLeft.UvMin, lowerLeft.UvMax));
        // The borders take 2 + 2 from the width of 100 and 3 + 3 from the height of 40, leaving 96
        // by 34.
        Assert.Equal(new Rect(12, 960 - 47, 96, 34), quads[4].Bounds); // the stretched middle
    }

    [Fact]
    public void A_failing_handler_is_logged_and_drawing_goes_on_next_frame_and_calls_outside_a_handler_throw()
    {
        var fail = true;
        var dragOutsideWindow = false;
        using var bed = new GuiTestBed(() =>
        {
            Gui.Label(new GuiRect(0, 0, 100, 20), "ok");
            if (fail)
                throw new InvalidOperationException("boom");
            if (dragOutsideWindow)
                Gui.DragWindow();
        });
        bed.Frame();
        Assert.True(bed.Test.Lines.Contains("boom"));

        fail = false;
        bed.Frame();
        Assert.Contains(bed.Commands, c => c.Text == "ok");
        // With no handler running, the exception reaches the caller directly instead of going to
        // the log.
        Assert.Throws<InvalidOperationException>(() => Gui.Label(new GuiRect(0, 0, 1, 1), "outside"));
        // Here the call is made inside a handler but outside a window, so its exception is caught
        // and the test finds the message in the log.
        dragOutsideWindow = true;
        bed.Frame();
        Assert.True(bed.Test.Lines.Contains("DragWindow is only valid inside a window's content."));
    }
}
