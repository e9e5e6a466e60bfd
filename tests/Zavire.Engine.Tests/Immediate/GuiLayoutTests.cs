/*
 * Checks how GuiLayout turns nested groups, options and scroll views into rectangles, and that
 * pointer input lands on the results. Handlers open an area, lay out controls in it and close the
 * groups in reverse order; the tests then compare the rectangles in the recorded draw commands.
 * Scroll positions and window rectangles are kept in captured locals that the handler passes in
 * and overwrites on each run. Two tests leave automatic layout aside and cover absolute placement
 * in a window and the scale matrix.
 */
using System.Numerics;
using Zavire.Engine.Immediate;

namespace Zavire.Engine.Tests.Immediate;

public sealed class GuiLayoutTests
{
    /// <summary>
    /// Gives the rectangle of the text, which for a padded control lies inside its background. It
    /// fails unless the text was drawn exactly once.
    /// </summary>
    private static GuiRect RectOf(GuiTestBed bed, string text) => bed.TextCommand(text).Rect;

    [Fact]
    public void A_row_places_fixed_widths_and_a_flexible_space_pushes_the_rest_to_the_far_edge()
    {
        using var bed = new GuiTestBed(() =>
        {
            GuiLayout.BeginArea(new GuiRect(0, 0, 400, 300));
            GuiLayout.BeginHorizontal();
            GuiLayout.Button("Clear All", GuiLayoutOption.Width(100), GuiLayoutOption.Height(50));
            GuiLayout.FlexibleSpace();
            GuiLayout.Toggle(true, "Lock", GuiLayoutOption.Width(90), GuiLayoutOption.Height(50));
            GuiLayout.EndHorizontal();
            GuiLayout.Space(10);
            GuiLayout.Label("below");
            GuiLayout.EndArea();
        });
        bed.Frame();

        var clear = bed.Commands.First(c => c.Kind == GuiDrawKind.Background && c.StyleName == "button").Rect;
        var toggle = bed.Commands.First(c => c.Kind == GuiDrawKind.Background && c.StyleName == "toggle").Rect;
        // The button starts at 4 because its margin keeps it off the area's edges.
        Assert.Equal(new GuiRect(4, 4, 100, 50), clear);
        // The flexible space takes up the free width, so the toggle ends one margin short of the
        // right edge: 400 - 4 - 90 = 306.
        Assert.Equal(400 - 4 - 90, toggle.X);
        Assert.Equal(90, toggle.Width);
        var below = RectOf(bed, "below");
        // The sum is top margin, row height, margin under the row and explicit space, 68 in all.
        Assert.True(below.Y >= 4 + 50 + 4 + 10, $"the label {below} sits under the row and the space");
        Assert.Equal(400 - 2 * 4 - 2 * 2, below.Width, 3); // a label stretches over the run (less margin and padding)
    }

    [Fact]
    public void Max_width_caps_a_stretching_control_and_min_height_raises_it()
    {
        using var bed = new GuiTestBed(() =>
        {
            GuiLayout.BeginArea(new GuiRect(0, 0, 1000, 500));
            // The button would stretch over the 1000-wide area, but the cap holds it at 200. Its
            // natural height is below 80, so the minimum decides.
            GuiLayout.Button("wide", GuiLayoutOption.MaxWidth(200), GuiLayoutOption.MinHeight(80));
            GuiLayout.EndArea();
        });
        bed.Frame();

        var button = bed.Commands.First(c => c.Kind == GuiDrawKind.Background).Rect;
        Assert.Equal(200, button.Width);
        Assert.Equal(80, button.Height);
    }

    [Fact]
    public void A_boxed_group_draws_its_background_around_its_padded_children()
    {
        using var bed = new GuiTestBed(() =>
        {
            GuiLayout.BeginArea(new GuiRect(10, 10, 300, 300));
            GuiLayout.BeginVertical(Gui.Skin.Box);
            GuiLayout.Label("inside");
            GuiLayout.EndVertical();
            GuiLayout.EndArea();
        });
        bed.Frame();

        var box = bed.Commands.First(c => c.StyleName == "box").Rect;
        var label = RectOf(bed, "inside");
        // The strict comparisons demand visible padding on all four sides; a box that merely
        // matched its label would fail.
        Assert.True(box.X < label.X && box.Y < label.Y && box.XMax > label.XMax && box.YMax > label.YMax, $"{box} around {label}");
    }

    [Fact]
    public void A_scroll_view_clips_scrolls_by_wheel_within_its_content_and_shows_a_bar_when_needed()
    {
        var position = Vector2.Zero;
        using var bed = new GuiTestBed(() =>
        {
            GuiLayout.BeginArea(new GuiRect(0, 0, 300, 200));
            position = GuiLayout.BeginScrollView(position);
            // A row takes about 24 units, 20 for its height and 4 for the gap, so 30 rows come to
            // about 720 in a view of 200.
            for (var i = 0; i < 30; i++)
                GuiLayout.Label("row " + i, GuiLayoutOption.Height(20));
            GuiLayout.EndScrollView();
            GuiLayout.EndArea();
        });
        bed.Frame(2);

        Assert.Contains(bed.Commands, c => c.Text == "row 0");
        // Row 20 would start near 480, and rows wholly outside the view leave no draw command.
        Assert.DoesNotContain(bed.Commands, c => c.Text == "row 20");
        Assert.Contains(bed.Commands, c => c.StyleName == "verticalscrollbarthumb");

        // A negative delta scrolls down. Five notches give 200, which is 40 units per notch.
        Wheel(bed, -5);
        Assert.Equal(200, position.Y);
        bed.Frame();
        Assert.DoesNotContain(bed.Commands, c => c.Text == "row 0");
        // Row 12 lies near 292 in the content, so after scrolling by 200 it shows at about 92.
        Assert.Contains(bed.Commands, c => c.Text == "row 12");

        // A hundred notches would ask for 4000 more units, so the position has to be limited to
        // the content.
        Wheel(bed, -100);
        Assert.True(position.Y < 30 * 24, $"{position.Y} stays within the content");
        var last = bed.TextCommand("row 29").Rect;
        Assert.True(last.YMax <= 200 + 0.01f, $"the last row {last} ends in the view");
    }

    /// <summary>
    /// Runs one frame with a wheel delta while the pointer rests at (100, 100) in GUI coordinates,
    /// then puts back plain pointer input so that the next frame starts without a delta. It sets
    /// the host's input directly because the bed has no wheel method.
    /// </summary>
    private static void Wheel(GuiTestBed bed, float notches)
    {
        bed.Host.PendingInput = new InputFrame(new Vector2(100, bed.Host.Screen.Height - 100), false, new HashSet<Key>(), ScrollDelta: notches);
        bed.Frame();
        bed.Host.PendingInput = InputFrame.Pointer(new Vector2(100, bed.Host.Screen.Height - 100), false);
    }

    [Fact]
    public void A_scroll_bar_thumb_drags_the_view()
    {
        var position = Vector2.Zero;
        using var bed = new GuiTestBed(() =>
        {
            GuiLayout.BeginArea(new GuiRect(0, 0, 300, 200));
            position = GuiLayout.BeginScrollView(position);
            for (var i = 0; i < 40; i++)
                GuiLayout.Label("row " + i, GuiLayoutOption.Height(20));
            GuiLayout.EndScrollView();
            GuiLayout.EndArea();
        });
        bed.Frame(2);
        var thumb = bed.Commands.Last(c => c.StyleName == "verticalscrollbarthumb").Rect;

        bed.Press(thumb.X + 5, thumb.Y + 5);
        // Drags to the lower edge of the 200-high view while the button stays down. The exact
        // position depends on the thumb's size, so the test checks only that it moved and stayed
        // within 40 rows of 24.
        bed.Move(thumb.X + 5, 200, down: true);
        bed.Release();

        Assert.True(position.Y > 0, "dragging the thumb down scrolls");
        Assert.True(position.Y <= 40 * 24, "within the content");
    }

    [Fact]
    public void A_scroll_view_inside_another_takes_its_content_height_and_buttons_in_it_click()
    {
        Vector2 outer = Vector2.Zero, inner = Vector2.Zero;
        // Starts at -1 so that a press on button 0 could be told from no press.
        var pressed = -1;
        using var bed = new GuiTestBed(() =>
        {
            GuiLayout.BeginArea(new GuiRect(0, 0, 540, 960));
            outer = GuiLayout.BeginScrollView(outer);
            GuiLayout.Label("header");
            inner = GuiLayout.BeginScrollView(inner);
            for (var i = 0; i < 3; i++)
            {
                if (GuiLayout.Button("fn " + i, GuiLayoutOption.Width(300), GuiLayoutOption.Height(100)))
                    pressed = i;
                GuiLayout.Space(5);
            }
            GuiLayout.EndScrollView();
            GuiLayout.EndScrollView();
            GuiLayout.EndArea();
        });
        bed.Frame(2);

        // The inner view must grow to its content, since a button cut off by it would leave no
        // text command to find. Three 100-high buttons alone put the last one's end beyond 300.
        var last = bed.TextCommand("fn 2").Rect;
        Assert.True(last.YMax > 300, $"all three 100-high buttons are shown ({last})");
        bed.Click(last.X + 10, last.Y + 10);
        Assert.Equal(2, pressed);
    }

    [Fact]
    public void Absolute_controls_in_a_window_are_placed_in_the_window_space()
    {
        var clicked = false;
        var window = new GuiRect(20, 30, 200, 200);
        using var bed = new GuiTestBed(() => window = Gui.Window(0, window, _ =>
        {
            if (Gui.Button(new GuiRect(10, 40, 80, 30), "icon"))
                clicked = true;
        }, "FPS"));
        bed.Frame();

        // The button's (10, 40) is relative to the window at (20, 30), while the draw command
        // holds the sum in screen space, (30, 70).
        Assert.Equal(new GuiRect(30, 70, 80, 30), bed.Commands.Single(c => c.Kind == GuiDrawKind.Background && c.StyleName == "button").Rect);
        bed.Click(35, 75);
        Assert.True(clicked);
    }

    [Fact]
    public void The_scale_transform_scales_what_is_drawn_and_maps_the_pointer_back()
    {
        var clicks = 0;
        using var bed = new GuiTestBed(() =>
        {
            // Set on every run of the handler, before the button is drawn, so that both drawing
            // and hit testing use it.
            Gui.Matrix = Matrix3x2.CreateScale(2f);
            if (Gui.Button(new GuiRect(10, 10, 50, 20), "x2"))
                clicks++;
        });
        bed.Frame();

        var background = bed.Commands.First(c => c.Kind == GuiDrawKind.Background);
        // Recorded rectangles are in screen pixels after the transform, so position and size are
        // both doubled.
        Assert.Equal(new GuiRect(20, 20, 100, 40), background.Rect);
        Assert.Equal(2f, background.Scale);
        bed.Click(25, 25);   // screen pixels: inside (10, 10, 50, 20) in GUI units
        bed.Click(125, 25);  // GUI x 62.5: outside
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Layout_passes_that_disagree_do_not_break_the_frame()
    {
        var extra = false;
        using var bed = new GuiTestBed(() =>
        {
            // The click flips the flag in the middle of a handler run, so the row below can be
            // requested in a pass whose layout never measured it.
            if (GuiLayout.Button("grow"))
                extra = !extra;
            if (extra)
            {
                GuiLayout.BeginHorizontal();
                GuiLayout.Label("new");
                GuiLayout.EndHorizontal();
            }
        });
        bed.Frame();
        var grow = bed.TextCommand("grow").Rect;

        bed.Click(grow.X + 2, grow.Y + 2);
        // Another frame lets layout and drawing agree on the new row, after which its label must
        // be present.
        bed.Frame();

        Assert.True(extra);
        Assert.Contains(bed.Commands, c => c.Text == "new");
        // The absence of this text shows that no exception from the handler was logged on the way.
        Assert.False(bed.Test.Lines.Contains("GUI handler"));
    }
}
